namespace Botworks.Platform.Noise;

/// <summary>
/// Classic two-dimensional gradient (Perlin) noise, mapped to about 0..1: 0.5 at every integer lattice point,
/// smooth between, the same value for the same point on every run and machine. Allocation-free.
/// </summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = MakePermutation();

    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int xi = (int)(long)fx & 255;
        int yi = (int)(long)fy & 255;
        float dx = x - fx;
        float dy = y - fy;
        float u = Fade(dx);
        float v = Fade(dy);
        byte[] p = Permutation;
        int a = p[xi] + yi;
        int b = p[(xi + 1) & 255] + yi;
        float bottom = Lerp(Gradient(p[a & 255], dx, dy), Gradient(p[b & 255], dx - 1f, dy), u);
        float top = Lerp(Gradient(p[(a + 1) & 255], dx, dy - 1f), Gradient(p[(b + 1) & 255], dx - 1f, dy - 1f), u);
        float n = Lerp(bottom, top, v);
        float mapped = 0.5f + 0.5f * n;
        return mapped < 0f ? 0f : mapped > 1f ? 1f : mapped;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Dot product with one of eight directions: the axes, and the diagonals (±1, ±1), which widen the range to about ±1.</summary>
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x,
        1 => -x,
        2 => y,
        3 => -y,
        4 => x + y,
        5 => x - y,
        6 => -x + y,
        _ => -x - y,
    };

    /// <summary>A fixed shuffle of 0..255, made once from a fixed seed.</summary>
    private static byte[] MakePermutation()
    {
        var table = new byte[256];
        for (int i = 0; i < 256; i++)
            table[i] = (byte)i;
        var shuffle = new RandomSource(1234567);
        for (int i = 255; i > 0; i--)
        {
            int j = shuffle.Range(0, i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        return table;
    }
}
