/*
 * Numbers the kinds of electric building from 0 without gaps.
 */
namespace Botworks.Game.Foundation;

/// <summary>Kind of an electric building.</summary>
public enum ElectricItemTypeID
{
    BioGeneratorTier1 = 0,
    CleanerTier1 = 1,
    ElectricPillarTier1 = 2,
    OreDrillTier1 = 3,
    TeleporterTier1 = 4,
    SawMachineTier1 = 5,
    AssemblingMachineT1 = 6,
    PressMachineT1 = 7,
    WoodCuterT1 = 8,
    StoneDrillT1 = 9,
    GroundSandDrillT1 = 10,
    BushesHarvesterT1 = 11,
    CactusHarvesterT1 = 12,
    VegetableCutter_T1 = 13,
    FruitCutter_T1 = 14,
    VegetableAndFruitHarvester_T1 = 15,
    FruitOnTreeHarvester_T1 = 16,
    /// <summary>
    /// Equals the count of real kinds, 0 to 16; a kind added above must raise it by one.
    /// </summary>
    lenght = 17,
}
