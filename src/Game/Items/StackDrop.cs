using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>
/// What letting go of a dragged stack does, by where it came from and where it lands: stacks of one kind
/// merge (up to a full stack, the rest stays behind), stacks of two kinds swap, and a stack let go on free
/// room is added there as far as it fits. Whatever does not fit stays where the drag began.
/// </summary>
public sealed class StackDrop
{
    private readonly InventoryCtrl _inventory;
    private readonly DragSource _source;

    public StackDrop(InventoryCtrl inventory, DragSource source)
    {
        _inventory = inventory;
        _source = source;
    }

    private bool fromInventory => _source.from == ItemOnMouseFromType.FromInventory;
    private bool fromSlot => _source.from == ItemOnMouseFromType.FromQSlot;
    private bool fromContainer => _source.from == ItemOnMouseFromType.FromContainer;

    public void Apply(DropTarget target)
    {
        switch (target.place)
        {
            case DropPlace.InventoryStack:
            case DropPlace.ContainerStack:
                MergeOrSwap(target.view!);
                break;
            case DropPlace.InventorySpot:
                if (!fromInventory && _inventory.TryToAddItemByItemID(_source.kind, _source.count, false))
                    _source.Clear();
                break;
            case DropPlace.QuickSlot:
                OnQuickSlot(target.slot!);
                break;
            case DropPlace.ContainerSpot:
            case DropPlace.ContainerTab:
                if (!fromContainer)
                    AddToContainer();
                break;
            case DropPlace.RecycleBin:
                _source.Clear();
                break;
            case DropPlace.InventoryTab:
                if (!fromInventory)
                    AddToInventory();
                break;
        }
    }

    private void MergeOrSwap(IStackOfItems target)
    {
        if (target.stackItemID == _source.kind)
            Merge(target);
        else
            Swap(target);
    }

    private void OnQuickSlot(QuickSlotItem slot)
    {
        if (slot == _source.slot)
            return;
        if (slot.myItemID == ItemID.NOONE)
        {
            slot.SetParameters(_source.kind, _source.count);
            _source.Clear();
            if (fromSlot)
                _inventory.SelectQuickSlot(slot);
            return;
        }
        if (slot.myItemID == _source.kind)
            Merge(slot);
        else if (fromInventory)
            PutInventoryStackInto(slot);
        else
            Swap(slot);
        _inventory.SelectQuickSlot(slot);
    }

    /// <summary>
    /// The slot's old content goes to the inventory as one batch and the slot takes the dragged stack. Where the
    /// batch finds no room, the dragged stack's own place takes it instead, so nothing is lost.
    /// </summary>
    private void PutInventoryStackInto(QuickSlotItem slot)
    {
        if (!_inventory.TryToAddItemByItemID(slot.myItemID, slot.count, false))
        {
            Swap(slot);
            return;
        }
        slot.SetParameters(_source.kind, _source.count);
        _source.Clear();
    }

    private void Merge(IStackOfItems target)
    {
        int sum = target.count + _source.count;
        if (sum <= Constants.MAX_ITEMS_STACK)
        {
            target.count = sum;
            _source.Clear();
            return;
        }
        target.count = Constants.MAX_ITEMS_STACK;
        _source.SetCount(sum - Constants.MAX_ITEMS_STACK);
    }

    private void Swap(IStackOfItems target)
    {
        ItemID kind = target.stackItemID;
        int count = target.count;
        SetContent(target, _source.kind, _source.count);
        _source.SetContent(kind, count);
    }

    private static void SetContent(IStackOfItems target, ItemID id, int count)
    {
        if (target is QuickSlotItem slot)
            slot.SetParameters(id, count);
        else if (target is InventoryItemCtrl view)
            view.SetParameters(id, count);
    }

    /// <summary>Into the opened container, within its size; the part placed leaves the dragged stack.</summary>
    private void AddToContainer()
    {
        ContainerItemCtrl? container = InventoryCtrl.containerCtrl;
        if (container == null)
            return;
        int rest = _source.count;
        container.TryToAddItemByItemID(_source.kind, ref rest, false, FeedItemFromType.NOONE);
        _source.SetCount(rest);
    }

    /// <summary>Into the inventory's stacks, not the quick slots; the part placed leaves the dragged stack.</summary>
    private void AddToInventory()
    {
        int rest = _source.count;
        _inventory.TryToAddItemByItemID(_source.kind, ref rest, false);
        _source.SetCount(rest);
    }
}
