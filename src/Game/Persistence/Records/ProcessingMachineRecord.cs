namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a cleaner, a saw or slicer, or a press: the item in process, if any.</summary>
public abstract class ProcessingMachineRecord
{
    public ItemInProcessRecord? itemInProcess;
}
