/*
 * Builds the machine sprites by stacking simple solids on an isometric model and rendering them to
 * pixels. Most methods begin with Start, which lays the shared plinth, housing, output and input;
 * they then add their own solids, call Render and pass a name ending in the direction to Finish.
 * Positions go through a Facing, so one set of local numbers serves every direction. Decals are
 * functions from a surface hit to a colour, where null means they have nothing to paint there.
 * They must be in place before Render, while flat pictures are stamped on the canvas after it.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The processing machines, one sprite per facing: the cleaner's water tank, the forge's brick furnace and
/// chimney, the press's gantry (its moving head is a second sprite), the saw's blade, the slicers' knives and
/// the assembler's arm. All share the housing of <see cref="MachineKit"/>: intake at the back, chute in front.
/// </summary>
public static class MachinePainter
{
    private const int Height = 64;

    public static Sprite Cleaner(int direction)
    {
        var f = new Facing(direction);
        var bc = Start(f, Materials.Plastic, 9f);
        // The 9 repeats the body height given to Start. Change both together, or the parts on the
        // roof will float or sink; the other machines follow the same rule.
        float top = MachineKit.PlinthHeight + 9f;
        IsoCylinder tank = bc.model.Add(f.Cylinder(-0.16f, 0f, 0.4f, top, top + 14f, Materials.Glass, 3f));
        // Filled to 9 of the tank's 14 units, so the upper 5 stay glass.
        tank.decal = hit => Liquid(hit, top + 9f, Materials.Sky);
        bc.model.Add(f.Cylinder(-0.16f, 0f, 0.44f, top + 13f, top + 15f, Materials.Steel, 2f));
        bc.model.Add(f.Box(0.18f, 0.46f, -0.08f, 0.08f, top, top + 6f, Materials.Steel));
        bc.model.Add(f.Cylinder(0.34f, 0.42f, 0.1f, top, top + 4f, Materials.Sky, 1f));
        bc.Render();
        return bc.Finish("cleaner_" + direction);
    }

    public static Sprite Forge(int direction)
    {
        var f = new Facing(direction);
        var bc = Start(f, StructurePalette.Brick, 12f, out IsoBox body);
        float top = MachineKit.PlinthHeight + 12f;
        // The housing's own decal is saved before it is replaced. Reading body.decal inside the
        // lambda would find the lambda itself and recurse without end.
        Func<IsoHit, Rgba?>? roof = body.decal;
        // The first non-null colour wins: fire, then mortar, then the old decal. Furnace and
        // Bricks both return null on the top face, so the roof keeps its look.
        body.decal = hit => Furnace(f, hit) ?? Bricks(hit) ?? roof?.Invoke(hit);
        // Side intakes for coal and ore: the forge takes items at several points.
        bc.model.Add(f.Box(-0.3f, 0.2f, 0.62f, 0.9f, MachineKit.PlinthHeight, 7f, Materials.Iron)).decal = HopperMouth;
        bc.model.Add(f.Box(-0.3f, 0.2f, -0.9f, -0.62f, MachineKit.PlinthHeight, 7f, Materials.Iron)).decal = HopperMouth;
        IsoCylinder chimney = bc.model.Add(f.Cylinder(-0.34f, 0.34f, 0.17f, top, top + 16f, Materials.Iron));
        // The flue opening is dark, and the last 3 of the chimney's 16 units form a lighter
        // collar.
        chimney.decal = hit => hit.isTop ? StructurePalette.Slot[1] : hit.h > top + 13f ? hit.Shade(Materials.Iron, 0.15f) : null;
        bc.Render();
        return bc.Finish("forge_" + direction);
    }

    /// <summary>The press without its head: housing, anvil and the gantry at the back.</summary>
    public static Sprite PressBase(int direction)
    {
        var f = new Facing(direction);
        var bc = Start(f, Materials.Steel, 8f);
        float top = MachineKit.PlinthHeight + 8f;
        bc.model.Add(f.Box(-0.05f, 0.4f, -0.3f, 0.3f, top, top + 2f, Materials.Iron));
        // The posts end at top + 22, inside the beam that starts at top + 20, so no gap shows.
        foreach (float v in new[] { -0.42f, 0.42f })
            bc.model.Add(f.Box(-0.56f, -0.36f, v - 0.1f, v + 0.1f, top, top + 22f, Materials.Iron));
        bc.model.Add(f.Box(-0.6f, -0.3f, -0.56f, 0.56f, top + 20f, top + 25f, Materials.Hazard)).decal = MachineKit.HazardStripes;
        bc.Render();
        return bc.Finish("press_" + direction);
    }

    /// <summary>The press head over the anvil: raised (<c>sprStd</c>) or down on the plate (<c>sprWorking</c>).</summary>
    public static Sprite PressHead(int direction, bool working)
    {
        var f = new Facing(direction);
        var bc = new BuildingCanvas(Height);
        // Both poses use PressBase's body height of 8. Working puts the head's underside at top +
        // 2, the anvil's surface; raised puts it 8 units higher. The rod below always ends at top
        // + 21, inside the gantry beam, so it is 16 units long when down and 8 when raised.
        float top = MachineKit.PlinthHeight + 8f, low = working ? top + 2f : top + 10f;
        bc.model.Add(f.Box(-0.42f, -0.3f, -0.12f, 0.12f, low + 3f, top + 21f, Materials.Steel));
        bc.model.Add(f.Box(-0.42f, 0.2f, -0.1f, 0.1f, low + 5f, low + 8f, Materials.Steel));
        bc.model.Add(f.Box(-0.06f, 0.44f, -0.32f, 0.32f, low, low + 5f, Materials.Iron));
        if (working)
            bc.model.Add(f.Box(-0.02f, 0.4f, -0.26f, 0.26f, top + 2f, top + 2.8f, Materials.Copper));
        bc.Render();
        return bc.Finish(working ? "press_working_" + direction : "press_std_" + direction, 0f);
    }

    public static Sprite Saw(int direction)
    {
        var f = new Facing(direction);
        var bc = Start(f, Materials.Steel, 9f);
        float top = MachineKit.PlinthHeight + 9f;
        bc.model.Add(f.Box(-0.5f, 0.4f, -0.5f, 0.5f, top, top + 1.5f, Materials.Plank));
        Blade(bc, f, top + 2f, 0.5f);
        bc.model.Add(f.Box(-0.1f, 0.1f, -0.16f, -0.06f, top, top + 8f, Materials.Hazard));
        bc.Render();
        return bc.Finish("saw_" + direction);
    }

    /// <summary>A slicer: farm-green for vegetables, orange for fruit, with knives over a board and its produce on the roof.</summary>
    public static Sprite Slicer(int direction, bool fruit)
    {
        var f = new Facing(direction);
        Ramp body = fruit ? Materials.RobotPaint : StructurePalette.Farming;
        var bc = Start(f, body, 9f);
        float top = MachineKit.PlinthHeight + 9f;
        bc.model.Add(f.Box(-0.5f, 0.3f, -0.48f, 0.48f, top, top + 1.5f, Materials.Plank));
        // Three blades 0.25 apart; the iron bar added after them crosses them all near their upper
        // edge.
        foreach (float u in new[] { -0.3f, -0.05f, 0.2f })
            bc.model.Add(f.Box(u - 0.05f, u + 0.05f, -0.4f, 0.4f, top + 4f, top + 11f, Materials.Aluminium, 0f, 6f));
        bc.model.Add(f.Box(-0.4f, 0.3f, -0.06f, 0.06f, top + 9f, top + 12f, Materials.Iron));
        bc.Render();
        Sprite produce = ArtLibrary.itemIcons[(int)(fruit ? ItemID.Apple : ItemID.Carrot)];
        Vec2 spot = bc.Point(f.ToLattice(-0.42f, 0.45f).x, f.ToLattice(-0.42f, 0.45f).y, top + 2f);
        // The icon is a finished picture, not a solid, so it goes on the rendered canvas at a
        // point projected from block coordinates, before Finish makes the sprite.
        SpriteStamp.AtPivot(bc.canvas, produce, spot.x, spot.y - 6f, 3);
        return bc.Finish((fruit ? "fruitSlicer_" : "vegetableSlicer_") + direction);
    }

    public static Sprite Assembler(int direction)
    {
        var f = new Facing(direction);
        var bc = Start(f, Materials.UiAccent, 10f);
        float top = MachineKit.PlinthHeight + 10f;
        // Pixels whose x + y is a multiple of 4 are shaded, which draws diagonal lines on the work
        // surface.
        bc.model.Add(f.Box(0f, 0.42f, -0.36f, 0.36f, top, top + 1.5f, StructurePalette.Slot)).decal =
            hit => hit.isTop && ((hit.x + hit.y) & 3) == 0 ? hit.Shade(Materials.Board, 0.3f) : null;
        bc.model.Add(f.Cylinder(-0.32f, -0.3f, 0.2f, top, top + 4f, StructurePalette.Foundation, 1f));
        // The arm is a chain of touching boxes: this post on its pedestal, a beam at its upper
        // end, then a rod from 13 down to 7 and a gripper from 7 to 5.
        bc.model.Add(f.Box(-0.38f, -0.26f, -0.36f, -0.24f, top + 4f, top + 16f, Materials.RobotPaint));
        bc.model.Add(f.Box(-0.38f, 0.18f, -0.36f, -0.24f, top + 13f, top + 16f, Materials.RobotPaint));
        bc.model.Add(f.Box(0.12f, 0.22f, -0.36f, -0.24f, top + 7f, top + 13f, Materials.Iron));
        bc.model.Add(f.Box(0.06f, 0.3f, -0.42f, -0.18f, top + 5f, top + 7f, Materials.Steel));
        bc.model.Add(f.Box(0.08f, 0.3f, 0.0f, 0.22f, top + 1.5f, top + 4f, Materials.Copper));
        bc.Render();
        return bc.Finish("assembler_" + direction);
    }

    /// <summary>A saw blade standing along the facing, spinning teeth on its rim.</summary>
    public static IsoDisc Blade(BuildingCanvas bc, Facing f, float bottomHeight, float radius, float v = 0f)
    {
        // The radius is in block units and heights are in pixels, so UnitX converts it. The centre
        // lies one radius above bottomHeight, which makes that the rim's lowest point.
        IsoDisc blade = bc.model.Add(new IsoDisc(f, -0.05f, v, bottomHeight + radius * IsoModel.UnitX, radius, 0.08f, Materials.Aluminium));
        blade.decal = hit =>
        {
            float r = blade.RadiusAt(hit), rim = blade.radius * IsoModel.UnitX;
            // Teeth fill the outer 1.6 pixels in alternating bands, each 0.2 of an angle unit
            // wide: 0.3 * 5 floors to 1, odd, so dark. Floor keeps the bands even for negative
            // angles too.
            if (r > rim - 1.6f)
                return ((int)MathF.Floor(blade.AngleAt(hit) * 5f) & 1) == 0 ? hit.Shade(Materials.Steel, 0.3f) : hit.Shade(Materials.Steel, -0.3f);
            return r < 1.6f ? StructurePalette.Slot[2] : null;
        };
        return blade;
    }

    private static BuildingCanvas Start(Facing f, Ramp body, float height) => Start(f, body, height, out _);

    /// <summary>
    /// Hands back the housing so that a caller can layer its decal before Render.
    /// </summary>
    private static BuildingCanvas Start(Facing f, Ramp body, float height, out IsoBox housing)
    {
        var bc = new BuildingCanvas(Height);
        MachineKit.Plinth(bc);
        housing = MachineKit.Housing(bc, f, body, height);
        MachineKit.Output(bc, f);
        // The intake sits at 70% of the body height, so a body of 10 puts it 7 above the plinth.
        MachineKit.Input(bc, f, MachineKit.PlinthHeight + height * 0.7f);
        return bc;
    }

    private static Rgba? Liquid(IsoHit hit, float level, Ramp liquid)
    {
        if (hit.isTop || hit.h > level)
            return null;
        if (ArtHash.Unit(hit.x, hit.y, 7) > 0.9f)
            return liquid.lightest;
        return hit.Shade(liquid, 0.05f);
    }

    private static Rgba? Furnace(Facing f, IsoHit hit)
    {
        if (hit.isTop)
            return null;
        // Turned into the facing's local axes, so the fire mouth stays on the front whichever way
        // the forge faces.
        Vec2 l = f.ToLocal(hit.a, hit.b);
        if (l.x < MachineKit.BodyFront - 0.03f || MathF.Abs(l.y) > 0.32f || hit.h < 8.5f || hit.h > 13f)
            return null;
        // Heat falls from 1 at height 8.5 to 0 at 13. With the terms below, the bottom centre gets
        // 1.2, the bottom corner about 0.82 and the top centre 0.2.
        float heat = (13f - hit.h) / 4.5f;
        return Materials.Fire.Lit(heat - MathF.Abs(l.y) * 1.2f + 0.2f, hit.x, hit.y);
    }

    private static Rgba? Bricks(IsoHit hit)
    {
        if (hit.isTop)
            return null;
        int row = (int)MathF.Floor(hit.h / 2.5f);
        // Courses are 2.5 high with mortar in the lowest 0.6. Shifting by 3 per row staggers the
        // 6-pixel bricks by half: at height 4 (row 1) joints fall at x = 3, 9, 15; at height 6
        // (row 2) at x = 0, 6, 12.
        bool mortar = hit.h - row * 2.5f < 0.6f || ((hit.x + row * 3) % 6) == 0;
        return mortar ? hit.Shade(StructurePalette.Brick, -0.3f) : null;
    }

    private static Rgba? HopperMouth(IsoHit hit) => hit.isTop ? StructurePalette.Slot[1] : null;
}
