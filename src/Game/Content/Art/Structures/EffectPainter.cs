using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Effect pictures: the three explosions as flipbooks (a large fireball, a mini pop, and the second kind, a
/// blue energy burst), the particle sprites of working machines, and the shots, which point up so that a
/// shot turned to its flight direction flies nose first.
/// </summary>
public static class EffectPainter
{
    /// <summary>A fireball that swells, breaks into smoke and clears; <paramref name="size"/> is its canvas in pixels.</summary>
    public static Sprite[] Explosion(string name, int size, int frames, Ramp fire, Ramp smoke, int seed)
    {
        var sprites = new Sprite[frames];
        float m = size / 2f;
        for (int f = 0; f < frames; f++)
        {
            float t = f / (float)(frames - 1);
            var c = new PixelCanvas(size, size);
            float radius = m * (0.35f + 0.6f * MathF.Sqrt(t));
            float heat = 1f - t * 1.25f;
            float hole = t > 0.55f ? radius * (t - 0.55f) * 1.9f : 0f;
            var dice = new ArtDice(seed + f);
            c.Paint(0, 0, size - 1, size - 1, (x, y) =>
            {
                float dx = x + 0.5f - m, dy = y + 0.5f - m;
                float r = MathF.Sqrt(dx * dx + dy * dy) + (ArtHash.Smooth(x, y, size / 8f, seed) - 0.5f) * size * 0.18f;
                return r <= radius && r >= hole;
            }, (x, y) =>
            {
                float dx = x + 0.5f - m, dy = y + 0.5f - m;
                float r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Max(1f, radius);
                float lit = heat + (1f - r) * 0.5f - (dx + dy) / size * 0.4f;
                return lit > 0.2f ? fire.Lit(lit, x, y) : smoke.Lit(0.4f + lit - (dx + dy) / size, x, y).WithAlpha(0.9f - t * 0.5f);
            });
            // Sparks flung out early on.
            if (t < 0.6f)
                for (int k = 0; k < 6; k++)
                {
                    float ang = dice.Range(0f, MathF.PI * 2f), dist = radius * dice.Range(1.05f, 1.35f);
                    c.FillRect((int)(m + MathF.Cos(ang) * dist), (int)(m + MathF.Sin(ang) * dist), 2, 2, fire.lightest);
                }
            Outliner.Outline(c, fire.outline.WithAlpha(0.35f + (1f - t) * 0.5f));
            sprites[f] = c.ToSprite($"{name}_{f}", ArtScale.PixelsPerUnit);
        }
        return sprites;
    }

    /// <summary>A round soft puff, white so the effect's colour tints it.</summary>
    public static Sprite Puff(string name, int size)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.Paint(0, 0, size - 1, size - 1, (x, y) => PixelCanvas.InEllipse(x, y, r, r, r, r),
            (x, y) => new Rgba(1f, 1f, 1f, PixelCanvas.InEllipse(x, y, r - 0.6f, r - 0.8f, r * 0.6f, r * 0.6f) ? 0.9f : 0.5f));
        return c.ToSprite(name, ArtScale.PixelsPerUnit);
    }

    /// <summary>A four-pointed glint with a white core (sparks, energy, spawn shimmer).</summary>
    public static Sprite Spark(string name, Ramp glow)
    {
        var c = new PixelCanvas(7, 7);
        c.FillRect(3, 0, 1, 7, glow[2]);
        c.FillRect(0, 3, 7, 1, glow[2]);
        c.FillRect(2, 2, 3, 3, glow[3]);
        c.Set(3, 3, Rgba.white);
        return c.ToSprite(name, ArtScale.PixelsPerUnit);
    }

    /// <summary>A small chip or flake in a material's colours: sawdust, rock chips, leaves, peel, drops.</summary>
    public static Sprite Chip(string name, Ramp ramp, bool round)
    {
        var c = new PixelCanvas(5, 5);
        if (round)
            Shading.Dome(c, 2.5f, 2.5f, 2f, 2.2f, ramp, 0.1f);
        else
            Shading.Flat(c, ramp, 0.75f, 0.3f, new Vec2(0.5f, 2f), new Vec2(3f, 0.5f), new Vec2(4.5f, 3f), new Vec2(2f, 4.5f));
        Outliner.Outline(c, ramp.outline.WithAlpha(0.8f));
        return c.ToSprite(name, ArtScale.PixelsPerUnit);
    }

    /// <summary>A plasma bolt pointing up: a bright core in a coloured glow with a short tail below.</summary>
    public static Sprite Bolt(string name, Ramp glow, int length)
    {
        var c = new PixelCanvas(7, length + 2);
        float cx = 3.5f;
        Shading.Taper(c, cx, 1f, length + 1f, 5f, 1f, glow, 0.1f);
        Shading.Taper(c, cx, 2f, length * 0.7f, 3f, 1f, glow, 0.6f);
        c.FillRect(3, 2, 1, Math.Max(2, length / 3), Rgba.white);
        return c.ToSprite(name, ArtScale.PixelsPerUnit, cx, 3f);
    }
}
