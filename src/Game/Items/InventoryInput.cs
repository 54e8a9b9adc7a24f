using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Items;

/// <summary>
/// Reads the pointer and keys for the inventory each frame (nothing while the game is paused): with the screen
/// closed, a press on a quick slot or keys 1 to 8 select a slot; E or Tab open and close the screen; with it
/// open, the first finger drags stacks (shift-click moves a whole stack to or from the opened container), the
/// second finger drops single items, and resting the pointer on a stack shows its tooltip.
/// </summary>
public sealed class InventoryInput
{
    private readonly InventoryCtrl _inventory;
    private readonly StackDrag _drag;

    public InventoryInput(InventoryCtrl inventory, StackDrag drag)
    {
        _inventory = inventory;
        _drag = drag;
    }

    public void Poll(float deltaTime)
    {
        if (_inventory.scene.Time.timeScale == 0f)
            return;
        // On the title screen the keys would open the screen under the menu.
        bool playing = GeneralCtrl.currentState == GameStateType.Game;
        // The open map or quest tree has switched the inventory button off; its keys follow the button.
        if (playing && !MapCtrl.isMapShown && !DevelopmentCtrl.isTreeShown
            && (Input.GetKeyDown(KeyBindings.Of(KeyAction.Inventory)) || Input.GetKeyDown(Key.Tab)))
            _inventory.OnBtnShowOrHideInventory();
        Vec2 pointer = Input.mousePosition;
        if (_inventory.isShown)
            PollScreen(deltaTime, pointer);
        else if (Input.GetMouseButtonDown(0))
        {
            QuickSlotItem? pressed = _inventory.areas.QuickSlotAt(pointer);
            if (pressed != null)
                _inventory.SelectOrDeselectQuickSlot(pressed);
        }
        SelectQuickSlotByKey();
    }

    private void PollScreen(float deltaTime, Vec2 pointer)
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift))
                _drag.MoveWhole(pointer);
            else
                _drag.Press(pointer);
        }
        _drag.Process(deltaTime, pointer, Input.GetMouseButton(1), SecondFinger(pointer));
        if (Input.GetMouseButtonUp(0))
            _drag.Release(pointer);
        ShowTooltip(pointer);
    }

    /// <summary>The second touch; with a mouse, the right button held is a finger beside the pointer.</summary>
    private static Vec2 SecondFinger(Vec2 pointer) => Input.touchCount >= 2 ? Input.GetTouch(1).position : pointer;

    private void ShowTooltip(Vec2 pointer)
    {
        ItemTooltip? tooltip = _inventory.itemTooltip;
        if (tooltip == null)
            return;
        if (_inventory.isDrag || Input.GetMouseButton(0))
        {
            tooltip.Hide();
            return;
        }
        InventoryAreas areas = _inventory.areas;
        InventoryItemCtrl? view = areas.IsOverInventoryArea(pointer) ? areas.InventoryViewAt(pointer)
            : areas.IsOverContainerArea(pointer) ? areas.ContainerViewAt(pointer)
            : null;
        if (view != null)
        {
            tooltip.Hover(view, view.myItemID, view.count, pointer);
            return;
        }
        QuickSlotItem? slot = areas.QuickSlotAt(pointer);
        if (slot != null)
            tooltip.Hover(slot, slot.myItemID, slot.count, pointer);
        else
            tooltip.Hover(null, ItemID.NOONE, 0, pointer);
    }

    // Keys 1 to 8 stand in for tapping the slots on a desktop.
    private void SelectQuickSlotByKey()
    {
        QuickSlotItem[] slots = _inventory.quickSlots;
        int keys = Math.Min(slots.Length, KeyBindings.QuickSlotKeys);
        for (int i = 0; i < keys; i++)
        {
            if (Input.GetKeyDown(KeyBindings.QuickSlot(i)))
                _inventory.SelectOrDeselectQuickSlot(slots[i]);
        }
    }
}
