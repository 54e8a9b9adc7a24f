using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Buildings;

/// <summary>Where the game leaves a garbage container on open ground: the dying robot's bag, an enemy's loot.</summary>
public static class GarbageDrop
{
    /// <summary>Only bare ground or grass without a building has room for one.</summary>
    public static bool CanLieOn(BlockCtrl block)
    {
        if (block.buildingOnMe != null)
            return false;
        if (block.objectOnMe == null)
            return true;
        UpperObjectCtrl? upper = block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        return upper != null && upper.myGlobalType == GlobalObjectType.Grass;
    }

    /// <summary>Clears the grass and puts an empty garbage container on the block, which, like every garbage container, stands in the way.</summary>
    public static BuildigInfoCtrl Lay(BlockCtrl block)
    {
        if (block.objectOnMe != null)
        {
            block.scene.Destroy(block.objectOnMe);
            block.objectOnMe = null;
        }
        BuildigInfoCtrl garbage = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.ContainerGarbage, 0);
        block.isWalkable = false;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(block.transform.position);
        return garbage;
    }
}
