using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Power;

/// <summary>
/// The electric node of a building that makes or uses power, with its wire ends.
/// A machine uses it so: set <see cref="isWorking"/> while it draws power (only on a change of its own
/// working state), run only while <see cref="isAnyPointConnected"/>, and scale its progress by
/// <see cref="powerFraction"/>. A generator writes its output into <see cref="wattsOnME"/>.
/// </summary>
public sealed class ElectricItemCtrl : Behaviour, ISavedSection<ElectricNodeRecord>
{
    public const int NoGroup = -1;
    public const float StatusInterval = 0.2f;
    public const float OkIndicatorSeconds = 8f;

    /// <summary>Names of the child objects a template gives the node.</summary>
    public const string ConnectorPointName = "ElectricConnectorPoint";
    public const string IndicatorName = "ElectricIndicator";

    private int _wattsOnME;
    private ElectricStatusType _electricStatusType;
    private ConnectorElectricItem[] _connectors = Array.Empty<ConnectorElectricItem>();
    private BuildigInfoCtrl? _building;

    /// <summary>Where wires attach on this building.</summary>
    public SceneObject? electricConnectorPoint;

    /// <summary>The building's wire ends; a template leaves it empty and the node takes its children's.</summary>
    public SceneObject[] electricConnectors = Array.Empty<SceneObject>();

    /// <summary>Nodes whose wire ends point at this node, once per wire.</summary>
    public readonly List<ElectricItemCtrl> connectedItemsToMe = new();

    public bool isCheckedByAlgo;

    /// <summary>The machine draws power now.</summary>
    public bool isWorking;

    /// <summary>Index into <see cref="ElectricCtrl.electricByGroups"/>, valid until the next wire change; -1 without a wire.</summary>
    public int MyGroupID = NoGroup;

    public SpriteRenderer? electricIndicatorSprRend;
    public bool isGenerator;
    public bool isUnderVoltage;

    /// <summary>The need while working; -1 marks a generator.</summary>
    public int wattsINeeded = 1;

    public float updateTime;
    public float timeToHidePowerIndicator = OkIndicatorSeconds;

    /// <summary>A generator's output, or the power a consumer gets.</summary>
    public int wattsOnME
    {
        get => _wattsOnME;
        set
        {
            _wattsOnME = value;
            isUnderVoltage = value > 0;
        }
    }

    /// <summary>A new status shows its sprite; OK keeps it up for <see cref="OkIndicatorSeconds"/>.</summary>
    public ElectricStatusType electricStatusType
    {
        get => _electricStatusType;
        set
        {
            if (value == _electricStatusType)
                return;
            _electricStatusType = value;
            if (electricIndicatorSprRend == null)
                return;
            electricIndicatorSprRend.enabled = true;
            ElectricCtrl? ctrl = ElectricCtrl.thisCtrl;
            if (ctrl != null && (uint)value < (uint)ctrl.electricIndicators.Length)
                electricIndicatorSprRend.sprite = ctrl.electricIndicators[(int)value];
            if (value == ElectricStatusType.OK)
                timeToHidePowerIndicator = OkIndicatorSeconds;
        }
    }

    /// <summary>At least one wire touches the node.</summary>
    public bool isAnyPointConnected { get; set; }

    /// <summary>The wire ends' behaviours, in the order of <see cref="electricConnectors"/>.</summary>
    public ConnectorElectricItem[] connectors => _connectors;

    /// <summary>The type index by the kind of building; a node on no building counts as a generator's.</summary>
    public ElectricItemTypeID toElectricItemType_Int =>
        ElectricItemTypes.Of(_building == null ? ItemID.NOONE : _building.createdFromItemID);

    public Vec2 connectorPointPosition => electricConnectorPoint != null ? electricConnectorPoint.transform.position : transform.position;

    /// <summary>Share of the need that arrives: 1 at or above it, less below it.</summary>
    public float powerFraction => _wattsOnME < wattsINeeded ? (float)_wattsOnME / wattsINeeded : 1f;

    /// <summary>Where each wire end stands: on this building when free, over the other building when connected.</summary>
    public ElectricNodeRecord SaveSection()
    {
        var record = new ElectricNodeRecord(electricConnectors.Length);
        for (int i = 0; i < electricConnectors.Length; i++)
            record.connectorPositions[i] = electricConnectors[i].transform.position;
        return record;
    }

    /// <summary>The wire ends go back where they stood; the start of play connects each to the building under it.</summary>
    public void LoadSection(ElectricNodeRecord record)
    {
        int ends = Math.Min(record.connectorPositions.Length, electricConnectors.Length);
        for (int i = 0; i < ends; i++)
            electricConnectors[i].transform.position = record.connectorPositions[i];
    }

    protected override void OnCreated()
    {
        _building = GetBehaviour<BuildigInfoCtrl>();
        if (electricConnectorPoint == null)
            electricConnectorPoint = gameObject.FindChild(ConnectorPointName);
        if (electricIndicatorSprRend == null)
        {
            SceneObject? indicator = gameObject.FindChild(IndicatorName);
            electricIndicatorSprRend = indicator == null ? null : indicator.GetBehaviour<SpriteRenderer>();
        }
        TakeConnectors();
        // A base built in one frame would refresh every node in the same frame; a phase from the spot spreads
        // them over the interval and keeps each node's period.
        updateTime = StatusInterval * StatusPhase(transform.position);
    }

    /// <summary>A fixed share of the interval, 0..1, that differs between neighbouring spots.</summary>
    private static float StatusPhase(Vec2 position)
    {
        float h = position.x * 0.7548777f + position.y * 0.5698403f;
        return h - MathF.Floor(h);
    }

    protected override void OnLateFrame()
    {
        if (isGenerator || !SaveLoadManager.isGameFullyLoaded)
            return;
        float deltaTime = scene.Time.deltaTime;
        updateTime += deltaTime;
        if (updateTime > StatusInterval)
        {
            RefreshStatus();
            updateTime = 0f;
        }
        if (_electricStatusType == ElectricStatusType.OK)
            CountDownOkIndicator(deltaTime);
    }

    /// <summary>Takes every wire off this node, its own and those pointing at it; <paramref name="onDestroy"/> when the building goes.</summary>
    public void ClearConnections(bool onDestroy)
    {
        // The networks are rebuilt once after all the wires, not once per wire: a generator going takes many.
        bool removed = false;
        for (int i = connectedItemsToMe.Count - 1; i >= 0; i--)
        {
            if (i >= connectedItemsToMe.Count)
                continue;
            ConnectorElectricItem? toMe = connectedItemsToMe[i].GetConnectTo(this);
            if (toMe == null)
                continue;
            toMe.RemoveConnection(onDestroy, regroup: false);
            removed = true;
        }
        // The list was left alone while it was walked; a node that goes away must not join its neighbours
        // through the wires it had.
        if (onDestroy)
            connectedItemsToMe.Clear();
        for (int i = 0; i < _connectors.Length; i++)
        {
            if (!_connectors[i].isConnected)
                continue;
            _connectors[i].RemoveConnection(false, regroup: false);
            removed = true;
        }
        if (removed)
            ElectricCtrl.calcElectricGroups(scene);
    }

    /// <summary>The first wire end that is not connected, or none.</summary>
    public ConnectorElectricItem? GetFreeConnector()
    {
        for (int i = 0; i < _connectors.Length; i++)
        {
            if (!_connectors[i].isConnected)
                return _connectors[i];
        }
        return null;
    }

    /// <summary>
    /// Lays a wire from a free end of this node to <paramref name="target"/>'s building, unless the two are joined
    /// already; <paramref name="updateGroups"/> rebuilds the networks at once.
    /// </summary>
    public bool TryWireTo(ElectricItemCtrl target, bool updateGroups)
    {
        ConnectorElectricItem? free = GetFreeConnector();
        if (free == null || isAlreadyConnectedTo(target.gameObject) || isAlreadyConnectedToMe(target.electricConnectors))
            return false;
        free.transform.position = target.transform.position;
        free.CheckConnection(updateGroups);
        return true;
    }

    public ConnectorElectricItem? GetFirstConnector() => _connectors.Length > 0 ? _connectors[0] : null;

    /// <summary>The own wire end that leads to the building of <paramref name="node"/>, or none.</summary>
    public ConnectorElectricItem? GetConnectTo(ElectricItemCtrl node)
    {
        for (int i = 0; i < _connectors.Length; i++)
        {
            SceneObject? to = _connectors[i].connectedTo;
            if (to != null && to == node.gameObject)
                return _connectors[i];
        }
        return null;
    }

    public bool isAlreadyConnectedTo(SceneObject building)
    {
        for (int i = 0; i < _connectors.Length; i++)
        {
            if (_connectors[i].isConnected && _connectors[i].connectedTo == building)
                return true;
        }
        return false;
    }

    /// <summary>Whether one of the given wire ends (another node's) is connected to this node's building.</summary>
    public bool isAlreadyConnectedToMe(SceneObject[] wireEnds)
    {
        for (int i = 0; i < wireEnds.Length; i++)
        {
            ConnectorElectricItem? end = wireEnds[i] == null ? null : wireEnds[i].GetBehaviour<ConnectorElectricItem>();
            if (end != null && end.isConnected && end.connectedTo == gameObject)
                return true;
        }
        return false;
    }

    public bool isAnyConnectionFree()
    {
        for (int i = 0; i < _connectors.Length; i++)
        {
            if (_connectors[i].connectedTo == null)
                return true;
        }
        return false;
    }

    /// <summary>No wire at all; then the node also stops counting as connected.</summary>
    public bool isAllConnectionsFree()
    {
        if (connectedItemsToMe.Count > 0)
            return false;
        for (int i = 0; i < _connectors.Length; i++)
        {
            if (_connectors[i].isConnected)
                return false;
        }
        isAnyPointConnected = false;
        return true;
    }

    private void TakeConnectors()
    {
        if (electricConnectors.Length == 0)
        {
            var found = new List<ConnectorElectricItem>();
            gameObject.GetBehavioursInChildren(found, includeInactive: true);
            electricConnectors = new SceneObject[found.Count];
            for (int i = 0; i < found.Count; i++)
                electricConnectors[i] = found[i].gameObject;
        }
        _connectors = new ConnectorElectricItem[electricConnectors.Length];
        for (int i = 0; i < electricConnectors.Length; i++)
        {
            _connectors[i] = electricConnectors[i].RequireBehaviour<ConnectorElectricItem>();
            _connectors[i].myID = (byte)i;
        }
    }

    private void RefreshStatus()
    {
        List<ElectricGroup> groups = ElectricCtrl.electricByGroups;
        if ((uint)MyGroupID >= (uint)groups.Count)
        {
            isUnderVoltage = false;
            wattsOnME = 0;
            electricStatusType = ElectricStatusType.NO_POWER;
        }
        else
        {
            ElectricGroup group = groups[MyGroupID];
            wattsOnME = group.allWattsOfAllGenerators;
            if (group.isOverloaded || _wattsOnME <= 0)
                electricStatusType = ElectricStatusType.NO_POWER;
            else if (_wattsOnME < wattsINeeded && isAnyPointConnected)
            {
                // Without a generator the status stays as it was.
                if (group.generatorsCount > 0)
                    electricStatusType = ElectricStatusType.LOW_POWER;
            }
            else if (_wattsOnME >= wattsINeeded)
                electricStatusType = ElectricStatusType.OK;
        }
        if (electricIndicatorSprRend != null && _electricStatusType != ElectricStatusType.OK)
            electricIndicatorSprRend.enabled = !electricIndicatorSprRend.enabled;
    }

    private void CountDownOkIndicator(float deltaTime)
    {
        if (electricIndicatorSprRend == null || !electricIndicatorSprRend.enabled)
            return;
        timeToHidePowerIndicator -= deltaTime;
        if (timeToHidePowerIndicator <= 0f)
            electricIndicatorSprRend.enabled = false;
    }
}
