/*
 * Builds each land block in two passes: a per-pixel ground colour from hashed noise through a
 * biome ramp, then small features stamped on top. The public methods pass a painter to Variants,
 * which calls it once per index, bevels the canvas and turns it into a sprite. A painter derives
 * one seed from its variant; the noise and the dice both start from it, and the feature helpers
 * draw from that dice in turn, so an extra draw shifts the features after it. Helpers place
 * themselves through Spot and overwrite what lies beneath, so call order decides what stays
 * visible.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Terrain;

/// <summary>
/// Land blocks of every biome and the tilled bed. Each variant has its own features (flowers, clover,
/// pebbles, drifts, tracks), not only its own noise.
/// </summary>
public static class GroundPainter
{
    /// <summary>
    /// The index doubles as the variant, so a larger count is allowed: here indices 4 and up get
    /// fresh noise and blades but no feature of their own. A count of 0 gives an empty array.
    /// </summary>
    public static Sprite[] Grassland(int count) => Variants("groundGrassland", count, PaintGrass);
    public static Sprite[] Jungle(int count) => Variants("groundJungle", count, PaintJungle);
    public static Sprite[] Desert(int count) => Variants("groundDesert", count, PaintDesert);
    public static Sprite[] Arctic(int count) => Variants("groundArctic", count, PaintSnow);
    public static Sprite[] Sand(int count) => Variants("groundSandBlocks", count, PaintSand);
    public static Sprite[] Tilled(int count) => Variants("groundGryadka", count, PaintTilled);

    private static Sprite[] Variants(string name, int count, Func<int, PixelCanvas> paint)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            PixelCanvas c = paint(i);
            // Bevelling comes after the features, so details within 0.075 depth of the rim are
            // lightened or darkened along with the ground.
            GroundTile.Bevel(c);
            sprites[i] = GroundTile.ToSprite(c, name + "_" + i);
        }
        return sprites;
    }

    private static PixelCanvas PaintGrass(int variant)
    {
        Palette p = BiomePalettes.Grassland;
        int seed = 100 + variant * 17;
        // Noise is re-centred on 0.5 and stretched: a sample of 0.7 gives a light of 0.5 + 0.2 *
        // 1.1 = 0.72.
        PixelCanvas c = GroundTile.Paint((x, y, _) => p.ground.Lit(0.5f + (ArtHash.Fractal(x, y, 7f, seed) - 0.5f) * 1.1f, x, y));
        var dice = new ArtDice(seed);
        if (variant == 1)
            Patches(c, dice, 3, p.groundDetail[0], p.groundDetail[1], 3.5f);
        Blades(c, seed, 0.09f, p.groundDetail[2], p.groundDetail[1]);
        if (variant == 2)
            Flowers(c, dice, 5, p.accent);
        if (variant == 3)
        {
            Patches(c, dice, 1, p.soil[1], p.soil[2], 4f);
            Pebbles(c, dice, 3, p.rock);
        }
        return c;
    }

    private static PixelCanvas PaintJungle(int variant)
    {
        Palette p = BiomePalettes.Jungle;
        int seed = 200 + variant * 23;
        PixelCanvas c = GroundTile.Paint((x, y, _) => p.ground.Lit(0.45f + (ArtHash.Fractal(x, y, 9f, seed) - 0.5f) * 1.3f, x, y));
        var dice = new ArtDice(seed);
        Blades(c, seed, 0.06f, p.groundDetail[2], p.groundDetail[0]);
        switch (variant)
        {
            case 0:
                Leaves(c, dice, 6, p.foliageDeep);
                break;
            case 1:
                Roots(c, dice, 2, p.bark);
                break;
            case 2:
                Patches(c, dice, 2, p.groundDetail[0], p.groundDetail[1], 4f);
                Flowers(c, dice, 3, p.accent);
                break;
            // Catches variant 3 and all higher ones, so every jungle block carries some feature
            // besides its blades.
            default:
                Leaves(c, dice, 3, BiomePalettes.Jungle.soil);
                Pebbles(c, dice, 2, p.rock);
                break;
        }
        return c;
    }

    private static PixelCanvas PaintDesert(int variant)
    {
        Palette p = BiomePalettes.Desert;
        int seed = 300 + variant * 29;
        // Tilts the ripples differently per variant: 0.75, 0.95, 1.15, 1.35 for the first four.
        float slope = 0.75f + variant * 0.2f;
        PixelCanvas c = GroundTile.Paint((x, y, _) =>
        {
            float n = ArtHash.Smooth(x, y, 8f, seed);
            // One noise sample both bends the ripples, by shifting the phase, and varies the base
            // light. At n = 0.5 a crest (wave above 0.82) gets light 0.8, a trough (below -0.9)
            // gets 0.22, and the rest stays at 0.5.
            float wave = MathF.Sin(x * 0.42f - y * slope + n * 5f);
            float light = 0.5f + (n - 0.5f) * 0.6f + (wave > 0.82f ? 0.3f : wave < -0.9f ? -0.28f : 0f);
            return p.ground.Lit(light, x, y);
        });
        var dice = new ArtDice(seed);
        if (variant == 1)
            Cracks(c, dice, 3, p.soil[0]);
        if (variant == 2)
            Pebbles(c, dice, 4, p.rock);
        if (variant == 3)
            Twig(c, dice, p.bark);
        return c;
    }

    private static PixelCanvas PaintSnow(int variant)
    {
        Palette p = BiomePalettes.Arctic;
        int seed = 400 + variant * 31;
        // The last term fades the snow downwards, from about +0.13 on the top row to -0.12 on the
        // bottom one.
        PixelCanvas c = GroundTile.Paint((x, y, _) =>
            p.ground.Lit(0.62f + (ArtHash.Fractal(x, y, 10f, seed) - 0.5f) * 0.9f - (y - 16f) * 0.008f, x, y));
        var dice = new ArtDice(seed);
        switch (variant)
        {
            case 1:
                Drifts(c, dice, 3, p.groundDetail[3], p.groundDetail[1]);
                break;
            case 2:
                Pebbles(c, dice, 3, p.rock);
                break;
            case 3:
                Patches(c, dice, 1, BiomePalettes.Ice[2], BiomePalettes.Ice[3], 5f);
                break;
            case 4:
                Tracks(c, dice, p.groundDetail[0]);
                break;
        }
        // Sparkles go last so that they also glint on drifts, pebbles and ice. Variant 0 and those
        // above 4 have nothing else.
        Sparkles(c, seed, 0.02f, Rgba.white);
        return c;
    }

    private static PixelCanvas PaintSand(int variant)
    {
        Palette p = BiomePalettes.Sand;
        int seed = 500 + variant * 37;
        PixelCanvas c = GroundTile.Paint((x, y, _) =>
        {
            float n = ArtHash.Fractal(x, y, 6f, seed);
            // About one pixel in twenty is a bright grain, lifted by 0.3 regardless of the
            // smoother noise around it.
            return p.ground.Lit(0.55f + (n - 0.5f) * 0.9f + (ArtHash.Unit(x, y, seed) < 0.05f ? 0.3f : 0f), x, y);
        });
        var dice = new ArtDice(seed);
        if (variant == 1)
            Patches(c, dice, 2, p.groundDetail[0], p.groundDetail[1], 4f);
        if (variant == 2)
            Shells(c, dice, 3, p.accent);
        Pebbles(c, dice, variant == 3 ? 5 : 1, p.rock);
        return c;
    }

    private static PixelCanvas PaintTilled(int variant)
    {
        Ramp soil = BiomePalettes.Tilled;
        int seed = 600 + variant * 41;
        PixelCanvas c = GroundTile.Paint((x, y, _) =>
        {
            // Furrows run along one edge of the diamond, as a hoe would pull them.
            float row = (x * 0.711f + y) / 5.2f + variant * 0.33f;
            // The fraction is the position across a furrow 5.2 px high: dark groove below 0.22,
            // lit ridge up to 0.45, plain soil after. At x = 10, y = 5 in variant 0, row is 2.33,
            // so f = 0.33 falls on the ridge. Each variant shifts the pattern by a third of a
            // furrow. The factor 0.711 is 32/45, the slope of the diamond's edge.
            float f = row - MathF.Floor(row);
            float light = f < 0.22f ? 0.12f : f < 0.45f ? 0.85f : 0.5f;
            return soil.Lit(light + (ArtHash.Smooth(x, y, 4f, seed) - 0.5f) * 0.5f, x, y);
        });
        var dice = new ArtDice(seed);
        Pebbles(c, dice, 2 + variant, soil);
        if (variant == 2)
            Blades(c, seed, 0.03f, BiomePalettes.Grassland.groundDetail[2], BiomePalettes.Grassland.groundDetail[1]);
        return c;
    }

    /// <summary>
    /// Tests each pixel's hash instead of rolling dice, so blades don't disturb the placement of
    /// other features. The seed offset keeps them apart from hashes taken with the plain seed.
    /// </summary>
    private static void Blades(PixelCanvas c, int seed, float density, Rgba tip, Rgba root)
    {
        // The first and last rows are left out; the root needs a row below the tip. Going
        // downwards lets a tip on the next row cover the root above it.
        for (int y = 1; y < c.height - 1; y++)
            for (int x = 0; x < c.width; x++)
                if (GroundTile.Inside(x, y, 0.1f) && ArtHash.Unit(x, y, seed + 7) < density)
                {
                    c.Set(x, y, tip);
                    c.Set(x, y + 1, root);
                }
    }

    private static void Sparkles(PixelCanvas c, int seed, float density, Rgba colour)
    {
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
                if (GroundTile.Inside(x, y, 0.1f) && ArtHash.Unit(x, y, seed + 9) < density)
                    c.Set(x, y, colour);
    }

    /// <summary>
    /// Rejection sampling: rolls points in the block's rectangle until one is at least margin deep,
    /// and settles for the centre after 40 misses. The number of draws therefore varies, and spots
    /// may coincide.
    /// </summary>
    private static (int x, int y) Spot(ArtDice dice, float margin)
    {
        for (int i = 0; i < 40; i++)
        {
            int x = dice.Range(3, ArtScale.BlockWidth - 3), y = dice.Range(3, ArtScale.BlockHeight - 3);
            if (GroundTile.Inside(x, y, margin))
                return (x, y);
        }
        return (ArtScale.BlockWidth / 2, ArtScale.BlockHeight / 2);
    }

    private static void Patches(PixelCanvas c, ArtDice dice, int count, Rgba dark, Rgba light, float radius)
    {
        for (int i = 0; i < count; i++)
        {
            (int px, int py) = Spot(dice, 0.35f);
            // The radius grows by up to half and the ellipse is flattened to 0.6 of its width. The
            // largest radius in use, 5, gives at most 7.5 by 4.5, within the 9 by 6 box below;
            // above 6 the box could cut the patch off.
            float rx = radius * dice.Range(0.9f, 1.5f), ry = rx * 0.6f;
            c.Paint(px - 9, py - 6, px + 9, py + 6,
                (x, y) => GroundTile.Inside(x, y, 0.05f) && Dither.Covers(Coverage(x, y, px, py, rx, ry), x, y),
                (x, y) => y < py - ry * 0.3f ? light : dark);
        }
    }

    /// <summary>Full in the middle of an ellipse, thinning out towards its rim.</summary>
    private static float Coverage(int x, int y, float cx, float cy, float rx, float ry)
    {
        // Half a pixel is added to sample pixel centres. The factor 2.2 keeps the patch solid to
        // about 0.74 of its radius; at 0.9 coverage is 0.42, and past the rim it clamps to 0.
        float u = (x + 0.5f - cx) / rx, v = (y + 0.5f - cy) / ry;
        return Math.Clamp((1f - (u * u + v * v)) * 2.2f, 0f, 1f);
    }

    private static void Flowers(PixelCanvas c, ArtDice dice, int count, Ramp accent)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.18f);
            Rgba petal = dice.Chance(0.5f) ? accent[1] : accent.lightest;
            c.Set(x - 1, y, petal);
            c.Set(x + 1, y, petal);
            c.Set(x, y - 1, petal);
            c.Set(x, y + 1, ColorMath.Darker(petal, 0.3f));
            c.Set(x, y, accent[2]);
        }
    }

    private static void Pebbles(PixelCanvas c, ArtDice dice, int count, Ramp rock)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.18f);
            bool big = dice.Chance(0.4f);
            // Bright tones are counted from the ramp's end, so ramps of different lengths work,
            // such as the soil that PaintTilled passes; two tones are the minimum.
            c.Set(x, y, rock[rock.count - 2]);
            c.Set(x + 1, y, rock[1]);
            c.Set(x, y + 1, rock.outline);
            c.Set(x + 1, y + 1, rock.outline);
            if (big)
            {
                c.Set(x - 1, y, rock[rock.count - 1]);
                c.Set(x - 1, y + 1, rock[0]);
            }
        }
    }

    private static void Leaves(PixelCanvas c, ArtDice dice, int count, Ramp leaf)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.2f);
            // Mirrors the leaf to point right or left.
            int dir = dice.Chance(0.5f) ? 1 : -1;
            c.Set(x, y, leaf[2]);
            c.Set(x + dir, y, leaf[1]);
            c.Set(x + dir * 2, y + 1, leaf[0]);
            c.Set(x + dir, y + 1, leaf[0]);
        }
    }

    private static void Roots(PixelCanvas c, ArtDice dice, int count, Ramp bark)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.3f);
            int len = dice.Range(5, 10);
            float a = dice.Range(-0.5f, 0.5f);
            for (int k = 0; k < len; k++)
            {
                // The sine's swing of 1.2 rounds to at most one pixel up or down, and the random
                // phase varies where the root bends.
                int px = x + k, py = y + (int)MathF.Round(MathF.Sin(k * 0.7f + a) * 1.2f);
                if (!GroundTile.Inside(px, py, 0.06f))
                    break;
                c.Set(px, py, bark[1]);
                c.Set(px, py + 1, bark.outline);
            }
        }
    }

    private static void Cracks(PixelCanvas c, ArtDice dice, int count, Rgba colour)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.3f);
            int dx = dice.Chance(0.5f) ? 1 : -1;
            for (int k = 0; k < 6; k++)
            {
                // The crack wanders from its last position, so it ends at the rim instead of
                // skipping ahead.
                if (!GroundTile.Inside(x, y, 0.06f))
                    break;
                c.Set(x, y, colour);
                x += dx;
                if (dice.Chance(0.45f))
                    y += dice.Chance(0.5f) ? 1 : -1;
            }
        }
    }

    private static void Twig(PixelCanvas c, ArtDice dice, Ramp bark)
    {
        (int x, int y) = Spot(dice, 0.4f);
        c.Line(x - 4, y + 1, x + 4, y - 1, bark[2]);
        c.Line(x - 4, y + 2, x + 4, y, bark.outline);
        c.Set(x + 1, y - 1, bark[3]);
        c.Set(x + 2, y - 2, bark[2]);
    }

    private static void Drifts(PixelCanvas c, ArtDice dice, int count, Rgba crest, Rgba hollow)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.3f);
            for (int k = -5; k <= 5; k++)
            {
                // Rounding turns the sine into a step: the five left columns sit one pixel up, the
                // middle one level, the five right ones one pixel down.
                int py = y + (int)MathF.Round(MathF.Sin(k * 0.45f) * 1.3f);
                // Each column is computed from k alone, so one outside the rim is skipped and the
                // rest still drawn.
                if (!GroundTile.Inside(x + k, py, 0.05f))
                    continue;
                c.Set(x + k, py, crest);
                c.Set(x + k, py + 1, hollow);
            }
        }
    }

    private static void Tracks(PixelCanvas c, ArtDice dice, Rgba colour)
    {
        (int x, int y) = Spot(dice, 0.5f);
        for (int k = -3; k <= 3; k++)
        {
            // The trail climbs to the right, with odd steps 2 px lower to form two staggered rows.
            // From k = -3 to 3 the offsets in y are 8, 4, 4, 0, 0, -4, -4.
            int px = x + k * 4, py = y - k * 2 + (k % 2 == 0 ? 0 : 2);
            if (!GroundTile.Inside(px, py, 0.05f))
                continue;
            c.Set(px, py, colour);
            c.Set(px + 1, py, colour);
        }
    }

    private static void Shells(PixelCanvas c, ArtDice dice, int count, Ramp accent)
    {
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = Spot(dice, 0.2f);
            c.Set(x, y, accent.lightest);
            c.Set(x + 1, y, accent[2]);
            c.Set(x, y + 1, accent[1]);
            c.Set(x + 1, y + 1, accent.outline);
        }
    }
}
