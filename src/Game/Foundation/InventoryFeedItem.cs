namespace Botworks.Game.Foundation;

/// <summary>
/// One stack of items. A reference object on purpose: whoever finds a stack in a list
/// and changes its count changes the list's stack.
/// </summary>
public sealed class InventoryFeedItem : IStackOfItems
{
    public int count;
    public ItemID id;
    public FeedItemFromType fromType;

    public InventoryFeedItem(int count, ItemID id, FeedItemFromType fromType)
    {
        this.count = count;
        this.id = id;
        this.fromType = fromType;
    }

    ItemID IStackOfItems.stackItemID => id;

    int IStackOfItems.count
    {
        get => count;
        set => count = value;
    }
}
