/*
 * Paints the open and frozen water blocks on GroundTile's diamond. Both kinds lay a noise-lit
 * surface first and then stamp details from a dice started with the same seed, so a variant's
 * number settles its look. Unlike GroundPainter, details are rolled in a plain rectangle and
 * tested against the rim as they are drawn, so some come out shortened or missing. Only ice is
 * bevelled.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Terrain;

/// <summary>Open water with wave crests and glints, and frozen water with cracks, frost and reflections.</summary>
public static class WaterPainter
{
    public static Sprite[] Water(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
            sprites[i] = GroundTile.ToSprite(PaintWater(i), "waterBlocks_" + i);
        return sprites;
    }

    public static Sprite[] Frozen(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            PixelCanvas c = PaintIce(i);
            // Weaker than the default bevel, since PaintIce has already brightened the rim.
            GroundTile.Bevel(c, 0.05f, 0.1f);
            sprites[i] = GroundTile.ToSprite(c, "waterColdedBlocks_" + i);
        }
        return sprites;
    }

    private static PixelCanvas PaintWater(int variant)
    {
        Ramp w = BiomePalettes.Water;
        int seed = 700 + variant * 13;
        PixelCanvas c = GroundTile.Paint((x, y, _) =>
        {
            float n = ArtHash.Fractal(x, y, 9f, seed);
            float light = 0.32f + (n - 0.5f) * 0.5f - (y - 16f) * 0.006f;
            return w.Lit(light, x, y);
        });
        var dice = new ArtDice(seed);
        int waves = 4 + variant % 3;
        for (int i = 0; i < waves; i++)
        {
            int x = dice.Range(6, 38), y = dice.Range(5, 27), len = dice.Range(3, 7);
            for (int k = 0; k < len; k++)
            {
                // Tests the pixel below the crest, where the hollow goes. In the upper half the
                // crest itself may lie slightly nearer the rim, but still on painted water.
                if (!GroundTile.Inside(x + k, y + 1, 0.06f))
                    continue;
                // Dimmer ends taper the wave, and only its middle gets a dark hollow: a length of
                // 3 has one bright pixel with one hollow.
                c.Set(x + k, y, k == 0 || k == len - 1 ? w[3] : w[4]);
                if (k > 0 && k < len - 1)
                    c.Set(x + k, y + 1, w[1]);
            }
        }
        for (int i = 0; i < 2 + variant % 2; i++)
        {
            int x = dice.Range(8, 37), y = dice.Range(6, 26);
            if (GroundTile.Inside(x, y, 0.12f))
                Shading.Glint(c, x, y, w.lightest, variant == i);
        }
        return c;
    }

    private static PixelCanvas PaintIce(int variant)
    {
        Ramp ice = BiomePalettes.Ice;
        int seed = 800 + variant * 19;
        float band = 0.2f + variant * 0.15f;
        PixelCanvas c = GroundTile.Paint((x, y, depth) =>
        {
            float n = ArtHash.Smooth(x, y, 10f, seed);
            // Reflections run from lower-left to upper-right, as the light falls from the top-left.
            float streak = ((x * 0.55f + y) / 44f + band) % 1f;
            float light = 0.45f + (n - 0.5f) * 0.4f + (streak < 0.08f ? 0.4f : streak < 0.12f ? 0.2f : 0f);
            if (depth < 0.12f)
                light += 0.25f;
            return ice.Lit(light, x, y);
        });
        var dice = new ArtDice(seed);
        int cracks = 1 + variant % 3;
        for (int i = 0; i < cracks; i++)
        {
            int x = dice.Range(10, 35), y = dice.Range(8, 24);
            int dx = dice.Chance(0.5f) ? 1 : -1;
            for (int k = 0; k < 9; k++)
            {
                if (!GroundTile.Inside(x, y, 0.05f))
                    break;
                c.Set(x, y, ice.outline);
                if (GroundTile.Inside(x, y + 1, 0.05f))
                    c.Set(x, y + 1, ice[4]);
                // Halfway along, a two-pixel branch forks back and upwards, against the crack's
                // direction.
                if (k == 4)
                {
                    c.Set(x - dx, y - 1, ice.outline);
                    c.Set(x - 2 * dx, y - 2, ice[0]);
                }
                x += dx;
                if (dice.Chance(0.5f))
                    y += dice.Chance(0.5f) ? 1 : -1;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            int x = dice.Range(8, 37), y = dice.Range(6, 26);
            if (GroundTile.Inside(x, y, 0.12f))
                c.Set(x, y, Rgba.white);
        }
        return c;
    }
}
