using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>The layers most effects are made of: thumps, coloured noise bursts, metal rings and crackle.</summary>
public static class SoundParts
{
    /// <summary>A sine whose pitch falls along <paramref name="pitch"/>: the body of hits, steps and booms.</summary>
    public static float[] Thump(float seconds, PitchSweep pitch, float decay, float attack = 0.002f)
    {
        var samples = new float[SampleRate.Samples(seconds)];
        var sine = new Oscillator(Waveform.Sine);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            samples[i] = sine.Next(pitch.At(t)) * Envelope.Strike(t, attack, decay);
        }
        return samples;
    }

    /// <summary>Seeded noise through <paramref name="filter"/> in a struck envelope.</summary>
    public static float[] Noise(float seconds, int seed, ISampleProcessor filter, float decay, float attack = 0.002f)
    {
        var samples = new float[SampleRate.Samples(seconds)];
        var noise = new WhiteNoise(seed);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = filter.Process(noise.Next()) * Envelope.Strike(SampleRate.Seconds(i), attack, decay);
        return samples;
    }

    /// <summary>
    /// Partials at <paramref name="ratios"/> × <paramref name="baseHz"/>, the higher ones dying sooner: inharmonic
    /// ratios ring like struck metal, harmonic ones like a mallet on wood.
    /// </summary>
    public static float[] Ring(float seconds, float baseHz, float[] ratios, float[] gains, float decay)
    {
        var samples = new float[SampleRate.Samples(seconds)];
        for (int p = 0; p < ratios.Length; p++)
        {
            var sine = new Oscillator(Waveform.Sine, startPhase: 0.13f * p);
            float frequency = baseHz * ratios[p];
            float partialDecay = decay / MathF.Sqrt(ratios[p]);
            for (int i = 0; i < samples.Length; i++)
                samples[i] += sine.Next(frequency) * gains[p] * Envelope.Strike(SampleRate.Seconds(i), 0.001f, partialDecay);
        }
        return samples;
    }

    /// <summary>Sparse seeded clicks at random times: fire crackle, grains of snow and sand, electric sputter.</summary>
    public static float[] Crackle(float seconds, int seed, float clicksPerSecond, float clickDecay, float colourHz)
    {
        var samples = new float[SampleRate.Samples(seconds)];
        var noise = new WhiteNoise(seed);
        var colour = new ResonantFilter(FilterMode.BandPass, colourHz, 1.2f);
        float chance = clicksPerSecond / SampleRate.Hz;
        float fall = Envelope.DecayPerSample(clickDecay);
        float level = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (noise.NextUnit() < chance)
                level = MathF.Max(level, noise.Range(0.3f, 1f));
            samples[i] = colour.Process(noise.Next() * level);
            level *= fall;
        }
        return samples;
    }

    /// <summary>Adds a layer made by <paramref name="part"/> at each of <paramref name="times"/> (seconds).</summary>
    public static void Repeat(float[] target, float[] part, float[] times, float gain = 1f)
    {
        for (int i = 0; i < times.Length; i++)
            Mixer.Add(target, part, SampleRate.Samples(times[i]), gain);
    }
}
