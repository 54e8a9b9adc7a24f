using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Timing;

public class FixedStepTests
{
    private sealed class Counter : Behaviour
    {
        public int fixedSteps;
        protected internal override void OnFixedStep() => fixedSteps++;
    }

    // A fixed step is 0.02 s of scaled time; at most 5 run in one frame, and frames are clamped to 0.1 s.
    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.02f, 10, 1f, 10)]
    [InlineData(0.02f, 10, 0.5f, 5)]
    [InlineData(0.02f, 10, 0f, 0)]
    [InlineData(0.5f, 4, 1f, 20)]    // 0.5 s frames count as 0.1 s: 5 steps each
    [InlineData(0.1f, 4, 3f, 20)]    // 0.3 s of game time per frame, but only 5 steps run
    public void Fixed_steps_follow_scaled_time_with_a_cap_per_frame(float frame, int frames, float timeScale, int expected)
    {
        var scene = new Scene();
        Counter c = scene.CreateObject("c").AddBehaviour<Counter>();
        scene.Step(0f);
        scene.Time.timeScale = timeScale;
        for (int i = 0; i < frames; i++)
            scene.Step(frame);
        Assert.Equal(expected, c.fixedSteps);
    }

    [Fact]
    public void Scaled_and_real_frame_times_and_totals()
    {
        var scene = new Scene();
        scene.Time.timeScale = 0.5f;
        scene.Step(0.05f);
        scene.Step(0.3f);
        Assert.Equal((0.075f, 0.15f, 0.05f, 2), (scene.Time.scaledTime, scene.Time.unscaledTime, scene.Time.scaledFrameTime, scene.Time.frameCount));
        Assert.Equal(0.1f, scene.Time.unscaledDeltaTime);
    }
}
