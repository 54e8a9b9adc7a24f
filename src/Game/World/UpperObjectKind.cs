using Botworks.Game.Foundation;

namespace Botworks.Game.World;

/// <summary>What an object's kind decides beyond its picture: family, collision, physics layer, look and sway.</summary>
public readonly record struct UpperObjectKind(
    GlobalObjectType family,
    bool hasCollision,
    bool onWalkableLayer,
    bool translucent,
    bool flatOnGround,
    bool sways)
{
    /// <summary>Grasses, ores and crops lie flat enough to walk over.</summary>
    public bool leavesBlockWalkable => family is GlobalObjectType.Grass or GlobalObjectType.Ore or GlobalObjectType.Crops;
}
