using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// Outline and shadow passes, run after the shapes are painted. The outline of a pixel is the darkened,
/// cooled hue of the shape it borders (never pure black), so each material keeps its own rim.
/// </summary>
public static class Outliner
{
    /// <summary>Rings every shape with the darkened colour of its neighbouring pixel.</summary>
    public static void Outline(PixelCanvas c) => Outline(c, null);

    /// <summary>Rings every shape with one colour, or with each neighbour's own outline when null.</summary>
    public static void Outline(PixelCanvas c, Rgba? colour)
    {
        bool[] solid = SolidMask(c);
        int w = c.width, h = c.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (solid[y * w + x])
                    continue;
                int nx = -1, ny = -1;
                if (x > 0 && solid[y * w + x - 1]) { nx = x - 1; ny = y; }
                else if (x < w - 1 && solid[y * w + x + 1]) { nx = x + 1; ny = y; }
                else if (y > 0 && solid[(y - 1) * w + x]) { nx = x; ny = y - 1; }
                else if (y < h - 1 && solid[(y + 1) * w + x]) { nx = x; ny = y + 1; }
                if (nx >= 0)
                    c.Set(x, y, colour ?? ColorMath.OutlineOf(c.Get(nx, ny)));
            }
    }

    /// <summary>
    /// Darkens the solid pixels that border empty space on the bottom-right (the side away from the light),
    /// a one-pixel rim shadow that rounds shapes before the outline goes around them.
    /// </summary>
    public static void RimShade(PixelCanvas c, float amount = 0.22f)
    {
        bool[] solid = SolidMask(c);
        int w = c.width, h = c.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!solid[y * w + x])
                    continue;
                bool openRight = x == w - 1 || !solid[y * w + x + 1];
                bool openBelow = y == h - 1 || !solid[(y + 1) * w + x];
                if (openRight || openBelow)
                    c.Set(x, y, ColorMath.Darker(c.Get(x, y), amount));
            }
    }

    /// <summary>A soft translucent ground shadow, painted only where the canvas is still empty.</summary>
    public static void GroundShadow(PixelCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.32f)
    {
        var core = new Rgba(0.07f, 0.06f, 0.16f, alpha);
        var edge = new Rgba(0.07f, 0.06f, 0.16f, alpha * 0.5f);
        for (int y = (int)(cy - ry - 1); y <= (int)(cy + ry + 1); y++)
            for (int x = (int)(cx - rx - 1); x <= (int)(cx + rx + 1); x++)
            {
                if (PixelCanvas.InEllipse(x, y, cx, cy, rx * 0.75f, ry * 0.75f))
                    c.Under(x, y, core);
                else if (PixelCanvas.InEllipse(x, y, cx, cy, rx, ry))
                    c.Under(x, y, edge);
            }
    }

    private static bool[] SolidMask(PixelCanvas c)
    {
        var solid = new bool[c.width * c.height];
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
                solid[y * c.width + x] = c.IsSolid(x, y);
        return solid;
    }
}
