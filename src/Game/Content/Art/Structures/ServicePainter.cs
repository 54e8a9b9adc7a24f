/*
 * Paints the buildings that have one fixed view, so solids are placed directly in block
 * coordinates a and b, with height in pixels. Each method fills a BuildingCanvas model, attaches
 * decals that recolour parts of a surface or return null, then calls Render and Finish. The
 * teleporter also paints straight on the canvas between those two calls. Screen and Bands are
 * decals kept apart from the methods that use them.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The buildings that face no way: crafting terminal, teleporter, chest, capsule, garbage container and the
/// player's spawn pad.
/// </summary>
public static class ServicePainter
{
    /// <summary>
    /// Only needed because MachineKit.Roof asks for a facing.
    /// </summary>
    private static readonly Facing Front = new(0);

    public static Sprite CraftTerminal()
    {
        var bc = new BuildingCanvas(60);
        MachineKit.Plinth(bc);
        bc.model.Add(new IsoBox(-0.6f, 0.6f, -0.6f, 0.6f, MachineKit.PlinthHeight, 10f, Materials.Steel)).decal =
            hit => hit.isTop ? MachineKit.Roof(Front, hit, Materials.Steel, false) : MachineKit.Vents(Materials.Steel, 4f, 8f)(hit);
        // A slanted console facing the viewer (south), a screen on its face.
        IsoBox desk = bc.model.Add(new IsoBox(-0.5f, 0.3f, -0.5f, 0.3f, 10f, 18f, Materials.Steel, -7f, -7f));
        // The a and b axes run diagonally in the picture, so a - b measures across the desk and a
        // + b along its slope. A hit at (-0.1, -0.1) is on the screen; (0.3, -0.5) differs by 0.8
        // and stays steel.
        desk.decal = hit => hit.isTop && MathF.Abs(hit.a - hit.b) < 0.55f && hit.a + hit.b > -0.6f && hit.a + hit.b < 0.3f
            ? Screen(hit)
            : null;
        bc.model.Add(new IsoBox(0.3f, 0.55f, 0.3f, 0.55f, 10f, 24f, Materials.Iron));
        bc.model.Add(new IsoCylinder(0.42f, 0.42f, 0.05f, 24f, 30f, Materials.Steel));
        bc.model.Add(new IsoCylinder(0.42f, 0.42f, 0.1f, 30f, 31f, Materials.Energy, 2f));
        bc.Render();
        return bc.Finish("craftTerminal");
    }

    public static Sprite Teleporter()
    {
        var bc = new BuildingCanvas(66);
        bc.model.Add(new IsoCylinder(0f, 0f, 0.9f, 0f, 3f, StructurePalette.Foundation));
        bc.model.Add(new IsoCylinder(0f, 0f, 0.74f, 3f, 5f, Materials.Steel)).decal = hit =>
        {
            float r = MathF.Sqrt(hit.a * hit.a + hit.b * hit.b);
            // The glow fades from 1 at the centre to 0.2 at its edge, r = 0.5.
            return hit.isTop && r < 0.5f ? Materials.Energy.Lit(1f - r * 1.6f, hit.x, hit.y) : null;
        };
        for (int i = 0; i < 3; i++)
        {
            // Places the pillars a third of a turn apart, at 45, 165 and 285 degrees.
            float ang = MathF.PI * (0.25f + i * 2f / 3f);
            float a = MathF.Cos(ang) * 0.62f, b = MathF.Sin(ang) * 0.62f;
            // Lights bands one unit high, starting at heights 12, 16, 20 and 24, where the whole
            // part of the height divides by 4.
            bc.model.Add(new IsoBox(a - 0.1f, a + 0.1f, b - 0.1f, b + 0.1f, 5f, 30f, Materials.Steel)).decal =
                hit => !hit.isTop && hit.h > 12f && hit.h < 26f && ((int)hit.h & 3) == 0 ? Materials.Energy[3] : null;
            bc.model.Add(new IsoCylinder(a, b, 0.14f, 30f, 32f, Materials.Energy, 2f));
        }
        bc.Render();
        // The portal glow between the pillars.
        Vec2 c = bc.Point(0f, 0f, 19f);
        // Must follow Render: the IsSolid test keeps the glow off pixels already drawn, so the
        // pillars stay in front of it. Brightness drops from 0.9 on the centre column to almost
        // nothing 7 pixels out.
        bc.canvas.Paint(0, 0, bc.canvas.width - 1, bc.canvas.height - 1,
            (x, y) => PixelCanvas.InEllipse(x, y, c.x, c.y, 7f, 12f) && !bc.canvas.IsSolid(x, y),
            (x, y) => Materials.Energy.Lit(0.9f - MathF.Abs(x + 0.5f - c.x) / 8f, x, y).WithAlpha(0.55f));
        return bc.Finish("teleporter");
    }

    public static Sprite Chest()
    {
        var bc = new BuildingCanvas(48);
        IsoBox box = bc.model.Add(new IsoBox(-0.62f, 0.62f, -0.5f, 0.5f, 0f, 10f, Materials.Plank));
        box.decal = Bands;
        IsoBox lid = bc.model.Add(new IsoBox(-0.66f, 0.66f, -0.54f, 0.54f, 10f, 14f, Materials.Plank, 0f, 0f));
        // Straps come first so they run unbroken over the planks. Planks are 1/6 wide in b, and
        // adding 10 only shifts the count: b = 0.1 gives 10, dark; b = 0.2 gives 11, plain.
        lid.decal = hit => Bands(hit) ?? (hit.isTop && ((int)MathF.Floor(hit.b * 6f + 10f) & 1) == 0 ? hit.Shade(Materials.Plank, -0.2f) : null);
        // The clasp spans the joint between box and lid at height 10 and stands slightly proud of
        // the lid's front.
        bc.model.Add(new IsoBox(-0.12f, 0.12f, -0.58f, -0.52f, 7f, 12f, Materials.Gold));
        bc.Render();
        return bc.Finish("chest");
    }

    public static Sprite Capsule()
    {
        var bc = new BuildingCanvas(60);
        bc.model.Add(new IsoCylinder(0f, 0f, 0.85f, 0f, 2f, StructurePalette.Foundation));
        // Each leg's slant takes its sign from its position, so the four mirror each other: (0.55,
        // 0) stands at a = 0.66 with -4.4 along a, and its opposite gets 4.4.
        foreach (var (a, b) in new[] { (0.55f, 0f), (-0.55f, 0f), (0f, 0.55f), (0f, -0.55f) })
            bc.model.Add(new IsoBox(a * 1.2f - 0.06f, a * 1.2f + 0.06f, b * 1.2f - 0.06f, b * 1.2f + 0.06f, 0f, 10f, Materials.Steel, -a * 8f, -b * 8f));
        // The painted stripe is tested first, then the window on the near side, where a + b is
        // negative. The window has no isTop test, so it can carry on over the rounded top.
        bc.model.Add(new IsoCylinder(0f, 0f, 0.55f, 4f, 18f, Materials.Aluminium, 12f)).decal = hit =>
            !hit.isTop && hit.h > 9f && hit.h < 11f ? hit.Shade(Materials.RobotPaint) :
            hit.h > 14f && hit.h < 22f && hit.a + hit.b < -0.2f && MathF.Abs(hit.a - hit.b) < 0.45f ? hit.Shade(Materials.Glass, 0.1f) : null;
        bc.model.Add(new IsoCylinder(0f, 0f, 0.42f, 2f, 5f, Materials.Iron));
        bc.Render();
        return bc.Finish("capsule");
    }

    /// <summary>Garbage: 0 a scrap crate left by a destroyed building, 1 the player's own bag of lost items.</summary>
    public static Sprite[] Garbage()
    {
        var crate = new BuildingCanvas(44);
        crate.model.Add(new IsoBox(-0.5f, 0.4f, -0.45f, 0.45f, 0f, 8f, Materials.Iron, 0f, 0f)).decal = hit =>
            hit.isTop ? (((int)MathF.Floor(hit.a * 7f + 10f) & 1) == 0 ? hit.Shade(Materials.Iron, -0.3f) : null) : null;
        crate.model.Add(new IsoBox(-0.3f, 0.1f, -0.3f, 0.2f, 8f, 11f, Materials.Copper, 3f, 0f));
        crate.model.Add(new IsoCylinder(0.25f, 0.2f, 0.18f, 8f, 12f, Materials.Steel));
        crate.model.Add(new IsoBox(0.35f, 0.7f, -0.65f, -0.35f, 0f, 4f, Materials.Rubber, 0f, 3f));
        crate.Render();
        var bag = new BuildingCanvas(44);
        // This decal never returns null, so rubber tones, lighter in smooth patches, replace the
        // dome's own ramp wherever it is asked.
        bag.model.Add(new IsoDome(0f, 0f, 0.55f, 0.5f, 0f, 13f, StructurePalette.Slot)).decal =
            hit => ArtHash.Smooth(hit.x, hit.y, 3f, 5) > 0.62f ? hit.Shade(Materials.Rubber, 0.35f) : hit.Shade(Materials.Rubber, -0.05f);
        bag.model.Add(new IsoCylinder(0.2f, 0.2f, 0.1f, 11f, 16f, Materials.Rubber, 2f));
        bag.model.Add(new IsoBox(0.1f, 0.3f, 0.1f, 0.3f, 12f, 13.5f, Materials.UiAccent));
        bag.Render();
        // Callers pick by index, so this order is part of the contract.
        return new[] { crate.Finish("garbageCrate"), bag.Finish("garbageBag") };
    }

    public static Sprite PlayerSpawner()
    {
        var bc = new BuildingCanvas(40);
        bc.model.Add(new IsoCylinder(0f, 0f, 0.86f, 0f, 2.5f, StructurePalette.Foundation)).decal = hit =>
        {
            float r = MathF.Sqrt(hit.a * hit.a + hit.b * hit.b);
            if (!hit.isTop)
                return null;
            // Dashes are a quarter radian long. Adding 20 keeps the value positive (about 7.4 to
            // 32.6), so the cast rounds down everywhere and no dash doubles in length at zero.
            if (r > 0.56f && r < 0.68f)
                return ((int)(MathF.Atan2(hit.b, hit.a) * 4f + 20f) & 1) == 0 ? Materials.RobotPaint[3] : Materials.RobotFrame[1];
            return r < 0.42f ? Materials.Energy.Lit(0.85f - r, hit.x, hit.y) : null;
        };
        bc.Render();
        return bc.Finish("playerSpawner", 0f);
    }

    private static Rgba? Screen(IsoHit hit)
    {
        // Makes broken rows that look like text. Dividing x by 3 gives three neighbouring pixels
        // the same hash, so gaps come in short runs, not single dots.
        bool line = ((int)MathF.Floor((hit.a + hit.b) * 9f) & 1) == 0 && ArtHash.Unit(hit.y, hit.x / 3, 2) > 0.3f;
        return line ? StructurePalette.Screen[4] : StructurePalette.Screen.Lit(0.45f, hit.x, hit.y);
    }

    /// <summary>
    /// Two straps, centred at a = 0.38 and -0.38 and 0.14 wide. Box and lid share this test, so
    /// their straps line up.
    /// </summary>
    private static Rgba? Bands(IsoHit hit) =>
        MathF.Abs(MathF.Abs(hit.a) - 0.38f) < 0.07f ? hit.Shade(Materials.Iron, 0.05f) : null;
}
