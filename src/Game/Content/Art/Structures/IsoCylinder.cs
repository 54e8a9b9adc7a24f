/*
 * Gives IsoModel's ray search a round footprint and a top height, both measured from one centre
 * and radius.
 */
using Botworks.Game.Content.Art.Painting;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>An upright cylinder (tank, pole, drum); with <see cref="dome"/> its top bulges into a cap of that many pixels.</summary>
public sealed class IsoCylinder : IsoSolid
{
    private readonly float _a, _b, _r, _dome;

    /// <summary>
    /// The base receives the cap's peak as its top, since the ray search starts no higher than
    /// that.
    /// </summary>
    public IsoCylinder(float a, float b, float radius, float bottom, float top, Ramp ramp, float dome = 0f)
        : base(bottom, top + dome, ramp)
    {
        _a = a;
        _b = b;
        _r = radius;
        _dome = dome;
        flatTop = top;
    }

    public float flatTop { get; }

    public override float aMin => _a - _r;
    public override float aMax => _a + _r;
    public override float bMin => _b - _r;
    public override float bMax => _b + _r;

    public override float Distance(float a, float b) => MathF.Sqrt((a - _a) * (a - _a) + (b - _b) * (b - _b)) - _r;

    public override float TopAt(float a, float b)
    {
        if (_dome <= 0f)
            return top;
        // Halfway out d2 is 0.25, leaving 0.87 of the dome's rise; the clamp below prevents NaN
        // past the rim.
        float d2 = ((a - _a) * (a - _a) + (b - _b) * (b - _b)) / (_r * _r);
        return flatTop + _dome * MathF.Sqrt(MathF.Max(0f, 1f - d2));
    }
}
