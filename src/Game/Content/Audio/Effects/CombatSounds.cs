using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>Shots, the healer's beam and explosions.</summary>
public static class CombatSounds
{
    /// <summary>A laser zap: a buzzy falling sweep with a little FM grit.</summary>
    public static AudioClip EnemyShot()
    {
        var zap = new float[SampleRate.Samples(0.26f)];
        var fm = new FmTone(1.5f);
        var square = new Oscillator(Waveform.Pulse, pulseWidth: 0.35f);
        var tone = new OnePoleLowPass(4000f);
        var fall = new PitchSweep(1700f, 180f, 0.2f);
        for (int i = 0; i < zap.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float pitch = fall.At(t);
            float index = 2.5f * Envelope.Decay(t, 0.08f);
            zap[i] = (fm.Next(pitch, index) * 0.6f + tone.Process(square.Next(pitch * 0.5f)) * 0.3f) * Envelope.Strike(t, 0.002f, 0.07f);
        }
        return ClipMaker.OneShot("enemyShot", zap);
    }

    /// <summary>A heavier zap with a thump under it: the turret's cannon.</summary>
    public static AudioClip TurretShot()
    {
        var shot = new float[SampleRate.Samples(0.45f)];
        var saw = new Oscillator(Waveform.Saw);
        var tone = new ResonantFilter(FilterMode.LowPass, 3000f, 2f);
        var fall = new PitchSweep(900f, 90f, 0.25f);
        for (int i = 0; i < shot.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            tone.SetCutoff(600f + 3000f * Envelope.Decay(t, 0.06f));
            shot[i] = tone.Process(saw.Next(fall.At(t))) * Envelope.Strike(t, 0.002f, 0.09f) * 0.6f;
        }
        Mixer.Add(shot, SoundParts.Thump(0.4f, new PitchSweep(130f, 45f, 0.12f), 0.1f));
        Mixer.Add(shot, SoundParts.Noise(0.12f, 801, new OnePoleLowPass(2500f), 0.025f), gain: 0.5f);
        return ClipMaker.OneShot("turretShot", shot);
    }

    /// <summary>A bright, clean "pew".</summary>
    public static AudioClip BlasterShot()
    {
        var pew = new float[SampleRate.Samples(0.2f)];
        // Pure partials only: at these pitches any richer wave would fold back as whistles.
        var sine = new Oscillator(Waveform.Sine);
        var edge = new Oscillator(Waveform.Sine);
        var fall = new PitchSweep(2600f, 520f, 0.13f);
        for (int i = 0; i < pew.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float pitch = fall.At(t);
            pew[i] = (sine.Next(pitch) + 0.35f * edge.Next(pitch * 2f)) * Envelope.Strike(t, 0.001f, 0.05f);
        }
        return ClipMaker.OneShot("blasterShot", pew);
    }

    /// <summary>A soft, shimmering chord that loops while the healer's beam is on.</summary>
    public static AudioClip HealerBeam()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        // Pairs a whole number of hertz apart (and whole-hertz tremolos) make the loop repeat exactly every 2 s.
        float[] tones = { 523f, 524f, 784f, 786f, 1046f, 1049f };
        float[] gains = { 0.5f, 0.4f, 0.3f, 0.25f, 0.15f, 0.12f };
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float sum = 0f;
            for (int k = 0; k < tones.Length; k++)
                sum += gains[k] * SineTable.Turn(tones[k] * t + 0.1f * k);
            float tremolo = 0.75f + 0.25f * SineTable.Turn(6f * t);
            rendered[i] = sum * tremolo;
        }
        return ClipMaker.Loop("healerBeam", rendered, loop, -20f);
    }

    /// <summary>A blast: a deep boom, a noise burst whose brightness falls away, and debris crackling after.</summary>
    public static AudioClip Explosion()
    {
        const float length = 1.9f;
        float[] boom = SoundParts.Thump(length, new PitchSweep(75f, 28f, 0.6f), 0.35f, attack: 0.004f);
        var blast = new float[SampleRate.Samples(length)];
        var noise = new WhiteNoise(811);
        var darken = new ResonantFilter(FilterMode.LowPass, 6000f, 0.9f);
        var cooling = new PitchSweep(6000f, 250f, 1.2f);
        for (int i = 0; i < blast.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            darken.SetCutoff(cooling.At(t));
            blast[i] = darken.Process(noise.Next()) * Envelope.Strike(t, 0.003f, 0.3f);
        }
        Mixer.Add(blast, boom, gain: 1.4f);
        float[] debris = SoundParts.Crackle(length, 812, 25f, 0.01f, 1500f);
        for (int i = 0; i < debris.Length; i++)
            debris[i] *= Envelope.Decay(SampleRate.Seconds(i) - 0.1f, 0.5f);
        Mixer.Add(blast, debris, gain: 0.6f);
        Mixer.SoftClip(blast, 1.8f);
        Mixer.FadeOut(blast, 0.3f);
        return ClipMaker.OneShot("explosion", blast);
    }
}
