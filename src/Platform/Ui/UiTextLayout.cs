namespace Botworks.Platform.Ui;

/// <summary>
/// The lines of a text at one font size: paragraphs split at '\n' and, when wrapping, broken greedily at
/// spaces to fit a width (a word longer than the width is broken between letters). Kept by
/// <see cref="UiText"/> and rebuilt only when the text or its box changes.
/// </summary>
public sealed class UiTextLayout
{
    private readonly List<TextLine> _lines = new();

    public int lineCount => _lines.Count;
    public TextLine GetLine(int index) => _lines[index];

    /// <summary>Font size the lines were made for (smaller than asked for after a best fit).</summary>
    public float fontSize { get; private set; }

    /// <summary>Distance between the tops of two lines.</summary>
    public float lineHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float width { get; private set; }

    /// <summary>Height of all lines.</summary>
    public float height => _lines.Count * lineHeight;

    /// <summary>True when wrapping had to break a word between letters.</summary>
    public bool brokeWords { get; private set; }

    /// <summary>Lays <paramref name="plain"/> out; a <paramref name="maxWidth"/> of 0 or less, or no wrapping, keeps paragraphs whole.</summary>
    public void Build(string plain, float size, float maxWidth, bool wrap, float lineSpacing, ITextMeasurer measurer)
    {
        _lines.Clear();
        fontSize = size;
        lineHeight = measurer.LineHeight(size) * lineSpacing;
        width = 0f;
        brokeWords = false;
        bool wraps = wrap && maxWidth > 0f;
        int paragraphStart = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n')
                continue;
            if (wraps)
                WrapParagraph(plain, paragraphStart, i, size, maxWidth, measurer);
            else
                AddLine(plain, paragraphStart, i, size, measurer);
            paragraphStart = i + 1;
        }
    }

    private void WrapParagraph(string text, int start, int end, float size, float maxWidth, ITextMeasurer measurer)
    {
        int lineStart = start;
        float lineWidth = 0f;
        int lastSpace = -1;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            float advance = measurer.Advance(c, size);
            if (c == ' ')
                lastSpace = i;
            else if (lineWidth + advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(text, lineStart, lastSpace, size, measurer);
                    lineStart = lastSpace + 1;
                    lineWidth = Measure(text, lineStart, i, size, measurer);
                }
                else
                {
                    AddLine(text, lineStart, i, size, measurer);
                    brokeWords = true;
                    lineStart = i;
                    lineWidth = 0f;
                }
                lastSpace = -1;
            }
            lineWidth += advance;
        }
        AddLine(text, lineStart, end, size, measurer);
    }

    private void AddLine(string text, int start, int end, float size, ITextMeasurer measurer)
    {
        int trimmedEnd = end;
        while (trimmedEnd > start && text[trimmedEnd - 1] == ' ')
            trimmedEnd--;
        float w = Measure(text, start, trimmedEnd, size, measurer);
        _lines.Add(new TextLine(start, end - start, w));
        if (w > width)
            width = w;
    }

    private static float Measure(string text, int start, int end, float size, ITextMeasurer measurer)
    {
        float w = 0f;
        for (int i = start; i < end; i++)
            w += measurer.Advance(text[i], size);
        return w;
    }
}
