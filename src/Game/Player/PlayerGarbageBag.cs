using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Player;

/// <summary>
/// Where a dying robot leaves its bag, and what goes in: the quick slots' whole stacks, never the inventory.
/// </summary>
public static class PlayerGarbageBag
{
    /// <summary>Only bare ground or grass without a building has room for a bag.</summary>
    public static bool CanLieOn(BlockCtrl block)
    {
        if (block.buildingOnMe != null)
            return false;
        if (block.objectOnMe == null)
            return true;
        UpperObjectCtrl? upper = block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        return upper != null && upper.myGlobalType == GlobalObjectType.Grass;
    }

    /// <summary>
    /// Clears the grass, puts the robot's garbage container on the block and empties every quick slot into it. It
    /// never goes by itself; it goes once emptied.
    /// </summary>
    public static ContainerItemCtrl Drop(BlockCtrl block, QuickSlotItem[] quickSlots)
    {
        if (block.objectOnMe != null)
        {
            block.scene.Destroy(block.objectOnMe);
            block.objectOnMe = null;
        }
        BuildigInfoCtrl bag = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.ContainerGarbage, 0);
        bag.RequireBehaviour<GarbageCtrl>().isPlayerGarbage = true;
        ContainerItemCtrl container = bag.RequireBehaviour<ContainerItemCtrl>();
        for (int i = 0; i < quickSlots.Length; i++)
        {
            QuickSlotItem slot = quickSlots[i];
            if (slot == null || slot.myItemID == ItemID.NOONE)
                continue;
            int count = slot.count;
            container.TryToAddItemByItemID(slot.myItemID, ref count, true, FeedItemFromType.NOONE);
            slot.SetParameters(ItemID.NOONE, 0);
        }
        // Like every garbage container it stands in the way.
        block.isWalkable = false;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(block.transform.position);
        return container;
    }
}
