using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>A walk over the path grid of the current chunk, planned the way enemies and the player's robots plan theirs.</summary>
public static class WalkPlanner
{
    /// <summary>
    /// Fills <paramref name="path"/> with the way from <paramref name="from"/> to <paramref name="to"/> and tells whether there is
    /// one. A point on no block, on a grey block or on one that cannot be walked is refused at once and leaves the path as it was.
    /// </summary>
    public static bool TryPlan(Vec2 from, Vec2 to, List<Vec3> path)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        Grid? grid = GeneratorCtrl.worldGrid;
        if (chunk == null || grid == null)
            return false;
        WorldSaveItem? item = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(to);
        BlockCtrl? block = item == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
        if (block == null || block.isGrayBlock || !block.isWalkable)
            return false;
        return PathFinder.FindPath(grid, GridPointOf(chunk, from), GridPointOf(chunk, to), false, path).Count > 0;
    }

    /// <summary>The nearest node to a world point, halves to even, in the chunk's own space.</summary>
    public static Point GridPointOf(ChunkCtrl chunk, Vec2 world)
    {
        Vec2 local = chunk.transform.InverseTransformPoint(world);
        return new Point(Numbers.RoundToInt(local.x / PathGridRefresh.NodeStep), Numbers.RoundToInt(local.y / PathGridRefresh.NodeStep));
    }
}
