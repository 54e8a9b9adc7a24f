using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>The last steps every sound takes before it becomes a clip: clean edges and a set level.</summary>
public static class ClipMaker
{
    /// <summary>Peak of one-shot effects, dBFS.</summary>
    public const float OneShotPeakDb = -1f;

    /// <summary>Average loudness of machine loops: they run for minutes beside one another, so they sit low.</summary>
    public const float MachineLoopRmsDb = -22f;

    /// <summary>No loop peaks above this, however loud it is set.</summary>
    private const float LoopCeilingDb = -3f;

    /// <summary>How far past its length a loop is rendered, for the blend across its seam.</summary>
    public const float LoopBlendSeconds = 0.2f;

    private const float EdgeSeconds = 0.003f;

    /// <summary>An empty buffer for a loop of <paramref name="loopSeconds"/>, blend included.</summary>
    public static float[] LoopBuffer(float loopSeconds) => new float[SampleRate.Samples(loopSeconds + LoopBlendSeconds)];

    /// <summary>A sound heard once: starts and ends at silence, peak at <paramref name="peakDb"/>.</summary>
    public static AudioClip OneShot(string name, float[] samples, float peakDb = OneShotPeakDb)
    {
        Mixer.FadeIn(samples, EdgeSeconds);
        Mixer.FadeOut(samples, EdgeSeconds);
        RoundPeaks(samples);
        Mixer.NormalizePeak(samples, peakDb);
        return new AudioClip(name, samples, SampleRate.Hz);
    }

    /// <summary>
    /// A loop rendered <paramref name="loopSeconds"/> plus a tail; the tail is blended into the start. Loops are
    /// levelled by average loudness (<paramref name="rmsDb"/>), as they are heard as a steady sound.
    /// </summary>
    public static AudioClip Loop(string name, float[] rendered, float loopSeconds, float rmsDb = MachineLoopRmsDb)
    {
        float[] loop = LoopSeam.Crossfade(rendered, SampleRate.Samples(loopSeconds));
        RoundPeaks(loop);
        Mixer.NormalizeLoudness(loop, rmsDb, LoopCeilingDb);
        return new AudioClip(name, loop, SampleRate.Hz);
    }

    // Brought to full scale first, so the soft clip only rounds the highest peaks the same way for every sound,
    // whatever level its layers were mixed at.
    private static void RoundPeaks(float[] samples)
    {
        Mixer.NormalizePeak(samples, 0f);
        Mixer.SoftClip(samples);
    }
}
