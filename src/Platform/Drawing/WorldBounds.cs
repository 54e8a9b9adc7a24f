using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>An axis-aligned rectangle in world units (y up), used for view and renderer bounds.</summary>
public struct WorldBounds
{
    public float xMin;
    public float yMin;
    public float xMax;
    public float yMax;

    public WorldBounds(float xMin, float yMin, float xMax, float yMax)
    {
        this.xMin = xMin;
        this.yMin = yMin;
        this.xMax = xMax;
        this.yMax = yMax;
    }

    public static WorldBounds FromCenter(Vec2 center, Vec2 halfSize) =>
        new(center.x - halfSize.x, center.y - halfSize.y, center.x + halfSize.x, center.y + halfSize.y);

    public readonly float width => xMax - xMin;
    public readonly float height => yMax - yMin;
    public readonly Vec2 center => new((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);

    /// <summary>True when the two rectangles share any point (touching edges count).</summary>
    public readonly bool Overlaps(in WorldBounds other) =>
        xMin <= other.xMax && other.xMin <= xMax && yMin <= other.yMax && other.yMin <= yMax;

    public readonly bool Contains(Vec2 p) => p.x >= xMin && p.x <= xMax && p.y >= yMin && p.y <= yMax;

    /// <summary>Grows the rectangle so that it holds <paramref name="p"/>.</summary>
    public void Encapsulate(Vec2 p)
    {
        if (p.x < xMin) xMin = p.x;
        if (p.x > xMax) xMax = p.x;
        if (p.y < yMin) yMin = p.y;
        if (p.y > yMax) yMax = p.y;
    }

    public override readonly string ToString() => $"[{xMin:0.###}, {yMin:0.###} .. {xMax:0.###}, {yMax:0.###}]";
}
