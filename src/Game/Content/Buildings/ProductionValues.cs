using Botworks.Game.Foundation;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// How fast the machines and extractors work. A starting line keeps pace with itself: an ore drill gives an ore
/// every 3 s, the cleaner washes it in 3.2 s, the forge smelts iron in 3.5 s and the press makes a plate in 5 s,
/// so one drill keeps a cleaner and a forge busy and a press close behind. A speed factor multiplies the item
/// rules' times (larger is slower).
/// </summary>
public static class ProductionValues
{
    public const float CleanerSpeed = 0.5f;
    public const float SmeltingSpeed = 0.5f;
    public const float PressSpeed = 0.5f;
    public const float SawSpeed = 0.5f;

    /// <summary>Seconds of full-power work per harvest, by extractor.</summary>
    public static float WorkingPeriod(ItemID kind) => kind switch
    {
        ItemID.OreDrillTier1 => 3f,
        ItemID.StoneDrill_T1 => 3f,
        ItemID.GroundSandDrill_T1 => 2.5f,
        ItemID.WoodCuter_T1 => 4f,
        ItemID.BushesHarvester_T1 => 2f,
        ItemID.CactusHarvester_T1 => 3f,
        ItemID.VegetableAndFruitHarvester_T1 => 3f,
        ItemID.FruitOnTreeHarvester_T1 => 3f,
        _ => 1f,
    };

    /// <summary>Items per harvest; sand and ground come in pairs, everything else one at a time.</summary>
    public static int CountToHarvest(ItemID kind) => kind == ItemID.GroundSandDrill_T1 ? 2 : 1;

    public static bool IsExtractor(ItemID kind) => kind is ItemID.OreDrillTier1 or ItemID.StoneDrill_T1 or ItemID.GroundSandDrill_T1
        or ItemID.WoodCuter_T1 or ItemID.BushesHarvester_T1 or ItemID.CactusHarvester_T1 or ItemID.VegetableAndFruitHarvester_T1
        or ItemID.FruitOnTreeHarvester_T1;
}
