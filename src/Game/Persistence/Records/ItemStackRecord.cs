using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>An inventory stack or a quick slot: item ID int32, count int32.</summary>
public readonly record struct ItemStackRecord(ItemID id, int count);
