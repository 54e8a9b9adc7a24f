using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>
/// Where the dragged stack lives: an inventory stack (the dragged view itself), a quick slot (the view only
/// shows its content) or a container's stack (the view writes through into it). Every change to the dragged
/// stack goes through here, so the stack at its origin is the one that changes.
/// </summary>
public sealed class DragSource
{
    private readonly InventoryCtrl _inventory;

    public DragSource(InventoryCtrl inventory)
    {
        _inventory = inventory;
    }

    public InventoryItemCtrl view { get; private set; } = null!;
    public ItemOnMouseFromType from { get; private set; } = ItemOnMouseFromType.NOONE;

    /// <summary>The source is gone: its stack was used up, moved away or destroyed.</summary>
    public bool isCleared { get; private set; }

    public QuickSlotItem? slot => from == ItemOnMouseFromType.FromQSlot ? view.fromQSlotItem : null;

    public ItemID kind => from == ItemOnMouseFromType.FromQSlot ? slot!.myItemID : view.myItemID;

    public int count => from == ItemOnMouseFromType.FromQSlot ? slot!.count : view.count;

    public void Take(InventoryItemCtrl dragged, ItemOnMouseFromType origin, QuickSlotItem? fromSlot)
    {
        view = dragged;
        from = origin;
        dragged.from = origin;
        dragged.fromQSlotItem = fromSlot;
        isCleared = false;
    }

    /// <summary>Gives the dragged stack another kind and count (the other half of a swap).</summary>
    public void SetContent(ItemID id, int newCount)
    {
        if (from == ItemOnMouseFromType.FromQSlot)
            slot!.SetParameters(id, newCount);
        view.SetParameters(id, newCount);
    }

    /// <summary>Leaves <paramref name="newCount"/> items in the dragged stack; none clears it.</summary>
    public void SetCount(int newCount)
    {
        if (newCount <= 0)
        {
            Clear();
            return;
        }
        if (from == ItemOnMouseFromType.FromQSlot)
            slot!.count = newCount;
        view.count = newCount;
    }

    /// <summary>
    /// Empties the origin: the inventory view is destroyed, the quick slot emptied (and no longer selected),
    /// the container's stack removed.
    /// </summary>
    public void Clear()
    {
        if (isCleared)
            return;
        isCleared = true;
        switch (from)
        {
            case ItemOnMouseFromType.FromInventory:
                _inventory.RemoveInventoryView(view);
                break;
            case ItemOnMouseFromType.FromQSlot:
                QuickSlotItem fromSlot = slot!;
                fromSlot.SetParameters(ItemID.NOONE, 0);
                if (InventoryCtrl.currentSelectedQSlot == fromSlot)
                    _inventory.ClearQuickSlotSelection();
                break;
            case ItemOnMouseFromType.FromContainer:
                ContainerItemCtrl? container = InventoryCtrl.containerCtrl;
                if (container != null && view.feedItem is InventoryFeedItem stack)
                    container.RemoveItemByFeedItem(stack);
                break;
        }
    }
}
