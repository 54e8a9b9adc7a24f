/*
 * Decides whether two fixtures touch and how far a world point lies from a fixture's shape. A pair
 * with a circle reduces to a distance check from the circle's centre, while two polygons go
 * through a separating-axis test run once from each side. Poses are read from the bodies on every
 * call and nothing is kept between calls. Shapes other than circles and polygons fail the cast
 * with an exception.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// Exact overlap and distance tests on circle and convex polygon fixtures, without allocating (the engine's own
/// overlap test builds new arrays on every call).
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>True when the two fixtures' shapes share at least one point.</summary>
    public static bool Overlaps(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out Transform xa);
        b.Body.GetTransform(out Transform xb);
        if (a.Shape is CircleShape ca)
        {
            Vector2 centre = Transform.Multiply(ca.Position, ref xa);
            // Equality counts, so shapes that only touch overlap; when b is a circle too, this
            // compares the centre distance with the sum of the radii.
            return DistanceTo(b, centre, out _) <= ca.Radius;
        }
        if (b.Shape is CircleShape cb)
        {
            Vector2 centre = Transform.Multiply(cb.Position, ref xb);
            return DistanceTo(a, centre, out _) <= cb.Radius;
        }
        var pa = (PolygonShape)a.Shape;
        var pb = (PolygonShape)b.Shape;
        // Each call tries only its first polygon's normals, so both orders are needed before the
        // pair counts as overlapping.
        return !Separated(pa, ref xa, pb, ref xb) && !Separated(pb, ref xb, pa, ref xa);
    }

    /// <summary>Distance from a world point to the fixture's shape (0 inside), and the nearest point of the shape.</summary>
    public static float DistanceTo(Fixture f, Vector2 point, out Vector2 nearest)
    {
        f.Body.GetTransform(out Transform xf);
        if (f.Shape is CircleShape c)
        {
            Vector2 centre = Transform.Multiply(c.Position, ref xf);
            Vector2 d = point - centre;
            float len = d.Length();
            if (len <= c.Radius)
            {
                nearest = point;
                return 0f;
            }
            // The early return leaves len above the radius, so the division is sound. With radius
            // 1 at the origin and point (3, 0), nearest is (1, 0) and the result 2.
            nearest = centre + d * (c.Radius / len);
            return len - c.Radius;
        }
        var poly = (PolygonShape)f.Shape;
        // The search runs in the body's local space; a transform only rotates and shifts, so the
        // distance needs no conversion back, only the nearest point does.
        Vector2 local = Transform.Divide(point, ref xf);
        float dist = DistanceToPolygon(poly, local, out Vector2 nearestLocal);
        nearest = Transform.Multiply(nearestLocal, ref xf);
        return dist;
    }

    private static float DistanceToPolygon(PolygonShape poly, Vector2 p, out Vector2 nearest)
    {
        Vertices v = poly.Vertices;
        Vertices n = poly.Normals;
        bool inside = true;
        for (int i = 0; i < v.Count; i++)
        {
            // Normals point outwards, so being in front of a single edge puts the point outside; a
            // point on the edge counts as inside.
            if (Dot(n[i], p - v[i]) > 0f)
            {
                inside = false;
                break;
            }
        }
        if (inside)
        {
            nearest = p;
            return 0f;
        }
        float best = float.MaxValue;
        nearest = p;
        for (int i = 0; i < v.Count; i++)
        {
            Vector2 a = v[i];
            Vector2 b = v[i + 1 < v.Count ? i + 1 : 0];
            Vector2 ab = b - a;
            float t = Dot(p - a, ab) / Dot(ab, ab);
            // Clamping keeps q on the edge: for (0, 0) to (2, 0) and p = (3, 1), t is 1.5, becomes
            // 1, and q is the corner (2, 0).
            t = t < 0f ? 0f : t > 1f ? 1f : t;
            Vector2 q = a + ab * t;
            float d = LengthSquared(p - q);
            if (d < best)
            {
                best = d;
                nearest = q;
            }
        }
        return MathF.Sqrt(best);
    }

    private static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    private static float LengthSquared(Vector2 v) => v.X * v.X + v.Y * v.Y;

    /// <summary>True when one of <paramref name="a"/>'s edge normals separates the two polygons.</summary>
    private static bool Separated(PolygonShape a, ref Transform xa, PolygonShape b, ref Transform xb)
    {
        Vertices va = a.Vertices;
        Vertices na = a.Normals;
        Vertices vb = b.Vertices;
        Span<Vector2> bInA = stackalloc Vector2[vb.Count];
        for (int j = 0; j < vb.Count; j++)
            bInA[j] = Transform.Divide(Transform.Multiply(vb[j], ref xb), ref xa);
        for (int i = 0; i < va.Count; i++)
        {
            float min = float.MaxValue;
            for (int j = 0; j < bInA.Length; j++)
            {
                float s = Dot(na[i], bInA[j] - va[i]);
                if (s < min)
                    min = s;
            }
            // Even b's deepest vertex is in front of this edge, so a gap exists; a minimum of
            // exactly 0 is contact and does not separate.
            if (min > 0f)
                return true;
        }
        return false;
    }
}
