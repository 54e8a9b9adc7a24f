using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// An axis-aligned rectangle of the screen interface, y pointing down: in screen pixels (from the top-left
/// of the window) or in canvas reference pixels (from the top-left of the canvas), as the caller says.
/// </summary>
public readonly struct UiBox : IEquatable<UiBox>
{
    public UiBox(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Left edge.</summary>
    public readonly float x;

    /// <summary>Top edge.</summary>
    public readonly float y;

    public readonly float width;
    public readonly float height;

    public float xMax => x + width;
    public float yMax => y + height;
    public Vec2 min => new(x, y);
    public Vec2 max => new(x + width, y + height);
    public Vec2 size => new(width, height);
    public Vec2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>
    /// Whether a point lies inside. The left and top edges belong to the box, the right and bottom edges do
    /// not, so boxes that touch share no point.
    /// </summary>
    public bool Contains(Vec2 point) => point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

    /// <summary>The overlap of two boxes (empty, with zero size, when they do not overlap).</summary>
    public UiBox Intersect(UiBox other)
    {
        float left = MathF.Max(x, other.x);
        float top = MathF.Max(y, other.y);
        float right = MathF.Min(xMax, other.xMax);
        float bottom = MathF.Min(yMax, other.yMax);
        return new UiBox(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>Every coordinate multiplied by <paramref name="factor"/> (canvas to screen and back).</summary>
    public UiBox Scaled(float factor) => new(x * factor, y * factor, width * factor, height * factor);

    public static bool operator ==(UiBox a, UiBox b) => a.Equals(b);
    public static bool operator !=(UiBox a, UiBox b) => !a.Equals(b);

    public bool Equals(UiBox other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override bool Equals(object? obj) => obj is UiBox b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override string ToString() => $"[{x:0.##}, {y:0.##} {width:0.##}×{height:0.##}]";
}
