/*
 * Measures lattice points against a belt strip in the path's own terms, progress and side offset,
 * so straights and turns share one calculation.
 */
using Botworks.Game.Content.Art.Painting;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>A strip that follows a <see cref="BeltPath"/> between two side offsets: the running surface or one rail.</summary>
public sealed class BeltSolid : IsoSolid
{
    private readonly BeltPath _path;
    private readonly float _offset0, _offset1;

    public BeltSolid(BeltPath path, float offset0, float offset1, float bottom, float top, Ramp ramp) : base(bottom, top, ramp)
    {
        _path = path;
        // Sorted because the left rail arrives as -0.46 and -0.64; unsorted, across would be
        // positive everywhere.
        _offset0 = MathF.Min(offset0, offset1);
        _offset1 = MathF.Max(offset0, offset1);
    }

    public override float aMin => -1f;
    public override float aMax => 1f;
    public override float bMin => -1f;
    public override float bMax => 1f;

    public override float Distance(float a, float b)
    {
        _path.Locate(a, b, out float progress, out float offset);
        float along = MathF.Max(-progress, progress - 1f) * _path.length;
        float across = MathF.Max(_offset0 - offset, offset - _offset1);
        float edge = MathF.Max(MathF.Abs(a), MathF.Abs(b)) - 1f;
        // The largest value wins, so a point is inside only within the ends, the offsets and the
        // block.
        return MathF.Max(MathF.Max(along, across), edge);
    }
}
