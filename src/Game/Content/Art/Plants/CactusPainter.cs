/*
 * Paints cactus sprites in five body forms, chosen by index modulo 5. Paint assembles a form from
 * Column, Arm and plain domes, adds spines and hands the canvas to Finish. Column shades its body
 * before Ribs darkens it, and Spines needs the finished silhouette, so these steps must keep their
 * order. Indices from 5 on repeat a form with a different spine pattern.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>Saguaros with one or two arms, a barrel cactus, prickly pear pads, a column cluster and a flowering one.</summary>
public static class CactusPainter
{
    private static readonly Ramp Skin = Ramp.Hex("#16301c", "#2e6a3a", "#3e8446", "#58a252", "#8cc66c");
    private static readonly Ramp Flower = Ramp.Hex("#5a0c2a", "#d02e6a", "#f05a8a", "#ffb0c8");

    public static Sprite[] Cactus(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
            sprites[i] = Paint(i);
        return sprites;
    }

    private static Sprite Paint(int index)
    {
        var s = new StandingCanvas(37, 62, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        switch (index % 5)
        {
            case 0:
                Column(c, fx, fy - 46, fy + 1, 8);
                Arm(c, fx - 4, fy - 22, -9, 14);
                break;
            case 1:
                Column(c, fx, fy - 40, fy + 1, 8);
                Arm(c, fx - 4, fy - 18, -8, 10);
                Arm(c, fx + 4, fy - 26, 8, 12);
                break;
            case 2:
                Shading.Dome(c, fx, fy - 8, 9, 9, Skin);
                Ribs(c, fx, fy - 17, fy, 9);
                // Spines run here, ahead of the flower, so that none grow from its petals; the
                // shared call after the switch skips this form.
                Spines(c, index);
                Shading.Dome(c, fx, fy - 17, 3, 2, Flower, 0.1f);
                break;
            case 3:
                Shading.Dome(c, fx - 5, fy - 16, 6, 8, Skin);
                Shading.Dome(c, fx + 5, fy - 12, 5, 7, Skin, -0.05f);
                Shading.Dome(c, fx - 1, fy - 6, 7, 6, Skin, 0.05f);
                Shading.Dome(c, fx - 5, fy - 25, 2, 2, Flower, 0.1f);
                break;
            default:
                Column(c, fx - 5, fy - 30, fy + 1, 6);
                Column(c, fx + 4, fy - 38, fy + 1, 7);
                // The shortest column is painted last and reaches one pixel lower, so it stands in
                // front of the other two.
                Column(c, fx, fy - 20, fy + 2, 6);
                Shading.Dome(c, fx + 4, fy - 39, 3, 2, Flower, 0.15f);
                Shading.Dome(c, fx - 5, fy - 31, 2.5f, 2, Flower, 0.15f);
                break;
        }
        if (index % 5 != 2)
            Spines(c, index);
        return s.Finish("DesertCactus1_" + index, 8, 3);
    }

    /// <summary>
    /// The body starts half a width below top and a dome fills that gap, so top is the real tip.
    /// With top 12 and width 8, the body begins at 16 and the cap, of radius 4, reaches up to 12.
    /// </summary>
    private static void Column(PixelCanvas c, float cx, float top, float bottom, float width)
    {
        Shading.Cylinder(c, cx - width / 2f, top + width / 2f, width, bottom - top - width / 2f, Skin);
        Shading.Dome(c, cx, top + width / 2f, width / 2f, width / 2f, Skin);
        Ribs(c, cx, top + 2, bottom, width);
    }

    /// <summary>
    /// The sign of reach picks the side. The upright column comes last to cover the outer end of
    /// the horizontal bar.
    /// </summary>
    private static void Arm(PixelCanvas c, float x, float y, float reach, float rise)
    {
        float ex = x + reach;
        c.ThickLine(x, y, ex, y, 5, Skin[2]);
        c.ThickLine(x, y - 1, ex, y - 1, 2, Skin[3]);
        Column(c, ex, y - rise, y + 2, 5);
    }

    private static void Ribs(PixelCanvas c, float cx, float top, float bottom, float width)
    {
        // Three ribs, at a quarter width left, centre and right; the 0.1 keeps rounding from
        // losing the last. Width must be above zero, or the step is zero and the loop never ends.
        for (float dx = -width / 4f; dx <= width / 4f + 0.1f; dx += width / 4f)
            for (int y = (int)top; y < (int)bottom; y++)
                if (c.IsSolid((int)(cx + dx), y))
                    c.Set((int)(cx + dx), y, ColorMath.Darker(c.Get((int)(cx + dx), y), 0.18f));
    }

    private static void Spines(PixelCanvas c, int seed)
    {
        // Spines grow on left edges only, one pixel out. Scanning left to right matters: a new
        // spine lies behind the scan, so it cannot sprout another. The one-pixel margin keeps x -
        // 1 on the canvas.
        for (int y = 1; y < c.height - 1; y++)
            for (int x = 1; x < c.width - 1; x++)
                if (c.IsSolid(x, y) && !c.IsSolid(x - 1, y) && ArtHash.Unit(x, y, seed + 77) < 0.3f)
                    c.Set(x - 1, y, Skin.lightest);
    }
}
