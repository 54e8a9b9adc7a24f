/*
 * Identifies a cell by three integers, with exact equality and a matching hash so it can key a
 * dictionary. It has no arithmetic of its own; the implicit conversion to Vec3 leads to float
 * maths.
 */
namespace Botworks.Platform.Maths;

/// <summary>Three signed 32-bit integers: the cells of a block table in three dimensions.</summary>
public struct Vec3i : IEquatable<Vec3i>
{
    public int x;
    public int y;
    public int z;

    public Vec3i(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static bool operator ==(Vec3i a, Vec3i b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vec3i a, Vec3i b) => !(a == b);
    /// <summary>
    /// Components beyond 16777216 in size may be rounded, so compare cells before converting.
    /// </summary>
    public static implicit operator Vec3(Vec3i v) => new(v.x, v.y, v.z);

    public readonly bool Equals(Vec3i other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vec3i v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x}, {y}, {z})";
}
