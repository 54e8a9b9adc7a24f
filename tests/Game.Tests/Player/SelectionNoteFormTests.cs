/*
 * Compares whole notes, in English, for buildings made from the game's own templates, and checks
 * the indicator over a crafting terminal. ProductionWorld builds the machines, and its nested
 * power and selection worlds provide the robot, the selection and the note text. The note tests
 * depend on order: language first, then whatever stands under a drill, then the building, then a
 * short wait before selecting. A further test goes through the building kinds to make sure that
 * none lacks a note form.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Player;
using Botworks.Game.Tests.Production;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>The note of a selected building of the game's own templates in each of its forms, in English as the player reads it.</summary>
public sealed class SelectionNoteFormTests
{
    /// <summary>
    /// The colour tags are part of the expected text, so a wrong colour fails a row just as a wrong
    /// word does.
    /// </summary>
    private const string Name = "<color=#22FF22FF>";
    private const string Health = "<color=#CC2222FF>";
    private const string End = "</color>";

    [Theory]
    // Full form: name, health, stacks in the container, and the energy of an electric building.
    [InlineData(ItemID.ChestTier1, "Apple:3 Orange:1", Name + "Chest" + End + "\nStatus: " + Health + "150" + End + " \nStacks in container: 2")]
    [InlineData(ItemID.TeleporterTier1, "", Name + "Teleporter" + End + "\nStatus: " + Health + "cannot be dismantled" + End + " \nStacks in container: 0"
        + "\nEnergy: <color=#FF2222FF>No power" + End)]
    [InlineData(ItemID.CleanerTier1, "OreIron:1", Name + "Cleaner" + End + "\nStatus: " + Health + "150" + End + " \nStacks in container: 1"
        + "\nEnergy: <color=#FF2222FF>No power" + End)]
    [InlineData(ItemID.ElectricStolbTier1, "", Name + "Electric pole" + End + "\nStatus: " + Health + "80" + End + " \nEnergy: <color=#FF2222FF>No power" + End)]
    [InlineData(ItemID.BioGeneratorTier1, "WoodLogDryRes:5", Name + "Bio generator" + End + "\nStatus: " + Health + "160" + End + " \nStacks in container: 1")]
    // Short form: name and health.
    [InlineData(ItemID.ConveyorBeltTier1, "", Name + "Conveyor belt" + End + "\nStatus: " + Health + "60" + End)]
    [InlineData(ItemID.PlayerSpawner, "", Name + "Respawn point" + End + "\nStatus: " + Health + "cannot be dismantled" + End)]
    // Drill form: the full form, then what is left under it.
    [InlineData(ItemID.OreDrillTier1, "", Name + "Ore drill" + End + "\nStatus: " + Health + "200" + End + " \nStacks in container: 0"
        + "\nEnergy: <color=#FF2222FF>No power" + End + "\nResources: 7")]
    [InlineData(ItemID.StoneDrill_T1, "", Name + "Stone drill" + End + "\nStatus: " + Health + "200" + End + " \nStacks in container: 0"
        + "\nEnergy: <color=#FF2222FF>No power" + End + "\nResources: 7")]
    public void Each_form_of_the_note_reads_in_English(ItemID kind, string stacks, string note)
    {
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        // Loads the English words in place of the capitalised row names that other note tests
        // expect.
        LocalizationTables.ReloadAll("EN");
        // The resource goes to the same place, 2, as the building, so the drill finds it beneath
        // itself. Both counters are 7, so these rows do not tell which one is read.
        if (kind is ItemID.OreDrillTier1)
            world.Object(ObjectID.OreIron, 2, resources: 7, machineable: 7);
        else if (kind is ItemID.StoneDrill_T1)
            world.Object(ObjectID.GrasslandStone, 2, resources: 7, machineable: 7);
        BuildigInfoCtrl building = world.Build<BuildigInfoCtrl>(kind, 2, stacks);
        // Set by hand for these two kinds, whose notes then give the reason in place of a health
        // number.
        if (kind is ItemID.TeleporterTier1 or ItemID.PlayerSpawner)
            building.destroyable = false;
        world.Seconds(0.6f);

        world.power.selection.Select(building.transform.position);

        Assert.Equal(note, world.power.selection.noteText);
    }

    [Fact]
    public void Every_kind_that_can_be_built_has_a_form_of_its_own()
    {
        // A newly added kind without a form would come back as Unchanged and fail here.
        Assert.All(BuildingKinds.All, kind => Assert.NotEqual(BuildingNoteForm.Unchanged, BuildingNoteForms.FormOf(kind.item)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_indicator_over_a_crafting_terminal_shows_the_run_it_crafts(bool crafting)
    {
        using var world = new ProductionWorld();
        world.power.selection.Spawn(Vec2.zero);
        CraftingTerminalCtrl terminal = world.Build<CraftingTerminalCtrl>(ItemID.CraftTerminalTier1, 2);
        // In a run of 2 s, the 0.1 s between note updates is 0.05 of the bar, which fits within
        // the 0.06 allowed below.
        terminal.recipe = new CraftingRecipeItem(ItemID.Wires) { timeToProduce = 2f };
        // The recipe is set in both cases, so this flag alone decides whether the indicator shows.
        terminal.crafting = crafting;

        world.power.selection.Select(terminal.transform.position);

        MachineIndicator indicator = UpperFinderCollectorCtrl.machineIndicator!;
        Assert.Equal(crafting, indicator.isActive);
        if (!crafting)
            return;
        // Icons are indexed by the item's enum value, so the sprite must be the very one stored
        // for Wires.
        Assert.Same(world.power.selection.general.itemIcons[(int)ItemID.Wires], indicator.iconImg!.sprite);
        // The note catches up every 0.1 s, the run every frame.
        Assert.InRange(indicator.progressImg!.fillAmount, terminal.craftingProgress - 0.06f, terminal.craftingProgress);
        // The range above would accept an empty bar early in a run; this demands visible progress.
        Assert.True(indicator.progressImg.fillAmount > 0f);
    }
}
