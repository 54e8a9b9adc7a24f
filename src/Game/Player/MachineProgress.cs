using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.Production;

namespace Botworks.Game.Player;

/// <summary>What the machine indicator shows over a selected building: how far its work is and the item it makes.</summary>
public static class MachineProgress
{
    /// <summary>False for a kind without an indicator, or one that is making nothing now.</summary>
    public static bool TryRead(BuildigInfoCtrl building, out float progress, out ItemID icon)
    {
        progress = 0f;
        icon = ItemID.NOONE;
        switch (building.createdFromItemID)
        {
            case ItemID.BioGeneratorTier1:
                BioGeneratorCtrl? generator = building.GetBehaviour<BioGeneratorCtrl>();
                if (generator == null || generator.burningItemID == ItemID.NOONE)
                    return false;
                progress = generator.time > 0f ? generator.time / generator.maxBurningTime : 0f;
                icon = generator.burningItemID;
                return true;
            case ItemID.CleanerTier1:
                return Machine(building, ProcessingRules.CleanThisItem, out progress, out icon);
            case ItemID.ForgeTier1:
                return Machine(building, ProcessingRules.SmeltThisItem, out progress, out icon);
            case ItemID.SawMachineTier1 or ItemID.VegetableSlicer_T1 or ItemID.FruitSlicer_T1:
                return Machine(building, ProcessingRules.SawThisItem, out progress, out icon);
            case ItemID.PressMachineT1:
                return Machine(building, ProcessingRules.PressThisItem, out progress, out icon);
            case ItemID.AssemblingMachineT1:
                return Assembler(building, out progress, out icon);
            default:
                ExtractorCtrl? extractor = BuildingNoteForms.HasDrillForm(building.createdFromItemID) ? building.GetBehaviour<ExtractorCtrl>() : null;
                if (extractor == null || extractor.drillingResourceID == ItemID.NOONE)
                    return false;
                progress = extractor.workingPeriod > 0f ? extractor.time / extractor.workingPeriod : 0f;
                icon = extractor.drillingResourceID;
                return true;
        }
    }

    /// <summary>An assembler with a recipe shows it, running or not.</summary>
    private static bool Assembler(BuildigInfoCtrl building, out float progress, out ItemID icon)
    {
        AssemblingCtrl? assembler = building.GetBehaviour<AssemblingCtrl>();
        bool set = assembler != null && assembler.recipe != null;
        progress = set ? assembler!.craftingProgress : 0f;
        icon = set ? assembler!.recipe!.producedItemID : ItemID.NOONE;
        return set;
    }

    private static bool Machine(BuildigInfoCtrl building, Func<ItemID, ItemID> result, out float progress, out ItemID icon)
    {
        progress = 0f;
        icon = ItemID.NOONE;
        ProcessingMachineCtrl? machine = building.GetBehaviour<ProcessingMachineCtrl>();
        if (machine == null || machine.currentItemInProcess == null)
            return false;
        icon = result(machine.currentItemInProcess.id);
        if (icon == ItemID.NOONE)
            return false;
        progress = machine.progress;
        return true;
    }
}
