using Botworks.Game.Persistence.Records;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Persistence;

/// <summary>
/// The behaviour sections of a building record, each kept by the behaviour that implements
/// <see cref="ISavedSection{TRecord}"/> for it: saving asks every behaviour of the building for its section, a load
/// first asks the template whether its buildings carry a behaviour for every section the file gives, then hands
/// each section to its behaviour. A new section is one line in each of the three lists.
/// </summary>
internal static class BuildingSections
{
    public static void Save(SceneObject building, BuildingRecord into)
    {
        into.container = Saved<ContainerRecord>(building);
        into.electricNode = Saved<ElectricNodeRecord>(building);
        into.conveyor = Saved<ConveyorRecord>(building);
        into.undergroundConveyor = Saved<UndergroundConveyorRecord>(building);
        into.bioGenerator = Saved<BioGeneratorRecord>(building);
        into.cleaner = Saved<CleanerRecord>(building);
        into.splitter = Saved<SplitterRecord>(building);
        into.merger = Saved<MergerRecord>(building);
        into.craftingTerminal = Saved<CraftingTerminalRecord>(building);
        into.teleporter = Saved<TeleporterRecord>(building);
        into.saw = Saved<SawRecord>(building);
        into.forge = Saved<ForgeRecord>(building);
        into.press = Saved<PressRecord>(building);
        into.assembler = Saved<AssemblerRecord>(building);
        into.enemySpawner = Saved<EnemySpawnerRecord>(building);
        into.garbage = Saved<GarbageRecord>(building);
        into.unitSpawner = Saved<UnitSpawnerRecord>(building);
    }

    /// <summary>
    /// The part a building of <paramref name="template"/> lacks for a section of <paramref name="record"/>, or null
    /// when it can take them all. Any building takes a container: the load gives it one when it has none.
    /// </summary>
    public static string? FirstMissing(ObjectTemplate template, BuildingRecord record) =>
        Missing(template, record.electricNode, "electric node")
        ?? Missing(template, record.conveyor, "conveyor belt")
        ?? Missing(template, record.undergroundConveyor, "underground conveyor")
        ?? Missing(template, record.bioGenerator, "bio generator")
        ?? Missing(template, record.cleaner, "cleaner")
        ?? Missing(template, record.splitter, "splitter")
        ?? Missing(template, record.merger, "merger")
        ?? Missing(template, record.craftingTerminal, "crafting terminal")
        ?? Missing(template, record.teleporter, "teleporter")
        ?? Missing(template, record.saw, "saw")
        ?? Missing(template, record.forge, "forge")
        ?? Missing(template, record.press, "press")
        ?? Missing(template, record.assembler, "assembling machine")
        ?? Missing(template, record.enemySpawner, "enemy spawner")
        ?? Missing(template, record.garbage, "garbage container")
        ?? Missing(template, record.unitSpawner, "unit spawner");

    /// <summary>Hands every section to its behaviour, in the file's order; <see cref="FirstMissing"/> has passed.</summary>
    public static void Load(SceneObject building, BuildingRecord record)
    {
        Loaded(building, record.container);
        Loaded(building, record.electricNode);
        Loaded(building, record.conveyor);
        Loaded(building, record.undergroundConveyor);
        Loaded(building, record.bioGenerator);
        Loaded(building, record.cleaner);
        Loaded(building, record.splitter);
        Loaded(building, record.merger);
        Loaded(building, record.craftingTerminal);
        Loaded(building, record.teleporter);
        Loaded(building, record.saw);
        Loaded(building, record.forge);
        Loaded(building, record.press);
        Loaded(building, record.assembler);
        Loaded(building, record.enemySpawner);
        Loaded(building, record.garbage);
        Loaded(building, record.unitSpawner);
    }

    private static T? Saved<T>(SceneObject building)
        where T : class
    {
        ISavedSection<T>? part = building.GetBehaviour<ISavedSection<T>>();
        return part == null ? null : part.SaveSection();
    }

    private static string? Missing<T>(ObjectTemplate template, T? section, string part)
        where T : class =>
        section != null && !template.Carries<ISavedSection<T>>() ? part : null;

    private static void Loaded<T>(SceneObject building, T? section)
        where T : class
    {
        if (section == null)
            return;
        ISavedSection<T> part = building.GetBehaviour<ISavedSection<T>>()
            ?? throw new InvalidOperationException($"{building.name} has no part that takes its {typeof(T).Name}.");
        part.LoadSection(section);
    }
}
