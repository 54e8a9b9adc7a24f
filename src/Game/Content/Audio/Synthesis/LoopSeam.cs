namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>Turns a rendering that runs past its loop length into a clip that repeats without a click.</summary>
public static class LoopSeam
{
    /// <summary>
    /// For sound rendered <paramref name="loopLength"/> samples plus a little more: the extra samples (what would
    /// follow the loop's end) are faded into the loop's start, so the last sample leads straight into the first.
    /// Periodic parts pass unchanged; noise and free-running parts blend across the seam.
    /// </summary>
    public static float[] Crossfade(float[] rendered, int loopLength)
    {
        int fade = rendered.Length - loopLength;
        if (fade <= 0 || fade > loopLength)
            throw new ArgumentException("Render between one and two loop lengths.", nameof(rendered));
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (int i = 0; i < fade; i++)
        {
            float blend = (i + 0.5f) / fade;
            loop[i] = rendered[i] * blend + rendered[loopLength + i] * (1f - blend);
        }
        return loop;
    }

    /// <summary>
    /// For music: what rings past the loop's end (last notes, their release) is added onto the start, exactly as it
    /// would overlap there when the loop plays again.
    /// </summary>
    public static float[] FoldTail(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < rendered.Length; i++)
            loop[i % loopLength] += rendered[i];
        return loop;
    }

    /// <summary>
    /// Runs a periodic signal through <paramref name="processor"/> as if it had always been looping: the last
    /// <paramref name="memorySeconds"/> of the loop (how long the processor keeps hearing its input: a reverb's
    /// decay, an echo's repeats) warm it up as the previous round would, then the whole loop is kept.
    /// </summary>
    public static float[] ProcessLooped(float[] loop, ISampleProcessor processor, float memorySeconds)
    {
        // Rounds as many as it takes, ending on the loop's last sample.
        int warmUp = SampleRate.Samples(memorySeconds);
        int start = (loop.Length - warmUp % loop.Length) % loop.Length;
        for (int i = 0; i < warmUp; i++)
            processor.Process(loop[(start + i) % loop.Length]);
        var output = new float[loop.Length];
        for (int i = 0; i < loop.Length; i++)
            output[i] = processor.Process(loop[i]);
        return output;
    }
}
