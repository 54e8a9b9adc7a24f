using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Production;

namespace Botworks.Game.Player;

/// <summary>
/// The form of the note for each kind of building, indexed by <see cref="ItemID"/>: a new kind takes its form from
/// one of the lists below, or keeps the note unchanged.
/// </summary>
public static class BuildingNoteForms
{
    private static readonly BuildingNoteForm[] _forms = Build();

    public static BuildingNoteForm FormOf(ItemID kind) =>
        (uint)kind < (uint)_forms.Length ? _forms[(int)kind] : BuildingNoteForm.Unchanged;

    /// <summary>What a drill or harvester shows as left under it: its last look at the object's stock.</summary>
    public static int ResourcesUnder(BuildigInfoCtrl building)
    {
        DrillTier1Ctrl? drill = building.GetBehaviour<DrillTier1Ctrl>();
        if (drill != null)
            return drill.resourcesUnderDrill;
        UniversalDrillCtrl? harvester = building.GetBehaviour<UniversalDrillCtrl>();
        return harvester == null ? 0 : harvester.resourcesUnder;
    }

    private static BuildingNoteForm[] Build()
    {
        var forms = new BuildingNoteForm[(int)ItemID.lenght];
        Set(forms, BuildingNoteForm.Full, ItemID.BioGeneratorTier1, ItemID.CleanerTier1, ItemID.ElectricStolbTier1, ItemID.ChestTier1,
            ItemID.CraftTerminalTier1, ItemID.TeleporterTier1, ItemID.CapsuleTier1, ItemID.SawMachineTier1, ItemID.ForgeTier1,
            ItemID.AssemblingMachineT1, ItemID.PressMachineT1, ItemID.Turel_T1, ItemID.ContainerGarbage, ItemID.PlayersUnitsSpawner,
            ItemID.VegetableSlicer_T1, ItemID.FruitSlicer_T1);
        Set(forms, BuildingNoteForm.Short, ItemID.ConveyorBeltTier1, ItemID.SpliterTier1, ItemID.MergerTier1, ItemID.UndergConveyorTier1,
            ItemID.EnemySpawnerL1, ItemID.PlayerSpawner);
        Set(forms, BuildingNoteForm.Drill, ItemID.OreDrillTier1, ItemID.WoodCuter_T1, ItemID.StoneDrill_T1, ItemID.GroundSandDrill_T1,
            ItemID.BushesHarvester_T1, ItemID.CactusHarvester_T1, ItemID.VegetableAndFruitHarvester_T1, ItemID.FruitOnTreeHarvester_T1);
        return forms;
    }

    private static void Set(BuildingNoteForm[] forms, BuildingNoteForm form, params ItemID[] kinds)
    {
        for (int i = 0; i < kinds.Length; i++)
            forms[(int)kinds[i]] = form;
    }
}
