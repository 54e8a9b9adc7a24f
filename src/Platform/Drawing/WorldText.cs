using System.Text;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A text drawn in the world. The object's position is the vertical middle of the text block and, horizontally,
/// its left edge, centre or right edge by <see cref="alignment"/>. Lines are split at '\n'.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Rough advance of one character in line heights, for bounds only (the backend measures exactly).</summary>
    private const float CharacterWidthEstimate = 0.6f;

    private string _text = "";
    private byte[] _utf8 = { 0 };
    private int _lineCount = 1;
    private int _longestLine;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _utf8 = new byte[Encoding.UTF8.GetByteCount(value) + 1];
            Encoding.UTF8.GetBytes(value, _utf8);
            MeasureLines(value);
        }
    }

    /// <summary>Height of one line in world units.</summary>
    public float size = 0.5f;

    public WorldTextAlignment alignment = WorldTextAlignment.Center;

    public int lineCount => _lineCount;

    /// <summary>The text as null-terminated UTF-8, kept so that drawing does not encode every frame.</summary>
    public ReadOnlySpan<byte> utf8Text => _utf8;

    public override WorldBounds GetBounds()
    {
        var at = transform.position;
        float w = _longestLine * size * CharacterWidthEstimate;
        float h = _lineCount * size;
        float left = alignment switch
        {
            WorldTextAlignment.Left => at.x,
            WorldTextAlignment.Right => at.x - w,
            _ => at.x - w * 0.5f,
        };
        return new WorldBounds(left, at.y - h * 0.5f, left + w, at.y + h * 0.5f);
    }

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawText(this);

    private void MeasureLines(string value)
    {
        _lineCount = 1;
        _longestLine = 0;
        int current = 0;
        foreach (char c in value)
        {
            if (c == '\n')
            {
                _lineCount++;
                current = 0;
                continue;
            }
            current++;
            if (current > _longestLine)
                _longestLine = current;
        }
    }
}
