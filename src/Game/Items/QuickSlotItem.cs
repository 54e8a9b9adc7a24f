using Botworks.Game.Foundation;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Items;

/// <summary>One quick slot: it carries its own kind and count and empties itself at a count of 0 or less.</summary>
public sealed class QuickSlotItem : Behaviour
{
    public SceneObject? selectionObj;

    private int _count;
    private ItemID _myItemID = ItemID.NOONE;
    private bool _isSelected;

    public int count
    {
        get => _count;
        set
        {
            _count = value;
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
        }
    }

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            if (selectionObj != null)
                selectionObj.SetActive(value);
        }
    }

    /// <summary>Kind first, then count, so a count of 0 leaves the slot empty.</summary>
    public void SetParameters(ItemID _itemID, int _count)
    {
        myItemID = _itemID;
        count = _count;
    }
}
