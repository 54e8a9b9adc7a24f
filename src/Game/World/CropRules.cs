using Botworks.Game.Foundation;

namespace Botworks.Game.World;

/// <summary>How a planted crop fares in each global biome: how fast it dries, whether it survives a growth period, how long one takes.</summary>
public static class CropRules
{
    /// <summary>Seconds in which a fully watered crop dries out; 0 where it does not dry.</summary>
    public static float SecondsToDryOut(BiomID globalBiome) => globalBiome switch
    {
        BiomID.Arctic => 700f,
        BiomID.Desert => 150f,
        BiomID.Jungle => 600f,
        BiomID.Grassland => 500f,
        _ => 0f,
    };

    /// <summary>Berries take the cold and nothing else does; the desert kills every crop, the jungle kills berries.</summary>
    public static bool DiesAtEndOfGrowth(BiomID globalBiome, ObjectID crop) => globalBiome switch
    {
        BiomID.Desert => true,
        BiomID.Arctic => !IsBerry(crop),
        BiomID.Jungle => IsBerry(crop),
        _ => false,
    };

    /// <summary>The range of one growth period in seconds before the object's multiplier; both ends included.</summary>
    public static (float min, float max) GrowingTimeRange(BiomID globalBiome, ObjectID crop) => globalBiome switch
    {
        BiomID.Arctic => IsBerry(crop) ? (90f, 120f) : (5f, 10f),
        BiomID.Desert => (5f, 10f),
        BiomID.Jungle => (50f, 60f),
        BiomID.Grassland => IsBerry(crop) ? (110f, 180f) : (60f, 80f),
        _ => (340f, 600f),
    };

    public static bool IsBerry(ObjectID crop) => crop is ObjectID.Crops_RedBerries or ObjectID.Crops_BlueBerries;
}
