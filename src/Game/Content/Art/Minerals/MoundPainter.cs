/*
 * Builds the sprite sets for diggable mounds, one public method per biome. Each hands its palette,
 * cover ramp and kind number to Mounds, which draws every variant on its own canvas: one or two
 * humps, then ripples on bare heaps, then pebbles and sometimes a tuft. A null cover means a heap
 * with no cap, and it changes the body colour as well as the steps that run. Shapes vary with the
 * index and with a dice seeded from kind and index, so the order of rolls matters.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Minerals;

/// <summary>
/// The diggable heaps: earth mounds capped with their biome's cover (grass, moss, snow) and sand heaps.
/// Variants: one hump or two, high or low, with pebbles, roots or a tuft.
/// </summary>
public static class MoundPainter
{
    public static Sprite[] Grassland(int count) => Mounds("foregroundGrassland", count, BiomePalettes.Grassland, BiomePalettes.Grassland.ground, 0);
    public static Sprite[] Jungle(int count) => Mounds("foregroundJungle", count, BiomePalettes.Jungle, BiomePalettes.Jungle.ground, 1);
    public static Sprite[] Arctic(int count) => Mounds("foregroundArctic", count, BiomePalettes.Arctic, BiomePalettes.Arctic.ground, 2);
    public static Sprite[] Desert(int count) => Mounds("foregroundDesert", count, BiomePalettes.Desert, null, 3);
    public static Sprite[] Sand(int count) => Mounds("foregroundSand", count, BiomePalettes.Sand, null, 4);

    private static Sprite[] Mounds(string name, int count, Palette p, Ramp? cover, int kind)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            // With kinds 0 to 4 no two mounds share a seed, since no difference of 50 to 200
            // between kinds is a multiple of 11.
            var dice = new ArtDice(8000 + kind * 50 + i * 11);
            var s = new StandingCanvas(45, 40, 8);
            PixelCanvas c = s.canvas;
            float fx = s.footX, fy = s.footY;
            Ramp body = cover == null ? p.ground : p.soil;
            // Heights cycle through 10, 13 and 16 while odd indices get two humps, so index 1 has
            // humps of 10.4 and 13. The rear hump is painted first and the front one overlaps it.
            float high = 10f + (i % 3) * 3f;
            bool twin = i % 2 == 1;
            if (twin)
            {
                Hump(c, fx - 7, fy - 3, 12, high * 0.8f, body, cover, dice);
                Hump(c, fx + 6, fy - 1, 12, high, body, cover, dice);
            }
            else
                Hump(c, fx, fy - 2, 19, high, body, cover, dice);
            if (cover == null)
                Ripples(c, p.groundDetail);
            // Makes 2 to 4 tries at a pebble, each a 2 by 2 block lit from the upper left. A try
            // that misses the mound is skipped, so fewer may appear.
            for (int k = 0; k < 2 + i % 3; k++)
            {
                int x = (int)(fx + dice.Range(-13f, 13f)), y = (int)(fy - dice.Range(2f, 7f));
                if (c.IsSolid(x, y) && c.IsSolid(x + 1, y + 1))
                {
                    c.Set(x, y, p.rock[p.rock.count - 2]);
                    c.Set(x + 1, y, p.rock[1]);
                    c.Set(x, y + 1, p.rock[0]);
                    c.Set(x + 1, y + 1, p.rock.outline);
                }
            }
            // The tuft belongs to index 4 alone, so a set of fewer than five has none.
            if (cover != null && i == 4)
                for (int b = 0; b < 5; b++)
                    Plants.PlantKit.Blade(c, fx + dice.Range(-4f, 4f), fy - high - 2, dice.Range(3f, 6f), dice.Range(-3f, 3f), p.foliage);
            sprites[i] = s.Finish(name + "_" + i, 19, 6);
        }
        return sprites;
    }

    /// <summary>A heap of half-width <paramref name="rx"/> and <paramref name="high"/> pixels, its cap covering the top.</summary>
    private static void Hump(PixelCanvas c, float cx, float baseY, float rx, float high, Ramp body, Ramp? cover, ArtDice dice)
    {
        float ry = high;
        // The centre is raised by 0.45 of the height, so the top lies 1.45 heights above baseY.
        // The cap and fringe passes start at 1.5 heights to take it in.
        Shading.TexturedDome(c, cx, baseY - high * 0.45f, rx, ry, body, (int)dice.NextUInt(), 0.25f);
        // Strata on the exposed earth.
        if (cover != null)
            for (int y = (int)(baseY - high * 0.2f); y < (int)baseY + 2; y += 3)
                for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
                    if (c.IsSolid(x, y) && ArtHash.Unit(x / 2, y, 5) < 0.5f)
                        c.Set(x, y, ColorMath.Darker(c.Get(x, y), 0.15f));
        if (cover == null)
            return;
        // Rolled for covered mounds alone, so adding or removing a cover also changes the later
        // pebble rolls.
        int seed = (int)dice.NextUInt();
        float capLine = baseY - high * 0.55f;
        // Repaints solid pixels above a wavy line, lit from the same dome shape as the earth so
        // the shading agrees.
        c.Paint((int)(cx - rx - 1), (int)(baseY - high * 1.5f - 1), (int)(cx + rx + 1), (int)baseY,
            (x, y) => c.IsSolid(x, y) && y < capLine + (ArtHash.Smooth(x, 0, 3f, seed) - 0.3f) * 5f,
            (x, y) => cover.Lit(Light.OnDome((x + 0.5f - cx) / rx, (y + 0.5f - (baseY - high * 0.45f)) / ry) + 0.1f
                + (ArtHash.Unit(x, y, seed) - 0.5f) * 0.3f, x, y));
        // The cap hangs over the earth in a fringe.
        for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            for (int y = (int)(baseY - high * 1.5f); y < (int)baseY; y++)
                if (c.IsSolid(x, y) && c.Get(x, y) != c.Get(x, y + 1) && IsCover(c.Get(x, y), cover) && !IsCover(c.Get(x, y + 1), cover) && c.IsSolid(x, y + 1))
                {
                    if (ArtHash.Unit(x, y, seed + 1) < 0.45f)
                        c.Set(x, y + 1, cover[1]);
                    // Stops at the column's first edge. Otherwise the pixel just added would count
                    // as a new edge, and the fringe could run on down.
                    break;
                }
    }

    private static bool IsCover(Rgba colour, Ramp cover)
    {
        // Compares exact colours, so it recognises cover pixels just as long as nothing has
        // darkened or blended them.
        for (int i = 0; i < cover.count; i++)
            if (colour == cover[i])
                return true;
        return false;
    }

    private static void Ripples(PixelCanvas c, Ramp detail)
    {
        // The sine passes 0.9 for about a seventh of its cycle, giving thin slanted bands, and the
        // hash breaks them up. Mounds runs this before the pebbles, which therefore keep their
        // plain colours.
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
                if (c.IsSolid(x, y) && MathF.Sin(x * 0.5f + y * 1.3f) > 0.9f && ArtHash.Unit(x, y, 4) < 0.5f)
                    c.Set(x, y, ColorMath.Mix(c.Get(x, y), detail[2], 0.5f));
    }
}
