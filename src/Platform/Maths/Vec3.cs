/*
 * Adds a third float component to the vector arithmetic, with lengths, products and per-component
 * bounds. The equality members share operator ==, which is exact, and every operation returns a
 * new value.
 */
namespace Botworks.Platform.Maths;

/// <summary>Three floats; z is 0 for everything on the ground plane.</summary>
public struct Vec3 : IEquatable<Vec3>
{
    public float x;
    public float y;
    public float z;

    public Vec3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static readonly Vec3 zero = new(0f, 0f, 0f);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>The same direction with length 1; the zero vector stays zero.</summary>
    public readonly Vec3 normalized
    {
        get
        {
            float m = magnitude;
            // A length of 0.00001 or less yields zero instead of dividing by almost nothing.
            return m > 1e-5f ? new Vec3(x / m, y / m, z / m) : zero;
        }
    }

    public static float Dot(Vec3 a, Vec3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// Perpendicular to both inputs, and order matters: (1, 0, 0) with (0, 1, 0) gives (0, 0, 1),
    /// and swapping them flips the sign. Parallel inputs give zero.
    /// </summary>
    public static Vec3 Cross(Vec3 a, Vec3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>
    /// Works on each component separately, so the result may be neither input: (1, 5, 0) and (3, 2,
    /// 0) give (1, 2, 0). Together with Max this yields the corners of a box around both points.
    /// </summary>
    public static Vec3 Min(Vec3 a, Vec3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vec3 Max(Vec3 a, Vec3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator *(Vec3 a, float k) => new(a.x * k, a.y * k, a.z * k);
    public static bool operator ==(Vec3 a, Vec3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vec3 a, Vec3 b) => !(a == b);

    public readonly bool Equals(Vec3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vec3 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x:0.###}, {y:0.###}, {z:0.###})";
}
