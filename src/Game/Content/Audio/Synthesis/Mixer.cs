namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>Whole-buffer operations: summing layers, soft clipping and levels.</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>, cutting what falls outside.</summary>
    public static void Add(float[] target, float[] source, int offset = 0, float gain = 1f)
    {
        int from = Math.Max(0, -offset);
        int to = Math.Min(source.Length, target.Length - offset);
        for (int i = from; i < to; i++)
            target[offset + i] += source[i] * gain;
    }

    /// <summary>
    /// Rounds off peaks instead of cutting them: near-linear at low levels, never past ±1.
    /// <paramref name="drive"/> above 1 saturates more (for explosions and thumps).
    /// </summary>
    public static void SoftClip(float[] buffer, float drive = 1f)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = Saturate(buffer[i] * drive);
    }

    /// <summary>Scales the buffer so its highest peak sits at <paramref name="peakDb"/> dBFS (−1 leaves a little headroom).</summary>
    public static void NormalizePeak(float[] buffer, float peakDb = -1f)
    {
        float peak = Peak(buffer);
        if (peak <= 0f)
            return;
        Scale(buffer, Decibels.ToGain(peakDb) / peak);
    }

    /// <summary>
    /// Sets the average loudness (RMS) to <paramref name="rmsDb"/> dBFS for long, dense sounds such as music, but
    /// never lets a peak rise above <paramref name="ceilingDb"/>.
    /// </summary>
    public static void NormalizeLoudness(float[] buffer, float rmsDb, float ceilingDb = -1f)
    {
        float rms = Rms(buffer);
        float peak = Peak(buffer);
        if (rms <= 0f)
            return;
        float gain = MathF.Min(Decibels.ToGain(rmsDb) / rms, Decibels.ToGain(ceilingDb) / peak);
        Scale(buffer, gain);
    }

    /// <summary>Runs the whole buffer through <paramref name="processor"/> in place.</summary>
    public static void Filter(float[] buffer, ISampleProcessor processor)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = processor.Process(buffer[i]);
    }

    /// <summary>A linear fade from silence over the first <paramref name="seconds"/>.</summary>
    public static void FadeIn(float[] buffer, float seconds)
    {
        int fade = Math.Min(buffer.Length, SampleRate.Samples(seconds));
        for (int i = 0; i < fade; i++)
            buffer[i] *= i / (float)fade;
    }

    /// <summary>A linear fade to silence over the last <paramref name="seconds"/>, so bursts do not stop dead.</summary>
    public static void FadeOut(float[] buffer, float seconds)
    {
        int fade = Math.Min(buffer.Length, SampleRate.Samples(seconds));
        int start = buffer.Length - fade;
        for (int i = 0; i < fade; i++)
            buffer[start + i] *= 1f - (i + 1) / (float)fade;
    }

    public static void Scale(float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }

    public static float Peak(float[] buffer)
    {
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
            peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        return peak;
    }

    public static float Rms(float[] buffer)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
            sum += buffer[i] * buffer[i];
        return buffer.Length == 0 ? 0f : (float)Math.Sqrt(sum / buffer.Length);
    }

    // A rational tanh: smooth, odd, and exactly ±1 at ±3 and beyond.
    private static float Saturate(float x)
    {
        if (x >= 3f)
            return 1f;
        if (x <= -3f)
            return -1f;
        float square = x * x;
        return x * (27f + square) / (27f + 9f * square);
    }
}
