using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>A stretch of a text's plain characters in one colour: the text's own, or a colour span's.</summary>
public readonly struct TextRun
{
    public TextRun(int start, int length, bool hasColor, Rgba color)
    {
        this.start = start;
        this.length = length;
        this.hasColor = hasColor;
        this.color = color;
    }

    /// <summary>Index of the first character in the plain text.</summary>
    public readonly int start;
    public readonly int length;

    /// <summary>True inside a colour span; then <see cref="color"/> replaces the text colour (alpha multiplies).</summary>
    public readonly bool hasColor;
    public readonly Rgba color;

    public int end => start + length;
}
