using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Splitter and merger, by facing. The splitter takes in at its back (dark slot) and deals out to the other
/// three sides (yellow arrows out); the merger takes in on three sides and gives out at its front (one big
/// arrow). A turntable in the middle shows they sort items.
/// </summary>
public static class SplitterPainter
{
    public static Sprite Splitter(int direction) => Paint(direction, false);

    public static Sprite Merger(int direction) => Paint(direction, true);

    private static Sprite Paint(int direction, bool merger)
    {
        var f = new Facing(direction);
        var bc = new BuildingCanvas(ArtScale.BlockHeight + 20);
        MachineKit.Plinth(bc);
        const float top = MachineKit.PlinthHeight + 6f;
        IsoBox body = bc.model.Add(f.Box(-0.72f, 0.72f, -0.72f, 0.72f, MachineKit.PlinthHeight, top, StructurePalette.Logistics));
        body.decal = hit => Roof(f, hit, merger);
        bc.model.Add(f.Cylinder(0f, 0f, 0.3f, top, top + 2.5f, Materials.Steel)).decal = hit =>
            hit.isTop && MathF.Abs(f.ToLocal(hit.a, hit.b).y) < 0.06f ? hit.Shade(Materials.Hazard) : null;
        bc.model.Add(f.Cylinder(0f, 0f, 0.08f, top + 2.5f, top + 4f, Materials.Iron, 1f));
        bc.Render();
        return bc.Finish((merger ? "merger_" : "splitter_") + direction);
    }

    /// <summary>The four sides in the local frame: front (the output), back, and the two flanks.</summary>
    private static readonly Vec2[] Sides = { new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f) };

    private static Rgba? Roof(Facing f, IsoHit hit, bool merger)
    {
        Vec2 l = f.ToLocal(hit.a, hit.b);
        if (!hit.isTop)
            return null;
        // Arrows sit near each rim: out arrows point at the rim, in slots are dark.
        foreach (Vec2 d in Sides)
        {
            float along = l.x * d.x + l.y * d.y, across = l.x * d.y - l.y * d.x;
            bool front = d.x > 0.5f, back = d.x < -0.5f;
            bool isInput = merger ? !front : back;
            if (isInput && along > 0.44f && along < 0.68f && MathF.Abs(across) < 0.3f)
                return StructurePalette.Slot[1];
            if (!isInput && MachineKit.ArrowAt(along - 0.68f, across, merger ? 0.32f : 0.22f))
                return hit.Shade(Materials.Hazard, 0.15f);
        }
        return null;
    }
}
