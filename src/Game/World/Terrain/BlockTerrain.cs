using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>What the seed says about one block: its ground, its region and the object that may stand on it.</summary>
public struct BlockTerrain
{
    public BiomID myBiom;
    public BiomID myGlobalBiom;
    public bool hasObject;
    public ObjectID objectID;
    public int variant;
    public bool mustBeAnimated;

    /// <summary>Water under the block: nobody walks here, whatever stands on it.</summary>
    public bool isUnderWater;

    /// <summary>Walkability once the chunk knows whether the object could be created.</summary>
    public readonly bool IsWalkable(bool objectCreated)
    {
        if (isUnderWater)
            return false;
        return !objectCreated || UpperObjectKinds.Of(objectID).leavesBlockWalkable;
    }
}
