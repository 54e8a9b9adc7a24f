/*
 * Checks what each kind of extractor takes and how a harvester looks while it works. An object
 * carries three separate stocks (resources, machineable and collectable), and the extractor's kind
 * decides which one it draws from. Crop harvesters swap their picture for one that matches the
 * crop and their own variant, and show an empty one when the plant is gone. Time is counted in the
 * extractor's own working or gathering period, so a changed speed does not break the counts. Bush
 * leaves depend on chance, which a seeded source makes repeatable.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Production;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Production;

/// <summary>The drills and harvesters other than the ore drill: what each takes, the crop pictures and the leaves of bushes.</summary>
public sealed class HarvesterTests
{
    [Theory]
    [InlineData(ItemID.OreDrillTier1, ObjectID.OreCoal, 0, ItemID.OreCoalUnclean, 1, "resources")]
    [InlineData(ItemID.StoneDrill_T1, ObjectID.GrasslandStone, 0, ItemID.StoneRes, 1, "machineable")]
    [InlineData(ItemID.GroundSandDrill_T1, ObjectID.SandBlockDesert, 0, ItemID.SandRes, 2, "machineable")]
    [InlineData(ItemID.GroundSandDrill_T1, ObjectID.GroundBlockJungle, 0, ItemID.GroundWithKorniRes, 2, "machineable")]
    [InlineData(ItemID.WoodCuter_T1, ObjectID.JunglePalm, 0, ItemID.PalmWoodLogDryRes, 1, "machineable")]
    [InlineData(ItemID.CactusHarvester_T1, ObjectID.DesertCactus, 0, ItemID.CactusLogDryRes, 1, "machineable")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Tomato, 2, ItemID.Tomato, 1, "machineable")]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, ObjectID.OrangeTree, 0, ItemID.Orange, 1, "collectable")]
    public void Each_extractor_takes_its_product_from_its_own_stock(ItemID kind, ObjectID standing, int spriteID, ItemID product,
        int perHarvest, string stock)
    {
        using var world = new ProductionWorld();
        // Three different amounts make a draw from the wrong stock visible: a tomato harvest must
        // leave 50, 59 and 70.
        UpperObjectCtrl upper = world.Object(standing, 0, resources: 50, machineable: 60, collectable: 70, spriteID: spriteID);
        ExtractorCtrl extractor = world.Build<ExtractorCtrl>(kind, 0);
        world.Feed(extractor, 1f);

        // One period plus 0.6 s for binding, so exactly one harvest falls inside the run.
        world.Seconds(extractor.workingPeriod + 0.6f);

        Assert.Equal($"{product}:{perHarvest}", ProductionWorld.Contents(extractor.myContainer!));
        // Just the named stock drops, and by as many units as are delivered: a sand harvest gives
        // 2 and lowers machineable from 60 to 58.
        Assert.Equal(stock == "resources" ? 50 - perHarvest : 50, upper.resourcesCount);
        Assert.Equal(stock == "machineable" ? 60 - perHarvest : 60, upper.machineableResourcesCount);
        Assert.Equal(stock == "collectable" ? 70 - perHarvest : 70, upper.collectableResourcesCount);
    }

    [Fact]
    public void A_fruit_tree_harvester_takes_the_fruit_and_shows_its_empty_picture_when_the_tree_is_gone()
    {
        using var world = new ProductionWorld();
        UpperObjectCtrl tree = world.Object(ObjectID.AppleTree, 0, resources: 10, machineable: 10, collectable: 3);
        UniversalDrillCtrl harvester = world.Build<UniversalDrillCtrl>(ItemID.FruitOnTreeHarvester_T1, 0, variant: 2);
        world.Feed(harvester, 1f);
        // Two harvests fit, with 0.8 s for the start, so one of the three fruits is left and the
        // tree still stands.
        world.Seconds(harvester.gatheringTime * 2 + 0.8f);

        Assert.Equal(1, tree.collectableResourcesCount);
        Assert.Equal(10, tree.machineableResourcesCount);
        Assert.Equal(1, harvester.resourcesUnder);
        Assert.Same(world.power.selection.general.appleHarvesters[2], harvester.myBuildInfo!.sprite!.sprite);

        world.Seconds(harvester.gatheringTime);

        // The tree goes with its last fruit although its machineable stock stood at 10 a moment
        // before, so for this harvester the collectable stock alone decides.
        Assert.True(tree == null);
        Assert.Equal("Apple:3", ProductionWorld.Contents(harvester.myContainer!));
        // The empty picture keeps the variant: index 2 here, as in the apple pictures above.
        Assert.Same(harvester.emptyHarvesters[2], harvester.myBuildInfo.sprite.sprite);
        Assert.Equal(ItemID.NOONE, harvester.drillingResourceID);
    }

    [Theory]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, ObjectID.AppleTree, 0, "appleHarvesters")]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, ObjectID.OrangeTree, 0, "orangeHarvesters")]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, ObjectID.CocoPalm, 0, "cocosHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Carrot, 2, "carrotHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Tomato, 2, "tomatoHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Corn, 2, "cornHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Watermelon, 2, "watermelonHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Beet, 2, "beetHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_RedBerries, 2, "redBerriesHarvesters")]
    [InlineData(ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_BlueBerries, 2, "blueBerriesHarvesters")]
    public void A_crop_harvester_shows_what_it_works_in_its_variant(ItemID kind, ObjectID crop, int spriteID, string table)
    {
        using var world = new ProductionWorld();
        world.Object(crop, 0, spriteID: spriteID);

        UniversalDrillCtrl harvester = world.Build<UniversalDrillCtrl>(kind, 0, variant: 3);
        // No power is fed, so the picture must follow from binding the crop and not from working
        // on it.
        world.Seconds(0.6f);

        // Attribute arguments must be constants, so the theory passes the field's name and
        // reflection fetches the table. GetField finds public fields only, and renaming one breaks
        // this test at run time, not at compile time.
        var sprites = (Sprite[])typeof(GeneralCtrl).GetField(table)!.GetValue(world.power.selection.general)!;
        Assert.Same(sprites[3], harvester.myBuildInfo!.sprite!.sprite);
    }

    [Fact]
    public void Other_extractors_keep_their_own_picture()
    {
        using var world = new ProductionWorld();
        world.Object(ObjectID.GrasslandTree, 0);
        UniversalDrillCtrl cutter = world.Build<UniversalDrillCtrl>(ItemID.WoodCuter_T1, 0, variant: 1);
        // Read before time passes, so it is the picture the cutter had before it could bind the
        // tree.
        Sprite own = cutter.myBuildInfo!.sprite!.sprite!;

        world.Seconds(0.6f);

        // Without this check the test would also pass for a cutter that never found its tree and
        // so had no reason to change.
        Assert.NotNull(cutter.resourceObject);
        Assert.Same(own, cutter.myBuildInfo.sprite.sprite);
    }

    [Fact]
    public void Bushes_give_one_or_two_leaves_on_a_draw_of_at_least_065_while_they_stand()
    {
        const int harvests = 20;
        const int seed = 11;
        using var world = new ProductionWorld();
        world.Object(ObjectID.GrasslandBushes, 0, machineable: harvests);
        UniversalDrillCtrl harvester = world.Build<UniversalDrillCtrl>(ItemID.BushesHarvester_T1, 0);
        // Replaced before power is fed, so no harvest can draw from the old source and put the two
        // sequences out of step.
        harvester.random = new RandomSource(seed);
        world.Feed(harvester, 1f);

        world.Seconds(harvests * harvester.gatheringTime + 2f);

        // The last harvest takes the bushes away, and gone bushes give nothing more.
        var draws = new RandomSource(seed);
        int leaves = 0, lucky = 0;
        // Replays the harvester's draws in the same order: one chance draw per harvest, and an
        // amount draw only when the first succeeds. An added, dropped or reordered draw in the
        // harvester shifts all later numbers, so this loop must change with it. It covers 19 of
        // the 20 harvests, as the last gives no leaves.
        for (int i = 0; i < harvests - 1; i++)
        {
            if (draws.Range(0f, 1f) < UniversalDrillCtrl.LeavesChanceFloor)
                continue;
            lucky++;
            // The upper bound of a whole-number range is excluded, so this adds 1 or 2.
            leaves += draws.Range(1, 3);
        }
        // Guards the seed: the run must contain both harvests with leaves and harvests without, or
        // the sums below would prove little.
        Assert.InRange(lucky, 3, 12);
        Assert.Equal(harvests, ProductionWorld.Count(harvester.myContainer!, ItemID.SticksDryRes));
        Assert.Equal(leaves, ProductionWorld.Count(harvester.myContainer!, ItemID.Leaves));
    }
}
