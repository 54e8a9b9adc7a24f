using Botworks.Game.Foundation;

namespace Botworks.Game.Content.Scenarios;

/// <summary>
/// What the reference base holds and how it is laid out. Kinds still missing from the game are absent from
/// the tables; a new kind joins with its row and count.
/// </summary>
public static class ReferenceBaseValues
{
    public const int Belts = 2000;
    public const int Machines = 300;
    public const int Extractors = 300;
    public const int Generators = 40;
    public const int Pillars = 40;
    public const int EnemySpawners = 10;
    public const int Splitters = 10;
    public const int Mergers = 10;
    public const int Turrets = 10;

    /// <summary>Along a line, a splitter and then a merger stand in the belt at these places of every twelve.</summary>
    public const int SplitterAt = 6;
    public const int MergerAt = 10;
    public const int SorterEvery = 12;

    /// <summary>Each turret stands this many block rows inward from its enemy spawner, guarding the base's edge.</summary>
    public const int TurretInset = 5;

    /// <summary>What the turrets are loaded with when they are placed.</summary>
    public const ItemID TurretAmmo = ItemID.PlasmaCell;

    /// <summary>Every this many feeder places along a line, a generator or a pillar stands instead.</summary>
    public const int HubEvery = 7;

    /// <summary>Along a line, every this many places a machine stands in the belt.</summary>
    public const int MachineEvery = 4;

    /// <summary>A loop runs at most this many blocks before the next one starts.</summary>
    public const int LoopLength = 16;

    /// <summary>The middle of the starting base stays free this far out, for the robot to appear and walk.</summary>
    public const float PlazaRadius = 4.5f;

    /// <summary>Spawners stand on this block row from the bottom (and from the top), between the gray margin and the
    /// buildable area, from this column in on either side.</summary>
    public const int SpawnerBandRow = 9;
    public const int SpawnerBandColumn = 8;

    /// <summary>What an extractor works, made under it with this much to give.</summary>
    public const int ObjectStock = 100_000;

    /// <summary>Fuel put into every generator and forge.</summary>
    public const ItemID Fuel = ItemID.OreCoalClean;
    public const int GeneratorFuel = 1000;
    public const int ForgeFuel = 200;

    /// <summary>Items put on every other loop belt, so the loops run from the start.</summary>
    public const ItemID LoopItem = ItemID.PlasmaCell;

    /// <summary>The machines, in the order they follow each other along a line.</summary>
    public static readonly ItemID[] MachineKinds =
    {
        ItemID.CleanerTier1, ItemID.ForgeTier1, ItemID.PressMachineT1, ItemID.SawMachineTier1,
        ItemID.VegetableSlicer_T1, ItemID.FruitSlicer_T1, ItemID.AssemblingMachineT1,
    };

    /// <summary>Each extractor kind with the object it stands on; a line takes one kind.</summary>
    public static readonly (ItemID extractor, ObjectID works)[] ExtractorKinds =
    {
        (ItemID.OreDrillTier1, ObjectID.OreIron),
        (ItemID.StoneDrill_T1, ObjectID.GrasslandStone),
        (ItemID.GroundSandDrill_T1, ObjectID.SandBlock),
        (ItemID.WoodCuter_T1, ObjectID.GrasslandTree),
        (ItemID.BushesHarvester_T1, ObjectID.GrasslandBushes),
        (ItemID.CactusHarvester_T1, ObjectID.DesertCactus),
        (ItemID.VegetableAndFruitHarvester_T1, ObjectID.Crops_Carrot),
        (ItemID.FruitOnTreeHarvester_T1, ObjectID.AppleTree),
    };
}
