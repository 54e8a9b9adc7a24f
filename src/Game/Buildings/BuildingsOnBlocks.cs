using Botworks.Game.Persistence;
using Botworks.Game.World;

namespace Botworks.Game.Buildings;

/// <summary>
/// How a building stands on a block, wherever it comes from (placement, the game itself, a save, a belt turn):
/// the block and the building point at each other, the chunk's grid holds the building, and the block joins
/// the registry of modified blocks, which is what the save keeps and what outlives the chunk.
/// </summary>
public static class BuildingsOnBlocks
{
    public static void PutOnBlock(BuildigInfoCtrl building, BlockCtrl block)
    {
        building.blockUnderMe = block.gameObject;
        block.buildingOnMe = building.gameObject;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.blocks[block.myIndex.x, ChunkCtrl.BuildingLayer, block.myIndex.y] = building.gameObject;
        SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
    }

    /// <summary>The block under a building, or none when it stands on no block (a ghost).</summary>
    public static BlockCtrl? BlockOf(BuildigInfoCtrl building) =>
        building.blockUnderMe == null ? null : building.blockUnderMe.GetBehaviour<BlockCtrl>();
}
