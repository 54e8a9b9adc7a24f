using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.Tests.Logistics;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Connectors: which receivers a belt or producer connects to, belts turned into corners, and connections forgotten.</summary>
public sealed class ConnectorTests
{
    private static readonly Vec2 At = BeltWorld.InView;

    // Sender exit direction 0..3 (or a corner piece), the belt ahead of it and what that belt becomes. The eight
    // crossings turn it into the corner from the sender's direction into its own; a belt running the same way
    // connects as it is, one running back or a corner piece stays, connected only where its start meets the sender.
    [Theory]
    [InlineData(0, 1, 8, true, true)]
    [InlineData(0, 3, 7, true, false)]
    [InlineData(1, 2, 9, true, true)]
    [InlineData(1, 0, 6, true, false)]
    [InlineData(2, 3, 10, true, true)]
    [InlineData(2, 1, 5, true, false)]
    [InlineData(3, 0, 11, true, true)]
    [InlineData(3, 2, 4, true, false)]
    [InlineData(8, 2, 9, true, true)]
    [InlineData(0, 0, 0, true, true)]
    [InlineData(0, 2, 2, false, true)]
    [InlineData(0, 8, 8, true, false)]
    [InlineData(0, 9, 9, false, true)]
    public void A_belt_fed_across_its_run_becomes_the_matching_corner_piece_and_anything_else_stays_as_it_is(
        int senderVariant, int aheadVariant, int becomes, bool connected, bool aheadFirst)
    {
        using var world = new BeltWorld();
        Vec2 ahead = At + BeltWorld.Step(BeltVariants.ExitDirection(senderVariant));
        ConveyorCtrl sender = aheadFirst ? world.Belt(At, senderVariant) : null!;
        world.Belt(ahead, aheadVariant);
        if (!aheadFirst)
            sender = world.Belt(At, senderVariant);
        world.Frames(2);

        BuildigInfoCtrl now = world.buildings.BuildingOn(ahead)!;
        Assert.Equal(becomes, now.variantIndex);
        Assert.Equal(connected, sender.connector!.isConnected && sender.connector.connectedTo == now.gameObject);
        Assert.Equal(connected ? ItemID.ConveyorBeltTier1 : ItemID.NOONE, sender.connector.connectionInItemID);
        var belts = new List<ConveyorCtrl>();
        world.scene.FindAll(belts);
        Assert.Single(belts, belt => Vec2.Distance(belt.transform.position, ahead) < 1e-3f);
    }

    [Fact]
    public void A_belt_turned_into_a_corner_keeps_the_items_riding_it_and_carries_them_on()
    {
        using var world = new BeltWorld();
        Vec2 ahead = At + BeltWorld.Step(0);
        ConveyorCtrl straight = world.Belt(ahead, 1);
        straight.AddItemWithoutChecking(ItemID.OreIron, 0.6f);
        straight.AddItemWithoutChecking(ItemID.Apple, 0.3f);
        var riding = straight.itemsOnConveyor.ToArray();

        world.Belt(At, 0);

        ConveyorCtrl corner = world.BeltOn(ahead);
        Assert.Equal(8, corner.myBuildInfo!.variantIndex);
        Assert.Equal(riding, corner.itemsOnConveyor);
        Assert.All(riding, item => Assert.True(item.itemGO != null));
        world.Seconds(1f);
        Assert.True(corner.itemsOnConveyor[0].transitionTime >= 1f);
    }

    // A belt coming from direction 0 or 1 onto each kind: a merger takes from any side, a pillar from nobody,
    // chests, terminals and most other buildings from anybody.
    [Theory]
    [InlineData(ItemID.MergerTier1, 0, true)]
    [InlineData(ItemID.MergerTier1, 1, true)]
    [InlineData(ItemID.ChestTier1, 1, true)]
    [InlineData(ItemID.CraftTerminalTier1, 0, true)]
    [InlineData(ItemID.Turel_T1, 2, true)]
    [InlineData(ItemID.ElectricStolbTier1, 0, false)]
    public void A_belt_connects_by_the_kind_of_building_it_points_at(ItemID kind, int direction, bool connected)
    {
        using var world = new BeltWorld();
        Vec2 target = At + BeltWorld.Step(0);
        BuildigInfoCtrl building = world.buildings.Build(kind, target);
        ConveyorCtrl belt = world.Belt(target - BeltWorld.Step(direction), direction);

        Assert.Equal(connected, belt.connector!.connectedTo == building.gameObject);
        Assert.Equal(connected ? kind : ItemID.NOONE, belt.connector.connectionInItemID);
    }

    // A belt laid first waits for the building ahead of it: whether the game puts it there or the player places
    // it (a ghost until then), the belt connects once it stands, though most of these have no connector to ask.
    [Theory]
    [InlineData(ItemID.ChestTier1, false)]
    [InlineData(ItemID.ChestTier1, true)]
    [InlineData(ItemID.BioGeneratorTier1, false)]
    [InlineData(ItemID.Turel_T1, true)]
    [InlineData(ItemID.CraftTerminalTier1, false)]
    [InlineData(ItemID.CleanerTier1, true)]
    public void A_belt_laid_before_the_building_it_points_at_connects_once_that_building_stands(ItemID kind, bool placedByThePlayer)
    {
        using var world = new BeltWorld($"{kind}:1 _ _");
        Vec2 target = At + BeltWorld.Step(0);
        ConveyorCtrl belt = world.Belt(At, 0);
        belt.AddItemWithoutChecking(ItemID.WoodLogRes, 1f);
        world.Frames(2);
        Assert.False(belt.connector!.isConnected);

        if (placedByThePlayer)
        {
            world.buildings.Select(0);
            world.buildings.PlaceAt(target);
        }
        else
        {
            world.buildings.Build(kind, target);
        }
        world.Frames(2);

        BuildigInfoCtrl building = world.buildings.BuildingOn(target)!;
        Assert.Equal(kind, building.createdFromItemID);
        Assert.True(belt.connector.connectedTo == building.gameObject);
        Assert.Equal(kind, belt.connector.connectionInItemID);
        if (kind == ItemID.ChestTier1)
        {
            world.Seconds(0.2f);
            Assert.Equal(1, building.myItemsContainer!.GetTotalCountOfItem(ItemID.WoodLogRes));
        }
    }

    // A producer whose output side faces a belt: at the belt's start its items enter there, from the side in the
    // belt's middle; a bio generator never hands anything to a belt.
    [Theory]
    [InlineData(ItemID.CleanerTier1, 0, true, 0f)]
    [InlineData(ItemID.CleanerTier1, 1, true, 0.5f)]
    [InlineData(ItemID.CleanerTier1, 3, true, 0.5f)]
    [InlineData(ItemID.BioGeneratorTier1, 0, false, -1f)]
    public void A_producer_facing_a_belt_puts_its_items_at_the_start_or_from_the_side_in_the_middle(
        ItemID producer, int beltDirection, bool connected, float entersAt)
    {
        using var world = new BeltWorld();
        Vec2 side = BeltWorld.Step(0);
        BuildigInfoCtrl machine = world.buildings.Build(producer, At);
        // A machine is a feeder itself; the stub stands in for one that is not.
        IBeltFeeder feeder = machine.GetBehaviour<IBeltFeeder>() ?? machine.gameObject.AddBehaviour<FeederStub>();
        feeder.startTransitionTimeConveyor = -1f;
        ConnectorCtrl connector = world.scene.Instantiate(BeltParts.Connector(side), At + side, machine.gameObject)
            .RequireBehaviour<ConnectorCtrl>();
        ConveyorCtrl belt = world.Belt(At + side, beltDirection);
        world.Frames(2);

        Assert.Equal(connected, connector.connectedTo == belt.gameObject);
        Assert.Equal(entersAt, feeder.startTransitionTimeConveyor);
    }

    [Fact]
    public void Removing_a_building_clears_exactly_the_connectors_that_pointed_at_it()
    {
        using var world = new BeltWorld();
        BuildigInfoCtrl chest = world.buildings.Build(ItemID.ChestTier1, At);
        ConveyorCtrl fromSouthWest = world.Belt(At - BeltWorld.Step(2), 2);
        ConveyorCtrl fromNorthWest = world.Belt(At - BeltWorld.Step(3), 3);
        ConveyorCtrl beside = world.Belt(At + BeltWorld.Step(3), 3);
        ConveyorCtrl beyond = world.Belt(At + BeltWorld.Step(3) * 2, 3);
        Assert.True(fromSouthWest.connector!.connectedTo == chest.gameObject);
        Assert.True(fromNorthWest.connector!.connectedTo == chest.gameObject);
        Assert.True(beside.connector!.connectedTo == beyond.gameObject);

        chest.health = 0;
        chest.CheckHealth(false, false, false);

        foreach (ConveyorCtrl fed in new[] { fromSouthWest, fromNorthWest })
        {
            Assert.False(fed.connector!.isConnected);
            Assert.Equal(ItemID.NOONE, fed.connector.connectionInItemID);
            Assert.Equal(Vec3.zero, fed.connector.connectedWPos);
        }
        Assert.True(beside.connector.connectedTo == beyond.gameObject);
        Assert.Equal(ItemID.ConveyorBeltTier1, beside.connector.connectionInItemID);
    }

    /// <summary>Stands in for a machine that puts products onto belts.</summary>
    private sealed class FeederStub : Behaviour, IBeltFeeder
    {
        public float startTransitionTimeConveyor { get; set; } = -1f;
    }
}
