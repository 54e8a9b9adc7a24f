/*
 * Checks the tone sources by drawing samples and measuring them: pitch, mean and peak for the
 * basic waves, and decay for the damped sine. Where no exact value is at hand, two signals are
 * compared instead, as with the band-limited saw against a naive ramp or the FM tone with and
 * without modulation. BelowFundamental and Roughness supply the figures for these comparisons,
 * which mean something only between waves of equal length.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio.Synthesis;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Pulse, 1000f)]
    public void Every_wave_sounds_at_its_frequency_centred_and_within_range(Waveform shape, float frequency)
    {
        var oscillator = new Oscillator(shape, startPhase: 0.1f);
        float[] wave = Enumerable.Range(0, SampleRate.Hz / 2).Select(_ => oscillator.Next(frequency)).ToArray();

        // The pitch is searched within 30% of the target and must match to 0.2%, which is 0.88 Hz
        // at 440 Hz.
        Assert.Equal(frequency, Signal.Fundamental(wave, frequency * 0.7f, frequency * 1.3f), frequency * 0.002f);
        Assert.InRange(wave.Average(), -0.01f, 0.01f);
        // The band-limiting corrections may overshoot the edges a little, never much.
        Assert.InRange(wave.Max(MathF.Abs), 0.9f, 1.1f);
    }

    [Fact]
    public void Band_limited_saw_keeps_far_less_aliasing_than_a_naive_one()
    {
        // A high saw: a naive ramp folds its harmonics back below the fundamental, where a clean saw has nothing.
        // Not a whole fraction of the sample rate, or every alias would land on a harmonic.
        const float frequency = 3163f;
        var clean = new Oscillator(Waveform.Saw);
        float[] band = Enumerable.Range(0, SampleRate.Hz / 4).Select(_ => clean.Next(frequency)).ToArray();
        // The fraction of a cycle, 0 to 1, stretched to -1 to 1 with a hard jump at each wrap.
        float[] naive = Enumerable.Range(0, band.Length).Select(i => 2f * (i * frequency / SampleRate.Hz % 1f) - 1f).ToArray();

        Assert.True(BelowFundamental(band) < 0.3f * BelowFundamental(naive));
    }

    [Fact]
    public void A_sweep_glides_evenly_in_pitch_and_holds_its_end()
    {
        var sweep = new PitchSweep(100f, 400f, 2f);

        Assert.Equal(100f, sweep.At(0f), 0.01f);
        // Halfway in time is halfway in octaves: 100 to 400 Hz is two octaves, so one second gives
        // 200 Hz, where a straight line in hertz would give 250.
        Assert.Equal(200f, sweep.At(1f), 0.01f);
        Assert.Equal(400f, sweep.At(2f), 0.01f);
        Assert.Equal(400f, sweep.At(5f), 0.01f);
    }

    [Fact]
    public void Fm_with_no_index_is_a_pure_sine_and_with_an_index_grows_richer()
    {
        var pure = new FmTone(2f);
        var rich = new FmTone(2f);
        float[] plain = Enumerable.Range(0, 4410).Select(_ => pure.Next(441f, 0f)).ToArray();
        float[] bright = Enumerable.Range(0, 4410).Select(_ => rich.Next(441f, 3f)).ToArray();

        // Comparing with the sine at sample i also pins the starting phase to zero, with the phase
        // moving on after each sample is given out.
        Assert.All(plain.Select((s, i) => (s, i)), p => Assert.Equal(MathF.Sin(2f * MathF.PI * 441f * p.i / SampleRate.Hz), p.s, 0.001f));
        Assert.True(Roughness(bright) > 2f * Roughness(plain));
    }

    [Fact]
    public void A_damped_sine_starts_at_zero_and_falls_to_a_third_after_its_time_constant()
    {
        var sine = new DampedSine(100f, 1f, 0.5f);
        float[] samples = Enumerable.Range(0, SampleRate.Samples(0.6f)).Select(_ => sine.Next()).ToArray();
        int period = SampleRate.Hz / 100;
        float startPeak = samples.AsSpan(0, period).ToArray().Max(MathF.Abs);
        // Half a second holds 50 whole periods, so both windows start at the same phase and the
        // decay within a period cancels out of the ratio.
        float laterPeak = samples.AsSpan(SampleRate.Samples(0.5f), period).ToArray().Max(MathF.Abs);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(1f / MathF.E, laterPeak / startPeak, 0.02f);
    }

    // Energy under 2 kHz, where a 3.16 kHz saw has no harmonic: a crude DFT on a few bins is enough.
    private static float BelowFundamental(float[] wave)
    {
        float energy = 0f;
        for (float f = 100f; f < 2000f; f += 50f)
        {
            double re = 0, im = 0;
            for (int i = 0; i < wave.Length; i++)
            {
                double angle = 2 * Math.PI * f * i / SampleRate.Hz;
                re += wave[i] * Math.Cos(angle);
                im += wave[i] * Math.Sin(angle);
            }
            // The squared magnitude of the bin, left unscaled because the sums are only compared
            // with each other.
            energy += (float)(re * re + im * im);
        }
        return energy;
    }

    /// <summary>
    /// Sums the absolute second differences, which grow with high frequencies: a straight run 1, 2,
    /// 3 adds nothing, while 0, 1, 0 adds 2.
    /// </summary>
    private static float Roughness(float[] wave)
    {
        float sum = 0f;
        for (int i = 2; i < wave.Length; i++)
            sum += MathF.Abs(wave[i] - 2f * wave[i - 1] + wave[i - 2]);
        return sum;
    }
}
