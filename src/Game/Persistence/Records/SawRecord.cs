namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a saw or a slicer.</summary>
public sealed class SawRecord : ProcessingMachineRecord
{
}
