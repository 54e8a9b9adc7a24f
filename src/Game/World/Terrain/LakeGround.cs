namespace Botworks.Game.World.Terrain;

/// <summary>Where a block of a biome with lakes lies.</summary>
internal enum LakeGround
{
    FirstOre,
    FirstOreOverLake,
    Lake,
    Shore,
    Inland,
}
