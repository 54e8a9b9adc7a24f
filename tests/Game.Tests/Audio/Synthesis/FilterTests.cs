/*
 * Runs known signals through the filters one sample at a time and measures what comes out. Sines
 * give the gain inside and outside a band, noise under a moving cutoff tests stability, and a
 * single impulse shows how the reverb decays and where the comb filter's echoes fall. Every test
 * makes new filters, because they carry state from sample to sample.
 */
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio.Synthesis;

public class FilterTests
{
    // Gain of a steady sine through each filter, in dB: pass bands near 0, stop bands well down.
    public static TheoryData<string, float, float, float> Responses => new()
    {
        { "low pass 1 kHz", 100f, -1f, 0.5f },
        { "low pass 1 kHz", 10000f, -80f, -30f },
        { "band pass 1 kHz", 1000f, -1f, 1f },
        { "band pass 1 kHz", 100f, -80f, -15f },
        { "band pass 1 kHz", 10000f, -80f, -15f },
        { "high pass 1 kHz", 10000f, -1f, 0.5f },
        { "high pass 1 kHz", 100f, -80f, -30f },
        { "one-pole low pass 1 kHz", 100f, -0.5f, 0.1f },
        { "one-pole low pass 1 kHz", 10000f, -30f, -15f },
        { "one-pole high pass 1 kHz", 10000f, -1f, 0.1f },
        { "one-pole high pass 1 kHz", 100f, -30f, -15f },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void Filters_pass_their_band_and_hold_back_the_rest(string filter, float frequency, float minDb, float maxDb)
    {
        ISampleProcessor processor = filter switch
        {
            "low pass 1 kHz" => new ResonantFilter(FilterMode.LowPass, 1000f),
            "band pass 1 kHz" => new ResonantFilter(FilterMode.BandPass, 1000f, 2f),
            "high pass 1 kHz" => new ResonantFilter(FilterMode.HighPass, 1000f),
            "one-pole low pass 1 kHz" => new OnePoleLowPass(1000f),
            _ => new OnePoleHighPass(1000f),
        };
        float[] input = Signal.Sine(frequency, 0.5f);
        float[] output = input.Select(processor.Process).ToArray();

        // Skip the first tenth of a second while the filter settles.
        int settled = SampleRate.Samples(0.1f);
        // Both levels cover the same settled stretch, so their ratio is the filter's gain: half
        // the level reads as about -6 dB.
        float gainDb = Decibels.FromGain(Signal.Rms(output.AsSpan(settled)) / Signal.Rms(input.AsSpan(settled)));

        Assert.InRange(gainDb, minDb, maxDb);
    }

    [Fact]
    public void A_resonant_filter_stays_stable_while_its_cutoff_sweeps_fast()
    {
        var filter = new ResonantFilter(FilterMode.BandPass, 100f, 8f);
        var noise = new WhiteNoise(3);
        float peak = 0f;
        for (int i = 0; i < SampleRate.Hz; i++)
        {
            // The cutoff swings between 100 and 15100 Hz about once in 628 samples and changes
            // before every sample.
            filter.SetCutoff(100f + 15000f * (0.5f + 0.5f * MathF.Sin(i * 0.01f)));
            peak = MathF.Max(peak, MathF.Abs(filter.Process(noise.Next())));
        }

        // The lower bound rules out a silent filter; a NaN peak fails the range too.
        Assert.InRange(peak, 0.01f, 4f);
    }

    [Fact]
    public void The_reverb_tail_falls_by_about_60_dB_over_its_decay_time()
    {
        const float decay = 1.5f;
        var reverb = new Reverb(decay, damping: 0f);
        var response = new float[SampleRate.Samples(decay + 0.2f)];
        for (int i = 0; i < response.Length; i++)
            response[i] = reverb.Process(i == 0 ? 1f : 0f);
        int window = SampleRate.Samples(0.1f);
        // The windows start at 0.1 s and 1.6 s, one decay time apart, so their ratio should be
        // near -60 dB.
        float early = Signal.Rms(response.AsSpan(SampleRate.Samples(0.1f), window));
        float late = Signal.Rms(response.AsSpan(SampleRate.Samples(decay + 0.1f), window));

        Assert.InRange(Decibels.FromGain(late / early), -68f, -52f);
    }

    [Fact]
    public void An_echo_repeats_the_input_after_its_delay_each_time_softer()
    {
        var echo = new CombFilter(100, feedback: 0.5f, damping: 0f);
        var output = new float[350];
        for (int i = 0; i < output.Length; i++)
            output[i] = echo.Process(i == 0 ? 1f : 0f);

        // The next echo would fall at sample 400, past the buffer, so a count of three also shows
        // that the impulse does not come through undelayed at sample 0.
        Assert.Equal(new[] { 1f, 0.5f, 0.25f }, new[] { output[100], output[200], output[300] });
        Assert.Equal(3, output.Count(s => s != 0f));
    }
}
