/*
 * Paints rainforest trees and bamboo clumps, each sprite on its own canvas with its own dice
 * seeded from the index. A tree goes on from back to front: trunk, roots, crown for one of five
 * shapes, then vines. Crown and vines share one dice, and PlantKit.Canopy takes one draw plus two
 * per clump, so a changed clump count or an added canopy also moves every vine drawn after it.
 * Bamboo is built cane by cane, with nodes and leaves placed along each.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>Tall rainforest trees with tiered crowns, buttress roots and vines, and bamboo clumps.</summary>
public static class JungleTreePainter
{
    private static readonly Ramp Vine = Ramp.Hex("#0a2620", "#1d5a3a", "#2f7a46", "#4a9a52");
    private static readonly Ramp Bamboo = Ramp.Hex("#1c3212", "#5e8a2a", "#7eaa36", "#a4c850", "#d0e486");

    public static Sprite[] Trees(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
            sprites[i] = Tree(i);
        return sprites;
    }

    private static Sprite Tree(int index)
    {
        Palette p = BiomePalettes.Jungle;
        // Shapes repeat every five trees, but the dice and bark seed use the full index, so tree 5
        // has the build of tree 0 with different leaves and vines.
        int shape = index % 5;
        var dice = new ArtDice(2000 + index * 11);
        var s = new StandingCanvas(53, 84, 5);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        float height = shape switch { 0 => 52f, 1 => 60f, 2 => 44f, 3 => 56f, _ => 48f };
        float lean = shape == 3 ? 5f : shape == 4 ? -3f : 0f;
        // The trunk ends one pixel below the foot, level with the roots. A lean shifts only its
        // top, and the crowns below are placed from fx with offsets of their own.
        PlantKit.Trunk(c, fx, fy - height, fy + 1, 4, 7, p.bark, lean, index);
        // Buttress roots spread at the foot.
        PlantKit.Branch(c, fx - 1, fy - 7, fx - 8, fy + 1, 2.5f, p.bark);
        PlantKit.Branch(c, fx + 1, fy - 6, fx + 8, fy + 1, 2.5f, p.bark);
        float crownY = fy - height;
        switch (shape)
        {
            case 0:
                PlantKit.Canopy(c, fx, crownY, 24, 15, p.foliage, p.foliageDeep, dice, 8);
                break;
            case 1:
                // Tiers go on from the lowest up, so each higher and wider one overlaps the one
                // beneath.
                PlantKit.Canopy(c, fx - 6, crownY + 24, 12, 8, p.foliage, p.foliageDeep, dice, 4);
                PlantKit.Canopy(c, fx + 5, crownY + 12, 14, 9, p.foliage, p.foliageDeep, dice, 5);
                PlantKit.Canopy(c, fx, crownY - 2, 16, 10, p.foliage, p.foliageDeep, dice, 6);
                break;
            case 2:
                PlantKit.Canopy(c, fx, crownY - 4, 25, 18, p.foliage, p.foliageDeep, dice, 9);
                break;
            case 3:
                // The side branch comes before its canopy, so the leaves hide its tip.
                PlantKit.Branch(c, fx + 3, crownY + 14, fx + 14, crownY + 4, 2.5f, p.bark);
                PlantKit.Canopy(c, fx + 14, crownY + 2, 11, 8, p.foliage, p.foliageDeep, dice, 4);
                PlantKit.Canopy(c, fx + 2, crownY - 2, 17, 12, p.foliage, p.foliageDeep, dice, 6);
                break;
            default:
                PlantKit.Canopy(c, fx - 2, crownY, 21, 16, p.foliage, p.foliageDeep, dice, 7);
                for (int i = 0; i < 6; i++)
                    Shading.Dome(c, fx + dice.Range(-16f, 16f), crownY + dice.Range(-10f, 10f), 1.6f, 1.6f, p.accent, 0.1f);
                break;
        }
        // Shapes 1 and 3 get four vines, the others three.
        for (int v = 0; v < 3 + shape % 2; v++)
        {
            float x = fx + dice.Range(-18f, 18f), y = crownY + dice.Range(4f, 12f);
            int len = dice.Range(8, 18);
            // The sine sways the vine by less than a pixel to either side as it drops one row per
            // step. The colour position cycles through 0.3, 0.5 and 0.7, and the tip below is the
            // lightest.
            for (int k = 0; k < len; k++)
                c.Set((int)(x + System.MathF.Sin(k * 0.5f) * 0.8f), (int)y + k, Vine.At(0.3f + (k % 3) * 0.2f));
            c.Set((int)x, (int)y + len, Vine.lightest);
        }
        return s.Finish("jungleTrees_" + index, 15, 5);
    }

    /// <summary>Clumps of two to five canes with nodes and leaf sprays, each clump a different count and height.</summary>
    public static Sprite[] Bambuk(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            var dice = new ArtDice(2500 + i * 17);
            var s = new StandingCanvas(33, 70, 4);
            PixelCanvas c = s.canvas;
            int canes = 2 + i % 4;
            for (int k = 0; k < canes; k++)
            {
                // Centres the row on the foot: three canes stand at -5, 0 and 5, two at -2.5 and
                // 2.5, before a jitter of up to one pixel.
                float x = s.footX + (k - (canes - 1) / 2f) * 5f + dice.Range(-1f, 1f);
                float top = s.footY - dice.Range(36f, 62f);
                float lean = dice.Range(-4f, 4f);
                Shading.Taper(c, x, top, s.footY + 1, 3, 3.5f, Bamboo, 0f, lean);
                // Nodes climb from 8 pixels above the foot and stop 3 short of the top, leaving
                // room for the leaf pair there.
                for (float y = s.footY - 8; y > top + 3; y -= dice.Range(7f, 10f))
                {
                    // Follows the cane's lean, which is full at the top and nil at the foot. With
                    // a lean of 4, a node halfway up shifts by 2. The height is at least 36, so
                    // the division is sound.
                    float nx = x + lean * (1f - (y - top) / (s.footY - top));
                    c.FillRect((int)(nx - 2), (int)y, 4, 1, Bamboo.outline);
                    if (dice.Chance(0.45f))
                        PlantKit.Blade(c, nx + 1, y, 6, dice.Chance(0.5f) ? 6 : -6, BiomePalettes.Jungle.foliage);
                }
                PlantKit.Blade(c, x + lean, top + 1, 5, 4, BiomePalettes.Jungle.foliage);
                PlantKit.Blade(c, x + lean, top + 1, 5, -4, BiomePalettes.Jungle.foliage);
            }
            sprites[i] = s.Finish("bambukJungle_" + i, 9, 3);
        }
        return sprites;
    }
}
