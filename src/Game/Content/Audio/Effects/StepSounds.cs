using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>Footsteps by ground kind (a few variants each, picked at random) and the steps of walking machines.</summary>
public static class StepSounds
{
    private const int Variants = 3;

    // Steps repeat several times a second under everything else, so they sit well below the one-shots.
    private const float StepPeakDb = -6f;

    /// <summary>A soft, crunchy noise burst with a faint thud under it.</summary>
    public static AudioClip[] Sand() => Build("footstepsSand", SandStep);

    /// <summary>Brighter and more granular than sand: heel then toe, each a burst of tiny crackles.</summary>
    public static AudioClip[] Snow() => Build("footstepsSnow", SnowStep);

    /// <summary>A dull thud on firm ground.</summary>
    public static AudioClip[] Plain() => Build("footstepsPlain", PlainStep);

    /// <summary>Heavy metal feet: a low knock and a dark clang.</summary>
    public static AudioClip EnemyStep()
    {
        float[] step = SoundParts.Thump(0.22f, new PitchSweep(140f, 70f, 0.05f), 0.045f);
        Mixer.Add(step, SoundParts.Ring(0.22f, 410f, new[] { 1f, 2.32f, 3.86f, 5.4f }, new[] { 0.5f, 0.35f, 0.25f, 0.12f }, 0.07f), gain: 0.8f);
        Mixer.Add(step, SoundParts.Noise(0.05f, 71, new ResonantFilter(FilterMode.BandPass, 1800f, 1.5f), 0.008f), gain: 0.5f);
        return ClipMaker.OneShot("enemySteps", step, StepPeakDb);
    }

    /// <summary>Light, quick taps of a small robot with the chirp of a servo.</summary>
    public static AudioClip RobotStep()
    {
        float[] step = SoundParts.Ring(0.16f, 1320f, new[] { 1f, 1.73f, 2.61f }, new[] { 0.45f, 0.3f, 0.2f }, 0.03f);
        Mixer.Add(step, SoundParts.Thump(0.08f, new PitchSweep(320f, 200f, 0.03f), 0.018f), gain: 0.5f);
        float[] servo = new float[SampleRate.Samples(0.16f)];
        var whine = new Oscillator(Waveform.Triangle);
        var sweep = new PitchSweep(900f, 1400f, 0.09f);
        for (int i = 0; i < servo.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            servo[i] = whine.Next(sweep.At(t - 0.03f)) * Envelope.Swell(t - 0.03f, 0.03f, 0.11f) * 0.12f;
        }
        Mixer.Add(step, servo);
        return ClipMaker.OneShot("robotSteps", step, StepPeakDb);
    }

    private static AudioClip[] Build(string name, Func<int, float[]> variant)
    {
        var clips = new AudioClip[Variants];
        for (int v = 0; v < Variants; v++)
            clips[v] = ClipMaker.OneShot(name + (v + 1), variant(v), StepPeakDb);
        return clips;
    }

    private static float[] SandStep(int variant)
    {
        float colour = 1400f + 250f * variant;
        float[] step = SoundParts.Noise(0.2f, 101 + variant, new ResonantFilter(FilterMode.BandPass, colour, 0.8f), 0.05f, attack: 0.012f);
        Mixer.Add(step, SoundParts.Crackle(0.2f, 111 + variant, 500f, 0.004f, colour * 1.6f), gain: 0.6f);
        Mixer.Add(step, SoundParts.Thump(0.12f, new PitchSweep(110f, 70f, 0.04f), 0.03f, attack: 0.006f), gain: 0.35f);
        // Sand muffles: no hiss above a few kilohertz.
        Mixer.Filter(step, new ResonantFilter(FilterMode.LowPass, 3200f + 300f * variant, 0.7f));
        Mixer.FadeOut(step, 0.06f);
        return step;
    }

    private static float[] SnowStep(int variant)
    {
        var step = new float[SampleRate.Samples(0.26f)];
        float toe = 0.07f + 0.01f * variant;
        for (int part = 0; part < 2; part++)
        {
            int seed = 201 + 10 * variant + part;
            float[] crunch = SoundParts.Crackle(0.16f, seed, 2600f, 0.0025f, 3200f + 400f * variant);
            Mixer.Add(crunch, SoundParts.Noise(0.16f, seed + 5, new OnePoleHighPass(2500f), 0.035f, attack: 0.01f), gain: 0.1f);
            Mixer.Filter(crunch, new OnePoleLowPass(8000f));
            Mixer.FadeOut(crunch, 0.05f);
            Mixer.Add(step, crunch, SampleRate.Samples(part * toe), part == 0 ? 1f : 0.7f);
        }
        return step;
    }

    private static float[] PlainStep(int variant)
    {
        float[] step = SoundParts.Thump(0.16f, new PitchSweep(120f + 12f * variant, 62f, 0.05f), 0.035f, attack: 0.004f);
        Mixer.Add(step, SoundParts.Noise(0.1f, 301 + variant, new OnePoleLowPass(500f + 80f * variant), 0.02f), gain: 0.7f);
        return step;
    }
}
