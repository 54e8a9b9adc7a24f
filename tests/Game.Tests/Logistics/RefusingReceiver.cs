using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Logistics;

/// <summary>Stands in for a machine on a building: counts the offers it gets, by frame, and takes one only when told.</summary>
internal sealed class RefusingReceiver : Behaviour, IBeltItemReceiver
{
    public readonly List<int> offeredInFrames = new();
    public readonly List<ItemID> taken = new();
    public bool accepts;

    /// <summary>Takes the place of the building's own receiver (a turret takes plasma cells itself).</summary>
    public static RefusingReceiver InsteadOfOwn(SceneObject building)
    {
        building.scene.Destroy(building.GetBehaviour<IBeltItemReceiver>() as Behaviour);
        return building.AddBehaviour<RefusingReceiver>();
    }

    public bool TryToAddItem(ItemID itemID)
    {
        offeredInFrames.Add(scene.Time.frameCount);
        if (accepts)
            taken.Add(itemID);
        return accepts;
    }
}
