using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Production;

namespace Botworks.Game.Player;

/// <summary>
/// Which buildings the note describes with their contents (full form), which with health only (short form), and
/// which with their contents and what is left under them (the drills and harvesters).
/// </summary>
public static class BuildingNoteForms
{
    public static bool HasFullForm(ItemID kind) => kind is ItemID.BioGeneratorTier1 or ItemID.CleanerTier1 or ItemID.ElectricStolbTier1
        or ItemID.ChestTier1 or ItemID.CraftTerminalTier1 or ItemID.TeleporterTier1 or ItemID.CapsuleTier1 or ItemID.SawMachineTier1
        or ItemID.ForgeTier1 or ItemID.AssemblingMachineT1 or ItemID.PressMachineT1 or ItemID.Turel_T1 or ItemID.ContainerGarbage
        or ItemID.PlayersUnitsSpawner or ItemID.VegetableSlicer_T1 or ItemID.FruitSlicer_T1;

    public static bool HasShortForm(ItemID kind) => kind is ItemID.ConveyorBeltTier1 or ItemID.SpliterTier1 or ItemID.MergerTier1
        or ItemID.UndergConveyorTier1 or ItemID.EnemySpawnerL1 or ItemID.PlayerSpawner;

    public static bool HasDrillForm(ItemID kind) => kind is ItemID.OreDrillTier1 or ItemID.WoodCuter_T1 or ItemID.StoneDrill_T1
        or ItemID.GroundSandDrill_T1 or ItemID.BushesHarvester_T1 or ItemID.CactusHarvester_T1 or ItemID.VegetableAndFruitHarvester_T1
        or ItemID.FruitOnTreeHarvester_T1;

    /// <summary>What a drill or harvester shows as left under it: its last look at the object's stock.</summary>
    public static int ResourcesUnder(BuildigInfoCtrl building)
    {
        DrillTier1Ctrl? drill = building.GetBehaviour<DrillTier1Ctrl>();
        if (drill != null)
            return drill.resourcesUnderDrill;
        UniversalDrillCtrl? harvester = building.GetBehaviour<UniversalDrillCtrl>();
        return harvester == null ? 0 : harvester.resourcesUnder;
    }
}
