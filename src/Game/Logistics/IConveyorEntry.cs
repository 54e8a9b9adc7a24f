using Botworks.Game.Foundation;

namespace Botworks.Game.Logistics;

/// <summary>
/// The start of a belt or of an underground half, where items come on. Producers offer a new item
/// (<paramref name="isExistanceItem"/> false); belts hand on their front item's record. A negative
/// <paramref name="startTransitionTime"/> puts the item at the very start. False when the entry is taken or the
/// belt is full; the sender keeps the item and tries again.
/// </summary>
public interface IConveyorEntry
{
    bool AddItem(ItemID itemID, bool isExistanceItem, ItemOnConveyor? existenceItem, float startTransitionTime);
}
