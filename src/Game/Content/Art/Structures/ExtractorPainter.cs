/*
 * Paints one sprite per call for a machine facing a given direction. Each picture starts as solids
 * in a BuildingCanvas model, placed through a Facing with u running forward and v across; Render
 * paints them and Finish adds rim, outline and shadow. Solids must be added before Render, and
 * stamped pictures go on between Render and Finish. The stone, sand, wood and trimming machines
 * start from Housed, while the ore drill and the crop and tree harvesters set up their own canvas.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Drills and harvesters, by facing. They stand on the object they work: the ore drill is an open derrick over
/// the vein (the ore stays in view), the others hide the object and show their own piece of it, worked by a
/// tool (bit, scoop, blade, shears). A low housing at the back carries the chute out front.
/// </summary>
public static class ExtractorPainter
{
    /// <summary>
    /// Canvas height in pixels; only TreeHarvester exceeds it, for a tall tree.
    /// </summary>
    private const int Height = 70;
    private static readonly Ramp Sand = Ramp.Hex("#5e4526", "#c9a66c", "#d8b97e", "#e6cb94", "#f2dfb2");
    private static readonly Ramp Leaves = Ramp.Hex("#11301c", "#2a6a2e", "#3f8a35", "#5fa83c", "#8ccb52");
    private static readonly Ramp Cactus = Ramp.Hex("#16301a", "#2e6a36", "#3e8a44", "#58a852", "#8cd070");

    public static Sprite OreDrill(int direction)
    {
        var f = new Facing(direction);
        var bc = new BuildingCanvas(Height);
        // Each leg stands at 0.8 of its foot's offset, 0.7 giving 0.56, which keeps it under the
        // deck's 0.72 edge. Legs start at the foot's top, 2, and end at the deck's top, 24.
        foreach (var (u, v) in new[] { (-0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (0.7f, 0.7f) })
        {
            bc.model.Add(f.Box(u - 0.13f, u + 0.13f, v - 0.13f, v + 0.13f, 0f, 2f, StructurePalette.Foundation));
            bc.model.Add(f.Box(u * 0.8f - 0.07f, u * 0.8f + 0.07f, v * 0.8f - 0.07f, v * 0.8f + 0.07f, 2f, 24f, Materials.Hazard));
        }
        IsoBox deck = bc.model.Add(f.Box(-0.72f, 0.72f, -0.72f, 0.72f, 20f, 24f, Materials.Hazard));
        deck.decal = hit => hit.isTop ? MachineKit.Roof(f, hit, Materials.Hazard, true) : MachineKit.HazardStripes(hit);
        bc.model.Add(f.Box(-0.6f, -0.05f, -0.45f, 0.45f, 24f, 32f, Materials.Steel)).decal = MachineKit.Vents(Materials.Steel, 25f, 31f);
        // The bit stops at height 5, leaving a gap over the vein.
        bc.model.Add(f.Cylinder(0.05f, 0f, 0.16f, 5f, 24f, Materials.Iron)).decal = Spiral;
        bc.model.Add(f.Box(0.05f, 0.96f, -0.24f, 0.24f, 0f, 4f, Materials.Hazard, -2f));
        bc.Render();
        return bc.Finish("oreDrill_" + direction);
    }

    public static Sprite StoneDrill(int direction)
    {
        var (bc, f, top) = Housed(direction, Materials.Steel);
        bc.model.Add(f.Dome(0.3f, 0f, 0.5f, 0.55f, 0f, 9f, Materials.RawRock));
        bc.model.Add(f.Box(-0.45f, 0.35f, -0.08f, 0.08f, top + 4f, top + 7f, Materials.Hazard));
        // This column starts at 8 and the bit at 6, both below the rock's peak of 9, so the tool
        // meets the rock without a gap.
        bc.model.Add(f.Box(0.2f, 0.4f, -0.1f, 0.1f, 8f, top + 8f, Materials.Iron));
        bc.model.Add(f.Cylinder(0.3f, 0f, 0.06f, 6f, 9f, Materials.Steel));
        bc.Render();
        return bc.Finish("stoneDrill_" + direction);
    }

    public static Sprite GroundSandDrill(int direction)
    {
        var (bc, f, top) = Housed(direction, Materials.Hazard);
        bc.model.Add(f.Dome(0.3f, 0f, 0.55f, 0.6f, 0f, 7f, Sand));
        bc.model.Add(f.Box(-0.45f, 0.3f, -0.08f, 0.08f, top + 2f, top + 5f, Materials.Iron, -6f));
        // The scoop's underside matches the sand's height of 7; change the two together.
        bc.model.Add(f.Box(0.15f, 0.5f, -0.28f, 0.28f, 7f, 11f, Materials.Steel, -4f));
        bc.Render();
        return bc.Finish("groundSandDrill_" + direction);
    }

    public static Sprite WoodCutter(int direction)
    {
        var (bc, f, top) = Housed(direction, StructurePalette.Farming);
        IsoBox log = bc.model.Add(f.Box(0.05f, 0.8f, -0.32f, 0.32f, 0f, 7f, Materials.Wood));
        Vec2 axis = f.forward;
        // The log's front end lies at 0.8 along the axis, so wall hits within 0.04 of that show
        // cut wood, in two-pixel bands lit 0.8 and 0.5. Everything else gets slanting dark bark
        // lines.
        log.decal = hit => hit.isTop || MathF.Abs(Vec2.Dot(new Vec2(hit.a, hit.b), axis) - 0.8f) > 0.04f
            ? (((int)(hit.h + hit.x * 0.5f) & 3) == 0 ? hit.Shade(Materials.Wood, -0.3f) : null)
            : Materials.WoodCut.Lit(0.8f - ((int)hit.h & 2) * 0.15f, hit.x, hit.y);
        MachinePainter.Blade(bc, f, 6f, 0.38f, 0.36f);
        bc.model.Add(f.Box(-0.45f, 0.0f, 0.3f, 0.42f, top, top + 4f, Materials.Iron));
        bc.Render();
        return bc.Finish("woodCutter_" + direction);
    }

    public static Sprite BushesHarvester(int direction) => Trimmer(direction, "bushesHarvester_", Leaves, 0.6f, 10f);

    public static Sprite CactusHarvester(int direction) => Trimmer(direction, "cactusHarvester_", Cactus, 0.32f, 16f);

    /// <summary>The crop harvester over a bed: with a ripe crop (its picture) or bare (<paramref name="crop"/> null).</summary>
    public static Sprite CropHarvester(int direction, Sprite? crop, string name)
    {
        var f = new Facing(direction);
        var bc = new BuildingCanvas(Height);
        MachineKit.Plinth(bc);
        bc.model.Add(f.Box(-0.66f, 0.66f, -0.66f, 0.66f, MachineKit.PlinthHeight, 4f, BiomePalettes.Tilled)).decal = Furrows;
        Gantry(bc.model, f, back: true);
        MachineKit.Output(bc, f);
        bc.Render();
        if (crop != null)
            SpriteStamp.AtPivot(bc.canvas, crop, bc.cx, bc.cy - 3f);
        // The second half of the gantry needs its own model: in bc.model it would be painted
        // before the crop and covered by it.
        var front = new IsoModel();
        Gantry(front, f, back: false);
        bc.Render(front);
        // The direction is appended directly, so the caller's name must bring its own separator.
        return bc.Finish(name + direction);
    }

    /// <summary>The fruit-tree harvester: a picker mast beside the tree, the tree's picture or a stump when it is gone.</summary>
    public static Sprite TreeHarvester(int direction, Sprite? tree, string name)
    {
        var f = new Facing(direction);
        // The canvas grows at the top for a tall tree: a 60-pixel picture gives 82, a 40-pixel one
        // stays at 70.
        var bc = new BuildingCanvas(tree == null ? Height : Math.Max(Height, tree.image.height + 22));
        MachineKit.Plinth(bc);
        bc.model.Add(f.Box(-0.82f, -0.36f, -0.82f, -0.3f, MachineKit.PlinthHeight, 14f, StructurePalette.Farming)).decal =
            hit => hit.isTop ? MachineKit.Roof(f, hit, StructurePalette.Farming, false) : null;
        bc.model.Add(f.Cylinder(-0.6f, -0.56f, 0.08f, 14f, 34f, Materials.Steel));
        // The arm ends level with the mast's top at 34, and the picker below hangs from its
        // underside at 31; move these heights together.
        bc.model.Add(f.Box(-0.62f, 0.2f, -0.62f, -0.5f, 31f, 34f, Materials.Hazard));
        bc.model.Add(f.Box(0.1f, 0.26f, -0.66f, -0.46f, 26f, 31f, Materials.Iron));
        MachineKit.Output(bc, f);
        if (tree == null)
            bc.model.Add(f.Cylinder(0f, 0.1f, 0.2f, MachineKit.PlinthHeight, 6f, Materials.Wood)).topRamp = Materials.WoodCut;
        bc.Render();
        // Stamped after Render, the tree covers the mast where they overlap; before Finish, so
        // that it is outlined too.
        if (tree != null)
            SpriteStamp.AtPivot(bc.canvas, tree, bc.cx, bc.cy - 1f);
        return bc.Finish(name + direction);
    }

    /// <summary>A harvester that clips a plant: the plant in front, shears reaching over it from the housing.</summary>
    private static Sprite Trimmer(int direction, string name, Ramp plant, float radius, float height)
    {
        var (bc, f, top) = Housed(direction, StructurePalette.Farming);
        // The radius also picks the shape: 0.6 gives a speckled dome with radii 0.54 and 0.6, 0.32
        // a ribbed cylinder.
        if (radius > 0.5f)
            bc.model.Add(f.Dome(0.3f, 0f, radius * 0.9f, radius, 0f, height, plant)).decal = hit => Speckle(hit, plant);
        else
            bc.model.Add(f.Cylinder(0.3f, 0f, radius, 0f, height, plant, 3f)).decal = hit => Ribs(hit, plant);
        bc.model.Add(f.Box(-0.45f, 0.3f, -0.3f, -0.2f, top + 2f, top + 5f, Materials.Iron));
        // The two blades leave a slit of 0.06 and follow the plant's height: 8 to 14 for the bush,
        // 14 to 20 for the cactus.
        bc.model.Add(f.Box(0.2f, 0.62f, -0.34f, -0.28f, height - 2f, height + 4f, Materials.Aluminium, 4f));
        bc.model.Add(f.Box(0.2f, 0.62f, -0.22f, -0.16f, height - 2f, height + 4f, Materials.Aluminium, 4f));
        bc.Render();
        return bc.Finish(name + direction);
    }

    /// <summary>The back housing shared by the harvesters that stand in front of their plant or rock.</summary>
    private static (BuildingCanvas bc, Facing f, float top) Housed(int direction, Ramp body)
    {
        // Returns the canvas not yet rendered, so callers can add their tool, and the housing's
        // top height, from which they place its arms.
        var f = new Facing(direction);
        var bc = new BuildingCanvas(Height);
        MachineKit.Plinth(bc);
        const float top = MachineKit.PlinthHeight + 10f;
        bc.model.Add(f.Box(-0.86f, -0.3f, -0.62f, 0.62f, MachineKit.PlinthHeight, top, body)).decal =
            hit => hit.isTop ? MachineKit.Roof(f, hit, body, false) : null;
        // Set to one side, leaving the middle of the front to the rock or plant.
        bc.model.Add(f.Box(0.6f, 0.96f, 0.42f, 0.86f, 0f, 5f, Materials.Hazard, -3f));
        return (bc, f, top);
    }

    /// <summary>
    /// One call with each value of back makes the whole frame. Post tops at 30 end inside the cross
    /// beam, which spans 27 to 31.
    /// </summary>
    private static void Gantry(IsoModel model, Facing f, bool back)
    {
        // Posts on the two flanks and a beam with the picker head: the back half first, the front half after the crop.
        float u = back ? -0.56f : 0.56f;
        foreach (float v in new[] { -0.62f, 0.62f })
            model.Add(f.Box(u - 0.08f, u + 0.08f, v - 0.08f, v + 0.08f, MachineKit.PlinthHeight, 30f, Materials.Hazard));
        model.Add(f.Box(u - 0.1f, u + 0.1f, -0.7f, 0.7f, 27f, 31f, Materials.Steel)).decal = MachineKit.HazardStripes;
        // Only one half adds the lengthwise beam and picker head, or they would be painted again
        // over the crop.
        if (back)
        {
            model.Add(f.Box(-0.56f, 0.56f, -0.1f, 0.1f, 28f, 31f, Materials.Steel));
            model.Add(f.Box(-0.12f, 0.12f, -0.14f, 0.14f, 21f, 28f, Materials.Iron));
        }
    }

    /// <summary>
    /// Lights one pixel in four along diagonals: x 8 at height 4 sums to 12 and is lit, and so is x
    /// 9 at height 3.
    /// </summary>
    private static Rgba? Spiral(IsoHit hit) => ((hit.x + (int)hit.h) & 3) == 0 ? hit.Shade(Materials.Steel, 0.3f) : null;

    /// <summary>
    /// The sum a + b is height on screen, so the furrows lie level whatever the facing. Bands are
    /// 0.25 wide: 0.1 is dark, 0.3 plain, and -0.3 dark again.
    /// </summary>
    private static Rgba? Furrows(IsoHit hit) =>
        hit.isTop && (int)MathF.Floor((hit.a + hit.b) * 4f) % 2 == 0 ? hit.Shade(BiomePalettes.Tilled, -0.25f) : null;

    /// <summary>
    /// Subtracting 0.5 lets the noise both lighten and darken: 0.9 shifts the shade by 0.2, 0.1 by
    /// -0.2.
    /// </summary>
    private static Rgba? Speckle(IsoHit hit, Ramp plant) =>
        hit.Shade(plant, (ArtHash.Smooth(hit.x, hit.y, 2.2f, 11) - 0.5f) * 0.5f);

    /// <summary>
    /// Testing x alone darkens every fourth screen column, so the ribs run upright; the top is left
    /// out.
    /// </summary>
    private static Rgba? Ribs(IsoHit hit, Ramp plant) =>
        !hit.isTop && (hit.x & 3) == 0 ? hit.Shade(plant, -0.3f) : null;
}
