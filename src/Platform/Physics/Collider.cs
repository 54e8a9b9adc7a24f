using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// A collision shape on a scene object, in the object's local units (scaled by its transform). With a
/// <see cref="Rigidbody"/> on the same object the shape moves with that body; without one it is static and follows
/// its transform, checked before each fixed step. A trigger (<see cref="isTrigger"/>) never pushes anything; it
/// reports enter, stay and exit to the behaviours of both objects (see <see cref="Behaviour.OnTriggerEnter"/>),
/// against solid colliders, other triggers and static colliders alike, for layer pairs that collide in
/// <see cref="PhysicsLayers"/>. Colliders on the same object never report each other.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>The physics engine's own friction, which new colliders start with.</summary>
    public const float DefaultFriction = 0.2f;

    private Vec2 _offset;
    private bool _isTrigger;
    private float _friction = DefaultFriction;

    internal readonly List<Fixture> fixtures = new(1);

    /// <summary>The body holding the fixtures: the rigidbody's, or one of the collider's own when static.</summary>
    internal Body? body;
    internal Rigidbody? rigidbody;
    internal int id;
    internal bool inWorld;
    // Out of the world with its shapes kept on its parked body.
    internal bool parked;
    internal bool needsBuild;
    internal bool movedSinceTriggerPass;
    internal long syncedStamp;
    internal Vec2 builtScale;
    internal int staticIndex = -1;
    internal int queryMark;

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vec2 offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
                return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger area reports overlaps and lets everything pass.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Friction against what it touches, 0 or more; two shapes rub with the square root of the product of theirs,
    /// so one shape at 0 slides along everything.
    /// </summary>
    public float friction
    {
        get => _friction;
        set
        {
            value = MathF.Max(0f, value);
            if (_friction == value)
                return;
            _friction = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => rigidbody;

    /// <summary>Rebuilds the shape at the next fixed step or query; call after changing its size.</summary>
    protected void ShapeChanged()
    {
        if (inWorld)
            scene.Physics.RequestBuild(this);
        else if (parked)
            scene.Physics.DropParked(this);
    }

    internal void OnLayerChanged() => ShapeChanged();

    /// <summary>Adds this collider's fixtures to <paramref name="target"/>; <paramref name="centre"/> is in the body's frame.</summary>
    internal abstract void CreateFixtures(Body target, Vec2 centre, Vec2 scale);

    protected internal sealed override void OnEnabled() => scene.Physics.Add(this);

    protected internal sealed override void OnDisabled() => scene.Physics.Remove(this);
}
