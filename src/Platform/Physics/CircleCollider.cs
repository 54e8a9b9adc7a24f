using Botworks.Platform.Maths;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>A circle; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            if (_radius == value)
                return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void CreateFixtures(Body target, Vec2 centre, Vec2 scale)
    {
        float r = _radius * MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y));
        if (r <= 0f)
            return;
        fixtures.Add(target.CreateCircle(r, 1f, AetherMath.ToAether(centre)));
    }
}
