/*
 * Checks what the teleporter takes from a belt, when its start button wakes, and how its tab lays
 * out and selects items. A test builds a TeleporterWorld from a quest and a box in stack notation,
 * acts on the teleporter or its tab, steps frames where the tab has to notice a change, then
 * compares the container or the view. The quest and the teleporter on screen are static state set
 * by the world's constructor, so each test builds and disposes of its own world.
 */
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Crafting;

/// <summary>What the teleporter takes in, when its start button can be pressed, and what its tab shows.</summary>
public sealed class TeleporterTests
{
    /// <summary>
    /// IDs 1 to 20 with one item each, as twenty stacks in box notation. OreIron has to lie outside
    /// that range, or the offered item could join a stack and the full container would not be what
    /// refuses it.
    /// </summary>
    private static readonly string TwentyOtherStacks = string.Join(" ", Enumerable.Range(0, 20).Select(i => $"{(ItemID)(i + 1)}:1"));

    [Theory]
    // quest, container, item offered, whether a sending is under way -> taken, container after
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:99", ItemID.OreIron, false, true, "OreIron:100")]
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:100", ItemID.OreIron, false, false, "OreIron:100")]
    [InlineData(TeleporterQuestID.Quest_1, "", ItemID.OreIron, false, true, "OreIron:1")]
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:5", ItemID.OreCooper, false, false, "OreIron:5")]
    [InlineData(TeleporterQuestID.Quest_3, "OreIronClean:250", ItemID.OreAluminiumClean, false, true, "OreIronClean:250 OreAluminiumClean:1")]
    [InlineData(TeleporterQuestID.Quest_3, "OreIronClean:250", ItemID.OreIronClean, false, false, "OreIronClean:250")]
    [InlineData(TeleporterQuestID.Quest_5, "GoldReyka:999", ItemID.GoldReyka, false, true, "GoldReyka:1000")]
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:30", ItemID.OreIron, true, false, "OreIron:30")]
    [InlineData(TeleporterQuestID.lenght, "", ItemID.OreIron, false, false, "")]
    public void A_belt_item_is_taken_only_while_the_quest_in_progress_still_lacks_it(TeleporterQuestID quest, string box, ItemID offered,
        bool sending, bool taken, string after)
    {
        using var world = new TeleporterWorld(box, quest: quest);
        // Loaded after the box is filled. With 30 of 100 OreIron the quest still lacks the item,
        // so only the sending under way can explain the refusal.
        if (sending)
            world.teleporter.LoadSection(Sending((10, ItemID.OreIron)));

        Assert.Equal(taken, world.teleporter.TryToAddItem(offered));
        Assert.Equal(after, world.Box);
    }

    [Fact]
    public void A_full_container_takes_no_new_kind()
    {
        using var world = new TeleporterWorld(TwentyOtherStacks);

        Assert.False(world.teleporter.TryToAddItem(ItemID.OreIron));
        Assert.Equal(20, world.container.itemsList.Count);
    }

    [Theory]
    // quest, container, wired -> the button can be pressed, its caption
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:100", true, true, "STARTHUB")]
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:99", true, false, "STARTHUB")]
    [InlineData(TeleporterQuestID.Quest_1, "OreIron:100", false, false, "NOPOWER")]
    [InlineData(TeleporterQuestID.Quest_3, "OreIronClean:250 OreAluminiumClean:250", true, true, "STARTHUB")]
    [InlineData(TeleporterQuestID.Quest_3, "OreIronClean:900 OreAluminiumClean:249", true, false, "STARTHUB")]
    [InlineData(TeleporterQuestID.lenght, "OreIron:100", true, false, "NOQUESTS")]
    public void The_start_button_works_only_with_every_target_in_the_container_and_a_wire_bringing_power(TeleporterQuestID quest, string box,
        bool wired, bool canStart, string caption)
    {
        using var world = new TeleporterWorld(box, wired: wired, quest: quest);

        // Longer than the half second between checks, so canStart and the caption come from a
        // check of this box.
        world.Seconds(0.6f);

        Assert.Equal((canStart, caption), (world.tab.canStart, world.caption));
    }

    [Fact]
    public void The_button_wakes_within_half_a_second_of_the_last_target_and_is_judged_only_while_the_screen_shows_this_teleporter()
    {
        using var world = new TeleporterWorld("OreIron:99");
        world.Seconds(0.6f);
        Assert.False(world.tab.canStart);

        Assert.True(world.teleporter.TryToAddItem(ItemID.OreIron));
        // A frame here is 0.02 seconds, so 26 frames are the half second plus one frame. The cap
        // of 60 ends the loop if the button never wakes, and the range check then fails.
        int frames = 0;
        for (; !world.tab.canStart && frames < 60; frames++)
            world.Frames(1);
        Assert.InRange(frames, 1, 26);

        // Nobody judges the button of a closed screen; opening it again judges it at once.
        world.inventory.isShown = false;
        // Leaves 50 of the 100 needed, so canStart is out of date from here until the reopened
        // screen has had a frame.
        world.container.TryToRemoveItemCountByItemID(ItemID.OreIron, 50);
        world.Seconds(2f);
        Assert.True(world.tab.canStart);
        world.Open();
        world.Frames(1);
        Assert.False(world.tab.canStart);
    }

    [Fact]
    public void A_press_after_the_items_were_taken_out_since_the_last_check_starts_nothing()
    {
        using var world = new TeleporterWorld("OreIron:100");
        world.Seconds(0.6f);
        Assert.True(world.tab.canStart);

        world.container.TryToRemoveItemCountByItemID(ItemID.OreIron, 1);
        // No frame has run since the removal, so canStart is still true and the handler must count
        // the box again itself: it finds 99 of 100, sends nothing and turns the button off.
        world.tab.OnCompleteBtn();

        Assert.Equal((false, "OreIron:99", false), (world.teleporter.isSanding, world.Box, world.tab.canStart));
    }

    [Fact]
    public void The_tab_lays_out_a_line_per_target_counting_the_teleporter_and_an_icon_per_reward_in_a_row_wider_than_the_frame()
    {
        using var world = new TeleporterWorld("ControllBlock:300 IronDrill:12", quest: TeleporterQuestID.Quest_6);

        TeleporterUICtrl tab = world.tab;
        Assert.Equal(new[] { 6f, 84f, 162f, 240f }, tab.lines.Select(l => Position(l).x));
        Assert.Equal("ControllBlock 300/250 IronDrill 12/340 SmesDlyaStroitelstva 0/400 ElectricBoard 0/460",
            string.Join(" ", tab.lines.Select(l => $"{l.ingredientItemID} {l.countInInventoryTxt!.text}/{l.countNeed}")));
        // Only ControllBlock, with 300 of 250, has enough, so its line alone goes without the
        // highlight.
        Assert.Equal(new[] { false, true, true, true }, tab.lines.Select(l => l.noIngrHighlight!.gameObject.activeSelf));
        Assert.Equal(QuestRewards.Of(TeleporterQuestID.Quest_6), tab.rewards.Select(r => r.ingredientItemID));
        // Icons stand 84 apart from 12, so the tenth starts at 768 and the content ends at 12 + 84
        // * 10 = 852, wider than the 680 of the whole tab area.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => 12f + 84f * i), tab.rewards.Select(r => Position(r).x));
        Assert.All(tab.rewards, r => Assert.False(r.lockedImg!.gameObject.activeSelf));
        Assert.Equal(852f, tab.contentRewardsArea!.sizeDelta.x);

        int drills = 30;
        world.container.TryToAddItemByItemID(ItemID.IronDrill, ref drills, true, FeedItemFromType.NOONE);
        // The count on the line is refreshed by the periodic check, so 12 + 30 = 42 appears only
        // after a wait.
        world.Seconds(0.6f);
        Assert.Equal("42", tab.lines[1].countInInventoryTxt!.text);
    }

    [Fact]
    public void A_chosen_reward_shows_its_description_until_a_press_elsewhere_or_a_chosen_target_line()
    {
        using var world = new TeleporterWorld(quest: TeleporterQuestID.Quest_2);
        HUBUnlockedItemUI turret = world.tab.rewards[2];

        turret.OnClick();
        Assert.Equal((ItemID.Turel_T1, true), (world.inventory.selectedItemID, turret.highlightImg!.gameObject.activeSelf));

        world.tab.lines[0].OnClick();
        Assert.Equal((ItemID.OreIronClean, false), (world.inventory.selectedItemID, turret.highlightImg.gameObject.activeSelf));
        Assert.Null(HUBUnlockedItemUI.selectedIngredient);

        // Chosen again because the target line took the selection away; without this the press
        // elsewhere would have nothing to clear.
        turret.OnClick();
        HUBUnlockedItemUI.DeselectUnlessUnder(new Vec2(2000f, 2000f));
        Assert.Equal((ItemID.NOONE, false), (world.inventory.selectedItemID, turret.highlightImg.gameObject.activeSelf));
    }

    /// <summary>
    /// Each pair becomes one busy stack still to be sent, and maxCount is one more than their sum:
    /// (10, OreIron) gives 11.
    /// </summary>
    internal static TeleporterRecord Sending(params (int count, ItemID item)[] left)
    {
        var sending = new TeleporterSendingRecord { maxCount = 1f + left.Sum(l => l.count), sandingProgress = 0f };
        foreach ((int count, ItemID item) in left)
            sending.busyItems.Add(new BusyStackRecord(count, item));
        return new TeleporterRecord { sending = sending };
    }

    private static Vec2 Position(Botworks.Platform.Scenes.Behaviour view) => view.GetBehaviour<Botworks.Platform.Ui.UiRect>()!.anchoredPosition;
}
