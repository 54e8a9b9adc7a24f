using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// The building a connector of a belt or an underground half points at, with its part that takes items looked up
/// by its kind (<see cref="BeltReceivers"/>) once per connection change, never per item; and the offer of one item
/// to it.
/// </summary>
public sealed class BeltReceiver
{
    public IConveyorEntry? nextConveyorCtrl;
    public ContainerItemCtrl? chestContainerCtrl;
    public IBeltItemReceiver? itemReceiver;
    public IBeltRecordReceiver? recordReceiver;

    /// <summary>How an item is handed over to the current receiver.</summary>
    public BeltHandover handover { get; private set; }

    /// <summary>Looks up the receiver by the kind the connector found; none when it found nothing.</summary>
    public void Recalculate(ConnectorCtrl? connector)
    {
        nextConveyorCtrl = null;
        chestContainerCtrl = null;
        itemReceiver = null;
        recordReceiver = null;
        handover = BeltHandover.Nothing;
        if (connector == null)
            return;
        SceneObject? receiver = connector.connectedTo;
        if (receiver == null)
        {
            connector.connectionInItemID = ItemID.NOONE;
            return;
        }
        handover = BeltReceivers.HandoverOf(connector.connectionInItemID);
        switch (handover)
        {
            case BeltHandover.Entry:
                nextConveyorCtrl = receiver.GetBehaviour<IConveyorEntry>();
                break;
            case BeltHandover.Record:
                recordReceiver = receiver.GetBehaviour<IBeltRecordReceiver>();
                break;
            case BeltHandover.Container:
                BuildigInfoCtrl? info = receiver.GetBehaviour<BuildigInfoCtrl>();
                chestContainerCtrl = info == null ? null : info.myItemsContainer;
                break;
            case BeltHandover.Item:
                itemReceiver = receiver.GetBehaviour<IBeltItemReceiver>();
                break;
        }
    }

    /// <summary>
    /// Offers <paramref name="item"/>; an entry takes it at <paramref name="entryTransition"/> (negative: at its
    /// start). On true, <paramref name="movesOn"/> tells whether the receiver now holds the record itself; otherwise
    /// it took one unit of the kind and the record is done with.
    /// </summary>
    public bool Offer(ItemOnConveyor item, float entryTransition, out bool movesOn)
    {
        movesOn = handover is BeltHandover.Entry or BeltHandover.Record;
        switch (handover)
        {
            case BeltHandover.Entry:
                return nextConveyorCtrl != null && nextConveyorCtrl.AddItem(item.itemID, true, item, entryTransition);
            case BeltHandover.Record:
                return recordReceiver != null && recordReceiver.TryToAddItem(item);
            case BeltHandover.Container:
                int one = 1;
                return chestContainerCtrl != null && chestContainerCtrl.TryToAddItemByItemID(item.itemID, ref one, false, FeedItemFromType.NOONE);
            case BeltHandover.Item:
                return itemReceiver != null && itemReceiver.TryToAddItem(item.itemID);
            default:
                return false;
        }
    }
}
