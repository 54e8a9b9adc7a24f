using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>The section of an enemy spawner.</summary>
public sealed class EnemySpawnerRecord
{
    public Vec2 dimensionCreatedIn;
    public float timeThatSpawnerExists;
}
