using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// A glass bell: FM at an inharmonic ratio, its shimmer fading faster than its long, pure body, plus a quiet
/// partial a little above the octave that gives the glassy ring.
/// </summary>
public sealed class BellInstrument : IInstrument
{
    private const float ModulatorRatio = 3.5f;

    private readonly float _ringSeconds;
    private readonly float _brightness;

    /// <param name="ringSeconds">Time constant of the body of the tone.</param>
    /// <param name="brightness">FM index at the strike (around 1 soft .. 4 bright).</param>
    public BellInstrument(float ringSeconds, float brightness)
    {
        _ringSeconds = ringSeconds;
        _brightness = brightness;
    }

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        float frequency = Pitch.Frequency(pitch);
        // The modulator's own decay is the shimmer fading; it arrives already scaled to radians of phase.
        var modulator = new DampedSine(frequency * ModulatorRatio, _brightness / (2f * MathF.PI), _ringSeconds * 0.25f);
        var glass = new DampedSine(frequency * 2.76f, 0.25f * velocity, _ringSeconds * 0.4f);
        float step = frequency / SampleRate.Hz;
        float phase = 0f;
        float body = velocity;
        float bodyFall = Envelope.DecayPerSample(_ringSeconds);
        // Four time constants: 35 dB down, the rest is left to the reverb.
        int length = Math.Min(target.Length - offset, SampleRate.Samples(_ringSeconds * 4f));
        float fadeRate = 1f / SampleRate.Samples(0.2f);
        for (int i = 0; i < length; i++)
        {
            float edges = MathF.Min(1f, MathF.Min(i * (1f / 60f), (length - i) * fadeRate));
            target[offset + i] += (SineTable.Turn(phase + modulator.Next()) * body + glass.Next()) * edges;
            phase += step;
            if (phase >= 1f)
                phase -= 1f;
            body *= bodyFall;
        }
    }
}
