using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Items;

/// <summary>The icon of an item from the game's icon table; none before the table exists or for no item.</summary>
public static class ItemIcon
{
    public static Sprite? Of(ItemID id)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general == null)
            return null;
        Sprite[] icons = general.itemIcons;
        return (uint)id < (uint)icons.Length ? icons[(int)id] : null;
    }
}
