namespace Botworks.Game.Persistence.Records;

/// <summary>The section of an underground conveyor half; laid out as a belt's.</summary>
public sealed class UndergroundConveyorRecord : BeltItemsRecord
{
}
