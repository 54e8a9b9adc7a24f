using Botworks.Platform.Maths;
using nkast.Aether.Physics2D.Common;

namespace Botworks.Platform.Physics;

/// <summary>Conversions between the platform's vectors and the physics engine's.</summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static Vector2 ToAether(Vec2 v) => new(v.x, v.y);

    public static Vec2 ToVec2(Vector2 v) => new(v.X, v.Y);
}
