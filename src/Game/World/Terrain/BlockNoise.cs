using Botworks.Platform.Maths;

namespace Botworks.Game.World.Terrain;

/// <summary>
/// The noise values of one block position. Every value is a pure function of the position and the seed,
/// so a block comes out the same in its own chunk and in a neighbour's gray margin.
/// </summary>
public readonly struct BlockNoise
{
    private readonly Vec2 _position;
    private readonly int _seed;

    public BlockNoise(Vec2 position, int seed)
    {
        _position = position;
        _seed = seed;
    }

    public Vec2 position => _position;

    /// <summary>An integer from −10 to 10.</summary>
    public int N(int seedPlus, float frequency) => Steps(ChunkCtrl.GetNoise0_1(_position, frequency, 1f, 1, 1f, 1f, unchecked(_seed + seedPlus), 1f));

    /// <summary>Like <see cref="N"/> at seven tenths of the height: from −10 to 4.</summary>
    public int N7(int seedPlus, float frequency) => Steps(ChunkCtrl.GetNoise0_1(_position, frequency, 1f, 1, 1f, 1f, unchecked(_seed + seedPlus), 0.7f));

    /// <summary>Two octaves at one point (the lacunarity is 1), the second at three tenths.</summary>
    public int N13(int seedPlus, float frequency) => Steps(ChunkCtrl.GetNoise0_1(_position, frequency, 1f, 2, 0.3f, 1f, unchecked(_seed + seedPlus), 1f));

    /// <summary>The variant value of most objects.</summary>
    public float m => ChunkCtrl.GetNoise0_1(_position, 0.6f, 1f, 1, 1f, 1f, unchecked(_seed + 320), 1f);

    /// <summary>The variant value of grasses and stones.</summary>
    public float g => ChunkCtrl.GetNoise0_1(_position, 1.2f, 1f, 1, 1f, 1f, unchecked(_seed + 320), 1f);

    /// <summary>The crop kind value, 0..6.</summary>
    public int CropIndex()
    {
        float value = ChunkCtrl.GetNoise0_1(_position, 1.2f, 1f, 1, 1f, 1f, unchecked(_seed + 532), 1f);
        return Math.Clamp((int)MathF.Floor(value * 7f), 0, 6);
    }

    private static int Steps(float value) => (int)MathF.Ceiling((value - 0.5f) * 20f);
}
