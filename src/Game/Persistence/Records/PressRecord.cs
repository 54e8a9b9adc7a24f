namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a press.</summary>
public sealed class PressRecord : ProcessingMachineRecord
{
}
