using BenchmarkDotNet.Attributes;
using Botworks.Game.Combat;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// The path grid of one generated 60 × 104-block chunk (151 × 92 nodes). Goals: a search that uses all 352
/// expansions ≤ 40 µs and 0 B; a full refresh ≤ 2 ms; an area refresh ≤ 50 µs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PathGridBench
{
    private readonly List<Vec3> _path = new();
    private Scene _scene = null!;
    private ChunkCtrl _chunk = null!;
    private Grid _open = null!;
    private Grid _walled = null!;
    private Vec2 _middle;

    [GlobalSetup]
    public void Setup()
    {
        GeneratorCtrl generator = BenchWorld.Generator(2, out _scene);
        generator.SpawnChunksInDimensions();
        _chunk = GeneratorCtrl.currentChunk!;
        _middle = (Vec2)_chunk.transform.position + new Vec2(48f, 29f);
        _open = OpenGround(wallRow: -1);
        _walled = OpenGround(wallRow: 46);
    }

    /// <summary>Open ground and a blocked target: the frontier grows widest before the search gives up.</summary>
    [Benchmark]
    public int FindPathGivingUpInTheOpen() =>
        PathFinder.FindPath(_open, new Point(20, 20), new Point(140, 80), false, _path).Count;

    /// <summary>A wall across nearly the whole chunk between start and target: the greedy search gives up along it.</summary>
    [Benchmark]
    public int FindPathGivingUpAtAWall() =>
        PathFinder.FindPath(_walled, new Point(75, 20), new Point(75, 80), false, _path).Count;

    [Benchmark]
    public void FullRefresh() => _chunk.RecalculatePathfindingGrid();

    [Benchmark]
    public void AreaRefresh() => _chunk.RecalculatePathfindingGridInArea(_middle);

    // Every node walkable at price 0 as on the world grid, the far target blocked, and optionally a wall
    // from the left edge to 10 nodes short of the right one.
    private static Grid OpenGround(int wallRow)
    {
        const int width = 151, height = 92;
        var walkable = new bool[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                walkable[x, y] = y != wallRow || x >= width - 10;
        var grid = new Grid(width, height, walkable);
        foreach (Node node in grid.nodes)
            node.price = 0f;
        if (wallRow < 0)
            grid.nodes[140, 80].walkable = false;
        return grid;
    }
}
