using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>The quiet sounds of items on their way: let out of a splitter or merger, dropped into a tunnel.</summary>
public static class LogisticsSounds
{
    // Heard several times a second near a busy line, so they stay well below the machines.
    private const float LogisticsPeakDb = -12f;

    /// <summary>A small latch: a dry tick and its softer catch a moment later.</summary>
    public static AudioClip SortTick()
    {
        var latch = new float[SampleRate.Samples(0.09f)];
        for (int c = 0; c < 2; c++)
        {
            float[] tick = SoundParts.Noise(0.035f, 811 + c, new ResonantFilter(FilterMode.BandPass, 1500f + 700f * c, 2.5f), 0.006f, attack: 0.0005f);
            Mixer.Add(tick, SoundParts.Ring(0.035f, 620f + 240f * c, new[] { 1f, 2.4f }, new[] { 0.35f, 0.12f }, 0.01f));
            Mixer.Add(latch, tick, SampleRate.Samples(0.004f + 0.04f * c), c == 0 ? 1f : 0.55f);
        }
        return ClipMaker.OneShot("sortTick", latch, LogisticsPeakDb);
    }

    /// <summary>A hollow drop: a falling knock in a short tube.</summary>
    public static AudioClip TunnelDrop()
    {
        float[] drop = SoundParts.Thump(0.22f, new PitchSweep(260f, 95f, 0.09f), 0.06f);
        Mixer.Add(drop, SoundParts.Ring(0.22f, 180f, new[] { 1f, 2.76f }, new[] { 0.3f, 0.1f }, 0.05f));
        Mixer.Add(drop, SoundParts.Noise(0.05f, 821, new OnePoleLowPass(900f), 0.01f), gain: 0.35f);
        return ClipMaker.OneShot("tunnelDrop", drop, LogisticsPeakDb);
    }
}
