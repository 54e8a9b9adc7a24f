/*
 * Checks what the note says is left under drills and harvesters, and what the indicator shows over
 * machines at work. Tests place a resource where needed, build a machine on the same spot, feed it
 * power if it is to run, and let time pass before or after selecting it. The indicator is one
 * static object shared by the selections, so a state needed later has to be copied before the next
 * step changes it.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Game.Production;
using Botworks.Game.Tests.Production;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Player;

/// <summary>The note of a selected drill or harvester and the indicator over a selected machine at work.</summary>
public sealed class SelectionNoteMachineTests
{
    /// <summary>
    /// The machines in the first test are never fed, so their notes end with an empty container and
    /// no power.
    /// </summary>
    private const string Unpowered = "\nITEMSINCONTAINER 0\nENERGY <color=#FF2222FF>NOPOWER</color>";

    [Theory]
    [InlineData(ItemID.OreDrillTier1, ObjectID.OreIron, 200, "7")]
    [InlineData(ItemID.BushesHarvester_T1, ObjectID.TundraBushes, 150, "8")]
    [InlineData(ItemID.FruitOnTreeHarvester_T1, ObjectID.CocoPalm, 150, "9")]
    public void A_drill_or_harvester_tells_what_is_left_under_it(ItemID kind, ObjectID standing, int health, string left)
    {
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        // Three different stocks reveal which one a machine reads: the ore drill 7, the bush
        // harvester 8 and the fruit harvester 9.
        world.Object(standing, 2, resources: 7, machineable: 8, collectable: 9);
        ExtractorCtrl extractor = world.Build<ExtractorCtrl>(kind, 2);
        world.Seconds(0.6f);

        world.power.selection.Select(extractor.transform.position);

        Assert.Equal($"<color=#22FF22FF>{kind}</color>\nSTATUS <color=#CC2222FF>{health}</color> {Unpowered}\nRESOURCES {left}",
            world.power.selection.noteText);
    }

    [Fact]
    public void The_note_of_a_drill_follows_its_harvests()
    {
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        world.Object(ObjectID.DesertStone, 2, machineable: 30);
        ExtractorCtrl drill = world.Build<ExtractorCtrl>(ItemID.StoneDrill_T1, 2);
        world.Feed(drill, 1f);
        // Shorter than one working period, so the stock still reads 30 when the drill is selected.
        world.Seconds(0.6f);
        world.power.selection.Select(drill.transform.position);
        Assert.EndsWith("RESOURCES 30", world.power.selection.noteText);

        // One more full period brings exactly one harvest, and the note must follow it without a
        // new selection.
        world.Seconds(drill.workingPeriod);

        Assert.EndsWith("RESOURCES 29", world.power.selection.noteText);
    }

    [Theory]
    [InlineData(ItemID.CleanerTier1, "OreGold:2", ObjectID.lenght, ItemID.OreGoldClean)]
    [InlineData(ItemID.PressMachineT1, "IronIngot:1", ObjectID.lenght, ItemID.IronPlate)]
    [InlineData(ItemID.SawMachineTier1, "CopperPlate:1", ObjectID.lenght, ItemID.CopperReyka)]
    [InlineData(ItemID.FruitSlicer_T1, "Watermelon:2", ObjectID.lenght, ItemID.WatermelonCutted)]
    [InlineData(ItemID.CleanerTier1, "", ObjectID.lenght, ItemID.NOONE)]
    [InlineData(ItemID.ChestTier1, "OreGold:2", ObjectID.lenght, ItemID.NOONE)]
    [InlineData(ItemID.OreDrillTier1, "", ObjectID.OreAluminium, ItemID.OreAluminium)]
    [InlineData(ItemID.CactusHarvester_T1, "", ObjectID.DesertCactus, ItemID.CactusLogDryRes)]
    [InlineData(ItemID.OreDrillTier1, "", ObjectID.lenght, ItemID.NOONE)]
    public void The_indicator_shows_the_item_being_made_and_how_far_it_is(ItemID kind, string stacks, ObjectID standing, ItemID making)
    {
        // In these rows ObjectID.lenght means that nothing is placed under the machine, and
        // ItemID.NOONE that no indicator is expected.
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        if (standing != ObjectID.lenght)
            world.Object(standing, 2, resources: 50, machineable: 50);
        // The rows cover different machine classes, so the building is held by the common base
        // type and its parts are looked up as needed.
        Behaviour building = world.Build<Behaviour>(kind, 2, stacks);
        // A chest has no electric part and cannot be fed.
        if (building.GetBehaviour<ElectricItemCtrl>() != null)
            world.Feed(building, 1f);
        // Extractors show what they make from their first harvest on.
        world.Seconds(3.4f);

        world.power.selection.Select(building.transform.position);

        MachineIndicator indicator = UpperFinderCollectorCtrl.machineIndicator!;
        Assert.Equal(making != ItemID.NOONE, indicator.isActive);
        Assert.Equal(making != ItemID.NOONE, indicator.mainGO.activeSelf);
        // With nothing being made there is no icon or progress to compare.
        if (making == ItemID.NOONE)
            return;
        Assert.Same(world.power.selection.general.itemIcons[(int)making], indicator.iconImg!.sprite);
        Assert.True(MachineProgress.TryRead(building.GetBehaviour<BuildigInfoCtrl>()!, out float progress, out _));
        // The bar may trail the machine's real progress by up to 0.1, but must not run ahead of
        // it.
        Assert.InRange(indicator.progressImg!.fillAmount, progress - 0.1f, progress);
        Assert.InRange(progress, 0.01f, 1f);
    }

    [Fact]
    public void The_indicator_goes_out_when_the_machine_finishes_its_last_item()
    {
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        // With a single item in stock, the machine has nothing to go on with after finishing it.
        CleanerCtrl cleaner = world.Build<CleanerCtrl>(ItemID.CleanerTier1, 2, "SticksDryRes:1");
        world.Feed(cleaner, 1f);
        world.Seconds(0.2f);
        world.power.selection.Select(cleaner.transform.position);
        Assert.True(UpperFinderCollectorCtrl.machineIndicator!.isActive);

        world.Seconds(1f);

        Assert.False(UpperFinderCollectorCtrl.machineIndicator.isActive);
        // The bar must be emptied as well as hidden, so that the next machine does not start with
        // old progress.
        Assert.Equal(0f, UpperFinderCollectorCtrl.machineIndicator.progressImg!.fillAmount);
    }

    [Fact]
    public void A_selected_assembler_opens_its_tab_and_its_indicator_shows_its_recipe_s_item_running_or_not()
    {
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        AssemblingCtrl assembler = world.Build<AssemblingCtrl>(ItemID.AssemblingMachineT1, 2, "OreCooper:3");
        world.Feed(assembler, 1f);

        world.power.selection.Select(assembler.transform.position);
        // Copied at once, because the same indicator changes when the recipe is set and again when
        // the machine starts.
        bool withoutRecipe = UpperFinderCollectorCtrl.machineIndicator!.isActive;
        assembler.recipe = new CraftingRecipeItem(ItemID.Wires);
        // Gives the note time to notice the recipe while the assembler stays selected.
        world.Seconds(0.3f);
        bool stopped = UpperFinderCollectorCtrl.machineIndicator.isActive;
        assembler.isCanStart = true;
        world.Seconds(0.5f);

        Assert.Same(assembler, InventoryCtrl.assemblingCtrl);
        Assert.False(withoutRecipe);
        // Unlike the crafting terminal, an assembler shows its recipe's item even before it is
        // allowed to start.
        Assert.True(stopped);
        Assert.Same(world.power.selection.general.itemIcons[(int)ItemID.Wires], UpperFinderCollectorCtrl.machineIndicator.iconImg!.sprite);
        Assert.InRange(UpperFinderCollectorCtrl.machineIndicator.progressImg!.fillAmount, 0.2f, 1f);
    }
}
