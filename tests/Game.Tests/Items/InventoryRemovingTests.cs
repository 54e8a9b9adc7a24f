/*
 * Checks how items leave an InventoryCtrl: a count taken across all places, a count taken from one
 * place, and ammunition. The theories build an InventoryFixture from notation, make one call, and
 * compare its outcome together with the slots and stacks left behind. Slots are searched before
 * stacks in each case. A slot that runs out stays as an empty "_", while a stack that runs out
 * leaves the list.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Items;

public class InventoryRemovingTests : FreshGameStateTest
{
    [Theory]
    // Slots first, in order, then stacks, in order.
    [InlineData("Wires:5 _", "Wires:4", 7, 0, "_ _", "Wires:2")]
    [InlineData("Wires:5 Wires:3", "Wires:4", 6, 0, "_ Wires:2", "Wires:4")]
    [InlineData("StoneRes:5", "Wires:4 StoneRes:1 Wires:6", 7, 0, "StoneRes:5", "StoneRes:1 Wires:3")]
    // More than held: everything of the kind goes and the shortfall is reported.
    [InlineData("Wires:5", "Wires:4 SandRes:2", 20, 11, "_", "SandRes:2")]
    [InlineData("_", "SandRes:2", 3, 3, "_", "SandRes:2")]
    public void Removing_a_count_takes_slots_first_then_stacks(
        string slots, string stacks, int count, int expectedRest, string slotsAfter, string stacksAfter)
    {
        var fixture = new InventoryFixture(slots, stacks);
        int rest = count;

        // The ref argument goes in as the count wanted and comes out as the count not found: 20
        // wanted with 5 + 4 held leaves 11.
        fixture.inventory.TryToRemoveItemCountByItemID(ItemID.Wires, ref rest);

        Assert.Equal((expectedRest, slotsAfter, stacksAfter), (rest, fixture.Slots, fixture.Stacks));
    }

    [Theory]
    [InlineData("Wires:1", "Wires:4", 1, true, "_", "Wires:4")]
    [InlineData("_", "SandRes:1 Wires:1 Wires:9", 1, true, "_", "SandRes:1 Wires:9")]
    // Only one place is touched: a shortfall is not taken elsewhere.
    [InlineData("Wires:2", "Wires:4", 5, true, "_", "Wires:4")]
    [InlineData("_", "SandRes:1", 1, false, "_", "SandRes:1")]
    public void Removing_from_one_place_takes_the_first_slot_else_the_first_stack(
        string slots, string stacks, int count, bool expected, string slotsAfter, string stacksAfter)
    {
        var fixture = new InventoryFixture(slots, stacks);

        // The result says whether a place holding the kind was found, not whether the full count
        // was there: asking 5 of a slot with 2 empties it and still returns true.
        bool result = fixture.inventory.RemoveItemByItemID_Count1(ItemID.Wires, count);

        Assert.Equal((expected, slotsAfter, stacksAfter), (result, fixture.Slots, fixture.Stacks));
    }

    [Fact]
    public void The_last_wire_spent_from_a_slot_leaves_none()
    {
        var fixture = new InventoryFixture("Wires:1 _", "SandRes:3");

        fixture.inventory.RemoveItemByItemID_Count1(ItemID.Wires, 1);

        Assert.False(fixture.inventory.IsItemExists(ItemID.Wires));
        // The emptied slot and the one that began empty make two.
        Assert.Equal(2, fixture.inventory.GetCountOfEmptyQSlots());
    }

    [Theory]
    [InlineData("_ PlasmaCell:3", "", true, ItemID.PlasmaCell, "_ PlasmaCell:2", "")]
    [InlineData("_", "StoneRes:1 PlasmaCell:1", true, ItemID.PlasmaCell, "_", "StoneRes:1")]
    [InlineData("_", "PlasmaCell:4", false, ItemID.PlasmaCell, "_", "PlasmaCell:4")]
    [InlineData("StoneRes:5", "BattleRobot:1", true, ItemID.NOONE, "StoneRes:5", "BattleRobot:1")]
    public void Ammunition_is_found_slots_first_and_spent_on_request(
        string slots, string stacks, bool remove, ItemID expected, string slotsAfter, string stacksAfter)
    {
        var fixture = new InventoryFixture(slots, stacks);

        // The result is the kind found, or NOONE if there is none; a BattleRobot does not count.
        // The 1 is how many are spent when remove is true; when it is false the items are only
        // looked up, so PlasmaCell:4 stays at 4.
        ItemID found = fixture.inventory.IsAmmoItemExistsExtanded(remove, 1);

        Assert.Equal((expected, slotsAfter, stacksAfter), (found, fixture.Slots, fixture.Stacks));
    }
}
