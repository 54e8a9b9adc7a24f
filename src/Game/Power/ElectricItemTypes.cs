using Botworks.Game.Foundation;

namespace Botworks.Game.Power;

/// <summary>The type index of an electric node, from the kind of building it sits on.</summary>
public static class ElectricItemTypes
{
    /// <summary>Every kind without an index of its own (the bio generator) counts as type 0, a generator.</summary>
    public static ElectricItemTypeID Of(ItemID kind) => kind switch
    {
        ItemID.CleanerTier1 => ElectricItemTypeID.CleanerTier1,
        ItemID.ElectricStolbTier1 => ElectricItemTypeID.ElectricPillarTier1,
        ItemID.OreDrillTier1 => ElectricItemTypeID.OreDrillTier1,
        ItemID.TeleporterTier1 => ElectricItemTypeID.TeleporterTier1,
        ItemID.SawMachineTier1 => ElectricItemTypeID.SawMachineTier1,
        ItemID.AssemblingMachineT1 => ElectricItemTypeID.AssemblingMachineT1,
        ItemID.PressMachineT1 => ElectricItemTypeID.PressMachineT1,
        ItemID.WoodCuter_T1 => ElectricItemTypeID.WoodCuterT1,
        ItemID.StoneDrill_T1 => ElectricItemTypeID.StoneDrillT1,
        ItemID.GroundSandDrill_T1 => ElectricItemTypeID.GroundSandDrillT1,
        ItemID.BushesHarvester_T1 => ElectricItemTypeID.BushesHarvesterT1,
        ItemID.CactusHarvester_T1 => ElectricItemTypeID.CactusHarvesterT1,
        ItemID.VegetableSlicer_T1 => ElectricItemTypeID.VegetableCutter_T1,
        ItemID.FruitSlicer_T1 => ElectricItemTypeID.FruitCutter_T1,
        ItemID.VegetableAndFruitHarvester_T1 => ElectricItemTypeID.VegetableAndFruitHarvester_T1,
        ItemID.FruitOnTreeHarvester_T1 => ElectricItemTypeID.FruitOnTreeHarvester_T1,
        _ => ElectricItemTypeID.BioGeneratorTier1,
    };

    /// <summary>Pillars cost a fixed share; every other type but the generators draws its need while working.</summary>
    public static bool IsConsumer(int typeIndex) =>
        typeIndex != (int)ElectricItemTypeID.BioGeneratorTier1 && typeIndex != (int)ElectricItemTypeID.ElectricPillarTier1;
}
