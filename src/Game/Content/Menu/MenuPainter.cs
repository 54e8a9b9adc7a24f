using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Menu;

/// <summary>Small painting steps shared by the title screen's pictures.</summary>
internal static class MenuPainter
{
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Source-over blend of <paramref name="c"/> onto the pixel.</summary>
    public static void Blend(PixelImage img, int x, int y, Rgba c)
    {
        if (!img.InBounds(x, y) || c.a <= 0f)
            return;
        Rgba d = PixelImage.Unpack(img.Get(x, y));
        float a = c.a + d.a * (1f - c.a);
        if (a <= 0f)
            return;
        float k = d.a * (1f - c.a);
        img.Set(x, y, new Rgba((c.r * c.a + d.r * k) / a, (c.g * c.a + d.g * k) / a, (c.b * c.a + d.b * k) / a, a));
    }

    /// <summary>Whether a pixel centre lies inside a box with rounded corners.</summary>
    public static bool InRoundedBox(int x, int y, int left, int top, int width, int height, int radius)
    {
        if (x < left || y < top || x >= left + width || y >= top + height)
            return false;
        int cx = Math.Clamp(x, left + radius, left + width - 1 - radius);
        int cy = Math.Clamp(y, top + radius, top + height - 1 - radius);
        int dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy <= radius * radius;
    }

    /// <summary>
    /// A bevelled plate: dark outline, a body shaded from <paramref name="top"/> to <paramref name="bottom"/>,
    /// a light rim along the upper edge and a darker lip along the lower edge, as if lit from above.
    /// </summary>
    public static void Plate(PixelImage img, int radius, int border, Rgba outline, Rgba top, Rgba bottom, Rgba rim, int lip)
    {
        int w = img.width, h = img.height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (!InRoundedBox(x, y, 0, 0, w, h, radius))
                    continue;
                if (!InRoundedBox(x, y, border, border, w - 2 * border, h - 2 * border, Math.Max(0, radius - border)))
                {
                    img.Set(x, y, outline);
                    continue;
                }
                float t = (y - border) / (float)Math.Max(1, h - 2 * border - 1);
                Rgba body = Rgba.Lerp(top, bottom, t);
                if (y >= h - border - lip)
                    body = Rgba.Lerp(body, outline, 0.45f);
                else if (!InRoundedBox(x, y - 2, border, border, w - 2 * border, h - 2 * border, Math.Max(0, radius - border)))
                    body = Rgba.Lerp(body, rim, 0.7f);
                img.Set(x, y, body);
            }
        }
    }

    /// <summary>A deterministic value in 0..1 for a pixel, so that sprinkled details are the same on every run.</summary>
    public static float Hash(int x, int y, int salt)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
