namespace Botworks.Game.Foundation.Localization;

/// <summary>
/// How the text tables are written: one entry per line, a backslash-n inside an entry for a line break,
/// and in tips one mark character per colour span.
/// </summary>
public static class TextTableFormat
{
    /// <summary>Every item description row starts with this tag; the item's name follows it.</summary>
    public const string ItemNamePrefix = "<color=#22FF99FF>";

    private const string EscapedLineBreak = "\\n";

    /// <summary>Splits at line feeds only: a carriage return stays in its row and an empty line is an empty entry.</summary>
    public static string[] SplitRows(string text) => text.Split('\n');

    public static string InterfaceRow(string row) => row.Replace(EscapedLineBreak, "\n");

    /// <summary>Tips mark a keyword with *, % or $ before it and ^ after it.</summary>
    public static string TipRow(string row) => row
        .Replace(EscapedLineBreak, "\n")
        .Replace("*", "<color=#FF3300FF>")
        .Replace("%", "<color=#0066CCFF>")
        .Replace("$", "<color=#FFFF00FF>")
        .Replace("^", "</color>");

    /// <summary>A description keeps an empty line after its coloured name line.</summary>
    public static string ItemDescriptionRow(string row) => row.Replace(EscapedLineBreak, "\n\n");

    /// <summary>The name between the prefix and the next tag; empty for a row too short to hold one.</summary>
    public static string ItemNameOf(string row)
    {
        int start = ItemNamePrefix.Length;
        if (row.Length < start)
            return string.Empty;
        int end = row.IndexOf('<', start);
        return end < 0 ? row[start..] : row[start..end];
    }
}
