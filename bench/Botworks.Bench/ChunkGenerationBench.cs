using BenchmarkDotNet.Attributes;
using Botworks.Game.World;
using Botworks.Platform.Scenes;
using Botworks.Platform.Timing;

namespace Botworks.Bench;

/// <summary>
/// One 60 × 104-block chunk generated with its objects at once, nothing drawn, after a chunk was removed (its
/// plain blocks, its tables and the path grid are waiting to be reused); a chunk change does the same work over
/// the frames of its pause. Goal: ≤ 15 ms median, ≤ 4 MB per chunk.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ChunkGenerationBench
{
    /// <summary>The start chunk of each start biome: desert, arctic, grassland, jungle.</summary>
    [Params(0, 1, 2, 3)]
    public int quarterTurn;

    private Scene _scene = null!;
    private GeneratorCtrl _generator = null!;

    [GlobalSetup]
    public void Setup() => _generator = BenchWorld.Generator(quarterTurn, out _scene);

    [Benchmark]
    public int GenerateChunk()
    {
        _generator.SpawnChunksInDimensions();
        return GeneratorCtrl.currentChunk!.chunkDataDict.Count;
    }

    /// <summary>The old chunk goes at the end of a frame with a fixed step, as at a chunk change; not part of the measure.</summary>
    [IterationCleanup]
    public void RemoveChunk()
    {
        _generator.DestroyChunks();
        _scene.Step(Clock.FixedStep);
    }
}
