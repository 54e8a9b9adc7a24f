using Botworks.Game.Foundation;

namespace Botworks.Game.Logistics;

/// <summary>
/// A building that takes items from a belt one unit at a time (machines, the generator, the teleporter, turrets,
/// unit spawners). The belt offers its front item's kind; true means one unit was taken and the belt destroys the
/// item's object. A refusal is silent: the belt offers again after half a second.
/// </summary>
public interface IBeltItemReceiver
{
    bool TryToAddItem(ItemID itemID);
}
