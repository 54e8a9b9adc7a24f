using Botworks.Game.Foundation;

namespace Botworks.Game.Combat;

/// <summary>The spawners of one dimension and the time since a spawner last appeared there.</summary>
public sealed class SpawnersData
{
    /// <summary>Starts at the full interval, so the first spawner of a dimension may appear at once.</summary>
    public float timeToRespawn = Constants.TIME_BETWEEN_SPAWN_SPAWNERS_IN_SECONDS;

    /// <summary>In order of registration.</summary>
    public readonly List<EnemySpawnerCtrl> spawnersList = new();
}
