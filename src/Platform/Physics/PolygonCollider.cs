using Botworks.Platform.Maths;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// A polygon from points in local units, in either winding. A convex outline of up to 8 points becomes one shape;
/// a longer or concave outline (one traced from a sprite) is split into convex pieces.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vec2[] _points = Array.Empty<Vec2>();

    /// <summary>The outline; set a new array to change it (the array is not watched).</summary>
    public Vec2[] points
    {
        get => _points;
        set
        {
            _points = value;
            ShapeChanged();
        }
    }

    internal override void CreateFixtures(Body target, Vec2 centre, Vec2 scale)
    {
        if (_points.Length < 3)
            return;
        var outline = new Vertices(_points.Length);
        for (int i = 0; i < _points.Length; i++)
            outline.Add(new Vector2(_points[i].x * scale.x + centre.x, _points[i].y * scale.y + centre.y));
        if (outline.GetArea() < 1e-6f)
            return;
        outline.ForceCounterClockWise();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            fixtures.Add(target.CreatePolygon(outline, 1f));
            return;
        }
        List<Vertices> pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, true);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Count >= 3 && pieces[i].GetArea() >= 1e-6f)
                fixtures.Add(target.CreatePolygon(pieces[i], 1f));
        }
    }
}
