/*
 * Measures the memory allocated on the current thread while items move between stacks and while a
 * stack is dragged, and expects exactly zero bytes. Both tests do the same work once before
 * measuring, so that one-time costs such as first-use setup are left out, then repeat it a hundred
 * times between ThreadAllocations.Start and Since.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Items;

// Belts, machines and gathering move items every frame; only a new stack or view may allocate.
public class ItemAllocationTests : FreshGameStateTest
{
    [Fact]
    public void Moving_items_between_existing_stacks_allocates_nothing()
    {
        var chest = new ContainerFixture("StoneRes:10 IronIngot:40 SandRes:10", useDictCount: true);
        var player = new InventoryFixture("StoneRes:500 _", "StoneRes:10 SandRes:10");
        MoveItems(chest, player);
        chest.scene.Step(0.016f);

        long before = ThreadAllocations.Start();
        for (int i = 0; i < 100; i++)
            MoveItems(chest, player);
        // The step lies inside the measured span, so work put off until the next frame counts too.
        chest.scene.Step(0.016f);
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Carrying_a_stack_over_the_open_screen_allocates_nothing()
    {
        var screen = new InventoryScreenScene("StoneRes:5 Wires:1", "Glass:2", "IronIngot:3");
        screen.Open();
        // The returned point is where the pointer now holds the stack; later frames move around
        // it.
        var start = screen.Hold("inv:0", "invSpot");
        for (int i = 0; i < 20; i++)
            screen.Frame(start + new Vec2(i, i), primary: true);

        long before = ThreadAllocations.Start();
        // The remainders shift the pointer in every frame yet keep it within 6 by 4 units of the
        // start, so the drag keeps moving over the same place.
        for (int i = 0; i < 100; i++)
            screen.Frame(start + new Vec2(i % 7, i % 5), primary: true);
        // Read before the assertion, whose own allocations would otherwise be counted.
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Each amount added is taken out again: 2 stones in the chest, 3 stones and 1 sand at the
    /// player. Counts therefore end where they began, and a hundred rounds neither fill a stack nor
    /// use one up. The queries in between must be free of allocations as well.
    /// </summary>
    private static void MoveItems(ContainerFixture chest, InventoryFixture player)
    {
        int count = 2;
        chest.container.TryToAddItemByItemID(ItemID.StoneRes, ref count, false, FeedItemFromType.NOONE);
        chest.container.TryToRemoveItemCountByItemID(ItemID.StoneRes, 2);
        chest.container.GetSolidFuelItem();
        chest.container.GetSmeltedItem();
        chest.container.GetTotalCountOfItemDict(ItemID.SandRes);
        chest.container.isContainerFull(ItemID.StoneRes);

        int batch = 3;
        player.inventory.TryToAddItemByItemID(ItemID.StoneRes, ref batch, true);
        player.inventory.TryToAddItemByItemID(ItemID.SandRes, 1, false);
        int take = 3;
        player.inventory.TryToRemoveItemCountByItemID(ItemID.StoneRes, ref take);
        player.inventory.RemoveItemByItemID_Count1(ItemID.SandRes, 1);
        player.inventory.isInventoryFull(ItemID.StoneRes);
        player.inventory.IsAmmoItemExistsExtanded(false, 1);
    }
}
