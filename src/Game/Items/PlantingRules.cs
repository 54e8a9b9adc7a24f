using Botworks.Game.Foundation;
using Botworks.Platform.Noise;

namespace Botworks.Game.Items;

/// <summary>The crop a seed grows into.</summary>
public static class PlantingRules
{
    private static readonly IdTable<ObjectID> _cropOfSeed = new IdTable<ObjectID>((int)ItemID.lenght, ObjectID.Crops_Carrot)
        .With((int)ItemID.SeedsCarrot, ObjectID.Crops_Carrot)
        .With((int)ItemID.SeedsTomato, ObjectID.Crops_Tomato)
        .With((int)ItemID.SeedsCorn, ObjectID.Crops_Corn)
        .With((int)ItemID.SeedsWatermelon, ObjectID.Crops_Watermelon)
        .With((int)ItemID.SeedsBeet, ObjectID.Crops_Beet)
        .With((int)ItemID.SeedsRedBerries, ObjectID.Crops_RedBerries)
        .With((int)ItemID.SeedsBlueBerries, ObjectID.Crops_BlueBerries);

    /// <summary>Draws from the shared random source only for bush seeds, so other seeds leave its sequence alone.</summary>
    public static ObjectID SeedsToObjectID(ItemID id) =>
        SeedsToObjectID(id, id == ItemID.SeedsBushes ? RandomSource.Shared.value : 0f);

    /// <summary>
    /// Bush seeds grow into either bush variant; <paramref name="random01"/> is a uniform value in 0..1
    /// drawn by the caller from the game's random source. Anything that is no seed gives carrots.
    /// </summary>
    public static ObjectID SeedsToObjectID(ItemID id, float random01)
    {
        if (id == ItemID.SeedsBushes)
            return random01 > 0.5f ? ObjectID.Crops_BushesGrassland : ObjectID.Crops_BushesJungle;
        return _cropOfSeed[(int)id];
    }
}
