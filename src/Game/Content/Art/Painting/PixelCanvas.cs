using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// A painting surface: x to the right, y down, row 0 at the top (as <see cref="PixelImage"/>). Shapes take
/// float centres and test pixel centres, so half-pixel positions give symmetric shapes. Writes outside are
/// ignored. Finish with <see cref="ToImage"/> or <see cref="ToSprite"/>.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Rgba[] _px;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs at least one pixel.");
        this.width = width;
        this.height = height;
        _px = new Rgba[width * height];
    }

    public int width { get; }
    public int height { get; }

    public bool InBounds(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    public Rgba Get(int x, int y) => InBounds(x, y) ? _px[y * width + x] : Rgba.clear;

    /// <summary>Opaque enough to count as part of a shape (outlines, collision tracing).</summary>
    public bool IsSolid(int x, int y) => Get(x, y).a >= 0.5f;

    /// <summary>Replaces a pixel.</summary>
    public void Set(int x, int y, Rgba c)
    {
        if (InBounds(x, y))
            _px[y * width + x] = c;
    }

    /// <summary>Paints a pixel over what is there (alpha over).</summary>
    public void Blend(int x, int y, Rgba c)
    {
        if (!InBounds(x, y) || c.a <= 0f)
            return;
        if (c.a >= 1f)
        {
            _px[y * width + x] = c;
            return;
        }
        Rgba d = _px[y * width + x];
        float a = c.a + d.a * (1f - c.a);
        if (a <= 0f)
            return;
        float k = d.a * (1f - c.a);
        _px[y * width + x] = new Rgba((c.r * c.a + d.r * k) / a, (c.g * c.a + d.g * k) / a, (c.b * c.a + d.b * k) / a, a);
    }

    /// <summary>Paints only where the canvas is still empty (shadows and backgrounds after the fact).</summary>
    public void Under(int x, int y, Rgba c)
    {
        if (InBounds(x, y) && _px[y * width + x].a <= 0f)
            _px[y * width + x] = c;
    }

    /// <summary>Paints the pixels of a box whose centres pass <paramref name="inside"/> with <paramref name="colour"/>.</summary>
    public void Paint(int x0, int y0, int x1, int y1, Func<int, int, bool> inside, Func<int, int, Rgba> colour)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, width - 1);
        y1 = Math.Min(y1, height - 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (inside(x, y))
                    Blend(x, y, colour(x, y));
    }

    /// <summary>Clears the pixels of a box whose centres pass <paramref name="inside"/> (notches, holes).</summary>
    public void Erase(int x0, int y0, int x1, int y1, Func<int, int, bool> inside)
    {
        for (int y = Math.Max(y0, 0); y <= Math.Min(y1, height - 1); y++)
            for (int x = Math.Max(x0, 0); x <= Math.Min(x1, width - 1); x++)
                if (inside(x, y))
                    _px[y * width + x] = Rgba.clear;
    }

    public void FillRect(int x, int y, int w, int h, Rgba c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Blend(i, j, c);
    }

    /// <summary>A one-pixel line (Bresenham).</summary>
    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Blend(x0, y0, c);
            if (x0 == x1 && y0 == y1)
                return;
            int e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }
            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>A line of round pen width <paramref name="thickness"/> in pixels.</summary>
    public void ThickLine(float x0, float y0, float x1, float y1, float thickness, Rgba c)
    {
        float r = thickness / 2f;
        Paint((int)MathF.Floor(MathF.Min(x0, x1) - r), (int)MathF.Floor(MathF.Min(y0, y1) - r),
            (int)MathF.Ceiling(MathF.Max(x0, x1) + r), (int)MathF.Ceiling(MathF.Max(y0, y1) + r),
            (x, y) => SegmentDistance(x + 0.5f, y + 0.5f, x0, y0, x1, y1) <= r, (_, _) => c);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Rgba c) =>
        Paint((int)(cx - rx - 1), (int)(cy - ry - 1), (int)(cx + rx + 1), (int)(cy + ry + 1),
            (x, y) => InEllipse(x, y, cx, cy, rx, ry), (_, _) => c);

    public void FillCircle(float cx, float cy, float r, Rgba c) => FillEllipse(cx, cy, r, r, c);

    /// <summary>A ring between two radii (controls, markers).</summary>
    public void Ring(float cx, float cy, float outer, float inner, Rgba c) =>
        Paint((int)(cx - outer - 1), (int)(cy - outer - 1), (int)(cx + outer + 1), (int)(cy + outer + 1),
            (x, y) => InEllipse(x, y, cx, cy, outer, outer) && !InEllipse(x, y, cx, cy, inner, inner), (_, _) => c);

    /// <summary>A diamond with half-width <paramref name="hw"/> and half-height <paramref name="hh"/>.</summary>
    public void FillDiamond(float cx, float cy, float hw, float hh, Rgba c) =>
        Paint((int)(cx - hw - 1), (int)(cy - hh - 1), (int)(cx + hw + 1), (int)(cy + hh + 1),
            (x, y) => InDiamond(x, y, cx, cy, hw, hh), (_, _) => c);

    /// <summary>A filled polygon of points (x, y) in pixel coordinates, even-odd rule.</summary>
    public void FillPolygon(Rgba c, params Vec2[] points)
    {
        Bounds(points, out int x0, out int y0, out int x1, out int y1);
        Paint(x0, y0, x1, y1, (x, y) => InPolygon(x + 0.5f, y + 0.5f, points), (_, _) => c);
    }

    /// <summary>Paints another canvas over this one with its top-left at (dx, dy).</summary>
    public void Stamp(PixelCanvas src, int dx, int dy, bool mirror = false)
    {
        for (int y = 0; y < src.height; y++)
            for (int x = 0; x < src.width; x++)
                Blend(dx + x, dy + y, src.Get(mirror ? src.width - 1 - x : x, y));
    }

    /// <summary>Paints another canvas shrunk by a whole factor (box filter), for icons built from bigger art.</summary>
    public void StampShrunk(PixelCanvas src, int dx, int dy, int factor)
    {
        for (int y = 0; y < src.height / factor; y++)
            for (int x = 0; x < src.width / factor; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int j = 0; j < factor; j++)
                    for (int i = 0; i < factor; i++)
                    {
                        Rgba p = src.Get(x * factor + i, y * factor + j);
                        r += p.r * p.a;
                        g += p.g * p.a;
                        b += p.b * p.a;
                        a += p.a;
                    }
                if (a <= 0f)
                    continue;
                float n = factor * factor;
                Blend(dx + x, dy + y, new Rgba(r / a, g / a, b / a, a / n >= 0.5f ? 1f : a / n));
            }
    }

    /// <summary>Multiplies every pixel by a colour (tints, ghosts).</summary>
    public void Tint(Rgba c)
    {
        for (int i = 0; i < _px.Length; i++)
            _px[i] = _px[i] * c;
    }

    public PixelImage ToImage()
    {
        var image = new PixelImage(width, height);
        for (int i = 0; i < _px.Length; i++)
            image.pixels[i] = _px[i].a <= 0f ? 0u : PixelImage.Pack(_px[i]);
        return image;
    }

    /// <summary>
    /// A sprite whose pivot is the pixel-edge point (<paramref name="pivotX"/>, <paramref name="pivotY"/>)
    /// measured from the top-left, e.g. the foot of a tree at the centre of its block.
    /// </summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, float pivotX, float pivotY) =>
        new(name, ToImage(), pixelsPerUnit, new Vec2(pivotX / width, 1f - pivotY / height));

    /// <summary>A sprite pivoted at its centre.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit) => ToSprite(name, pixelsPerUnit, width / 2f, height / 2f);

    public static bool InEllipse(int x, int y, float cx, float cy, float rx, float ry)
    {
        float u = (x + 0.5f - cx) / rx, v = (y + 0.5f - cy) / ry;
        return u * u + v * v <= 1f;
    }

    public static bool InDiamond(int x, int y, float cx, float cy, float hw, float hh) =>
        MathF.Abs(x + 0.5f - cx) / hw + MathF.Abs(y + 0.5f - cy) / hh <= 1f;

    public static bool InPolygon(float px, float py, Vec2[] pts)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            if ((pts[i].y > py) != (pts[j].y > py) &&
                px < (pts[j].x - pts[i].x) * (py - pts[i].y) / (pts[j].y - pts[i].y) + pts[i].x)
                inside = !inside;
        }
        return inside;
    }

    public static float SegmentDistance(float px, float py, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float len2 = dx * dx + dy * dy;
        float t = len2 <= 0f ? 0f : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0f, 1f);
        float ex = px - (x0 + t * dx), ey = py - (y0 + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    private static void Bounds(Vec2[] pts, out int x0, out int y0, out int x1, out int y1)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vec2 p in pts)
        {
            minX = MathF.Min(minX, p.x);
            minY = MathF.Min(minY, p.y);
            maxX = MathF.Max(maxX, p.x);
            maxY = MathF.Max(maxY, p.y);
        }
        x0 = (int)MathF.Floor(minX);
        y0 = (int)MathF.Floor(minY);
        x1 = (int)MathF.Ceiling(maxX);
        y1 = (int)MathF.Ceiling(maxY);
    }
}
