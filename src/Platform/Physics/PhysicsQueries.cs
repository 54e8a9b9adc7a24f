/*
 * Answers line, point and circle queries by letting the engine propose fixtures, whose callbacks
 * filter them and record the outcome in fields. Each query goes through Begin, which brings the
 * shapes up to date and resets the shared state, then runs the engine query and reads the result
 * back out. Circle casts share Sweep, which finds candidates by bounding box and times each
 * contact itself. Because the fields are shared, one query must finish before another starts, and
 * a callback must not start one.
 */
using Botworks.Platform.Maths;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// The casts and overlap tests of a <see cref="PhysicsWorld"/>. The engine's callbacks are made once and the
/// state of the running query lives in fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// A gap this small counts as touching, so the advance can end instead of creeping towards zero
    /// clearance.
    /// </summary>
    private const float ContactTolerance = 1e-4f;
    private const int MaxAdvanceSteps = 48;

    private readonly World _world;
    private readonly PhysicsWorld _owner;
    private readonly RayCastReportFixtureDelegate _onRay;
    private readonly QueryReportFixtureDelegate _onPoint;
    private readonly QueryReportFixtureDelegate _onCircle;
    private readonly QueryReportFixtureDelegate _onSweep;

    private int _mask;
    /// <summary>
    /// Number of the running query; a collider whose queryMark equals it has already been reported,
    /// so marks need no clearing between queries.
    /// </summary>
    private int _mark;
    private Vector2 _point;
    private float _radius;
    private Vector2 _direction;
    private float _length;
    private Collider? _found;
    /// <summary>
    /// A fraction of the segment (0 to 1) in a linecast, but a distance travelled in a circle cast.
    /// </summary>
    private float _bestFraction;
    private Vector2 _bestPoint;
    private Vector2 _bestNormal;
    /// <summary>
    /// Non-null only while a query that collects everything runs; the callbacks choose between
    /// collecting and keeping one result by it.
    /// </summary>
    private List<Collider>? _colliderResults;
    private List<PhysicsHit>? _hitResults;

    public PhysicsQueries(World world, PhysicsWorld owner)
    {
        _world = world;
        _owner = owner;
        _onRay = OnRay;
        _onPoint = OnPoint;
        _onCircle = OnCircle;
        _onSweep = OnSweep;
    }

    public PhysicsHit Linecast(Vec2 start, Vec2 end, int mask)
    {
        Vec2 delta = end - start;
        float length = delta.magnitude;
        if (_owner.queriesStartInColliders)
        {
            // Runs before this method's own Begin, since OverlapPoint uses the same fields. The
            // hit's normal points back along the segment.
            Collider? inside = OverlapPoint(start, mask);
            if (inside is not null)
                return new PhysicsHit(inside, start, -delta.normalized, 0f, 0f);
        }
        // Checked after the start test, so a segment of no length can still report the collider it
        // starts in.
        if (length < 1e-6f)
            return PhysicsHit.none;
        Begin(mask);
        _bestFraction = float.MaxValue;
        _world.RayCast(_onRay, AetherMath.ToAether(start), AetherMath.ToAether(end));
        Collider? hit = TakeFound();
        if (hit is null)
            return PhysicsHit.none;
        // The engine reports a fraction of the segment: 0.25 of a segment 10 long gives distance
        // 2.5.
        return new PhysicsHit(hit, AetherMath.ToVec2(_bestPoint), AetherMath.ToVec2(_bestNormal), _bestFraction * length, _bestFraction);
    }

    public Collider? OverlapPoint(Vec2 point, int mask)
    {
        Begin(mask);
        _point = AetherMath.ToAether(point);
        // The tiny box only gathers candidates; OnPoint makes the exact test.
        var box = new AABB(_point - new Vector2(1e-4f), _point + new Vector2(1e-4f));
        _world.QueryAABB(_onPoint, ref box);
        return TakeFound();
    }

    public Collider? OverlapCircle(Vec2 centre, float radius, int mask)
    {
        Begin(mask);
        QueryCircle(centre, radius);
        return TakeFound();
    }

    public int OverlapCircleAll(Vec2 centre, float radius, int mask, List<Collider> results)
    {
        results.Clear();
        Begin(mask);
        _colliderResults = results;
        QueryCircle(centre, radius);
        // Must be reset, or a later OverlapCircle would add to this caller's list and not stop at
        // its first match.
        _colliderResults = null;
        _found = null;
        return results.Count;
    }

    public PhysicsHit CircleCast(Vec2 origin, float radius, Vec2 direction, float distance, int mask)
    {
        Begin(mask);
        _bestFraction = float.MaxValue;
        Sweep(origin, radius, direction, distance);
        Collider? hit = TakeFound();
        if (hit is null)
            return PhysicsHit.none;
        return MakeSweepHit(hit, _bestFraction, _bestPoint, _bestNormal);
    }

    /// <summary>Every collider the moving circle touches, nearest first; with a zero direction, all it overlaps.</summary>
    public int CircleCastAll(Vec2 origin, float radius, Vec2 direction, float distance, int mask, List<PhysicsHit> results)
    {
        results.Clear();
        Begin(mask);
        _hitResults = results;
        Sweep(origin, radius, direction, distance);
        _hitResults = null;
        _found = null;
        SortByDistance(results);
        return results.Count;
    }

    private void Begin(int mask)
    {
        // Pending shapes are built first, so that colliders added or changed since the last step
        // are found.
        _owner.FlushBuilds();
        _mask = mask;
        _found = null;
        _mark++;
    }

    private Collider? TakeFound()
    {
        Collider? c = _found;
        // Cleared so that this object doesn't keep a collider referenced after the query.
        _found = null;
        return c;
    }

    private bool Accepts(Collider c)
    {
        // A collider parked with its inactive body keeps its fixtures, so inWorld has to be
        // checked. The layer wraps at 32: layer 3 tests bit 3, and so does layer 35.
        if (!c.inWorld || (_mask & (1 << (c.gameObject.layer & 31))) == 0)
            return false;
        return _owner.queriesHitTriggers || !c.isTrigger;
    }

    private float OnRay(Fixture f, Vector2 point, Vector2 normal, float fraction)
    {
        var c = (Collider)f.Tag;
        // Returning -1 tells the engine to ignore this fixture and carry on with the ray at its
        // present length.
        if (!Accepts(c))
            return -1f;
        if (fraction < _bestFraction)
        {
            _found = c;
            _bestFraction = fraction;
            _bestPoint = point;
            _bestNormal = normal;
        }
        // Cuts the ray to this hit, so farther fixtures drop out of the rest of the cast.
        return fraction;
    }

    private bool OnPoint(Fixture f)
    {
        var c = (Collider)f.Tag;
        if (!Accepts(c) || !f.TestPoint(ref _point))
            return true;
        _found = c;
        // False ends the engine's query at the first match; true goes on to the next candidate.
        return false;
    }

    private void QueryCircle(Vec2 centre, float radius)
    {
        _point = AetherMath.ToAether(centre);
        _radius = radius;
        var box = new AABB(_point - new Vector2(radius), _point + new Vector2(radius));
        _world.QueryAABB(_onCircle, ref box);
    }

    private bool OnCircle(Fixture f)
    {
        var c = (Collider)f.Tag;
        // The mark comes first: a collider made of several fixtures, such as a split polygon, is
        // listed once and its other pieces skip the distance test.
        if (c.queryMark == _mark || !Accepts(c) || ShapeGeometry.DistanceTo(f, _point, out _) > _radius)
            return true;
        c.queryMark = _mark;
        _found = c;
        if (_colliderResults is null)
            return false;
        _colliderResults.Add(c);
        return true;
    }

    private void Sweep(Vec2 origin, float radius, Vec2 direction, float distance)
    {
        Vec2 dir = direction.normalized;
        // A zero direction or negative distance leaves length 0, which makes the sweep a plain
        // overlap test at the origin. An infinite distance is cut to the limit, keeping the box
        // below finite.
        _length = dir == Vec2.zero || distance < 0f ? 0f : MathF.Min(distance, PhysicsWorld.MaxCastDistance);
        _direction = AetherMath.ToAether(dir);
        _point = AetherMath.ToAether(origin);
        _radius = radius;
        Vector2 end = _point + _direction * _length;
        // The box spans the circle at both ends: from (0, 0) to (10, 0) with radius 1 it runs from
        // (-1, -1) to (11, 1).
        var low = new Vector2(MathF.Min(_point.X, end.X) - radius, MathF.Min(_point.Y, end.Y) - radius);
        var high = new Vector2(MathF.Max(_point.X, end.X) + radius, MathF.Max(_point.Y, end.Y) + radius);
        var box = new AABB(low, high);
        _world.QueryAABB(_onSweep, ref box);
    }

    private bool OnSweep(Fixture f)
    {
        var c = (Collider)f.Tag;
        if (!Accepts(c) || !TimeOfContact(f, out float travelled, out Vector2 point, out Vector2 normal))
            return true;
        // Zero travel means the circle touched the shape where it began, within the contact
        // tolerance.
        if (travelled == 0f && !_owner.queriesStartInColliders)
            return true;
        if (_hitResults is not null)
        {
            AddOrImprove(c, travelled, point, normal);
            return true;
        }
        // Candidates come in no order of distance, so all are timed and the nearest is kept.
        if (travelled < _bestFraction)
        {
            _found = c;
            _bestFraction = travelled;
            _bestPoint = point;
            _bestNormal = normal;
        }
        return true;
    }

    /// <summary>
    /// Moves the circle along the cast by its clearance to the shape until it touches (conservative advancement):
    /// never steps into the shape, and ends within a hair of the first contact.
    /// </summary>
    private bool TimeOfContact(Fixture f, out float travelled, out Vector2 point, out Vector2 normal)
    {
        travelled = 0f;
        // With radius 0.5 and a wall 3 ahead, the first clearance is 2.5; after moving 2.5 the
        // clearance is 0 and the contact is at 2.5. Using up the steps without touching counts as
        // a miss.
        for (int step = 0; step < MaxAdvanceSteps; step++)
        {
            Vector2 centre = _point + _direction * travelled;
            float clearance = ShapeGeometry.DistanceTo(f, centre, out point) - _radius;
            if (clearance <= ContactTolerance)
            {
                Vector2 away = centre - point;
                float len = away.Length();
                // With the centre on the contact point there is no direction away from it, so the
                // normal faces back along the cast.
                normal = len > 1e-6f ? away / len : -_direction;
                // A circle that overlaps from the start reports its own centre as the point.
                if (clearance <= 0f && travelled == 0f)
                    point = centre;
                return true;
            }
            // The direction has unit length and nothing in the shape is nearer than the clearance,
            // so moving by it can't pass through.
            travelled += clearance;
            if (travelled > _length)
                break;
        }
        point = default;
        normal = default;
        return false;
    }

    private void AddOrImprove(Collider c, float travelled, Vector2 point, Vector2 normal)
    {
        PhysicsHit hit = MakeSweepHit(c, travelled, point, normal);
        List<PhysicsHit> results = _hitResults!;
        // Only a marked collider can be in the list already, so the search is skipped for new
        // ones. Pieces touched at 4 and then 2.5 leave one hit, at 2.5.
        if (c.queryMark == _mark)
        {
            for (int i = 0; i < results.Count; i++)
            {
                if (ReferenceEquals(results[i].collider, c))
                {
                    if (travelled < results[i].distance)
                        results[i] = hit;
                    return;
                }
            }
        }
        c.queryMark = _mark;
        results.Add(hit);
    }

    /// <summary>
    /// Turns distance into a fraction of the cast: 2.5 of 10 gives 0.25. A cast of no length gives
    /// 0 and avoids dividing by zero.
    /// </summary>
    private PhysicsHit MakeSweepHit(Collider c, float travelled, Vector2 point, Vector2 normal) =>
        new(c, AetherMath.ToVec2(point), AetherMath.ToVec2(normal), travelled, _length > 0f ? travelled / _length : 0f);

    private static void SortByDistance(List<PhysicsHit> hits)
    {
        // Insertion sort: stable, allocation-free, and the lists are short.
        for (int i = 1; i < hits.Count; i++)
        {
            PhysicsHit h = hits[i];
            int j = i - 1;
            // The strict comparison keeps equal distances in the order found. For 5, 2, 4: 2 moves
            // ahead of 5, then 4 goes between them.
            while (j >= 0 && hits[j].distance > h.distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }
}
