using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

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

        long allocated = ThreadAllocations.Start();
        world.Frames(60);
        allocated = ThreadAllocations.Since(allocated);

        Assert.Equal(0, allocated);
        float after = seen[0].itemsOnConveyor.Count > 0 ? seen[0].itemsOnConveyor[0].transitionTime : -1f;
        Assert.NotEqual(before, after);
    }

    // A producer puts a new item on a line every time there is room, and a chest at its end takes them: the items'
    // objects and records come back from the chest for the next ones, in view and out of it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frames_of_a_line_fed_new_items_into_a_chest_allocate_nothing(bool inView)
    {
        using var world = new BeltWorld();
        Vec2 at = inView ? BeltWorld.InView : BeltWorld.OutOfView;
        BuildigInfoCtrl chest = world.buildings.Build(ItemID.ChestTier1, at + BeltWorld.Step(0) * 3);
        ConveyorCtrl[] line = world.Line(at, 0, 3);
        line[0].gameObject.AddBehaviour(new NewItemFeeder { belt = line[0] });
        world.Seconds(3f);
        int taken = chest.myItemsContainer!.GetTotalCountOfItem(ItemID.OreIron);
        Assert.True(taken > 0);

        long allocated = ThreadAllocations.Start();
        world.Seconds(3f);
        allocated = ThreadAllocations.Since(allocated);

        Assert.Equal(0, allocated);
        // A new item every 0.22 s: about 14 in three seconds.
        Assert.InRange(chest.myItemsContainer.GetTotalCountOfItem(ItemID.OreIron) - taken, 12, 15);
    }

    [Fact]
    public void Frames_of_a_line_through_an_underground_pair_a_splitter_and_a_merger_allocate_nothing()
    {
        using var world = new BeltWorld("UndergConveyorTier1:1 _ _");
        Vec2 at = BeltWorld.InView, step = BeltWorld.Step(0);
        ConveyorCtrl first = world.Belt(at, 0);
        world.Underground(at + step, 0);
        world.Belt(at + step * 4f, 0);
        world.Sorter<SpliterCtrl>(ItemID.SpliterTier1, at + step * 5f, 0);
        world.Belt(at + step * 6f, 0);
        world.Sorter<MergerCtrl>(ItemID.MergerTier1, at + step * 7f, 0);
        world.Belt(at + step * 8f, 0);
        BuildigInfoCtrl chest = world.buildings.Build(ItemID.ChestTier1, at + step * 9f);
        first.gameObject.AddBehaviour(new NewItemFeeder { belt = first });
        // The first items reach the chest after about seven seconds.
        world.Seconds(12f);
        int taken = chest.myItemsContainer!.GetTotalCountOfItem(ItemID.OreIron);
        Assert.True(taken > 0);

        long allocated = ThreadAllocations.Start();
        world.Seconds(4f);
        allocated = ThreadAllocations.Since(allocated);

        Assert.Equal(0, allocated);
        Assert.True(chest.myItemsContainer.GetTotalCountOfItem(ItemID.OreIron) > taken + 4);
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

    /// <summary>Offers a new item to its belt every frame, as a drill with a full container does.</summary>
    private sealed class NewItemFeeder : Behaviour
    {
        public ConveyorCtrl? belt;

        protected override void OnFrame()
        {
            if (belt != null)
                belt.AddItem(ItemID.OreIron, false, null, 0f);
        }
    }
}
