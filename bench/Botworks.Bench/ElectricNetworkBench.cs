/*
 * Builds a static power scene and times its upkeep in three ways: balancing one group, stepping a
 * whole frame and regrouping all nodes. Setup places the nodes, joins them by moving connector
 * ends, and only then has ElectricCtrl form the groups, since these come from the finished wires.
 * The benchmarks share the scene and the static list of groups, which the balancing benchmark
 * reads and the regrouping one has worked out anew.
 */
using BenchmarkDotNet.Attributes;
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// 50 networks of 20 nodes each (a generator, a chain of 4 pillars, 15 working machines wired to the pillars) on
/// registered blocks. Goals: balancing the next network, as each frame does, ≤ 20 µs; rebuilding every network
/// from the wires ≤ 2 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ElectricNetworkBench
{
    private const int Networks = 50;
    private const int NodesPerNetwork = 20;
    private const int Pillars = 4;
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// Taken in turn by node index: the 15 machines of a network, indices 5 to 19, give three of
    /// each kind.
    /// </summary>
    private static readonly ItemID[] Machines =
        { ItemID.CleanerTier1, ItemID.OreDrillTier1, ItemID.PressMachineT1, ItemID.SawMachineTier1, ItemID.AssemblingMachineT1 };

    private Scene _scene = null!;
    /// <summary>
    /// Index of the group to balance next; it wraps at the list's count, so the list must not be
    /// empty.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        GameState.ResetAll();
        _scene = new Scene();
        _scene.MakeActive();
        _scene.Instantiate(ElectricTemplates.ElectricController(), Vec2.zero);
        SaveLoadManager.isGameFullyLoaded = true;
        var templates = new Dictionary<ItemID, ObjectTemplate>();
        for (int network = 0; network < Networks; network++)
        {
            var nodes = new ElectricItemCtrl[NodesPerNetwork];
            for (int i = 0; i < NodesPerNetwork; i++)
            {
                ItemID kind = i == 0 ? ItemID.BioGeneratorTier1 : i <= Pillars ? ItemID.ElectricStolbTier1 : Machines[i % Machines.Length];
                nodes[i] = Place(templates, kind, network, i);
            }
            nodes[0].wattsOnME = 4000;
            // Each pillar is wired to the node before it, so pillar 1 hangs on the generator at
            // index 0.
            for (int i = 1; i <= Pillars; i++)
                Wire(nodes[i], nodes[i - 1]);
            for (int i = Pillars + 1; i < NodesPerNetwork; i++)
            {
                nodes[i].isWorking = true;
                // Spreads the machines over pillars 1 to 4: machine 5 goes to pillar 2, machine 8
                // to pillar 1. Pillar 1 ends up with three machines, the others with four.
                Wire(nodes[i], nodes[1 + i % Pillars]);
            }
        }
        ElectricCtrl.calcElectricGroups(_scene);
        // Let every node take its status once, so the frame below is a steady one.
        for (int i = 0; i < 60; i++)
            _scene.Step(FrameTime);
    }

    [Benchmark]
    public int BalanceNextNetwork()
    {
        List<ElectricGroup> groups = ElectricCtrl.electricByGroups;
        ElectricGroup group = groups[_next];
        _next = (_next + 1) % groups.Count;
        ElectricCtrl.Balance(group);
        return group.allWattsOfAllGenerators;
    }

    /// <summary>A whole frame of the power scene: one balance and the status of all 1,000 nodes.</summary>
    [Benchmark]
    public void PowerFrame() => _scene.Step(FrameTime);

    [Benchmark]
    public int CalcElectricGroups()
    {
        ElectricCtrl.calcElectricGroups(_scene);
        return ElectricCtrl.electricByGroups.Count;
    }

    private ElectricItemCtrl Place(Dictionary<ItemID, ObjectTemplate> templates, ItemID kind, int network, int index)
    {
        var at = new Vec2(index * 2f * WorldGeometry.ColumnStep, network * 2f * WorldGeometry.RowStep);
        SceneObject block = _scene.Instantiate(WorldTemplates.Block(), at);
        SaveLoadManager.CreateModifiedBlockIfNotExists(block);
        // One template per kind serves all networks, so the 1,000 nodes need just seven.
        if (!templates.TryGetValue(kind, out ObjectTemplate? template))
        {
            template = ElectricTemplates.WithElectricNode(new ObjectTemplate(kind.ToString()).With<BuildigInfoCtrl>(b => b.createdFromItemID = kind), kind);
            templates.Add(kind, template);
        }
        SceneObject building = _scene.Instantiate(template, at);
        // Instantiating the building does not tell the block about it, so the link is set by hand.
        block.GetBehaviour<BlockCtrl>()!.buildingOnMe = building;
        return building.GetBehaviour<ElectricItemCtrl>()!;
    }

    /// <summary>
    /// The target is given by position alone, so the connector's end has to be moved onto it before
    /// the check. The node wired from must still have a free connector, or this throws.
    /// </summary>
    private static void Wire(ElectricItemCtrl from, ElectricItemCtrl to)
    {
        ConnectorElectricItem end = from.GetFreeConnector()!;
        end.transform.position = to.transform.position;
        end.CheckConnection(false);
    }
}
