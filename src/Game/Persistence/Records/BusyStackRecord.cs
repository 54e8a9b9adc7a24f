using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>Items a machine has set aside for its run: count int32, then id int32 (this order).</summary>
public readonly record struct BusyStackRecord(int count, ItemID id);
