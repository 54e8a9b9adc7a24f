using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// Dice thrown from the seed and a block position: generation gets its "random" stocks and ground pictures
/// from here, so a chunk built twice from one seed is the same chunk. Each use throws from its own stream,
/// so what one use draws tells nothing about what another draws at the same block.
/// </summary>
public struct BlockDice
{
    /// <summary>The ground picture of a block.</summary>
    public const ulong GroundPictureStream = 0;

    /// <summary>The stocks of an object that generation placed.</summary>
    public const ulong StockStream = 1;

    private ulong _state;

    public BlockDice(int seed, Vec2 position, ulong stream)
    {
        // Positions on the lattice are exact to a hundredth, which keeps neighbouring chunks in step.
        ulong x = (uint)Numbers.RoundToInt(position.x * 100f);
        ulong y = (uint)Numbers.RoundToInt(position.y * 100f);
        _state = ((ulong)(uint)seed << 32 | x) ^ (y * 0x9E3779B97F4A7C15UL);
        // Mixed in, not added: states one step apart would give streams that are one throw apart.
        if (stream != GroundPictureStream)
            _state ^= Mix(stream * 0xD1B54A32D192ED03UL);
    }

    /// <summary>A uniform integer from <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(((NextUInt()) * span) >> 32));
    }

    private uint NextUInt()
    {
        // SplitMix64: one multiply-xorshift step per throw is plenty for picking pictures and stocks.
        _state += 0x9E3779B97F4A7C15UL;
        return (uint)(Mix(_state) >> 32);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
