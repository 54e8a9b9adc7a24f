using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>A stack of a building's container: id int32, count int32, fromType int32.</summary>
public readonly record struct ContainerStackRecord(ItemID id, int count, FeedItemFromType fromType);
