/*
 * Checks which recipes the book holds after each quest and how the crafting tab lays out,
 * rebuilds, scrolls and picks their icons. A test sets the static lastFinishedQuestID and calls
 * CheckForNewRewards, which fills recipesDict, or lets CraftingScreenScene start from a given
 * quest. The dictionary and the icons are updated separately: new recipes raise
 * needToUpdateAfterUnlocking, and the icons follow in a later frame once the screen is shown.
 */
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.Tests.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Crafting;

public class RecipeBookTests : FreshGameStateTest
{
    /// <summary>
    /// Compared as a sequence, so the order counts as well as the items.
    /// </summary>
    private static readonly ItemID[] Starting =
    {
        ItemID.BioGeneratorTier1, ItemID.ConveyorBeltTier1, ItemID.ElectricStolbTier1, ItemID.Wires, ItemID.OreDrillTier1,
    };

    [Theory]
    [InlineData(TeleporterQuestID.NOONE, 5)]
    [InlineData(TeleporterQuestID.Quest_1, 9)]
    [InlineData(TeleporterQuestID.Quest_2, 14)]
    [InlineData(TeleporterQuestID.Quest_3, 21)]
    [InlineData(TeleporterQuestID.Quest_6, 42)]
    [InlineData(TeleporterQuestID.Quest_7, 52)]
    public void The_book_holds_the_starting_recipes_then_each_finished_quests_rewards(TeleporterQuestID lastFinished, int recipes)
    {
        // Finished quests are not replayed one by one: a single call has to add the rewards of all
        // quests up to this one.
        CraftingUICtrl.lastFinishedQuestID = lastFinished;

        CraftingUICtrl.CheckForNewRewards();

        Assert.Equal(recipes, CraftingUICtrl.recipesDict.Count);
        Assert.Equal(Starting, CraftingUICtrl.recipesDict.Keys.Take(5));
        Assert.All(CraftingUICtrl.recipesDict, r => Assert.Equal(r.Key, r.Value.producedItemID));
    }

    [Fact]
    public void After_the_second_quest_the_book_shows_fourteen_recipes_in_order_five_to_a_row()
    {
        var craft = new CraftingScreenScene("OreIron:1", lastQuest: TeleporterQuestID.Quest_2).Open();

        Assert.Equal(Starting.Concat(new[]
        {
            ItemID.BushesHarvester_T1, ItemID.CleanerTier1, ItemID.IonisatorOfOxigen, ItemID.PlasmaCell,
            ItemID.SpliterTier1, ItemID.MergerTier1, ItemID.Turel_T1, ItemID.PlayersUnitsSpawner, ItemID.HealerRobot,
        }), craft.Book);
        Vec2[] at = craft.tab.icons.Select(i => i.myTr!.anchoredPosition).ToArray();
        // Five columns 100 apart, starting at 54; fourteen icons fill rows of 5, 5 and 4.
        Assert.Equal(new[] { 54f, 154f, 254f, 354f, 454f, 54f, 154f, 254f, 354f, 454f, 54f, 154f, 254f, 354f }, at.Select(p => p.x));
        Assert.Equal(Enumerable.Repeat(54f, 5).Concat(Enumerable.Repeat(154f, 5)).Concat(Enumerable.Repeat(254f, 4)), at.Select(p => p.y));
        // The last row's 254 plus the same 54 that stands before the first row.
        Assert.Equal(308f, craft.tab.contentTR!.sizeDelta.y);
    }

    [Fact]
    public void A_finished_quest_rebuilds_the_icons_once_the_screen_shows_a_terminal_whichever_tab_is_shown()
    {
        var craft = new CraftingScreenScene("OreIron:1").Open();
        craft.tabs.selectedTab = TabIndex.Inventory;
        craft.inventory.isShown = false;

        CraftingUICtrl.lastFinishedQuestID = TeleporterQuestID.Quest_1;
        CraftingUICtrl.CheckForNewRewards();
        craft.screen.Frame();
        // The recipes are already unlocked, but with the inventory hidden the icons stay at the
        // old five and the flag keeps the rebuild pending.
        Assert.Equal((5, true), (craft.Book.Length, craft.tab.needToUpdateAfterUnlocking));

        craft.inventory.isShown = true;
        craft.tabs.selectedTab = TabIndex.Inventory;
        CraftingUICtrl.lastFinishedQuestID = TeleporterQuestID.Quest_2;
        CraftingUICtrl.CheckForNewRewards();
        craft.screen.Frame();

        // Both pending unlocks arrive in one rebuild, 5 + 4 + 5 icons, although the inventory tab
        // is the selected one.
        Assert.Equal((14, false), (craft.Book.Length, craft.tab.needToUpdateAfterUnlocking));
    }

    [Fact]
    public void The_wheel_scrolls_a_full_book_and_only_icons_in_its_window_can_be_chosen()
    {
        var craft = new CraftingScreenScene("OreIron:50 Wires:50 StoneRes:50", lastQuest: TeleporterQuestID.Quest_7).Open();
        UiRect content = craft.tab.contentTR!;
        UiRect window = craft.tab.bookViewport!;
        ItemID last = craft.Book[^1];
        Vec2 hidden = craft.IconOf(last);
        Assert.False(window.Contains(hidden));

        // The click lands where the icon would be, outside the window, and must leave the first
        // recipe chosen.
        craft.screen.Click(hidden);
        Assert.Equal(ItemID.BioGeneratorTier1, craft.terminal.recipe!.producedItemID);

        for (int i = 0; i < 20; i++)
        {
            // The wheel turn is entered between BeginFrame and Step, with the pointer over the
            // window, so that it belongs to the frame being stepped.
            craft.screen.input.BeginFrame();
            craft.screen.input.pointerPosition = window.screenRect.center;
            craft.screen.input.AddScroll(new Vec2(0f, -1f));
            craft.screen.scene.Step(InventoryScreenScene.FrameTime);
        }

        // The content's end lies within the window and its start before the window's start, so the
        // list has scrolled to its last row. The 0.01 allows for float rounding.
        Assert.True(content.canvasRect.yMax <= window.canvasRect.yMax + 0.01f && content.canvasRect.y < window.canvasRect.y);
        craft.Choose(last);
        Assert.Equal(last, craft.terminal.recipe!.producedItemID);
    }
}
