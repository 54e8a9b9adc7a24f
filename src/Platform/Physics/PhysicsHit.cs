using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Physics;

/// <summary>
/// Result of a cast: the collider hit first, the point and surface normal in world units, the distance from the
/// origin and the fraction of the cast length. <see cref="none"/> (and a false <see cref="hit"/>) when nothing was hit.
/// </summary>
public readonly struct PhysicsHit
{
    public readonly Collider? collider;
    public readonly Vec2 point;
    public readonly Vec2 normal;
    public readonly float distance;
    public readonly float fraction;

    internal PhysicsHit(Collider collider, Vec2 point, Vec2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public static PhysicsHit none => default;

    public bool hit => collider is not null;

    /// <summary>The object of the collider hit, or null.</summary>
    public SceneObject? gameObject => collider is null ? null : collider.gameObject;

    public Transform? transform => collider is null ? null : collider.transform;

    public static implicit operator bool(PhysicsHit h) => h.collider is not null;
}
