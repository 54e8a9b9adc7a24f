using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>Short answers to the player's hands: selecting, dropping, taking, placing and turning.</summary>
public static class InterfaceSounds
{
    // Interface sounds sit a little below the world's hits so clicking stays unobtrusive.
    private const float InterfacePeakDb = -4f;

    /// <summary>A crisp tick with a tiny tone in it.</summary>
    public static AudioClip Click()
    {
        float[] click = SoundParts.Noise(0.05f, 401, new ResonantFilter(FilterMode.BandPass, 3200f, 2f), 0.0025f, attack: 0.0005f);
        Mixer.Add(click, SoundParts.Ring(0.05f, 1760f, new[] { 1f, 2f }, new[] { 0.5f, 0.15f }, 0.012f));
        return ClipMaker.OneShot("click", click, InterfacePeakDb);
    }

    /// <summary>A soft plop with a small second bounce.</summary>
    public static AudioClip ItemDrop()
    {
        var drop = new float[SampleRate.Samples(0.24f)];
        float[] plop = SoundParts.Thump(0.14f, new PitchSweep(360f, 130f, 0.06f), 0.035f);
        Mixer.Add(plop, SoundParts.Noise(0.06f, 411, new OnePoleLowPass(1200f), 0.012f), gain: 0.4f);
        Mixer.Add(drop, plop);
        Mixer.Add(drop, plop, SampleRate.Samples(0.085f), 0.35f);
        return ClipMaker.OneShot("itemDrop", drop, InterfacePeakDb);
    }

    /// <summary>A quick rising arpeggio of a major chord: everything came in.</summary>
    public static AudioClip TakeAll()
    {
        float[] notes = { 523.25f, 659.26f, 783.99f, 1046.5f };
        var arpeggio = new float[SampleRate.Samples(0.5f)];
        for (int n = 0; n < notes.Length; n++)
        {
            float[] note = Pluck(0.3f, notes[n], 0.09f);
            Mixer.Add(arpeggio, note, SampleRate.Samples(n * 0.055f), n == notes.Length - 1 ? 1f : 0.8f);
        }
        return ClipMaker.OneShot("takeAll", arpeggio, InterfacePeakDb);
    }

    /// <summary>Something lifted into the bag: a small tap and two quick rising notes.</summary>
    public static AudioClip ItemPickup()
    {
        var pickup = new float[SampleRate.Samples(0.22f)];
        Mixer.Add(pickup, SoundParts.Noise(0.03f, 441, new ResonantFilter(FilterMode.BandPass, 2600f, 2f), 0.004f, attack: 0.0005f), gain: 0.6f);
        Mixer.Add(pickup, Pluck(0.16f, 880f, 0.05f), SampleRate.Samples(0.01f), 0.8f);
        Mixer.Add(pickup, Pluck(0.16f, 1318.5f, 0.06f), SampleRate.Samples(0.06f));
        return ClipMaker.OneShot("itemPickup", pickup, InterfacePeakDb);
    }

    /// <summary>A solid clunk: a low knock, a woody clack and a short metallic ring.</summary>
    public static AudioClip Place()
    {
        float[] clunk = SoundParts.Thump(0.35f, new PitchSweep(110f, 52f, 0.07f), 0.08f);
        Mixer.Add(clunk, SoundParts.Noise(0.08f, 421, new ResonantFilter(FilterMode.BandPass, 850f, 1.2f), 0.018f), gain: 0.8f);
        Mixer.Add(clunk, SoundParts.Ring(0.25f, 430f, new[] { 1f, 2.63f, 4.1f }, new[] { 0.25f, 0.15f, 0.08f }, 0.06f));
        return ClipMaker.OneShot("place", clunk);
    }

    /// <summary>A short ratchet: three clicks, each a little softer.</summary>
    public static AudioClip Rotate()
    {
        var ratchet = new float[SampleRate.Samples(0.14f)];
        for (int c = 0; c < 3; c++)
        {
            float[] tick = SoundParts.Noise(0.03f, 431 + c, new ResonantFilter(FilterMode.BandPass, 2400f + 300f * c, 3f), 0.004f, attack: 0.0005f);
            Mixer.Add(tick, SoundParts.Ring(0.03f, 1900f, new[] { 1f, 2.7f }, new[] { 0.3f, 0.1f }, 0.008f));
            Mixer.Add(ratchet, tick, SampleRate.Samples(0.005f + c * 0.03f), 1f - 0.2f * c);
        }
        return ClipMaker.OneShot("rotate", ratchet, InterfacePeakDb);
    }

    private static float[] Pluck(float seconds, float frequency, float decay)
    {
        float[] note = SoundParts.Ring(seconds, frequency, new[] { 1f, 2f, 3f }, new[] { 0.6f, 0.25f, 0.1f }, decay);
        var triangle = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < note.Length; i++)
            note[i] += triangle.Next(frequency) * 0.2f * Envelope.Strike(SampleRate.Seconds(i), 0.002f, decay * 0.5f);
        return note;
    }
}
