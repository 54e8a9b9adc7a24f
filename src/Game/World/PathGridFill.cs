using Botworks.Game.Combat;
using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// The full refresh of a path grid (<see cref="PathGridRefresh.Full"/>) done row by row, as the rows of blocks under
/// the nodes are laid: each row of nodes lies on one lattice row of blocks. Node rows are stepped upwards by
/// adding, each row left to right, as the full refresh steps them.
/// </summary>
public sealed class PathGridFill
{
    private readonly ChunkCtrl _chunk;
    private readonly Grid _grid;
    private int _nextRow;
    private float _nextY;

    public PathGridFill(ChunkCtrl chunk, Grid grid)
    {
        _chunk = chunk;
        _grid = grid;
        _nextY = chunk.transform.position.y;
    }

    public bool IsFor(Grid? grid) => grid == _grid;

    /// <summary>The lattice row (world y over the row step, halves to even) that a position lies on.</summary>
    public static int LatticeRowOf(float y) => Numbers.RoundToInt(y / WorldGeometry.RowStep);

    /// <summary>Fills the next node rows, up to those on lattice row <paramref name="latticeRow"/>.</summary>
    public void FillUpTo(int latticeRow)
    {
        while (_nextRow < _grid.gridSizeY && LatticeRowOf(_nextY) <= latticeRow)
        {
            FillRow(_nextRow, _nextY);
            _nextRow++;
            _nextY += PathGridRefresh.NodeStep;
        }
    }

    public void FillRest() => FillUpTo(int.MaxValue);

    /// <summary>Fills again the rows already filled that lie on lattice row <paramref name="latticeRow"/>.</summary>
    public void Refill(int latticeRow)
    {
        float y = _chunk.transform.position.y;
        for (int row = 0; row < _nextRow; row++)
        {
            if (LatticeRowOf(y) == latticeRow)
                FillRow(row, y);
            y += PathGridRefresh.NodeStep;
        }
    }

    private void FillRow(int row, float py)
    {
        // The row's nodes move onto this chunk's blocks.
        PathGridBlocks.Forget();
        // PERF: about three nodes in a row fall on the same block, so a row asks the block map once per block.
        Vec2i lastEven = default, lastOdd = default;
        BlockCtrl? block = null;
        float px = _chunk.transform.position.x;
        for (int x = 0; x < _grid.gridSizeX; x++)
        {
            ChunkCtrl.LatticeKeysAt(new Vec2(px, py), out Vec2i even, out Vec2i odd);
            if (x == 0 || even != lastEven || odd != lastOdd)
            {
                block = PathGridRefresh.BlockOf(_chunk.BlockByKeys(even, odd));
                lastEven = even;
                lastOdd = odd;
            }
            if (block != null)
            {
                Node node = _grid.nodes[x, row];
                node.walkable = block.isWalkable;
                node.worldPos = new Vec3(px, py, 0f);
            }
            px += PathGridRefresh.NodeStep;
        }
    }
}
