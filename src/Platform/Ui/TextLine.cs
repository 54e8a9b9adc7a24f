namespace Botworks.Platform.Ui;

/// <summary>One laid-out line: a stretch of the plain text and its width in canvas units (trailing spaces left out).</summary>
public readonly struct TextLine
{
    public TextLine(int start, int length, float width)
    {
        this.start = start;
        this.length = length;
        this.width = width;
    }

    public readonly int start;
    public readonly int length;
    public readonly float width;
}
