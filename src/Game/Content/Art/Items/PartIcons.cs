/*
 * Draws the icons of crafted goods, from pots and blades to electronics, containers and balloons.
 * TryPaint maps an item to one private painter, sometimes with a ramp or flag that tells variants
 * apart, and the two filled containers add Badge on top of Canister. Each painter layers fixed
 * shapes on the 48-pixel canvas from back to front, so reordering calls changes what is hidden.
 * The outer outline and ground shadow are left to IconKit.Finish, which runs once a painter has
 * reported success.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>Crafted goods: kitchenware, machine parts, electronics, containers, ammunition and the water balloon.</summary>
public static class PartIcons
{
    /// <summary>
    /// These ramps run from dark to light and are shared by icons painted in parallel, so they must
    /// stay unchanged once built.
    /// </summary>
    private static readonly Ramp Grind = Ramp.Hex("#3a3430", "#8a8076", "#a49a8e", "#c0b6a8", "#ddd4c6");
    private static readonly Ramp Water = Ramp.Hex("#0e2f52", "#2670a6", "#3388bf", "#55a8d8", "#a8e2f6");
    private static readonly Ramp Balloon = Ramp.Hex("#3a3a4a", "#c4ccd8", "#d8dee8", "#eef2f8", "#ffffff");
    private static readonly Ramp Mortar = Ramp.Hex("#3a3630", "#9a9488", "#b4aea0", "#ccc6b8", "#e6e0d2");

    /// <summary>
    /// True means the canvas is complete and the caller stops asking; false must leave it
    /// untouched, since the next family draws on the same one. A new item therefore needs a case
    /// here or in another family, or Icon throws.
    /// </summary>
    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        switch (id)
        {
            case ItemID.IronCookingPot: Pot(c, Materials.Iron); break;
            case ItemID.AluminiumCookingPot: Pot(c, Materials.Aluminium); break;
            case ItemID.IronFryingPan: Pan(c); break;
            case ItemID.AluminiumSpoon: Spoon(c); break;
            case ItemID.IronKnife: Knife(c); break;
            case ItemID.AluminiumFork: Fork(c); break;
            case ItemID.IronSawOfSawMachine: SawBlade(c); break;
            case ItemID.IronDrill: DrillBit(c); break;
            case ItemID.ControllBlock: ControlBlock(c); break;
            case ItemID.SmesDlyaStroitelstva: MixSack(c); break;
            case ItemID.ElectricBoard: Board(c); break;
            case ItemID.IronCutterBlades: Blades(c); break;
            case ItemID.Grindstone: Grindstone(c); break;
            case ItemID.RoboticHands: Claw(c); break;
            case ItemID.IonisatorOfOxigen: Ioniser(c); break;
            case ItemID.AntiradiationContainer: Canister(c); break;
            case ItemID.AntiradiationContainerWithAppleAndOrange: Canister(c); Badge(c, ProduceIcons.Apple, ProduceIcons.Orange); break;
            case ItemID.AntiradiationContainerWithCarrotAndTomato: Canister(c); Badge(c, ProduceIcons.CarrotRoot, ProduceIcons.Tomato); break;
            case ItemID.AntiRadiationFieldGenerator: FieldGenerator(c); break;
            case ItemID.PlasmaCell: Cell(c); break;
            case ItemID.BalloonEmpty: WaterBalloon(c, false); break;
            case ItemID.BalloonWithWater: WaterBalloon(c, true); break;
            default: return false;
        }
        return true;
    }

    private static void Pot(PixelCanvas c, Ramp metal)
    {
        Shading.Cylinder(c, 10, 20, 28, 20, metal);
        Shading.Dome(c, 24, 40, 14, 3, metal, -0.2f);
        c.FillEllipse(24, 20, 14, 4, metal[0]);
        // Sitting one pixel lower and two narrower than the ellipse beneath, the dark opening
        // leaves a strip of metal showing as the far inner wall.
        c.FillEllipse(24, 21, 12, 3, metal.outline);
        c.Ring(24, 20, 14, 12.5f, metal.lightest);
        c.FillRect(5, 22, 5, 3, metal[1]);
        c.FillRect(38, 22, 5, 3, metal[1]);
    }

    private static void Pan(PixelCanvas c)
    {
        IconKit.Handle(c, Materials.Wood, 32, 22, 45, 8, 4);
        Shading.Dome(c, 20, 28, 16, 11, Materials.Iron, -0.1f);
        // The cooking surface is smaller than the dome and one pixel higher, leaving a rim about 4
        // pixels deep at the front and 2 at the back. The dome itself hides the inner end of the
        // handle.
        c.FillEllipse(20, 27, 12.5f, 8, Materials.Coal[1]);
        c.FillEllipse(17, 25, 4, 2, Materials.Coal[3]);
    }

    private static void Spoon(PixelCanvas c)
    {
        IconKit.Handle(c, Materials.Aluminium, 14, 40, 29, 18, 3.5f);
        // The bowl goes over the handle, whose end at (29, 18) lies inside it, so no joint shows.
        Shading.Dome(c, 32, 13, 7, 9, Materials.Aluminium, 0.05f);
        c.FillEllipse(32, 13, 4.5f, 6, Materials.Aluminium[1]);
        Shading.Glint(c, 30, 10, Rgba.white);
    }

    private static void Knife(PixelCanvas c)
    {
        IconKit.Handle(c, Materials.Wood, 8, 42, 19, 30, 7);
        c.FillRect(11, 36, 2, 2, Materials.Iron[3]);
        // The guard is centred on the handle's end: the midpoint of (16, 27) and (22, 33) is (19,
        // 30). Move them together.
        c.ThickLine(16, 27, 22, 33, 3, Materials.Iron[0]);
        Vec2[] blade = { new(18, 28), new(39, 5), new(42, 7), new(37, 18), new(23, 33) };
        Shading.Flat(c, Materials.Iron, 0.8f, 0.3f, blade);
        c.Line(19, 28, 39, 6, Materials.Iron.lightest);
    }

    private static void Fork(PixelCanvas c)
    {
        IconKit.Handle(c, Materials.Aluminium, 13, 42, 26, 22, 3.5f);
        Shading.Dome(c, 28, 19, 5, 4, Materials.Aluminium, 0.05f);
        // Running from -1 to 2 gives four tines starting at x 24.8, 27, 29.2 and 31.4, which
        // average 28.1 and so centre on the dome at 28. All start inside the dome, which joins
        // them.
        for (int k = -1; k <= 2; k++)
            IconKit.Handle(c, Materials.Aluminium, 27 + k * 2.2f, 18, 33 + k * 2.2f, 7, 1.6f);
    }

    private static void SawBlade(PixelCanvas c)
    {
        c.FillPolygon(Materials.Steel[1], Plants.PlantKit.Star(24, 24, 20, 15, 16));
        // The disc of radius 16 covers the middle of the star, so only the parts reaching further
        // out remain as teeth.
        Shading.Dome(c, 24, 24, 16, 16, Materials.Steel, 0.1f);
        c.Ring(24, 24, 11, 10, Materials.Steel[0]);
        c.FillCircle(24, 24, 4, Materials.Steel.outline);
        c.FillCircle(23, 23, 1.5f, Materials.Steel[1]);
    }

    private static void DrillBit(PixelCanvas c)
    {
        Shading.Cylinder(c, 19, 5, 10, 10, Materials.Steel);
        Vec2[] cone = { new(17, 15), new(31, 15), new(24, 44) };
        Shading.Flat(c, Materials.Iron, 0.7f, 0.25f, cone);
        // The grooves shorten as the cone narrows: the first spans x 18 to 30, the last 22.8 to
        // 25.2. Each drops 3 pixels from left to right, which suggests a spiral.
        for (int k = 0; k < 5; k++)
            c.ThickLine(18 + k * 1.2f, 17 + k * 5, 30 - k * 1.2f, 20 + k * 5, 1.2f, Materials.Iron[0]);
        c.Line(19, 16, 24, 42, Materials.Iron.lightest);
    }

    private static void ControlBlock(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 16, 17, 9, 18, Materials.Steel, Materials.Plastic);
        c.FillRect(12, 25, 9, 6, Materials.Energy[1]);
        c.FillRect(13, 26, 4, 2, Materials.Energy.lightest);
        Shading.Dome(c, 30, 28, 2, 2, Materials.Danger, 0.2f);
        Shading.Dome(c, 35, 26, 2, 2, Materials.Heal, 0.2f);
        c.FillRect(24, 32, 12, 2, Materials.Hazard[2]);
    }

    private static void MixSack(PixelCanvas c)
    {
        Shading.Dome(c, 24, 29, 15, 14, Materials.Cloth);
        c.FillRect(12, 15, 24, 4, Materials.Cloth[2]);
        // Painted after the band so that the mix covers its upper edge and seems to bulge from the
        // open sack.
        Shading.Dome(c, 24, 14, 8, 3, Mortar, 0.1f);
        c.FillRect(16, 27, 16, 8, Materials.Hazard[2]);
        c.FillRect(18, 29, 12, 1, Materials.Hazard.outline);
        c.FillRect(18, 32, 8, 1, Materials.Hazard.outline);
    }

    private static void Board(PixelCanvas c)
    {
        Vec2[] pcb = { new(4, 24), new(24, 12), new(44, 24), new(24, 36) };
        Shading.Flat(c, Materials.Board, 0.55f, 0f, new(4, 24), new(24, 36), new(24, 39), new(4, 27));
        Shading.Flat(c, Materials.Board, 0.3f, 0f, new(24, 36), new(44, 24), new(44, 27), new(24, 39));
        Shading.Flat(c, Materials.Board, 0.75f, 0.2f, pcb);
        // Each trace falls 6 pixels over 10, the slope of the board's lower-left edge, and
        // successive traces step 5 right and 3 up along the upper-left edge. Changing the diamond
        // means changing these numbers too. The chips come later and cover parts of the traces.
        for (int k = 0; k < 4; k++)
            c.Line(10 + k * 5, 24 - k * 3 + 2, 20 + k * 5, 30 - k * 3 + 2, Materials.Gold[2]);
        Shading.IsoBox(c, 24, 22, 6, 3.5f, 3, Materials.Coal, Materials.Coal);
        Shading.IsoBox(c, 33, 24, 3, 2, 3, Materials.Copper, Materials.Copper);
        Shading.IsoBox(c, 15, 25, 3, 2, 3, Materials.Plastic, Materials.Plastic);
    }

    private static void Blades(PixelCanvas c)
    {
        for (int k = 0; k < 2; k++)
        {
            // The second blade is shifted 9 pixels right and 2.7 up, and is lit at 0.6 instead of
            // 0.75 so the overlapping pair stays distinct.
            float o = k * 9f;
            Vec2[] blade = { new(8 + o, 36 - o * 0.3f), new(30 + o, 10 - o * 0.3f), new(36 + o, 13 - o * 0.3f), new(14 + o, 40 - o * 0.3f) };
            Shading.Flat(c, Materials.Steel, 0.75f - k * 0.15f, 0.25f, blade);
            c.Line((int)(9 + o), (int)(36 - o * 0.3f), (int)(31 + o), (int)(10 - o * 0.3f), Materials.Steel.lightest);
            c.FillCircle(20 + o, 26 - o * 0.3f, 1.8f, Materials.Steel.outline);
        }
    }

    private static void Grindstone(PixelCanvas c)
    {
        c.FillEllipse(27, 26, 8, 17, Grind[0]);
        // The face is set 4 pixels left of the dark ellipse behind it, and the sliver left
        // uncovered reads as the stone's thickness.
        Shading.Dome(c, 23, 26, 8, 17, Grind, 0.05f);
        c.FillEllipse(23, 26, 2.5f, 5, Materials.Wood[1]);
        IconKit.Handle(c, Materials.Wood, 6, 26, 40, 26, 3);
    }

    private static void Claw(PixelCanvas c)
    {
        IconKit.Handle(c, Materials.RobotFrame, 8, 42, 20, 28, 6);
        Shading.Dome(c, 21, 27, 5, 5, Materials.RobotPaint, 0.1f);
        IconKit.Handle(c, Materials.RobotFrame, 21, 27, 34, 20, 5);
        // The wrist covers the forearm's end; the fingers follow and start within its radius, so
        // they appear to grow from it. The last short stroke continues the upper finger from its
        // tip at (42, 9).
        Shading.Dome(c, 34, 20, 4, 4, Materials.RobotPaint, 0.1f);
        IconKit.Handle(c, Materials.Steel, 35, 19, 42, 9, 2.5f);
        IconKit.Handle(c, Materials.Steel, 36, 21, 45, 18, 2.5f);
        IconKit.Handle(c, Materials.Steel, 42, 9, 44, 13, 2f);
    }

    private static void Ioniser(PixelCanvas c)
    {
        Shading.Cylinder(c, 14, 16, 20, 24, Materials.Aluminium);
        Shading.Dome(c, 24, 16, 10, 4, Materials.Aluminium, 0.1f);
        c.FillRect(17, 24, 14, 8, Materials.Sky[1]);
        c.FillRect(18, 25, 4, 2, Materials.Sky.lightest);
        // Three bubbles shrink from radius 3.5 to 2.5 going right, with the middle one raised 3
        // pixels by the remainder.
        for (int k = 0; k < 3; k++)
            Shading.Dome(c, 14 + k * 9, 8 - (k % 2) * 3, 3.5f - k * 0.5f, 3.5f - k * 0.5f, Materials.Sky, 0.25f);
    }

    private static void Canister(PixelCanvas c)
    {
        Shading.Cylinder(c, 12, 10, 24, 30, Materials.Hazard);
        Shading.Dome(c, 24, 10, 12, 3.5f, Materials.Steel, 0.15f);
        Shading.Dome(c, 24, 40, 12, 3, Materials.Steel, -0.1f);
        c.FillRect(12, 18, 24, 2, Materials.Coal[1]);
        c.FillRect(12, 33, 24, 2, Materials.Coal[1]);
        for (int k = 0; k < 3; k++)
        {
            // Places three blades a third of a turn apart, starting at minus a quarter turn, which
            // is straight up because y grows downwards. Each spans 0.5 radians either side, so the
            // first ends near (21.1, 21.2) and (26.9, 21.2). The centre, y 26.5, is midway between
            // the two dark bands.
            float a = k * MathF.Tau / 3f - MathF.PI / 2f;
            c.FillPolygon(Materials.Coal[1], new Vec2(24, 26.5f), new Vec2(24 + MathF.Cos(a - 0.5f) * 6, 26.5f + MathF.Sin(a - 0.5f) * 6), new Vec2(24 + MathF.Cos(a + 0.5f) * 6, 26.5f + MathF.Sin(a + 0.5f) * 6));
        }
        c.FillCircle(24, 26.5f, 1.5f, Materials.Hazard[2]);
    }

    /// <summary>
    /// Needs the canister drawn beforehand. The centres are about 7.8 pixels apart with radii 6 and
    /// 5, so the second item overlaps the first.
    /// </summary>
    private static void Badge(PixelCanvas c, Ramp first, Ramp second)
    {
        Shading.Dome(c, 34, 38, 6, 6, first, 0.1f);
        Shading.Dome(c, 40, 33, 5, 5, second, 0.1f);
    }

    private static void FieldGenerator(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 32, 14, 7, 8, Materials.Steel, Materials.Steel);
        Shading.Cylinder(c, 21, 14, 6, 18, Materials.Iron);
        Shading.Dome(c, 24, 12, 6, 6, Materials.Heal, 0.2f);
        // Both rings share the orb's centre and fade outwards, from 0.85 to 0.6 alpha. Their tops
        // lie above row 0, so only the lower arcs fall on the canvas.
        c.Ring(24, 12, 14, 12.8f, Materials.Heal[3].WithAlpha(0.85f));
        c.Ring(24, 12, 20, 19, Materials.Heal[2].WithAlpha(0.6f));
    }

    private static void Cell(PixelCanvas c)
    {
        Shading.Cylinder(c, 15, 10, 18, 30, Materials.Steel);
        c.FillRect(17, 15, 14, 20, Materials.Energy[1]);
        // One pixel narrower on each side than the rectangle behind it, which stays visible as a
        // darker border.
        Shading.Cylinder(c, 18, 15, 12, 20, Materials.Energy, 0.15f);
        for (int y = 18; y < 34; y += 5)
            c.FillRect(18, y, 12, 1, Materials.Energy.lightest);
        Shading.Cylinder(c, 20, 6, 8, 4, Materials.Copper);
    }

    private static void WaterBalloon(PixelCanvas c, bool full)
    {
        if (full)
        {
            Shading.Dome(c, 24, 28, 15, 14, Water, 0.05f);
            Shading.Glint(c, 17, 21, Rgba.white, true);
            Shading.Glint(c, 19, 19, Water.lightest);
        }
        else
        {
            Shading.Dome(c, 24, 31, 11, 10, Balloon, 0.05f);
            c.Line(18, 27, 22, 36, Balloon[0]);
        }
        // The neck follows the body's top, overlapping it by 2 pixels either way: the full balloon
        // starts at y 14 with the neck at 12 to 16, the empty one at 21 with 19 to 23. Changing a
        // dome's centre or height means moving these values.
        c.FillRect(21, full ? 12 : 19, 6, 4, Materials.Danger[2]);
        c.Line(24, full ? 11 : 18, 27, full ? 6 : 13, Materials.Danger[1]);
    }
}
