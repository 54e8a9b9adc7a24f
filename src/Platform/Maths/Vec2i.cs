/*
 * Pairs two integers with exact arithmetic and equality, so equal cells hash alike and can serve
 * as dictionary keys. It converts implicitly to Vec2 for use in float maths.
 */
namespace Botworks.Platform.Maths;

/// <summary>A pair of signed 32-bit integers: grid cells, chunk positions.</summary>
public struct Vec2i : IEquatable<Vec2i>
{
    public int x;
    public int y;

    public Vec2i(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static readonly Vec2i zero = new(0, 0);

    public static Vec2i operator +(Vec2i a, Vec2i b) => new(a.x + b.x, a.y + b.y);
    public static Vec2i operator -(Vec2i a, Vec2i b) => new(a.x - b.x, a.y - b.y);
    public static bool operator ==(Vec2i a, Vec2i b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vec2i a, Vec2i b) => !(a == b);
    /// <summary>
    /// Floats hold every integer exactly only up to 16777216 in size; beyond that, neighbouring
    /// cells can convert to the same position.
    /// </summary>
    public static implicit operator Vec2(Vec2i v) => new(v.x, v.y);

    public readonly bool Equals(Vec2i other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vec2i v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x}, {y})";
}
