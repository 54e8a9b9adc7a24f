using System.Text;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// Splits a text with colour spans <c>&lt;color=#RRGGBBAA&gt;…&lt;/color&gt;</c> (or <c>#RRGGBB</c>) into its
/// plain characters and coloured runs. Spans do not nest. Anything that is not a well-formed span stays in the
/// text as it was typed: an opening tag inside an open span, a closing tag with no span open, an opening tag
/// that is never closed, and a tag with a bad colour.
/// </summary>
public static class RichTextParser
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>Fills <paramref name="plain"/> and <paramref name="runs"/> (both cleared first); runs cover the whole plain text.</summary>
    public static void Parse(string text, StringBuilder plain, List<TextRun> runs)
    {
        plain.Clear();
        runs.Clear();
        int runStart = 0;
        bool inSpan = false;
        Rgba spanColor = Rgba.white;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (!inSpan && TryReadOpenTag(text, i, out int tagEnd, out Rgba c))
                {
                    AddRun(runs, runStart, plain.Length, false, Rgba.white);
                    runStart = plain.Length;
                    inSpan = true;
                    spanColor = c;
                    i = tagEnd;
                    continue;
                }
                if (inSpan && At(text, i, CloseTag))
                {
                    AddRun(runs, runStart, plain.Length, true, spanColor);
                    runStart = plain.Length;
                    inSpan = false;
                    i += CloseTag.Length;
                    continue;
                }
            }
            plain.Append(text[i]);
            i++;
        }
        AddRun(runs, runStart, plain.Length, inSpan, spanColor);
    }

    private static void AddRun(List<TextRun> runs, int start, int end, bool hasColor, Rgba color)
    {
        if (end > start)
            runs.Add(new TextRun(start, end - start, hasColor, color));
    }

    /// <summary>An opening tag with a valid colour that has a closing tag somewhere after it.</summary>
    private static bool TryReadOpenTag(string text, int at, out int tagEnd, out Rgba color)
    {
        tagEnd = 0;
        color = Rgba.white;
        if (!At(text, at, OpenTag))
            return false;
        int valueStart = at + OpenTag.Length;
        int close = text.IndexOf('>', valueStart);
        if (close < 0)
            return false;
        ReadOnlySpan<char> value = text.AsSpan(valueStart, close - valueStart);
        if (value.Length == 0 || value[0] != '#' || !Rgba.TryParseHex(value, out color))
            return false;
        if (text.IndexOf(CloseTag, close + 1, StringComparison.OrdinalIgnoreCase) < 0)
            return false;
        tagEnd = close + 1;
        return true;
    }

    private static bool At(string text, int at, string tag) =>
        at + tag.Length <= text.Length && string.Compare(text, at, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;
}
