/*
 * Runs extractors through simulated time in a ProductionWorld and compares what is left on the
 * object with what the container holds. A test places an object, puts the extractor on the same
 * spot with Build, feeds it power where the case needs it, and then lets seconds or frames pass.
 * The extractor finds its object by itself a little after it is built, with or without power, so
 * tests wait 0.6 s before they look at the binding. Harvesting comes after that and needs power as
 * well.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Production;
using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Production;

/// <summary>Drills and harvesters: what they take from their object, how fast, and when they stop.</summary>
public sealed class ExtractorTests
{
    // The ore drill harvests one ore every 3 s at full power.
    private const float DrillPeriod = 3f;

    [Fact]
    public void An_ore_drill_over_five_resources_harvests_five_times_then_idles()
    {
        using var world = new ProductionWorld();
        UpperObjectCtrl ore = world.Object(ObjectID.OreIron, 0, resources: 5, machineable: 0);
        DrillTier1Ctrl drill = world.Build<DrillTier1Ctrl>(ItemID.OreDrillTier1, 0);
        world.Feed(drill, 1f);
        world.Seconds(0.6f);
        Assert.Same(ore, drill.oreObject);
        Assert.Equal(5, drill.resourcesUnderDrill);

        // With the 0.6 s above this makes 3.7 s, enough for one harvest and too short for two, so
        // the count falls from 5 to 4.
        world.Seconds(DrillPeriod + 0.1f);
        Assert.Equal(4, drill.resourcesUnderDrill);
        Assert.Equal(ItemID.OreIron, drill.drillingResourceID);
        // Another 13 s brings the run to 16.7 s. Five harvests need 15 s, and the rest covers the
        // delay before the first one.
        world.Seconds(4 * DrillPeriod + 1f);

        Assert.Equal("OreIron:5", ProductionWorld.Contents(drill.myContainer!));
        // The local variable still holds its reference, so this passes only because == treats a
        // destroyed object as null. Assert.Null checks the bare reference and would fail here.
        Assert.True(ore == null);
        Assert.True(drill.oreObject == null);
        Assert.Equal(0, drill.resourcesUnderDrill);
        Assert.Equal(ItemID.NOONE, drill.drillingResourceID);
        Assert.False(drill.isCanWork);
        Assert.False(drill.thisElectric!.isWorking);
        Assert.False(drill.workingFX!.isPlaying);
    }

    [Fact]
    public void With_250_of_its_kind_held_a_drill_stops_drawing_power_until_some_are_taken()
    {
        using var world = new ProductionWorld();
        world.Object(ObjectID.OreCooper, 0, resources: 100);
        DrillTier1Ctrl drill = world.Build<DrillTier1Ctrl>(ItemID.OreDrillTier1, 0, "OreCooper:250");
        world.Feed(drill, 1f);

        // Six seconds would give two harvests if there were room. The ore must stay at 100 too,
        // which shows that nothing is taken from the ground and lost.
        world.Seconds(2 * DrillPeriod);
        Assert.Equal(250, ProductionWorld.Count(drill.myContainer!, ItemID.OreCooper));
        Assert.Equal(100, drill.oreObject!.resourcesCount);
        Assert.False(drill.thisElectric!.isWorking);
        Assert.False(drill.isWorking);

        drill.myContainer!.TryToRemoveItemCountByItemID(ItemID.OreCooper, 1);
        // Two frames are far shorter than the 3 s period, so the harvest can only arrive this soon
        // because the time already worked is kept while the container is full.
        world.Frames(2);
        Assert.Equal(250, ProductionWorld.Count(drill.myContainer, ItemID.OreCooper));
        Assert.Equal(99, drill.oreObject.resourcesCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drill_without_power_neither_advances_nor_harvests(bool onlyAPillar)
    {
        using var world = new ProductionWorld();
        world.Object(ObjectID.OreGold, 0, resources: 100);
        DrillTier1Ctrl drill = world.Build<DrillTier1Ctrl>(ItemID.OreDrillTier1, 0);
        // The second case hangs the drill on a pillar with no source behind it, so being wired
        // must not count as being powered.
        if (onlyAPillar)
            world.power.Wire(drill.thisElectric!, world.power.Node(ItemID.ElectricStolbTier1, 2));

        world.Seconds(2 * DrillPeriod);

        // Exact zero is meant: even a small advance per frame would add up to a harvest in the
        // end.
        Assert.Equal(0f, drill.time);
        Assert.Empty(drill.myContainer!.itemsList);
        Assert.Equal(100, drill.oreObject!.resourcesCount);
        Assert.False(drill.isWorking);
    }

    [Theory]
    [InlineData(1f, DrillPeriod)]
    [InlineData(0.5f, 2 * DrillPeriod)]
    public void Low_power_stretches_the_working_period(float share, float expectedSeconds)
    {
        using var world = new ProductionWorld();
        world.Object(ObjectID.DesertQuarz, 0, resources: 100);
        DrillTier1Ctrl drill = world.Build<DrillTier1Ctrl>(ItemID.OreDrillTier1, 0);
        world.Feed(drill, share);
        // The first harvest also contains the delay for finding the ore and learning the power
        // share, so it only serves as the starting point.
        world.SecondsUntil(() => drill.myContainer!.itemsList.Count > 0, 10f);

        // Measures from the first unit to the second, which is one whole period: 3 s at full
        // power, 6 s at half.
        float took = world.SecondsUntil(() => ProductionWorld.Count(drill.myContainer!, ItemID.Quarz) == 2, 15f);

        Assert.InRange(took, expectedSeconds - 0.1f, expectedSeconds + 0.3f);
    }

    [Fact]
    public void A_ghost_binds_the_object_only_once_it_stands_on_the_block()
    {
        using var world = new ProductionWorld();
        UpperObjectCtrl stone = world.Object(ObjectID.GrasslandStone, 0);
        // Instantiates the template directly instead of calling Build, so the drill exists in the
        // scene without standing on a block.
        ObjectTemplate template = BuildingCtrl.thisCtrl!.GetBuildingTemplatesByItemID(ItemID.StoneDrill_T1)![0];
        SceneObject made = world.scene.Instantiate(template, stone.transform.position);
        BuildigInfoCtrl building = made.GetBehaviour<BuildigInfoCtrl>()!;
        UniversalDrillCtrl drill = made.GetBehaviour<UniversalDrillCtrl>()!;
        // Twice the 0.6 s in which a placed extractor binds, so an unbound drill here is not just
        // a slow one.
        world.Seconds(1.2f);
        Assert.True(drill.resourceObject == null);
        Assert.True(stone.shape!.enabled);

        // Putting the building on the block is the one thing that changes between the two checks,
        // so the binding that follows must come from it.
        BuildingsOnBlocks.PutOnBlock(building, world.power.world.BlockAt(stone.transform.position));
        world.Seconds(0.6f);

        Assert.Same(stone, drill.resourceObject);
        Assert.False(stone.shape.enabled);
        Assert.False(stone.sprRend.enabled);
    }

    [Theory]
    [InlineData(ItemID.OreDrillTier1, ObjectID.OreIron, true)]
    [InlineData(ItemID.WoodCuter_T1, ObjectID.GrasslandTree, false)]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, ObjectID.AppleTree, false)]
    public void The_worked_object_gets_its_shape_and_picture_back_when_the_extractor_goes(ItemID kind, ObjectID standing, bool staysInSight)
    {
        using var world = new ProductionWorld();
        UpperObjectCtrl upper = world.Object(standing, 0);
        ExtractorCtrl extractor = world.Build<ExtractorCtrl>(kind, 0);
        world.Seconds(0.6f);
        // The shape is switched off for all three kinds, but the picture only for the wood cutter
        // and the fruit harvester. Ore stays visible under its drill.
        Assert.False(upper.shape!.enabled);
        Assert.Equal(staysInSight, upper.sprRend.enabled);

        // One frame is run after Destroy so that the extractor's removal can take effect before
        // the object is checked.
        Behaviour.Destroy(extractor.gameObject);
        world.Frames(1);

        Assert.True(upper.shape.enabled);
        Assert.True(upper.sprRend.enabled);
    }

    [Fact]
    public void A_harvester_on_a_block_without_an_object_stays_idle()
    {
        using var world = new ProductionWorld();
        UniversalDrillCtrl harvester = world.Build<UniversalDrillCtrl>(ItemID.BushesHarvester_T1, 0);
        // Full power rules out a missing supply as the reason for idling, which leaves the missing
        // object.
        world.Feed(harvester, 1f);

        world.Seconds(3f);

        Assert.True(harvester.resourceObject == null);
        Assert.False(harvester.thisElectric!.isWorking);
        Assert.Equal(ItemID.NOONE, harvester.drillingResourceID);
        Assert.Empty(harvester.myContainer!.itemsList);
    }

}
