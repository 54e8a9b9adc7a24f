using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Player;

/// <summary>
/// What a dying robot leaves in its bag: the quick slots' whole stacks, never the inventory.
/// </summary>
public static class PlayerGarbageBag
{
    /// <summary>
    /// Puts the robot's garbage container on the block (grass gives way) and empties every quick slot into it. It
    /// never goes by itself; it goes once emptied.
    /// </summary>
    public static ContainerItemCtrl Drop(BlockCtrl block, QuickSlotItem[] quickSlots)
    {
        BuildigInfoCtrl bag = GarbageDrop.Lay(block);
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
        return container;
    }
}
