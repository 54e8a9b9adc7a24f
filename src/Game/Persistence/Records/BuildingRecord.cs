using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>
/// A building on a block: the head fields of its building record, then one section per behaviour kind in the
/// file's order, none where the building has no such behaviour.
/// </summary>
public sealed class BuildingRecord
{
    public bool destroyable;
    public ItemID createdFromItemID;
    public byte variantIndex;
    public short health;

    public ContainerRecord? container;
    public ElectricNodeRecord? electricNode;
    public ConveyorRecord? conveyor;
    public UndergroundConveyorRecord? undergroundConveyor;
    public BioGeneratorRecord? bioGenerator;
    public CleanerRecord? cleaner;
    public SplitterRecord? splitter;
    public MergerRecord? merger;
    public CraftingTerminalRecord? craftingTerminal;

    /// <summary>The quest progress; every building record carries it, and a load applies the last one read.</summary>
    public TeleporterQuestID lastFinishedQuestID = TeleporterQuestID.NOONE;
    public TeleporterQuestID currentQuestID = TeleporterQuestID.Quest_1;

    public TeleporterRecord? teleporter;
    public SawRecord? saw;
    public ForgeRecord? forge;
    public PressRecord? press;
    public AssemblerRecord? assembler;
    public EnemySpawnerRecord? enemySpawner;
    public GarbageRecord? garbage;
    public UnitSpawnerRecord? unitSpawner;
}
