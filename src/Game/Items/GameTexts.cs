using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>Rows of the loaded text tables, empty where a table has no such row (before it is loaded, or short).</summary>
public static class GameTexts
{
    /// <summary>A row of the interface table.</summary>
    public static string Word(int row)
    {
        string[] words = GeneralCtrl.otherLocalization;
        return (uint)row < (uint)words.Length ? words[row] : "";
    }

    /// <summary>The item's name in the language chosen.</summary>
    public static string ItemName(ItemID item)
    {
        string[] names = InventoryCtrl.itemNames;
        return (uint)item < (uint)names.Length ? names[(int)item] : "";
    }
}
