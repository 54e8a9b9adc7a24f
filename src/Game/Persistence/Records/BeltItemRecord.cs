using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>An item riding a belt: itemID int32, transitionTime float32.</summary>
public readonly record struct BeltItemRecord(ItemID itemID, float transitionTime);
