namespace Botworks.Game.Persistence.Records;

/// <summary>The enemies of one spawner; the group's key is each enemy's own <c>mySpawnerLocalPos</c>.</summary>
public sealed class EnemyGroupRecord
{
    public readonly List<EnemyRecord> enemies = new();
}
