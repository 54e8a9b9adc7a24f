/*
 * Checks SmoothDamp.Step, which takes a point, its target, a smoothing time, a speed cap and a
 * frame time and returns the next point. No velocity is passed between calls, so a whole approach
 * is tested by feeding each result back in as the current point.
 */
using Botworks.Game.Player;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>The follow step of the drone and the camera: it closes in, never overshoots, and honours its speed cap.</summary>
public sealed class SmoothDampTests
{
    /// <summary>
    /// The last row starts 0.001 from the target, already within the final tolerance, and so tests
    /// that tiny distances are not overshot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0.02f, float.PositiveInfinity)]
    [InlineData(5f, -3f, -2f, 4f, 0.12f, float.PositiveInfinity)]
    [InlineData(0f, 0f, 3f, 3f, 0.02f, 12f)]
    [InlineData(0f, 0f, 0.001f, 0f, 0.02f, 12f)]
    public void Each_step_closes_in_on_the_target_without_passing_it(float cx, float cy, float tx, float ty, float smoothTime, float maxSpeed)
    {
        var target = new Vec2(tx, ty);
        Vec2 current = new(cx, cy);
        float distance = Vec2.Distance(current, target);
        for (int frame = 0; frame < 400; frame++)
        {
            Vec2 next = SmoothDamp.Step(current, target, smoothTime, maxSpeed, 0.02f);
            float nextDistance = Vec2.Distance(next, target);
            Assert.True(nextDistance <= distance, $"frame {frame}: moved away");
            // The dot product turns negative once the step passes the target: from 0 towards 10,
            // landing on 11 gives 10 * -1 = -10.
            Assert.True(Vec2.Dot(target - current, target - next) >= 0f, $"frame {frame}: ran past the target");
            current = next;
            distance = nextDistance;
        }
        Assert.True(distance < 0.01f);
    }

    [Theory]
    [InlineData(0.02f, 12f)]
    [InlineData(0.02f, 1.8f)]
    [InlineData(0.5f, 3f)]
    public void A_far_target_pulls_no_further_than_the_speed_cap_allows(float smoothTime, float maxSpeed)
    {
        Vec2 next = SmoothDamp.Step(Vec2.zero, new Vec2(100f, 0f), smoothTime, maxSpeed, 0.02f);

        // The bound is the cap times the smoothing time, not the frame time: 12 and 0.02 allow
        // 0.24, 3 and 0.5 allow 1.5. The lower bound demands some movement.
        Assert.InRange(next.x, 1e-4f, maxSpeed * smoothTime);
        Assert.Equal(0f, next.y);
    }

    /// <summary>
    /// Smoothing time and frame time are both zero here, where a careless division would give NaN
    /// and fail both comparisons.
    /// </summary>
    [Fact]
    public void A_paused_frame_does_not_move()
    {
        Vec2 next = SmoothDamp.Step(new Vec2(1f, 2f), new Vec2(9f, 9f), 0f, 12f, 0f);

        Assert.Equal(1f, next.x, 5);
        Assert.Equal(2f, next.y, 5);
    }
}
