using Botworks.Game.Content.Art.Painting;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// A box whose sides follow the lattice axes. Its top may slope (roofs, chutes): <c>slopeA</c> and
/// <c>slopeB</c> are pixels of rise per lattice unit, measured from the top's height at the box's centre.
/// </summary>
public sealed class IsoBox : IsoSolid
{
    private readonly float _a0, _a1, _b0, _b1, _slopeA, _slopeB, _centreTop;

    public IsoBox(float a0, float a1, float b0, float b1, float bottom, float top, Ramp ramp, float slopeA = 0f, float slopeB = 0f)
        : base(bottom, top + (MathF.Abs(slopeA) * MathF.Abs(a1 - a0) + MathF.Abs(slopeB) * MathF.Abs(b1 - b0)) / 2f, ramp)
    {
        _a0 = MathF.Min(a0, a1);
        _a1 = MathF.Max(a0, a1);
        _b0 = MathF.Min(b0, b1);
        _b1 = MathF.Max(b0, b1);
        _slopeA = slopeA;
        _slopeB = slopeB;
        _centreTop = top;
    }

    public override float aMin => _a0;
    public override float aMax => _a1;
    public override float bMin => _b0;
    public override float bMax => _b1;

    public override float Distance(float a, float b)
    {
        float da = MathF.Abs(a - (_a0 + _a1) / 2f) - (_a1 - _a0) / 2f;
        float db = MathF.Abs(b - (_b0 + _b1) / 2f) - (_b1 - _b0) / 2f;
        float outside = MathF.Sqrt(MathF.Max(da, 0f) * MathF.Max(da, 0f) + MathF.Max(db, 0f) * MathF.Max(db, 0f));
        return outside + MathF.Min(MathF.Max(da, db), 0f);
    }

    public override float TopAt(float a, float b) =>
        _centreTop + _slopeA * (a - (_a0 + _a1) / 2f) + _slopeB * (b - (_b0 + _b1) / 2f);
}
