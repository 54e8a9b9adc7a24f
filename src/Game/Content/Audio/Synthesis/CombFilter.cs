namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// A feedback delay with a damped (darkening) feedback path: the building block of the reverb, and on its own an
/// echo that repeats the input every delay, each repeat softer and duller.
/// </summary>
public sealed class CombFilter : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _damping;
    private float _filtered;
    private int _position;

    public CombFilter(int delaySamples, float feedback, float damping)
    {
        _line = new float[Math.Max(1, delaySamples)];
        _feedback = feedback;
        _damping = Math.Clamp(damping, 0f, 0.99f);
    }

    /// <summary>The feedback that makes a delay of <paramref name="delaySamples"/> fall by 60 dB in <paramref name="decaySeconds"/>.</summary>
    public static float FeedbackFor(int delaySamples, float decaySeconds) =>
        MathF.Pow(10f, -3f * delaySamples / (decaySeconds * SampleRate.Hz));

    /// <summary>Returns the delayed signal (without the dry input).</summary>
    public float Process(float input)
    {
        float delayed = _line[_position];
        _filtered = delayed * (1f - _damping) + _filtered * _damping;
        _line[_position] = input + _filtered * _feedback;
        if (++_position == _line.Length)
            _position = 0;
        return delayed;
    }
}
