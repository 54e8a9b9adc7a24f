using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>Shared strokes of every plant: leafy canopies of lit clumps, barked trunks, branches, fronds and blades.</summary>
public static class PlantKit
{
    /// <summary>
    /// A canopy as clumps of leaves: a deep back mass, a ring of clumps (upper ones first, so lower ones
    /// overlap them), and a lit crown towards the light.
    /// </summary>
    public static void Canopy(PixelCanvas c, float cx, float cy, float rx, float ry, Ramp lit, Ramp deep, ArtDice dice, int clumps)
    {
        int seed = (int)dice.NextUInt();
        Shading.TexturedDome(c, cx + rx * 0.06f, cy + ry * 0.08f, rx, ry, deep, seed, 0.25f, 0.05f);
        var centres = new (float x, float y, float r)[clumps];
        for (int i = 0; i < clumps; i++)
        {
            float a = (i + dice.Range(-0.3f, 0.3f)) / clumps * MathF.Tau;
            float r = MathF.Min(rx, ry) * dice.Range(0.42f, 0.6f);
            centres[i] = (cx + MathF.Cos(a) * (rx - r * 0.75f), cy + MathF.Sin(a) * (ry - r * 0.75f), r);
        }
        Array.Sort(centres, (p, q) => p.y.CompareTo(q.y));
        for (int i = 0; i < clumps; i++)
        {
            (float x, float y, float r) = centres[i];
            float bias = -((x - cx) / rx + (y - cy) / ry) * 0.12f - 0.05f;
            Shading.TexturedDome(c, x, y, r, r * 0.88f, lit, seed + i, 0.3f, bias);
        }
        Shading.TexturedDome(c, cx - rx * 0.18f, cy - ry * 0.22f, rx * 0.5f, ry * 0.45f, lit, seed + 99, 0.3f, 0.12f);
    }

    /// <summary>A trunk tapering from the foot up, with bark streaks and an optional lean of the top.</summary>
    public static void Trunk(PixelCanvas c, float cx, float top, float bottom, float topWidth, float bottomWidth, Ramp bark, float lean = 0f, int seed = 1)
    {
        Shading.Taper(c, cx, top, bottom, topWidth, bottomWidth, bark, 0f, lean);
        for (int y = (int)top; y < (int)bottom; y++)
        {
            float t = (y + 0.5f - top) / MathF.Max(1f, bottom - top);
            float centre = cx + lean * (1f - t);
            float half = (topWidth + (bottomWidth - topWidth) * t) / 2f;
            for (int x = (int)(centre - half); x <= (int)(centre + half); x++)
                if (c.IsSolid(x, y) && ArtHash.Unit(x, y / 3, seed) < 0.18f)
                    c.Set(x, y, ColorMath.Darker(c.Get(x, y), 0.25f));
        }
    }

    /// <summary>A branch: a thick stroke, lit along its upper side.</summary>
    public static void Branch(PixelCanvas c, float x0, float y0, float x1, float y1, float thickness, Ramp bark)
    {
        c.ThickLine(x0, y0, x1, y1, thickness, bark[1]);
        if (thickness >= 2f)
            c.ThickLine(x0, y0 - thickness * 0.3f, x1, y1 - thickness * 0.3f, MathF.Max(1f, thickness * 0.4f), bark[bark.count - 2]);
    }

    /// <summary>
    /// A palm frond: a rib arcing out from the crown along <paramref name="angle"/> and bending down under its
    /// own weight by <paramref name="droop"/> (pixels at the tip), with leaflets hanging off it.
    /// </summary>
    public static void Frond(PixelCanvas c, float x0, float y0, float angle, float length, float droop, Ramp leaf)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float px = x0, py = y0;
        int steps = (int)(length * 1.5f);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            float nx = x0 + dx * length * t, ny = y0 + dy * length * t + droop * t * t;
            float leafLen = (1f - MathF.Abs(t - 0.45f) * 1.3f) * length * 0.3f;
            if (i % 2 == 0 && leafLen > 0.8f)
            {
                c.ThickLine(nx, ny, nx - dy * leafLen * 0.5f, ny + leafLen, 1.3f, leaf[1]);
                c.ThickLine(nx, ny, nx + dy * leafLen * 0.5f + dx * 1.5f, ny + leafLen * 0.7f, 1.3f, leaf[2]);
            }
            c.ThickLine(px, py, nx, ny, 2.2f - t, leaf[3]);
            px = nx;
            py = ny;
        }
    }

    /// <summary>A blade of grass or a leaf stroke from its root, curving to one side.</summary>
    public static void Blade(PixelCanvas c, float x, float y, float height, float bend, Ramp ramp, float width = 1f)
    {
        int steps = (int)MathF.Max(2f, height);
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps;
            float bx = x + bend * t * t, by = y - height * t;
            Rgba col = ramp.At(0.2f + t * 0.8f);
            c.FillRect((int)MathF.Floor(bx), (int)MathF.Floor(by), width > 1.5f && t < 0.6f ? 2 : 1, 1, col);
        }
    }

    /// <summary>A round fruit with a glint (apples, oranges, berries, coconuts).</summary>
    public static void Fruit(PixelCanvas c, float x, float y, float r, Ramp ramp)
    {
        Shading.Dome(c, x, y, r, r, ramp, 0.05f);
        if (r >= 1.5f)
            c.Set((int)(x - r * 0.4f), (int)(y - r * 0.4f), ramp.lightest);
    }

    /// <summary>Points of a regular polygon, for crystals, stars and gears.</summary>
    public static Vec2[] Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f)
    {
        var pts = new Vec2[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = rotation + i * MathF.PI / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vec2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }
}
