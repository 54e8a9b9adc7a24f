using System.Text;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A text drawn in the world. The object's position is the vertical middle of the text block and, horizontally,
/// the left edge, centre or right edge of each line by <see cref="alignment"/>. Lines are split at '\n'.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Rough advance of one character in line heights, for bounds only (the backend measures exactly).</summary>
    private const float CharacterWidthEstimate = 0.6f;

    private string _text = "";
    private byte[][] _lines = { new byte[] { 0 } };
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
            SplitLines(value);
        }
    }

    /// <summary>Height of one line in world units.</summary>
    public float size = 0.5f;

    public WorldTextAlignment alignment = WorldTextAlignment.Center;

    /// <summary>A copy drawn just below and right of the text, for light text on light ground; none while clear.</summary>
    public Rgba shadowColor = Rgba.clear;

    public int lineCount => _lines.Length;

    /// <summary>Line <paramref name="index"/> as null-terminated UTF-8, kept so that drawing does not encode every frame.</summary>
    public ReadOnlySpan<byte> GetLineUtf8(int index) => _lines[index];

    public override WorldBounds GetBounds()
    {
        var at = transform.position;
        float w = _longestLine * size * CharacterWidthEstimate;
        float h = _lines.Length * size;
        float left = alignment switch
        {
            WorldTextAlignment.Left => at.x,
            WorldTextAlignment.Right => at.x - w,
            _ => at.x - w * 0.5f,
        };
        return new WorldBounds(left, at.y - h * 0.5f, left + w, at.y + h * 0.5f);
    }

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawText(this);

    private void SplitLines(string value)
    {
        string[] lines = value.Split('\n');
        _lines = new byte[lines.Length][];
        _longestLine = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            _lines[i] = new byte[Encoding.UTF8.GetByteCount(line) + 1];
            Encoding.UTF8.GetBytes(line, _lines[i]);
            _longestLine = Math.Max(_longestLine, line.Length);
        }
    }
}
