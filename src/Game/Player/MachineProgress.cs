/*
 * Finds a reader by the item kind a building was created from and lets it fill in the progress and
 * the icon. The table is built once and indexed by the ItemID value; the readers keep no state and
 * fetch the building's behaviour again on each call. They share one contract: a false result comes
 * with progress 0 and icon NOONE, also when the building lacks the expected behaviour. The
 * processing machines share one reader and differ only in the rule that maps the item in work to
 * its product.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.Production;

namespace Botworks.Game.Player;

/// <summary>
/// What the machine indicator shows over a selected building: how far its work is and the item it makes. Each kind
/// with an indicator has its reader in the table below; a kind without one switches the indicator off.
/// </summary>
public static class MachineProgress
{
    private static readonly MachineProgressReader?[] _readers = Build();

    /// <summary>False for a kind without an indicator, or one that is making nothing now.</summary>
    public static bool TryRead(BuildigInfoCtrl building, out float progress, out ItemID icon)
    {
        // The cast to uint turns a negative id into a huge number, so a single comparison rejects
        // ids on both sides of the table.
        MachineProgressReader? reader = (uint)building.createdFromItemID < (uint)_readers.Length ? _readers[(int)building.createdFromItemID] : null;
        if (reader != null)
            return reader(building, out progress, out icon);
        progress = 0f;
        icon = ItemID.NOONE;
        return false;
    }

    private static MachineProgressReader?[] Build()
    {
        // Sized by the enum's lenght member; a slot left null means the kind has no indicator.
        var readers = new MachineProgressReader?[(int)ItemID.lenght];
        readers[(int)ItemID.BioGeneratorTier1] = Generator;
        readers[(int)ItemID.CraftTerminalTier1] = Terminal;
        readers[(int)ItemID.AssemblingMachineT1] = Assembler;
        readers[(int)ItemID.CleanerTier1] = (BuildigInfoCtrl b, out float p, out ItemID i) => Machine(b, ProcessingRules.CleanThisItem, out p, out i);
        readers[(int)ItemID.ForgeTier1] = (BuildigInfoCtrl b, out float p, out ItemID i) => Machine(b, ProcessingRules.SmeltThisItem, out p, out i);
        readers[(int)ItemID.PressMachineT1] = (BuildigInfoCtrl b, out float p, out ItemID i) => Machine(b, ProcessingRules.PressThisItem, out p, out i);
        MachineProgressReader sawing = (BuildigInfoCtrl b, out float p, out ItemID i) => Machine(b, ProcessingRules.SawThisItem, out p, out i);
        readers[(int)ItemID.SawMachineTier1] = sawing;
        readers[(int)ItemID.VegetableSlicer_T1] = sawing;
        readers[(int)ItemID.FruitSlicer_T1] = sawing;
        // Drills are found by their note form instead of being listed, so a kind given that form
        // gets its reader here. The loop runs last and would replace a reader set above for the
        // same kind.
        for (int kind = 0; kind < readers.Length; kind++)
        {
            if (BuildingNoteForms.FormOf((ItemID)kind) == BuildingNoteForm.Drill)
                readers[kind] = Extractor;
        }
        return readers;
    }

    private static bool Generator(BuildigInfoCtrl building, out float progress, out ItemID icon)
    {
        BioGeneratorCtrl? generator = building.GetBehaviour<BioGeneratorCtrl>();
        bool burning = generator != null && generator.burningItemID != ItemID.NOONE;
        // A generator with a burning item but a time of zero still returns true and shows its
        // icon, with progress 0. A time of 5 with a maxBurningTime of 20 gives 0.25.
        progress = burning && generator!.time > 0f ? generator.time / generator.maxBurningTime : 0f;
        icon = burning ? generator!.burningItemID : ItemID.NOONE;
        return burning;
    }

    private static bool Terminal(BuildigInfoCtrl building, out float progress, out ItemID icon)
    {
        CraftingTerminalCtrl? terminal = building.GetBehaviour<CraftingTerminalCtrl>();
        // A chosen recipe is not enough here: the terminal must also be crafting, unlike the
        // assembler below.
        bool crafting = terminal != null && terminal.recipe != null && terminal.crafting;
        progress = crafting ? terminal!.craftingProgress : 0f;
        icon = crafting ? terminal!.recipe!.producedItemID : ItemID.NOONE;
        return crafting;
    }

    private static bool Extractor(BuildigInfoCtrl building, out float progress, out ItemID icon)
    {
        ExtractorCtrl? extractor = building.GetBehaviour<ExtractorCtrl>();
        bool drilling = extractor != null && extractor.drillingResourceID != ItemID.NOONE;
        // The check on workingPeriod avoids a division by zero; such an extractor still shows its
        // resource, with progress 0.
        progress = drilling && extractor!.workingPeriod > 0f ? extractor.time / extractor.workingPeriod : 0f;
        icon = drilling ? extractor!.drillingResourceID : ItemID.NOONE;
        return drilling;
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

    /// <summary>
    /// The result function gives the product of the item in process. When it answers NOONE the
    /// method returns before progress is read, so both out values keep their empty settings.
    /// </summary>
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
