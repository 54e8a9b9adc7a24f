using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World.Terrain;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>
/// The large tables of a removed chunk (its blocks table, its block map, the terrain plan's blocks), kept empty
/// for the next chunk. PERF: each holds 6,240 entries on the large-object heap; a new set at every chunk change
/// brought a full collection every few changes, and a collection inside a build copied everything it had made.
/// </summary>
public static class ChunkTables
{
    private static SceneObject?[,,]? _blocks;
    private static Dictionary<Vec2i, WorldSaveItem>? _map;
    private static BlockTerrain[]? _terrain;

    static ChunkTables()
    {
        GameState.Register(Clear);
    }

    /// <summary>An empty [columns, 3, rows] blocks table: the kept one when it has that size.</summary>
    public static SceneObject?[,,] TakeBlocks(int columns, int rows)
    {
        SceneObject?[,,]? kept = _blocks;
        _blocks = null;
        if (kept != null && kept.GetLength(0) == columns && kept.GetLength(2) == rows)
            return kept;
        return new SceneObject?[columns, 3, rows];
    }

    /// <summary>Keeps a table its chunk no longer uses, emptied, so that it holds no removed object.</summary>
    public static void ReturnBlocks(SceneObject?[,,] blocks)
    {
        Array.Clear(blocks);
        _blocks = blocks;
    }

    /// <summary>An empty block map that already has room for <paramref name="capacity"/> blocks.</summary>
    public static Dictionary<Vec2i, WorldSaveItem> TakeMap(int capacity)
    {
        Dictionary<Vec2i, WorldSaveItem> map = _map ?? new Dictionary<Vec2i, WorldSaveItem>();
        _map = null;
        map.EnsureCapacity(capacity);
        return map;
    }

    public static void ReturnMap(Dictionary<Vec2i, WorldSaveItem> map)
    {
        map.Clear();
        _map = map;
    }

    /// <summary>Room for <paramref name="count"/> blocks of terrain; what it holds is to be overwritten.</summary>
    public static BlockTerrain[] TakeTerrain(int count)
    {
        BlockTerrain[]? kept = _terrain;
        _terrain = null;
        return kept != null && kept.Length == count ? kept : new BlockTerrain[count];
    }

    public static void ReturnTerrain(BlockTerrain[] terrain) => _terrain = terrain;

    private static void Clear()
    {
        _blocks = null;
        _map = null;
        _terrain = null;
    }
}
