using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>What the forge and the bio generator burn, and how long one item keeps the fire going.</summary>
public static class FuelRules
{
    private static readonly IdTable<float> _burningSeconds = new IdTable<float>((int)ItemID.lenght, 0f)
        .With((int)ItemID.WoodLogDryRes, 30f)
        .With((int)ItemID.WoodLogRes, 16f)
        .With((int)ItemID.WoodBoardsRes, 12f)
        .With((int)ItemID.PalmWoodLogDryRes, 22f)
        .With((int)ItemID.SticksDryRes, 2.4f)
        .With((int)ItemID.SticksRes, 1.16f)
        .With((int)ItemID.OreCoalUnclean, 36f)
        .With((int)ItemID.OreCoalClean, 40f)
        .With((int)ItemID.SticksReyka, 0.6f)
        .With((int)ItemID.Leaves, 0.4f);

    public static bool isBurnable(ItemID id) => _burningSeconds[(int)id] > 0f;

    /// <summary>A non-fuel reads as 1 second, never 0, so no machine divides by zero.</summary>
    public static float GetBurningTimeFromItemID_inSeconds(ItemID id)
    {
        float seconds = _burningSeconds[(int)id];
        return seconds > 0f ? seconds : 1.0f;
    }
}
