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
    // Line buffers are kept and reused, so that changing the text of a label allocates nothing once they are big enough.
    private byte[][] _lines = { new byte[] { 0 } };
    private int[] _lineBytes = { 1 };
    private int _lineCount = 1;
    private int _longestLine;
    private float _size = 0.5f;
    private WorldTextAlignment _alignment = WorldTextAlignment.Center;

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
            BoundsChanged();
        }
    }

    /// <summary>Height of one line in world units.</summary>
    public float size
    {
        get => _size;
        set
        {
            if (value == _size)
                return;
            _size = value;
            BoundsChanged();
        }
    }

    public WorldTextAlignment alignment
    {
        get => _alignment;
        set
        {
            if (value == _alignment)
                return;
            _alignment = value;
            BoundsChanged();
        }
    }

    /// <summary>A copy drawn just below and right of the text, for light text on light ground; none while clear.</summary>
    public Rgba shadowColor = Rgba.clear;

    public int lineCount => _lineCount;

    /// <summary>Line <paramref name="index"/> as null-terminated UTF-8, kept so that drawing does not encode every frame.</summary>
    public ReadOnlySpan<byte> GetLineUtf8(int index) => _lines[index].AsSpan(0, _lineBytes[index]);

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

    private void SplitLines(string value)
    {
        int count = 1;
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] == '\n')
                count++;
        }
        if (_lines.Length < count)
        {
            Array.Resize(ref _lines, count);
            Array.Resize(ref _lineBytes, count);
        }
        _lineCount = count;
        _longestLine = 0;
        ReadOnlySpan<char> rest = value;
        for (int line = 0; line < count; line++)
        {
            int end = rest.IndexOf('\n');
            ReadOnlySpan<char> chars = end < 0 ? rest : rest[..end];
            int bytes = Encoding.UTF8.GetByteCount(chars) + 1;
            if (_lines[line] is null || _lines[line].Length < bytes)
                _lines[line] = new byte[Math.Max(bytes, 32)];
            int written = Encoding.UTF8.GetBytes(chars, _lines[line]);
            _lines[line][written] = 0;
            _lineBytes[line] = written + 1;
            _longestLine = Math.Max(_longestLine, chars.Length);
            rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[(end + 1)..];
        }
    }
}
