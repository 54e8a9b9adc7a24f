/*
 * Carries two-dimensional float arithmetic for positions and directions. Distance, normalized and
 * MoveTowards build on magnitude, while Angle works from squared lengths and Dot. Operators and
 * helpers return new values and leave their operands alone. Implicit conversions to and from Vec3
 * let the two types mix without a cast.
 */
namespace Botworks.Platform.Maths;

/// <summary>A point or direction in world units (x to the right, y up).</summary>
public struct Vec2 : IEquatable<Vec2>
{
    public float x;
    public float y;

    public Vec2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static readonly Vec2 zero = new(0f, 0f);
    public static readonly Vec2 one = new(1f, 1f);
    public static readonly Vec2 up = new(0f, 1f);
    public static readonly Vec2 down = new(0f, -1f);
    public static readonly Vec2 left = new(-1f, 0f);
    public static readonly Vec2 right = new(1f, 0f);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    /// <summary>
    /// Saves the square root when comparing lengths; compare it with a squared limit, so (3, 4)
    /// gives 25 to test against 5 × 5.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y;

    /// <summary>This vector scaled to length 1, or zero when it is (almost) zero.</summary>
    public readonly Vec2 normalized
    {
        get
        {
            float m = magnitude;
            // The threshold keeps a tiny or zero length out of the division, which would otherwise
            // give NaN or a direction made of rounding noise.
            return m > 1e-5f ? new Vec2(x / m, y / m) : zero;
        }
    }

    public static float Distance(Vec2 a, Vec2 b) => (a - b).magnitude;
    public static float Dot(Vec2 a, Vec2 b) => a.x * b.x + a.y * b.y;
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Vec2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    }

    /// <summary>
    /// Lets t run past the ends: t = 1.5 lands half the distance beyond b, where Lerp stops at b.
    /// </summary>
    public static Vec2 LerpUnclamped(Vec2 a, Vec2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static Vec2 MoveTowards(Vec2 current, Vec2 target, float maxDelta)
    {
        Vec2 d = target - current;
        float m = d.magnitude;
        // Returning the target itself prevents overshoot and lets callers test arrival with ==.
        // The second test keeps a zero length out of the division when maxDelta is negative. From
        // (0, 0) to (3, 4) with maxDelta 2, the length is 5 and the result (1.2, 1.6).
        if (m <= maxDelta || m < 1e-6f)
            return target;
        return current + d / m * maxDelta;
    }

    /// <summary>Unsigned angle between two directions in degrees (0..180).</summary>
    public static float Angle(Vec2 from, Vec2 to)
    {
        // One root of the product equals the product of both lengths.
        float d = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (d < 1e-12f)
            return 0f;
        // Rounding can push the cosine of parallel vectors just past ±1, where Acos returns NaN.
        float c = Math.Clamp(Dot(from, to) / d, -1f, 1f);
        return MathF.Acos(c) * (180f / MathF.PI);
    }

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);
    public static Vec2 operator -(Vec2 a) => new(-a.x, -a.y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.x * k, a.y * k);
    public static Vec2 operator *(float k, Vec2 a) => new(a.x * k, a.y * k);
    public static Vec2 operator /(Vec2 a, float k) => new(a.x / k, a.y / k);
    /// <summary>
    /// Exact comparison with no tolerance, so values computed by different routes may differ in the
    /// last bit.
    /// </summary>
    public static bool operator ==(Vec2 a, Vec2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    /// <summary>
    /// Drops z silently; going from Vec2 to Vec3 and back loses nothing.
    /// </summary>
    public static implicit operator Vec2(Vec3 v) => new(v.x, v.y);
    public static implicit operator Vec3(Vec2 v) => new(v.x, v.y, 0f);

    public readonly bool Equals(Vec2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vec2 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x:0.###}, {y:0.###})";
}
