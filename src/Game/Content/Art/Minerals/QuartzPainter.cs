/*
 * Builds a set of quartz sprites that grow richer by index: each gets a low rock lump, then a fan
 * of crystals painted after it and a white glint, all placed by dice seeded from the index alone.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Minerals;

/// <summary>Desert quartz: clusters of pale violet crystals rising from a sandstone base.</summary>
public static class QuartzPainter
{
    public static Sprite[] Quartz(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            var dice = new ArtDice(7800 + i * 7);
            var s = new StandingCanvas(37, 44, 6);
            PixelCanvas c = s.canvas;
            float fx = s.footX, fy = s.footY;
            RockKit.Lump(c, fx, fy - 3, 12, 5, BiomePalettes.Desert.rock, dice, 7);
            int crystals = 2 + i;
            for (int k = 0; k < crystals; k++)
            {
                // Spreads the crystals evenly over -1..1: three give -1, 0 and 1. The outermost
                // lean outwards by about 0.55 radians and keep 65% of their rolled length.
                float t = crystals == 1 ? 0f : k / (crystals - 1f) * 2f - 1f;
                float length = dice.Range(12f, 26f) * (1f - System.MathF.Abs(t) * 0.35f);
                RockKit.Crystal(c, fx + t * 8f, fy - 3, length, dice.Range(4f, 6f), t * 0.55f + dice.Range(-0.1f, 0.1f), Materials.Quartz);
            }
            Shading.Glint(c, (int)fx - 1, (int)fy - 16, Botworks.Platform.Maths.Rgba.white, true);
            sprites[i] = s.Finish("DesertQuarz_" + i, 12, 4);
        }
        return sprites;
    }
}
