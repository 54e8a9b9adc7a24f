using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Buildings;

/// <summary>
/// The output side of a building that hands items on: it finds the building on the neighbouring block it points
/// at and whether that building takes items from this side (<see cref="ConnectionRules"/>). Neighbours are found
/// through the registry of modified blocks only (every block with a building is registered), never through
/// physics. Connections are made once the building stops being a ghost, renewed when a neighbour arrives, and
/// forgotten when the receiver goes away; there is no periodic check.
/// </summary>
public sealed class ConnectorCtrl : Behaviour
{
    /// <summary>The four neighbouring blocks around a building, in the order every check walks them.</summary>
    public static readonly Vec2[] checkingPoses = { new(0.9f, -0.64f), new(0.9f, 0.64f), new(-0.9f, 0.64f), new(-0.9f, -0.64f) };

    /// <summary>How close the connector's own offset must be to one of <see cref="checkingPoses"/> to be that side.</summary>
    public const float SideTolerance = 0.1f;

    private SceneObject? _connectedTo;

    public bool isConnected;
    public Vec3 connectedWPos;
    public ItemID connectionInItemID = ItemID.NOONE;

    /// <summary>The receiving building; setting it also sets <see cref="isConnected"/>.</summary>
    public SceneObject? connectedTo
    {
        get => _connectedTo;
        set
        {
            _connectedTo = value;
            isConnected = value != null;
        }
    }

    /// <summary>The building this connector belongs to: its parent.</summary>
    public SceneObject? building => transform.parent == null ? null : transform.parent.gameObject;

    /// <summary>The exact point where items leave the building: the connector's first child, else the connector itself.</summary>
    public Vec2 itemPoint => transform.childCount > 0 ? transform.GetChild(0).position : transform.position;

    /// <summary>The building on the block at a world position, or none.</summary>
    public static BuildigInfoCtrl? BuildingAt(Vec2 position)
    {
        WorldSaveItem? item = SaveLoadManager.BlockExists(position);
        BlockCtrl? block = item == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
        return block == null || block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
    }

    protected override void OnBeforeFirstFrame() => StartTask(ConnectOnceBuilt());

    /// <summary>Tries to connect to the building on the block at <paramref name="checkPos"/>.</summary>
    public void CheckingLogic(Vec2 checkPos)
    {
        BuildigInfoCtrl? target = BuildingAt(checkPos);
        SceneObject? me = building;
        BuildigInfoCtrl? sender = me == null ? null : me.GetBehaviour<BuildigInfoCtrl>();
        if (target == null || sender == null)
            return;
        BuildigInfoCtrl? receiver = ConnectionRules.Admit(this, sender, target);
        if (receiver != null)
            Connect(receiver);
    }

    /// <summary>Checks the own output side again.</summary>
    public void CustomConnectionCheck()
    {
        SceneObject? me = building;
        if (me != null)
            CheckingLogic((Vec2)me.transform.position + transform.localPosition);
    }

    public void ClearConnection()
    {
        connectedTo = null;
        connectionInItemID = ItemID.NOONE;
        connectedWPos = Vec3.zero;
    }

    /// <summary>Every connector of the four neighbours that feeds this connector's building lets go of it.</summary>
    public void RemoveConnectionsToMe()
    {
        SceneObject? me = building;
        if (me != null)
            RemoveConnectionsTo(me);
    }

    /// <summary>Every connector of the four neighbours of <paramref name="target"/> that feeds it lets go of it.</summary>
    public static void RemoveConnectionsTo(SceneObject target)
    {
        Vec2 at = target.transform.position;
        for (int i = 0; i < checkingPoses.Length; i++)
        {
            BuildigInfoCtrl? neighbour = BuildingAt(at + checkingPoses[i]);
            if (neighbour != null)
                ClearConnectionsTowards(neighbour.gameObject, target);
        }
    }

    /// <summary>The first neighbour, in the order of the four sides, with a connector that feeds this connector's building.</summary>
    public BuildigInfoCtrl? GetConnectedBuildingInfoToME()
    {
        SceneObject? me = building;
        if (me == null)
            return null;
        Vec2 at = me.transform.position;
        for (int i = 0; i < checkingPoses.Length; i++)
        {
            BuildigInfoCtrl? neighbour = BuildingAt(at + checkingPoses[i]);
            if (neighbour != null && Feeds(neighbour.gameObject, me))
                return neighbour;
        }
        return null;
    }

    /// <summary>Connects to <paramref name="target"/>; a belt then looks up how it hands items over.</summary>
    internal void Connect(BuildigInfoCtrl target)
    {
        connectedTo = target.gameObject;
        connectionInItemID = target.createdFromItemID;
        connectedWPos = target.transform.position;
        SceneObject? me = building;
        ConveyorCtrl? belt = me == null ? null : me.GetBehaviour<ConveyorCtrl>();
        if (belt != null)
            belt.RecalculateNextConnection();
    }

    /// <summary>Once the building stands (not a ghost): connect the own output, and let neighbours connect to the building.</summary>
    private IEnumerator<Wait> ConnectOnceBuilt()
    {
        yield return Wait.EndOfFrame;
        SceneObject? me = building;
        BuildigInfoCtrl? info = me == null ? null : me.GetBehaviour<BuildigInfoCtrl>();
        while (info != null && info.isGhost)
            yield return Wait.EndOfFrame;
        if (me == null)
            yield break;
        Vec2 own = transform.localPosition;
        if (me.GetBehaviour<UndergConveyorCtrl>() != null)
        {
            CheckingLogic((Vec2)me.transform.position + own);
            yield return Wait.NextFrame;
            if (me == null)
                yield break;
        }
        Vec2 at = me.transform.position;
        for (int i = 0; i < checkingPoses.Length; i++)
        {
            if (Vec2.Distance(own, checkingPoses[i]) <= SideTolerance)
            {
                CheckingLogic(at + own);
                continue;
            }
            RecheckConnectorsAt(at + checkingPoses[i]);
        }
    }

    /// <summary>
    /// Every connector of the four neighbours of <paramref name="building"/> checks its own side again, so that one
    /// pointing at the building connects to it now (a building without connectors of its own is not found otherwise).
    /// </summary>
    public static void RecheckNeighboursOf(SceneObject building)
    {
        Vec2 at = building.transform.position;
        for (int i = 0; i < checkingPoses.Length; i++)
            RecheckConnectorsAt(at + checkingPoses[i]);
    }

    private static void RecheckConnectorsAt(Vec2 position)
    {
        BuildigInfoCtrl? neighbour = BuildingAt(position);
        if (neighbour != null)
            RecheckConnectorsOf(neighbour.gameObject);
    }

    private static void RecheckConnectorsOf(SceneObject holder)
    {
        for (int i = 0; i < holder.behaviourCount; i++)
        {
            if (holder.GetBehaviourAt(i) is ConnectorCtrl connector)
                connector.CustomConnectionCheck();
        }
        for (int i = 0; i < holder.transform.childCount; i++)
            RecheckConnectorsOf(holder.transform.GetChild(i).gameObject);
    }

    private static bool Feeds(SceneObject holder, SceneObject target)
    {
        for (int i = 0; i < holder.behaviourCount; i++)
        {
            if (holder.GetBehaviourAt(i) is ConnectorCtrl connector && connector.isConnected && connector.connectedTo == target)
                return true;
        }
        for (int i = 0; i < holder.transform.childCount; i++)
        {
            if (Feeds(holder.transform.GetChild(i).gameObject, target))
                return true;
        }
        return false;
    }

    /// <summary>Every connector of <paramref name="holder"/> and its children that feeds <paramref name="target"/> lets go.</summary>
    private static void ClearConnectionsTowards(SceneObject holder, SceneObject target)
    {
        for (int i = 0; i < holder.behaviourCount; i++)
        {
            if (holder.GetBehaviourAt(i) is ConnectorCtrl connector && connector.connectedTo == target)
                connector.ClearConnection();
        }
        for (int i = 0; i < holder.transform.childCount; i++)
            ClearConnectionsTowards(holder.transform.GetChild(i).gameObject, target);
    }
}
