using Botworks.Platform.Maths;

namespace Botworks.Game.World;

/// <summary>
/// Decides one streaming step from the chunk position and the player's position. Edges are tested right,
/// left, top, bottom and only the first that is crossed counts, so a diagonal crossing takes two changes.
/// An edge is crossed only when the player is strictly beyond it.
/// </summary>
public static class ChunkEdgeRule
{
    public static ChunkEdgeStep Decide(Vec2 chunkPosition, Vec2i chunkSizeInBlocks, Vec2 player)
    {
        float right = chunkPosition.x + WorldGeometry.UsableWidth(chunkSizeInBlocks);
        float top = chunkPosition.y + WorldGeometry.UsableHeight(chunkSizeInBlocks);
        bool inWorld = WorldGeometry.IsInsideWorld(player, chunkSizeInBlocks);
        if (player.x > right)
            return inWorld ? ChunkEdgeStep.Change(1, 0) : ChunkEdgeStep.Clamp(new Vec2(right, player.y));
        if (player.x < chunkPosition.x)
            return inWorld ? ChunkEdgeStep.Change(-1, 0) : ChunkEdgeStep.Clamp(new Vec2(chunkPosition.x, player.y));
        if (player.y > top)
            return inWorld ? ChunkEdgeStep.Change(0, 1) : ChunkEdgeStep.Clamp(new Vec2(player.x, top));
        if (player.y < chunkPosition.y)
            return inWorld ? ChunkEdgeStep.Change(0, -1) : ChunkEdgeStep.Clamp(new Vec2(player.x, chunkPosition.y));
        return ChunkEdgeStep.Stay;
    }
}
