using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Tests.Audio.Synthesis;

public class EnvelopeTests
{
    private static readonly Adsr _shape = new(attack: 0.1f, decay: 0.2f, sustain: 0.5f, release: 0.4f);

    [Theory]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)] // half way up the attack
    [InlineData(0.1f, 1f, 1f)] // top of the attack
    [InlineData(0.2f, 1f, 0.75f)] // half way down to the sustain
    [InlineData(0.8f, 1f, 0.5f)] // held
    [InlineData(1.2f, 1f, 0.25f)] // half way through the release
    [InlineData(1.4f, 1f, 0f)] // released
    [InlineData(0.15f, 0.05f, 0.375f)] // a gate shorter than the attack releases from where the attack got to
    public void Adsr_rises_falls_holds_and_releases(float time, float gate, float expected)
    {
        Assert.Equal(expected, _shape.Level(time, gate), 0.001f);
    }

    [Fact]
    public void Exponential_decays_agree_per_sample_and_per_time()
    {
        float perSample = Envelope.DecayPerSample(0.25f);
        float level = 1f;
        for (int i = 0; i < SampleRate.Samples(0.5f); i++)
            level *= perSample;

        Assert.Equal(Envelope.Decay(0.5f, 0.25f), level, 0.001f);
        Assert.Equal(MathF.Exp(-2f), level, 0.001f);
        Assert.Equal(0.5f, Envelope.Strike(0.005f, 0.01f, 1f), 0.001f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 0f)]
    public void A_swell_rises_to_its_peak_and_is_silent_at_both_ends(float time, float expected)
    {
        Assert.Equal(expected, Envelope.Swell(time, 0.5f, 2f), 0.001f);
    }
}
