namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// A state-variable filter (trapezoidal form, stable under fast cutoff sweeps) with a resonance: band pass for
/// noise colours and whooshes, low pass for pads. Q 0.7 is flat; higher values ring at the cutoff.
/// </summary>
public sealed class ResonantFilter : ISampleProcessor
{
    private readonly FilterMode _mode;
    private readonly float _damping;
    private float _a1, _a2, _a3;
    private float _state1, _state2;

    public ResonantFilter(FilterMode mode, float cutoffHz, float q = 0.707f)
    {
        _mode = mode;
        _damping = 1f / MathF.Max(0.1f, q);
        SetCutoff(cutoffHz);
    }

    /// <summary>May be called every sample for sweeps.</summary>
    public void SetCutoff(float cutoffHz)
    {
        float clamped = Math.Clamp(cutoffHz, 5f, SampleRate.Hz * 0.45f);
        float g = MathF.Tan(MathF.PI * clamped / SampleRate.Hz);
        _a1 = 1f / (1f + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        float v3 = input - _state2;
        float band = _a1 * _state1 + _a2 * v3;
        float low = _state2 + _a2 * _state1 + _a3 * v3;
        _state1 = 2f * band - _state1;
        _state2 = 2f * low - _state2;
        return _mode switch
        {
            FilterMode.LowPass => low,
            // Scaled by the damping so the peak of the band stays near unity whatever the Q.
            FilterMode.BandPass => band * _damping,
            _ => input - _damping * band - low,
        };
    }
}
