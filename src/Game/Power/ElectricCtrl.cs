using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Power;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The power networks: rebuilt from the wires on every wire change, and balanced one network per frame in
/// turn. A network's surplus is what each of its consumers gets.
/// </summary>
public sealed class ElectricCtrl : Behaviour
{
    /// <summary>Every pillar takes this much from its network, whether or not anything flows.</summary>
    public const int PillarWatts = 25;

    public static ElectricCtrl? thisCtrl;
    public static readonly List<ElectricGroup> electricByGroups = new();

    private static readonly List<ElectricItemCtrl> _nodes = new();
    private static readonly Stack<ElectricGroup> _spareGroups = new();

    /// <summary>Status sprites by <see cref="ElectricStatusType"/>.</summary>
    public Sprite[] electricIndicators = new Sprite[3];

    /// <summary>The network to balance next.</summary>
    public int nGroup;

    static ElectricCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
    }

    protected override void OnFrame()
    {
        if (electricByGroups.Count == 0)
            return;
        if (nGroup >= electricByGroups.Count)
            nGroup = 0;
        Balance(electricByGroups[nGroup]);
        nGroup++;
    }

    /// <summary>Rebuilds every network of the active scene from the wires.</summary>
    public static void calcElectricGroups() => calcElectricGroups(Scene.Active);

    /// <summary>Rebuilds every network from the wires: each node joins the network of every node a wire links it to, either way.</summary>
    public static void calcElectricGroups(Scene scene)
    {
        _nodes.Clear();
        scene.FindAll(_nodes);
        for (int i = 0; i < _nodes.Count; i++)
            _nodes[i].isCheckedByAlgo = false;
        // Groups are reached by index only, so last rebuild's objects can be emptied and used again.
        for (int i = 0; i < electricByGroups.Count; i++)
            _spareGroups.Push(electricByGroups[i]);
        electricByGroups.Clear();
        electricByGroups.Add(NewGroup());
        int index = 0;
        for (int i = 0; i < _nodes.Count; i++)
        {
            ElectricItemCtrl node = _nodes[i];
            if (node.isCheckedByAlgo)
                continue;
            node.isCheckedByAlgo = true;
            if (node.isAllConnectionsFree())
            {
                node.MyGroupID = ElectricItemCtrl.NoGroup;
                continue;
            }
            ElectricGroup group = electricByGroups[index];
            group.Add(node);
            node.MyGroupID = index;
            Check(group, index, node);
            electricByGroups.Add(NewGroup());
            index++;
        }
        _spareGroups.Push(electricByGroups[^1]);
        electricByGroups.RemoveAt(electricByGroups.Count - 1);
        _nodes.Clear();
    }

    private static ElectricGroup NewGroup()
    {
        if (!_spareGroups.TryPop(out ElectricGroup? group))
            return new ElectricGroup();
        group.Clear();
        return group;
    }

    /// <summary>Surplus = generators − 25 W per pillar − the need of every working consumer; below zero nobody gets anything.</summary>
    public static void Balance(ElectricGroup group)
    {
        List<ElectricItemCtrl>[] byType = group.electricGroupList;
        List<ElectricItemCtrl> generators = byType[(int)ElectricItemTypeID.BioGeneratorTier1];
        int sum = 0;
        for (int i = 0; i < generators.Count; i++)
            sum += generators[i].wattsOnME;
        int needed = PillarWatts * byType[(int)ElectricItemTypeID.ElectricPillarTier1].Count;
        int working = 0;
        for (int type = 0; type < byType.Length; type++)
        {
            if (!ElectricItemTypes.IsConsumer(type))
                continue;
            List<ElectricItemCtrl> nodes = byType[type];
            for (int i = 0; i < nodes.Count; i++)
            {
                if (!nodes[i].isWorking)
                    continue;
                needed += nodes[i].wattsINeeded;
                working++;
            }
        }
        group.workingElectricsCount = working;
        group.generatorsCount = generators.Count;
        group.producedWatts = sum;
        group.neededWatts = needed;
        int surplus = sum - needed;
        if (surplus >= 0)
        {
            group.isOverloaded = false;
        }
        else
        {
            // A network that makes nothing is short, not overloaded.
            if (sum >= 1)
                group.isOverloaded = true;
            surplus = 0;
        }
        group.allWattsOfAllGenerators = surplus;
    }

    /// <summary>The network of a node, or none while it has no wire.</summary>
    public static ElectricGroup? GroupOf(ElectricItemCtrl node) =>
        (uint)node.MyGroupID < (uint)electricByGroups.Count ? electricByGroups[node.MyGroupID] : null;

    // Along the node's own wires, then along the wires that point at it.
    private static void Check(ElectricGroup group, int index, ElectricItemCtrl node)
    {
        ConnectorElectricItem[] ends = node.connectors;
        for (int i = 0; i < ends.Length; i++)
        {
            ElectricItemCtrl? other = ends[i].connectedElectric;
            if (other == null || other.isCheckedByAlgo)
                continue;
            Join(group, index, other);
            Check(group, index, other);
            CheckConn(group, index, other);
        }
        CheckConn(group, index, node);
    }

    private static void CheckConn(ElectricGroup group, int index, ElectricItemCtrl node)
    {
        List<ElectricItemCtrl> toMe = node.connectedItemsToMe;
        for (int i = 0; i < toMe.Count; i++)
        {
            ElectricItemCtrl other = toMe[i];
            if (other == null || other.isCheckedByAlgo)
                continue;
            Join(group, index, other);
            Check(group, index, other);
            CheckConn(group, index, other);
        }
    }

    private static void Join(ElectricGroup group, int index, ElectricItemCtrl node)
    {
        group.Add(node);
        node.isCheckedByAlgo = true;
        node.MyGroupID = index;
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        electricByGroups.Clear();
        _nodes.Clear();
        _spareGroups.Clear();
    }
}
