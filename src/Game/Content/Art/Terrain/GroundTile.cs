using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Terrain;

/// <summary>
/// The ground diamond, 45 × 32 px pivoted at its centre. The fill reaches a little past the true edge so
/// that staggered neighbours (odd rows sit half a pixel off) overlap instead of leaving seams; the front
/// row covers the back row's lower rims, so the visible seam is each block's lit top-left rim.
/// </summary>
public static class GroundTile
{
    private const float HalfWidth = ArtScale.BlockWidth / 2f;
    private const float HalfHeight = ArtScale.BlockHeight / 2f;
    private const float Reach = 1.035f;

    /// <summary>Paints a block; <paramref name="surface"/> gets the pixel and its depth from the rim (0 at the edge, 1 at the centre).</summary>
    public static PixelCanvas Paint(Func<int, int, float, Rgba> surface)
    {
        var c = new PixelCanvas(ArtScale.BlockWidth, ArtScale.BlockHeight);
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                float depth = Depth(x, y);
                if (depth >= 1f - Reach)
                    c.Set(x, y, surface(x, y, Math.Max(depth, 0f)));
            }
        return c;
    }

    /// <summary>Lightens the two upper rims (the top-left one more) and darkens the lower ones: a faint bevel that shows the lattice.</summary>
    public static void Bevel(PixelCanvas c, float light = 0.1f, float shade = 0.14f)
    {
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                if (c.Get(x, y).a <= 0f || Depth(x, y) > 0.075f)
                    continue;
                float dx = x + 0.5f - HalfWidth, dy = y + 0.5f - HalfHeight;
                if (dy <= 0.5f)
                    c.Set(x, y, ColorMath.Lighter(c.Get(x, y), dx <= 0.5f ? light : light * 0.5f));
                else
                    c.Set(x, y, ColorMath.Darker(c.Get(x, y), shade));
            }
    }

    /// <summary>True where a detail of radius <paramref name="margin"/> (in depth units) stays inside the block.</summary>
    public static bool Inside(int x, int y, float margin = 0.08f) => Depth(x, y) >= margin;

    public static float Depth(int x, int y) =>
        1f - (MathF.Abs(x + 0.5f - HalfWidth) / HalfWidth + MathF.Abs(y + 0.5f - HalfHeight) / HalfHeight);

    public static Sprite ToSprite(PixelCanvas c, string name) => c.ToSprite(name, ArtScale.PixelsPerUnit);
}
