/*
 * Checks which colour tags RichTextParser turns into coloured runs and which it leaves as literal
 * text. Each case goes through Describe, which parses the text and writes the plain characters and
 * their runs back as one string, so one comparison covers the stripped text, the run bounds and
 * the colours. Describe also asserts that the runs cover the plain text without gaps, and Hex
 * turns float colours back into the digits used in the tags.
 */
using System.Text;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

public class RichTextTests
{
    /// <summary>Plain text with each coloured run written as {RRGGBBAA:characters}.</summary>
    private static string Describe(string text)
    {
        var plain = new StringBuilder();
        var runs = new List<TextRun>();
        RichTextParser.Parse(text, plain, runs);
        var shown = new StringBuilder();
        int covered = 0;
        foreach (TextRun run in runs)
        {
            // A run must start where the last one ended, so a gap, an overlap or a wrong order
            // fails here.
            Assert.Equal(covered, run.start);
            covered = run.end;
            string part = plain.ToString(run.start, run.length);
            shown.Append(run.hasColor ? "{" + Hex(run.color) + ":" + part + "}" : part);
        }
        // Catches characters after the last run: "a<color=#FF0000FF>b</color>c" leaves "abc", so
        // the last run has to end at 3.
        Assert.Equal(plain.Length, covered);
        return shown.ToString();
    }

    /// <summary>
    /// Channels are floats from 0 to 1. Rounding, not truncating, gives the byte back even when a
    /// product such as 51 / 255 * 255 lands just under 51.
    /// </summary>
    private static string Hex(Rgba c) =>
        $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}{(int)MathF.Round(c.a * 255):X2}";

    /// <summary>
    /// Six digits mean full alpha, so #00FF00 comes back as 00FF00FF. Digits and tag names match in
    /// either case, and a span may contain a line break.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#FF0000FF>b</color>c", "a{FF0000FF:b}c")]
    [InlineData("<color=#00FF00>go</color>", "{00FF00FF:go}")]
    [InlineData("x<color=#ff3300ff>hot</color>", "x{FF3300FF:hot}")]
    [InlineData("<COLOR=#0066CCFF>tag case</COLOR>", "{0066CCFF:tag case}")]
    [InlineData("<color=#FF0000FF>a</color> <color=#0000FFFF>b</color>", "{FF0000FF:a} {0000FFFF:b}")]
    [InlineData("<color=#22FF99FF>Name</color>\nmore", "{22FF99FF:Name}\nmore")]
    [InlineData("<color=#FFFF00FF>one\ntwo</color>", "{FFFF00FF:one\ntwo}")]
    public void Colour_spans_colour_their_characters(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Theory]
    // Spans do not nest: the inner opening tag is text, the first closing tag ends the outer span.
    [InlineData("<color=#FF0000FF>a<color=#00FF00FF>b</color>c</color>", "{FF0000FF:a<color=#00FF00FF>b}c</color>")]
    [InlineData("a</color>b", "a</color>b")]
    [InlineData("<color=#FF0000FF>never closed", "<color=#FF0000FF>never closed")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=FF0000>x</color>", "<color=FF0000>x</color>")]
    [InlineData("<color=#FF00>x</color>", "<color=#FF00>x</color>")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("a < b <color", "a < b <color")]
    public void Malformed_or_nested_tags_stay_as_typed(string text, string expected) => Assert.Equal(expected, Describe(text));
}
