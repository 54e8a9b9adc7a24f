using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Conveyor belts: the four straight runs (variant = running direction) and the eight turn pieces, each in four
/// frames of a scrolling surface. Light chevrons point the way and move with the items; the rails are dark
/// where items come in and striped yellow where they leave, so a turn reads as "in here, out there".
/// </summary>
public static class BeltPainter
{
    public const int FrameCount = 4;
    public const float FramesPerSecond = 8f;

    /// <summary>Running direction in and out of every variant: 0..3 straight, 4..11 the turns.</summary>
    public static readonly (int inDirection, int outDirection)[] Variants =
    {
        (0, 0), (1, 1), (2, 2), (3, 3),
        (3, 2), (2, 1), (1, 0), (0, 3), (0, 1), (1, 2), (2, 3), (3, 0),
    };

    private const float Half = 0.46f, Rail = 0.64f;
    private const float SurfaceHeight = 2f, RailHeight = 3.5f;
    private const float ChevronSpacing = 0.5f;

    /// <summary>Frames by variant, then by frame.</summary>
    public static Sprite[][] Frames()
    {
        var all = new Sprite[Variants.Length][];
        for (int v = 0; v < Variants.Length; v++)
        {
            all[v] = new Sprite[FrameCount];
            for (int f = 0; f < FrameCount; f++)
                all[v][f] = Paint(v, f);
        }
        return all;
    }

    /// <summary>One looping state per variant, named "belt_&lt;variant&gt;".</summary>
    public static SpriteAnimation[] Animations(Sprite[][] frames)
    {
        var states = new SpriteAnimation[frames.Length];
        for (int v = 0; v < frames.Length; v++)
            states[v] = new SpriteAnimation("belt_" + v, frames[v], FramesPerSecond);
        return states;
    }

    private static Sprite Paint(int variant, int frame)
    {
        var path = new BeltPath(Variants[variant].inDirection, Variants[variant].outDirection);
        var bc = new BuildingCanvas(ArtScale.BlockHeight + 6);
        Lay(bc.model, path, frame);
        bc.Render();
        return bc.FinishFlat($"belt_{variant}_{frame}");
    }

    /// <summary>Adds the running surface and both rails of a belt along <paramref name="path"/> to a model.</summary>
    public static void Lay(IsoModel model, BeltPath path, int frame)
    {
        float spacing = path.length / MathF.Max(1f, MathF.Round(path.length / ChevronSpacing));
        float phase = frame / (float)FrameCount * spacing;
        var surface = model.Add(new BeltSolid(path, -Half, Half, 0f, SurfaceHeight, Materials.Rubber));
        surface.decal = hit => Surface(path, hit, spacing, phase);
        foreach (float side in new[] { -1f, 1f })
        {
            var rail = model.Add(new BeltSolid(path, side * Half, side * Rail, 0f, RailHeight, Materials.Steel));
            rail.decal = hit => RailMark(path, hit);
        }
    }

    private static Rgba? Surface(BeltPath path, IsoHit hit, float spacing, float phase)
    {
        if (!hit.isTop)
            return null;
        path.Locate(hit.a, hit.b, out float progress, out float offset);
        float along = progress * path.length;
        // The roller seams at both ends, where the belt turns under; a comb plate where items come on.
        if (along < 0.06f || along > path.length - 0.06f)
            return Materials.Rubber[0];
        if (along < 0.2f)
            return ((int)MathF.Floor(offset * 9f + 20f) & 1) == 0 ? hit.Shade(Materials.Steel, -0.2f) : Materials.Rubber[0];
        float chevron = along + 0.7f * MathF.Abs(offset) - phase;
        float k = chevron / spacing - MathF.Floor(chevron / spacing);
        if (k < 0.28f && MathF.Abs(offset) < Half - 0.06f)
        {
            // The chevron about to leave is yellow: the out side.
            Ramp ink = along > path.length - spacing * 0.9f ? Materials.Hazard : Materials.Steel;
            return k < 0.09f ? ink[4] : ink[2];
        }
        return hit.Shade(Materials.Rubber, k > 0.5f && k < 0.62f ? 0.15f : -0.05f);
    }

    private static Rgba? RailMark(BeltPath path, IsoHit hit)
    {
        if (!hit.isTop)
            return null;
        path.Locate(hit.a, hit.b, out float progress, out _);
        if (progress > 0.72f)
            return ((hit.x + hit.y) / 2 & 1) == 0 ? hit.Shade(Materials.Hazard) : hit.Shade(Materials.Coal, 0.1f);
        if (progress < 0.2f)
            return hit.Shade(Materials.Iron, -0.35f);
        return null;
    }
}
