using Botworks.Game.Foundation;

namespace Botworks.Game.Player;

/// <summary>Which buildings the note describes with their contents (full form) and which with health only (short form).</summary>
public static class BuildingNoteForms
{
    public static bool HasFullForm(ItemID kind) => kind is ItemID.BioGeneratorTier1 or ItemID.CleanerTier1 or ItemID.ElectricStolbTier1
        or ItemID.ChestTier1 or ItemID.CraftTerminalTier1 or ItemID.TeleporterTier1 or ItemID.CapsuleTier1 or ItemID.SawMachineTier1
        or ItemID.ForgeTier1 or ItemID.AssemblingMachineT1 or ItemID.PressMachineT1 or ItemID.Turel_T1 or ItemID.ContainerGarbage
        or ItemID.PlayersUnitsSpawner or ItemID.VegetableSlicer_T1 or ItemID.FruitSlicer_T1;

    public static bool HasShortForm(ItemID kind) => kind is ItemID.ConveyorBeltTier1 or ItemID.SpliterTier1 or ItemID.MergerTier1
        or ItemID.UndergConveyorTier1 or ItemID.EnemySpawnerL1 or ItemID.PlayerSpawner;
}
