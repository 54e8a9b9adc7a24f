using BenchmarkDotNet.Attributes;
using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.World;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// A world of 5,000 registered blocks with their upper objects, a third of them under buildings of every kind with
/// stocked containers, saved and continued as the game does. Goals: save ≤ 20 ms, load ≤ 50 ms, and the load
/// without making the scene's objects (read and check) ≤ 10 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WorldSaveBench
{
    public const int RegisteredBlocks = 5000;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-bench-save-" + Environment.ProcessId);
    private readonly BuildingSectionShapes _shapes = SavedSectionShapes.Build();
    private byte[] _file = Array.Empty<byte>();
    private SceneObject _player = null!;

    [GlobalSetup(Targets = new[] { nameof(SaveWorld), nameof(TakeAndWrite) })]
    public void BuildWorld()
    {
        StartNewWorld();
        _player = GeneralCtrl.player!;
    }

    [GlobalSetup(Targets = new[] { nameof(ReadAndCheck) })]
    public void SaveWorldAndOpenTitleScreen()
    {
        StartNewWorld();
        SaveLoadManager.SaveWorld();
        _file = File.ReadAllBytes(PersistentData.PathOf(SaveLoadManager.WorldSaveFileName));
        OpenTitleScreen();
    }

    [GlobalSetup(Targets = new[] { nameof(LoadWorld) })]
    public void SaveWorldOnce()
    {
        StartNewWorld();
        SaveLoadManager.SaveWorld();
    }

    /// <summary>Every load needs a game still at its title screen; making one is not part of the measure.</summary>
    [IterationSetup(Target = nameof(LoadWorld))]
    public void OpenTitleScreen()
    {
        GameState.ResetAll();
        QuitHooks.Reset();
        ReportSections.Clear();
        SceneAssembly.Build(new Scene(), new GameLaunch(false, false, null, null, _dataDir));
    }

    [GlobalCleanup]
    public void RemoveData()
    {
        PersistentData.UseFolder(null);
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    /// <summary>The whole save: records, bytes, the file written beside the old one, flushed and swapped in, the old one kept.</summary>
    [Benchmark]
    public void SaveWorld() => SaveLoadManager.SaveWorld();

    /// <summary>The records and their bytes, without the disk.</summary>
    [Benchmark]
    public int TakeAndWrite() => WorldSaveWriter.Write(WorldExport.Take(_player), _shapes).Length;

    /// <summary>The load up to the point where the world would be applied: the file's bytes read into records and checked.</summary>
    [Benchmark]
    public int ReadAndCheck()
    {
        WorldSaveRecord world = WorldSaveReader.Read(_file, _shapes);
        WorldImport.Check(world);
        return world.blocks.Count;
    }

    /// <summary>The whole load: the file read, checked and applied, every block, object and building made.</summary>
    [Benchmark]
    public bool LoadWorld() => SaveLoadManager.LoadWorld();

    private void StartNewWorld()
    {
        GameState.ResetAll();
        QuitHooks.Reset();
        ReportSections.Clear();
        var scene = new Scene();
        SceneAssembly.Build(scene, new GameLaunch(true, false, 5, 0, _dataDir));
        scene.Step(1f / 60f);
        Furnish(scene);
    }

    /// <summary>Registers the chunk's first 5,000 blocks and puts a building of the next kind on every third.</summary>
    private static void Furnish(Scene scene)
    {
        ChunkCtrl chunk = ChunkCtrl.thisCtrl!;
        BuildingKind[] kinds = BuildingKinds.All;
        int registered = 0;
        for (int y = 0; y < chunk.chunkSizeInBlocks.y && registered < RegisteredBlocks; y++)
        {
            for (int x = 0; x < chunk.chunkSizeInBlocks.x && registered < RegisteredBlocks; x++)
            {
                BlockCtrl block = chunk.blocks[x, ChunkCtrl.BlockLayer, y]!.GetBehaviour<BlockCtrl>()!;
                if (registered % 3 == 0)
                    Stock(GeneratorCtrl.CreateBuildingAtHitByItemID(block, kinds[registered / 3 % kinds.Length].item, 0));
                else
                    SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
                registered++;
            }
        }
        scene.Step(1f / 60f);
    }

    private static void Stock(BuildigInfoCtrl building)
    {
        ContainerItemCtrl? container = building.myItemsContainer;
        if (container == null)
            return;
        int ore = 1500, wires = 40;
        container.TryToAddItemByItemID(ItemID.OreIron, ref ore, true, FeedItemFromType.NOONE);
        container.TryToAddItemByItemID(ItemID.Wires, ref wires, true, FeedItemFromType.NOONE);
    }
}
