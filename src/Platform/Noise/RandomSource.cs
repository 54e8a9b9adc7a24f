using Botworks.Platform.Maths;

namespace Botworks.Platform.Noise;

/// <summary>
/// A seedable random source (PCG32). Integer ranges exclude their upper end, float ranges include both ends,
/// and points inside the unit circle are uniform over the disc. Not thread-safe: game code runs on one thread.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    private ulong _state;

    public RandomSource(int seed) => Reseed(seed);

    /// <summary>A source seeded from the clock.</summary>
    public RandomSource() : this(Environment.TickCount) { }

    /// <summary>The game's default source; tests re-seed it with <see cref="Reseed"/>.</summary>
    public static RandomSource Shared { get; } = new();

    /// <summary>Restarts the sequence; the same seed always gives the same sequence.</summary>
    public void Reseed(int seed)
    {
        _state = 0;
        NextUInt();
        _state += (ulong)(uint)seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        ulong old = _state;
        _state = old * Multiplier + Increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        ulong span = (ulong)((long)maxExclusive - min);
        // Lemire's multiply-and-reject: no modulo bias.
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = (uint)((0x1_0000_0000UL - span) % span);
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * span;
        }
        return (int)((long)min + (long)(product >> 32));
    }

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="maxInclusive"/>], both ends reachable.</summary>
    public float Range(float min, float maxInclusive)
    {
        float v = min + (maxInclusive - min) * value;
        // Rounding of the sum can land one step past an end, which callers treat as out of range.
        return min <= maxInclusive ? Math.Clamp(v, min, maxInclusive) : Math.Clamp(v, maxInclusive, min);
    }

    /// <summary>Uniform in [0, 1], both ends reachable.</summary>
    public float value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A point uniform over the disc of radius 1.</summary>
    public Vec2 InsideUnitCircle()
    {
        // The square root of a uniform radius spreads points evenly by area, not crowded at the centre.
        float r = MathF.Sqrt(value);
        float angle = value * (2f * MathF.PI);
        return new Vec2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }

    /// <summary>A point uniform on the circle of radius 1.</summary>
    public Vec2 OnUnitCircle()
    {
        float angle = value * (2f * MathF.PI);
        return new Vec2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
