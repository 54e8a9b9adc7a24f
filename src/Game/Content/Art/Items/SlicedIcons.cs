/*
 * Paints the sliced produce onto a canvas the caller supplies. TryPaint matches the item id to one
 * of a few cut shapes, and returns false without drawing for other ids. Each shape lays down the
 * skin first and a smaller area of flesh over it, so the skin is left showing as a rim. Skin
 * colours come from the ProduceIcons ramps, which ties a cut piece to its whole fruit.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>What the slicers make: halves, wedges and rounds that show the inside of the produce.</summary>
public static class SlicedIcons
{
    private static readonly Ramp Flesh = Ramp.Hex("#7a6a3a", "#f0e0a8", "#f8ecc4", "#fff8e0");
    private static readonly Ramp MelonFlesh = Ramp.Hex("#6a0a1a", "#d8324a", "#f04a5a", "#ff8090");
    private static readonly Ramp CocoMeat = Ramp.Hex("#6a6a6a", "#e8e8e0", "#f4f4ee", "#ffffff");
    private static readonly Ramp CactusFlesh = Ramp.Hex("#3a4a1a", "#b4c870", "#cedc8e", "#e8f0b4");

    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        switch (id)
        {
            case ItemID.AppleCutted: Half(c, ProduceIcons.Apple, Flesh, true); break;
            case ItemID.OrangeCutted: Slice(c, ProduceIcons.Orange, ProduceIcons.Orange, 8); break;
            case ItemID.PomidorCuted: Slice(c, ProduceIcons.Tomato, ProduceIcons.Tomato, 4); break;
            case ItemID.WatermelonCutted: Wedge(c); break;
            case ItemID.CarrotCuted: Rounds(c, ProduceIcons.CarrotRoot); break;
            case ItemID.BeetCutted: Rounds(c, ProduceIcons.Beet); break;
            case ItemID.CactusCuted: Cubes(c); break;
            case ItemID.CocosPart: Half(c, ProduceIcons.Coconut, CocoMeat, false); break;
            default: return false;
        }
        return true;
    }

    private static void Half(PixelCanvas c, Ramp skin, Ramp inside, bool seeds)
    {
        Shading.Dome(c, 24, 26, 16, 15, skin);
        // The flesh is smaller than the skin and sits 2 higher, so the rim is uneven: 2.5 at the
        // sides, 1 at the top and 5 at the bottom, as if the half were seen from slightly above.
        Shading.Dome(c, 24, 24, 13.5f, 12, inside, 0.1f);
        if (seeds)
        {
            Shading.Dome(c, 22, 26, 1.5f, 2.5f, ProduceIcons.Coconut, 0.2f);
            Shading.Dome(c, 27, 26, 1.5f, 2.5f, ProduceIcons.Coconut, 0.2f);
        }
        else
            Shading.Dome(c, 24, 25, 8, 6.5f, Ramp.Hex("#9aa8b0", "#c8d4dc", "#dae4ea", "#eef4f8"), 0.25f);
    }

    private static void Slice(PixelCanvas c, Ramp rind, Ramp flesh, int segments)
    {
        Shading.Dome(c, 24, 26, 16, 14, rind);
        // This pale base shows through wherever the segments leave gaps.
        c.FillEllipse(24, 25, 13.5f, 11.5f, flesh.lightest);
        for (int k = 0; k < segments; k++)
        {
            // Spaces the segments evenly round an ellipse. Eight of them sit about 5 apart and
            // overlap, being 8.4 wide; four sit at right angles and leave pale gaps between them.
            float a = k * MathF.Tau / segments;
            Shading.Dome(c, 24 + MathF.Cos(a) * 6.5f, 25 + MathF.Sin(a) * 5.5f, 4.2f, 3.6f, flesh, 0.15f);
        }
        c.FillCircle(24, 25, 1.8f, flesh.lightest);
    }

    private static void Wedge(PixelCanvas c)
    {
        Vec2[] rind = { new(6, 18), new(42, 18), new(24, 44) };
        Shading.Flat(c, ProduceIcons.Melon, 0.5f, 0.1f, rind);
        // Lies inside the rind triangle, its tip at row 40 against 44, which leaves a green edge
        // along both slanting sides.
        Vec2[] flesh = { new(9, 18), new(39, 18), new(24, 40) };
        Shading.Flat(c, MelonFlesh, 0.7f, 0.4f, flesh);
        c.FillRect(7, 16, 34, 3, ProduceIcons.Melon[2]);
        c.FillRect(9, 16, 30, 1, ProduceIcons.Melon.lightest);
        // The pips keep inside the narrowing flesh: on row 30 it reaches from about x 17 to 31,
        // and the pips are at 21 and 27.
        foreach ((int x, int y) in new[] { (17, 23), (24, 25), (31, 23), (21, 30), (27, 30), (24, 35) })
        {
            c.Set(x, y, Materials.Coal[1]);
            c.Set(x, y + 1, Materials.Coal[0]);
        }
    }

    private static void Rounds(PixelCanvas c, Ramp root)
    {
        (float x, float y)[] spots = { (15, 31), (31, 32), (23, 20) };
        foreach ((float x, float y) in spots)
        {
            // The same ellipse set 2 lower stays visible under the dome as the round's cut edge,
            // giving it thickness.
            c.FillEllipse(x, y + 2, 9, 6, root[0]);
            Shading.Dome(c, x, y, 9, 6, root, 0.15f);
            c.Ring(x, y, 5, 4, root[1]);
            c.FillCircle(x, y, 1.5f, root.lightest);
        }
    }

    private static void Cubes(PixelCanvas c)
    {
        Shading.IsoBox(c, 16, 28, 8, 4.5f, 7, CactusFlesh, ProduceIcons.Cactus);
        Shading.IsoBox(c, 31, 30, 8, 4.5f, 7, CactusFlesh, ProduceIcons.Cactus);
        // Painted last so that it sits on top of the two lower cubes.
        Shading.IsoBox(c, 24, 19, 8, 4.5f, 7, CactusFlesh, ProduceIcons.Cactus);
    }
}
