using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>
/// Makes its object a physics body; the colliders on the same object become its shapes. A dynamic body moves by
/// <see cref="velocity"/>, forces and contacts, and its position is written to the transform after each fixed step;
/// setting the transform's position moves (teleports) the body before the next step. Values may be set before the
/// body exists (in a template). Rotation is frozen unless <see cref="freezeRotation"/> is cleared.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private RigidbodyType _bodyType = RigidbodyType.Dynamic;
    private Vec2 _velocity;
    private float _mass = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation = true;
    private Vec2 _pendingForce;
    private Vec2 _pendingImpulse;

    internal Body? body;
    // The switched-off body of an inactive object, taken up again when it comes back.
    internal Body? parkedBody;
    internal readonly List<Collider> colliders = new(2);
    internal long syncedStamp;
    internal Vec2 writtenPosition;
    internal float writtenAngle;
    internal int listIndex = -1;

    public RigidbodyType bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
                return;
            _bodyType = value;
            if (body is not null)
            {
                body.BodyType = ToAether(value);
                ApplyMass();
            }
        }
    }

    /// <summary>World units per second.</summary>
    public Vec2 velocity
    {
        get => body is null ? _velocity : AetherMath.ToVec2(body.LinearVelocity);
        set
        {
            _velocity = value;
            if (body is not null)
                body.LinearVelocity = AetherMath.ToAether(value);
        }
    }

    /// <summary>Mass in kilograms, whatever the size of the shapes.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = value > 1e-4f ? value : 1e-4f;
            ApplyMass();
        }
    }

    /// <summary>Slows the body by this fraction of its velocity per second.</summary>
    public float linearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = value;
            if (body is not null)
                body.LinearDamping = value;
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            if (body is not null)
                body.AngularDamping = value;
        }
    }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (body is not null)
                body.FixedRotation = value;
        }
    }

    /// <summary>Where the physics has the body (the transform may have been moved since).</summary>
    public Vec2 position => body is null ? transform.position : AetherMath.ToVec2(body.Position);

    /// <summary>A force acts over the next fixed step; an impulse changes the velocity at once.</summary>
    public void AddForce(Vec2 force, ForceMode mode = ForceMode.Force)
    {
        if (body is null)
        {
            if (mode == ForceMode.Force)
                _pendingForce += force;
            else
                _pendingImpulse += force;
            return;
        }
        if (mode == ForceMode.Force)
            body.ApplyForce(AetherMath.ToAether(force));
        else
            body.ApplyLinearImpulse(AetherMath.ToAether(force));
    }

    protected internal override void OnEnabled() => scene.Physics.Add(this);

    protected internal override void OnDisabled() => scene.Physics.Remove(this);

    protected internal override void OnDestroyed() => scene.Physics.Forget(this);

    /// <summary>Copies the stored values onto a newly made body.</summary>
    internal void Configure(Body b)
    {
        body = b;
        b.BodyType = ToAether(_bodyType);
        b.FixedRotation = _freezeRotation;
        b.LinearDamping = _linearDrag;
        b.AngularDamping = _angularDrag;
        b.SleepingAllowed = false;
        // PERF: continuous collision makes the engine allocate for every contact in every step; the game's
        // bodies are slow against their step, so it is off for all of them.
        b.IgnoreCCD = true;
        b.Tag = this;
        b.LinearVelocity = AetherMath.ToAether(_velocity);
        ApplyMass();
        if (_pendingForce != Vec2.zero)
            b.ApplyForce(AetherMath.ToAether(_pendingForce));
        if (_pendingImpulse != Vec2.zero)
            b.ApplyLinearImpulse(AetherMath.ToAether(_pendingImpulse));
        _pendingForce = Vec2.zero;
        _pendingImpulse = Vec2.zero;
    }

    /// <summary>Mass as set, whatever the shapes; their density only spreads it for the rotation.</summary>
    internal void ApplyMass()
    {
        if (body is null || body.BodyType != BodyType.Dynamic)
            return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float inertia = body.Inertia;
        body.Mass = _mass;
        if (!_freezeRotation && shapeMass > 0f && inertia > 0f)
            body.Inertia = inertia * _mass / shapeMass;
    }

    internal void Detach()
    {
        _velocity = velocity;
        body = null;
    }

    private static BodyType ToAether(RigidbodyType t) => t switch
    {
        RigidbodyType.Kinematic => BodyType.Kinematic,
        RigidbodyType.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
