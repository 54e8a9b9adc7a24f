using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>The enemies of one dimension, by the spawner group they belong to.</summary>
public sealed class EnemyDimensionRecord
{
    public Vec2i key;
    public readonly List<EnemyGroupRecord> groups = new();
}
