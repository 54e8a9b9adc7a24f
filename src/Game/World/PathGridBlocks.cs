using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// The block under each node of the path grid, remembered between area refreshes. Every destruction refreshes a
/// square of about 120 nodes (twice when garbage stays), and finding each node's block in the chunk's map again
/// was most of that work. Whatever can change which block lies under a node (a block entering the chunk's map,
/// the map taken or given back, nodes reset or moved) calls <see cref="Forget"/>.
/// </summary>
internal static class PathGridBlocks
{
    private static BlockCtrl?[] _blocks = Array.Empty<BlockCtrl?>();
    private static int[] _stamps = Array.Empty<int>();
    private static Grid? _grid;
    private static ChunkCtrl? _chunk;
    private static int _stamp = 1;

    static PathGridBlocks()
    {
        GameState.Register(Clear);
    }

    public static void Forget() => _stamp++;

    /// <summary>The block at the node's world position in the chunk's map, or none.</summary>
    public static BlockCtrl? Under(ChunkCtrl chunk, Grid grid, Node node)
    {
        if (!ReferenceEquals(grid, _grid) || !ReferenceEquals(chunk, _chunk))
            Track(chunk, grid);
        int i = node.index;
        if (_stamps[i] == _stamp)
            return _blocks[i];
        ChunkCtrl.LatticeKeysAt(node.worldPos, out Vec2i even, out Vec2i odd);
        BlockCtrl? block = PathGridRefresh.BlockOf(chunk.BlockByKeys(even, odd));
        _blocks[i] = block;
        _stamps[i] = _stamp;
        return block;
    }

    private static void Track(ChunkCtrl chunk, Grid grid)
    {
        int count = grid.gridSizeX * grid.gridSizeY;
        if (_blocks.Length != count)
        {
            _blocks = new BlockCtrl?[count];
            _stamps = new int[count];
        }
        _grid = grid;
        _chunk = chunk;
        Forget();
    }

    private static void Clear()
    {
        _blocks = Array.Empty<BlockCtrl?>();
        _stamps = Array.Empty<int>();
        _grid = null;
        _chunk = null;
        _stamp = 1;
    }
}
