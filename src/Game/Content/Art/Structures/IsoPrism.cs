using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>A convex polygon footprint (points as (a, b), either winding) raised to a flat top: chutes, wedges, fins.</summary>
public sealed class IsoPrism : IsoSolid
{
    private readonly Vec2[] _points;
    private readonly float _a0, _a1, _b0, _b1;

    public IsoPrism(float bottom, float top, Ramp ramp, params Vec2[] points) : base(bottom, top, ramp)
    {
        if (points.Length < 3)
            throw new ArgumentException("A prism needs three points.", nameof(points));
        _points = Area(points) < 0f ? points.Reverse().ToArray() : points;
        _a0 = points.Min(p => p.x);
        _a1 = points.Max(p => p.x);
        _b0 = points.Min(p => p.y);
        _b1 = points.Max(p => p.y);
    }

    public override float aMin => _a0;
    public override float aMax => _a1;
    public override float bMin => _b0;
    public override float bMax => _b1;

    public override float Distance(float a, float b)
    {
        // Largest signed distance to the edge lines: exact inside, a fair bound outside.
        float d = float.MinValue;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            Vec2 p = _points[j], q = _points[i];
            float ex = q.x - p.x, ey = q.y - p.y;
            float len = MathF.Sqrt(ex * ex + ey * ey);
            if (len <= 0f)
                continue;
            // Counter-clockwise: the outward normal is (ey, -ex).
            d = MathF.Max(d, ((a - p.x) * ey - (b - p.y) * ex) / len);
        }
        return d;
    }

    private static float Area(Vec2[] pts)
    {
        float s = 0f;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            s += pts[j].x * pts[i].y - pts[i].x * pts[j].y;
        return s;
    }
}
