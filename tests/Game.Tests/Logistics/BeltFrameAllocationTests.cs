using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Logistics;

public sealed class BeltFrameAllocationTests
{
    [Fact]
    public void Frames_of_items_going_round_loops_of_corners_in_view_and_out_of_it_allocate_nothing()
    {
        using var world = new BeltWorld();
        ConveyorCtrl[] seen = Loop(world, BeltWorld.InView);
        ConveyorCtrl[] unseen = Loop(world, BeltWorld.OutOfView);
        world.Frames(100);
        Assert.True(seen[0].isVisibleToCamera);
        Assert.False(unseen[0].isVisibleToCamera);
        float before = seen[0].itemsOnConveyor.Count > 0 ? seen[0].itemsOnConveyor[0].transitionTime : -1f;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(60);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        float after = seen[0].itemsOnConveyor.Count > 0 ? seen[0].itemsOnConveyor[0].transitionTime : -1f;
        Assert.NotEqual(before, after);
    }

    /// <summary>Four corner pieces round one block's neighbours, two items on each, which keep going round.</summary>
    private static ConveyorCtrl[] Loop(BeltWorld world, Vec2 at)
    {
        Vec2[] places = { at, at + BeltWorld.Step(0), at + BeltWorld.Step(0) + BeltWorld.Step(1), at + BeltWorld.Step(1) };
        int[] entries = { 3, 0, 1, 2 };
        var belts = new ConveyorCtrl[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            belts[i] = world.Belt(places[i], BeltVariants.TurnPiece(entries[i], (entries[i] + 1) % 4));
            belts[i].AddItemWithoutChecking(ItemID.OreIron, 0.5f);
            belts[i].AddItemWithoutChecking(ItemID.Apple, 0f);
        }
        return belts;
    }
}
