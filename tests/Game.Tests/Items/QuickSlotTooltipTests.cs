/*
 * Runs the quick slot tooltip in a whole desktop scene, steered by a pointer position and by
 * advancing the scene in seconds or frames. The constructor waits until the inventory screen has
 * closed, then fills two slots and looks up the tooltip. Tests move the pointer with Rest and read
 * what the tooltip shows.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation.Desktop;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

/// <summary>The name and count of a quick slot's item after the pointer has rested on it for 0.4 s.</summary>
public sealed class QuickSlotTooltipTests : IDisposable
{
    private readonly DesktopScene _s = new();
    private readonly ItemTooltip _tooltip;

    public QuickSlotTooltipTests()
    {
        // The inventory screen starts open and closes itself after a second.
        _s.Seconds(1.1f);
        // Sets a known name in the static name table, so the expected text does not depend on the
        // names loaded.
        InventoryCtrl.itemNames[(int)ItemID.WoodLogRes] = "Dry log";
        QuickSlotItem[] slots = InventoryCtrl.thisCtrl!.quickSlots;
        slots[0].SetParameters(ItemID.WoodLogRes, 35);
        slots[1].SetParameters(ItemID.StoneRes, 2);
        _tooltip = _s.Find<ItemTooltip>("QuickSlotTooltip");
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Calling this again for the same slot leaves the pointer in place, so the waits add up.
    /// </summary>
    private void Rest(string slot, float seconds)
    {
        _s.pointer = _s.Find<UiRect>(slot).screenRect.center;
        _s.Seconds(seconds);
    }

    [Fact]
    public void Resting_0_4_seconds_on_a_slot_names_its_item_and_count_and_another_slot_starts_the_wait_again()
    {
        Rest("QuickSlot1", 0.35f);
        Assert.False(_tooltip.isShown);
        // 0.35 + 0.1 = 0.45 seconds on the same slot passes the 0.4 limit.
        Rest("QuickSlot1", 0.1f);
        Assert.True(_tooltip.isShown);
        Assert.Equal("Dry log × 35", _tooltip.text!.text);

        Rest("QuickSlot2", 0.2f);
        Assert.False(_tooltip.isShown);
        // The wait restarted on the second slot: 0.2 seconds are too short, 0.2 + 0.25 = 0.45 are
        // enough.
        Rest("QuickSlot2", 0.25f);
        Assert.Equal((true, InventoryCtrl.itemNames[(int)ItemID.StoneRes] + " × 2"), (_tooltip.isShown, _tooltip.text.text));
    }

    [Fact]
    public void A_slot_that_fills_while_it_is_looked_at_shows_its_new_count()
    {
        Rest("QuickSlot1", 0.5f);
        InventoryCtrl.thisCtrl!.quickSlots[0].count = 36;
        // One frame is enough, because an open tooltip follows the count without a new wait.
        _s.Frames(1);

        Assert.Equal("Dry log × 36", _tooltip.text!.text);
    }

    [Fact]
    public void The_tooltip_opens_above_the_bar_inside_the_window()
    {
        Rest("QuickSlot1", 0.5f);

        UiBox box = _tooltip.panel!.screenRect;
        UiBox slot = _s.Find<UiRect>("QuickSlot1").screenRect;
        // y grows downwards, so a bottom edge smaller than the slot's centre means the panel lies
        // above it.
        Assert.True(box.yMax < slot.center.y && box.y >= 0f && box.xMax <= 1280f);
        Assert.True(box.width > _tooltip.text!.preferredWidth);
    }

    [Fact]
    public void An_empty_slot_the_world_and_the_pause_show_nothing()
    {
        // The third slot holds the starting unit spawner.
        Rest("QuickSlot4", 1f);
        Assert.False(_tooltip.isShown);

        Rest("QuickSlot1", 0.5f);
        _s.pointer = new Vec2(640f, 200f);
        _s.Frames(1);
        Assert.False(_tooltip.isShown);

        Rest("QuickSlot1", 0.5f);
        // The pointer stays on the slot, so only the pause can hide the tooltip.
        _s.Tap(Key.P);
        Assert.False(_tooltip.isShown);
    }
}
