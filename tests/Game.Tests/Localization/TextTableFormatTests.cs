/*
 * Pins down how raw table text is split into rows and how interface, tip and item rows are
 * converted. The tip test puts its row into a UiText and uses FindRun to check the colour a word
 * is shown in, so it does not depend on the exact markup; the others compare strings.
 */
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Localization;

public class TextTableFormatTests
{
    [Fact]
    public void Rows_split_at_line_feeds_only_keeping_carriage_returns_and_empty_lines()
    {
        // The final line feed yields a fourth, empty row, so a table file that ends in one has a
        // row too many.
        Assert.Equal(new[] { "a\r", "", "b", "" }, TextTableFormat.SplitRows("a\r\n\nb\n"));
    }

    [Fact]
    public void Interface_rows_turn_backslash_n_into_one_line_break()
    {
        // The verbatim input holds a backslash and an n as two characters; the expected string
        // holds a real line feed.
        Assert.Equal("Are you sure?\nYes", TextTableFormat.InterfaceRow(@"Are you sure?\nYes"));
    }

    [Theory]
    [InlineData("*", "FF3300FF")]
    [InlineData("%", "0066CCFF")]
    [InlineData("$", "FFFF00FF")]
    public void A_tip_word_between_a_mark_and_a_caret_is_shown_in_the_marks_colour(string mark, string hex)
    {
        UiText text = new Scene().CreateObject("Tip").AddBehaviour<UiText>();

        text.text = TextTableFormat.TipRow($@"Find the {mark}teleporter^.\nGo!");

        Assert.Equal("Find the teleporter.\nGo!", text.plainText);
        TextRun word = FindRun(text, "teleporter");
        Assert.True(word.hasColor);
        Assert.True(Rgba.TryParseHex(hex, out Rgba expected));
        Assert.Equal(expected, word.color);
        // The colour must not reach back to the words before the mark.
        Assert.False(FindRun(text, "Find").hasColor);
    }

    [Fact]
    public void A_description_row_gives_the_name_and_an_empty_line_after_the_name_line()
    {
        const string row = @"<color=#22FF99FF>Iron ingot</color>\nSmelted in the forge.";

        Assert.Equal("Iron ingot", TextTableFormat.ItemNameOf(row));
        // The single break after the name becomes two, which shows as an empty line.
        Assert.Equal("<color=#22FF99FF>Iron ingot</color>\n\nSmelted in the forge.", TextTableFormat.ItemDescriptionRow(row));
    }

    /// <summary>
    /// The full opening tag has 17 characters. The third row stops after 12, so cutting the tag off
    /// without checking the length would throw.
    /// </summary>
    [Theory]
    [InlineData("<color=#22FF99FF>Wires", "Wires")]
    [InlineData("<color=#22FF99FF>", "")]
    [InlineData("<color=#22FF", "")]
    [InlineData("", "")]
    public void A_name_runs_to_the_end_of_a_row_without_a_closing_tag_and_is_empty_for_a_short_row(string row, string name)
    {
        Assert.Equal(name, TextTableFormat.ItemNameOf(row));
    }

    /// <summary>
    /// Returns the run that holds the whole first occurrence of the word. In "Find the teleporter."
    /// the word starts at 9 and is 10 long, so the run must start at 9 or earlier and end at 19 or
    /// later. A word that is missing or split between two runs ends in the exception.
    /// </summary>
    private static TextRun FindRun(UiText text, string word)
    {
        int at = text.plainText.IndexOf(word, StringComparison.Ordinal);
        for (int i = 0; i < text.runCount; i++)
        {
            TextRun run = text.GetRun(i);
            if (run.start <= at && at + word.Length <= run.end)
                return run;
        }
        throw new InvalidOperationException($"no single run holds \"{word}\"");
    }
}
