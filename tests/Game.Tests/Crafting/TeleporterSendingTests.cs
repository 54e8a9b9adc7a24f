/*
 * Runs sendings in a TeleporterWorld, which joins a teleporter, a power source and the teleporter
 * tab, and checks them after a number of simulated seconds. A sending starts either by the tab's
 * button, which takes the targets out of the box, or by LoadSection, which restores items already
 * taken. From then on each powered step removes one item from every busy record, and when they run
 * out the quest finishes, its rewards unlock and the next quest begins. Quest progress is static,
 * so teleporters share one current quest.
 */
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Player;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.Tests.Items;

namespace Botworks.Game.Tests.Crafting;

/// <summary>A sending: the items it takes, its steps by the power it gets, and the quest it finishes.</summary>
public sealed class TeleporterSendingTests
{
    [Fact]
    public void A_sending_at_full_power_takes_the_targets_and_finishes_the_quest_in_one_step_per_item_every_0_2_seconds()
    {
        using var world = new TeleporterWorld("OreIron:130 StoneRes:4");

        Assert.True(world.PressStart());
        world.Frames(1);
        // The targets leave the box at once, not step by step: 130 less 100 ore leaves 30, and the
        // stone, which is no target, stays.
        Assert.Equal(("OreIron:30 StoneRes:4", 100, true), (world.Box, world.left, world.node.isWorking));
        world.Seconds(0.5f);
        Assert.Equal((true, true, true), (world.teleporter.isFXPlay, world.teleporter.pSys!.isPlaying, world.teleporter.audSrcHUBSanding!.isPlaying));
        Assert.True(world.tab.craftingProgressImg!.transform.parent!.gameObject.activeSelf);
        // A running sending refuses even the ore its quest asks for.
        Assert.False(world.teleporter.TryToAddItem(ItemID.OreIron));

        world.Seconds(9.5f);
        // 50 steps, less the few frames the network takes to count the teleporter's need.
        Assert.InRange(world.left, 50, 53);
        Assert.Equal("SENDINGTELEPORTER", world.caption);
        // The divisor is one more than the 100 items, so the progress is already above zero at the
        // start and stays below one until the end: with 50 left it is 1 - 50/101, about 0.505.
        Assert.Equal(1f - world.left / 101f, world.teleporter.sandingProgress, 1e-5f);
        // The bar follows in the late phase too, so it may show the step before.
        Assert.Equal(world.teleporter.sandingProgress, world.tab.craftingProgressImg.fillAmount, 1.01f / 101f);

        // That makes 20.8 seconds since the start, just over the 20 that 100 steps of 0.2 seconds
        // take.
        world.Seconds(10.8f);
        Assert.Equal((TeleporterQuestID.Quest_2, TeleporterQuestID.Quest_1), (TeleporterUICtrl.currentQuestID, CraftingUICtrl.lastFinishedQuestID));
        Assert.Equal((false, false, false, 0f), (world.teleporter.isSanding, world.teleporter.isCanWork, world.node.isWorking, world.teleporter.sandingProgress));
        Assert.False(world.teleporter.isFXPlay || world.teleporter.pSys!.isPlaying || world.teleporter.audSrcHUBSanding!.isPlaying);
        Assert.False(world.tab.craftingProgressImg.transform.parent!.gameObject.activeSelf);
        // Finishing takes nothing more from the box.
        Assert.Equal("OreIron:30 StoneRes:4", world.Box);
        // The tab shows the next quest at once, the chime plays and the note stays for 7 seconds.
        Assert.Equal(ItemID.OreIronClean, world.tab.lines.Single().ingredientItemID);
        Assert.Equal(QuestRewards.Of(TeleporterQuestID.Quest_2), world.tab.rewards.Select(r => r.ingredientItemID));
        Assert.True(world.teleporter.audSrcMissionCompleted!.isPlaying);
        textNoteDestroyByTime note = UpperFinderCollectorCtrl.fullScreenNoteExists!.GetBehaviour<textNoteDestroyByTime>()!;
        Assert.Equal("STAGECOMPLETED", note.noteText!.text);
        // The note's timer has been running down since the finish, less than a second or so ago,
        // hence a little under 7.
        Assert.InRange(note.timeToDestroy, 5.5f, 7f);
    }

    /// <summary>
    /// Half the needed power means half the pace, about 25 steps in 10 seconds instead of 50. An
    /// output of 150 W does not even cover the teleporter's own 200 W, so no step is made.
    /// </summary>
    [Theory]
    // The generator's output, whether a wire joins it -> steps after 10 s, the caption, the sparks.
    // The teleporter's own 200 W count against the output: 300 W leave it 100 W, half its need.
    [InlineData(1000, true, 48, 51, "SENDINGTELEPORTER", true)]
    [InlineData(300, true, 23, 26, "LOWPOWER", true)]
    [InlineData(150, true, 0, 0, "LOWPOWER", false)]
    [InlineData(1000, false, 0, 0, "NOPOWER", false)]
    public void Low_power_slows_the_steps_in_proportion_and_none_makes_the_sending_wait(int watts, bool wired, int least, int most,
        string caption, bool sparks)
    {
        using var world = new TeleporterWorld(watts: watts, wired: wired);
        // Puts 100 ore in as already taken, so neither the box nor the button plays a part.
        world.teleporter.LoadSection(TeleporterTests.Sending((100, ItemID.OreIron)));

        world.Seconds(10f);

        Assert.InRange(100 - world.left, least, most);
        // The sending stays on even with no power: it waits and is not cancelled.
        Assert.Equal((caption, sparks, true), (world.caption, world.teleporter.isFXPlay, world.teleporter.isSanding));
    }

    [Fact]
    public void A_waiting_sending_goes_on_when_power_comes_back()
    {
        using var world = new TeleporterWorld(watts: 150);
        world.teleporter.LoadSection(TeleporterTests.Sending((60, ItemID.OreIron), (8, ItemID.StoneRes)));
        world.Seconds(5f);
        // The count left adds up both records, 60 and 8, and without enough power none of it has
        // gone.
        Assert.Equal(68, world.left);

        world.source.wattsOnME = 1000;
        // Five seconds make up to 25 steps, each taking one from both records at once. The ore
        // falls to about 35 while the stone runs out; were only one item taken per step in all,
        // some 43 would be left.
        world.Seconds(5f);

        // The shorter record is gone after its 8 steps; the longer decides the length of the sending.
        Assert.InRange(world.left, 60 - 25, 60 - 22);
        Assert.Equal(ItemID.OreIron, world.teleporter.itemsBusyByTeleporter.Single().id);
    }

    /// <summary>
    /// The filter drops NOONE, which is negative, and lenght, the end marker.
    /// </summary>
    public static TheoryData<TeleporterQuestID> EveryQuest() => new(Enum.GetValues<TeleporterQuestID>().Where(q => q >= 0 && q < TeleporterQuestID.lenght));

    [Theory]
    [MemberData(nameof(EveryQuest))]
    public void Finishing_a_quest_unlocks_exactly_its_rewards_after_those_before_and_begins_the_next(TeleporterQuestID quest)
    {
        using var world = new TeleporterWorld(quest: quest);
        ItemID first = TeleporterUICtrl.teleporterQuests[(int)quest].targets[0].id;
        // A single item is left to send, so the first step finishes the quest.
        world.teleporter.LoadSection(TeleporterTests.Sending((1, first)));

        // Enough for one step of 0.2 seconds and the frames the network needs to start supplying
        // power.
        world.Seconds(0.5f);

        IEnumerable<ItemID> expected = QuestRewards.startingRecipes;
        for (var q = TeleporterQuestID.Quest_1; q <= quest; q++)
            expected = expected.Concat(QuestRewards.Of(q));
        // The order counts: starting recipes first, then each quest's rewards in chain order. For
        // Quest_2 that is 5 + 4 + 5 recipes.
        Assert.Equal(expected, CraftingUICtrl.recipesDict.Keys);
        Assert.Equal((quest + 1, quest), (TeleporterUICtrl.currentQuestID, CraftingUICtrl.lastFinishedQuestID));
        Assert.False(world.teleporter.isSanding);
        if (quest < TeleporterQuestID.Quest_7)
        {
            Assert.Equal(TeleporterUICtrl.teleporterQuests[(int)quest + 1].targets.Select(t => t.id), world.tab.lines.Select(l => l.ingredientItemID));
            return;
        }
        // After the last quest the chain is over: 52 recipes, nothing to show or take, the button reads so.
        Assert.Equal((7, 52), ((int)TeleporterUICtrl.currentQuestID, CraftingUICtrl.recipesDict.Count));
        Assert.Empty(world.tab.lines);
        Assert.Empty(world.tab.rewards);
        Assert.Equal(("NOQUESTS", false), (world.caption, world.tab.canStart));
        Assert.False(world.teleporter.TryToAddItem(ItemID.IronScrews));
        // Setting isSanding is only a request: with no quest left the setter drops it and the
        // property still reads false.
        world.teleporter.isSanding = true;
        Assert.False(world.teleporter.isSanding);
    }

    [Fact]
    public void While_one_teleporter_sends_the_quest_another_holding_it_too_cannot_send_it_again()
    {
        using var world = new TeleporterWorld("OreIron:100");
        TeleporterCtrl other = world.Teleporter(-2, "OreIron:100", wired: true);
        Assert.True(world.PressStart());

        world.Open(other);
        world.Seconds(0.6f);
        Assert.False(world.tab.canStart);
        // Goes past the tab's button to the property itself, which must also refuse while the
        // first teleporter is sending this quest.
        other.isSanding = true;
        Assert.False(other.isSanding);

        // The first sending finishes the first quest alone; the other keeps its ore for a quest that asks for it.
        world.Seconds(21f);
        Assert.Equal((TeleporterQuestID.Quest_2, TeleporterQuestID.Quest_1), (TeleporterUICtrl.currentQuestID, CraftingUICtrl.lastFinishedQuestID));
        Assert.Equal("OreIron:100", StackNotation.Write(other.container!.itemsList.Select(s => (s.id, s.count))));
    }

    [Fact]
    public void A_saved_sending_goes_on_after_a_load_without_taking_the_items_again()
    {
        TeleporterRecord section;
        int leftWhenSaved;
        using (var saved = new TeleporterWorld("OreIron:100"))
        {
            // With no sending under way the record holds null instead of an empty sending.
            Assert.Null(saved.teleporter.SaveSection().sending);
            Assert.True(saved.PressStart());
            saved.Seconds(6f);
            section = saved.teleporter.SaveSection();
            leftWhenSaved = saved.left;
            Assert.Equal((leftWhenSaved, ItemID.OreIron), (section.sending!.busyItems.Single().count, section.sending.busyItems[0].id));
            // maxCount is saved with the items because the progress is worked out from it; from
            // the items left alone the bar would start afresh after a load.
            Assert.Equal((101f, saved.teleporter.sandingProgress), (section.sending.maxCount, section.sending.sandingProgress));
        }

        // The new box again holds a full 100 ore, so a load that took the targets a second time
        // would show up as an empty box.
        using var loaded = new TeleporterWorld("OreIron:100");
        loaded.teleporter.LoadSection(section);
        Assert.Equal((true, true, leftWhenSaved), (loaded.teleporter.isSanding, loaded.node.isWorking, loaded.left));

        // The time is worked out from the steps still due, so a sending that began again from 100
        // would not finish in it.
        loaded.Seconds(leftWhenSaved * TeleporterCtrl.StepTime + 0.5f);

        Assert.Equal((TeleporterQuestID.Quest_2, "OreIron:100"), (TeleporterUICtrl.currentQuestID, loaded.Box));
    }

    [Fact]
    public void A_sending_frame_with_its_tab_shown_allocates_nothing()
    {
        using var world = new TeleporterWorld("OreIron:200");
        Assert.True(world.PressStart());
        // Lets the start of the sending and its first-time allocations pass before the measurement
        // begins.
        world.Seconds(1f);

        long before = ThreadAllocations.Start();
        world.Seconds(2f);

        Assert.Equal(0, ThreadAllocations.Since(before));
        // Confirms that the measured frames belonged to a running sending: three seconds are about
        // 15 of its 100 steps.
        Assert.True(world.teleporter.isSanding);
    }
}
