using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// Desktop shortcuts around the ghost: the right button puts the ghost away by clearing the quick-slot
/// selection, the middle button on a placed building picks the quick slot that holds more of it, and the
/// put-on-belt key (Q) puts one item of the selected quick slot onto the start of the belt the robot stands on.
/// </summary>
internal static class PlacementShortcuts
{
    public const int RightButton = 1;
    public const int MiddleButton = 2;

    public static void Apply(BuildingCtrl ctrl)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return;
        if (Input.GetMouseButtonDown(RightButton) && ctrl.currentBuildingOnMouse != null)
            inventory.ClearQuickSlotSelection();
        if (Input.GetMouseButtonDown(MiddleButton) && !GeneralCtrl.IsCursorAboveUI())
            SelectSlotOfBuildingUnderPointer(inventory);
        if (Input.GetKeyDown(KeyBindings.Of(KeyAction.PutOnBelt)))
            PutSelectedItemOnBelt(inventory);
    }

    private static void PutSelectedItemOnBelt(InventoryCtrl inventory)
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        ConveyorCtrl? belt = player == null ? null : player.conveyorUnderPlayer;
        if (slot == null || slot.count < 1 || belt == null || !belt.AddItem(slot.myItemID, false, null, 0f))
            return;
        slot.count -= 1;
        if (slot.count < 1)
            inventory.ClearQuickSlotSelection();
    }

    private static void SelectSlotOfBuildingUnderPointer(InventoryCtrl inventory)
    {
        Camera2D? camera = Camera2D.main;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (camera == null || chunk == null)
            return;
        var found = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(camera.ScreenToWorld(Input.mousePosition));
        BlockCtrl? block = found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
        SceneObject? building = block == null ? null : block.buildingOnMe;
        BuildigInfoCtrl? info = building == null ? null : building.GetBehaviour<BuildigInfoCtrl>();
        if (info == null)
            return;
        QuickSlotItem[] slots = inventory.quickSlots;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].myItemID != info.createdFromItemID)
                continue;
            if (InventoryCtrl.currentSelectedQSlot != slots[i])
                inventory.SelectOrDeselectQuickSlot(slots[i]);
            return;
        }
    }
}
