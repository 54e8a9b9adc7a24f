namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a garbage container.</summary>
public sealed class GarbageRecord
{
    public bool isPlayerGarbage;
    public bool isAutodestroyable;
}
