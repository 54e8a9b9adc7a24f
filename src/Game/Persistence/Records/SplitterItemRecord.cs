using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>The item inside a splitter: time float32, item ID int32.</summary>
public readonly record struct SplitterItemRecord(float time, ItemID itemID);
