using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// Shaded shapes lit by <see cref="Light"/>: domes for foliage, fruit and rocks, cylinders for trunks and
/// poles, boxes for blocks and machines, and flat-lit polygons. Every shade comes from a <see cref="Ramp"/>.
/// </summary>
public static class Shading
{
    /// <summary>A sphere-like ellipse. <paramref name="bias"/> brightens (+) or darkens (−) the whole dome.</summary>
    public static void Dome(PixelCanvas c, float cx, float cy, float rx, float ry, Ramp ramp, float bias = 0f) =>
        c.Paint((int)(cx - rx - 1), (int)(cy - ry - 1), (int)(cx + rx + 1), (int)(cy + ry + 1),
            (x, y) => PixelCanvas.InEllipse(x, y, cx, cy, rx, ry),
            (x, y) => ramp.Lit(Light.OnDome((x + 0.5f - cx) / rx, (y + 0.5f - cy) / ry) + bias, x, y));

    /// <summary>A dome with a speckled texture: clumps of leaves, moss, gravel.</summary>
    public static void TexturedDome(PixelCanvas c, float cx, float cy, float rx, float ry, Ramp ramp, int seed, float grain = 0.22f, float bias = 0f) =>
        c.Paint((int)(cx - rx - 1), (int)(cy - ry - 1), (int)(cx + rx + 1), (int)(cy + ry + 1),
            (x, y) => PixelCanvas.InEllipse(x, y, cx, cy, rx, ry),
            (x, y) => ramp.Lit(Light.OnDome((x + 0.5f - cx) / rx, (y + 0.5f - cy) / ry) + bias
                + (ArtHash.Smooth(x, y, 2.2f, seed) - 0.5f) * grain * 2f, x, y));

    /// <summary>A vertical cylinder (trunk, pole, can) filling the box, lit from its left side.</summary>
    public static void Cylinder(PixelCanvas c, float x, float y, float w, float h, Ramp ramp, float bias = 0f) =>
        c.Paint((int)x, (int)y, (int)(x + w) - 1, (int)(y + h) - 1,
            (px, py) => px + 0.5f >= x && px + 0.5f <= x + w && py + 0.5f >= y && py + 0.5f <= y + h,
            (px, py) => ramp.Lit(Light.OnCylinder((px + 0.5f - x) / w * 2f - 1f) + bias, px, py));

    /// <summary>A tapering cylinder between two widths, top to bottom (trunks, carrots, horns).</summary>
    public static void Taper(PixelCanvas c, float cx, float top, float bottom, float topWidth, float bottomWidth, Ramp ramp, float bias = 0f, float lean = 0f) =>
        c.Paint((int)(cx - MathF.Max(topWidth, bottomWidth) / 2f - MathF.Abs(lean) - 1), (int)top,
            (int)(cx + MathF.Max(topWidth, bottomWidth) / 2f + MathF.Abs(lean) + 1), (int)bottom - 1,
            (px, py) => MathF.Abs(px + 0.5f - Centre(cx, top, bottom, lean, py)) <= Width(top, bottom, topWidth, bottomWidth, py) / 2f,
            (px, py) => ramp.Lit(Light.OnCylinder((px + 0.5f - Centre(cx, top, bottom, lean, py)) / (Width(top, bottom, topWidth, bottomWidth, py) / 2f)) + bias, px, py));

    /// <summary>A polygon lit flat at <paramref name="light"/>, with an optional top-to-bottom falloff.</summary>
    public static void Flat(PixelCanvas c, Ramp ramp, float light, float falloff, params Vec2[] points)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (Vec2 p in points)
        {
            top = MathF.Min(top, p.y);
            bottom = MathF.Max(bottom, p.y);
        }
        float span = MathF.Max(1f, bottom - top);
        c.Paint((int)MinX(points), (int)top, (int)MathF.Ceiling(MaxX(points)), (int)MathF.Ceiling(bottom),
            (x, y) => PixelCanvas.InPolygon(x + 0.5f, y + 0.5f, points),
            (x, y) => ramp.Lit(light - falloff * ((y + 0.5f - top) / span), x, y));
    }

    /// <summary>
    /// A faceted solid (rock, crystal, nugget): triangles from <paramref name="peak"/> to each edge of the
    /// outline, each lit flat by the direction it faces, which gives the chunky cut look of pixel-art stone.
    /// </summary>
    public static void Faceted(PixelCanvas c, Ramp ramp, Vec2 peak, float bias, params Vec2[] outline)
    {
        Vec2 centre = Vec2.zero;
        foreach (Vec2 p in outline)
            centre += p;
        centre /= outline.Length;
        float reach = 0f;
        foreach (Vec2 p in outline)
            reach = MathF.Max(reach, Vec2.Distance(p, centre));
        for (int i = 0; i < outline.Length; i++)
        {
            Vec2 a = outline[i], b = outline[(i + 1) % outline.Length];
            Vec2 mid = (a + b) / 2f - peak;
            float light = Light.OnDome(Math.Clamp(mid.x / reach, -0.95f, 0.95f), Math.Clamp(mid.y / reach, -0.95f, 0.95f)) + bias;
            Flat(c, ramp, light, 0.12f, peak, a, b);
        }
    }

    /// <summary>
    /// An isometric box: a diamond top of half-size (hw, hh) centred at (cx, topY) and two side faces of
    /// <paramref name="depth"/> pixels; the left face is lit, the right one in shade.
    /// </summary>
    public static void IsoBox(PixelCanvas c, float cx, float topY, float hw, float hh, float depth, Ramp top, Ramp side)
    {
        Flat(c, side, 0.62f, 0.25f, new Vec2(cx - hw, topY), new Vec2(cx, topY + hh), new Vec2(cx, topY + hh + depth), new Vec2(cx - hw, topY + depth));
        Flat(c, side, 0.3f, 0.2f, new Vec2(cx, topY + hh), new Vec2(cx + hw, topY), new Vec2(cx + hw, topY + depth), new Vec2(cx, topY + hh + depth));
        Flat(c, top, 0.85f, 0.3f, new Vec2(cx - hw, topY), new Vec2(cx, topY - hh), new Vec2(cx + hw, topY), new Vec2(cx, topY + hh));
    }

    /// <summary>Bright single pixels: the glint on fruit, metal and water.</summary>
    public static void Glint(PixelCanvas c, int x, int y, Rgba colour, bool cross = false)
    {
        c.Set(x, y, colour);
        if (!cross)
            return;
        Rgba soft = colour.WithAlpha(0.55f);
        c.Blend(x - 1, y, soft);
        c.Blend(x + 1, y, soft);
        c.Blend(x, y - 1, soft);
        c.Blend(x, y + 1, soft);
    }

    private static float Centre(float cx, float top, float bottom, float lean, int py) =>
        cx + lean * (1f - (py + 0.5f - top) / MathF.Max(1f, bottom - top));

    private static float Width(float top, float bottom, float topWidth, float bottomWidth, int py) =>
        topWidth + (bottomWidth - topWidth) * Math.Clamp((py + 0.5f - top) / MathF.Max(1f, bottom - top), 0f, 1f);

    private static float MinX(Vec2[] points)
    {
        float m = float.MaxValue;
        foreach (Vec2 p in points)
            m = MathF.Min(m, p.x);
        return m;
    }

    private static float MaxX(Vec2[] points)
    {
        float m = float.MinValue;
        foreach (Vec2 p in points)
            m = MathF.Max(m, p.x);
        return m;
    }
}
