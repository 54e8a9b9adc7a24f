/*
 * Checks that the inventory screen's item views follow the stacks of the container held in the
 * static InventoryCtrl.containerCtrl. A test builds an InventoryScreenFixture, assigns a filled
 * container to containerCtrl, shows the screen through isShown, and then changes the container,
 * not the views. ContainerViews reads the views back as stack notation for comparing. Some changes
 * appear at once and others only after Frame steps the scene, so where Frame is called is part of
 * what is tested.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Items;

// While the screen shows a container, its views must follow every change at once.
public class ContainerOnScreenTests : FreshGameStateTest
{
    [Fact]
    public void Opening_makes_a_view_per_stack_and_closing_removes_them()
    {
        var fixture = new InventoryScreenFixture();
        InventoryCtrl.containerCtrl = fixture.NewContainer("StoneRes:5 Wires:1000");

        fixture.inventory.isShown = true;
        Assert.Equal("StoneRes:5 Wires:1000", fixture.ContainerViews);
        // Two stacks are used out of nine; NewContainer sets no size, so nine is the container's
        // default.
        Assert.Equal("2 / 9", fixture.inventory.containerCapacityText!.text);
        Assert.Equal("5 / 1k", fixture.inventory.currentContainerItemsList[0].textCount!.text);

        fixture.inventory.isShown = false;
        Assert.Empty(fixture.inventory.currentContainerItemsList);
    }

    [Fact]
    public void Adding_and_removing_on_screen_mirror_into_the_views()
    {
        var fixture = new InventoryScreenFixture();
        ContainerItemCtrl chest = fixture.NewContainer("StoneRes:995 Wires:3 SandRes:1");
        InventoryCtrl.containerCtrl = chest;
        fixture.inventory.isShown = true;

        // The first stack has room for 5, so 1010 splits into 5 for it, a new full stack of 1000
        // and a last stack of 5.
        int count = 1010;
        chest.TryToAddItemByItemID(ItemID.StoneRes, ref count, false, FeedItemFromType.NOONE);
        // The two new stacks have views already, but the topped-up stack's view still reads 995
        // until the next frame rewrites it.
        Assert.Equal("StoneRes:995 Wires:3 SandRes:1 StoneRes:1000 StoneRes:5", fixture.ContainerViews);
        fixture.Frame();
        Assert.Equal("StoneRes:1000 Wires:3 SandRes:1 StoneRes:1000 StoneRes:5", fixture.ContainerViews);

        // The first stack of 1000 goes completely and the missing 2 come off the next one, 1000 to
        // 998. Its view is dropped without waiting for a frame.
        chest.TryToRemoveItemCountByItemID(ItemID.StoneRes, 1002);
        Assert.Equal("Wires:3 SandRes:1 StoneRes:998 StoneRes:5", fixture.ContainerViews);
        chest.RemoveItemByItemID(ItemID.SandRes);
        Assert.Equal("Wires:3 StoneRes:998 StoneRes:5", fixture.ContainerViews);
        Assert.Equal("3 / 9", fixture.inventory.containerCapacityText!.text);
    }

    [Fact]
    public void A_count_changed_in_place_shows_after_the_next_frame_when_flagged()
    {
        var fixture = new InventoryScreenFixture();
        ContainerItemCtrl chest = fixture.NewContainer("Glass:4");
        InventoryCtrl.containerCtrl = chest;
        fixture.inventory.isShown = true;
        fixture.Frame();

        // Writing the count directly bypasses the container's own methods, so isSomethingChanged
        // stays unset and the frame below leaves the view at 4.
        chest.itemsList[0].count = 9;
        fixture.Frame();
        Assert.Equal("Glass:4", fixture.ContainerViews);

        chest.isSomethingChanged = true;
        fixture.Frame();
        Assert.Equal("Glass:9", fixture.ContainerViews);
        // The frame that rewrites the views also clears the flag, so each later direct edit has to
        // set it again.
        Assert.False(chest.isSomethingChanged);
    }

    [Fact]
    public void Rewriting_views_out_of_step_with_the_stacks_leaves_the_stacks_alone()
    {
        var fixture = new InventoryScreenFixture();
        ContainerItemCtrl chest = fixture.NewContainer("Glass:4 Wires:7");
        InventoryCtrl.containerCtrl = chest;
        fixture.inventory.isShown = true;
        // A view lifted out of the area (as a drag does) leaves the next view at the first stack's index.
        fixture.inventory.currentContainerItemsList.RemoveAt(0);

        // There are now two stacks and one view, the one made for Wires. The rewrite must bind
        // that view to stack 0, not copy the view's Wires:7 into the Glass stack.
        chest.isSomethingChanged = true;
        fixture.Frame();

        Assert.Equal("Glass:4 Wires:7", StackNotation.Write(chest.itemsList.Select(s => (s.id, s.count))));
        Assert.Same(chest.itemsList[0], fixture.inventory.currentContainerItemsList[0].feedItem);
    }

    [Fact]
    public void Destroying_the_shown_container_closes_the_screen_and_forgets_it()
    {
        var fixture = new InventoryScreenFixture();
        ContainerItemCtrl chest = fixture.NewContainer("Glass:4");
        ContainerItemCtrl other = fixture.NewContainer("Glass:1");
        InventoryCtrl.containerCtrl = chest;
        fixture.inventory.isShown = true;

        // Only the container held in containerCtrl may close the screen when it is destroyed.
        other.OnCustomDestroy();
        Assert.True(fixture.inventory.isShown);

        chest.OnCustomDestroy();
        Assert.Equal((true, false), (chest.destroying, fixture.inventory.isShown));
        Assert.True(InventoryCtrl.containerCtrl == null);
        Assert.Empty(fixture.inventory.currentContainerItemsList);
    }

    [Fact]
    public void Choosing_another_container_closes_the_screen_first()
    {
        var fixture = new InventoryScreenFixture();
        InventoryCtrl.containerCtrl = fixture.NewContainer("Glass:4");
        fixture.inventory.isShown = true;

        ContainerItemCtrl other = fixture.NewContainer("Wires:1");
        // The assignment itself closes the screen, with no frame in between, and still leaves the
        // new container chosen.
        InventoryCtrl.containerCtrl = other;

        Assert.False(fixture.inventory.isShown);
        Assert.True(InventoryCtrl.containerCtrl == other);
    }
}
