using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Player;

/// <summary>
/// Keeps the camera's view on the ground: the half height is made small enough for the view to fit into the
/// ground's rectangle, then the centre is moved just far enough for the view to lie inside it. Where the view
/// already lies inside, nothing changes.
/// </summary>
public static class CameraView
{
    /// <summary>
    /// The half height (world units) and centre of a view of <paramref name="halfHeight"/> at <paramref name="center"/>
    /// with width ÷ height <paramref name="aspect"/>, kept inside <paramref name="ground"/>.
    /// </summary>
    public static float Fit(float halfHeight, float aspect, Vec2 center, in WorldBounds ground, out Vec2 fittedCenter)
    {
        float size = MathF.Min(halfHeight, MathF.Min(ground.height * 0.5f, ground.width * 0.5f / aspect));
        float halfWidth = size * aspect;
        fittedCenter = new Vec2(
            Math.Clamp(center.x, ground.xMin + halfWidth, ground.xMax - halfWidth),
            Math.Clamp(center.y, ground.yMin + size, ground.yMax - size));
        return size;
    }
}
