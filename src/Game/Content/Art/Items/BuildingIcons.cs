/*
 * Draws the icon of a building or robot onto a canvas that the caller supplies. TryPaint picks the
 * drawing by item id and combines small part painters, most of which use fixed pixel positions
 * around x = 24 with y growing downwards. The parts share nothing but the canvas, so the order of
 * calls is the order of layers: what comes later covers what came before. Glyph also borrows
 * finished pictures from the produce, resource and part painters and stamps them, shrunk, onto a
 * machine.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>
/// Icons of the items that are placed as buildings, and the two robot units. Machines share one squat
/// isometric housing; what sits on and in front of it (a blade, a flame, a tank, the produce it works) tells
/// them apart, and the housing colour marks the family (logistics grey-blue, processing steel, farming green).
/// </summary>
public static class BuildingIcons
{
    private static readonly Ramp Brick = Ramp.Hex("#3a1a14", "#8a3a2a", "#a84e34", "#c46a48", "#dc9070");
    private static readonly Ramp Hive = Ramp.Hex("#2a0a2a", "#6a1a5a", "#8a2a72", "#b0408a", "#d070a8");
    private static readonly Ramp Bag = Ramp.Hex("#101216", "#2a2e36", "#3a404a", "#4e5662", "#6e7886");
    /// <summary>
    /// Housing colour of the bio generator, the wood cutter and the four harvesters, so a change
    /// recolours that whole family.
    /// </summary>
    private static readonly Ramp Farm = Ramp.Hex("#102a16", "#2e6a3a", "#3e8446", "#58a252", "#8cc66c");

    /// <summary>
    /// Returns false for an id it does not know and leaves the canvas untouched, so a caller can go
    /// on to another painter, the way Glyph chains the other TryPaint methods.
    /// </summary>
    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        // In every case that has a housing, Housing comes first, because the box would hide parts
        // drawn before it. Its last argument is the height: lower boxes leave more room above for
        // tools and produce.
        switch (id)
        {
            case ItemID.BioGeneratorTier1: Housing(c, Farm, 14); Tank(c, Materials.Heal); Bolt(c); break;
            case ItemID.CleanerTier1: Housing(c, Materials.Plastic, 14); Tank(c, Materials.Sky); Drops(c); break;
            case ItemID.ConveyorBeltTier1: Belt(c, 24, 28, true); break;
            case ItemID.ElectricStolbTier1: Pole(c); break;
            case ItemID.OreDrillTier1: Housing(c, Materials.Hazard, 12); Drill(c, Materials.Copper); break;
            case ItemID.SpliterTier1: Housing(c, Materials.Plastic, 8); Arrows(c, false); break;
            case ItemID.MergerTier1: Housing(c, Materials.Plastic, 8); Arrows(c, true); break;
            case ItemID.UndergConveyorTier1: Belt(c, 20, 30, false); Tunnel(c); break;
            case ItemID.ChestTier1: Chest(c); break;
            case ItemID.CraftTerminalTier1: Housing(c, Materials.Steel, 12); Screen(c); break;
            case ItemID.TeleporterTier1: Portal(c); break;
            case ItemID.CapsuleTier1: Capsule(c); break;
            case ItemID.SawMachineTier1: Housing(c, Materials.Steel, 12); Saw(c, 24, 14); break;
            case ItemID.ForgeTier1: Forge(c); break;
            case ItemID.AssemblingMachineT1: Housing(c, Materials.UiAccent, 14); Arm(c); break;
            case ItemID.PressMachineT1: Housing(c, Materials.Steel, 12); Press(c); break;
            case ItemID.EnemySpawnerL1: Nest(c); break;
            case ItemID.PlayerSpawner: Pad(c); break;
            case ItemID.Turel_T1: Turret(c); break;
            case ItemID.ContainerGarbage: GarbageBag(c); break;
            case ItemID.PlayersUnitsSpawner: Housing(c, Materials.RobotFrame, 16); Door(c); break;
            case ItemID.WoodCuter_T1: Housing(c, Farm, 10); Saw(c, 17, 14); Glyph(c, ItemID.WoodLogRes, 22, 4); break;
            case ItemID.StoneDrill_T1: Housing(c, Materials.Hazard, 10); Drill(c, Materials.RawRock); Glyph(c, ItemID.StoneRes, 22, 2); break;
            case ItemID.GroundSandDrill_T1: Housing(c, Materials.Hazard, 10); Drill(c, Materials.Wood); Glyph(c, ItemID.SandRes, 22, 2); break;
            case ItemID.BushesHarvester_T1: Housing(c, Farm, 10); Glyph(c, ItemID.Leaves, 12, 0); Glyph(c, ItemID.IronCutterBlades, 24, 2); break;
            case ItemID.CactusHarvester_T1: Housing(c, Farm, 10); Glyph(c, ItemID.CactusLogRes, 12, 0); Glyph(c, ItemID.IronCutterBlades, 24, 2); break;
            case ItemID.VegetableSlicer_T1: Housing(c, Materials.Steel, 10); Glyph(c, ItemID.Carrot, 12, 0); Glyph(c, ItemID.IronKnife, 24, 2); break;
            case ItemID.FruitSlicer_T1: Housing(c, Materials.Steel, 10); Glyph(c, ItemID.Apple, 12, 0); Glyph(c, ItemID.IronKnife, 24, 2); break;
            case ItemID.VegetableAndFruitHarvester_T1: Housing(c, Farm, 10); Glyph(c, ItemID.Tomato, 10, 2); Glyph(c, ItemID.Carrot, 24, 0); break;
            case ItemID.FruitOnTreeHarvester_T1: Housing(c, Farm, 10); Glyph(c, ItemID.Orange, 10, 2); Glyph(c, ItemID.Apple, 24, 0); break;
            case ItemID.BattleRobot: Robot(c, Materials.Danger, false); break;
            case ItemID.HealerRobot: Robot(c, Materials.Heal, true); break;
            default: return false;
        }
        return true;
    }

    /// <summary>The machine housing: an isometric box standing in the lower part of the icon.</summary>
    private static void Housing(PixelCanvas c, Ramp body, float height)
    {
        // The second number is the centre of the top face. Subtracting the height there keeps the
        // base in place: height 12 gives 21 + 9.5 + 12 = 42.5, and height 8 gives 25 + 9.5 + 8 =
        // 42.5.
        Shading.IsoBox(c, 24, 42 - height - 9, 19, 9.5f, height, body, body);
        // Lights the front left edge of the top face, so it has to follow the height in the same
        // way as the box.
        c.Line(7, 42 - (int)height - 8, 23, 42 - (int)height + 1, body.lightest);
    }

    private static float Top(float height) => 42 - height - 9;

    private static void Glyph(PixelCanvas c, ItemID item, int x, int y)
    {
        // The item is painted at full size on a scratch canvas, so that only the shrunk copy
        // reaches the machine. The painters are tried in order until one knows the item; if none
        // does, nothing is stamped and no error is raised.
        PixelCanvas icon = IconKit.New();
        if (ProduceIcons.TryPaint(item, icon) || ResourceIcons.TryPaint(item, icon) || PartIcons.TryPaint(item, icon))
            c.StampShrunk(icon, x, y, 2);
    }

    private static void Tank(PixelCanvas c, Ramp liquid)
    {
        Shading.Cylinder(c, 17, 6, 14, 18, Materials.Glass);
        // The liquid is one pixel narrower than the glass on each side and starts 6 pixels lower,
        // with both ending at y = 24. This leaves a glass wall and an empty space above the level.
        Shading.Cylinder(c, 18, 12, 12, 12, liquid, 0.1f);
        Shading.Dome(c, 24, 6, 7, 2.5f, Materials.Steel, 0.1f);
    }

    private static void Bolt(PixelCanvas c) =>
        c.FillPolygon(Materials.Hazard[3], new Vec2(26, 12), new Vec2(21, 19), new Vec2(24, 19), new Vec2(22, 24), new Vec2(28, 16), new Vec2(25, 16));

    /// <summary>
    /// The drops lie within the liquid's rows, 12 to 24, so Tank has to run before this. The same
    /// holds for Bolt.
    /// </summary>
    private static void Drops(PixelCanvas c)
    {
        Shading.Dome(c, 22, 16, 2, 2.5f, Materials.Sky, 0.4f);
        Shading.Dome(c, 27, 20, 1.5f, 2f, Materials.Sky, 0.4f);
    }

    private static void Belt(PixelCanvas c, float cx, float cy, bool arrows)
    {
        // cy is the centre of the belt's underside: the box is 4 high and its top is centred at cy
        // - 4.
        Shading.IsoBox(c, cx, cy - 4, 20, 10, 4, Materials.Rubber, Materials.Steel);
        for (int k = -2; k <= 2; k++)
            c.Line((int)(cx - 10 + k * 5), (int)(cy - 9 + k * 2.5f), (int)(cx + 2 + k * 5), (int)(cy - 3 + k * 2.5f), Materials.Rubber[3]);
        // The marks move 8 across and 4 up at each step, matching the 2:1 slope of the box. The
        // underground conveyor turns them off, and Tunnel then covers part of its belt.
        if (arrows)
            for (int k = -1; k <= 1; k++)
                c.FillPolygon(Materials.Hazard[2], new Vec2(cx + k * 8 + 3, cy - 5 - k * 4), new Vec2(cx + k * 8 - 2, cy - 6 - k * 4), new Vec2(cx + k * 8, cy - 2 - k * 4));
    }

    private static void Tunnel(PixelCanvas c)
    {
        Shading.IsoBox(c, 31, 18, 11, 6, 12, Materials.Steel, Materials.Steel);
        // The ellipse gives the round top of the mouth and the rectangle, equally wide from its
        // middle down, gives straight sides and a flat foot.
        c.FillEllipse(27, 29, 5, 6, Materials.Coal.outline);
        c.FillRect(22, 29, 10, 6, Materials.Coal.outline);
    }

    private static void Pole(PixelCanvas c)
    {
        Shading.Cylinder(c, 21, 8, 6, 36, Materials.Wood);
        c.FillRect(10, 11, 28, 4, Materials.Wood[2]);
        c.FillRect(10, 11, 28, 1, Materials.Wood.lightest);
        foreach (int x in new[] { 12, 24, 35 })
            Shading.Dome(c, x, 9, 2.5f, 3, Materials.Glass, 0.1f);
        // The wires run from the outer insulators to the left and right edges of the icon.
        c.Line(0, 14, 12, 9, Materials.Copper[2]);
        c.Line(35, 9, 47, 16, Materials.Copper[2]);
    }

    /// <summary>
    /// The bit's ramp is what separates the drills: copper for ore, raw rock for stone, wood for
    /// sand. The tip at y = 26 lands on the top face of a housing 10 or 12 high.
    /// </summary>
    private static void Drill(PixelCanvas c, Ramp bit)
    {
        Shading.Cylinder(c, 19, 4, 10, 12, Materials.Steel);
        c.FillPolygon(bit[2], new Vec2(20, 16), new Vec2(28, 16), new Vec2(24, 26));
        c.Line(21, 17, 24, 25, bit.lightest);
    }

    private static void Arrows(PixelCanvas c, bool merge)
    {
        Rgba a = Materials.Hazard[2];
        // Both signs meet at (24, 18). The splitter has one stem that forks into two arms; the
        // merger has two arms that join in one stem pointing to the viewer.
        if (!merge)
        {
            c.ThickLine(24, 26, 24, 18, 3, a);
            c.ThickLine(24, 18, 14, 13, 3, a);
            c.ThickLine(24, 18, 34, 13, 3, a);
            c.FillPolygon(a, new Vec2(9, 10), new Vec2(17, 9), new Vec2(13, 16));
            c.FillPolygon(a, new Vec2(39, 10), new Vec2(31, 9), new Vec2(35, 16));
        }
        else
        {
            c.ThickLine(12, 12, 24, 18, 3, a);
            c.ThickLine(36, 12, 24, 18, 3, a);
            c.ThickLine(24, 18, 24, 23, 3, a);
            c.FillPolygon(a, new Vec2(19, 22), new Vec2(29, 22), new Vec2(24, 29));
        }
    }

    private static void Chest(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 22, 18, 9, 14, Materials.Plank, Materials.Plank);
        // The two band lines run 4 pixels below the front edges of the lid, (6, 22) to (24, 31) to
        // (42, 22), so they must move with the box.
        c.Line(6, 26, 24, 35, Materials.Iron[2]);
        c.Line(24, 35, 42, 26, Materials.Iron[1]);
        c.Line(6, 22, 24, 31, Materials.Plank[0]);
        c.FillRect(21, 31, 5, 5, Materials.Gold[2]);
        c.FillRect(23, 33, 1, 2, Materials.Gold.outline);
    }

    private static void Screen(PixelCanvas c)
    {
        Shading.Flat(c, Materials.Steel, 0.3f, 0f, new Vec2(13, 6), new Vec2(35, 6), new Vec2(35, 22), new Vec2(13, 22));
        c.FillRect(15, 8, 18, 12, Materials.Energy[1]);
        // y takes the values 10, 13 and 16, so the rows are 8, 13 and 8 pixels long, like lines of
        // text, and stay inside the screen.
        for (int y = 10; y < 19; y += 3)
            c.FillRect(17, y, 8 + (y % 2) * 5, 1, Materials.Energy.lightest);
    }

    private static void Portal(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 36, 20, 8, 6, Materials.Steel, Materials.Steel);
        // The glow goes under both rings. The outer ring ends at y = 36, the centre of the pad's
        // top face, so the portal stands on the pad.
        c.FillEllipse(24, 21, 13, 16, Materials.Energy[2].WithAlpha(0.75f));
        c.Ring(24, 21, 15, 11.5f, Materials.UiAccent[2]);
        c.Ring(24, 21, 9, 7, Materials.Energy.lightest);
        Shading.Glint(c, 24, 21, Rgba.white, true);
    }

    private static void Capsule(PixelCanvas c)
    {
        Shading.Dome(c, 24, 26, 13, 17, Materials.Aluminium);
        c.FillEllipse(24, 21, 7, 6, Materials.Energy[1]);
        c.FillEllipse(22, 19, 3, 2, Materials.Energy.lightest);
        // The band has the dome's full width of 26. The dome is already narrower at this height,
        // so the band sticks out slightly like a collar.
        c.FillRect(11, 32, 26, 3, Materials.RobotPaint[2]);
    }

    private static void Saw(PixelCanvas c, float x, float y)
    {
        // The disc of radius 8.5 painted next hides the middle of the star, so only its points
        // remain as teeth. The wood cutter puts the blade at x = 17 to leave room for the log.
        c.FillPolygon(Materials.Steel[1], Plants.PlantKit.Star(x, y, 11, 8, 12));
        Shading.Dome(c, x, y, 8.5f, 8.5f, Materials.Steel, 0.1f);
        c.FillCircle(x, y, 2.5f, Materials.Steel.outline);
    }

    private static void Forge(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 18, 17, 8.5f, 20, Brick, Brick);
        // The joints fall 8 over 15 pixels, close to the slope of the box's left face, so they
        // seem to lie on the wall.
        for (int y = 22; y < 44; y += 4)
            c.Line(8, y, 23, y + 8, Brick[0]);
        c.FillEllipse(16, 34, 5, 5, Materials.Coal.outline);
        Shading.Dome(c, 16, 35, 3.5f, 3.5f, Materials.Fire, 0.2f);
        Shading.Cylinder(c, 28, 2, 6, 14, Brick);
    }

    private static void Arm(PixelCanvas c)
    {
        IconKit.Handle(c, Materials.RobotFrame, 20, 16, 28, 6, 4);
        IconKit.Handle(c, Materials.RobotFrame, 28, 6, 36, 12, 3);
        // Painted after both arm pieces to cover the joint where they meet.
        Shading.Dome(c, 28, 6, 3, 3, Materials.RobotPaint, 0.1f);
        c.FillPolygon(Materials.Steel[3], new Vec2(35, 11), new Vec2(40, 13), new Vec2(36, 17));
        c.FillPolygon(Materials.Steel[1], Plants.PlantKit.Star(16, 14, 6, 4, 8));
        c.FillCircle(16, 14, 2, Materials.Steel.outline);
    }

    private static void Press(PixelCanvas c)
    {
        Shading.Cylinder(c, 21, 2, 6, 14, Materials.Steel);
        // The head's front corner ends at 14 + 4.5 + 4 = 22.5, just above the plate centred at y =
        // 23, so it appears to press on it.
        Shading.IsoBox(c, 24, 14, 9, 4.5f, 4, Materials.Iron, Materials.Iron);
        IconKit.Plate(c, Materials.Copper, 24, 23);
    }

    private static void Nest(PixelCanvas c)
    {
        Shading.TexturedDome(c, 24, 30, 18, 13, Hive, 91, 0.3f);
        for (int k = 0; k < 7; k++)
        {
            // Seven spikes fan from left over the top to right in steps of 30 degrees. For k = 3
            // the angle points straight up: the base is centred at (24, 17) and the tip is at (24,
            // 10).
            float a = -MathF.PI + k * MathF.PI / 6f;
            float x = 24 + MathF.Cos(a) * 15, y = 28 + MathF.Sin(a) * 11;
            c.FillPolygon(Hive[3], new Vec2(x - 2.5f, y + 2), new Vec2(x + 2.5f, y + 2), new Vec2(x + MathF.Cos(a) * 7, y + MathF.Sin(a) * 7));
        }
        Shading.Dome(c, 24, 30, 5, 4, Materials.Danger, 0.3f);
    }

    private static void Pad(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 28, 20, 10, 6, Materials.Steel, Materials.Steel);
        c.FillDiamond(24, 28, 14, 7, Materials.Energy[1]);
        // The smaller steel diamond covers the middle of the bright one and leaves a glowing band
        // 4 pixels wide at the sides and 2 at the front and back.
        c.FillDiamond(24, 28, 10, 5, Materials.Steel[2]);
        Robot(c, Materials.RobotPaint, false, 0.6f);
    }

    private static void Turret(PixelCanvas c)
    {
        Shading.IsoBox(c, 24, 30, 15, 7.5f, 8, Materials.Steel, Materials.Steel);
        Shading.Dome(c, 24, 24, 10, 8, Materials.Danger, 0.05f);
        IconKit.Handle(c, Materials.RobotFrame, 27, 22, 43, 12, 4);
        // The muzzle is centred on the barrel's end at (43, 12), so the two must move together.
        c.FillRect(41, 10, 4, 4, Materials.Coal[1]);
    }

    private static void GarbageBag(PixelCanvas c)
    {
        Shading.TexturedDome(c, 24, 30, 16, 14, Bag, 93, 0.2f);
        c.FillPolygon(Bag[2], new Vec2(19, 17), new Vec2(29, 17), new Vec2(26, 10), new Vec2(22, 10));
        // The tie hides the seam between the neck, which ends at y = 17, and the top of the bag at
        // y = 16.
        c.FillRect(20, 16, 8, 2, Materials.Hazard[2]);
        c.Line(15, 30, 20, 24, Bag.lightest);
    }

    private static void Door(PixelCanvas c)
    {
        // The lower edge, (9, 35) to (21, 41), lies on the bottom edge of the housing's left face.
        // The height of 16 given in TryPaint makes that face tall enough for the door.
        c.FillPolygon(Materials.Coal[1], new Vec2(9, 25), new Vec2(21, 31), new Vec2(21, 41), new Vec2(9, 35));
        for (int y = 27; y < 40; y += 3)
            c.Line(9, y, 21, y + 6, Materials.Coal[3]);
        Robot(c, Materials.Danger, false, 0.5f, 32, 12);
    }

    /// <summary>A little round robot: body, visor and antenna; the healer carries a cross.</summary>
    private static void Robot(PixelCanvas c, Ramp paint, bool healer, float scale = 1f, float cx = 24f, float cy = 26f)
    {
        float s = scale;
        // The legs start at cy + 6 * s and the body reaches down to cy + 10 * s, so the body has
        // to come after them to cover their tops.
        Shading.Cylinder(c, cx - 9 * s, cy + 6 * s, 5 * s, 9 * s, Materials.RobotFrame);
        Shading.Cylinder(c, cx + 4 * s, cy + 6 * s, 5 * s, 9 * s, Materials.RobotFrame);
        Shading.Dome(c, cx, cy, 12 * s, 10 * s, paint);
        c.FillEllipse(cx, cy - 2 * s, 8 * s, 4 * s, Materials.RobotFrame[0]);
        // The cast cuts fractions off, and Max keeps each eye at least one pixel large. At scale
        // 0.5 the width is 1.5 and becomes 1; a much smaller scale would otherwise give 0 and no
        // eyes.
        c.FillRect((int)(cx - 5 * s), (int)(cy - 3 * s), (int)MathF.Max(1, 3 * s), (int)MathF.Max(1, 2 * s), Materials.Energy.lightest);
        c.FillRect((int)(cx + 2 * s), (int)(cy - 3 * s), (int)MathF.Max(1, 3 * s), (int)MathF.Max(1, 2 * s), Materials.Energy.lightest);
        c.Line((int)cx, (int)(cy - 10 * s), (int)cx, (int)(cy - 15 * s), Materials.RobotFrame[2]);
        Shading.Dome(c, cx, cy - 15 * s, 2 * s, 2 * s, healer ? Materials.Heal : Materials.Hazard, 0.3f);
        if (healer)
        {
            // The cross has a fixed size and only its distance from the body's centre is scaled.
            // It fits scale 1, the only scale at which a healer is drawn. The arm in the other
            // branch has fixed lengths too, so the small robots on the pad and the spawner go
            // without it.
            c.FillRect((int)cx - 1, (int)(cy + 3 * s), 3, 7, Rgba.white);
            c.FillRect((int)cx - 3, (int)(cy + 5 * s), 7, 3, Rgba.white);
        }
        else if (scale >= 1f)
            IconKit.Handle(c, Materials.RobotFrame, cx + 10, cy + 2, cx + 20, cy - 4, 3);
    }
}
