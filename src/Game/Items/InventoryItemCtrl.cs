using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>
/// One item view: an inventory stack (the view is the stack), a view of a container's stack, or the
/// item being dragged. A container view writes its count and kind through into the container's stack.
/// </summary>
public sealed class InventoryItemCtrl : StackView, IStackOfItems
{
    public InventoryFeedItem? feedItem;
    public QuickSlotItem? fromQSlotItem;
    public ItemOnMouseFromType from = ItemOnMouseFromType.NOONE;
    public ItemID myItemID = ItemID.NOONE;

    private int _count;

    ItemID IStackOfItems.stackItemID => myItemID;

    public int count
    {
        get => _count;
        set
        {
            _count = value;
            if (feedItem is not null)
                feedItem.count = value;
            ShowCount(value);
        }
    }

    public void SetParameters(ItemID itemID, int countToAdd)
    {
        count = countToAdd;
        myItemID = itemID;
        if (feedItem is not null)
            feedItem.id = itemID;
        ShowIcon(itemID);
    }

    protected override void ShowState()
    {
        ShowCount(_count);
        ShowIcon(myItemID);
    }
}
