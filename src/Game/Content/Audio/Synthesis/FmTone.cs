namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// Two-operator FM: a sine modulator bends the phase of a sine carrier. A whole-number ratio gives a harmonic
/// tone, a ratio such as 3.5 a bell or glass; the index (0 pure .. 5 bright) sets how rich it is.
/// </summary>
public sealed class FmTone
{
    private readonly float _ratio;
    private float _carrierPhase;
    private float _modulatorPhase;

    public FmTone(float ratio) => _ratio = ratio;

    public float Next(float carrierHz, float index)
    {
        float modulator = SineTable.Turn(_modulatorPhase);
        float value = SineTable.Turn(_carrierPhase + index * modulator * (1f / (2f * MathF.PI)));
        _carrierPhase = Wrap(_carrierPhase + carrierHz / SampleRate.Hz);
        _modulatorPhase = Wrap(_modulatorPhase + carrierHz * _ratio / SampleRate.Hz);
        return value;
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;
}
