using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>
/// The frame of every item icon: a 48 × 48 canvas with the item centred, finished with the outline pass and
/// a soft shadow, pivoted at the centre. The same picture shows in the interface and on belts.
/// </summary>
public static class IconKit
{
    public const int Size = ArtScale.IconSize;
    public const float Mid = Size / 2f;

    public static PixelCanvas New() => new(Size, Size);

    public static Sprite Finish(PixelCanvas c, string name)
    {
        Outliner.RimShade(c, 0.1f);
        Outliner.Outline(c);
        Outliner.GroundShadow(c, Mid, Size - 5.5f, 13f, 3f, 0.28f);
        return c.ToSprite(name, ArtScale.IconPixelsPerUnit);
    }

    /// <summary>A heap (sand, soil, gravel): a dome with a flat base and a speckled surface.</summary>
    public static void Heap(PixelCanvas c, Ramp ramp, int seed, float rx = 18f, float ry = 20f)
    {
        Shading.TexturedDome(c, Mid, Size - 11f, rx, ry, ramp, seed, 0.35f);
        Shading.TexturedDome(c, Mid - 3f, Size - 26f, rx * 0.45f, ry * 0.35f, ramp, seed + 1, 0.35f, 0.1f);
        c.Erase(0, Size - 11, Size - 1, Size - 1, (_, _) => true);
        c.FillRect((int)(Mid - rx * 0.85f), Size - 12, (int)(rx * 1.7f), 1, ramp[0]);
    }

    /// <summary>A log lying diagonally with its cut end towards the viewer.</summary>
    public static void Log(PixelCanvas c, Ramp bark, Ramp cut, float x0, float y0, float x1, float y1, float thickness, bool rings = true)
    {
        c.ThickLine(x0, y0, x1, y1, thickness, bark[1]);
        c.ThickLine(x0, y0 - thickness * 0.22f, x1, y1 - thickness * 0.22f, thickness * 0.45f, bark[2]);
        c.ThickLine(x0, y0 - thickness * 0.3f, x1, y1 - thickness * 0.3f, thickness * 0.15f, bark[3]);
        for (int k = 1; k < 5; k++)
        {
            float t = k / 5f;
            float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            c.Set((int)x, (int)(y - thickness * 0.1f), bark[0]);
            c.Set((int)x + 1, (int)(y + thickness * 0.15f), bark[0]);
        }
        float r = thickness / 2f;
        Shading.Dome(c, x1, y1, r * 0.9f, r, cut, 0.15f);
        if (rings)
        {
            c.Ring(x1, y1, r * 0.62f, r * 0.48f, cut[0].WithAlpha(0.8f));
            c.Set((int)x1, (int)y1, cut[0]);
        }
    }

    /// <summary>A metal ingot: a trapezoid bar seen from above-front.</summary>
    public static void Ingot(PixelCanvas c, Ramp metal, float cx, float cy, float scale = 1f)
    {
        float w = 15f * scale, h = 6f * scale, d = 8f * scale, lip = 3f * scale;
        Shading.Flat(c, metal, 0.55f, 0.2f, new(cx - w - lip, cy), new(cx + w + lip, cy), new(cx + w + lip - 1, cy + d), new(cx - w - lip + 1, cy + d));
        Shading.Flat(c, metal, 0.95f, 0.25f, new(cx - w, cy - h), new(cx + w, cy - h), new(cx + w + lip, cy), new(cx - w - lip, cy));
        c.Line((int)(cx - w + 2), (int)(cy - h + 1), (int)(cx + w - 4), (int)(cy - h + 1), metal.lightest);
        Shading.Glint(c, (int)(cx - w + 3), (int)(cy - h + 2), Rgba.white);
    }

    /// <summary>A square plate in perspective with a bevelled rim and rivets.</summary>
    public static void Plate(PixelCanvas c, Ramp metal, float cx, float cy)
    {
        Vec2[] top = { new(cx, cy - 11), new(cx + 18, cy - 1), new(cx, cy + 9), new(cx - 18, cy - 1) };
        Shading.Flat(c, metal, 0.35f, 0f, new(cx - 18, cy - 1), new(cx, cy + 9), new(cx, cy + 12), new(cx - 18, cy + 2));
        Shading.Flat(c, metal, 0.15f, 0f, new(cx, cy + 9), new(cx + 18, cy - 1), new(cx + 18, cy + 2), new(cx, cy + 12));
        c.Paint((int)cx - 19, (int)cy - 12, (int)cx + 19, (int)cy + 10,
            (x, y) => PixelCanvas.InPolygon(x + 0.5f, y + 0.5f, top),
            (x, y) => metal.Lit(0.7f - (x + y - cx - cy) / 60f + (PixelCanvas.InDiamond(x, y, cx, cy - 1, 14, 8) ? 0f : 0.2f), x, y));
        foreach (Vec2 p in new Vec2[] { new(cx, cy - 7), new(cx + 12, cy - 1), new(cx, cy + 5), new(cx - 12, cy - 1) })
        {
            c.Set((int)p.x, (int)p.y, metal[0]);
            c.Set((int)p.x - 1, (int)p.y - 1, metal.lightest);
        }
    }

    /// <summary>Three rods lying side by side on the diagonal.</summary>
    public static void Rods(PixelCanvas c, Ramp metal, float thickness = 4f)
    {
        for (int k = 0; k < 3; k++)
        {
            float o = (k - 1) * (thickness + 1f);
            float x0 = 9 + o, y0 = 33 + o, x1 = 35 + o, y1 = 11 + o;
            c.ThickLine(x0, y0, x1, y1, thickness, metal[1]);
            c.ThickLine(x0 - 0.6f, y0 - 0.6f, x1 - 0.6f, y1 - 0.6f, thickness * 0.4f, metal[3]);
            Shading.Dome(c, x1, y1, thickness / 2f, thickness / 2f, metal, 0.2f);
        }
    }

    /// <summary>A few shiny faceted nuggets in a pile.</summary>
    public static void Nuggets(PixelCanvas c, Ramp metal, int seed)
    {
        var dice = new ArtDice(seed);
        (float x, float y, float r)[] spots = { (17, 29, 8), (31, 30, 7.5f), (24, 20, 8.5f) };
        foreach ((float x, float y, float r) in spots)
        {
            Minerals.RockKit.Lump(c, x, y, r, r * 0.85f, metal, dice, 6, 0.1f);
            Shading.Glint(c, (int)(x - r * 0.35f), (int)(y - r * 0.45f), Rgba.white, true);
        }
    }

    /// <summary>A rough chunk of ore: host rock with spots of the ore showing.</summary>
    public static void OreChunk(PixelCanvas c, Ramp host, Ramp ore, int seed)
    {
        var dice = new ArtDice(seed);
        Minerals.RockKit.Lump(c, Mid, 27, 16, 13, host, dice, 8);
        for (int i = 0; i < 6; i++)
        {
            float x = Mid + dice.Range(-10f, 10f), y = 27 + dice.Range(-8f, 7f);
            float r = dice.Range(2.2f, 3.8f);
            Minerals.RockKit.Lump(c, x, y, r, r * 0.8f, ore, dice, 5, 0.12f);
            c.Set((int)(x - r * 0.3f), (int)(y - r * 0.4f), ore.lightest);
        }
    }

    /// <summary>A thin handle from one point to another, lit along its top (tools, cutlery).</summary>
    public static void Handle(PixelCanvas c, Ramp ramp, float x0, float y0, float x1, float y1, float thickness)
    {
        c.ThickLine(x0, y0, x1, y1, thickness, ramp[1]);
        c.ThickLine(x0 - 0.5f, y0 - 0.5f, x1 - 0.5f, y1 - 0.5f, MathF.Max(1f, thickness * 0.4f), ramp[3]);
    }
}
