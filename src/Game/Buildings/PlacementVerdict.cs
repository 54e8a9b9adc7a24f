namespace Botworks.Game.Buildings;

/// <summary>What the object on a block says to a building that would stand there.</summary>
public enum PlacementVerdict
{
    Refused,
    Free,

    /// <summary>Grass or a lily pad: cleared away, then the block is free.</summary>
    ClearsObject,
}
