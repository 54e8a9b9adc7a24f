using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Items;

/// <summary>
/// The item store of a building: ordered stacks, filled partial-first, with the selectors by which
/// machines find the stack they work on. While the inventory screen shows this container, every
/// change is mirrored into its views at once.
/// </summary>
public sealed class ContainerItemCtrl : Behaviour, ISavedSection<ContainerRecord>
{
    public byte containerSize = 9;
    public bool useDictCount;
    public readonly List<InventoryFeedItem> itemsList = new();
    public readonly Dictionary<ItemID, InventoryFeedItem> cachedItemsCounts = new();
    public bool isSomethingChanged;
    public bool containerHasChanges;
    public int prevCount;
    public bool destroying;

    private readonly List<ItemID> _emptiedKinds = new();

    public bool isContainerMaxCount => itemsList.Count >= containerSize;

    private bool isOnScreen
    {
        get
        {
            InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
            return inventory != null && inventory.isShown && InventoryCtrl.containerCtrl == this;
        }
    }

    /// <summary>
    /// Fills the partial stacks of the kind first (retagging each one visited), then opens new stacks.
    /// The size limit is checked once before the first new stack, so one large call may go past it.
    /// On return <paramref name="countToAdd"/> holds what found no room.
    /// </summary>
    public bool TryToAddItemByItemID(ItemID itemID, ref int countToAdd, bool ignoreContainerSize, FeedItemFromType feedItemFromType)
    {
        bool foundPartialStack = false;
        for (int i = StackMath.NextWithRoom(itemsList, itemID, 0); i >= 0; i = StackMath.NextWithRoom(itemsList, itemID, i + 1))
        {
            foundPartialStack = true;
            itemsList[i].fromType = feedItemFromType;
            isSomethingChanged = true;
            containerHasChanges = true;
            if (StackMath.TopUp(itemsList[i], ref countToAdd))
                break;
        }

        if (countToAdd <= 0)
            return foundPartialStack;
        if (isContainerMaxCount && !ignoreContainerSize)
            return false;

        while (countToAdd > 0)
        {
            int amount = Math.Min(countToAdd, Constants.MAX_ITEMS_STACK);
            var stack = new InventoryFeedItem(amount, itemID, feedItemFromType);
            itemsList.Add(stack);
            countToAdd -= amount;
            if (isOnScreen)
            {
                InventoryCtrl.thisCtrl!.CreateItemGO_Container(stack);
                InventoryCtrl.thisCtrl.ResortContainer(this);
            }
            containerHasChanges = true;
        }
        return true;
    }

    public void RemoveItemByFeedItem(InventoryFeedItem feedItem)
    {
        itemsList.Remove(feedItem);
        if (isOnScreen)
            RemoveViewOf(feedItem, relayout: true);
        containerHasChanges = true;
    }

    public void RemoveItemByItemID(ItemID id)
    {
        InventoryFeedItem? stack = GetItemByID(id);
        if (stack is not null)
            RemoveItemByFeedItem(stack);
    }

    /// <summary>Takes <paramref name="count"/> items of a kind from its first stack onward; an excess is ignored.</summary>
    public void TryToRemoveItemCountByItemID(ItemID id, int count)
    {
        if (GetItemByID(id) is null)
            return;
        bool onScreen = isOnScreen;
        bool removedStack = false;
        for (int i = 0; i < itemsList.Count && count != 0; i++)
        {
            InventoryFeedItem stack = itemsList[i];
            if (stack.id != id)
                continue;
            if (stack.count <= count)
            {
                count -= stack.count;
                stack.count = 0;
                itemsList.RemoveAt(i);
                i--;
                removedStack = true;
                if (onScreen)
                    RemoveViewOf(stack, relayout: false);
            }
            else
            {
                stack.count -= count;
                count = 0;
                if (onScreen)
                    RefreshViewCountOf(stack);
            }
        }
        if (removedStack && onScreen)
            InventoryCtrl.thisCtrl!.ResortContainer(this);
        containerHasChanges = true;
    }

    public InventoryFeedItem? GetItemByID(ItemID id)
    {
        int index = StackMath.IndexOf(itemsList, id);
        return index < 0 ? null : itemsList[index];
    }

    public InventoryFeedItem? GetFirstItem() => itemsList.Count > 0 ? itemsList[0] : null;

    public int GetTotalCountOfItem(ItemID id) => StackMath.TotalOf(itemsList, id);

    /// <summary>The total as of this frame's rebuild; only containers with <see cref="useDictCount"/> rebuild it.</summary>
    public int GetTotalCountOfItemDict(ItemID id) =>
        cachedItemsCounts.TryGetValue(id, out InventoryFeedItem? total) ? total.count : 0;

    /// <summary>Not even one more item of the kind fits without ignoring the size limit.</summary>
    public bool isContainerFull(ItemID itemID) => isContainerMaxCount && !StackMath.HasRoomFor(itemsList, itemID);

    public void Dict_AddItemOrCount(ItemID id, int count)
    {
        if (cachedItemsCounts.TryGetValue(id, out InventoryFeedItem? total))
            total.count += count;
        else
            cachedItemsCounts.Add(id, new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
    }

    public InventoryFeedItem? GetSolidFuelItem() => FirstStack(static stack => FuelRules.isBurnable(stack.id));
    public InventoryFeedItem? GetUncleanItemAsClone() => CloneOf(GetUncleanItem());
    public InventoryFeedItem? GetTurelAmmo() => FirstStack(static stack => stack.id == ItemID.PlasmaCell);
    public InventoryFeedItem? GetCleanItem() => FirstStack(static stack => ProcessingRules.isCleanedItem(stack.id));
    public InventoryFeedItem? GetPressableItemAsClone() => CloneOf(GetPressableItem());
    public InventoryFeedItem? GetSawableItemAsClone() => CloneOf(GetSawableItem());
    public InventoryFeedItem? GetSliceableItemAsClone(bool isFruit) => CloneOf(GetSliceableItem(isFruit));

    // PERF: the machines copy a raw stack into a record of their own; these find it without making a clone.
    public InventoryFeedItem? GetUncleanItem() => FirstStack(static stack => ProcessingRules.isUncleanedItem(stack.id));
    public InventoryFeedItem? GetPressableItem() => FirstStack(static stack => ProcessingRules.isPressable(stack.id));
    public InventoryFeedItem? GetSawableItem() => FirstStack(static stack => ProcessingRules.isSawable(stack.id));
    public InventoryFeedItem? GetSmeltableItem() => FirstStack(static stack => ProcessingRules.isSmeltable(stack.id));

    public InventoryFeedItem? GetSliceableItem(bool isFruit) => isFruit
        ? FirstStack(static stack => ProcessingRules.isSliceable(stack.id, true))
        : FirstStack(static stack => ProcessingRules.isSliceable(stack.id, false));

    public InventoryFeedItem? GetUnitItem() => FirstStack(static stack => CombatItemRules.isUnit(stack.id));
    public InventoryFeedItem? GetSplitedItem() => FirstStack(static stack => ProcessingRules.isSawnOrSlicedProduct(stack.id));
    public InventoryFeedItem? GetPressedItem() => FirstStack(static stack => ProcessingRules.isPlate(stack.id));
    public InventoryFeedItem? GetAssembledItem() => FirstStack(static stack => stack.fromType == FeedItemFromType.FromAssembling);
    public InventoryFeedItem? GetSmeltedItem() => FirstStack(static stack => ProcessingRules.isSmeltedProduct(stack.id));
    public InventoryFeedItem? GetSmeltableItemAsClone() => CloneOf(GetSmeltableItem());

    public ContainerRecord SaveSection()
    {
        var record = new ContainerRecord();
        record.stacks.Capacity = itemsList.Count;
        for (int i = 0; i < itemsList.Count; i++)
            record.stacks.Add(new ContainerStackRecord(itemsList[i].id, itemsList[i].count, itemsList[i].fromType));
        return record;
    }

    /// <summary>The saved stacks are appended as they were, past the size limit and the stack size alike.</summary>
    public void LoadSection(ContainerRecord record)
    {
        for (int i = 0; i < record.stacks.Count; i++)
        {
            ContainerStackRecord stack = record.stacks[i];
            itemsList.Add(new InventoryFeedItem(stack.count, stack.id, stack.fromType));
        }
        containerHasChanges = true;
    }

    /// <summary>Called by the building while it is being destroyed: a container on screen closes the screen.</summary>
    public void OnCustomDestroy()
    {
        if (!isOnScreen)
            return;
        destroying = true;
        InventoryCtrl.thisCtrl!.isShown = false;
        InventoryCtrl.containerCtrl = null;
    }

    protected override void OnFrame()
    {
        if (destroying)
            return;
        if (useDictCount)
            RebuildCachedCounts();
        if (isOnScreen && (itemsList.Count != prevCount || isSomethingChanged))
        {
            InventoryCtrl inventory = InventoryCtrl.thisCtrl!;
            int views = Math.Min(inventory.currentContainerItemsList.Count, itemsList.Count);
            for (int i = 0; i < views; i++)
                inventory.ChangeItemGOInfo_Container(i, itemsList[i]);
            isSomethingChanged = false;
            prevCount = itemsList.Count;
        }
    }

    // PERF: the totals keep their records between frames (zeroed, refilled, emptied kinds dropped),
    // so a steady container allocates nothing while giving the same totals as a fresh rebuild.
    private void RebuildCachedCounts()
    {
        foreach (InventoryFeedItem total in cachedItemsCounts.Values)
            total.count = 0;
        for (int i = 0; i < itemsList.Count; i++)
            Dict_AddItemOrCount(itemsList[i].id, itemsList[i].count);
        _emptiedKinds.Clear();
        foreach (KeyValuePair<ItemID, InventoryFeedItem> pair in cachedItemsCounts)
        {
            if (pair.Value.count == 0)
                _emptiedKinds.Add(pair.Key);
        }
        for (int i = 0; i < _emptiedKinds.Count; i++)
            cachedItemsCounts.Remove(_emptiedKinds[i]);
    }

    // The selectors pass static lambdas, which are cached, so a scan allocates nothing.
    private InventoryFeedItem? FirstStack(Func<InventoryFeedItem, bool> matches)
    {
        for (int i = 0; i < itemsList.Count; i++)
        {
            if (matches(itemsList[i]))
                return itemsList[i];
        }
        return null;
    }

    private static InventoryFeedItem? CloneOf(InventoryFeedItem? stack) =>
        stack is null ? null : new InventoryFeedItem(stack.count, stack.id, FeedItemFromType.NOONE);

    private void RemoveViewOf(InventoryFeedItem stack, bool relayout)
    {
        InventoryCtrl inventory = InventoryCtrl.thisCtrl!;
        List<InventoryItemCtrl> views = inventory.currentContainerItemsList;
        for (int i = 0; i < views.Count; i++)
        {
            if (views[i].feedItem != stack)
                continue;
            InventoryItemCtrl view = views[i];
            views.RemoveAt(i);
            Destroy(view.gameObject);
            break;
        }
        if (relayout)
            inventory.ResortContainer(this);
    }

    private static void RefreshViewCountOf(InventoryFeedItem stack)
    {
        List<InventoryItemCtrl> views = InventoryCtrl.thisCtrl!.currentContainerItemsList;
        for (int i = 0; i < views.Count; i++)
        {
            if (views[i].feedItem == stack)
                views[i].count = stack.count;
        }
    }
}
