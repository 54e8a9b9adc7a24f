namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>A Schroeder all-pass: smears echoes in time without colouring them, so the reverb sounds dense.</summary>
public sealed class AllPassFilter : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _gain;
    private int _position;

    public AllPassFilter(int delaySamples, float gain = 0.5f)
    {
        _line = new float[Math.Max(1, delaySamples)];
        _gain = gain;
    }

    public float Process(float input)
    {
        float delayed = _line[_position];
        _line[_position] = input + delayed * _gain;
        if (++_position == _line.Length)
            _position = 0;
        return delayed - input * _gain;
    }
}
