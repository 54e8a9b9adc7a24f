using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Power;

/// <summary>
/// One wire end of a building. It joins whatever building stands under its own position: while connected it
/// stands over the other building and its line runs between the two wire points; free, it sits on its own
/// building with the line hidden.
/// </summary>
public sealed class ConnectorElectricItem : Behaviour
{
    public SceneObject? connectedTo;
    public bool isConnected;
    public byte myID;
    public ItemID connectedTo_itemID = ItemID.NOONE;
    public ElectricItemCtrl? thisElectric;

    /// <summary>The wire drawn from this end; the wiring gesture borrows it while dragging.</summary>
    public LineRenderer? line;

    /// <summary>The node of the building this end is connected to, or none.</summary>
    public ElectricItemCtrl? connectedElectric =>
        connectedTo == null ? null : connectedTo.GetBehaviour<ElectricItemCtrl>();

    protected override void OnCreated()
    {
        thisElectric = GetBehaviourInParent<ElectricItemCtrl>();
        if (line == null)
            line = GetBehaviour<LineRenderer>();
    }

    /// <summary>Connects this end to the building under its position; <paramref name="updateGroups"/> rebuilds the networks.</summary>
    public void CheckConnection(bool updateGroups)
    {
        SceneObject? other = BuildingUnderMe();
        if (other == null || IsOwnBuilding(other))
            return;
        ElectricItemCtrl? otherNode = other.GetBehaviour<ElectricItemCtrl>();
        if (thisElectric == null || otherNode == null)
        {
            RemoveConnection(false);
            return;
        }
        ShowLine(thisElectric.connectorPointPosition, otherNode.connectorPointPosition);
        // Checking an end that already holds this wire again must not count the wire twice.
        if (!isConnected || connectedTo != other)
            otherNode.connectedItemsToMe.Add(thisElectric);
        otherNode.isAnyPointConnected = true;
        thisElectric.isAnyPointConnected = true;
        connectedTo = other;
        isConnected = true;
        BuildigInfoCtrl? otherInfo = other.GetBehaviour<BuildigInfoCtrl>();
        connectedTo_itemID = otherInfo == null ? ItemID.NOONE : otherInfo.createdFromItemID;
        if (updateGroups)
            ElectricCtrl.calcElectricGroups(scene);
    }

    /// <summary>
    /// Takes this end back onto its building and rebuilds the networks. <paramref name="dontRemoveConnectionToMe"/>
    /// leaves the other node's list alone, for a caller that is walking that list; a caller that takes several
    /// wires away at once passes <paramref name="regroup"/> false and rebuilds the networks once after them.
    /// </summary>
    public void RemoveConnection(bool dontRemoveConnectionToMe, bool regroup = true)
    {
        SceneObject? other = BuildingUnderMe();
        if (other == null || IsOwnBuilding(other))
            return;
        connectedTo = null;
        connectedTo_itemID = ItemID.NOONE;
        isConnected = false;
        HideLine();
        transform.localPosition = Vec2.zero;
        ElectricItemCtrl? otherNode = other.GetBehaviour<ElectricItemCtrl>();
        if (!dontRemoveConnectionToMe && otherNode != null && thisElectric != null)
            otherNode.connectedItemsToMe.Remove(thisElectric);
        if (thisElectric != null && thisElectric.isAllConnectionsFree())
            thisElectric.MyGroupID = ElectricItemCtrl.NoGroup;
        if (otherNode != null && otherNode.isAllConnectionsFree())
            otherNode.MyGroupID = ElectricItemCtrl.NoGroup;
        if (regroup)
            ElectricCtrl.calcElectricGroups(scene);
    }

    /// <summary>Both points on this end and hidden: how a line is put away.</summary>
    public void HideLine()
    {
        if (line == null)
            return;
        Vec2 at = transform.position;
        line.SetPosition(0, at);
        line.SetPosition(1, at);
        line.enabled = false;
    }

    private void ShowLine(Vec2 from, Vec2 to)
    {
        if (line == null)
            return;
        line.enabled = true;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }

    private bool IsOwnBuilding(SceneObject building) => thisElectric != null && building == thisElectric.gameObject;

    /// <summary>
    /// The building on the block under this end. A block of the current chunk is found through the chunk;
    /// a registered block of another chunk (a loaded world keeps them hidden) through the registry.
    /// </summary>
    private SceneObject? BuildingUnderMe()
    {
        Vec2 at = transform.position;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        WorldSaveItem? found = chunk == null ? null : chunk.GetWorldSaveItemFromChunkByMouseWorldPos(at);
        if (found == null)
            found = SaveLoadManager.BlockExists(at);
        BlockCtrl? block = found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
        return block == null ? null : block.buildingOnMe;
    }
}
