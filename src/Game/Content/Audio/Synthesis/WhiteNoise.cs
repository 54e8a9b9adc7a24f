namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift32): the same seed gives the same samples on every machine and run.</summary>
public sealed class WhiteNoise
{
    private uint _state;

    public WhiteNoise(int seed)
    {
        // Spread small seeds so neighbouring seeds do not start alike; zero would stick.
        _state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (_state == 0)
            _state = 1;
        for (int i = 0; i < 4; i++)
            NextBits();
    }

    /// <summary>Uniform in −1..1.</summary>
    public float Next() => NextBits() * (2f / uint.MaxValue) - 1f;

    /// <summary>Uniform in 0..1, for random times and pitches.</summary>
    public float NextUnit() => NextBits() * (1f / uint.MaxValue);

    public float Range(float min, float max) => min + (max - min) * NextUnit();

    private uint NextBits()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }
}
