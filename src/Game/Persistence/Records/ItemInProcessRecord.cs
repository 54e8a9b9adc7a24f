using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>
/// The item a processing machine works on, with its flag and times: the machine's own working flag
/// (<c>isCleaning</c>, <c>isSpliting</c>, <c>isSmelting</c>, <c>isPressing</c>) and its check time.
/// </summary>
public readonly record struct ItemInProcessRecord(bool isWorking, float time, float checkTime, ItemID id, int count);
