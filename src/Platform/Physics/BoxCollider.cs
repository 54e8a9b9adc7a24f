using Botworks.Platform.Maths;
using nkast.Aether.Physics2D.Dynamics;

namespace Botworks.Platform.Physics;

/// <summary>An axis-aligned rectangle in the object's frame (turned with the object).</summary>
public sealed class BoxCollider : Collider
{
    private Vec2 _size = Vec2.one;

    /// <summary>Width and height in local units.</summary>
    public Vec2 size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override void CreateFixtures(Body target, Vec2 centre, Vec2 scale)
    {
        float w = MathF.Abs(_size.x * scale.x);
        float h = MathF.Abs(_size.y * scale.y);
        if (w <= 0f || h <= 0f)
            return;
        fixtures.Add(target.CreateRectangle(w, h, 1f, AetherMath.ToAether(centre)));
    }
}
