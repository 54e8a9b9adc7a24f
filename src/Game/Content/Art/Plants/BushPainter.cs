/*
 * Builds an array of bush sprites per biome, one for each index up to the requested count. An
 * entry gets a new canvas and an ArtDice seeded from its index, then the plant body, then details
 * such as frost or dots, then Finish. Details come after the body because FrostTops and Dots test
 * which pixels are already solid, and before Finish so that its rim shading and outline take them
 * in.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>
/// Bushes per biome. The grassland and jungle tables go from small to full, because planted bush crops use
/// them as growth stages 0, 1, 2; the wild bushes pick any entry.
/// </summary>
public static class BushPainter
{
    /// <summary>
    /// The first hex is the outline colour, not a shade, so index 1 is the middle of the three
    /// shades.
    /// </summary>
    private static readonly Ramp Frost = Ramp.Hex("#4a6288", "#c4d6ec", "#e4eef8", "#ffffff");
    private static readonly Ramp Berry = Ramp.Hex("#3a0a2a", "#a01e4a", "#d43a5e", "#ff8aa0");

    public static Sprite[] Grassland(int count) => Grow("bushesGrassland", count, BiomePalettes.Grassland, false);

    public static Sprite[] Jungle(int count) => Grow("bushesJungle", count, BiomePalettes.Jungle, true);

    public static Sprite[] Tundra(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            var s = new StandingCanvas(33, 28, 3);
            var dice = new ArtDice(4300 + i);
            Palette p = BiomePalettes.Arctic;
            // The width shrinks by 2 per entry (13, 11, 9) and stays positive only up to index 6.
            PlantKit.Canopy(s.canvas, s.footX, s.footY - 9, 13 - i * 2, 8, p.foliage, p.foliageDeep, dice, 5);
            // Frost goes on before the berries, which would otherwise be painted over near the top
            // edge.
            FrostTops(s.canvas, i == 0 ? 0.7f : 0.35f);
            if (i == 1)
                Dots(s.canvas, dice, 6, Berry, s.footX, s.footY - 9, 9, 5);
            sprites[i] = s.Finish("bushesTundra_" + i, 11, 3);
        }
        return sprites;
    }

    public static Sprite[] Desert(int count)
    {
        var sprites = new Sprite[count];
        Palette p = BiomePalettes.Desert;
        for (int i = 0; i < count; i++)
        {
            var s = new StandingCanvas(33, 28, 3);
            var dice = new ArtDice(4400 + i);
            if (i % 2 == 0)
            {
                // A sage bush: grey-green, low and wide.
                PlantKit.Canopy(s.canvas, s.footX, s.footY - 7, 13, 7, p.foliage, p.foliageDeep, dice, 6);
                Dots(s.canvas, dice, 4, p.accent, s.footX, s.footY - 8, 10, 4);
            }
            else
            {
                // A dry thorn scrub: a tangle of twigs.
                for (int k = 0; k < 14; k++)
                {
                    // Y grows downwards, so negative angles point up: the twigs fan from almost
                    // flat left to almost flat right. The longest reach is about 15.4 pixels
                    // sideways, which just fits the 33-pixel canvas.
                    float a = dice.Range(-3.0f, -0.15f);
                    float len = dice.Range(6f, 12f);
                    PlantKit.Branch(s.canvas, s.footX, s.footY - 1, s.footX + System.MathF.Cos(a) * len * 1.3f, s.footY - 1 + System.MathF.Sin(a) * len, 1.2f, p.bark);
                }
                Dots(s.canvas, dice, 5, p.foliage, s.footX, s.footY - 8, 10, 5);
            }
            sprites[i] = s.Finish("bushesDesert_" + i, 11, 3);
        }
        return sprites;
    }

    private static Sprite[] Grow(string name, int count, Palette p, bool broadLeaves)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            // Size factor, ending at exactly 1: three entries give 0.55, 0.775 and 1. A single
            // entry is handled apart because count - 1 would be a zero divisor.
            float k = count == 1 ? 1f : 0.55f + 0.45f * i / (count - 1);
            var s = new StandingCanvas(35, 32, 3);
            // Seeds step by 3 and the broad-leaved set is shifted by 50, not a multiple of 3, so
            // the two sets never share a seed.
            var dice = new ArtDice(4100 + i * 3 + (broadLeaves ? 50 : 0));
            PixelCanvas c = s.canvas;
            PlantKit.Canopy(c, s.footX, s.footY - 10 * k, 14 * k, 10 * k, p.foliage, p.foliageDeep, dice, 4 + i);
            if (broadLeaves)
                for (int l = 0; l < 3 + i; l++)
                {
                    float a = dice.Range(-2.8f, -0.3f);
                    float x = s.footX + System.MathF.Cos(a) * 12 * k, y = s.footY - 10 * k + System.MathF.Sin(a) * 8 * k;
                    Shading.Dome(c, x, y, 3.5f, 2f, p.foliage, 0.1f);
                    c.Line((int)x - 2, (int)y, (int)x + 2, (int)y, p.foliageDeep[1]);
                }
            // Only the last entry bears accents. Its k is 1, so the offsets here need no scaling.
            if (i == count - 1)
                Dots(c, dice, broadLeaves ? 3 : 5, p.accent, s.footX, s.footY - 10, 10, 6);
            sprites[i] = s.Finish(name + "_" + i, 12 * k, 3);
        }
        return sprites;
    }

    private static void FrostTops(PixelCanvas c, float amount)
    {
        // A solid pixel with nothing above it is always frosted; the one below it only when its
        // hash is under amount. The light falls from left to right, from 1.4 (clamped to 1) to
        // about 0.43 on a 33-pixel canvas.
        for (int y = 1; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
                if (c.IsSolid(x, y) && (!c.IsSolid(x, y - 1) || (!c.IsSolid(x, y - 2) && ArtHash.Unit(x, y, 9) < amount)))
                    c.Set(x, y, Frost.Lit(0.9f - (x - c.width / 2f) / c.width, x, y));
    }

    /// <summary>
    /// Scatters up to count two-pixel dots in a rectangle around (cx, cy). A roll that misses the
    /// plant is dropped, not repeated, so fewer may appear. The bright upper pixel is not tested
    /// and may stick out of the silhouette by one.
    /// </summary>
    private static void Dots(PixelCanvas c, ArtDice dice, int count, Ramp ramp, float cx, float cy, float rx, float ry)
    {
        for (int i = 0; i < count; i++)
        {
            int x = (int)(cx + dice.Range(-rx, rx)), y = (int)(cy + dice.Range(-ry, ry));
            if (!c.IsSolid(x, y))
                continue;
            c.Set(x, y, ramp[1]);
            c.Set(x, y - 1, ramp.lightest);
        }
    }
}
