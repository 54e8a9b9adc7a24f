/*
 * Turns one building record into a flat run of values whose layout depends on the order of the
 * calls. Write emits the head fields, then visits the sections in a fixed sequence, passing each
 * through Flag, which records whether it is present and tells the caller whether to write its
 * body. The private methods write those bodies, and several sections share one of them. Lists
 * carry their count, while wire ends and merger slots carry none and are checked against
 * BuildingSectionShapes instead. No names or section lengths are written, so moving, adding or
 * dropping a single call shifts everything after it.
 */
using System.Globalization;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Files;

namespace Botworks.Game.Persistence;

/// <summary>Writes one building record: the head fields, then each behaviour section behind its presence flag.</summary>
internal static class BuildingRecordWriter
{
    public static void Write(LittleEndianWriter output, BuildingRecord building, BuildingSectionShapes shapes)
    {
        output.WriteBool(building.destroyable);
        // The kind goes out before any section because the number of wire ends in the electric
        // node section follows from it.
        output.WriteInt32((int)building.createdFromItemID);
        output.WriteByte(building.variantIndex);
        output.WriteInt16(building.health);

        // Flag writes as well as tests, so it must run once per section even when the section is
        // null; an absent container still leaves a false here.
        if (Flag(output, building.container))
        {
            List<ContainerStackRecord> stacks = building.container!.stacks;
            output.WriteInt32(stacks.Count);
            for (int i = 0; i < stacks.Count; i++)
            {
                output.WriteInt32((int)stacks[i].id);
                output.WriteInt32(stacks[i].count);
                output.WriteInt32((int)stacks[i].fromType);
            }
        }
        // The shape lookup runs only when the node is present; it indexes an array by the kind, so
        // a kind outside that array throws here.
        if (Flag(output, building.electricNode))
            ElectricNode(output, building, shapes.WireEndsOf(building.createdFromItemID));
        if (Flag(output, building.conveyor))
            BeltItems(output, building.conveyor!);
        if (Flag(output, building.undergroundConveyor))
            BeltItems(output, building.undergroundConveyor!);
        if (Flag(output, building.bioGenerator))
        {
            output.WriteFloat(building.bioGenerator!.time);
            output.WriteFloat(building.bioGenerator.generateTime);
            output.WriteBool(building.bioGenerator.isBurning);
        }
        if (Flag(output, building.cleaner))
            ItemInProcess(output, building.cleaner!.itemInProcess);
        if (Flag(output, building.splitter))
            Splitter(output, building.splitter!);
        if (Flag(output, building.merger))
            Merger(output, building.merger!, shapes.mergerSlots);
        // The && decides how many flags go out: no terminal gives one false, an idle terminal
        // gives true then false, and a running one gives true, true and the run.
        if (Flag(output, building.craftingTerminal) && Flag(output, building.craftingTerminal!.run))
            CraftingRun(output, building.craftingTerminal.run!);
        // Both quest fields go out without a flag, for every building, between the crafting
        // terminal and teleporter sections.
        output.WriteInt32((int)building.lastFinishedQuestID);
        output.WriteInt32((int)building.currentQuestID);
        if (Flag(output, building.teleporter) && Flag(output, building.teleporter!.sending))
        {
            TeleporterSendingRecord sending = building.teleporter.sending!;
            output.WriteFloat(sending.sandingProgress);
            output.WriteFloat(sending.maxCount);
            BusyItems(output, sending.busyItems);
        }
        if (Flag(output, building.saw))
            ItemInProcess(output, building.saw!.itemInProcess);
        // Unlike the saw and the press, the forge has fuel fields, which precede the flag of its
        // item in process.
        if (Flag(output, building.forge))
        {
            output.WriteFloat(building.forge!.burningTime);
            output.WriteBool(building.forge.isBurning);
            ItemInProcess(output, building.forge.itemInProcess);
        }
        if (Flag(output, building.press))
            ItemInProcess(output, building.press!.itemInProcess);
        if (Flag(output, building.assembler))
            Assembler(output, building.assembler!);
        if (Flag(output, building.enemySpawner))
        {
            WorldSaveWriter.Position(output, building.enemySpawner!.dimensionCreatedIn);
            output.WriteFloat(building.enemySpawner.timeThatSpawnerExists);
        }
        if (Flag(output, building.garbage))
        {
            output.WriteBool(building.garbage!.isPlayerGarbage);
            output.WriteBool(building.garbage.isAutodestroyable);
        }
        if (Flag(output, building.unitSpawner) && Flag(output, building.unitSpawner!.unit))
            Unit(output, building.unitSpawner.unit!);
    }

    /// <summary>
    /// Writes the presence flag and returns the same answer, so the flag in the output and the
    /// branch taken by the caller cannot disagree.
    /// </summary>
    private static bool Flag(LittleEndianWriter output, object? section)
    {
        output.WriteBool(section != null);
        return section != null;
    }

    /// <summary>The reader counts the wire ends by the kind, so any other number would make the file unreadable.</summary>
    private static void ElectricNode(LittleEndianWriter output, BuildingRecord building, int wireEnds)
    {
        var positions = building.electricNode!.connectorPositions;
        // Checked before any position is written, though the head fields and earlier sections are
        // already out when this throws. Expected counts are clamped to 0 to 16, so a node with 17
        // positions always fails.
        if (positions.Length != wireEnds)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"a {building.createdFromItemID} has {positions.Length} wire ends where its kind has {wireEnds}"));
        }
        for (int i = 0; i < positions.Length; i++)
            WorldSaveWriter.Position(output, positions[i]);
    }

    private static void BeltItems(LittleEndianWriter output, BeltItemsRecord belt)
    {
        output.WriteInt32(belt.items.Count);
        for (int i = 0; i < belt.items.Count; i++)
        {
            output.WriteInt32((int)belt.items[i].itemID);
            output.WriteFloat(belt.items[i].transitionTime);
        }
    }

    /// <summary>
    /// Adds a second flag inside the machine's section: a cleaner holding nothing is written as
    /// true for the section, then false for the item, and nothing more.
    /// </summary>
    private static void ItemInProcess(LittleEndianWriter output, ItemInProcessRecord? item)
    {
        output.WriteBool(item.HasValue);
        if (item is not { } held)
            return;
        output.WriteBool(held.isWorking);
        output.WriteFloat(held.time);
        output.WriteFloat(held.checkTime);
        output.WriteInt32((int)held.id);
        output.WriteInt32(held.count);
    }

    private static void Splitter(LittleEndianWriter output, SplitterRecord splitter)
    {
        // The filters go out as exactly four values with no count before them, so changing
        // FilterCount changes the layout.
        for (int i = 0; i < SplitterRecord.FilterCount; i++)
            output.WriteInt32((int)splitter.filters[i]);
        output.WriteBool(splitter.currentItem.HasValue);
        if (splitter.currentItem is { } item)
        {
            output.WriteFloat(item.time);
            output.WriteInt32((int)item.itemID);
        }
    }

    private static void Merger(LittleEndianWriter output, MergerRecord merger, int slots)
    {
        // No slot count is written, so a mismatch is refused before the section's body starts.
        if (merger.slots.Length != slots)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"a merger has {merger.slots.Length} slots where the kind has {slots}"));
        }
        output.WriteFloat(merger.time);
        for (int i = 0; i < slots; i++)
        {
            // Each slot has its own flag, which keeps its position: with three slots and only the
            // middle one filled, the output is false, true, the item, false.
            output.WriteBool(merger.slots[i].HasValue);
            if (merger.slots[i] is { } item)
                output.WriteInt32((int)item);
        }
    }

    private static void CraftingRun(LittleEndianWriter output, CraftingRunRecord run)
    {
        output.WriteFloat(run.time);
        output.WriteFloat(run.craftingProgress);
        output.WriteInt32(run.countToCraft);
        output.WriteInt32((int)run.recipeItemID);
        BusyItems(output, run.busyItems);
    }

    /// <summary>
    /// There is no inner flag for a run here, so an idle assembler still writes all its fields,
    /// including a recipe and a possibly empty list of busy items.
    /// </summary>
    private static void Assembler(LittleEndianWriter output, AssemblerRecord assembler)
    {
        output.WriteBool(assembler.isCanStart);
        output.WriteBool(assembler.crafting);
        output.WriteFloat(assembler.time);
        output.WriteFloat(assembler.craftingProgress);
        output.WriteInt32(assembler.countToCraft);
        output.WriteInt32((int)assembler.recipeItemID);
        BusyItems(output, assembler.busyItems);
    }

    /// <summary>
    /// Count comes before id in each entry, the reverse of container stacks; both are int32, so
    /// swapping them would raise no error but would change their meaning.
    /// </summary>
    private static void BusyItems(LittleEndianWriter output, List<BusyStackRecord> items)
    {
        output.WriteInt32(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            output.WriteInt32(items[i].count);
            output.WriteInt32((int)items[i].id);
        }
    }

    private static void Unit(LittleEndianWriter output, UnitRecord unit)
    {
        WorldSaveWriter.Position(output, unit.position);
        // The two healths have separate flags, so a unit with neither still writes two false
        // values after its position.
        output.WriteBool(unit.battleRobotHealth.HasValue);
        if (unit.battleRobotHealth is { } battle)
            output.WriteInt16(battle);
        output.WriteBool(unit.healerRobotHealth.HasValue);
        if (unit.healerRobotHealth is { } healer)
            output.WriteInt16(healer);
    }
}
