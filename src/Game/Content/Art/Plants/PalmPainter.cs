/*
 * Paints desert, jungle and coconut palms through one method, Palm, which the public methods feed
 * with leaf ramp, lean, height and frond count. Palm finds the crown point first, bends the trunk
 * up to it, then layers fronds, nuts and a leafy cap there. Seeds are the index for desert, 20 and
 * up for jungle and 30 for the coconut palm, so they stay distinct up to 20 desert and 10 jungle
 * palms.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Plants;

/// <summary>Palms: a ringed, curving trunk under a crown of drooping fronds; the coco palm carries nuts.</summary>
public static class PalmPainter
{
    private static readonly Ramp PalmBark = Ramp.Hex("#3a2814", "#8a6a3e", "#a8865a", "#c4a47a");
    private static readonly Ramp Coconut = Ramp.Hex("#221208", "#4e2e14", "#6e4420", "#8e5e32");

    public static Sprite[] Desert(int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
            sprites[i] = Palm("DesertPalms_" + i, BiomePalettes.Desert.foliage, i == 0 ? 6f : -5f, i == 0 ? 50f : 42f, 6 + i, false, i);
        return sprites;
    }

    public static Sprite[] Jungle(int count)
    {
        var sprites = new Sprite[count];
        // Leans start 4 pixels left, then 4 right, and each further palm leans 8 more to the
        // right.
        for (int i = 0; i < count; i++)
            sprites[i] = Palm("JunglePalms_" + i, BiomePalettes.Jungle.foliage, -4f + i * 8f, 54f, 8, false, 20 + i);
        return sprites;
    }

    public static Sprite Coco() => Palm("cocoPalmTree1_0", BiomePalettes.Grassland.foliage, 5f, 50f, 7, true, 30);

    private static Sprite Palm(string name, Ramp leaf, float lean, float height, int fronds, bool nuts, int seed)
    {
        var dice = new ArtDice(3000 + seed * 7);
        var s = new StandingCanvas(57, 80, 4);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        float topX = fx + lean, topY = fy - height;
        // The trunk bends: the lean grows with height.
        for (int y = (int)fy; y > (int)topY; y--)
        {
            float t = (fy - y) / height;
            // Squaring t keeps the foot upright and still meets topX at the top: with a lean of 6,
            // the trunk is only 1.5 pixels over at half height.
            float x = fx + lean * t * t;
            float w = 5f - t * 1.5f;
            for (int px = (int)(x - w / 2f); px <= (int)(x + w / 2f); px++)
            {
                float u = (px + 0.5f - x) / (w / 2f);
                // One row in four is darkened to form the bark rings.
                float ring = ((fy - y) % 4f) < 1f ? -0.25f : 0f;
                c.Set(px, y, PalmBark.Lit(Light.OnCylinder(u) + ring, px, y));
            }
        }
        for (int i = 0; i < fronds; i++)
        {
            // Spreads the fronds from 0.95 pi to 0.05 pi above the horizon, negative because y
            // grows downwards. It needs at least two fronds, as one would divide zero by zero.
            float a = -System.MathF.PI * 0.95f + i / (float)(fronds - 1) * System.MathF.PI * 0.9f + dice.Range(-0.12f, 0.12f);
            float up = -System.MathF.Sin(a);
            // Upright fronds droop most, 19 pixels against about 11 at the sides, so they arch
            // over: one 20 long ends a pixel above the crown.
            PlantKit.Frond(c, topX, topY, a, dice.Range(16f, 22f), 10f + up * 9f, leaf);
        }
        if (nuts)
            for (int i = 0; i < 4; i++)
                PlantKit.Fruit(c, topX - 3 + i * 2f, topY + 3 + (i % 2) * 2, 2.4f, Coconut);
        // Drawn last to cover the point where the fronds meet.
        Shading.Dome(c, topX, topY, 3, 2.5f, leaf, 0.1f);
        return s.Finish(name, 11, 4);
    }
}
