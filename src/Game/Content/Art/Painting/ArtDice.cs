namespace Botworks.Game.Content.Art.Painting;

/// <summary>A seeded sequence of values for placing details (xorshift); never seeded from the clock.</summary>
public sealed class ArtDice
{
    private uint _state;

    public ArtDice(int seed)
    {
        _state = ArtHash.Hash(seed, 0x51ED, 0x2545) | 1u;
    }

    public uint NextUInt()
    {
        uint s = _state;
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        _state = s;
        return s;
    }

    /// <summary>A value in 0..1 (upper end excluded).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(NextUInt() % (uint)(maxExclusive - min));

    public bool Chance(float probability) => Next01() < probability;
}
