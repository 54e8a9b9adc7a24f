namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>Simple shapes over time for one-shot sounds.</summary>
public static class Envelope
{
    /// <summary>Exponential fall, e⁻¹ after <paramref name="timeConstant"/> seconds; 0 before time 0.</summary>
    public static float Decay(float time, float timeConstant) =>
        time < 0f ? 0f : MathF.Exp(-time / timeConstant);

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential fall: a struck or plucked shape.</summary>
    public static float Strike(float time, float attack, float timeConstant)
    {
        if (time < 0f)
            return 0f;
        if (time < attack)
            return time / attack;
        return MathF.Exp(-(time - attack) / timeConstant);
    }

    /// <summary>A smooth hump from 0 up to 1 at <paramref name="peak"/> seconds and back to 0 at <paramref name="length"/>.</summary>
    public static float Swell(float time, float peak, float length)
    {
        if (time <= 0f || time >= length)
            return 0f;
        float phase = time < peak ? time / peak : 1f - (time - peak) / (length - peak);
        return phase * phase * (3f - 2f * phase);
    }

    /// <summary>The multiplier per sample of an exponential fall with <paramref name="timeConstant"/> seconds, for loops that keep a level.</summary>
    public static float DecayPerSample(float timeConstant) => MathF.Exp(-1f / (timeConstant * SampleRate.Hz));
}
