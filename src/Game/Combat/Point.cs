/*
 * Holds two integers compared by value, with both Equals methods and != all resting on the ==
 * operator.
 */
namespace Botworks.Game.Combat;

/// <summary>A node coordinate of a path grid.</summary>
public struct Point : IEquatable<Point>
{
    public int x;
    public int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Point a, Point b) => !(a == b);

    public readonly bool Equals(Point other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Point p && this == p;
    /// <summary>
    /// Must hash the same fields that == compares, or equal points would miss each other as keys.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x}, {y})";
}
