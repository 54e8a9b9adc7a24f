using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// The output side of a building that hands items on: the building it feeds, if any. Neighbours are found
/// through the registry of modified blocks only (every block with a building is registered), never through
/// physics. Making connections belongs to the belts; a building that goes away is forgotten through here.
/// </summary>
public sealed class ConnectorCtrl : Behaviour
{
    /// <summary>The four neighbouring blocks around a building, in the order every check walks them.</summary>
    public static readonly Vec2[] checkingPoses = { new(0.9f, -0.64f), new(0.9f, 0.64f), new(-0.9f, 0.64f), new(-0.9f, -0.64f) };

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
        if (me == null)
            return;
        Vec2 at = me.transform.position;
        for (int i = 0; i < checkingPoses.Length; i++)
        {
            WorldSaveItem? item = SaveLoadManager.BlockExists(at + checkingPoses[i]);
            BlockCtrl? block = item == null ? null : item.blockGO.GetBehaviour<BlockCtrl>();
            if (block != null && block.buildingOnMe != null)
                ClearConnectionsTowards(block.buildingOnMe, me);
        }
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
