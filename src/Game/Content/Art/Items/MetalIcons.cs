/*
 * Draws the icons of worked metal, glass, wire and screws onto a canvas its caller owns.
 * ItemIconPainter.Icon offers each id to TryPaint, whose switch picks either a shared IconKit
 * shape with a metal's colour ramp or one of the private painters here. Coordinates are canvas
 * pixels with y growing downwards, and later strokes cover earlier ones, so call order is
 * layering. IconKit.Finish adds the outline and shadow afterwards.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>Smelted, pressed and sawn metal: ingots, plates, rods, glass, wire and screws, one colour per metal.</summary>
public static class MetalIcons
{
    /// <summary>
    /// Returns false before drawing anything when the id belongs to another family, because the
    /// caller hands the same canvas to the next one.
    /// </summary>
    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        switch (id)
        {
            case ItemID.IronIngot: Ingots(c, Materials.Iron); break;
            case ItemID.CopperIngot: Ingots(c, Materials.Copper); break;
            case ItemID.AluminiumIngot: Ingots(c, Materials.Aluminium); break;
            case ItemID.GoldIngot: Ingots(c, Materials.Gold); break;
            case ItemID.IronPlate: IconKit.Plate(c, Materials.Iron, 24, 25); break;
            case ItemID.CopperPlate: IconKit.Plate(c, Materials.Copper, 24, 25); break;
            case ItemID.AluminiumPlate: IconKit.Plate(c, Materials.Aluminium, 24, 25); break;
            case ItemID.GoldPlate: IconKit.Plate(c, Materials.Gold, 24, 25); break;
            case ItemID.IronReyka: IconKit.Rods(c, Materials.Iron); break;
            case ItemID.CopperReyka: IconKit.Rods(c, Materials.Copper); break;
            case ItemID.AluminiumReyka: IconKit.Rods(c, Materials.Aluminium); break;
            case ItemID.GoldReyka: IconKit.Rods(c, Materials.Gold); break;
            case ItemID.Glass: Glass(c); break;
            case ItemID.Wires: Coil(c); break;
            case ItemID.IronScrews: Screws(c); break;
            default: return false;
        }
        return true;
    }

    private static void Ingots(PixelCanvas c, Ramp metal)
    {
        IconKit.Ingot(c, metal, 17, 34, 0.75f);
        IconKit.Ingot(c, metal, 31, 35, 0.75f);
        // Comes last to rest on the other two: its front face ends at y 31.4, while their tops
        // start near 29.5.
        IconKit.Ingot(c, metal, 24, 25, 0.8f);
    }

    private static void Glass(PixelCanvas c)
    {
        Vec2[] pane = { new(12, 10), new(38, 16), new(36, 40), new(10, 34) };
        // Streaks appear where x - y is 0, 1, 14 or 15, raising the light from 0.45 to 0.95. The
        // remainder keeps its sign, so left of that diagonal only -14 matches.
        c.Paint(8, 8, 40, 42, (x, y) => PixelCanvas.InPolygon(x + 0.5f, y + 0.5f, pane),
            (x, y) => Materials.Glass.Lit(0.45f + ((x - y) % 14 == 0 || (x - y) % 14 == 1 ? 0.5f : 0f), x, y).WithAlpha(0.85f));
        c.Line(12, 10, 38, 16, Materials.Glass.lightest);
        c.Line(12, 10, 10, 34, Materials.Glass.lightest);
        Shading.Glint(c, 16, 15, Rgba.white, true);
    }

    private static void Coil(PixelCanvas c)
    {
        for (int k = 0; k < 6; k++)
        {
            float x = 14 + k * 4f;
            c.Ring(x, 25, 11, 8.5f, Materials.Copper[1 + k % 3]);
            // Relights the left side of the ring just drawn, using its same radii, before the next
            // ring overlaps it.
            c.Paint((int)x - 11, 14, (int)x + 11, 36, (px, py) => PixelCanvas.InEllipse(px, py, x, 25, 11, 11) && !PixelCanvas.InEllipse(px, py, x, 25, 8.5f, 8.5f) && px < x - 6,
                (px, py) => Materials.Copper.lightest);
        }
        c.ThickLine(38, 27, 44, 38, 2, Materials.Copper[2]);
        c.FillRect(43, 37, 3, 3, Materials.Iron[3]);
    }

    private static void Screws(PixelCanvas c)
    {
        (float x, float y, float a)[] screws = { (15, 26, -0.5f), (28, 20, 0.35f), (30, 34, -0.1f) };
        foreach ((float x, float y, float a) in screws)
        {
            // The angle is measured from straight down, so -0.5 leans the tip left, to about (8,
            // 38) for the first screw.
            float dx = MathF.Sin(a), dy = MathF.Cos(a);
            IconKit.Handle(c, Materials.Steel, x, y, x + dx * 14, y + dy * 14, 4);
            // Threads cross the shank at 3, 6, 9 and 12 of its 14 pixels; the extra 1 tilts them.
            for (int k = 1; k < 5; k++)
                c.Line((int)(x + dx * k * 3 - dy * 2), (int)(y + dy * k * 3 + dx * 2), (int)(x + dx * k * 3 + dy * 2), (int)(y + dy * k * 3 - dx * 2 + 1), Materials.Steel[0]);
            Shading.Dome(c, x, y, 5, 3, Materials.Steel, 0.15f);
            c.Line((int)x - 2, (int)y, (int)x + 2, (int)y, Materials.Steel[0]);
        }
    }
}
