/*
 * Paints stone sprites for four biomes through one shared routine, which picks a shape from the
 * sprite index and colours it with the rock ramp of the biome's palette. The biome number passed
 * by the public methods sets both the dice seed and the dressing added afterwards. Dressing reads
 * the pixels already painted to find the stone, so it has to follow the shape and precede the
 * finishing of the sprite.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Minerals;

/// <summary>
/// Stones per biome, seven shapes each (boulder, pair, slab, spire, pile, split boulder, low ledge), with the
/// biome's own touch: grass at the foot, moss, sandstone bands or a snow cap.
/// </summary>
public static class StonePainter
{
    private static readonly Ramp Moss = Ramp.Hex("#0c2a1e", "#2a6a3a", "#3e8a44", "#62aa52");
    private static readonly Ramp Snow = Ramp.Hex("#4a6288", "#c4d6ec", "#e4eef8", "#ffffff");

    public static Sprite[] Grassland(int count) => Stones("GrasslandStones", count, BiomePalettes.Grassland, 0);
    public static Sprite[] Jungle(int count) => Stones("JungleStones", count, BiomePalettes.Jungle, 1);
    public static Sprite[] Desert(int count) => Stones("DesertStones", count, BiomePalettes.Desert, 2);
    /// <summary>
    /// Tundra stones use the Arctic palette, and biome 3 lands in the default case of Dress, the
    /// snow cap.
    /// </summary>
    public static Sprite[] Tundra(int count) => Stones("TundraStones", count, BiomePalettes.Arctic, 3);

    private static Sprite[] Stones(string name, int count, Palette p, int biome)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            // The seed depends only on biome and index, so a larger count leaves the earlier
            // stones unchanged. Biome offsets of 100, 200 or 300 are not multiples of 9, so no two
            // biomes share a seed.
            var dice = new ArtDice(6000 + biome * 100 + i * 9);
            var s = new StandingCanvas(39, 36, 6);
            PixelCanvas c = s.canvas;
            float fx = s.footX, fy = s.footY;
            // Shapes repeat every seven sprites: index 7 is a boulder again, but with other dice
            // and so another outline.
            switch (i % 7)
            {
                case 0:
                    RockKit.Lump(c, fx, fy - 8, 12, 10, p.rock, dice, 8);
                    break;
                case 1:
                    RockKit.Lump(c, fx - 5, fy - 8, 9, 9, p.rock, dice, 7);
                    RockKit.Lump(c, fx + 7, fy - 4, 7, 6, p.rock, dice, 6, -0.05f);
                    break;
                case 2:
                    RockKit.Lump(c, fx, fy - 5, 15, 6, p.rock, dice, 8);
                    break;
                case 3:
                    // The spire has fixed corners and draws no dice, so indices 3 and 10 share one
                    // outline.
                    Shading.Faceted(c, p.rock, new Vec2(fx - 2, fy - 20), 0f,
                        new Vec2(fx - 8, fy), new Vec2(fx - 6, fy - 12), new Vec2(fx - 1, fy - 24), new Vec2(fx + 5, fy - 14), new Vec2(fx + 9, fy - 1), new Vec2(fx, fy + 2));
                    break;
                case 4:
                    RockKit.Lump(c, fx - 7, fy - 4, 7, 6, p.rock, dice, 6);
                    RockKit.Lump(c, fx + 7, fy - 4, 7, 5, p.rock, dice, 6);
                    RockKit.Lump(c, fx, fy - 11, 8, 7, p.rock, dice, 7, 0.05f);
                    break;
                case 5:
                    RockKit.Lump(c, fx, fy - 9, 13, 11, p.rock, dice, 9);
                    // The split is a dark line with a kink at (fx + 2, fy - 10); the line in the
                    // ramp's last colour beside its upper half reads as a lit edge.
                    c.Line((int)fx - 1, (int)fy - 19, (int)fx + 2, (int)fy - 10, p.rock.outline);
                    c.Line((int)fx + 2, (int)fy - 10, (int)fx, (int)fy - 2, p.rock.outline);
                    c.Line((int)fx, (int)fy - 19, (int)fx + 3, (int)fy - 10, p.rock[p.rock.count - 1]);
                    break;
                default:
                    RockKit.Lump(c, fx - 4, fy - 5, 14, 7, p.rock, dice, 9);
                    RockKit.Lump(c, fx + 9, fy - 3, 5, 4, p.rock, dice, 5);
                    break;
            }
            Dress(c, p, biome, dice, fx, fy);
            sprites[i] = s.Finish(name + "_" + i, 13, 4);
        }
        return sprites;
    }

    private static void Dress(PixelCanvas c, Palette p, int biome, ArtDice dice, float fx, float fy)
    {
        switch (biome)
        {
            case 0:
                // Blades are rolled from the same dice after the lumps, so one more draw in a
                // shape moves the grass too.
                for (int b = 0; b < 4; b++)
                    Plants.PlantKit.Blade(c, fx + dice.Range(-12f, 12f), fy + 1, dice.Range(3f, 6f), dice.Range(-2f, 2f), p.foliage);
                break;
            case 1:
                Cap(c, Moss, 0.55f);
                break;
            case 2:
                // Every fourth row becomes a band. Dividing x by 3 gives three neighbouring pixels
                // the same hash, so the gaps, about a fifth of the band, are dashes and not single
                // specks.
                for (int y = 0; y < c.height; y += 4)
                    for (int x = 0; x < c.width; x++)
                        if (c.IsSolid(x, y) && ArtHash.Unit(x / 3, y, 3) < 0.8f)
                            c.Set(x, y, ColorMath.Lighter(c.Get(x, y), 0.12f));
                break;
            default:
                Cap(c, Snow, 0.9f);
                break;
        }
    }

    /// <summary>Covers the upward-facing rim of the stone (moss, snow).</summary>
    private static void Cap(PixelCanvas c, Ramp cover, float depth)
    {
        var top = new int[c.width];
        for (int x = 0; x < c.width; x++)
        {
            // Stays -1 for a column without solid pixels, which the second loop skips.
            top[x] = -1;
            for (int y = 0; y < c.height; y++)
                if (c.IsSolid(x, y))
                {
                    top[x] = y;
                    break;
                }
        }
        for (int x = 0; x < c.width; x++)
        {
            if (top[x] < 0)
                continue;
            // Noise varies the cover's thickness along the rim: 1 to 3 pixels for moss (depth
            // 0.55), 1 to 4 for snow (depth 0.9).
            int thick = 1 + (int)(depth * 3f * ArtHash.Smooth(x, 0, 3f, 21) + depth);
            // Pixels that are not solid are skipped, so the cover never hangs below a thin stone.
            // The light level drops by 0.25 per row and by up to 0.3 towards the right, away from
            // the light: the second row at mid-width gets 0.55.
            for (int k = 0; k < thick; k++)
                if (c.IsSolid(x, top[x] + k))
                    c.Set(x, top[x] + k, cover.Lit(0.95f - k * 0.25f - x / (float)c.width * 0.3f, x, top[x] + k));
        }
    }
}
