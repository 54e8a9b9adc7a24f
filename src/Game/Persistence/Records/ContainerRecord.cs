namespace Botworks.Game.Persistence.Records;

/// <summary>The stacks of a building's item container, in its order.</summary>
public sealed class ContainerRecord
{
    public readonly List<ContainerStackRecord> stacks = new();
}
