using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Items;

/// <summary>
/// Tells the quick slots' tooltip (name and count) which slot the pointer rests on, in play with the inventory
/// screen closed and the game running; anything else hides it. With the screen open, the screen's own tooltip
/// tells the slots' descriptions.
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
        QuickSlotItem? slot = inventory.areas.QuickSlotAt(pointer);
        if (slot == null)
            tooltip.Hide();
        else
            tooltip.Hover(slot, slot.myItemID, slot.count, pointer);
    }
}
