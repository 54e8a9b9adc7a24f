/*
 * Checks what the building templates give a freshly built building: an electric node with its need
 * and wire ends, or none at all. The first two tests build straight from the template, while the
 * last goes through the quick slots and placing, because it needs a building that is no longer a
 * ghost. No wire is laid, so the nodes are seen in their state before joining a network.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.Tests.Buildings;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Power;

/// <summary>The electric parts of the building templates: which kinds carry a node, with what need and how many wire ends.</summary>
public sealed class ElectricTemplateTests
{
    /// <summary>
    /// A generator has no need of its own and carries -1 there.
    /// </summary>
    [Theory]
    [InlineData(ItemID.BioGeneratorTier1, -1, 2, true)]
    [InlineData(ItemID.ElectricStolbTier1, 25, 4, false)]
    [InlineData(ItemID.OreDrillTier1, 120, 2, false)]
    [InlineData(ItemID.CleanerTier1, 150, 2, false)]
    [InlineData(ItemID.TeleporterTier1, 200, 2, false)]
    [InlineData(ItemID.AssemblingMachineT1, 250, 2, false)]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, 120, 2, false)]
    public void An_electric_building_carries_its_node(ItemID kind, int needs, int wireEnds, bool generator)
    {
        using var world = new BuildingWorld();

        BuildigInfoCtrl building = world.Build(kind, Vec2.zero);

        ElectricItemCtrl node = building.myConnectorElectric!;
        Assert.Equal(needs, node.wattsINeeded);
        Assert.Equal(wireEnds, node.connectors.Length);
        Assert.Equal(generator, node.isGenerator);
        // The generator flag decides three things together: the node's own flag, a missing status
        // sprite, and the presence of the burning behaviour.
        Assert.Equal(generator, node.electricIndicatorSprRend == null);
        Assert.Equal(generator, building.GetBehaviour<BioGeneratorCtrl>() != null);
        Assert.True(node.connectorPointPosition.y > building.transform.position.y);
        // Without a wire the node has no group, and the lines of its ends stay hidden until they
        // join something.
        Assert.Equal(-1, node.MyGroupID);
        Assert.All(node.connectors, c => Assert.False(c.line!.enabled));
    }

    [Theory]
    [InlineData(ItemID.ChestTier1)]
    [InlineData(ItemID.ConveyorBeltTier1)]
    [InlineData(ItemID.ForgeTier1)]
    public void Other_buildings_carry_none(ItemID kind)
    {
        using var world = new BuildingWorld();

        BuildigInfoCtrl building = world.Build(kind, Vec2.zero);

        Assert.Null(building.myConnectorElectric);
    }

    [Fact]
    public void A_placed_generator_is_fed_from_its_own_container_and_shows_no_flame_yet()
    {
        // The first quick slot holds one generator and the other two are empty, so slot 0 is the
        // one to select.
        using var world = new BuildingWorld("BioGeneratorTier1:1 _ _");
        world.Select(0);
        world.PlaceAt(Vec2.zero);

        BuildigInfoCtrl building = world.BuildingOn(Vec2.zero)!;
        BioGeneratorCtrl generator = building.GetBehaviour<BioGeneratorCtrl>()!;

        Assert.False(building.isGhost);
        // Both must be the same object: fuel put into the building's container would otherwise
        // never reach the generator.
        Assert.Same(building.myItemsContainer, generator.myContainer);
        // The log is accepted, but no frame is run after it, so nothing has lit it and flame and
        // sparks are still off.
        Assert.True(generator.TryToAddItem(ItemID.WoodLogRes));
        Assert.False(generator.flame!.enabled);
        Assert.False(generator.workingFX!.isPlaying);
    }
}
