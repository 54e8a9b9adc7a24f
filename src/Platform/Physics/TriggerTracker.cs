using System.Runtime.InteropServices;

using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// Finds trigger overlaps once per fixed step and turns them into enter, stay and exit calls. Only colliders that
/// moved, changed or appeared since the last pass are looked up again; a pair of which neither side moved keeps
/// its state. A pair ends (exit) when a side moved apart, left the world (disabled, deactivated, destroyed) or no
/// longer collides by layer. Calls go out after the pass, so behaviours may change the scene inside them.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly Dictionary<long, TriggerPair> _pairs = new(PairKeyComparer.Instance);
    private readonly List<Collider> _moved = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly QueryReportFixtureDelegate _onCandidate;
    private Collider? _mover;
    private Fixture? _moverFixture;
    private int _pass;

    public TriggerTracker(World world)
    {
        _world = world;
        _onCandidate = OnCandidate;
    }

    /// <summary>Pairs overlapping after the last pass (for tests and reports).</summary>
    public int pairCount => _pairs.Count;

    /// <summary>Notes that a collider must be looked up again at the next pass.</summary>
    public void MarkMoved(Collider c)
    {
        if (c.movedSinceTriggerPass)
            return;
        c.movedSinceTriggerPass = true;
        _moved.Add(c);
    }

    public void Pass()
    {
        _pass++;
        for (int i = 0; i < _moved.Count; i++)
        {
            Collider c = _moved[i];
            if (c.inWorld && !c.needsBuild)
                LookUp(c);
        }
        CollectEvents();
        for (int i = 0; i < _moved.Count; i++)
            _moved[i].movedSinceTriggerPass = false;
        _moved.Clear();
        Deliver();
    }

    private void LookUp(Collider c)
    {
        _mover = c;
        for (int i = 0; i < c.fixtures.Count; i++)
        {
            _moverFixture = c.fixtures[i];
            _moverFixture.Body.GetTransform(out Transform xf);
            _moverFixture.Shape.ComputeAABB(out AABB box, ref xf, 0);
            _world.QueryAABB(_onCandidate, ref box);
        }
        _mover = null;
        _moverFixture = null;
    }

    private bool OnCandidate(Fixture f)
    {
        Collider mover = _mover!;
        var other = (Collider)f.Tag;
        if (ReferenceEquals(other.gameObject, mover.gameObject) || !mover.isTrigger && !other.isTrigger)
            return true;
        if (!PhysicsLayers.Collides(mover.gameObject.layer, other.gameObject.layer))
            return true;
        long key = KeyOf(mover, other);
        ref TriggerPair pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) && pair.seenPass == _pass)
            return true;
        if (!ShapeGeometry.Overlaps(_moverFixture!, f))
            return true;
        ref TriggerPair added = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool existed);
        if (!existed)
        {
            added.a = mover;
            added.b = other;
        }
        added.seenPass = _pass;
        return true;
    }

    private void CollectEvents()
    {
        _events.Clear();
        foreach (KeyValuePair<long, TriggerPair> entry in _pairs)
        {
            ref TriggerPair p = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, entry.Key);
            if (p.seenPass == _pass)
            {
                _events.Add(new TriggerEvent(p.a, p.b, p.entered ? TriggerEventKind.Stay : TriggerEventKind.Enter));
                p.entered = true;
            }
            else if (!p.a.inWorld || !p.b.inWorld || p.a.movedSinceTriggerPass || p.b.movedSinceTriggerPass)
            {
                _events.Add(new TriggerEvent(p.a, p.b, TriggerEventKind.Exit));
                _pairs.Remove(entry.Key);
            }
            else
            {
                p.seenPass = _pass;
                _events.Add(new TriggerEvent(p.a, p.b, TriggerEventKind.Stay));
            }
        }
    }

    private void Deliver()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            TriggerEvent e = _events[i];
            DeliverTo(e.a, e.b, e.kind);
            DeliverTo(e.b, e.a, e.kind);
        }
        _events.Clear();
    }

    private static void DeliverTo(Collider self, Collider other, TriggerEventKind kind)
    {
        Scenes.SceneObject o = self.gameObject;
        if (o.IsDestroyed || !o.activeInHierarchy)
            return;
        // Index loop: a call may add behaviours to the object.
        for (int i = 0; i < o.behaviours.Count; i++)
        {
            Scenes.Behaviour b = o.behaviours[i];
            if (!b.typeInfo.hasTriggers || !b.isActiveAndEnabled)
                continue;
            try
            {
                Call(b, other, kind);
            }
            catch (Exception e) when (o.scene.Report(e))
            {
            }
        }
    }

    private static void Call(Scenes.Behaviour b, Collider other, TriggerEventKind kind)
    {
        switch (kind)
        {
            case TriggerEventKind.Enter:
                b.OnTriggerEnter(other);
                break;
            case TriggerEventKind.Stay:
                b.OnTriggerStay(other);
                break;
            default:
                b.OnTriggerExit(other);
                break;
        }
    }

    private static long KeyOf(Collider x, Collider y) =>
        x.id < y.id ? (long)x.id << 32 | (uint)y.id : (long)y.id << 32 | (uint)x.id;
}
