using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Logistics;

/// <summary>
/// What a belt the player takes apart does with the items riding it: each goes back to the inventory, and those
/// that find no room wait in a garbage container on the belt's block, one that never times out.
/// </summary>
internal static class BeltRemoval
{
    public static void ReturnItems(ConveyorCtrl belt)
    {
        List<ItemOnConveyor> items = belt.itemsOnConveyor;
        if (items.Count == 0)
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        var left = new List<ItemID>();
        for (int i = 0; i < items.Count; i++)
        {
            if (inventory == null || !inventory.TryToAddItemByItemID(items[i].itemID, 1, true))
                left.Add(items[i].itemID);
            ItemObjectPool.Return(items[i]);
        }
        BlockCtrl? block = belt.myBuildInfo == null ? null : BuildingsOnBlocks.BlockOf(belt.myBuildInfo);
        if (left.Count > 0 && block != null)
            LeaveGarbage(block, left);
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(belt.transform.position);
        items.Clear();
    }

    private static void LeaveGarbage(BlockCtrl block, List<ItemID> left)
    {
        BuildigInfoCtrl garbage = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.ContainerGarbage, 0);
        ContainerItemCtrl? container = garbage.myItemsContainer;
        if (container != null)
        {
            for (int i = 0; i < left.Count; i++)
            {
                int one = 1;
                container.TryToAddItemByItemID(left[i], ref one, true, FeedItemFromType.NOONE);
            }
        }
        GarbageCtrl? garbageCtrl = garbage.GetBehaviour<GarbageCtrl>();
        if (garbageCtrl != null)
            garbageCtrl.isAutodestroyable = false;
        block.isWalkable = false;
    }
}
