/*
 * Covers the row of quick slots at the bottom of the screen: its layout, what a slot shows, how
 * keys and taps select it, and the description of the selected item. Tests build an
 * InventoryScreenFixture, fill slots directly and then send keys or taps through it. Selection
 * lives in two places, the isSelected flag of a slot and the static
 * InventoryCtrl.currentSelectedQSlot, and AssertSelected checks that they agree.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Input;
using Botworks.Platform.Timing;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

public class QuickSlotBarTests : FreshGameStateTest
{
    [Fact]
    public void The_bar_has_eight_slots_in_a_row_at_the_bottom_of_the_screen()
    {
        var fixture = new InventoryScreenFixture();

        Assert.Equal(8, fixture.inventory.quickSlots.Length);
        UiBox first = fixture.Slot(0).GetBehaviour<UiRect>()!.screenRect;
        UiBox last = fixture.Slot(7).GetBehaviour<UiRect>()!.screenRect;
        Assert.True(first.xMax < last.x);
        Assert.Equal(first.y, last.y);
        // y grows downwards, so the lower edge of the slot must lie within the last 40 units of a
        // screen 720 high.
        Assert.InRange(first.yMax, 680f, 720f);
        // The free space left of the first slot equals that right of the last one on a width of
        // 1280, so the row is centred.
        Assert.Equal(1280f - last.xMax, first.x, 0.01f);
    }

    [Fact]
    public void A_slot_shows_icon_and_count_only_while_it_holds_items()
    {
        var fixture = new InventoryScreenFixture();
        QuickSlotItem slot = fixture.Slot(0);
        UiText text = slot.textCount!;

        Assert.False(text.enabled || slot.myImg!.enabled);
        slot.SetParameters(ItemID.Wires, 5);
        Assert.Equal(("5 / 1k", true, true), (text.text, text.enabled, slot.myImg.enabled));
        // Setting the count alone must refresh the text; SetParameters is not called again. A
        // thousand is written as 1k, like the limit behind the slash.
        slot.count = 1000;
        Assert.Equal("1k / 1k", text.text);
        // At zero both text and icon go, although the item was never set to NOONE.
        slot.count = 0;
        Assert.False(text.enabled || slot.myImg.enabled);
    }

    /// <summary>
    /// An empty slot cannot be selected and does not disturb the selection: after 1 and 2 the first
    /// slot stays selected. Digit9 has no slot and is ignored.
    /// </summary>
    [Theory]
    // Keys in order, then the slot selected afterwards (-1 none). Slot 1 and 3 hold items.
    [InlineData(new[] { Key.Digit1 }, 0)]
    [InlineData(new[] { Key.Digit1, Key.Digit1 }, -1)]
    [InlineData(new[] { Key.Digit1, Key.Digit3 }, 2)]
    [InlineData(new[] { Key.Digit1, Key.Digit2 }, 0)]
    [InlineData(new[] { Key.Digit9 }, -1)]
    public void Keys_one_to_eight_select_a_slot_and_again_deselect_it(Key[] keys, int selected)
    {
        var fixture = new InventoryScreenFixture();
        fixture.Slot(0).SetParameters(ItemID.Wires, 5);
        fixture.Slot(2).SetParameters(ItemID.StoneRes, 9);

        foreach (Key key in keys)
            fixture.PressKey(key);

        AssertSelected(fixture, selected);
    }

    [Fact]
    public void Tapping_a_slot_while_the_screen_is_closed_selects_it_and_tapping_again_deselects_it()
    {
        var fixture = new InventoryScreenFixture();
        fixture.Slot(3).SetParameters(ItemID.ConveyorBeltTier1, 20);
        var onSlot = fixture.Slot(3).GetBehaviour<UiRect>()!.screenPosition;

        fixture.Tap(onSlot);
        AssertSelected(fixture, 3);
        Assert.True(fixture.Slot(3).selectionObj!.activeSelf);

        fixture.Tap(onSlot);
        AssertSelected(fixture, -1);
        Assert.False(fixture.Slot(3).selectionObj!.activeSelf);
    }

    [Fact]
    public void Nothing_is_selected_while_the_game_is_paused()
    {
        var fixture = new InventoryScreenFixture();
        fixture.Slot(0).SetParameters(ItemID.Wires, 5);
        // A time scale of 0 is the pause. The slot is filled beforehand, so a missing item cannot
        // be the reason that nothing gets selected.
        GameTime.timeScale = 0f;

        fixture.PressKey(Key.Digit1);
        fixture.Tap(fixture.Slot(0).GetBehaviour<UiRect>()!.screenPosition);

        AssertSelected(fixture, -1);
    }

    [Fact]
    public void Selecting_an_item_shows_its_description_and_no_item_empties_it()
    {
        var fixture = new InventoryScreenFixture();
        UiText description = fixture.inventory.inventoryAreaRect!.gameObject.scene.CreateObject("Description").AddBehaviour<UiText>();
        fixture.inventory.itemDescriptionText = description;
        // Only two items have a description. Leaves has none, and selecting it must empty the text
        // instead of failing or keeping the salad's.
        InventoryCtrl.itemDescription = new[] { "An apple.", "A salad." };

        fixture.inventory.selectedItemID = ItemID.Salat;
        Assert.Equal("A salad.", description.text);
        fixture.inventory.selectedItemID = ItemID.Leaves;
        Assert.Equal("", description.text);
        // Apple is selected first so that there is a text for NOONE to clear.
        fixture.inventory.selectedItemID = ItemID.Apple;
        fixture.inventory.selectedItemID = ItemID.NOONE;
        Assert.Equal("", description.text);
    }

    private static void AssertSelected(InventoryScreenFixture fixture, int selected)
    {
        // FindIndex returns -1 when no slot is selected, which matches the -1 that callers pass
        // for "none".
        Assert.Equal(selected, Array.FindIndex(fixture.inventory.quickSlots, s => s.isSelected));
        Assert.True(selected < 0
            ? InventoryCtrl.currentSelectedQSlot == null
            : InventoryCtrl.currentSelectedQSlot == fixture.Slot(selected));
    }
}
