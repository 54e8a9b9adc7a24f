namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// A phase-continuous oscillator whose frequency may change every sample (sweeps, vibrato). Saw and pulse are
/// band-limited with polyBLEP corrections so high notes do not alias into a harsh fizz.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform _shape;
    private readonly float _pulseWidth;
    private float _phase;

    public Oscillator(Waveform shape, float startPhase = 0f, float pulseWidth = 0.5f)
    {
        _shape = shape;
        _phase = startPhase - MathF.Floor(startPhase);
        _pulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
    }

    /// <summary>The next sample in −1..1 at <paramref name="frequency"/> Hz.</summary>
    public float Next(float frequency)
    {
        float step = frequency * (1f / SampleRate.Hz);
        float phase = _phase;
        float value = _shape switch
        {
            Waveform.Sine => SineTable.Turn(phase),
            Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, step),
            _ => Pulse(phase, step),
        };
        _phase += step;
        if (_phase >= 1f)
            _phase -= 1f;
        else if (_phase < 0f)
            _phase += 1f;
        return value;
    }

    private float Pulse(float phase, float step)
    {
        float value = phase < _pulseWidth ? 1f : -1f;
        float falling = phase - _pulseWidth;
        return value + PolyBlep(phase, step) - PolyBlep(falling - MathF.Floor(falling), step);
    }

    // Smooths the jump of a discontinuity at phase 0 over one sample on either side.
    private static float PolyBlep(float phase, float step)
    {
        if (step <= 0f)
            return 0f;
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
