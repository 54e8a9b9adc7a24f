using BenchmarkDotNet.Attributes;
using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.Production;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of 300 production lines, each an extractor on its object, a belt, a machine, a belt and a chest: ore
/// drills into cleaners, sand drills into forges burning coal, wood cutters into cleaners; 300 machines and 300
/// extractors at work, every electric one on a single network with power to spare, nothing in view. With
/// <see cref="machinesRunning"/> off the same scene runs with the machines and extractors switched off: the
/// difference is their own work. Goal: at most 1 µs per machine (600 µs a frame for the 600) and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MachineLineBench
{
    public const int Lines = 300;
    private const float FrameTime = 1f / 60f;
    private const float LineSpacing = 8 * WorldGeometry.RowStep;
    private const int Direction = 3;

    private static readonly (ItemID extractor, ObjectID standing, ItemID machine)[] Kinds =
    {
        (ItemID.OreDrillTier1, ObjectID.OreIron, ItemID.CleanerTier1),
        (ItemID.GroundSandDrill_T1, ObjectID.SandBlockDesert, ItemID.ForgeTier1),
        (ItemID.WoodCuter_T1, ObjectID.GrasslandTree, ItemID.CleanerTier1),
    };

    private readonly List<ElectricItemCtrl> _consumers = new();
    private Scene _scene = null!;

    [Params(true, false)]
    public bool machinesRunning;

    [GlobalSetup]
    public void Setup()
    {
        GameState.ResetAll();
        _scene = new Scene();
        _scene.MakeActive();
        GeneralCtrl general = _scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero).GetBehaviour<GeneralCtrl>()!;
        general.itemOnConveyorTemplate = BeltParts.ItemOnConveyor();
        _scene.Instantiate(ElectricTemplates.ElectricController(), Vec2.zero);
        var placement = new BuildingCtrl();
        BuildingTemplates.FillInto(placement);
        _scene.CreateObject("Building").AddBehaviour(placement);
        SaveLoadManager.isGameFullyLoaded = true;
        ObjectTemplate block = WorldTemplates.Block();
        ObjectTemplate upper = WorldTemplates.UpperObject(null, null);
        for (int line = 0; line < Lines; line++)
            LayLine(line, block, upper);
        PowerEveryone(block);
        // Connect, bind the objects, and run until every line carries items.
        for (int i = 0; i < 600; i++)
            Frame();
        var machines = new List<ProcessingMachineCtrl>();
        var extractors = new List<ExtractorCtrl>();
        _scene.FindAll(machines);
        _scene.FindAll(extractors);
        int idle = machines.Count(m => m.currentItemInProcess == null) + extractors.Count(e => !e.isWorking);
        if (machines.Count != Lines || extractors.Count != Lines || idle > 0)
            throw new InvalidOperationException($"{machines.Count} machines and {extractors.Count} extractors, {idle} of them idle.");
        if (machinesRunning)
            return;
        foreach (ProcessingMachineCtrl machine in machines)
            machine.enabled = false;
        foreach (ExtractorCtrl extractor in extractors)
            extractor.enabled = false;
    }

    [Benchmark(Description = "frame: 300 machines, 300 extractors, 600 belts")]
    public void Frame() => _scene.Step(FrameTime);

    private void LayLine(int line, ObjectTemplate blockTemplate, ObjectTemplate upperTemplate)
    {
        (ItemID extractor, ObjectID standing, ItemID machine) = Kinds[line % Kinds.Length];
        Vec2 at = new(0f, line * LineSpacing);
        Vec2 step = GhostVariants.BeltSteps[Direction];
        BlockCtrl[] blocks = new BlockCtrl[5];
        for (int i = 0; i < blocks.Length; i++)
            blocks[i] = _scene.Instantiate(blockTemplate, at + step * i).GetBehaviour<BlockCtrl>()!;
        UpperObjectCtrl worked = _scene.Instantiate(upperTemplate, at).GetBehaviour<UpperObjectCtrl>()!;
        worked.myObjectID = standing;
        worked.SetSpriteByObjectID(0);
        worked.resourcesCount = worked.machineableResourcesCount = 1_000_000;
        worked.blockUnderME = blocks[0].gameObject;
        blocks[0].objectOnMe = worked.gameObject;
        _consumers.Add(Build(blocks[0], extractor).GetBehaviour<ElectricItemCtrl>()!);
        BuildigInfoCtrl made = Build(blocks[2], machine);
        if (made.myConnectorElectric != null)
            _consumers.Add(made.myConnectorElectric);
        else
            made.myItemsContainer!.itemsList.Add(new InventoryFeedItem(Constants.MAX_ITEMS_STACK, ItemID.OreCoalClean, FeedItemFromType.NOONE));
        Build(blocks[4], ItemID.ChestTier1);
        Build(blocks[3], ItemID.ConveyorBeltTier1);
        Build(blocks[1], ItemID.ConveyorBeltTier1);
    }

    private static BuildigInfoCtrl Build(BlockCtrl block, ItemID kind) =>
        GeneratorCtrl.CreateBuildingAtHitByItemID(block, kind, kind == ItemID.ChestTier1 ? 0 : Direction);

    /// <summary>A generator node with ten times the lines' need, and every consumer wired to the one before it.</summary>
    private void PowerEveryone(ObjectTemplate blockTemplate)
    {
        BlockCtrl block = _scene.Instantiate(blockTemplate, new Vec2(-9f, 0f)).GetBehaviour<BlockCtrl>()!;
        ElectricItemCtrl source = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.BioGeneratorTier1, 0).myConnectorElectric!;
        source.GetBehaviour<BioGeneratorCtrl>()!.enabled = false;
        source.wattsOnME = 1_000_000;
        ElectricItemCtrl previous = source;
        foreach (ElectricItemCtrl consumer in _consumers)
        {
            ConnectorElectricItem end = consumer.GetFreeConnector()!;
            end.transform.position = previous.transform.position;
            end.CheckConnection(false);
            previous = consumer;
        }
        ElectricCtrl.calcElectricGroups(_scene);
    }
}
