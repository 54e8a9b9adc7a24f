using Botworks.Game.Foundation;

namespace Botworks.Game.Logistics;

/// <summary>
/// A building that takes a belt's item as it is, record and object (splitters, mergers): on true the record now
/// belongs to the receiver, which hides, moves or hands on its object. A refusal is silent: the belt offers again
/// after half a second.
/// </summary>
public interface IBeltRecordReceiver
{
    bool TryToAddItem(ItemOnConveyor item);
}
