/*
 * Paints grass tufts for four biomes and the lily pads for jungle water, one canvas per sprite.
 * Each biome method hands its ramps, name and base seed to Tufts, which picks one of five shapes
 * from the index and gives the sprite its own dice, so the draws of one tuft do not shift the
 * next. Lilypads builds on PadAt and uses no dice; its variety comes from the index alone. A count
 * of zero gives an empty array.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>Grass tufts per biome (short, tall, flowering, with a pebble, a wide sweep) and lily pads.</summary>
public static class GrassPainter
{
    private static readonly Ramp DryGrass = Ramp.Hex("#4a3418", "#9a7a3a", "#c0a050", "#e0c878");
    private static readonly Ramp FrostGrass = Ramp.Hex("#26404a", "#5e8a84", "#8ab4aa", "#d4eaf0");
    private static readonly Ramp Pad = Ramp.Hex("#0a2c1e", "#1e6a3a", "#2e8a46", "#4aa852", "#86cc72");
    private static readonly Ramp Lotus = Ramp.Hex("#5a1a3a", "#e07aa6", "#f4a6c6", "#ffe0ee");

    public static Sprite[] Grassland(int count) => Tufts("grassGrassland", count, BiomePalettes.Grassland.foliage, BiomePalettes.Grassland.accent, 5000);
    public static Sprite[] Jungle(int count) => Tufts("grassJungle", count, BiomePalettes.Jungle.foliage, BiomePalettes.Jungle.accent, 5100);
    public static Sprite[] Desert(int count) => Tufts("grassDesert", count, DryGrass, BiomePalettes.Desert.accent, 5200);
    public static Sprite[] Tundra(int count) => Tufts("grassTundra", count, FrostGrass, BiomePalettes.Arctic.accent, 5300);

    /// <summary>
    /// Seeds step by 7 from bases 100 apart. As 100, 200 and 300 are not multiples of 7, no two
    /// biomes share a seed; a new base or step needs the same check.
    /// </summary>
    private static Sprite[] Tufts(string name, int count, Ramp blade, Ramp flower, int seed)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            int shape = i % 5;
            var dice = new ArtDice(seed + i * 7);
            var s = new StandingCanvas(25, 22, 3);
            PixelCanvas c = s.canvas;
            int blades = shape switch { 0 => 5, 1 => 8, 2 => 6, 3 => 4, _ => 11 };
            float spread = shape == 4 ? 9f : 5f;
            float tall = shape == 1 ? 15f : shape == 3 ? 7f : 10f;
            for (int b = 0; b < blades; b++)
            {
                // Runs from -1 at the left blade to 1 at the right: five blades give -1, -0.5, 0,
                // 0.5 and 1. It sets both the root offset and the bend, so outer blades fan
                // outwards. The test for one blade avoids dividing zero by zero.
                float t = blades == 1 ? 0f : b / (blades - 1f) * 2f - 1f;
                PlantKit.Blade(c, s.footX + t * spread, s.footY, tall * dice.Range(0.6f, 1f), t * 4f + dice.Range(-1.5f, 1.5f), blade);
            }
            if (shape == 2)
                for (int f = 0; f < 2; f++)
                {
                    // With tall at 10 the heads sit 11 and 9 pixels above the foot, while the
                    // blades are 6 to 10 high, so the left flower clears the grass.
                    int x = (int)(s.footX + (f == 0 ? -3 : 3)), y = (int)(s.footY - tall - 1 + f * 2);
                    c.Line(x, y, x, (int)s.footY - 2, blade[1]);
                    Shading.Dome(c, x + 0.5f, y, 1.8f, 1.5f, flower, 0.2f);
                }
            if (shape == 3)
                Shading.Dome(c, s.footX + 4, s.footY - 1.5f, 3, 2, BiomePalettes.Grassland.rock);
            sprites[i] = s.Finish(name + "_" + i, 0, 0);
        }
        return sprites;
    }

    /// <summary>Floating pads: one, a pair, one with a lotus, one with a bud. Pivot at the pad's centre on the water.</summary>
    public static Sprite[] Lilypads(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            var c = new PixelCanvas(31, 22);
            float cx = 15.5f, cy = 12f;
            // The index is not wrapped: 1, 2 and 3 get the extras, and from 4 on each sprite is a
            // single pad told apart only by its notch angle.
            PadAt(c, cx - (i == 1 ? 4 : 0), cy, 10, 6, 0.3f + i);
            if (i == 1)
                PadAt(c, cx + 7, cy + 3, 6, 4, 2.1f);
            // Six three-pointed stars, each turned 0.35 radians (about 20 degrees) further, fill
            // the 120 degrees between points and make 18 petals.
            if (i == 2)
                for (int k = 0; k < 6; k++)
                    c.FillPolygon(Lotus[1 + k % 3], PlantKit.Star(cx + 1, cy - 3, 4.5f, 1.5f, 3, k * 0.35f));
            if (i == 2)
                Shading.Dome(c, cx + 1, cy - 3, 1.6f, 1.4f, BiomePalettes.Desert.accent, 0.3f);
            if (i == 3)
            {
                c.Line((int)cx + 3, (int)cy - 1, (int)cx + 3, (int)cy - 5, Pad[1]);
                Shading.Dome(c, cx + 3.5f, cy - 7, 2, 3, Lotus, 0.1f);
            }
            Outliner.Outline(c);
            // The pivot stays at (15.5, 12) for the pair as well, which puts it between the pad
            // centres at x 11.5 and 22.5.
            sprites[i] = c.ToSprite("JungleWaterLilypad_" + i, ArtScale.PixelsPerUnit, cx, cy);
        }
        return sprites;
    }

    /// <summary>
    /// The notch angle is in radians. Cutting it erases whatever already lies in the wedge, so
    /// flowers must go on after their pad.
    /// </summary>
    private static void PadAt(PixelCanvas c, float cx, float cy, float rx, float ry, float notch)
    {
        Shading.Dome(c, cx, cy, rx, ry, Pad, 0.05f);
        float nx = System.MathF.Cos(notch), ny = System.MathF.Sin(notch);
        c.Erase((int)(cx - rx), (int)(cy - ry), (int)(cx + rx), (int)(cy + ry),
            (x, y) =>
            {
                // Dividing by the radii turns the ellipse into a unit circle, so one wedge test
                // fits both pad sizes. Halfway out, at along 0.5, it cuts 0.175 to either side.
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float along = dx * nx + dy * ny, across = System.MathF.Abs(dx * ny - dy * nx);
                return along > 0.1f && across < along * 0.35f;
            });
        // Veins start 1.2 radians past the notch and end at 4.5, which is still 1.8 short of a
        // full turn, so none runs into the cut.
        for (int k = 0; k < 4; k++)
        {
            float a = notch + 1.2f + k * 1.1f;
            c.Line((int)cx, (int)cy, (int)(cx + System.MathF.Cos(a) * rx * 0.7f), (int)(cy + System.MathF.Sin(a) * ry * 0.7f), Pad[3]);
        }
    }
}
