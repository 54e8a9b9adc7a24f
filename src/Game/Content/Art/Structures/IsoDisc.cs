using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>A thin upright disc standing along a facing's forward axis: saw blades, wheels, gears.</summary>
public sealed class IsoDisc : IsoSolid
{
    private readonly Facing _f;
    private readonly float _u, _v, _centre, _radiusPx, _halfThickness;
    private readonly Vec2 _min, _max;

    /// <param name="radius">Radius in lattice units; its height on screen is the same length in pixels.</param>
    public IsoDisc(Facing f, float u, float v, float centreHeight, float radius, float thickness, Ramp ramp)
        : base(centreHeight - radius * IsoModel.UnitX, centreHeight + radius * IsoModel.UnitX, ramp)
    {
        _f = f;
        _u = u;
        _v = v;
        _centre = centreHeight;
        _radiusPx = radius * IsoModel.UnitX;
        _halfThickness = thickness / 2f;
        Vec2 p = f.ToLattice(u - radius, v - _halfThickness), q = f.ToLattice(u + radius, v + _halfThickness);
        _min = new Vec2(MathF.Min(p.x, q.x), MathF.Min(p.y, q.y));
        _max = new Vec2(MathF.Max(p.x, q.x), MathF.Max(p.y, q.y));
        this.radius = radius;
    }

    public float radius { get; }

    public override float aMin => _min.x;
    public override float aMax => _max.x;
    public override float bMin => _min.y;
    public override float bMax => _max.y;

    public override float Distance(float a, float b)
    {
        Vec2 l = _f.ToLocal(a, b);
        return MathF.Max(MathF.Abs(l.x - _u) - radius, MathF.Abs(l.y - _v) - _halfThickness);
    }

    public override float TopAt(float a, float b) => _centre + Span(a, b);

    public override float BottomAt(float a, float b) => _centre - Span(a, b);

    /// <summary>Distance in pixels from the disc's centre for a screen hit, for rims and teeth.</summary>
    public float RadiusAt(in IsoHit hit)
    {
        float du = (_f.ToLocal(hit.a, hit.b).x - _u) * IsoModel.UnitX, dh = hit.h - _centre;
        return MathF.Sqrt(du * du + dh * dh);
    }

    public float AngleAt(in IsoHit hit) =>
        MathF.Atan2(hit.h - _centre, (_f.ToLocal(hit.a, hit.b).x - _u) * IsoModel.UnitX);

    private float Span(float a, float b)
    {
        float du = (_f.ToLocal(a, b).x - _u) * IsoModel.UnitX;
        return MathF.Sqrt(MathF.Max(0f, _radiusPx * _radiusPx - du * du));
    }
}
