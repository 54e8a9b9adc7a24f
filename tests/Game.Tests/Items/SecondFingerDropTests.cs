using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Items;

// While a stack is carried, a second finger (the right button) drops one item after another.
public class SecondFingerDropTests : FreshGameStateTest
{
    // At 50 frames a second the timer gains 0.02 × speed per frame while the speed grows by 0.08 per frame;
    // it passes 0.4 and restarts at 0 in the frames below (counted from the first frame the finger is held).
    private static readonly int[] DropFrames = { 14, 23, 30, 36, 41 };

    [Fact]
    public void Five_items_over_an_empty_quick_slot_drop_one_by_one_faster_and_faster_until_the_drag_ends()
    {
        var screen = new InventoryScreenScene("Wires:5");
        screen.Open();
        var place = screen.Hold("inv:0", "slot:2");

        var drops = new List<int>();
        for (int frame = 1; frame <= 60; frame++)
        {
            int before = screen.inventory.quickSlots[2].count;
            screen.Frame(place, primary: true, secondary: true);
            if (screen.inventory.quickSlots[2].count != before)
                drops.Add(frame);
        }

        Assert.Equal(DropFrames, drops);
        Assert.Equal(("", "_ _ Wires:5"), (screen.Stacks, screen.Slots(3)));
        Assert.Equal((false, ItemID.NOONE), (screen.inventory.isDrag, screen.inventory.selectedItemID));
    }

    [Fact]
    public void The_speed_grows_to_sixteen_times_and_falls_back_to_one_when_the_finger_lifts()
    {
        var screen = new InventoryScreenScene("Wires:1000");
        screen.Open();
        var place = screen.Hold("inv:0", "slot:0");
        for (int frame = 0; frame < 300; frame++)
            screen.Frame(place, primary: true, secondary: true);

        int before = screen.inventory.quickSlots[0].count;
        for (int frame = 0; frame < 60; frame++)
            screen.Frame(place, primary: true, secondary: true);

        // 16 × 0.02 = 0.32 a frame passes 0.4 every second frame.
        Assert.Equal(16f, screen.inventory.timePerItemDropSpeed);
        Assert.Equal(30, screen.inventory.quickSlots[0].count - before);
        screen.Frame(place, primary: true, secondary: false);
        Assert.Equal(1f, screen.inventory.timePerItemDropSpeed);
    }

    [Theory]
    // Where the second finger is when the first item drops; what the stacks hold then.
    [InlineData("inv:0", "box:0", "StoneRes:9 Wires:5", "StoneRes:7", "StoneRes:21")]
    [InlineData("inv:1", "boxSpot", "StoneRes:10 Wires:4", "StoneRes:7", "StoneRes:20 Wires:1")]
    [InlineData("inv:0", "invSpot", "StoneRes:10 Wires:5", "StoneRes:7", "StoneRes:20")]
    [InlineData("inv:0", "inv:1", "StoneRes:10 Wires:5", "StoneRes:7", "StoneRes:20")]
    [InlineData("inv:1", "slot:1", "StoneRes:10 Wires:4", "StoneRes:7 Wires:1", "StoneRes:20")]
    [InlineData("box:0", "boxSpot", "StoneRes:10 Wires:5", "StoneRes:7", "StoneRes:20")]
    [InlineData("box:0", "invSpot", "StoneRes:11 Wires:5", "StoneRes:7", "StoneRes:19")]
    [InlineData("slot:0", "slot:0", "StoneRes:10 Wires:5", "StoneRes:7", "StoneRes:20")]
    [InlineData("slot:0", "inv:0", "StoneRes:11 Wires:5", "StoneRes:6", "StoneRes:20")]
    public void One_item_drops_on_a_stack_of_its_kind_or_on_free_room_outside_its_origin(
        string from, string under, string stacks, string slots, string box)
    {
        var screen = new InventoryScreenScene("StoneRes:10 Wires:5", "StoneRes:7", "StoneRes:20");
        screen.Open();
        var place = screen.Hold(from, under);

        for (int frame = 0; frame < DropFrames[0]; frame++)
            screen.Frame(place, primary: true, secondary: true);

        Assert.Equal((stacks, slots, box), (screen.Stacks, slots.Contains(' ') ? screen.Slots(2) : screen.Slots(1), screen.Box));
    }
}
