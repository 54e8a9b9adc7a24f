using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The two halves of an underground belt: an entry part (variants 0..3, by running direction) where a belt
/// runs into a tunnel mouth, and an end part (4..7) where the belt comes out of one. The mouths are hooded
/// blocks with yellow arrows on their roofs, dark where the belt dives, so a pair reads as in and out.
/// </summary>
public static class UndergroundBeltPainter
{
    public const int Count = 8;

    public static Sprite[] All()
    {
        var sprites = new Sprite[Count];
        for (int v = 0; v < Count; v++)
            sprites[v] = Paint(v % Facing.Count, v >= Facing.Count);
        return sprites;
    }

    private static Sprite Paint(int direction, bool endPart)
    {
        var f = new Facing(direction);
        var bc = new BuildingCanvas(ArtScale.BlockHeight + 20);
        BeltPainter.Lay(bc.model, new BeltPath(direction, direction), 0);
        // The hood stands over the half of the block away from the open belt.
        float u0 = endPart ? -0.96f : -0.05f, u1 = endPart ? 0.05f : 0.96f;
        float mouth = endPart ? u1 : u0;
        IsoBox hood = bc.model.Add(f.Box(u0, u1, -0.7f, 0.7f, 0f, 12f, StructurePalette.Logistics, 0f, 0f));
        hood.decal = hit =>
        {
            Vec2 l = f.ToLocal(hit.a, hit.b);
            if (!hit.isTop)
                return MathF.Abs(l.x - mouth) < 0.04f && MathF.Abs(l.y) < 0.5f && hit.h < 9f ? StructurePalette.Slot[(int)(hit.h / 3f)] : null;
            float centre = (u0 + u1) / 2f;
            if (MachineKit.ArrowAt(l.x - centre - 0.3f, l.y, 0.3f))
                return hit.Shade(Materials.Hazard, 0.15f);
            return MathF.Abs(l.y) > 0.58f ? hit.Shade(StructurePalette.Logistics, -0.25f) : null;
        };
        bc.model.Add(f.Box(u0, u1, -0.76f, -0.6f, 0f, 13.5f, Materials.Steel));
        bc.model.Add(f.Box(u0, u1, 0.6f, 0.76f, 0f, 13.5f, Materials.Steel));
        bc.Render();
        return bc.Finish((endPart ? "undergroundEnd_" : "undergroundEntry_") + direction, 0.8f);
    }
}
