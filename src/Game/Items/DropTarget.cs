namespace Botworks.Game.Items;

/// <summary>A drop place with the stack view or quick slot found there, if any.</summary>
public readonly struct DropTarget
{
    public readonly DropPlace place;
    public readonly InventoryItemCtrl? view;
    public readonly QuickSlotItem? slot;

    public DropTarget(DropPlace place, InventoryItemCtrl? view = null, QuickSlotItem? slot = null)
    {
        this.place = place;
        this.view = view;
        this.slot = slot;
    }
}
