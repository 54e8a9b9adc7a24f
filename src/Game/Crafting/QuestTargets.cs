using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// What each teleporter quest asks for, in order. The first four quests ask for the ore of the biome the teleporter
/// stands on at the start of the game (and for what is made of it); the later ones are the same everywhere.
/// </summary>
public static class QuestTargets
{
    private static readonly (int count, ItemID item)[][] _standard =
    {
        new[] { (100, ItemID.OreIron) },
        new[] { (160, ItemID.OreIronClean) },
        new[] { (250, ItemID.OreIronClean), (250, ItemID.OreAluminiumClean) },
        new[] { (420, ItemID.IronIngot), (420, ItemID.AluminiumIngot), (420, ItemID.CopperIngot) },
        new[] { (800, ItemID.IronPlate), (800, ItemID.AluminiumPlate), (800, ItemID.CopperPlate), (1000, ItemID.GoldReyka) },
        new[] { (250, ItemID.ControllBlock), (340, ItemID.IronDrill), (400, ItemID.SmesDlyaStroitelstva), (460, ItemID.ElectricBoard) },
        new[]
        {
            (200, ItemID.RoboticHands), (700, ItemID.AntiradiationContainerWithCarrotAndTomato),
            (160, ItemID.AntiradiationContainerWithAppleAndOrange), (1000, ItemID.IronScrews),
        },
    };

    private static readonly (int count, ItemID item)[][] _jungle =
    {
        new[] { (100, ItemID.OreGold) },
        new[] { (160, ItemID.OreGoldClean) },
        new[] { (250, ItemID.OreIronClean), (250, ItemID.OreGoldClean) },
        new[] { (420, ItemID.IronIngot), (420, ItemID.GoldIngot), (420, ItemID.AluminiumIngot) },
    };

    private static readonly (int count, ItemID item)[][] _desert =
    {
        new[] { (100, ItemID.OreAluminium) },
        new[] { (160, ItemID.OreAluminiumClean) },
        new[] { (250, ItemID.OreIronClean), (250, ItemID.OreAluminiumClean) },
        new[] { (420, ItemID.IronIngot), (420, ItemID.AluminiumIngot), (420, ItemID.CopperIngot) },
    };

    private static readonly (int count, ItemID item)[][] _arctic =
    {
        new[] { (100, ItemID.OreCooper) },
        new[] { (160, ItemID.OreCopperClean) },
        new[] { (250, ItemID.OreIronClean), (250, ItemID.OreCopperClean) },
        new[] { (420, ItemID.IronIngot), (420, ItemID.CopperIngot), (420, ItemID.GoldIngot) },
    };

    /// <summary>The targets of a quest in a game that started on <paramref name="startBiome"/>; none for a value that is no quest.</summary>
    public static IReadOnlyList<(int count, ItemID item)> Of(BiomID startBiome, TeleporterQuestID quest)
    {
        if ((uint)quest >= (uint)_standard.Length)
            return Array.Empty<(int, ItemID)>();
        (int count, ItemID item)[][]? variant = startBiome switch
        {
            BiomID.Jungle => _jungle,
            BiomID.Desert => _desert,
            BiomID.Arctic => _arctic,
            _ => null,
        };
        return variant != null && (int)quest < variant.Length ? variant[(int)quest] : _standard[(int)quest];
    }
}
