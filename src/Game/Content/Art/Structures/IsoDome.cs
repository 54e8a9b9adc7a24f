/*
 * Gives IsoModel's ray search an elliptical footprint and a curved top, both from offsets divided
 * by the radii, which must be non-zero.
 */
using Botworks.Game.Content.Art.Painting;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>A half-ellipsoid on the ground or on a base: cupolas, nests, glass bells, robot bodies.</summary>
public sealed class IsoDome : IsoSolid
{
    private readonly float _a, _b, _ra, _rb, _height;

    public IsoDome(float a, float b, float radiusA, float radiusB, float bottom, float height, Ramp ramp)
        : base(bottom, bottom + height, ramp)
    {
        _a = a;
        _b = b;
        _ra = radiusA;
        _rb = radiusB;
        _height = height;
    }

    public override float aMin => _a - _ra;
    public override float aMax => _a + _ra;
    public override float bMin => _b - _rb;
    public override float bMax => _b + _rb;

    public override float Distance(float a, float b)
    {
        float u = (a - _a) / _ra, v = (b - _b) / _rb;
        // The smaller radius keeps the sign right but can understate length: with radii 2 and 1,
        // three units along a give 0.5, not 1.
        return (MathF.Sqrt(u * u + v * v) - 1f) * MathF.Min(_ra, _rb);
    }

    public override float TopAt(float a, float b)
    {
        float u = (a - _a) / _ra, v = (b - _b) / _rb;
        // Clamped because light sampling can step just past the rim, where the root would be NaN.
        return bottom + _height * MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v));
    }
}
