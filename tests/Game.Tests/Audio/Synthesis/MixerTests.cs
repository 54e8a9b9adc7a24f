/*
 * Checks the mixer's operations on whole buffers, which change the array they are given. Small
 * hand-made arrays make the expected samples easy to work out, and a long sine stands in for
 * steady sound.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio.Synthesis;

public class MixerTests
{
    [Fact]
    public void Adding_at_an_offset_cuts_what_falls_outside()
    {
        var target = new float[4];

        // The 3 would land on index 4 and is dropped; in the next call the 4 falls on index -1 and
        // only the 5 lands, at full gain.
        Mixer.Add(target, new[] { 1f, 2f, 3f }, offset: 2, gain: 0.5f);
        Mixer.Add(target, new[] { 4f, 5f }, offset: -1);

        Assert.Equal(new[] { 5f, 0f, 0.5f, 1f }, target);
    }

    [Fact]
    public void Soft_clipping_keeps_quiet_samples_and_rounds_loud_ones_below_full_scale()
    {
        float[] samples = { 0.01f, -0.01f, 0.9f, 2f, -5f, 100f };

        Mixer.SoftClip(samples);

        Assert.Equal(0.01f, samples[0], 0.001f);
        Assert.Equal(-0.01f, samples[1], 0.001f);
        Assert.InRange(samples[2], 0.6f, 0.9f);
        Assert.True(samples[3] > samples[2] && samples[3] < 1f);
        // The curve has reached full scale exactly by a magnitude of 5, while 2 still stays under
        // it.
        Assert.Equal(-1f, samples[4]);
        Assert.Equal(1f, samples[5]);
    }

    [Fact]
    public void Peak_normalising_puts_the_highest_sample_at_the_asked_level()
    {
        float[] samples = { 0.1f, -0.25f, 0.2f };

        Mixer.NormalizePeak(samples, -1f);

        // The peak is the largest magnitude, here the negative 0.25. Raising it to -1 dB (0.891)
        // takes a gain of about 3.56, which brings 0.2 to 0.713.
        Assert.Equal(-0.891f, samples[1], 0.001f);
        Assert.Equal(0.713f, samples[2], 0.001f);
    }

    [Fact]
    public void Loudness_normalising_sets_the_average_but_never_passes_the_ceiling()
    {
        float[] steady = Signal.Sine(100f, 1f);
        float[] spiky = new float[1000];
        spiky[500] = 0.5f;

        Mixer.NormalizeLoudness(steady, -20f, -1f);
        // One 0.5 in 1000 samples has an RMS near -36 dB; lifting that to -20 dB would push the
        // peak past 3, so the ceiling decides the gain.
        Mixer.NormalizeLoudness(spiky, -20f, -1f);

        Assert.Equal(-20f, Decibels.FromGain(Mixer.Rms(steady)), 0.05f);
        Assert.Equal(Decibels.ToGain(-1f), Mixer.Peak(spiky), 0.001f);
    }

    [Fact]
    public void Fades_reach_silence_at_the_outer_edge()
    {
        float[] samples = Enumerable.Repeat(1f, SampleRate.Samples(0.1f)).ToArray();

        Mixer.FadeIn(samples, 0.01f);
        Mixer.FadeOut(samples, 0.01f);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(1f, samples[samples.Length / 2]);
    }
}
