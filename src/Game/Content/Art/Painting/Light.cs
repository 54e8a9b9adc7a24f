namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// The one light of all art: from the top-left, a little in front. Canvas y points down, so "top" is −y.
/// </summary>
public static class Light
{
    private const float Lx = -0.55f, Ly = -0.62f, Lz = 0.56f;

    /// <summary>Light level 0..1 of a surface with the normal (nx, ny, nz); need not be normalised.</summary>
    public static float Of(float nx, float ny, float nz)
    {
        float len = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
        if (len <= 0f)
            return 0.5f;
        float d = (nx * Lx + ny * Ly + nz * Lz) / len;
        return Math.Clamp(0.18f + 0.82f * d, 0f, 1f);
    }

    /// <summary>Light level on a sphere-like bump at offset (u, v) from its centre, both in −1..1.</summary>
    public static float OnDome(float u, float v)
    {
        float r2 = u * u + v * v;
        float nz = r2 >= 1f ? 0f : MathF.Sqrt(1f - r2);
        return Of(u, v, nz);
    }

    /// <summary>Light level across a vertical cylinder, u = −1 at its left edge, 1 at its right.</summary>
    public static float OnCylinder(float u) => OnDome(Math.Clamp(u, -1f, 1f), -0.15f);
}
