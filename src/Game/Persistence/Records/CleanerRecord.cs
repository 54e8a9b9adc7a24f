namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a cleaner.</summary>
public sealed class CleanerRecord : ProcessingMachineRecord
{
}
