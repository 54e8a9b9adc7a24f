using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// The scene's 2D physics, in world units, with no gravity (top-down). Each fixed step: shapes that changed are
/// rebuilt, static colliders and bodies whose transforms were moved follow them, the engine steps, moved bodies
/// write their positions to their transforms, and the trigger pass sends enter, stay and exit calls.
/// Queries see the world as of the last step plus every collider added or changed since; they include triggers
/// unless <see cref="queriesHitTriggers"/> is false, and a cast that starts inside a collider hits it at distance 0
/// unless <see cref="queriesStartInColliders"/> is false. Masks have bit i set for layer i (see <see cref="PhysicsLayers"/>).
/// </summary>
public sealed class PhysicsWorld : ISceneSystem
{
    /// <summary>Casts longer than this (an infinite ray) are cut to it.</summary>
    public const float MaxCastDistance = 100_000f;

    private readonly World _world;
    private readonly List<Collider> _pendingBuild = new();
    private readonly List<Collider> _staticColliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly TriggerTracker _triggers;
    private readonly PhysicsQueries _queries;
    private int _nextColliderId;
    private int _layersVersion;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        _world = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        _triggers = new TriggerTracker(_world);
        _queries = new PhysicsQueries(_world, this);
        _layersVersion = PhysicsLayers.version;
    }

    public Scene scene { get; }

    public Vec2 gravity
    {
        get => AetherMath.ToVec2(_world.Gravity);
        set => _world.Gravity = AetherMath.ToAether(value);
    }

    /// <summary>Whether casts and overlap tests report trigger colliders (they do by default).</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether a cast starting inside a collider reports it at distance 0 (it does by default).</summary>
    public bool queriesStartInColliders { get; set; } = true;

    /// <summary>Trigger overlaps in force after the last fixed step.</summary>
    public int triggerPairCount => _triggers.pairCount;

    /// <summary>Bodies in the engine, parked ones too (for tests).</summary>
    internal int engineBodyCount => _world.BodyList.Count;

    public void FixedStep(float dt)
    {
        RefilterIfLayersChanged();
        FlushBuilds();
        FollowTransforms();
        FlushBuilds();
        // PERF: static shapes alone have nothing to simulate.
        if (_bodies.Count > 0)
        {
            _world.Step(dt);
            WriteBodiesToTransforms();
        }
        _triggers.Pass();
    }

    public void AfterFrame() { }

    /// <summary>The first collider hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public PhysicsHit Linecast(Vec2 start, Vec2 end, int layerMask = PhysicsLayers.AllLayers) => _queries.Linecast(start, end, layerMask);

    /// <summary>The first collider hit by a ray; an infinite distance is cut to <see cref="MaxCastDistance"/>.</summary>
    public PhysicsHit Raycast(Vec2 origin, Vec2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers) =>
        _queries.Linecast(origin, origin + direction.normalized * MathF.Min(distance, MaxCastDistance), layerMask);

    /// <summary>A collider that contains <paramref name="point"/>, or null.</summary>
    public Collider? OverlapPoint(Vec2 point, int layerMask = PhysicsLayers.AllLayers) => _queries.OverlapPoint(point, layerMask);

    /// <summary>A collider that overlaps the circle, or null (which one, when several do, is not defined).</summary>
    public Collider? OverlapCircle(Vec2 centre, float radius, int layerMask = PhysicsLayers.AllLayers) =>
        _queries.OverlapCircle(centre, radius, layerMask);

    /// <summary>Clears <paramref name="results"/> and fills it with every collider overlapping the circle; returns the count.</summary>
    public int OverlapCircleAll(Vec2 centre, float radius, int layerMask, List<Collider> results) =>
        _queries.OverlapCircleAll(centre, radius, layerMask, results);

    /// <summary>The first collider touched by a circle moved from <paramref name="origin"/> along a direction.</summary>
    public PhysicsHit CircleCast(Vec2 origin, float radius, Vec2 direction, float distance, int layerMask = PhysicsLayers.AllLayers) =>
        _queries.CircleCast(origin, radius, direction, distance, layerMask);

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every collider the moving circle touches, nearest first;
    /// with a zero direction or distance, every collider it overlaps. Returns the count.
    /// </summary>
    public int CircleCastAll(Vec2 origin, float radius, Vec2 direction, float distance, int layerMask, List<PhysicsHit> results) =>
        _queries.CircleCastAll(origin, radius, direction, distance, layerMask, results);

    internal void Add(Collider c)
    {
        if (c.inWorld)
            return;
        c.inWorld = true;
        if (c.id == 0)
            c.id = ++_nextColliderId;
        if (c.parked)
        {
            c.parked = false;
            Rigidbody? rb = c.rigidbody;
            if (rb is not null && c.fixtures.Count > 0 && (rb.body == c.body || rb.parkedBody == c.body))
            {
                _triggers.MarkMoved(c);
                return;
            }
        }
        RequestBuild(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.inWorld)
            return;
        c.inWorld = false;
        if (c.rigidbody is not null && Parks(c.gameObject))
        {
            c.parked = true;
            return;
        }
        DestroyShapes(c);
    }

    /// <summary>
    /// Dropping the shapes of a collider kept on a parked body, because they changed while it was out of the world.
    /// </summary>
    internal void DropParked(Collider c)
    {
        if (!c.parked)
            return;
        c.parked = false;
        DestroyShapes(c);
    }

    // PERF: an object that only goes inactive keeps its body and shapes, switched off, so that objects kept for
    // reuse (shots) make no engine objects when they come back.
    private static bool Parks(SceneObject o) => !o.activeInHierarchy && !o.pendingDestroy && !o.IsDestroyed;

    internal void RequestBuild(Collider c)
    {
        if (c.needsBuild)
            return;
        c.needsBuild = true;
        _pendingBuild.Add(c);
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.body is not null)
            return;
        Transform t = rb.transform;
        Body? parked = rb.parkedBody;
        Body b;
        if (parked is not null)
        {
            rb.parkedBody = null;
            b = parked;
            b.SetTransform(AetherMath.ToAether(t.position), t.rotation * AetherMath.DegToRad);
            b.ResetDynamics();
            b.Enabled = true;
        }
        else
        {
            b = _world.CreateBody(AetherMath.ToAether(t.position), t.rotation * AetherMath.DegToRad);
        }
        rb.Configure(b);
        rb.syncedStamp = t.worldStamp;
        rb.writtenPosition = t.position;
        rb.writtenAngle = t.rotation;
        rb.listIndex = _bodies.Count;
        _bodies.Add(rb);
        if (parked is not null)
            ResumeParkedColliders(rb);
        MoveCollidersOnto(rb);
    }

    /// <summary>Kept shapes go on with the body; those of a collider that stays off or was destroyed go.</summary>
    private void ResumeParkedColliders(Rigidbody rb)
    {
        for (int i = rb.colliders.Count - 1; i >= 0; i--)
        {
            Collider c = rb.colliders[i];
            if (c.parked && (!c.enabled || c.IsDestroyed || c.pendingDestroy))
                DropParked(c);
            else
                _triggers.MarkMoved(c);
        }
    }

    /// <summary>A parked body whose object is destroyed leaves the world.</summary>
    internal void Forget(Rigidbody rb)
    {
        Body? b = rb.parkedBody;
        if (b is null)
            return;
        rb.parkedBody = null;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            Collider c = rb.colliders[i];
            c.parked = false;
            c.fixtures.Clear();
            c.body = null;
            c.rigidbody = null;
        }
        rb.colliders.Clear();
        _world.Remove(b);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.body is null)
            return;
        if (Parks(rb.gameObject) && !rb.pendingDestroy)
        {
            rb.parkedBody = rb.body;
            rb.body.Enabled = false;
            rb.Detach();
            RemoveAt(_bodies, rb.listIndex);
            rb.listIndex = -1;
            return;
        }
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            Collider c = rb.colliders[i];
            c.fixtures.Clear();
            c.body = null;
            c.rigidbody = null;
            if (c.inWorld)
                RequestBuild(c);
        }
        rb.colliders.Clear();
        _world.Remove(rb.body);
        rb.Detach();
        RemoveAt(_bodies, rb.listIndex);
        rb.listIndex = -1;
    }

    /// <summary>Builds every collider that was added or changed since the last build.</summary>
    internal void FlushBuilds()
    {
        if (_pendingBuild.Count == 0)
            return;
        // Index loop: a build never requests another, but the list is cleared only once all are done.
        for (int i = 0; i < _pendingBuild.Count; i++)
        {
            Collider c = _pendingBuild[i];
            c.needsBuild = false;
            if (c.inWorld)
                Build(c);
        }
        _pendingBuild.Clear();
    }

    private void Build(Collider c)
    {
        DestroyShapes(c);
        Transform t = c.transform;
        Vec2 scale = t.lossyScale;
        var centre = new Vec2(c.offset.x * scale.x, c.offset.y * scale.y);
        Rigidbody? rb = c.gameObject.GetBehaviour<Rigidbody>();
        if (rb is not null && rb.body is not null)
        {
            c.body = rb.body;
            c.rigidbody = rb;
            c.CreateFixtures(rb.body, centre, scale);
            rb.colliders.Add(c);
            rb.ApplyMass();
        }
        else
        {
            Body own = _world.CreateBody(AetherMath.ToAether(t.position), t.rotation * AetherMath.DegToRad, BodyType.Static);
            own.IgnoreCCD = true;
            own.Tag = c;
            c.body = own;
            c.CreateFixtures(own, centre, scale);
            c.staticIndex = _staticColliders.Count;
            _staticColliders.Add(c);
        }
        c.syncedStamp = t.worldStamp;
        c.builtScale = scale;
        for (int i = 0; i < c.fixtures.Count; i++)
            ConfigureFixture(c, c.fixtures[i]);
        _triggers.MarkMoved(c);
    }

    private static void ConfigureFixture(Collider c, Fixture f)
    {
        f.Tag = c;
        f.IsSensor = c.isTrigger;
        f.Friction = c.friction;
        int layer = c.gameObject.layer & 31;
        // Triggers are found by the trigger pass, so the engine never makes contacts for them.
        f.CollisionCategories = c.isTrigger ? Category.None : (Category)(1 << layer);
        f.CollidesWith = c.isTrigger ? Category.None : (Category)PhysicsLayers.CollisionMask(layer);
    }

    private void DestroyShapes(Collider c)
    {
        Body? b = c.body;
        if (b is null)
            return;
        if (c.rigidbody is null)
        {
            _world.Remove(b);
            RemoveAt(_staticColliders, c.staticIndex);
            c.staticIndex = -1;
        }
        else
        {
            for (int i = 0; i < c.fixtures.Count; i++)
                b.Remove(c.fixtures[i]);
            c.rigidbody.colliders.Remove(c);
            c.rigidbody.ApplyMass();
        }
        c.fixtures.Clear();
        c.body = null;
        c.rigidbody = null;
    }

    private void MoveCollidersOnto(Rigidbody rb)
    {
        SceneObject o = rb.gameObject;
        for (int i = 0; i < o.behaviourCount; i++)
        {
            if (o.GetBehaviourAt(i) is Collider c && c.inWorld && (c.rigidbody != rb || c.fixtures.Count == 0))
                RequestBuild(c);
        }
    }

    /// <summary>Static colliders and bodies whose transforms were set since the last step go there now.</summary>
    private void FollowTransforms()
    {
        // PERF: one stamp comparison per collider; only moved ones touch the engine.
        for (int i = 0; i < _staticColliders.Count; i++)
        {
            Collider c = _staticColliders[i];
            Transform t = c.transform;
            long stamp = t.worldStamp;
            if (stamp == c.syncedStamp)
                continue;
            c.syncedStamp = stamp;
            if (t.lossyScale != c.builtScale)
            {
                RequestBuild(c);
                continue;
            }
            c.body!.SetTransform(AetherMath.ToAether(t.position), t.rotation * AetherMath.DegToRad);
            _triggers.MarkMoved(c);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            Transform t = rb.transform;
            long stamp = t.worldStamp;
            if (stamp == rb.syncedStamp)
                continue;
            rb.syncedStamp = stamp;
            rb.writtenPosition = t.position;
            rb.writtenAngle = t.rotation;
            rb.body!.SetTransform(AetherMath.ToAether(rb.writtenPosition), rb.writtenAngle * AetherMath.DegToRad);
            MarkCollidersMoved(rb);
        }
    }

    private void WriteBodiesToTransforms()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            Body b = rb.body!;
            if (b.BodyType == BodyType.Static)
                continue;
            Vec2 p = AetherMath.ToVec2(b.Position);
            float angle = rb.freezeRotation ? rb.writtenAngle : b.Rotation * AetherMath.RadToDeg;
            if (p == rb.writtenPosition && angle == rb.writtenAngle)
                continue;
            rb.writtenPosition = p;
            rb.writtenAngle = angle;
            Transform t = rb.transform;
            t.position = p;
            if (!rb.freezeRotation)
                t.rotation = angle;
            rb.syncedStamp = t.worldStamp;
            MarkCollidersMoved(rb);
        }
    }

    private void MarkCollidersMoved(Rigidbody rb)
    {
        for (int i = 0; i < rb.colliders.Count; i++)
            _triggers.MarkMoved(rb.colliders[i]);
    }

    private void RefilterIfLayersChanged()
    {
        if (_layersVersion == PhysicsLayers.version)
            return;
        _layersVersion = PhysicsLayers.version;
        for (int i = 0; i < _staticColliders.Count; i++)
            Refilter(_staticColliders[i]);
        for (int i = 0; i < _bodies.Count; i++)
        {
            for (int j = 0; j < _bodies[i].colliders.Count; j++)
                Refilter(_bodies[i].colliders[j]);
        }
    }

    private void Refilter(Collider c)
    {
        for (int i = 0; i < c.fixtures.Count; i++)
            ConfigureFixture(c, c.fixtures[i]);
        _triggers.MarkMoved(c);
    }

    private static void RemoveAt<T>(List<T> list, int index) where T : class
    {
        int last = list.Count - 1;
        T moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        if (moved is Collider c)
            c.staticIndex = index;
        else if (moved is Rigidbody r)
            r.listIndex = index;
    }
}
