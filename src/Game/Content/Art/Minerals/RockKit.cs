using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Minerals;

/// <summary>Shared shapes of stones, ores and crystals: irregular faceted lumps and hexagonal crystals.</summary>
public static class RockKit
{
    /// <summary>A faceted lump of about (rx, ry) at (cx, cy); its peak leans towards the light.</summary>
    public static void Lump(PixelCanvas c, float cx, float cy, float rx, float ry, Ramp ramp, ArtDice dice, int corners = 7, float bias = 0f)
    {
        var pts = new Vec2[corners];
        float turn = dice.Range(0f, 1f);
        for (int i = 0; i < corners; i++)
        {
            float a = (i + turn + dice.Range(-0.25f, 0.25f)) / corners * MathF.Tau;
            float r = dice.Range(0.82f, 1.05f);
            // Flatter underneath: rocks sit on the ground.
            float sy = MathF.Sin(a) > 0f ? MathF.Sin(a) * 0.7f : MathF.Sin(a);
            pts[i] = new Vec2(cx + MathF.Cos(a) * rx * r, cy + sy * ry * r);
        }
        var peak = new Vec2(cx - rx * dice.Range(0.1f, 0.3f), cy - ry * dice.Range(0.25f, 0.45f));
        Shading.Faceted(c, ramp, peak, bias, pts);
    }

    /// <summary>A six-sided crystal from its base up to its tip, leaning by <paramref name="angle"/> radians.</summary>
    public static void Crystal(PixelCanvas c, float baseX, float baseY, float length, float width, float angle, Ramp ramp)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float px = -dy, py = dx;
        float h = width / 2f;
        Vec2 b = new(baseX, baseY);
        Vec2 tip = b + new Vec2(dx, dy) * length;
        Vec2 shoulder = b + new Vec2(dx, dy) * (length - width * 0.9f);
        Vec2 side = new Vec2(px, py) * h;
        Shading.Flat(c, ramp, 0.78f, 0.2f, b - side, shoulder - side, tip, shoulder, b);
        Shading.Flat(c, ramp, 0.38f, 0.15f, b, shoulder, tip, shoulder + side, b + side);
        c.Line((int)(b.x + side.x * 0.2f), (int)b.y, (int)(shoulder.x + side.x * 0.2f), (int)shoulder.y, ramp.lightest);
    }
}
