using Botworks.Game.Combat;
using Botworks.Game.Persistence;
using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// Copies the blocks' walkability into the path grid laid over a chunk: node (x, y) stands for the chunk
/// position plus (x, y) × 0.64. Nodes without a block under them keep what they had.
/// </summary>
public static class PathGridRefresh
{
    /// <summary>Spacing of the path grid in world units, both ways.</summary>
    public const float NodeStep = 0.64f;

    /// <summary>Half the side of the square an area refresh covers.</summary>
    public const float AreaHalfSize = 3.6f;

    /// <summary>Every node, rows upwards, each row left to right; also sets each node's world position.</summary>
    public static void Full(ChunkCtrl chunk, Grid grid) => new PathGridFill(chunk, grid).FillRest();

    /// <summary>The nodes of a square of 7.2 around <paramref name="wPos"/>, cut at the grid's edges.</summary>
    public static void Area(ChunkCtrl chunk, Grid grid, Vec2 wPos)
    {
        Vec2 local = wPos - chunk.transform.position;
        int x0 = Edge(local.x - AreaHalfSize, grid.gridSizeX);
        int x1 = Edge(local.x + AreaHalfSize, grid.gridSizeX);
        int y0 = Edge(local.y - AreaHalfSize, grid.gridSizeY);
        int y1 = Edge(local.y + AreaHalfSize, grid.gridSizeY);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                Node node = grid.nodes[x, y];
                BlockCtrl? block = PathGridBlocks.Under(chunk, grid, node);
                if (block != null)
                    node.walkable = block.isWalkable;
            }
        }
    }

    private static int Edge(float local, int size) => Math.Clamp(Numbers.RoundToInt(local / NodeStep), 0, size);

    internal static BlockCtrl? BlockOf(WorldSaveItem? item) => item == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
}
