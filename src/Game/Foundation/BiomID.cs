namespace Botworks.Game.Foundation;

/// <summary>Biome of a ground block; the last two are water blocks.</summary>
public enum BiomID
{
    Grassland = 0,
    Jungle = 1,
    Desert = 2,
    Arctic = 3,
    SandBlocks = 4,
    waterBlock = 5,
    waterColdedBlock = 6,
    lenght = 7,
}
