using Botworks.Platform.Scenes;
using Botworks.Platform.Timing;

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
        Assert.Equal(0.075, scene.Time.scaledTime, 6);
        Assert.Equal(0.15, scene.Time.unscaledTime, 6);
        Assert.Equal((0.05f, 2), (scene.Time.scaledFrameTime, scene.Time.frameCount));
        Assert.Equal(0.1f, scene.Time.unscaledDeltaTime);
    }

    // A float total of these frames stops growing (or falls 16 % short) long before the end.
    [Theory]
    [InlineData(1f / 60f, 36_288_000, 604_800.0)] // a week at the default frame time
    [InlineData(0.1f, 20_000_000, 2_000_000.0)]
    public void Totals_keep_counting_through_long_runs(float frame, int frames, double expectedSeconds)
    {
        var clock = new Clock();
        for (int i = 0; i < frames; i++)
            clock.BeginFrame(frame);
        Assert.Equal(expectedSeconds, clock.scaledTime, expectedSeconds * 1e-6);
        Assert.Equal(expectedSeconds, clock.unscaledTime, expectedSeconds * 1e-6);
    }
}
