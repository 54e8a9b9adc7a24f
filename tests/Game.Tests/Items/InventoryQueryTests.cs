/*
 * Covers reading and clearing an InventoryCtrl's contents, selecting quick slots, and the text
 * shown for a count. Inventories come from InventoryFixture notation, where "_" is an empty slot.
 * A selection is held in two places that must agree, the static InventoryCtrl.currentSelectedQSlot
 * and each slot's isSelected, so clearing and pressing are checked against both.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Items;

public class InventoryQueryTests : FreshGameStateTest
{
    /// <summary>
    /// The inventory size is 2 in each row. Room comes from an empty slot in the first row, a
    /// StoneRes stack at 999 in the second, a StoneRes slot at 999 in the third, and a stack still
    /// to be opened in the last. The other two rows have none of these.
    /// </summary>
    [Theory]
    [InlineData("_", "StoneRes:1000 SandRes:1000", false)]
    [InlineData("SandRes:1", "StoneRes:999 SandRes:1000", false)]
    [InlineData("StoneRes:999", "SandRes:1000 SandRes:1000", false)]
    [InlineData("StoneRes:1000", "SandRes:1000 StoneRes:1000", true)]
    [InlineData("SandRes:1", "SandRes:1 SandRes:1", true)]
    [InlineData("SandRes:1", "SandRes:1", false)]
    public void Full_means_no_stack_or_slot_takes_one_more_item(string slots, string stacks, bool full)
    {
        var fixture = new InventoryFixture(slots, stacks, inventorySize: 2);

        Assert.Equal(full, fixture.inventory.isInventoryFull(ItemID.StoneRes));
    }

    [Fact]
    public void Totals_and_existence_count_slots_and_stacks_together()
    {
        var fixture = new InventoryFixture("StoneRes:5 _ StoneRes:7", "SandRes:1 StoneRes:1000");

        // 5 + 7 from the slots and 1000 from the stack.
        Assert.Equal(1012, fixture.inventory.GetTotalCountOfItem(ItemID.StoneRes));
        Assert.True(fixture.inventory.IsItemExists(ItemID.SandRes));
        Assert.False(fixture.inventory.IsItemExists(ItemID.Glass));
        Assert.Equal(1, fixture.inventory.GetCountOfEmptyQSlots());
    }

    [Fact]
    public void Clearing_empties_every_slot_and_stack_and_the_selection()
    {
        var fixture = new InventoryFixture("StoneRes:5 Wires:2", "SandRes:1 StoneRes:1000");
        // Selecting a filled slot first gives the clearing a live selection to drop, in the static
        // field and on the slot.
        fixture.inventory.SelectOrDeselectQuickSlot(fixture.inventory.quickSlots[1]);

        fixture.inventory.ClearInventoryAndSlots();

        Assert.Equal(("_ _", ""), (fixture.Slots, fixture.Stacks));
        Assert.True(InventoryCtrl.currentSelectedQSlot == null);
        Assert.False(fixture.inventory.quickSlots[1].isSelected);
    }

    [Theory]
    // Each row: slots, the presses in order (slot indexes), the slot selected afterwards (-1 none).
    [InlineData("StoneRes:5 Wires:2 _", new[] { 0 }, 0)]
    [InlineData("StoneRes:5 Wires:2 _", new[] { 0, 1 }, 1)]
    [InlineData("StoneRes:5 Wires:2 _", new[] { 1, 1 }, -1)]
    [InlineData("StoneRes:5 Wires:2 _", new[] { 1, 2 }, 1)]
    [InlineData("StoneRes:5 Wires:2 _", new[] { 2 }, -1)]
    public void Pressing_a_slot_selects_it_if_it_holds_items_and_again_deselects_it(string slots, int[] presses, int selected)
    {
        var fixture = new InventoryFixture(slots);

        // Pressing the empty slot 2 changes nothing, so { 1, 2 } leaves slot 1 selected, while {
        // 1, 1 } deselects it again.
        foreach (int press in presses)
            fixture.inventory.SelectOrDeselectQuickSlot(fixture.inventory.quickSlots[press]);

        // FindIndex returns -1 when no slot is selected, which is why the rows use -1 for none.
        Assert.Equal(selected, Array.FindIndex(fixture.inventory.quickSlots, s => s.isSelected));
        Assert.True(selected < 0
            ? InventoryCtrl.currentSelectedQSlot == null
            : InventoryCtrl.currentSelectedQSlot == fixture.inventory.quickSlots[selected]);
    }

    [Fact]
    public void A_slot_emptied_by_its_count_loses_its_kind_and_its_selection()
    {
        var fixture = new InventoryFixture("Wires:2");
        QuickSlotItem slot = fixture.inventory.quickSlots[0];
        fixture.inventory.SelectOrDeselectQuickSlot(slot);

        // Setting the count does more than store it: at zero the slot's kind becomes NOONE and its
        // selection is dropped.
        slot.count = 0;

        Assert.Equal((ItemID.NOONE, false), (slot.myItemID, slot.isSelected));
        // A zero count wins over the kind passed with it, so a slot cannot name an item it does
        // not hold.
        slot.SetParameters(ItemID.Glass, 0);
        Assert.Equal(ItemID.NOONE, slot.myItemID);
    }

    [Theory]
    [InlineData(0, "0 / 1k")]
    [InlineData(5, "5 / 1k")]
    [InlineData(999, "999 / 1k")]
    [InlineData(1000, "1k / 1k")]
    [InlineData(2500, "1k / 1k")]
    public void Count_text_shortens_a_full_stack_to_1k(int count, string text)
    {
        // From 1000 up the number reads 1k, so an overfilled 2500 looks the same as a full stack.
        Assert.Equal(text, StackCountText.For(count));
        // The same string object must come back for a repeated count, not an equal one built anew.
        Assert.Same(StackCountText.For(count), StackCountText.For(count));
    }
}
