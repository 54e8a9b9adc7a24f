/*
 * Checks the ways of turning a rendered sound into a seamless loop: blending the surplus after the
 * loop's end into its start, adding a ringing tail onto the start, and running an effect as if the
 * loop had been playing for long. Expected values come from the rendered samples themselves or
 * from a brute-force reference.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio.Synthesis;

public class LoopSeamTests
{
    [Fact]
    public void Crossfading_leaves_a_periodic_sound_as_it_was()
    {
        // 10 Hz fits exactly five times into half a second.
        float[] rendered = Signal.Sine(10f, 0.7f);
        // The 0.2 s rendered beyond the loop is the material for the crossfade; being in phase
        // with the start, it blends in without changing it.
        int loop = SampleRate.Samples(0.5f);

        float[] looped = LoopSeam.Crossfade(rendered, loop);

        Assert.Equal(loop, looped.Length);
        Assert.All(Enumerable.Range(0, loop), i => Assert.Equal(rendered[i], looped[i], 0.0001f));
    }

    [Fact]
    public void Crossfading_noise_joins_the_end_to_what_came_after_it()
    {
        var noise = new WhiteNoise(5);
        float[] rendered = new float[3000];
        var smooth = new OnePoleLowPass(200f);
        for (int i = 0; i < rendered.Length; i++)
            rendered[i] = smooth.Process(noise.Next());

        float[] looped = LoopSeam.Crossfade(rendered, 2000);

        // The start now begins where the sound would have gone on after sample 1999.
        Assert.Equal(rendered[2000], looped[0], 0.001f);
        // Exact equality: the crossfade leaves the last sample alone.
        Assert.Equal(rendered[1999], looped[^1]);
    }

    [Fact]
    public void Folding_adds_what_rings_past_the_end_onto_the_start()
    {
        float[] rendered = { 1f, 2f, 3f, 4f, 10f, 20f };

        Assert.Equal(new[] { 11f, 22f, 3f, 4f }, LoopSeam.FoldTail(rendered, 4));
    }

    [Fact]
    public void An_effect_on_a_loop_sounds_as_in_the_middle_of_endless_repeats()
    {
        float[] loop = new float[300];
        loop[10] = 1f;
        loop[250] = -0.5f;
        var repeated = new float[loop.Length * 12];
        for (int i = 0; i < repeated.Length; i++)
            repeated[i] = loop[i % loop.Length];
        var reference = new CombFilter(70, 0.6f, 0.2f);
        var steady = new float[loop.Length];
        // Each pass overwrites the one before, so steady ends up holding the twelfth repeat. By
        // then the first echoes have been scaled by 0.6 more than forty times, far below the
        // tolerance.
        for (int i = 0; i < repeated.Length; i++)
            steady[i % loop.Length] = reference.Process(repeated[i]);

        float[] processed = LoopSeam.ProcessLooped(loop, new CombFilter(70, 0.6f, 0.2f), memorySeconds: 1f);

        Assert.All(Enumerable.Range(0, loop.Length), i => Assert.Equal(steady[i], processed[i], 0.0001f));
    }
}
