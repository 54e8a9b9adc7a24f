using Botworks.Platform.Maths;

namespace Botworks.Game.World.Terrain;

/// <summary>
/// The seed's terrain of one chunk, worked out ahead a few rows at a time while the screen is black between two
/// chunks, so that the frame which builds the chunk only places what the rules already decided.
/// PERF: the rules are pure (position and settings), so a block read here is the block the chunk would compute.
/// </summary>
public sealed class ChunkTerrainPlan
{
    private readonly TerrainRules _rules;
    private readonly Vec2 _chunkPosition;
    private readonly Vec2i _size;
    private readonly Vec2 _blocksOffset;
    private BlockTerrain[] _blocks;

    public ChunkTerrainPlan(TerrainSettings settings, Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 blocksOffset)
    {
        _rules = new TerrainRules(settings);
        _chunkPosition = chunkPosition;
        _size = chunkSizeInBlocks;
        _blocksOffset = blocksOffset;
        _blocks = ChunkTables.TakeTerrain(chunkSizeInBlocks.x * chunkSizeInBlocks.y);
    }

    /// <summary>Rows 0..rowsDone − 1 are worked out; none once the plan is released.</summary>
    public int rowsDone { get; private set; }

    public bool isComplete => rowsDone == _size.y;

    /// <summary>Works out up to <paramref name="rows"/> more rows; a released plan stays empty.</summary>
    public void FillRows(int rows)
    {
        if (_blocks.Length == 0)
            return;
        int end = Math.Min(_size.y, rowsDone + rows);
        for (int y = rowsDone; y < end; y++)
        {
            for (int x = 0; x < _size.x; x++)
                _blocks[y * _size.x + x] = _rules.At(WorldGeometry.BlockPosition(_chunkPosition, _blocksOffset, x, y));
        }
        rowsDone = end;
    }

    /// <summary>Whether this plan was made for that chunk with those settings.</summary>
    public bool IsFor(TerrainSettings settings, Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 blocksOffset) =>
        chunkPosition == _chunkPosition && chunkSizeInBlocks == _size && blocksOffset == _blocksOffset && settings.SameAs(_rules.settings);

    /// <summary>The block (x, y) when its row is worked out; otherwise false.</summary>
    public bool TryGet(int x, int y, out BlockTerrain terrain)
    {
        if (y >= rowsDone)
        {
            terrain = default;
            return false;
        }
        terrain = _blocks[y * _size.x + x];
        return true;
    }

    /// <summary>Hands the plan's storage to the next plan; the plan answers nothing after.</summary>
    public void Release()
    {
        if (_blocks.Length == 0)
            return;
        ChunkTables.ReturnTerrain(_blocks);
        _blocks = Array.Empty<BlockTerrain>();
        rowsDone = 0;
    }
}
