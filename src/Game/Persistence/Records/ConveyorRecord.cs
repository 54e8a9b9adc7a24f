namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a conveyor belt.</summary>
public sealed class ConveyorRecord : BeltItemsRecord
{
}
