using Botworks.Game.Foundation;
using Botworks.Game.Items;

namespace Botworks.Game.Production;

/// <summary>How a machine's container takes one unit from a belt or another machine.</summary>
public static class ContainerIntake
{
    /// <summary>A belt stops feeding a kind once its stack holds this many.</summary>
    public const int MaxRawStack = 250;

    /// <summary>Grows a held stack of the kind by one below <see cref="MaxRawStack"/>, or puts one unit in through the container.</summary>
    public static bool AddOneGrowingStack(ContainerItemCtrl container, ItemID itemID)
    {
        InventoryFeedItem? stack = container.GetItemByID(itemID);
        if (stack != null)
        {
            if (stack.count >= MaxRawStack)
                return false;
            stack.count++;
            container.isSomethingChanged = true;
            container.containerHasChanges = true;
            return true;
        }
        return AddOneThroughContainer(container, itemID);
    }

    /// <summary>One unit as the container takes it, its size limit respected.</summary>
    public static bool AddOneThroughContainer(ContainerItemCtrl container, ItemID itemID)
    {
        int one = 1;
        return container.TryToAddItemByItemID(itemID, ref one, false, FeedItemFromType.NOONE);
    }
}
