using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Scenes;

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

    /// <summary>Clears the grass, puts the bag on the block and empties every quick slot into it.</summary>
    public static ContainerItemCtrl Drop(BlockCtrl block, ObjectTemplate bagTemplate, QuickSlotItem[] quickSlots)
    {
        Scene scene = block.scene;
        if (block.objectOnMe != null)
        {
            scene.Destroy(block.objectOnMe);
            block.objectOnMe = null;
        }
        SceneObject bag = scene.Instantiate(bagTemplate, block.transform.position);
        block.buildingOnMe = bag;
        // A changed block is what the save keeps, and it outlives the chunk.
        SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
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
        return container;
    }
}
