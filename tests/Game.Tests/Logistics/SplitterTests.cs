using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Logistics;

/// <summary>
/// A splitter facing south-west (slot 0) fed at its back (slot 2, the input) with belts leaving on the sides named:
/// 1 north-west, 3 south-east, 0 ahead. Items go in one at a time as soon as it is empty.
/// </summary>
public sealed class SplitterTests
{
    private static readonly Vec2 At = BeltWorld.InView;
    private const int Facing = 0;

    // Outputs, filters (slot:kind), the kinds fed in order (A apple, I iron) and the slots they leave by. The turn
    // goes 1, 3, 0 (the input is skipped); a filtered or missing output is passed over.
    [Theory]
    [InlineData("013", "", "IIIIII", "130130")]
    [InlineData("13", "", "IIII", "1313")]
    [InlineData("13", "1:A", "IIII", "3333")]
    [InlineData("013", "1:A", "IIII", "3030")]
    [InlineData("013", "1:A 3:I", "AIAIAI", "130303")]
    [InlineData("0", "0:I", "AI", "")]
    public void Items_leave_by_the_next_output_in_turn_that_is_there_and_whose_filter_passes_them(
        string outputs, string filters, string fed, string leftBy)
    {
        using var world = new BeltWorld();
        SpliterCtrl splitter = world.Sorter<SpliterCtrl>(ItemID.SpliterTier1, At, Facing);
        var belts = new Dictionary<int, ConveyorCtrl>();
        foreach (char side in outputs)
            belts[side - '0'] = world.Belt(At + BeltWorld.Step(side - '0'), side - '0');
        foreach (string filter in filters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            splitter.SetFilter(Kind(filter[2]), filter[0] - '0');
        world.Frames(2);

        var order = new List<int>();
        var leftAt = new List<int>();
        int next = 0;
        for (int frame = 0; frame < 400; frame++)
        {
            if (next < fed.Length && splitter.currentItem == null && splitter.TryToAddItem(BeltItems.Make(world.scene, Kind(fed[next]), At)))
                next++;
            world.Frames(1);
            foreach ((int side, ConveyorCtrl belt) in belts)
            {
                if (belt.itemsOnConveyor.Count > 0)
                {
                    order.Add(side);
                    leftAt.Add(frame);
                    Assert.True(belt.itemsOnConveyor[0].itemGO!.activeSelf, "an item shows again once it left");
                    belt.itemsOnConveyor.Clear();
                }
            }
        }

        Assert.Equal(leftBy, string.Concat(order));
        // At most one item each 0.4 s passes.
        for (int i = 1; i < leftAt.Count; i++)
            Assert.True(leftAt[i] - leftAt[i - 1] >= 20, $"items {i - 1} and {i} left {leftAt[i] - leftAt[i - 1]} frames apart");
    }

    // The input's filter decides what the belt may hand over at all; a refused item waits at the belt's end.
    [Theory]
    [InlineData(ItemID.OreIron, true)]
    [InlineData(ItemID.Apple, false)]
    [InlineData(ItemID.NOONE, true)]
    public void The_input_filter_lets_only_its_kind_in_from_the_belt(ItemID inputFilter, bool taken)
    {
        using var world = new BeltWorld();
        SpliterCtrl splitter = world.Sorter<SpliterCtrl>(ItemID.SpliterTier1, At, Facing);
        splitter.SetFilter(inputFilter, splitter.inputFilterIndex);
        ConveyorCtrl into = world.Belt(At + BeltWorld.Step(2), Facing);
        world.Frames(2);
        Assert.True(into.connector!.connectedTo == splitter.gameObject);
        into.AddItemWithoutChecking(ItemID.OreIron, 0.9f);

        world.Seconds(1f);

        Assert.Equal(taken, splitter.currentItem != null);
        Assert.Equal(taken ? 0 : 1, into.itemsOnConveyor.Count);
        if (taken)
            Assert.False(splitter.currentItem!.itemGO!.activeSelf);
    }

    [Fact]
    public void An_item_every_output_refuses_stays_inside_and_keeps_the_next_one_out()
    {
        using var world = new BeltWorld();
        SpliterCtrl splitter = world.Sorter<SpliterCtrl>(ItemID.SpliterTier1, At, Facing);
        ConveyorCtrl full = world.Belt(At + BeltWorld.Step(0), Facing);
        for (int i = 0; i < 4; i++)
            full.AddItemWithoutChecking(ItemID.Apple, 1f - i * 0.25f);
        full.enabled = false;
        world.Frames(2);
        ItemOnConveyor inside = BeltItems.Make(world.scene, ItemID.OreIron, At);
        Assert.True(splitter.TryToAddItem(inside));

        world.Seconds(2f);

        Assert.Same(inside, splitter.currentItem);
        Assert.False(splitter.TryToAddItem(BeltItems.Make(world.scene, ItemID.OreIron, At)));
        Assert.Equal(4, full.itemsOnConveyor.Count);
    }

    // A belt connects to a splitter only where its end meets the splitter's input; a merger takes belts from every side.
    [Theory]
    [InlineData(ItemID.SpliterTier1, 0, true)]
    [InlineData(ItemID.SpliterTier1, 1, false)]
    [InlineData(ItemID.SpliterTier1, 3, false)]
    [InlineData(ItemID.MergerTier1, 0, true)]
    [InlineData(ItemID.MergerTier1, 1, true)]
    [InlineData(ItemID.MergerTier1, 3, true)]
    public void A_belt_connects_to_a_splitter_only_at_its_input_and_to_a_merger_from_any_side(ItemID kind, int beltDirection, bool connected)
    {
        using var world = new BeltWorld();
        world.buildings.Build(kind, At, Facing);
        ConveyorCtrl belt = world.Belt(At - BeltWorld.Step(beltDirection), beltDirection);
        world.Frames(2);

        Assert.Equal(connected, belt.connector!.connectionInItemID == kind);
    }

    private static ItemID Kind(char letter) => letter == 'A' ? ItemID.Apple : ItemID.OreIron;
}
