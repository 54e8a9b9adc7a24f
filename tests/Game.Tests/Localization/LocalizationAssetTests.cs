/*
 * Checks the shipped text tables in three languages for row counts, blank rows, carriage returns,
 * colour tags and item names. Two tests read the rows through RawRows, before any conversion,
 * because the loaders fill in empty rows for a missing table and would hide a wrong count. The
 * other two go through the LocalizationTables loaders and look at the text as the game gets it.
 */
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Files;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Localization;

/// <summary>The text tables shipped in assets/Localization, for every language.</summary>
public class LocalizationAssetTests : FreshGameStateTest
{
    public static TheoryData<string> Languages => new() { "EN", "RU", "UA" };

    public static TheoryData<string, string> Tables => new()
    {
        { LocalizationTables.InterfaceTable, "EN" }, { LocalizationTables.InterfaceTable, "RU" }, { LocalizationTables.InterfaceTable, "UA" },
        { LocalizationTables.TipsTable, "EN" }, { LocalizationTables.TipsTable, "RU" }, { LocalizationTables.TipsTable, "UA" },
        { LocalizationTables.ItemTable, "EN" }, { LocalizationTables.ItemTable, "RU" }, { LocalizationTables.ItemTable, "UA" },
        { LocalizationTables.DesktopTable, "EN" }, { LocalizationTables.DesktopTable, "RU" }, { LocalizationTables.DesktopTable, "UA" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_table_has_exactly_the_rows_its_indices_need(string lang)
    {
        Assert.Equal(82, RawRows(LocalizationTables.InterfaceTable + lang).Length);
        // The chain's tips, then at least twenty timed ones, the same in every language (a row more in one would
        // show an English-less tip, and a trailing line feed an empty one; the next test finds empty rows).
        Assert.Equal(RawRows(LocalizationTables.TipsTable + "EN").Length, RawRows(LocalizationTables.TipsTable + lang).Length);
        // The upper bound is left open, so more timed tips can be added as long as every language
        // gets them.
        Assert.InRange(RawRows(LocalizationTables.TipsTable + lang).Length, LocalizationTables.TipRows + 20, int.MaxValue);
        Assert.Equal(129, RawRows(LocalizationTables.ItemTable + lang).Length);
        Assert.Equal(DesktopLocalization.RowCount, RawRows(LocalizationTables.DesktopTable + lang).Length);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_holds_text_and_no_carriage_return(string table, string lang)
    {
        string[] rows = RawRows(table + lang);
        for (int i = 0; i < rows.Length; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(rows[i]), $"{table}{lang} row {i} is empty");
            // Rows are split at line feeds only, so a table saved with Windows line endings keeps
            // a carriage return in its rows and fails here.
            Assert.DoesNotContain('\r', rows[i]);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_tip_closes_each_colour_span_before_the_next_opens(string lang)
    {
        // A real UiText takes the markup apart, and plainText keeps only what it did not
        // understand as a tag. The check looks for the bare word "color", so a tip cannot use that
        // word in its own text either.
        UiText text = new Scene().CreateObject("Tip").AddBehaviour<UiText>();
        string[] tips = LocalizationTables.LoadTips(lang);
        for (int i = 0; i < tips.Length; i++)
        {
            text.text = tips[i];
            // A stray or unclosed mark leaves its tag in the shown text.
            Assert.DoesNotContain("color", text.plainText);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_item_row_names_its_item_once_and_goes_on_to_describe_it(string lang)
    {
        // The loader returns nothing; it fills the static itemNames and itemDescription arrays
        // read below.
        LocalizationTables.LoadItemTexts(lang);

        // Two items sharing a name in one language lower this count, as do two rows with no name.
        Assert.Equal(129, InventoryCtrl.itemNames.Distinct().Count());
        for (int i = 0; i < InventoryCtrl.itemDescription.Length; i++)
        {
            string row = InventoryCtrl.itemDescription[i];
            string name = InventoryCtrl.itemNames[i];
            Assert.False(string.IsNullOrWhiteSpace(name), $"item {i} has no name");
            Assert.StartsWith(TextTableFormat.ItemNamePrefix + name + "</color>\n\n", row);
            // The closing tag and the two line feeds after it are 8 + 2 = 10 characters, so the
            // row must hold at least one character of description beyond them.
            Assert.True(row.Length > TextTableFormat.ItemNamePrefix.Length + name.Length + 10, $"item {i} has no description");
        }
    }

    private static string[] RawRows(string resource)
    {
        string? text = TextResources.Load(resource);
        // Load gives null for a table it does not find, and this makes the test fail here.
        Assert.NotNull(text);
        return TextTableFormat.SplitRows(text);
    }
}
