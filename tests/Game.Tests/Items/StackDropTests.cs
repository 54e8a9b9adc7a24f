/*
 * Drags stacks between the inventory, the quick slots, the chest, the tabs and the bin, and
 * compares everything each of them holds afterwards. Contents are written as text, one
 * "item:count" per place and "_" for an empty quick slot, both to set up an InventoryScreenScene
 * and to read it back. Most tests open the screen, call Drag with two named places and compare the
 * texts; the last ones send single frames to look at the middle of a drag. A stack holds at most
 * 1000, and that limit decides whether a merge is complete.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

// Dragging a stack with the first finger, from each origin onto each drop place.
public class StackDropTests : FreshGameStateTest
{
    /// <summary>
    /// The counts reach both sides of the limit: stone 600 + 700 overflows and leaves 300 behind,
    /// while glass 4 + 996 fills a stack exactly.
    /// </summary>
    private const string Stacks = "StoneRes:600 Wires:5 SandRes:1 StoneRes:700";
    private const string Slots = "StoneRes:700 Glass:4 _ Glass:996";
    private const string Box = "StoneRes:300 IronIngot:40 StoneRes:800";

    /// <summary>
    /// Equal kinds merge and different kinds swap. Inventory wires dropped on the glass slot send
    /// the glass to the end of the inventory, not to the place the wires left. On a tab, a stack
    /// spreads over several others: 700 stones from a slot fill 600 and 700 up to 1000 each. The
    /// last number is the selected slot: a filled slot that receives an inventory or chest stack
    /// ends selected, an empty one does not, and a slot emptied into the inventory, the chest or
    /// the bin loses its selection.
    /// </summary>
    [Theory]
    // From the inventory.
    [InlineData("inv:0", "inv:3", "StoneRes:300 Wires:5 SandRes:1 StoneRes:1000", Slots, Box, -1)]
    [InlineData("inv:0", "inv:1", "Wires:5 StoneRes:600 SandRes:1 StoneRes:700", Slots, Box, -1)]
    [InlineData("inv:0", "invSpot", Stacks, Slots, Box, -1)]
    [InlineData("inv:0", "slot:2", "Wires:5 SandRes:1 StoneRes:700", "StoneRes:700 Glass:4 StoneRes:600 Glass:996", Box, -1)]
    [InlineData("inv:0", "slot:0", "StoneRes:300 Wires:5 SandRes:1 StoneRes:700", "StoneRes:1000 Glass:4 _ Glass:996", Box, 0)]
    [InlineData("inv:1", "slot:1", "StoneRes:600 SandRes:1 StoneRes:700 Glass:4", "StoneRes:700 Wires:5 _ Glass:996", Box, 1)]
    [InlineData("inv:0", "box:0", "Wires:5 SandRes:1 StoneRes:700", Slots, "StoneRes:900 IronIngot:40 StoneRes:800", -1)]
    [InlineData("inv:0", "box:1", "IronIngot:40 Wires:5 SandRes:1 StoneRes:700", Slots, "StoneRes:300 StoneRes:600 StoneRes:800", -1)]
    [InlineData("inv:0", "boxSpot", "Wires:5 SandRes:1 StoneRes:700", Slots, "StoneRes:900 IronIngot:40 StoneRes:800", -1)]
    [InlineData("inv:0", "bin", "Wires:5 SandRes:1 StoneRes:700", Slots, Box, -1)]
    [InlineData("inv:0", "boxTab", "Wires:5 SandRes:1 StoneRes:700", Slots, "StoneRes:900 IronIngot:40 StoneRes:800", -1)]
    [InlineData("inv:0", "invTab", Stacks, Slots, Box, -1)]
    [InlineData("inv:0", "nowhere", Stacks, Slots, Box, -1)]
    // From a quick slot; pressing a slot selects it.
    [InlineData("slot:0", "inv:0", "StoneRes:1000 Wires:5 SandRes:1 StoneRes:700", "StoneRes:300 Glass:4 _ Glass:996", Box, 0)]
    [InlineData("slot:1", "inv:0", "Glass:4 Wires:5 SandRes:1 StoneRes:700", "StoneRes:700 StoneRes:600 _ Glass:996", Box, 1)]
    [InlineData("slot:1", "invSpot", Stacks + " Glass:4", "StoneRes:700 _ _ Glass:996", Box, -1)]
    [InlineData("slot:0", "slot:2", Stacks, "_ Glass:4 StoneRes:700 Glass:996", Box, 2)]
    [InlineData("slot:1", "slot:3", Stacks, "StoneRes:700 _ _ Glass:1000", Box, 3)]
    [InlineData("slot:1", "slot:1", Stacks, Slots, Box, 1)]
    [InlineData("slot:0", "slot:1", Stacks, "Glass:4 StoneRes:700 _ Glass:996", Box, 1)]
    [InlineData("slot:0", "box:0", Stacks, "_ Glass:4 _ Glass:996", "StoneRes:1000 IronIngot:40 StoneRes:800", -1)]
    [InlineData("slot:1", "box:1", Stacks, "StoneRes:700 IronIngot:40 _ Glass:996", "StoneRes:300 Glass:4 StoneRes:800", 1)]
    [InlineData("slot:1", "boxSpot", Stacks, "StoneRes:700 _ _ Glass:996", Box + " Glass:4", -1)]
    [InlineData("slot:0", "bin", Stacks, "_ Glass:4 _ Glass:996", Box, -1)]
    [InlineData("slot:0", "boxTab", Stacks, "_ Glass:4 _ Glass:996", "StoneRes:1000 IronIngot:40 StoneRes:800", -1)]
    [InlineData("slot:0", "invTab", "StoneRes:1000 Wires:5 SandRes:1 StoneRes:1000", "_ Glass:4 _ Glass:996", Box, -1)]
    [InlineData("slot:0", "nowhere", Stacks, Slots, Box, 0)]
    // From the chest.
    [InlineData("box:0", "inv:0", "StoneRes:900 Wires:5 SandRes:1 StoneRes:700", Slots, "IronIngot:40 StoneRes:800", -1)]
    [InlineData("box:1", "inv:1", "StoneRes:600 IronIngot:40 SandRes:1 StoneRes:700", Slots, "StoneRes:300 Wires:5 StoneRes:800", -1)]
    [InlineData("box:1", "invSpot", Stacks + " IronIngot:40", Slots, "StoneRes:300 StoneRes:800", -1)]
    [InlineData("box:0", "slot:2", Stacks, "StoneRes:700 Glass:4 StoneRes:300 Glass:996", "IronIngot:40 StoneRes:800", -1)]
    [InlineData("box:0", "slot:0", Stacks, "StoneRes:1000 Glass:4 _ Glass:996", "IronIngot:40 StoneRes:800", 0)]
    [InlineData("box:1", "slot:1", Stacks, "StoneRes:700 IronIngot:40 _ Glass:996", "StoneRes:300 Glass:4 StoneRes:800", 1)]
    [InlineData("box:0", "box:2", Stacks, Slots, "StoneRes:100 IronIngot:40 StoneRes:1000", -1)]
    [InlineData("box:0", "box:1", Stacks, Slots, "IronIngot:40 StoneRes:300 StoneRes:800", -1)]
    [InlineData("box:0", "boxSpot", Stacks, Slots, Box, -1)]
    [InlineData("box:0", "bin", Stacks, Slots, "IronIngot:40 StoneRes:800", -1)]
    [InlineData("box:0", "boxTab", Stacks, Slots, Box, -1)]
    [InlineData("box:0", "invTab", "StoneRes:900 Wires:5 SandRes:1 StoneRes:700", Slots, "IronIngot:40 StoneRes:800", -1)]
    [InlineData("box:0", "nowhere", Stacks, Slots, Box, -1)]
    public void A_dropped_stack_merges_swaps_moves_or_stays_by_origin_and_place(
        string from, string to, string stacks, string slots, string box, int selectedSlot)
    {
        var screen = new InventoryScreenScene(Stacks, Slots, Box);
        screen.Open();

        screen.Drag(from, to);

        // All containers are compared at once, so a stack that was doubled, lost or moved to the
        // wrong place fails even where the drag should not reach.
        Assert.Equal((stacks, slots, box, selectedSlot), (screen.Stacks, screen.Slots(4), screen.Box, screen.SelectedSlot));
        // The screen shows the chest as it is, whatever moved.
        screen.tabs.selectedTab = TabIndex.Container;
        // The chest tab has to be shown before its views are read, since a drag may end on the
        // inventory tab.
        Assert.Equal(screen.Box, screen.BoxViews);
        Assert.False(screen.inventory.isDrag);
    }

    [Theory]
    // The chest at its size holds a partial stack of 990: only 10 of the 50 find room.
    [InlineData("inv:0", "boxSpot", "StoneRes:40", "_", "StoneRes:1000 Wires:1")]
    [InlineData("slot:0", "boxTab", "", "StoneRes:40", "StoneRes:1000 Wires:1")]
    public void Only_what_fits_leaves_the_stack_and_the_rest_stays_where_the_drag_began(
        string from, string to, string stacks, string slots, string box)
    {
        // Only the container where the drag begins gets the 50 stones. With boxSize 2 both chest
        // places are taken, so the 40 left over cannot open a new stack.
        var screen = new InventoryScreenScene(from.StartsWith("inv") ? "StoneRes:50" : "", from.StartsWith("slot") ? "StoneRes:50" : "", "StoneRes:990 Wires:1", boxSize: 2);
        screen.Open();

        screen.Drag(from, to);

        Assert.Equal((stacks, slots, box), (screen.Stacks, screen.Slots(1), screen.Box));
    }

    [Fact]
    public void A_chest_stack_dropped_on_a_full_inventory_tab_leaves_only_what_the_stacks_took()
    {
        // Both inventory places are taken, so only the stone stack has room: it takes 5 of the 400
        // and 395 stay in the chest.
        var screen = new InventoryScreenScene("StoneRes:995 Wires:3", "", "StoneRes:400", inventorySize: 2);
        screen.Open();

        screen.Drag("box:0", "invTab");

        Assert.Equal(("StoneRes:1000 Wires:3", "StoneRes:395"), (screen.Stacks, screen.Box));
    }

    [Fact]
    public void A_quick_slot_stack_without_room_in_the_inventory_stays_in_its_slot()
    {
        // The single inventory place holds wires, so the stones can neither merge nor open a new
        // stack.
        var screen = new InventoryScreenScene("Wires:3", "StoneRes:20", inventorySize: 1);
        screen.Open();

        screen.Drag("slot:0", "invSpot");

        // The slot remains selected because the press that began the drag selected it and it was
        // not emptied.
        Assert.Equal(("Wires:3", "StoneRes:20", 0), (screen.Stacks, screen.Slots(1), screen.SelectedSlot));
    }

    [Fact]
    public void A_full_inventory_swaps_a_stack_into_a_quick_slot_of_another_kind_so_the_slot_content_is_kept()
    {
        // With one place in all, the 20 stones fit only where the wires were. A swap that looked
        // for room before taking the wires out would find none.
        var screen = new InventoryScreenScene("Wires:3", "StoneRes:20", inventorySize: 1);
        screen.Open();

        screen.Drag("inv:0", "slot:0");

        Assert.Equal(("StoneRes:20", "Wires:3"), (screen.Stacks, screen.Slots(1)));
    }

    [Fact]
    public void Pressing_the_inventory_area_while_another_tab_is_shown_starts_no_drag()
    {
        var screen = new InventoryScreenScene("StoneRes:5", "", "Wires:1");
        screen.Open();
        // With a chest present the screen opens on the chest tab, so the inventory area lies
        // behind another tab. The test means nothing unless this holds.
        Assert.Equal(TabIndex.Container, screen.tabs.selectedTab);

        screen.Frame(screen.At("invSpot"), primary: true);
        // A second held frame gives a wrongly started drag the chance to show.
        screen.Frame(screen.At("invSpot"), primary: true);

        Assert.False(screen.inventory.isDrag);
    }

    [Fact]
    public void A_chest_stack_that_changes_while_another_is_carried_keeps_its_own_view()
    {
        var screen = new InventoryScreenScene("", "", "Glass:4 Wires:7");
        screen.Open();
        // Presses on the glass and keeps holding, so the glass is the carried stack while the
        // wires change.
        screen.Frame(screen.At("box:0"), primary: true);

        // A belt adds to the chest mid-drag; the views are rewritten by index every such frame.
        int count = 3;
        // The wires merge into the stack behind the carried one, 7 + 3 = 10, and the chest keeps
        // its two stacks in order.
        screen.chest!.TryToAddItemByItemID(ItemID.Wires, ref count, false, FeedItemFromType.NOONE);
        screen.Frame(screen.At("nowhere"), primary: true);
        screen.Frame(screen.At("nowhere"), primary: false);

        // The first text is the chest's content and the second is what its views show. Had the
        // rewrite confused the carried view with its neighbour, only the second would be wrong.
        Assert.Equal(("Glass:4 Wires:10", "Glass:4 Wires:10"), (screen.Box, screen.BoxViews));
    }

    [Fact]
    public void The_dragged_view_follows_the_pointer_without_jumping_and_returns_to_its_place()
    {
        var screen = new InventoryScreenScene("StoneRes:5 Wires:2");
        screen.Open();
        InventoryItemCtrl view = screen.inventory.inventoryList[0];
        // Read before the press, because the view leaves this position as soon as it is dragged.
        Vec2 home = view.GetBehaviour<UiRect>()!.canvasPosition;
        Vec2 start = screen.At("inv:0");

        screen.Frame(start, primary: true);
        screen.Frame(start + new Vec2(30f, -50f), primary: true);
        // The view moves by the pointer's offset since the press, here 30 right and 50 up, and
        // does not centre itself on the pointer.
        Assert.Equal(home + new Vec2(30f, -50f), view.GetBehaviour<UiRect>()!.canvasPosition);
        Assert.True(view.isSelected);

        screen.Frame(screen.At("nowhere"), primary: false);
        // A release over no drop place must bring the view back to exactly where it started.
        Assert.Equal(home, view.GetBehaviour<UiRect>()!.canvasPosition);
    }
}
