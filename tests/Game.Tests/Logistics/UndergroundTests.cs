using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Logistics;

/// <summary>Underground pairs: their timing and capacity, who connects to them, the hand-over at the end part and its retries, and a half going.</summary>
public sealed class UndergroundTests
{
    private static readonly Vec2 At = BeltWorld.InView;

    // A pair in each direction between a belt in and a belt out: the item crosses each half in 1 / 1.5 s (34
    // frames of 0.03), hidden, and comes out onto the start of the belt ahead.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_item_crosses_a_pair_hidden_in_about_1_35_seconds_and_comes_out_on_the_belt_ahead(int direction)
    {
        using var world = new BeltWorld("UndergConveyorTier1:2 _ _");
        Vec2 step = BeltWorld.Step(direction);
        ConveyorCtrl into = world.Belt(At, direction);
        (UndergConveyorCtrl entry, UndergConveyorCtrl end) = world.Underground(At + step, direction);
        ConveyorCtrl outOf = world.Belt(At + step * 4f, direction);
        world.Frames(2);
        Assert.True(into.connector!.connectedTo == entry.gameObject);
        Assert.True(entry.myConnector!.connectedTo == end.gameObject);
        Assert.True(end.myConnector!.connectedTo == outOf.gameObject);

        Assert.True(entry.AddItem(ItemID.OreIron, false, null, 0f));
        ItemOnConveyor item = entry.itemsOnConveyor[0];
        int frames = world.FramesUntil(() =>
        {
            Assert.False(item.thisRend!.enabled && outOf.itemsOnConveyor.Count == 0, "the item shows while inside");
            return outOf.itemsOnConveyor.Count == 1;
        });

        // 34 frames through each half, one to hand over at the end of each, one frame of give for the order of the two halves.
        Assert.InRange(frames, 69, 70);
        Assert.Same(item, outOf.itemsOnConveyor[0]);
        Assert.InRange(item.transitionTime, 0f, 0.05f);
        Assert.True(item.thisRend!.enabled);
    }

    [Fact]
    public void A_pair_whose_end_is_refused_fills_with_eight_items_and_its_end_asks_again_every_frame()
    {
        using var world = new BeltWorld("UndergConveyorTier1:2 _ _");
        Vec2 step = BeltWorld.Step(0);
        BuildigInfoCtrl turret = world.buildings.Build(ItemID.Turel_T1, At + step * 3f);
        RefusingReceiver machine = RefusingReceiver.InsteadOfOwn(turret.gameObject);
        (UndergConveyorCtrl entry, UndergConveyorCtrl end) = world.Underground(At, 0);
        world.Frames(2);
        var offered = new List<int>();
        for (int frame = 0; frame < 400; frame++)
        {
            if (entry.AddItem(ItemID.PlasmaCell, false, null, 0f))
                offered.Add(frame);
            world.Frames(1);
        }

        Assert.Equal(8, offered.Count);
        Assert.Equal((4, 4), (entry.itemsOnConveyor.Count, end.itemsOnConveyor.Count));
        int[] lastOffers = machine.offeredInFrames.TakeLast(10).ToArray();
        for (int i = 1; i < lastOffers.Length; i++)
            Assert.Equal(1, lastOffers[i] - lastOffers[i - 1]);

        machine.accepts = true;
        world.Seconds(3f);
        Assert.Equal(8, machine.taken.Count);
        Assert.Empty(entry.itemsOnConveyor);
    }

    // The entry takes a belt that ends at its start (behind it), not one from its side; an end part takes no belt.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, false)]
    public void Only_a_belt_ending_at_the_entry_s_start_connects_to_a_pair(int beltDirection, int blocksAhead, bool connected)
    {
        using var world = new BeltWorld("UndergConveyorTier1:2 _ _");
        (UndergConveyorCtrl entry, UndergConveyorCtrl end) = world.Underground(At, 0);
        // blocksAhead 0 is the entry, 2 its end part, 3 the block past it (the belt then points back at the end part).
        Vec2 target = At + BeltWorld.Step(0) * blocksAhead;
        int direction = blocksAhead == 3 ? 2 : beltDirection;
        Vec2 beltAt = blocksAhead == 3 ? target : target - BeltWorld.Step(direction);
        ConveyorCtrl belt = world.Belt(beltAt, direction);
        world.Frames(2);

        SceneObject? to = belt.connector!.connectedTo;
        Assert.Equal(connected, to == entry.gameObject);
        Assert.False(to == end.gameObject);
    }

    // An end part feeding a belt at its start puts items there; feeding it from the side, in the belt's middle.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0.5f)]
    public void An_end_part_puts_its_items_at_the_start_of_the_belt_ahead_or_from_the_side_in_its_middle(int beltDirection, float entersAt)
    {
        using var world = new BeltWorld("UndergConveyorTier1:2 _ _");
        (UndergConveyorCtrl entry, UndergConveyorCtrl end) = world.Underground(At, 0);
        ConveyorCtrl belt = world.Belt(At + BeltWorld.Step(0) * 3f, beltDirection);
        world.Frames(2);
        end.AddItemWithoutChecking(ItemID.OreIron, 1f);

        world.Frames(1);

        Assert.Equal(entersAt, end.startTransitionTimeConveyor);
        Assert.Empty(end.itemsOnConveyor);
        // Handed over this frame, and moved on by at most one step of the belt since.
        Assert.InRange(Assert.Single(belt.itemsOnConveyor).transitionTime, entersAt, entersAt + 0.025f);
        Assert.Empty(entry.itemsOnConveyor);
    }

    // Either half, destroyed by damage or taken apart by the player, takes the other along: both blocks walkable
    // again, the belt that fed the entry let go. Taken apart, the items of both halves come back.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Either_half_going_takes_the_other_along(bool endPartGoes, bool takenApart)
    {
        using var world = new BeltWorld("UndergConveyorTier1:2 _ _");
        Vec2 step = BeltWorld.Step(0);
        ConveyorCtrl into = world.Belt(At - step, 0);
        (UndergConveyorCtrl entry, UndergConveyorCtrl end) = world.Underground(At, 0);
        world.Frames(2);
        Assert.False(world.buildings.BlockAt(At).isWalkable || world.buildings.BlockAt(At + step * 2f).isWalkable);
        entry.AddItemWithoutChecking(ItemID.OreIron, 0.5f);
        end.AddItemWithoutChecking(ItemID.Apple, 0.5f);
        end.AddItemWithoutChecking(ItemID.Apple, 0.2f);
        int ironBefore = Count(world, ItemID.OreIron);

        BuildigInfoCtrl half = (endPartGoes ? end : entry).myBuildInfo!;
        if (takenApart)
        {
            BuildingDismantler.Dismantle(half, world.buildings.inventory, UpperFinderCollectorCtrl.thisCtrl!);
        }
        else
        {
            half.health = 0;
            half.CheckHealth(false, false, false);
        }
        world.Frames(2);

        Assert.True(entry == null && end == null);
        Assert.Null(world.buildings.BuildingOn(At));
        Assert.Null(world.buildings.BuildingOn(At + step * 2f));
        Assert.True(world.buildings.BlockAt(At).isWalkable && world.buildings.BlockAt(At + step * 2f).isWalkable);
        Assert.False(into.connector!.isConnected);
        Assert.Equal(takenApart ? (1, 2, 1) : (0, 0, 0),
            (Count(world, ItemID.OreIron) - ironBefore, Count(world, ItemID.Apple), Count(world, ItemID.UndergConveyorTier1) - 1));
    }

    [Fact]
    public void A_placed_pair_stands_on_two_unwalkable_blocks_and_its_ghost_showed_both_halves()
    {
        using var world = new BeltWorld("UndergConveyorTier1:2 _ _");
        world.buildings.Select(0);
        world.buildings.PointAt(At);
        BuildigInfoCtrl ghost = world.buildings.ghostInfo!;
        UndergConveyorCtrl carried = ghost.GetBehaviour<UndergConveyorCtrl>()!;
        BuildigInfoCtrl ghostEnd = carried.bInfoEndPart!;
        Assert.True(ghost.isGhost && ghostEnd.sprite!.enabled && ghostEnd.gameObject.activeInHierarchy);
        Assert.Equal(Vec2.Distance(At, At + BeltWorld.Step(0) * 2f), Vec2.Distance(ghost.transform.position, ghostEnd.transform.position), 3);

        (UndergConveyorCtrl entry, UndergConveyorCtrl end) = world.Underground(At, 0);

        Assert.Null(end.transform.parent);
        Assert.True(end.myBuildInfo!.blockUnderMe == world.buildings.BlockAt(At + BeltWorld.Step(0) * 2f).gameObject);
        // The end of a pair running south-west is the end part that looks back north-east.
        Assert.Equal((true, false, 7), (end.isEndPart, entry.isEndPart, (int)end.myBuildInfo.variantIndex));
        Assert.False(world.buildings.BlockAt(At).isWalkable);
        Assert.False(world.buildings.BlockAt(At + BeltWorld.Step(0) * 2f).isWalkable);
        Assert.True(world.buildings.BlockAt(At + BeltWorld.Step(0)).isWalkable);
    }

    private static int Count(BeltWorld world, ItemID id) => world.buildings.inventory.GetTotalCountOfItem(id);
}
