using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Player;

/// <summary>Taking one of the player's buildings apart with the tool: the room it needs and what it gives back.</summary>
public static class BuildingDismantler
{
    /// <summary>Stacks the player could still open: free inventory stacks plus empty quick slots.</summary>
    public static int FreeStackRoom(InventoryCtrl inventory) =>
        inventory.currentInventorySizeInItems - inventory.inventoryList.Count + inventory.GetCountOfEmptyQSlots();

    /// <summary>Room for the building's own item and, when it has a container, a stack for each of its stacks.</summary>
    public static bool HasRoomFor(BuildigInfoCtrl building, InventoryCtrl inventory)
    {
        if (inventory.isInventoryFull(building.createdFromItemID))
            return false;
        ContainerItemCtrl? container = building.myItemsContainer;
        return !building.haveItemsContainer || container == null || FreeStackRoom(inventory) >= 1 + container.itemsList.Count;
    }

    /// <summary>
    /// Gives the building's item and contents to the player and removes it. A damaged building gives only its
    /// contents and goes the way a destroyed one does.
    /// </summary>
    public static void Dismantle(BuildigInfoCtrl building, InventoryCtrl inventory, UpperFinderCollectorCtrl finder)
    {
        if (building.isBrokenBuilding)
        {
            TakeContents(building, inventory);
            building.health = 0;
            building.CheckHealth(true, false, true);
            return;
        }
        inventory.TryToAddItemByItemID(building.createdFromItemID, 1, true);
        TakeContents(building, inventory);
        BlockCtrl? block = building.blockUnderMe == null ? null : building.blockUnderMe.GetBehaviour<BlockCtrl>();
        if (block != null)
            block.isWalkable = true;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null && building.createdFromItemID != ItemID.ConveyorBeltTier1)
            chunk.RecalculatePathfindingGridInArea(building.transform.position);
        building.RemoveMeFromAnotherConnections();
        building.scene.Destroy(building.gameObject);
        finder.closestGO = null;
    }

    private static void TakeContents(BuildigInfoCtrl building, InventoryCtrl inventory)
    {
        ContainerItemCtrl? container = building.myItemsContainer;
        if (!building.haveItemsContainer || container == null)
            return;
        for (int i = 0; i < container.itemsList.Count; i++)
        {
            InventoryFeedItem stack = container.itemsList[i];
            int count = stack.count;
            inventory.TryToAddItemByItemID(stack.id, ref count, true);
        }
    }
}
