/*
 * Turns the bytes of one saved building into a BuildingRecord in a single forward pass. Read calls
 * a helper for each larger section, and all of them advance the same SaveBytes, so each must
 * consume exactly the values of its section. No section length is read, so one value too many or
 * too few makes everything after it come out wrong. The numbers of wire ends and merger slots come
 * from BuildingSectionShapes instead of the input. Nothing is caught here: a read that throws
 * leaves the caller without a record.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;

namespace Botworks.Game.Persistence;

/// <summary>
/// Reads one building record: the head fields, then every behaviour section in the file's order, each behind its
/// presence flag. Every section is read whether or not the game has that behaviour yet; the load decides later
/// whether the building can carry it.
/// </summary>
internal static class BuildingRecordReader
{
    /// <summary>
    /// Passed to Count with the number of stacks; it belongs to the three values Container reads
    /// per stack and has to change with them.
    /// </summary>
    private const int ContainerStackBytes = 12;
    private const int BeltItemBytes = 8;
    private const int BusyStackBytes = 8;

    public static BuildingRecord Read(SaveBytes input, BuildingSectionShapes shapes)
    {
        // Initializers run in the order written, so the order of these lines is the order of the
        // fields in the save; the same holds for the other initializers and argument lists here.
        var building = new BuildingRecord
        {
            destroyable = input.Bool(),
            createdFromItemID = WorldSaveReader.Item(input, noneAllowed: false),
            variantIndex = input.Byte(),
            health = input.Int16(),
        };
        if (input.Bool())
            building.container = Container(input);
        // The wire ends depend on the item the building was made from, so the head must be read
        // before this section.
        if (input.Bool())
            building.electricNode = ElectricNode(input, shapes.WireEndsOf(building.createdFromItemID));
        // The assignment hands the same new object to the helper, which fills it after the
        // building already refers to it.
        if (input.Bool())
            ReadBeltItems(input, building.conveyor = new ConveyorRecord());
        if (input.Bool())
            ReadBeltItems(input, building.undergroundConveyor = new UndergroundConveyorRecord());
        if (input.Bool())
            building.bioGenerator = new BioGeneratorRecord { time = input.Float(), generateTime = input.Float(), isBurning = input.Bool() };
        if (input.Bool())
            building.cleaner = new CleanerRecord { itemInProcess = ItemInProcess(input) };
        if (input.Bool())
            building.splitter = Splitter(input);
        if (input.Bool())
            building.merger = Merger(input, shapes.mergerSlots);
        // Two flags in a row: the first says the section is there, the second whether a run is
        // under way. True then false gives a terminal record with a null run, not a null terminal.
        if (input.Bool())
            building.craftingTerminal = new CraftingTerminalRecord { run = input.Bool() ? CraftingRun(input) : null };
        // The two quest fields have no presence flag and are read for every building. Their bounds
        // differ: the finished quest may be NOONE and stops at lenght - 1, while the current one
        // starts at 0 and may equal lenght.
        building.lastFinishedQuestID = (TeleporterQuestID)input.Ranged("a finished quest", (int)TeleporterQuestID.NOONE,
            (int)TeleporterQuestID.lenght - 1);
        building.currentQuestID = (TeleporterQuestID)input.Ranged("a quest", 0, (int)TeleporterQuestID.lenght);
        if (input.Bool())
            building.teleporter = new TeleporterRecord { sending = input.Bool() ? Sending(input) : null };
        if (input.Bool())
            building.saw = new SawRecord { itemInProcess = ItemInProcess(input) };
        if (input.Bool())
            building.forge = new ForgeRecord { burningTime = input.Float(), isBurning = input.Bool(), itemInProcess = ItemInProcess(input) };
        if (input.Bool())
            building.press = new PressRecord { itemInProcess = ItemInProcess(input) };
        if (input.Bool())
            building.assembler = Assembler(input);
        if (input.Bool())
            building.enemySpawner = new EnemySpawnerRecord { dimensionCreatedIn = WorldSaveReader.Position(input), timeThatSpawnerExists = input.Float() };
        if (input.Bool())
            building.garbage = new GarbageRecord { isPlayerGarbage = input.Bool(), isAutodestroyable = input.Bool() };
        if (input.Bool())
            building.unitSpawner = new UnitSpawnerRecord { unit = input.Bool() ? Unit(input) : null };
        return building;
    }

    private static ContainerRecord Container(SaveBytes input)
    {
        var container = new ContainerRecord();
        int count = input.Count("container stacks", ContainerStackBytes);
        container.stacks.Capacity = count;
        for (int i = 0; i < count; i++)
        {
            ItemID id = WorldSaveReader.Item(input, noneAllowed: false);
            int amount = WorldSaveReader.ItemCount(input);
            var from = (FeedItemFromType)input.Ranged("an origin of items", (int)FeedItemFromType.NOONE, (int)FeedItemFromType.FromAssembling);
            container.stacks.Add(new ContainerStackRecord(id, amount, from));
        }
        return container;
    }

    private static ElectricNodeRecord ElectricNode(SaveBytes input, int wireEnds)
    {
        var node = new ElectricNodeRecord(wireEnds);
        for (int i = 0; i < wireEnds; i++)
            node.connectorPositions[i] = WorldSaveReader.Position(input);
        return node;
    }

    /// <summary>
    /// Keeps the order of the save, which for an underground belt is front first; its LoadSection
    /// appends the items in that order without a spacing test.
    /// </summary>
    private static void ReadBeltItems(SaveBytes input, BeltItemsRecord into)
    {
        int count = input.Count("belt items", BeltItemBytes);
        into.items.Capacity = count;
        for (int i = 0; i < count; i++)
            into.items.Add(new BeltItemRecord(WorldSaveReader.Item(input, noneAllowed: false), input.Float()));
    }

    /// <summary>
    /// Null means that the machine's section is present but holds no item, so only the flag is
    /// consumed.
    /// </summary>
    private static ItemInProcessRecord? ItemInProcess(SaveBytes input)
    {
        if (!input.Bool())
            return null;
        return new ItemInProcessRecord(input.Bool(), input.Float(), input.Float(), WorldSaveReader.Item(input, noneAllowed: false),
            WorldSaveReader.ItemCount(input));
    }

    private static SplitterRecord Splitter(SaveBytes input)
    {
        var splitter = new SplitterRecord();
        // NOONE is allowed here alone, since a filter set to it lets every kind through.
        for (int i = 0; i < SplitterRecord.FilterCount; i++)
            splitter.filters[i] = WorldSaveReader.Item(input, noneAllowed: true);
        if (input.Bool())
            splitter.currentItem = new SplitterItemRecord(input.Float(), WorldSaveReader.Item(input, noneAllowed: false));
        return splitter;
    }

    private static MergerRecord Merger(SaveBytes input, int slots)
    {
        var merger = new MergerRecord(slots) { time = input.Float() };
        // Each slot has its own flag, so empty slots keep their place: with three slots, true,
        // false, true gives item, null, item, and the merger refills slots 0 and 2.
        for (int i = 0; i < slots; i++)
            merger.slots[i] = input.Bool() ? WorldSaveReader.Item(input, noneAllowed: false) : null;
        return merger;
    }

    private static CraftingRunRecord CraftingRun(SaveBytes input)
    {
        var run = new CraftingRunRecord
        {
            time = input.Float(),
            craftingProgress = input.Float(),
            countToCraft = WorldSaveReader.ItemCount(input),
            recipeItemID = WorldSaveReader.Item(input, noneAllowed: false),
        };
        ReadBusyItems(input, run.busyItems);
        return run;
    }

    private static TeleporterSendingRecord Sending(SaveBytes input)
    {
        var sending = new TeleporterSendingRecord { sandingProgress = input.Float(), maxCount = input.Float() };
        ReadBusyItems(input, sending.busyItems);
        return sending;
    }

    /// <summary>
    /// Unlike a crafting terminal's run, the fields have no inner flag: progress, recipe and items
    /// set aside are read even when crafting is false.
    /// </summary>
    private static AssemblerRecord Assembler(SaveBytes input)
    {
        var assembler = new AssemblerRecord
        {
            isCanStart = input.Bool(),
            crafting = input.Bool(),
            time = input.Float(),
            craftingProgress = input.Float(),
            countToCraft = WorldSaveReader.ItemCount(input),
            recipeItemID = WorldSaveReader.Item(input, noneAllowed: false),
        };
        ReadBusyItems(input, assembler.busyItems);
        return assembler;
    }

    private static void ReadBusyItems(SaveBytes input, List<BusyStackRecord> into)
    {
        int count = input.Count("items set aside", BusyStackBytes);
        // List throws if Capacity is set below its current size, so the list passed in should be
        // empty.
        into.Capacity = count;
        for (int i = 0; i < count; i++)
        {
            // The amount precedes the item, the reverse of a container stack.
            int amount = WorldSaveReader.ItemCount(input);
            into.Add(new BusyStackRecord(amount, WorldSaveReader.Item(input, noneAllowed: false)));
        }
    }

    private static UnitRecord Unit(SaveBytes input)
    {
        var unit = new UnitRecord { position = WorldSaveReader.Position(input) };
        // The two health values have separate flags, so either, both or neither may follow the
        // position.
        if (input.Bool())
            unit.battleRobotHealth = input.Int16();
        if (input.Bool())
            unit.healerRobotHealth = input.Int16();
        return unit;
    }
}
