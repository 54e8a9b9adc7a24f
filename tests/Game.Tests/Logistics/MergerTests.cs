/*
 * Tests a merger both by hand and fed by belts. TryToAddItem fills currentItem through the pointer
 * sectionToCheck, while the merger's own frames let items out through nItem and the timer time.
 * The two pointers are separate, so the first test switches the merger off to look at filling
 * alone, and the last two put items straight into the slots to look at letting out alone. The
 * output belt one step ahead shows what left and when.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Logistics;

/// <summary>A merger facing south-west: its three holding slots, the fill pointer, and the pace of what it lets out.</summary>
public sealed class MergerTests
{
    private static readonly Vec2 At = BeltWorld.InView;
    private const int Facing = 0;

    // Slots held before (x) and the fill pointer: an offer looks at the pointer's slot only, and the pointer moves
    // on whether the offer was taken or not.
    [Theory]
    [InlineData("___", 0, true, 0, 1)]
    [InlineData("x__", 0, false, -1, 1)]
    [InlineData("x__", 1, true, 1, 2)]
    [InlineData("__x", 2, false, -1, 3)]
    [InlineData("x_x", 3, false, -1, 1)]
    [InlineData("xxx", 1, false, -1, 2)]
    public void An_offer_goes_into_the_slot_at_the_fill_pointer_only_and_the_pointer_moves_on_either_way(
        string held, int pointer, bool taken, int slot, int pointerAfter)
    {
        using var world = new BeltWorld();
        MergerCtrl merger = world.Sorter<MergerCtrl>(ItemID.MergerTier1, At, Facing);
        // Switched off, the merger runs no frames of its own that could empty a slot; TryToAddItem
        // still answers when called directly.
        merger.enabled = false;
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i] == 'x')
                merger.currentItem[i] = BeltItems.Make(world.scene, ItemID.Apple, At);
        }
        // A pointer of 3 is allowed: it is left behind after slot 2 and wraps to slot 0 on the
        // next offer. That is why the row with pointer 3 finds slot 0 held and ends at 1.
        merger.sectionToCheck = pointer;
        ItemOnConveyor offered = BeltItems.Make(world.scene, ItemID.OreIron, At);

        Assert.Equal(taken, merger.TryToAddItem(offered));

        Assert.Equal(pointerAfter, merger.sectionToCheck);
        if (taken)
        {
            Assert.Same(offered, merger.currentItem[slot]);
            // An item is hidden while it is inside the merger.
            Assert.False(offered.itemGO!.activeSelf);
        }
    }

    [Fact]
    public void A_merger_fed_from_three_belts_fills_its_slots_in_turn_and_lets_one_out_every_0_4_seconds()
    {
        using var world = new BeltWorld();
        MergerCtrl merger = world.Sorter<MergerCtrl>(ItemID.MergerTier1, At, Facing);
        ConveyorCtrl outOf = world.Belt(At + BeltWorld.Step(Facing), Facing);
        ItemID[] kinds = { ItemID.Apple, ItemID.OreIron, ItemID.OreCooper };
        // Directions the feeders run in. Direction 2 is left out because a belt running that way
        // would come from the output side.
        int[] from = { 0, 1, 3 };
        var feeders = new ConveyorCtrl[3];
        for (int i = 0; i < 3; i++)
        {
            feeders[i] = world.Belt(At - BeltWorld.Step(from[i]), from[i]);
            // Each feeder starts full with four items, 12 in all, so the lower bound of 12 below
            // needs every one of them to come out.
            for (int k = 0; k < 4; k++)
                feeders[i].AddItemWithoutChecking(kinds[i], 1f - k * 0.25f);
        }
        world.Frames(2);

        var leftAt = new List<int>();
        var kindsOut = new HashSet<ItemID>();
        for (int frame = 0; frame < 300; frame++)
        {
            world.Frames(1);
            if (outOf.itemsOnConveyor.Count > 0)
            {
                leftAt.Add(frame);
                kindsOut.Add(outOf.itemsOnConveyor[0].itemID);
                Assert.True(outOf.itemsOnConveyor[0].itemGO!.activeSelf);
                // Emptied each time, so a count above 0 means a new item, and the output belt has
                // room for the next one; the pace measured is the merger's own.
                outOf.itemsOnConveyor.Clear();
            }
        }

        // 300 frames are 6 s: about 14 items at one each 0.4 s, once the slots have filled.
        Assert.InRange(leftAt.Count, 12, 15);
        Assert.Equal(kinds.ToHashSet(), kindsOut);
        // 0.4 s is 20 frames, with at most one more to act. A longer gap would mean that the
        // merger came upon an empty slot.
        for (int i = 1; i < leftAt.Count; i++)
            Assert.InRange(leftAt[i] - leftAt[i - 1], 20, 21);
    }

    [Fact]
    public void An_empty_slot_costs_a_full_wait()
    {
        using var world = new BeltWorld();
        MergerCtrl merger = world.Sorter<MergerCtrl>(ItemID.MergerTier1, At, Facing);
        ConveyorCtrl outOf = world.Belt(At + BeltWorld.Step(Facing), Facing);
        world.Frames(2);
        merger.currentItem[2] = BeltItems.Make(world.scene, ItemID.OreIron, At);
        // The merger has already run for two frames, so its output pointer and timer are set back
        // to make the wait start at slot 0 from zero.
        merger.nItem = 0;
        merger.time = 0f;

        // Three slots at 21 frames each make 63, which the range allows a little play around.
        int frames = world.FramesUntil(() => outOf.itemsOnConveyor.Count > 0);

        // Slots 0 and 1 each take their 0.4 s (20 frames and one to look), then slot 2 goes.
        Assert.InRange(frames, 61, 64);
    }

    [Fact]
    public void After_a_refusal_the_next_slot_goes_out_at_once()
    {
        using var world = new BeltWorld();
        MergerCtrl merger = world.Sorter<MergerCtrl>(ItemID.MergerTier1, At, Facing);
        ConveyorCtrl outOf = world.Belt(At + BeltWorld.Step(Facing), Facing);
        for (int i = 0; i < 4; i++)
            outOf.AddItemWithoutChecking(ItemID.Apple, 1f - i * 0.25f);
        // Switched off, the belt moves nothing and stays full, yet it still answers the merger's
        // offers.
        outOf.enabled = false;
        world.Frames(2);
        merger.currentItem[0] = BeltItems.Make(world.scene, ItemID.OreGold, At);
        merger.currentItem[1] = BeltItems.Make(world.scene, ItemID.OreIron, At);
        merger.nItem = 0;
        merger.time = 0f;
        // More than 0 rules out both a pointer that was already at 1 and the −1 of a timeout. The
        // pointer has moved on although the refused gold is still in slot 0.
        Assert.True(world.FramesUntil(() => merger.nItem == 1) > 0);
        Assert.Equal(ItemID.OreGold, merger.currentItem[0]!.itemID);

        // With the belt emptied, one frame must be enough: the refusal did not start a new 0.4 s
        // wait. The iron of slot 1 goes out, not the gold that was refused first.
        outOf.itemsOnConveyor.Clear();
        world.Frames(1);

        Assert.Equal(ItemID.OreIron, Assert.Single(outOf.itemsOnConveyor).itemID);
        Assert.Null(merger.currentItem[1]);
    }
}
