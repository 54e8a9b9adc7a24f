/*
 * Tests the assembler tab through clicks on the inventory screen, as a player would use it. The
 * constructor builds the screen, creates a machine with a container holding 13 iron ore, hands
 * both to InventoryCtrl and opens the screen. The tests then tap recipe icons and the craft and
 * cancel buttons, and compare what the tab shows with the state of the machine. Helpers turn icons
 * and buttons into screen points.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Production;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.Tests.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Crafting;

/// <summary>The assembler tab on an opened machine: the recipe it gets, start and stop, and choosing only while stopped.</summary>
public sealed class AssemblerTabTests : FreshGameStateTest
{
    private readonly InventoryScreenScene _screen;
    private readonly AssemblingCtrl _machine;
    private readonly AssemblingUICtrl _tab;

    public AssemblerTabTests()
    {
        // Set before the screen is built, so the tab already finds this quest progress when it
        // comes up.
        CraftingUICtrl.lastFinishedQuestID = TeleporterQuestID.Quest_1;
        _screen = new InventoryScreenScene();
        _tab = AssemblingUICtrl.thisCtrl!;
        SceneObject made = _screen.scene.Instantiate(new ObjectTemplate("Assembler")
            .With<ContainerItemCtrl>()
            .With<BuildigInfoCtrl>(b => b.createdFromItemID = ItemID.AssemblingMachineT1)
            .With<AssemblingCtrl>(), Vec2.zero);
        _machine = made.GetBehaviour<AssemblingCtrl>()!;
        _machine.myContainer!.itemsList.Add(new InventoryFeedItem(13, ItemID.OreIron, FeedItemFromType.NOONE));
        // The container and the machine are handed over before Open, so that the screen opens with
        // this machine selected.
        InventoryCtrl.containerCtrl = _machine.myContainer;
        InventoryCtrl.assemblingCtrl = _machine;
        _screen.Open();
    }

    /// <summary>
    /// Looks the icon up at the time of the call; First throws when the recipe is not in the book,
    /// which fails the test.
    /// </summary>
    private Vec2 IconOf(ItemID recipe) => _tab.icons.First(i => i.recipeID == recipe).myTr!.screenRect.center;

    private static Vec2 Centre(UiButton button) => button.GetBehaviour<UiRect>()!.screenRect.center;

    /// <summary>
    /// Writes the ingredient lines as item, held and needed, for example "OreIron 13/12"; empty
    /// entries are left out.
    /// </summary>
    private string Lines => string.Join(" ", _tab.ingredientsGO.Where(o => o != null).Select(o => o.GetBehaviour<IngredientItem>()!)
        .Select(l => $"{l.ingredientItemID} {l.countInInventoryTxt!.text}/{l.countNeed}"));

    [Fact]
    public void A_machine_without_a_recipe_opens_on_the_generator_s_and_a_tap_chooses_another_whose_lines_count_the_machine()
    {
        // Read before the tap, which replaces the recipe.
        ItemID first = _machine.recipe!.producedItemID;

        _screen.Click(IconOf(ItemID.CleanerTier1));

        Assert.Equal(ItemID.BioGeneratorTier1, first);
        Assert.Equal(TabIndex.Assembler, _screen.tabs.selectedTab);
        Assert.Equal(ItemID.CleanerTier1, _machine.recipe!.producedItemID);
        Assert.Equal("OreIron 13/12 Wires 0/5 ElectricStolbTier1 0/1", Lines);
        // The machine can be started although wires and the pole are missing: the button does not
        // wait for a full set of ingredients.
        Assert.True(_tab.craftBtn!.interactable);
        Assert.False(_tab.cancelBtn!.gameObject.activeSelf);
    }

    [Fact]
    public void Started_the_recipe_stays_until_the_machine_is_stopped()
    {
        _screen.Click(IconOf(ItemID.CleanerTier1));
        _screen.Click(Centre(_tab.craftBtn!));

        // The same tap is made twice, here while started and again after the stop, so the
        // difference in outcome comes from the machine's state alone.
        _screen.Click(IconOf(ItemID.Wires));
        // Kept in locals because the cancel click and second tap below change both values.
        bool startedAfterTap = _machine.isCanStart;
        ItemID whileStarted = _machine.recipe!.producedItemID;
        _screen.Click(Centre(_tab.cancelBtn!));
        _screen.Click(IconOf(ItemID.Wires));

        Assert.True(startedAfterTap);
        Assert.Equal(ItemID.CleanerTier1, whileStarted);
        Assert.False(_machine.isCanStart);
        Assert.Equal(ItemID.Wires, _machine.recipe!.producedItemID);
        Assert.True(_tab.craftBtn!.interactable);
    }
}
