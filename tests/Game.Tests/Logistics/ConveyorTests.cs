/*
 * Runs real belts in a BeltWorld and measures them in frames of 0.02 s, each moving an item 0.024
 * of a belt. An item's transitionTime runs from 0 at the start of a belt to 1 at its end, and
 * itemsOnConveyor lists the front item first. Most expected numbers follow from these two facts.
 * Tests place items either with AddItem, which may refuse, or with AddItemWithoutChecking, which
 * sets up a given spacing directly. What lies ahead of the belt (nothing, another belt, a building
 * or a RefusingReceiver) then decides whether the front item leaves or waits.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;
using Botworks.Platform.Timing;

namespace Botworks.Game.Tests.Logistics;

/// <summary>Items on belts: their timing with the default speed, spacing and capacity, the handover and its retries, pausing, and the path they take.</summary>
public sealed class ConveyorTests
{
    private static readonly Vec2 At = BeltWorld.InView;

    [Fact]
    public void An_item_crosses_a_belt_in_about_0_83_seconds_and_waits_at_its_end()
    {
        using var world = new BeltWorld();
        ConveyorCtrl belt = world.Belt(At, 0);

        Assert.True(belt.AddItem(ItemID.OreIron, false, null, 0f));
        // Indexing item 0 is valid throughout, since with nothing ahead the item cannot leave. 41
        // frames reach 0.984 and the 42nd reaches 1.008.
        int frames = world.FramesUntil(() => belt.itemsOnConveyor[0].transitionTime >= 1f);

        // 1 / 1.2 s at 0.024 of the belt per 0.02 s frame: the 42nd frame gets there.
        Assert.Equal(42, frames);
        world.Seconds(1f);
        Assert.Single(belt.itemsOnConveyor);
    }

    [Fact]
    public void A_belt_takes_a_new_item_only_once_the_newest_cleared_a_quarter_of_it_and_refuses_a_fifth()
    {
        using var world = new BeltWorld();
        ConveyorCtrl belt = world.Belt(At, 0);

        var accepted = new List<int>();
        for (int frame = 0; frame < 150; frame++)
        {
            // The offer comes before the frame runs, so the recorded number equals the frames
            // already moved. After 10 frames the newest item is at 0.24 and blocks the entry;
            // after 11 it is at 0.264 and lets the next one in.
            if (belt.AddItem(ItemID.OreIron, false, null, 0f))
                accepted.Add(frame);
            world.Frames(1);
        }

        // 0.25 of the belt takes 11 frames (0.22 s, at least 0.25 / 1.2 = 0.21 s); then the four wait at the end.
        Assert.Equal(new[] { 0, 11, 22, 33 }, accepted);
        Assert.Equal(4, belt.itemsOnConveyor.Count);
        Assert.True(belt.itemsOnConveyor[0].transitionTime >= 1f);
        // Behind a waiting front item each item k stops within a frame's step of k quarters back.
        float front = belt.itemsOnConveyor[0].transitionTime;
        // The tolerance is one frame's movement: for k = 2 the gap may be 0.476 to 0.524.
        for (int k = 1; k < 4; k++)
            Assert.InRange(front - belt.itemsOnConveyor[k].transitionTime, 0.25f * k - 0.024f, 0.25f * k + 0.024f);
    }

    [Fact]
    public void A_belt_offers_its_front_item_to_a_full_belt_every_frame_and_hands_it_on_as_soon_as_there_is_room()
    {
        using var world = new BeltWorld();
        ConveyorCtrl next = world.Belt(At + BeltWorld.Step(0), 0);
        ConveyorCtrl belt = world.Belt(At, 0);
        // Fills the next belt at 1, 0.75, 0.5 and 0.25, front first, so index 3 is the item
        // nearest its entry.
        for (int i = 0; i < 4; i++)
            next.AddItemWithoutChecking(ItemID.Apple, 1f - i * 0.25f);
        belt.AddItemWithoutChecking(ItemID.OreIron, 1f);
        world.Seconds(1f);
        // Still set after a second of refusals: towards a belt there is no half-second countdown,
        // which is why a single frame is enough below.
        Assert.True(belt.isCanRecheckAdding);
        Assert.Single(belt.itemsOnConveyor);

        ItemOnConveyor waiting = belt.itemsOnConveyor[0];
        // Taking out the item at 0.25 leaves the newest at 0.5, which frees both the capacity and
        // the quarter at the entry.
        next.itemsOnConveyor.RemoveAt(3);
        world.Frames(1);

        Assert.Empty(belt.itemsOnConveyor);
        // Between belts the same item object moves over together with its scene object, whereas a
        // machine is only given the item's ID.
        Assert.Same(waiting, next.itemsOnConveyor[3]);
        Assert.True(waiting.itemGO != null);
    }

    [Fact]
    public void A_belt_offers_its_front_item_to_a_refusing_machine_every_half_second_of_game_time()
    {
        using var world = new BeltWorld();
        ConveyorCtrl belt = BeltIntoMachine(world, out RefusingReceiver machine);

        // 135 frames: six offers span 5 × 26 = 130 of them, while a seventh would need 156.
        world.Seconds(2.7f);

        // 25 frames count the half second down, the next one offers again.
        Assert.Equal(6, machine.offeredInFrames.Count);
        for (int i = 1; i < machine.offeredInFrames.Count; i++)
            Assert.Equal(26, machine.offeredInFrames[i] - machine.offeredInFrames[i - 1]);

        machine.accepts = true;
        // 30 frames, more than the 26 between offers, so one offer is sure to fall after the
        // machine began to accept.
        world.Seconds(0.6f);
        Assert.Equal(new[] { ItemID.PlasmaCell }, machine.taken);
        Assert.Empty(belt.itemsOnConveyor);
    }

    [Fact]
    public void A_chest_takes_the_items_one_by_one_and_their_objects_go_back_to_the_pool()
    {
        using var world = new BeltWorld();
        BuildigInfoCtrl chest = world.buildings.Build(ItemID.ChestTier1, At + BeltWorld.Step(0));
        ConveyorCtrl belt = world.Belt(At, 0);
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.5f);
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.25f);
        belt.AddItemWithoutChecking(ItemID.Apple, 0f);
        var riding = belt.itemsOnConveyor.ToArray();

        // 100 frames; the last item starts at 0 and needs 42 to reach the end.
        world.Seconds(2f);

        Assert.Empty(belt.itemsOnConveyor);
        // Their objects wait, hidden, for the next items.
        Assert.All(riding, item => Assert.True(item.isIdle && !item.itemGO!.activeSelf));
        Assert.Equal(2, chest.myItemsContainer!.GetTotalCountOfItem(ItemID.OreIron));
        Assert.Equal(1, chest.myItemsContainer.GetTotalCountOfItem(ItemID.Apple));
    }

    // The generator takes fuel only; what it refuses waits at the belt's end.
    [Theory]
    [InlineData(ItemID.WoodLogRes, true)]
    [InlineData(ItemID.StoneRes, false)]
    public void A_belt_feeds_a_bio_generator_its_fuel_and_nothing_else(ItemID item, bool taken)
    {
        using var world = new BeltWorld();
        BuildigInfoCtrl generator = world.buildings.Build(ItemID.BioGeneratorTier1, At + BeltWorld.Step(0));
        ConveyorCtrl belt = world.Belt(At, 0);
        // From 0.9 the item is at the end after 5 frames, which leaves most of the second for
        // offers and retries.
        belt.AddItemWithoutChecking(item, 0.9f);

        world.Seconds(1f);

        Assert.Equal(taken ? 1 : 0, generator.myItemsContainer!.GetTotalCountOfItem(item));
        Assert.Equal(taken ? 0 : 1, belt.itemsOnConveyor.Count);
    }

    [Fact]
    public void A_belt_feeds_the_teleporter_what_its_quest_still_lacks_and_the_rest_waits_at_the_end()
    {
        using var world = new BeltWorld();
        BuildigInfoCtrl teleporter = world.buildings.Build(ItemID.TeleporterTier1, At + BeltWorld.Step(0));
        int held = 98;
        // Prefilled to 98, the teleporter has room for two of the three ores coming, so the third
        // shows where the quest's need ends.
        teleporter.myItemsContainer!.TryToAddItemByItemID(ItemID.OreIron, ref held, false, FeedItemFromType.NOONE);
        ConveyorCtrl belt = world.Belt(At, 0);
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.9f);
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.6f);
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.3f);

        world.Seconds(3f);

        Assert.Equal(100, teleporter.myItemsContainer.GetTotalCountOfItem(ItemID.OreIron));
        // A waiting item stands at exactly 1: the overshoot of the last step is cut off.
        Assert.Equal(1f, Assert.Single(belt.itemsOnConveyor).transitionTime);
    }

    [Theory]
    [InlineData(ItemID.CraftTerminalTier1)]
    [InlineData(ItemID.CapsuleTier1)]
    [InlineData(ItemID.OreDrillTier1)]
    public void A_belt_facing_a_building_that_takes_nothing_from_belts_never_empties(ItemID kind)
    {
        using var world = new BeltWorld();
        BuildigInfoCtrl facing = world.buildings.Build(kind, At + BeltWorld.Step(0));
        ConveyorCtrl belt = world.Belt(At, 0);
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.9f);

        world.Seconds(5f);

        // The belt is connected all the same, so the item waits because it is refused and not
        // because nothing was found ahead.
        Assert.True(belt.connector!.isConnected);
        Assert.Equal(1f, Assert.Single(belt.itemsOnConveyor).transitionTime);
        Assert.Empty(facing.myItemsContainer!.itemsList);
    }

    [Fact]
    public void While_the_game_is_paused_no_item_moves_and_no_retry_timer_runs()
    {
        using var world = new BeltWorld();
        ConveyorCtrl belt = BeltIntoMachine(world, out RefusingReceiver machine);
        belt.AddItemWithoutChecking(ItemID.PlasmaCell, 0.2f);
        // Enough frames for the first offer to be refused and the countdown to begin, so the pause
        // falls in the middle of it with the second item still on its way.
        world.Frames(5);
        float timer = belt.timeToRecheckIfCanAdd;
        float behind = belt.itemsOnConveyor[1].transitionTime;

        // The time scale belongs to GameTime and not to this world, so it is put back in the
        // finally block; a failure in between would otherwise leave later tests paused.
        GameTime.timeScale = 0f;
        try
        {
            world.Seconds(3f);
        }
        finally
        {
            GameTime.timeScale = 1f;
        }

        // The one offer was made before the pause; three unpaused seconds would have brought more.
        Assert.Single(machine.offeredInFrames);
        Assert.Equal(timer, belt.timeToRecheckIfCanAdd);
        Assert.Equal(behind, belt.itemsOnConveyor[1].transitionTime);
        Assert.True(Vec2.Distance(belt.PositionAt(behind), belt.itemsOnConveyor[1].itemGO!.transform.position) < 1e-5f);
    }

    /// <summary>A belt with an item waiting at its end, facing a turret whose own receiver gave way to a stand-in that refuses until told.</summary>
    private static ConveyorCtrl BeltIntoMachine(BeltWorld world, out RefusingReceiver machine)
    {
        BuildigInfoCtrl turret = world.buildings.Build(ItemID.Turel_T1, At + BeltWorld.Step(0));
        // The receiver is swapped before the belt is laid, so the belt meets the refusing one from
        // its first offer.
        machine = RefusingReceiver.InsteadOfOwn(turret.gameObject);
        ConveyorCtrl belt = world.Belt(At, 0);
        // Placed right at the end, so the first offer needs no travel time.
        belt.AddItemWithoutChecking(ItemID.PlasmaCell, 1f);
        return belt;
    }

    [Fact]
    public void An_item_rides_round_a_corner_without_a_jump_and_inside_the_corner_s_block()
    {
        using var world = new BeltWorld();
        Vec2 corner = At + BeltWorld.Step(0);
        Vec2 after = corner + BeltWorld.Step(1);
        ConveyorCtrl last = world.Belt(after, 1);
        ConveyorCtrl turn = world.Belt(corner, BeltVariants.TurnPiece(0, 1));
        ConveyorCtrl first = world.Belt(At, 0);
        first.AddItem(ItemID.OreIron, false, null, 0f);
        ItemOnConveyor item = first.itemsOnConveyor[0];
        world.Frames(2);

        Vec2 previous = item.itemGO!.transform.position;
        float longestStep = 0f, nearestToCornerMiddle = float.MaxValue;
        int frames = 0;
        // Ends when the item is halfway along the last belt, about 2.5 / 0.024 = 104 frames after
        // the start. The counter rises only while the item is still short of that, and the limit
        // of 300 keeps a stuck item from looping for ever.
        while (!(last.itemsOnConveyor.Count == 1 && item.transitionTime >= 0.5f) && frames++ < 300)
        {
            world.Frames(1);
            Vec2 now = item.itemGO!.transform.position;
            longestStep = MathF.Max(longestStep, Vec2.Distance(previous, now));
            // Measured only while the corner belt holds the item, so the straight belts cannot
            // affect the result.
            if (turn.itemsOnConveyor.Contains(item))
                nearestToCornerMiddle = MathF.Min(nearestToCornerMiddle, Vec2.Distance(now, corner));
            previous = now;
        }

        // A frame moves an item 0.024 of a belt 1.1 long: about 0.027 units.
        Assert.True(frames < 300, "the item never reached the belt after the corner");
        // The limit lies above one normal step but below two (about 0.053), so a handover that
        // skipped a single step would fail.
        Assert.True(longestStep < 0.035f, $"the item jumped {longestStep}");
        // The curve bends through the block, a little inside its middle: 0.16 from it halfway round.
        Assert.InRange(nearestToCornerMiddle, 0.1f, 0.2f);
    }

    [Fact]
    public void Items_of_a_belt_out_of_view_ride_on_hidden_and_show_where_they_are_once_it_is_seen()
    {
        using var world = new BeltWorld();
        ConveyorCtrl belt = world.Belt(BeltWorld.OutOfView, 0);
        belt.AddItem(ItemID.OreIron, false, null, 0f);
        ItemOnConveyor item = belt.itemsOnConveyor[0];
        Vec2 madeAt = item.itemGO!.transform.position;
        // 20 frames of 0.024 make 0.48, so the item advances at full speed although its object
        // stays where it was made.
        world.Seconds(0.4f);

        Assert.False(belt.isVisibleToCamera);
        Assert.False(item.thisRend!.enabled);
        Assert.Equal(madeAt, (Vec2)item.itemGO.transform.position);
        Assert.InRange(item.transitionTime, 0.45f, 0.5f);

        // Camera and robot move together, since the view is the one over the standing robot.
        world.buildings.world.camera.transform.position = BeltWorld.OutOfView;
        world.buildings.world.player.transform.position = BeltWorld.OutOfView;
        world.Frames(2);

        Assert.True(belt.isVisibleToCamera);
        Assert.True(item.thisRend.enabled);
        // Allows for about one frame's travel (0.027) between the item's progress and its drawn
        // position.
        Assert.True(Vec2.Distance(belt.PositionAt(item.transitionTime), item.itemGO.transform.position) < 0.03f);
    }
}
