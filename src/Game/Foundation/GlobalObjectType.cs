/*
 * Numbers the terrain families from 0 to 11 without gaps.
 */
namespace Botworks.Game.Foundation;

/// <summary>Family of a terrain object.</summary>
public enum GlobalObjectType
{
    /// <summary>
    /// Not the default: an unset field reads 0, which is Tree.
    /// </summary>
    NOONE = -1,
    Tree = 0,
    Palm = 1,
    Grass = 2,
    ForegroundBlock = 3,
    Stone = 4,
    Bushes = 5,
    Ore = 6,
    Cactus = 7,
    Bones = 8,
    CulturesTree = 9,
    Bambuk = 10,
    Crops = 11,
}
