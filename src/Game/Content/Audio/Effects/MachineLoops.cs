using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>
/// Working sounds of the processing machines, seamless loops of one to three seconds. Tones and rhythms are
/// chosen to repeat a whole number of times per loop, so only their noise has to blend across the seam.
/// </summary>
public static class MachineLoops
{
    /// <summary>A whirring drum motor with water swishing round twice a loop.</summary>
    public static AudioClip Cleaner()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        var motor = new Oscillator(Waveform.Saw);
        var whir = new Oscillator(Waveform.Triangle);
        var motorTone = new OnePoleLowPass(700f);
        var noise = new WhiteNoise(601);
        var swish = new ResonantFilter(FilterMode.BandPass, 800f, 1.1f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float wobble = 1f + 0.15f * SineTable.Turn(4f * t);
            float hum = motorTone.Process(motor.Next(96f)) * 0.35f * wobble + whir.Next(480f) * 0.08f;
            float slosh = 0.5f - 0.5f * SineTable.Turn(t + 0.25f);
            swish.SetCutoff(600f + 900f * slosh);
            rendered[i] = hum + swish.Process(noise.Next()) * (0.6f + 2.4f * slosh * slosh);
        }
        return ClipMaker.Loop("cleanerLoop", rendered, loop);
    }

    /// <summary>A roaring fire: a breathing low rumble with crackles and an occasional loud pop.</summary>
    public static AudioClip Forge()
    {
        const float loop = 3f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        float seconds = SampleRate.Seconds(rendered.Length);
        var noise = new WhiteNoise(611);
        var roar = new ResonantFilter(FilterMode.LowPass, 380f, 0.9f);
        var body = new ResonantFilter(FilterMode.BandPass, 160f, 1.3f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float breath = 1f + 0.3f * SineTable.Turn(t / loop) + 0.2f * SineTable.Turn(2f * t / loop + 0.3f);
            float x = noise.Next();
            rendered[i] = (roar.Process(x) * 0.9f + body.Process(x) * 0.6f) * breath;
        }
        Mixer.Add(rendered, SoundParts.Crackle(seconds, 612, 16f, 0.006f, 2600f), gain: 0.9f);
        Mixer.Add(rendered, SoundParts.Crackle(seconds, 613, 2.5f, 0.018f, 900f), gain: 1.2f);
        return ClipMaker.Loop("forgeLoop", rendered, loop);
    }

    /// <summary>A heavy stamp, then the hiss of the pneumatics lifting the ram.</summary>
    public static AudioClip Press()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        float[] stamp = SoundParts.Thump(0.45f, new PitchSweep(95f, 45f, 0.1f), 0.1f);
        Mixer.Add(stamp, SoundParts.Noise(0.1f, 621, new ResonantFilter(FilterMode.BandPass, 700f, 1f), 0.02f), gain: 0.8f);
        Mixer.Add(stamp, SoundParts.Ring(0.3f, 520f, new[] { 1f, 2.76f, 4.3f }, new[] { 0.2f, 0.12f, 0.06f }, 0.08f));
        float[] hiss = new float[SampleRate.Samples(0.6f)];
        var noise = new WhiteNoise(622);
        var colour = new ResonantFilter(FilterMode.HighPass, 2800f);
        for (int i = 0; i < hiss.Length; i++)
            hiss[i] = colour.Process(noise.Next()) * Envelope.Swell(SampleRate.Seconds(i), 0.06f, 0.6f);
        SoundParts.Repeat(rendered, stamp, new[] { 0.1f, 2.1f });
        SoundParts.Repeat(rendered, hiss, new[] { 0.85f }, 0.35f);
        return ClipMaker.Loop("pressLoop", rendered, loop);
    }

    /// <summary>A buzzing blade whine with the rasp of teeth and a cut that swells and eases.</summary>
    public static AudioClip Saw()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        var blade = new Oscillator(Waveform.Saw);
        var whine = new ResonantFilter(FilterMode.BandPass, 1800f, 5f);
        var bodyTone = new OnePoleLowPass(900f);
        var noise = new WhiteNoise(631);
        var cut = new ResonantFilter(FilterMode.BandPass, 3200f, 1.2f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float teeth = 0.75f + 0.25f * SineTable.Turn(60f * t);
            float buzz = blade.Next(180f);
            float load = 0.5f - 0.5f * SineTable.Turn(t / loop + 0.25f);
            rendered[i] = (whine.Process(buzz) * 2f + bodyTone.Process(buzz) * 0.3f) * teeth
                + cut.Process(noise.Next()) * (0.1f + 0.35f * load);
        }
        return ClipMaker.Loop("sawLoop", rendered, loop);
    }

    /// <summary>A grinding rumble: a deep engine pulse under a gritty, uneven scrape.</summary>
    public static AudioClip Drill()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        var engine = new Oscillator(Waveform.Pulse, pulseWidth: 0.3f);
        var engineTone = new OnePoleLowPass(150f);
        var noise = new WhiteNoise(641);
        var rumble = new ResonantFilter(FilterMode.LowPass, 140f, 1f);
        var grind = new ResonantFilter(FilterMode.BandPass, 750f, 1.4f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float x = noise.Next();
            float bite = MathF.Abs(SineTable.Turn(6f * t) + 0.6f * SineTable.Turn(9f * t + 0.2f));
            rendered[i] = engineTone.Process(engine.Next(45f)) * 0.12f + rumble.Process(x) * 2.5f + grind.Process(x) * 2.5f * bite;
        }
        Mixer.Add(rendered, SoundParts.Crackle(SampleRate.Seconds(rendered.Length), 642, 30f, 0.004f, 1800f), gain: 0.4f);
        return ClipMaker.Loop("drillLoop", rendered, loop);
    }

    /// <summary>An arm at work: servo glides out and back, the clicks of grippers and a soft pneumatic puff.</summary>
    public static AudioClip Assembler()
    {
        const float loop = 3f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        var servo = new Oscillator(Waveform.Triangle);
        var hum = new Oscillator(Waveform.Sine);
        var outward = new PitchSweep(300f, 520f, 0.5f);
        var back = new PitchSweep(520f, 300f, 0.45f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i) % loop;
            float glide = t < 1.3f ? outward.At(t - 0.2f) : back.At(t - 1.5f);
            float servoLevel = Envelope.Swell(t - 0.2f, 0.1f, 0.55f) + Envelope.Swell(t - 1.5f, 0.1f, 0.5f);
            rendered[i] = servo.Next(glide) * 0.18f * servoLevel + hum.Next(100f) * 0.06f;
        }
        float[] click = SoundParts.Noise(0.04f, 651, new ResonantFilter(FilterMode.BandPass, 2900f, 2.5f), 0.005f, attack: 0.0005f);
        Mixer.Add(click, SoundParts.Ring(0.04f, 1500f, new[] { 1f, 2.4f }, new[] { 0.3f, 0.12f }, 0.01f));
        float[] clack = SoundParts.Noise(0.06f, 652, new ResonantFilter(FilterMode.BandPass, 1300f, 2f), 0.01f, attack: 0.0005f);
        SoundParts.Repeat(rendered, click, new[] { 0.05f, 0.8f, 0.95f, 2.05f, 2.3f, 3.05f });
        SoundParts.Repeat(rendered, clack, new[] { 1.4f, 2.5f }, 0.8f);
        float[] puff = SoundParts.Noise(0.25f, 653, new ResonantFilter(FilterMode.BandPass, 2500f, 0.8f), 0.06f, attack: 0.02f);
        SoundParts.Repeat(rendered, puff, new[] { 2.6f }, 0.15f);
        return ClipMaker.Loop("assemblerLoop", rendered, loop);
    }

    /// <summary>A low mains-like hum rich in harmonics, slowly beating, with the soft chug of burning fuel.</summary>
    public static AudioClip Generator()
    {
        const float loop = 2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        float[] harmonics = { 1f, 0.55f, 0.4f, 0.22f, 0.14f, 0.09f };
        var noise = new WhiteNoise(661);
        var chugTone = new OnePoleLowPass(220f);
        for (int i = 0; i < rendered.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float sum = 0f;
            for (int h = 0; h < harmonics.Length; h++)
            {
                // Each harmonic beats against a twin half a hertz away: a slow swirl that repeats every 2 s.
                float frequency = 55f * (h + 1);
                sum += harmonics[h] * (SineTable.Turn(frequency * t) + 0.5f * SineTable.Turn((frequency + 0.5f) * t + 0.1f * h));
            }
            float chug = 0.6f + 0.4f * SineTable.Turn(4f * t);
            rendered[i] = sum * 0.3f + chugTone.Process(noise.Next()) * chug * 0.8f;
        }
        return ClipMaker.Loop("generatorLoop", rendered, loop);
    }
}
