using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>
/// The arithmetic of stacks of up to <see cref="Constants.MAX_ITEMS_STACK"/> items that containers, the
/// inventory and the quick slots share: room, topping up, totals and finding. Loops by index, no allocation.
/// </summary>
public static class StackMath
{
    public static int RoomIn(IStackOfItems stack) => Constants.MAX_ITEMS_STACK - stack.count;

    /// <summary>Whether <paramref name="count"/> more items fit in the stack without passing the limit.</summary>
    public static bool Fits(IStackOfItems stack, int count) => stack.count + count <= Constants.MAX_ITEMS_STACK;

    /// <summary>The first stack of the kind at or after <paramref name="from"/> that is not full, or -1.</summary>
    public static int NextWithRoom<T>(IList<T> stacks, ItemID id, int from) where T : class, IStackOfItems
    {
        for (int i = from; i < stacks.Count; i++)
        {
            T stack = stacks[i];
            if (stack.stackItemID == id && stack.count < Constants.MAX_ITEMS_STACK)
                return i;
        }
        return -1;
    }

    public static bool HasRoomFor<T>(IList<T> stacks, ItemID id) where T : class, IStackOfItems =>
        NextWithRoom(stacks, id, 0) >= 0;

    /// <summary>Moves as much of <paramref name="countToAdd"/> into the stack as it has room for; true when nothing is left.</summary>
    public static bool TopUp(IStackOfItems stack, ref int countToAdd)
    {
        int moved = Math.Min(RoomIn(stack), countToAdd);
        stack.count += moved;
        countToAdd -= moved;
        return countToAdd <= 0;
    }

    /// <summary>
    /// Tops up the stacks of the kind that are not full, in order, until nothing is left; returns whether any
    /// such stack existed.
    /// </summary>
    public static bool FillStacksWithRoom<T>(IList<T> stacks, ItemID id, ref int countToAdd) where T : class, IStackOfItems
    {
        bool any = false;
        for (int i = NextWithRoom(stacks, id, 0); i >= 0; i = NextWithRoom(stacks, id, i + 1))
        {
            any = true;
            if (TopUp(stacks[i], ref countToAdd))
                break;
        }
        return any;
    }

    /// <summary>The first stack of the kind into which a whole batch fits, or -1.</summary>
    public static int FirstFitting<T>(IList<T> stacks, ItemID id, int batch) where T : class, IStackOfItems
    {
        for (int i = 0; i < stacks.Count; i++)
        {
            if (stacks[i].stackItemID == id && Fits(stacks[i], batch))
                return i;
        }
        return -1;
    }

    /// <summary>The first stack holding the kind (for quick slots, <see cref="ItemID.NOONE"/> finds an empty one), or -1.</summary>
    public static int IndexOf<T>(IList<T> stacks, ItemID id) where T : class, IStackOfItems
    {
        for (int i = 0; i < stacks.Count; i++)
        {
            if (stacks[i].stackItemID == id)
                return i;
        }
        return -1;
    }

    public static int TotalOf<T>(IList<T> stacks, ItemID id) where T : class, IStackOfItems
    {
        int total = 0;
        for (int i = 0; i < stacks.Count; i++)
        {
            if (stacks[i].stackItemID == id)
                total += stacks[i].count;
        }
        return total;
    }
}
