using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// What a belt or an underground belt the player takes apart does with the items it carries: each goes back to the
/// inventory, and those that find no room wait in a garbage container on the block, one that never times out.
/// </summary>
internal static class BeltRemoval
{
    public static void ReturnItems(ConveyorCtrl belt)
    {
        BlockCtrl? block = belt.myBuildInfo == null ? null : BuildingsOnBlocks.BlockOf(belt.myBuildInfo);
        ReturnItems(belt.scene, belt.itemsOnConveyor, block, belt.transform.position);
    }

    /// <summary>Empties <paramref name="items"/>; the garbage, if any is needed, stands on <paramref name="block"/>.</summary>
    public static void ReturnItems(Scene scene, List<ItemOnConveyor> items, BlockCtrl? block, Vec2 at)
    {
        if (items.Count == 0)
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        var left = new List<ItemID>();
        for (int i = 0; i < items.Count; i++)
        {
            if (inventory == null || !inventory.TryToAddItemByItemID(items[i].itemID, 1, true))
                left.Add(items[i].itemID);
            BeltItems.Release(scene, items[i]);
        }
        if (left.Count > 0 && block != null)
            LeaveGarbage(block, left);
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(at);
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
