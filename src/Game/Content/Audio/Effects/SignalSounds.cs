using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>Sounds that tell the player something happened: the teleporter, quests, wires, alarms and spawners.</summary>
public static class SignalSounds
{
    /// <summary>A rising, shimmering sweep of detuned tones and airy noise, about two seconds.</summary>
    public static AudioClip TeleporterSending()
    {
        const float length = 2.2f;
        var sweep = new float[SampleRate.Samples(length)];
        float[] detune = { 1f, 1.007f, 1.5f, 2.003f };
        var voices = new Oscillator[detune.Length];
        for (int v = 0; v < voices.Length; v++)
            voices[v] = new Oscillator(v < 2 ? Waveform.Triangle : Waveform.Sine, startPhase: 0.21f * v);
        var rise = new PitchSweep(180f, 1500f, 1.9f);
        var noise = new WhiteNoise(701);
        var air = new ResonantFilter(FilterMode.BandPass, 800f, 2f);
        for (int i = 0; i < sweep.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float pitch = rise.At(t);
            float shimmer = 0.65f + 0.35f * SineTable.Turn((8f + 10f * t) * t);
            float tone = 0f;
            for (int v = 0; v < voices.Length; v++)
                tone += voices[v].Next(pitch * detune[v]) / (v + 1);
            air.SetCutoff(pitch * 2.5f);
            float level = Envelope.Swell(t, 1.7f, length);
            sweep[i] = (tone * 0.5f * shimmer + air.Process(noise.Next()) * 0.35f) * level;
        }
        return ClipMaker.OneShot("teleporterSending", sweep);
    }

    /// <summary>A short happy fanfare: a rising triplet into a held major chord.</summary>
    public static AudioClip MissionCompleted()
    {
        var fanfare = new float[SampleRate.Samples(1.9f)];
        (float start, float seconds, float[] notes)[] score =
        {
            (0f, 0.13f, new[] { 392f }),
            (0.13f, 0.13f, new[] { 523.25f }),
            (0.26f, 0.13f, new[] { 659.26f }),
            (0.39f, 1.1f, new[] { 523.25f, 659.26f, 783.99f, 1046.5f }),
        };
        foreach ((float start, float seconds, float[] notes) in score)
        {
            for (int n = 0; n < notes.Length; n++)
                Mixer.Add(fanfare, Brass(notes[n], seconds), SampleRate.Samples(start), 0.6f);
        }
        return ClipMaker.OneShot("missionCompleted", fanfare);
    }

    /// <summary>An electric buzz that sputters on and dies away.</summary>
    public static AudioClip WireBuzz()
    {
        const float length = 0.55f;
        var buzz = new float[SampleRate.Samples(length)];
        var mains = new Oscillator(Waveform.Saw);
        var body = new ResonantFilter(FilterMode.BandPass, 1200f, 1.5f);
        var flicker = new WhiteNoise(711);
        var flickerTone = new OnePoleLowPass(40f);
        for (int i = 0; i < buzz.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float sputter = 0.6f + 2.5f * MathF.Abs(flickerTone.Process(flicker.Next()));
            buzz[i] = (body.Process(mains.Next(120f)) + 0.3f * SineTable.Turn(60f * t)) * sputter * Envelope.Swell(t, 0.03f, length);
        }
        Mixer.Add(buzz, SoundParts.Crackle(length, 712, 40f, 0.002f, 4500f), gain: 0.5f);
        return ClipMaker.OneShot("wireBuzz", buzz);
    }

    /// <summary>A two-tone siren that loops: about half a second high, half low.</summary>
    public static AudioClip Alarm()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        var wave = new Oscillator(Waveform.Pulse);
        var soften = new ResonantFilter(FilterMode.LowPass, 2200f, 0.7f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float frequency = 660f + 220f * HighTone(SampleRate.Seconds(i) % 1f);
            rendered[i] = soften.Process(wave.Next(frequency)) * 0.5f;
        }
        return ClipMaker.Loop("alarm", rendered, loop, -16f);
    }

    /// <summary>A dark swell: a low minor cluster rising and opening up, ending in a soft hit.</summary>
    public static AudioClip SpawnerAppear()
    {
        const float length = 2.1f;
        var swell = new float[SampleRate.Samples(length)];
        float[] cluster = { 55f, 55.4f, 65.4f, 82.4f, 110.3f };
        var voices = new Oscillator[cluster.Length];
        for (int v = 0; v < voices.Length; v++)
            voices[v] = new Oscillator(Waveform.Saw, startPhase: 0.17f * v);
        var darkness = new ResonantFilter(FilterMode.LowPass, 150f, 2f);
        var noise = new WhiteNoise(721);
        var rumble = new OnePoleLowPass(120f);
        var opening = new PitchSweep(140f, 1600f, 1.7f);
        for (int i = 0; i < swell.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float bend = 1f + 0.12f * MathF.Min(1f, t / 1.7f);
            float sum = 0f;
            for (int v = 0; v < voices.Length; v++)
                sum += voices[v].Next(cluster[v] * bend);
            darkness.SetCutoff(opening.At(t));
            swell[i] = (darkness.Process(sum) * 0.3f + rumble.Process(noise.Next()) * 1.5f) * Envelope.Swell(t, 1.7f, length);
        }
        float[] hit = SoundParts.Thump(0.4f, new PitchSweep(90f, 40f, 0.15f), 0.12f);
        Mixer.Add(swell, hit, SampleRate.Samples(1.65f), 0.9f);
        return ClipMaker.OneShot("spawnerAppear", swell);
    }

    // 0 on the low tone, 1 on the high one, with 40 ms glides between; the high part spans 0.45 s so each second
    // holds a whole number of cycles and the siren repeats exactly.
    private static float HighTone(float phase)
    {
        if (phase < 0.04f)
            return phase / 0.04f;
        if (phase < 0.45f)
            return 1f;
        return MathF.Max(0f, (0.49f - phase) / 0.04f);
    }

    // A bright, round brass-like note: a low-passed saw whose filter opens with the attack.
    private static float[] Brass(float frequency, float seconds)
    {
        var shape = new Adsr(0.02f, 0.12f, 0.7f, 0.35f);
        var note = new float[SampleRate.Samples(shape.Length(seconds))];
        var saw = new Oscillator(Waveform.Saw);
        var octave = new Oscillator(Waveform.Sine);
        var tone = new ResonantFilter(FilterMode.LowPass, 800f, 1.2f);
        for (int i = 0; i < note.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float level = shape.Level(t, seconds);
            tone.SetCutoff(frequency * (1.5f + 4f * level));
            float vibrato = 1f + 0.004f * SineTable.Turn(5.5f * t) * MathF.Min(1f, t * 3f);
            note[i] = (tone.Process(saw.Next(frequency * vibrato)) + 0.3f * octave.Next(frequency)) * level;
        }
        return note;
    }
}
