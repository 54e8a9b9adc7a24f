using Botworks.Platform.Maths;

namespace Botworks.Game.Player;

/// <summary>
/// The critically damped follow step shared by the drone and the camera. Both start every frame from
/// a velocity of zero, so the step takes no velocity in or out.
/// </summary>
public static class SmoothDamp
{
    /// <param name="smoothTime">Roughly the time to reach the target; at least 0.0001.</param>
    /// <param name="maxSpeed">Caps how far ahead the target may pull (the change is at most maxSpeed × smoothTime).</param>
    public static Vec2 Step(Vec2 current, Vec2 target, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vec2 change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float length = change.magnitude;
        if (length > maxChange)
            change = change * (maxChange / length);
        Vec2 clampedTarget = current - change;

        Vec2 temp = change * omega * deltaTime;
        Vec2 result = clampedTarget + (change + temp) * k;

        // Never run past the real target.
        if (Vec2.Dot(target - current, result - target) > 0f)
            return target;
        return result;
    }
}
