namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave low pass: takes the edge off bright waves and noise.</summary>
public sealed class OnePoleLowPass : ISampleProcessor
{
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(float cutoffHz) => SetCutoff(cutoffHz);

    /// <summary>May be called every sample for sweeps.</summary>
    public void SetCutoff(float cutoffHz)
    {
        float clamped = Math.Clamp(cutoffHz, 1f, SampleRate.Hz * 0.45f);
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * clamped / SampleRate.Hz);
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
