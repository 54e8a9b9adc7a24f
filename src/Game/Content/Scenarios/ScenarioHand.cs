using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Content.Scenarios;

/// <summary>
/// Builds as the player does: the item is picked up into a quick slot, the slot is selected and the ghost is put
/// down on the block through the ordinary placement, with all its tests and first steps.
/// </summary>
internal sealed class ScenarioHand
{
    private readonly InventoryCtrl _inventory;
    private readonly BuildingCtrl _placement;

    public ScenarioHand(InventoryCtrl inventory, BuildingCtrl placement)
    {
        _inventory = inventory;
        _placement = placement;
    }

    /// <summary>Picks up what a placement takes from the inventory along with the building (a turret's first ammunition).</summary>
    public void Bring(ItemID item, int count) => _inventory.TryToAddItemByItemID(item, count, true);

    /// <summary>The building made, or none when the block refused it (the item is taken back then).</summary>
    public BuildigInfoCtrl? Place(ItemID kind, BlockCtrl block, int variant)
    {
        if (!_inventory.TryToAddItemByItemID(kind, 1, true))
            return null;
        QuickSlotItem? slot = SlotHolding(kind);
        if (slot != null)
        {
            _inventory.SelectQuickSlot(slot);
            if (_placement.PlaceSelectedAt(block, (byte)variant) && block.buildingOnMe != null)
                return block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
        }
        _inventory.RemoveItemByItemID_Count1(kind, 1);
        _inventory.ClearQuickSlotSelection();
        return null;
    }

    private QuickSlotItem? SlotHolding(ItemID kind)
    {
        QuickSlotItem[] slots = _inventory.quickSlots;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].myItemID == kind && slots[i].count > 0)
                return slots[i];
        }
        return null;
    }
}
