/*
 * Tests the crafting tab of a terminal as the player meets it: choosing recipes, typing counts,
 * the ingredient lines, the tooltip and the search. Each test builds a CraftingScreenScene with
 * given stacks, opens it and drives it with clicks, typed text and frames. It then reads the tab,
 * the terminal and the inventory, which have to agree. Time passes only when a test steps frames
 * or waits, so the order of these calls is part of what is tested.
 */
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.Tests.Items;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Crafting;

public class CraftingTabTests : FreshGameStateTest
{
    /// <summary>
    /// Per ingredient the held count is divided by the needed one, rounding down, and the least
    /// wins. The bio generator needs 10 iron ore, 8 wires and 1 pole, so 35, 16 and 5 allow 3, 2
    /// and 5 runs: 2 in all.
    /// </summary>
    [Theory]
    // The scarcest ingredient decides how many runs the player's items allow.
    [InlineData(ItemID.OreDrillTier1, "OreIron:25", 0)]
    [InlineData(ItemID.OreDrillTier1, "OreIron:50 ElectricStolbTier1:3", 2)]
    [InlineData(ItemID.BioGeneratorTier1, "OreIron:35 Wires:16 ElectricStolbTier1:5", 2)]
    [InlineData(ItemID.BioGeneratorTier1, "OreIron:9 Wires:80 ElectricStolbTier1:9", 0)]
    [InlineData(ItemID.Wires, "OreCooper:7", 7)]
    public void Possible_runs_are_limited_by_the_scarcest_ingredient(ItemID recipe, string held, int possible)
    {
        var craft = new CraftingScreenScene(held).Open();

        craft.Choose(recipe);

        Assert.Equal(possible, CraftingUICtrl.PossibleRuns(craft.terminal.recipe!));
        Assert.Equal(possible > 0, craft.canCraft);
        // Choosing a recipe puts 1 into the field when a run is possible, else 0, however many
        // runs the items allow.
        Assert.Equal(Math.Min(possible, 1).ToString(), craft.countField.text);
    }

    /// <summary>
    /// One ore makes one wire run, so three ores cap a typed 5 at 3, while 2 stays as typed.
    /// </summary>
    [Theory]
    // Ingredients for three runs (or none): what the field and the count show after typing.
    [InlineData("OreCooper:3", "5", 3, "3")]
    [InlineData("OreCooper:3", "2", 2, "2")]
    [InlineData("", "-", 0, "0")]
    [InlineData("", "-5", 0, "0")]
    [InlineData("", "4", 0, "0")]
    // "-" sets none, and none with a run possible becomes one.
    [InlineData("OreCooper:3", "-", 1, "1")]
    public void Typing_a_count_is_held_to_the_possible_runs_and_any_minus_means_none(string held, string typed, int count, string shown)
    {
        var craft = new CraftingScreenScene(held).Open();
        craft.Choose(ItemID.Wires);

        craft.TypeCount(typed);

        // The number used for crafting and the text on display are compared together, since
        // correcting one alone would mislead the player.
        Assert.Equal((count, shown), (craft.tab.countToCraft, craft.countField.text));
        Assert.Equal(count > 0, craft.craftButton.interactable);
    }

    [Theory]
    [InlineData("OreCooper:3", true)]
    [InlineData("", false)]
    public void Enter_in_the_count_field_crafts_when_crafting_is_possible(string held, bool crafts)
    {
        var craft = new CraftingScreenScene(held).Open();
        craft.Choose(ItemID.Wires);
        craft.TypeCount("2");

        // The field still has the focus from typing, so Enter goes to it.
        craft.screen.PressKey(Key.Enter);

        Assert.Equal(crafts, craft.terminal.crafting);
        // Two runs take two of the three ores at once and leave 1; without ores there is nothing
        // to take.
        Assert.Equal(crafts ? 1 : 0, craft.Held(ItemID.OreCooper));
    }

    [Fact]
    public void While_a_job_runs_the_recipe_and_count_are_locked_and_the_field_shows_the_runs_left()
    {
        var craft = new CraftingScreenScene("OreCooper:10 StoneRes:10 OreIron:10").Open();
        craft.Craft(ItemID.Wires, 3);
        // Runs until the first wires arrive, so one of the three runs is done and two remain.
        while (craft.Held(ItemID.Wires) == 0)
            craft.screen.Frame();

        // The stacks include stone and iron besides the copper, and this tap on another recipe
        // must still change nothing.
        craft.Choose(ItemID.ElectricStolbTier1);

        Assert.Equal(ItemID.Wires, craft.terminal.recipe!.producedItemID);
        Assert.Equal("2", craft.countField.text);
        // The false result covers both controls: either one being usable would make the expression
        // true.
        Assert.False(craft.countField.interactable || craft.craftButton.interactable);
        Assert.True(craft.cancelButton.gameObject.activeSelf);
        // The image's parent is the object switched on and off, so that is the one to look at.
        Assert.True(craft.tab.craftingProgressImg!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void When_the_job_is_done_the_field_and_the_count_agree_again()
    {
        var craft = new CraftingScreenScene("OreCooper:10").Open();
        craft.Craft(ItemID.Wires, 3);
        // Three runs of 0.8 seconds take 2.4, so the job is over within this wait.
        craft.screen.Wait(3f);

        Assert.False(craft.terminal.crafting);
        Assert.Equal(craft.tab.countToCraft.ToString(), craft.countField.text);
        // Seven ores are left, so the 3 chosen before is still possible and comes back into the
        // field.
        Assert.Equal("3", craft.countField.text);
        Assert.True(craft.canCraft && craft.countField.interactable);
        Assert.False(craft.tab.craftingProgressImg!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void Reopening_a_crafting_terminal_shows_its_job()
    {
        var craft = new CraftingScreenScene("OreCooper:10").Open();
        craft.Craft(ItemID.Wires, 4);
        craft.inventory.isShown = false;
        // The job goes on while the screen is hidden: after one second one run of 0.8 seconds is
        // finished and three of four are left.
        craft.screen.Wait(1f);

        craft.inventory.isShown = true;
        craft.screen.Frame();

        Assert.Equal(TabIndex.Crafting, craft.tabs.selectedTab);
        Assert.Equal(ItemID.Wires, ItemToCraftUI.selectedItem!.recipeID);
        // The field shows the runs left, crafting is blocked and cancelling is offered, as before
        // the screen was hidden.
        Assert.Equal(("3", false, true), (craft.countField.text, craft.craftButton.interactable, craft.cancelButton.gameObject.activeSelf));
    }

    [Fact]
    public void A_new_terminal_is_given_the_bio_generator_and_its_ingredient_lines()
    {
        var craft = new CraftingScreenScene("OreIron:25 Wires:4").Open();

        Assert.Equal(ItemID.BioGeneratorTier1, craft.terminal.recipe!.producedItemID);
        Assert.Equal("OreIron 25/10 Wires 4/8 ElectricStolbTier1 0/1", craft.Lines);
        IngredientItem[] lines = craft.tab.ingredientsGO.Select(o => o.GetBehaviour<IngredientItem>()!).ToArray();
        // The mark for a missing ingredient is off for iron, with 25 of 10, and on for wires and
        // the pole, which fall short.
        Assert.Equal(new[] { false, true, true }, lines.Select(l => l.noIngrHighlight!.gameObject.activeSelf));
        // The lines stand 80 units apart, starting at 40.
        Assert.Equal(new[] { 40f, 120f, 200f }, lines.Select(l => l.GetBehaviour<UiRect>()!.anchoredPosition.x));
    }

    [Fact]
    public void Ingredient_lines_recount_the_players_items_every_half_second_while_the_screen_shows()
    {
        var craft = new CraftingScreenScene("OreIron:25 Wires:4").Open();

        // Four wires become ten, but one frame later the line still shows the old count; the half
        // second that follows brings the recount.
        craft.inventory.TryToAddItemByItemID(ItemID.Wires, 6, false);
        craft.screen.Frame();
        Assert.Contains("Wires 4/8", craft.Lines);
        craft.screen.Wait(0.5f);

        Assert.Contains("Wires 10/8", craft.Lines);
        // Index 1 is the wire line; 10 now cover the 8 needed, so its mark goes off.
        Assert.False(craft.tab.ingredientsGO[1].GetBehaviour<IngredientItem>()!.noIngrHighlight!.gameObject.activeSelf);
    }

    [Fact]
    public void An_ingredient_line_shows_its_item_until_the_pointer_presses_elsewhere()
    {
        var craft = new CraftingScreenScene("OreIron:25").Open();
        IngredientItem line = craft.tab.ingredientsGO[1].GetBehaviour<IngredientItem>()!;

        craft.screen.Click(line.GetBehaviour<UiRect>()!.screenRect.center);
        // Pressing the line selects its item in the inventory as well, so both the selection and
        // the highlight are checked.
        Assert.Equal((ItemID.Wires, true), (craft.inventory.selectedItemID, line.highlightImg!.gameObject.activeSelf));
        // This point lies away from the line, so the press there must clear both.
        craft.screen.Click(new Vec2(1240f, 400f));

        Assert.Equal((ItemID.NOONE, false), (craft.inventory.selectedItemID, line.highlightImg.gameObject.activeSelf));
    }

    [Fact]
    public void A_drag_that_scrolls_the_book_chooses_no_recipe()
    {
        var craft = new CraftingScreenScene("OreCooper:3").Open();
        Vec2 wires = craft.IconOf(ItemID.Wires);

        // Press, move by 30 while held, then let go. The pointer began on the wires icon, but the
        // movement makes this a scroll and not a tap.
        craft.screen.Frame(wires, primary: true);
        craft.screen.Frame(wires + new Vec2(0f, 30f), primary: true);
        craft.screen.Frame(wires + new Vec2(0f, 30f));

        Assert.Equal(ItemID.BioGeneratorTier1, craft.terminal.recipe!.producedItemID);
    }

    [Fact]
    public void Resting_the_pointer_on_a_recipe_tells_what_it_makes_and_needs()
    {
        // The texts are loaded before the screen is built, as the tooltip takes its names and its
        // "need" and "have" words from them.
        GeneralCtrl.otherLocalization = LocalizationTables.LoadInterfaceStrings("EN");
        LocalizationTables.LoadItemTexts("EN");
        var craft = new CraftingScreenScene("OreCooper:1").Open();
        ItemTooltip tooltip = craft.tab.recipeTooltip!;

        // The first frame brings the pointer onto the icon, and the wait lets it rest there long
        // enough for the tooltip.
        craft.screen.Frame(craft.IconOf(ItemID.Wires));
        craft.screen.Wait(0.5f);

        Assert.True(tooltip.isShown);
        Assert.Equal("Wires × 2\nneed:\n1 × Copper ore (have 1)", tooltip.text!.plainText);
        // Moving away hides the tooltip in the very next frame, without a delay.
        craft.screen.Frame(new Vec2(1240f, 400f));
        Assert.False(tooltip.isShown);
    }

    /// <summary>
    /// Language, typed text and the recipes expected in book order. Upper case and outer spaces do
    /// not matter, as " BELT " still finds the conveyor belt; an empty search lists all five
    /// recipes, and an unknown text lists none.
    /// </summary>
    public static TheoryData<string, string, ItemID[]> Searches => new()
    {
        { "EN", "pole", new[] { ItemID.ElectricStolbTier1 } },
        { "EN", " BELT ", new[] { ItemID.ConveyorBeltTier1 } },
        { "EN", "", new[] { ItemID.BioGeneratorTier1, ItemID.ConveyorBeltTier1, ItemID.ElectricStolbTier1, ItemID.Wires, ItemID.OreDrillTier1 } },
        { "EN", "xyz", Array.Empty<ItemID>() },
        { "RU", "БИО", new[] { ItemID.BioGeneratorTier1 } },
        { "RU", "столб", new[] { ItemID.ElectricStolbTier1 } },
        { "UA", "стовп", new[] { ItemID.ElectricStolbTier1 } },
        { "UA", "Біо", new[] { ItemID.BioGeneratorTier1 } },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_search_shows_the_recipes_whose_name_in_the_chosen_language_holds_the_typed_text(string lang, string typed, ItemID[] shown)
    {
        LocalizationTables.LoadItemTexts(lang);
        var craft = new CraftingScreenScene("OreIron:1").Open();
        UiTextField search = craft.tab.searchField!;

        craft.screen.Click(search.GetBehaviour<UiRect>()!.screenRect.center);
        craft.screen.Type(typed);

        // The field keeps the text just as typed, spaces included; ignoring them is left to the
        // search.
        Assert.Equal(typed, search.text);
        Assert.Equal(shown, craft.Book);
        // Filtering changes which icons are listed, not the recipe of the terminal, even when its
        // icon is filtered out.
        Assert.Equal(ItemID.BioGeneratorTier1, craft.terminal.recipe!.producedItemID);
    }

    [Fact]
    public void Keys_typed_into_the_search_never_reach_the_game()
    {
        LocalizationTables.LoadItemTexts("EN");
        var craft = new CraftingScreenScene("OreIron:1", "StoneRes:1").Open();
        UiTextField search = craft.tab.searchField!;
        craft.screen.Click(search.GetBehaviour<UiRect>()!.screenRect.center);

        // Text and keys arrive together, as from a real keyboard. Outside the field E would close
        // the inventory and 1 would pick a quick slot.
        craft.screen.Type("e1", Key.E, Key.Digit1);
        // Escape takes the focus from the field but must leave the inventory open and the typed
        // text in place.
        craft.screen.Type("", Key.Escape);
        craft.screen.Frame();

        Assert.True(craft.inventory.isShown);
        Assert.Null(InventoryCtrl.currentSelectedQSlot);
        Assert.Equal(("e1", false), (search.text, search.isFocused));
        // With the focus gone, the same key reaches the game again and closes the screen.
        craft.screen.PressKey(Key.E);
        Assert.False(craft.inventory.isShown);
    }
}
