namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// A sine that dies away exponentially, made by turning a phasor a fixed angle each sample and shrinking it a
/// little: two multiplications per sample, for the many fixed-pitch partials of struck instruments.
/// </summary>
public struct DampedSine
{
    private readonly float _cos;
    private readonly float _sin;
    private float _real;
    private float _imaginary;

    /// <param name="timeConstant">Seconds until the level falls to e⁻¹.</param>
    public DampedSine(float frequency, float amplitude, float timeConstant)
    {
        float shrink = Envelope.DecayPerSample(timeConstant);
        float angle = 2f * MathF.PI * frequency / SampleRate.Hz;
        _cos = MathF.Cos(angle) * shrink;
        _sin = MathF.Sin(angle) * shrink;
        _real = amplitude;
        _imaginary = 0f;
    }

    /// <summary>The next sample; starts at a zero crossing.</summary>
    public float Next()
    {
        float value = _imaginary;
        float real = _real * _cos - _imaginary * _sin;
        _imaginary = _real * _sin + _imaginary * _cos;
        _real = real;
        return value;
    }
}
