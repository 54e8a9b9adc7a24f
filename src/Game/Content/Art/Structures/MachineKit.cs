using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The parts every machine is built from, in its local frame (u towards the output side): a dark plinth, the
/// housing, an output chute with a yellow arrow on the front, an intake hopper at the back, and a yellow
/// arrow on the roof pointing out, so the output side reads from every direction.
/// </summary>
public static class MachineKit
{
    public const float PlinthHeight = 2.5f;
    public const float BodyBack = -0.62f, BodyFront = 0.5f, BodySide = 0.66f;

    public static IsoBox Plinth(BuildingCanvas bc, float reach = 0.86f) =>
        bc.model.Add(new IsoBox(-reach, reach, -reach, reach, 0f, PlinthHeight, StructurePalette.Foundation));

    /// <summary>The housing box; its roof carries panel seams and the output arrow.</summary>
    public static IsoBox Housing(BuildingCanvas bc, Facing f, Ramp body, float height, bool arrow = true)
    {
        IsoBox box = bc.model.Add(f.Box(BodyBack, BodyFront, -BodySide, BodySide, PlinthHeight, PlinthHeight + height, body));
        box.decal = hit => Roof(f, hit, body, arrow);
        return box;
    }

    public static void Output(BuildingCanvas bc, Facing f, float height = 7f)
    {
        IsoBox chute = bc.model.Add(f.Box(BodyFront - 0.05f, 0.96f, -0.34f, 0.34f, PlinthHeight, height, Materials.Hazard, -4f));
        chute.decal = hit =>
        {
            Vec2 l = f.ToLocal(hit.a, hit.b);
            if (!hit.isTop)
                return MathF.Abs(l.y) > 0.24f ? null : hit.Shade(Materials.Coal, 0.2f);
            return ArrowAt(l.x - 0.9f, l.y, 0.24f) ? StructurePalette.Slot[1] : null;
        };
    }

    public static void Input(BuildingCanvas bc, Facing f, float height)
    {
        IsoBox hopper = bc.model.Add(f.Box(-0.92f, BodyBack + 0.05f, -0.34f, 0.34f, PlinthHeight, height, Materials.Iron));
        hopper.decal = hit =>
        {
            if (!hit.isTop)
                return null;
            Vec2 l = f.ToLocal(hit.a, hit.b);
            return l.x < -0.36f && l.x > -0.86f && MathF.Abs(l.y) < 0.27f ? StructurePalette.Slot[(int)((l.x + 0.86f) * 6f)] : null;
        };
    }

    /// <summary>A filled arrowhead pointing forward (+u) with its tip at the origin of (u, v) and half-width <paramref name="size"/>.</summary>
    public static bool ArrowAt(float u, float v, float size)
    {
        float back = -u;
        return back >= 0f && back <= size * 1.3f && MathF.Abs(v) <= back * 0.8f;
    }

    /// <summary>Roof of a housing: panel seams near the rim and the yellow output arrow.</summary>
    public static Rgba? Roof(Facing f, IsoHit hit, Ramp body, bool arrow)
    {
        if (!hit.isTop)
            return null;
        Vec2 l = f.ToLocal(hit.a, hit.b);
        if (arrow && (ArrowAt(l.x - 0.42f, l.y, 0.34f) || (l.x < 0.0f && l.x > -0.3f && MathF.Abs(l.y) < 0.09f)))
            return hit.Shade(Materials.Hazard, 0.15f);
        float rim = MathF.Min(MathF.Min(l.x - BodyBack, BodyFront - l.x), BodySide - MathF.Abs(l.y));
        if (rim < 0.07f)
            return hit.Shade(body, 0.12f);
        if (rim < 0.13f)
            return hit.Shade(body, -0.25f);
        return null;
    }

    /// <summary>Black and yellow warning stripes on a wall, diagonal on screen.</summary>
    public static Rgba? HazardStripes(IsoHit hit) =>
        !hit.isTop && ((hit.x + (int)hit.h) / 2 & 1) == 0 ? hit.Shade(Materials.Coal, 0.2f) : null;

    /// <summary>A row of dark vent slits across a wall, between two heights.</summary>
    public static Func<IsoHit, Rgba?> Vents(Ramp body, float low, float high) => hit =>
        !hit.isTop && hit.h > low && hit.h < high && ((int)MathF.Floor(hit.h) & 1) == 0 ? hit.Shade(body, -0.4f) : null;
}
