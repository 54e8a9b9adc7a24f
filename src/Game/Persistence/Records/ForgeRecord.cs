namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a forge: its fuel, then the item in process, if any.</summary>
public sealed class ForgeRecord
{
    public float burningTime;
    public bool isBurning;
    public ItemInProcessRecord? itemInProcess;
}
