namespace Botworks.Game.Content.Art.Painting;

/// <summary>Ordered (Bayer 4 × 4) dithering: blends two shades as a fixed pixel pattern instead of a new colour.</summary>
public static class Dither
{
    private static readonly int[] _bayer = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    /// <summary>Threshold in 0..1 for a pixel; a fraction above it takes the next shade.</summary>
    public static float Threshold(int x, int y) => (_bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;

    /// <summary>True where a coverage of <paramref name="amount"/> (0..1) sets this pixel.</summary>
    public static bool Covers(float amount, int x, int y) => amount > Threshold(x, y);
}
