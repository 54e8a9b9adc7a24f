using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>One quick slot: it carries its own kind and count and empties itself at a count of 0 or less.</summary>
public sealed class QuickSlotItem : StackView, IStackOfItems
{
    private int _count;
    private ItemID _myItemID = ItemID.NOONE;

    ItemID IStackOfItems.stackItemID => _myItemID;

    public int count
    {
        get => _count;
        set
        {
            _count = value;
            ShowCount(value);
            if (value <= 0)
                myItemID = ItemID.NOONE;
        }
    }

    public ItemID myItemID
    {
        get => _myItemID;
        set
        {
            _myItemID = value;
            if (value == ItemID.NOONE)
                isSelected = false;
            ShowKind();
        }
    }

    /// <summary>Kind first, then count, so a count of 0 leaves the slot empty.</summary>
    public void SetParameters(ItemID _itemID, int _count)
    {
        myItemID = _itemID;
        count = _count;
    }

    protected override void ShowState()
    {
        ShowKind();
        ShowCount(_count);
    }

    private void ShowKind()
    {
        ShowContent(_myItemID != ItemID.NOONE);
        if (_myItemID != ItemID.NOONE)
            ShowIcon(_myItemID);
    }
}
