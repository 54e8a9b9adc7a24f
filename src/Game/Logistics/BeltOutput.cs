using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// The belt a producer's output connector points at, if it points at one: looked up again only when the
/// connection changes, never per item.
/// </summary>
public sealed class BeltOutput
{
    private SceneObject? _seen;
    private ConveyorCtrl? _belt;

    public ConveyorCtrl? Of(ConnectorCtrl? connector)
    {
        if (connector == null || connector.connectionInItemID != ItemID.ConveyorBeltTier1)
            return null;
        SceneObject? receiver = connector.connectedTo;
        if (receiver != _seen)
        {
            _seen = receiver;
            _belt = receiver == null ? null : receiver.GetBehaviour<ConveyorCtrl>();
        }
        return _belt;
    }

    public static bool IsFull(ConveyorCtrl belt) => belt.itemsOnConveyor.Count >= belt.maxItemsCountOnConveyor;

    /// <summary>Puts one unit of <paramref name="stack"/> on the belt, from where the producer's items enter it.</summary>
    public static void Offer(ConveyorCtrl belt, ContainerItemCtrl container, InventoryFeedItem stack, float startTransitionTime)
    {
        if (belt.AddItem(stack.id, false, null, startTransitionTime))
            container.TryToRemoveItemCountByItemID(stack.id, 1);
    }
}
