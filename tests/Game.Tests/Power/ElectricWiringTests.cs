/*
 * Checks how wire ends connect and disconnect nodes, and how the networks are rebuilt from those
 * links. A link is held on both sides: the end knows its target, and the target lists the node the
 * wire comes from. Group numbers and the static group list follow at once when a wire is laid or
 * removed, while watts and status change only as frames run. Tests that look at status therefore
 * run some time after the change.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Power;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Power;

/// <summary>Wire ends joining and parting buildings, and the networks the wires make.</summary>
public sealed class ElectricWiringTests
{
    [Fact]
    public void A_wire_runs_between_the_wire_points_and_parting_it_takes_the_end_home()
    {
        using var power = new PowerWorld();
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, 0);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, 2);

        // Wire moves a free end of the drill onto the pillar and has it check what lies there, so
        // the drill owns the end and the pillar only lists the drill.
        ConnectorElectricItem end = power.Wire(drill, pillar);

        Assert.True(end.isConnected);
        Assert.True(end.connectedTo == pillar.gameObject);
        Assert.Equal(ItemID.ElectricStolbTier1, end.connectedTo_itemID);
        Assert.Equal(new[] { drill }, pillar.connectedItemsToMe);
        Assert.True(end.line!.enabled);
        Assert.Equal(drill.connectorPointPosition, end.line.GetPosition(0));
        Assert.Equal(pillar.connectorPointPosition, end.line.GetPosition(1));
        // The group number is also the index in the group list, so the only network is number 0.
        Assert.Equal(0, drill.MyGroupID);
        Assert.Equal(0, pillar.MyGroupID);

        // No frame runs between this call and the asserts: the end, the pillar's list and the
        // groups must all be up to date when it returns.
        end.RemoveConnection(false);

        Assert.False(end.isConnected);
        Assert.True(end.connectedTo == null);
        Assert.Equal(ItemID.NOONE, end.connectedTo_itemID);
        Assert.False(end.line.enabled);
        // A zero local position puts the end back on the node that owns it.
        Assert.Equal(Vec2.zero, end.transform.localPosition);
        Assert.Empty(pillar.connectedItemsToMe);
        Assert.Equal(ElectricItemCtrl.NoGroup, drill.MyGroupID);
        Assert.Equal(ElectricItemCtrl.NoGroup, pillar.MyGroupID);
        Assert.False(drill.isAnyPointConnected);
        Assert.Empty(PowerWorld.groups);
    }

    [Fact]
    public void Removing_the_last_wire_leaves_the_node_without_power_at_its_next_status()
    {
        using var power = new PowerWorld();
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 1);
        ConnectorElectricItem end = power.Wire(cleaner, power.Source(1000, 0));
        power.Seconds(0.5f);
        Assert.Equal(ElectricStatusType.OK, cleaner.electricStatusType);

        end.RemoveConnection(false);
        // A quarter of a second is longer than the 0.2 s between status updates, so the cleaner
        // has refreshed at least once without its wire.
        power.Seconds(0.25f);

        Assert.Equal(-1, cleaner.MyGroupID);
        // The node is in no group now, so no balance overwrites its watts; the old surplus has to
        // be cleared or the status would stay OK.
        Assert.Equal(0, cleaner.wattsOnME);
        Assert.False(cleaner.isUnderVoltage);
        Assert.Equal(ElectricStatusType.NO_POWER, cleaner.electricStatusType);
    }

    [Fact]
    public void Wires_join_nodes_into_one_network_whichever_way_they_point()
    {
        using var power = new PowerWorld();
        ElectricItemCtrl a = power.Node(ItemID.CleanerTier1, -4);
        ElectricItemCtrl b = power.Node(ItemID.ElectricStolbTier1, -2);
        ElectricItemCtrl c = power.Node(ItemID.PressMachineT1, 0);
        ElectricItemCtrl d = power.Node(ItemID.SawMachineTier1, 2);
        ElectricItemCtrl e = power.Node(ItemID.ElectricStolbTier1, 4);
        ElectricItemCtrl loose = power.Node(ItemID.OreDrillTier1, 6);

        // Both a and c point at b, and b has no wire of its own. Getting from a to c therefore
        // means following b's list of incoming nodes as well as the wires going out.
        power.Wire(a, b);
        power.Wire(c, b);
        power.Wire(d, e);

        Assert.Equal(2, PowerWorld.groups.Count);
        Assert.Equal(new[] { a.MyGroupID, a.MyGroupID }, new[] { b.MyGroupID, c.MyGroupID });
        Assert.Equal(d.MyGroupID, e.MyGroupID);
        Assert.NotEqual(a.MyGroupID, d.MyGroupID);
        Assert.Equal(-1, loose.MyGroupID);
        ElectricGroup first = PowerWorld.groups[a.MyGroupID];
        // Inside a group the nodes are sorted by electric type, and the type's number is the index
        // of its list.
        Assert.Equal(new[] { a }, first.electricGroupList[(int)ElectricItemTypeID.CleanerTier1]);
        Assert.Equal(new[] { b }, first.electricGroupList[(int)ElectricItemTypeID.ElectricPillarTier1]);
        Assert.Equal(new[] { c }, first.electricGroupList[(int)ElectricItemTypeID.PressMachineT1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_building_that_goes_parts_the_buildings_it_joined(bool ownWireOut)
    {
        using var power = new PowerWorld();
        // First in the scene, so that the rebuild would reach its neighbours through it if its wires stayed listed.
        ElectricItemCtrl middle = power.Source(1000, 0);
        ElectricItemCtrl left = power.Node(ItemID.CleanerTier1, -2);
        ElectricItemCtrl right = power.Node(ItemID.CleanerTier1, 2);
        power.Wire(left, middle);
        power.Wire(right, middle);
        // With this wire the middle building has an end of its own out as well as two coming in,
        // so its removal must also take it off the right cleaner's list.
        if (ownWireOut)
            power.Wire(middle, right);
        power.Seconds(0.5f);

        BuildigInfoCtrl building = middle.GetBehaviour<BuildigInfoCtrl>()!;
        // Zero health makes CheckHealth take the building down by the game's own path, instead of
        // the test cutting the wires itself.
        building.health = 0;
        building.CheckHealth(false, false, false);
        // Gives the removal time to finish and both cleaners a status update.
        power.Seconds(0.25f);

        Assert.Empty(PowerWorld.groups);
        Assert.All(new[] { left, right }, n =>
        {
            Assert.Equal(-1, n.MyGroupID);
            Assert.Empty(n.connectedItemsToMe);
            // Neither cleaner may keep an end that still points at the building that has gone.
            Assert.Null(n.GetConnectTo(middle));
            Assert.Equal(ElectricStatusType.NO_POWER, n.electricStatusType);
        });
    }

    [Fact]
    public void A_wire_end_over_a_building_without_a_node_goes_back_home()
    {
        using var power = new PowerWorld();
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, 0);
        power.selection.PlaceBuilding(ItemID.ChestTier1, PowerWorld.Spot(2));

        ConnectorElectricItem end = pillar.GetFreeConnector()!;
        // The end lies right over the chest, so the check does find a building there; it is the
        // missing node that sends the end home.
        end.transform.position = PowerWorld.Spot(2);
        end.CheckConnection(true);

        Assert.False(end.isConnected);
        Assert.Equal(Vec2.zero, end.transform.localPosition);
        Assert.False(end.line!.enabled);
        Assert.Equal(-1, pillar.MyGroupID);
    }

    [Fact]
    public void Checking_a_connected_end_again_counts_its_wire_once()
    {
        using var power = new PowerWorld();
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, 0);
        ElectricItemCtrl drill = power.Node(ItemID.OreDrillTier1, 2);
        ConnectorElectricItem end = power.Wire(drill, pillar);

        // A second entry in the pillar's list would survive the single removal below and keep the
        // pillar in a network with no wire.
        end.CheckConnection(true);
        end.RemoveConnection(false);

        Assert.Empty(pillar.connectedItemsToMe);
        Assert.Equal(-1, pillar.MyGroupID);
        Assert.Empty(PowerWorld.groups);
    }
}
