namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// Deterministic hashing and value noise for texture and variation: the same pixel and seed give the same
/// value on every run and every machine, so the art never changes between starts.
/// </summary>
public static class ArtHash
{
    public static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)seed * 0x9E3779B1u + 0x7F4A7C15u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>A value in 0..1 for a pixel.</summary>
    public static float Unit(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    /// <summary>Smooth value noise in 0..1; <paramref name="cell"/> is the feature size in pixels.</summary>
    public static float Smooth(float x, float y, float cell, int seed)
    {
        float fx = x / cell, fy = y / cell;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = Fade(fx - ix), ty = Fade(fy - iy);
        float a = Unit(ix, iy, seed), b = Unit(ix + 1, iy, seed);
        float c = Unit(ix, iy + 1, seed), d = Unit(ix + 1, iy + 1, seed);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// <summary>Two octaves of <see cref="Smooth"/>, for ground and foliage texture.</summary>
    public static float Fractal(float x, float y, float cell, int seed) =>
        Smooth(x, y, cell, seed) * 0.65f + Smooth(x, y, cell * 0.45f, seed + 101) * 0.35f;

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
