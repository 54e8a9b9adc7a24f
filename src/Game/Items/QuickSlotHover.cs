using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// Tells the quick slots' tooltip which slot the pointer rests on, in play with the inventory screen closed and
/// the game running; anything else hides it.
/// </summary>
public sealed class QuickSlotHover : Behaviour
{
    public ItemTooltip? tooltip;

    protected override void OnFrame()
    {
        if (tooltip == null)
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || inventory.isShown || GamePause.isPaused || GeneralCtrl.currentState != GameStateType.Game)
        {
            tooltip.Hide();
            return;
        }
        Vec2 pointer = Input.mousePosition;
        QuickSlotItem? slot = SlotUnder(inventory.quickSlots, pointer);
        if (slot == null)
            tooltip.Hide();
        else
            tooltip.Hover(slot, slot.myItemID, slot.count, pointer);
    }

    private static QuickSlotItem? SlotUnder(QuickSlotItem[] slots, Vec2 screenPoint)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            QuickSlotItem slot = slots[i];
            if (slot == null || !slot.gameObject.activeInHierarchy)
                continue;
            UiRect? rect = slot.GetBehaviour<UiRect>();
            if (rect != null && rect.Contains(screenPoint))
                return slot;
        }
        return null;
    }
}
