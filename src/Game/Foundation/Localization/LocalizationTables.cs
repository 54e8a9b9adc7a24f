using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Platform.Files;

namespace Botworks.Game.Foundation.Localization;

/// <summary>
/// Reads the three text tables of a language ("EN", "RU", "UA"), and the desktop panels' table, into the arrays
/// of their owners.
/// A missing or short table never stops the game: each table is padded with empty rows up to the rows its
/// indices need, so a missing entry shows as an empty text.
/// </summary>
public static class LocalizationTables
{
    public const string InterfaceTable = "Localization/others_";
    public const string TipsTable = "Localization/tips_";
    public const string ItemTable = "Localization/item_description_";
    public const string DesktopTable = "Localization/desktop_";

    /// <summary>One row per <see cref="OtherLocalization"/> constant.</summary>
    public const int InterfaceRows = OtherLocalization.ingredients + 1;

    /// <summary>One row per named tip; further rows are the timed tips after the chain.</summary>
    public const int TipRows = (int)TipID.BetweenMachines + 1;

    public const int ItemRows = (int)ItemID.lenght;

    public static void ReloadAll(string lang)
    {
        GeneralCtrl.otherLocalization = LoadInterfaceStrings(lang);
        TipsCtrl.LoadLocalization(lang);
        InventoryCtrl.LoadLocalization(lang);
        DesktopLocalization.rows = LoadDesktopStrings(lang);
    }

    /// <summary>Written like the interface strings.</summary>
    public static string[] LoadDesktopStrings(string lang)
    {
        string[] rows = ReadRows(DesktopTable + lang, DesktopLocalization.RowCount);
        for (int i = 0; i < rows.Length; i++)
            rows[i] = TextTableFormat.InterfaceRow(rows[i]);
        return rows;
    }

    public static string[] LoadInterfaceStrings(string lang)
    {
        string[] rows = ReadRows(InterfaceTable + lang, InterfaceRows);
        for (int i = 0; i < rows.Length; i++)
            rows[i] = TextTableFormat.InterfaceRow(rows[i]);
        return rows;
    }

    public static string[] LoadTips(string lang)
    {
        string[] rows = ReadRows(TipsTable + lang, TipRows);
        for (int i = 0; i < rows.Length; i++)
            rows[i] = TextTableFormat.TipRow(rows[i]);
        return rows;
    }

    /// <summary>Fills the item descriptions and the names cut out of them, both indexed by <see cref="ItemID"/>.</summary>
    public static void LoadItemTexts(string lang)
    {
        string[] rows = ReadRows(ItemTable + lang, ItemRows);
        string[] names = new string[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            names[i] = TextTableFormat.ItemNameOf(rows[i]);
            rows[i] = TextTableFormat.ItemDescriptionRow(rows[i]);
        }
        InventoryCtrl.itemDescription = rows;
        InventoryCtrl.itemNames = names;
    }

    private static string[] ReadRows(string resource, int rowsNeeded)
    {
        string? text = TextResources.Load(resource);
        string[] rows = text is null ? Array.Empty<string>() : TextTableFormat.SplitRows(text);
        if (rows.Length >= rowsNeeded)
            return rows;
        string[] padded = new string[rowsNeeded];
        Array.Fill(padded, string.Empty);
        rows.CopyTo(padded, 0);
        return padded;
    }
}
