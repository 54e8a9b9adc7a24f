namespace Botworks.Game.Persistence.Records;

/// <summary>The items on a belt-like building, first to last.</summary>
public abstract class BeltItemsRecord
{
    public readonly List<BeltItemRecord> items = new();
}
