using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>One enemy as saved.</summary>
public readonly record struct EnemyRecord(Vec2 position, Vec2 mySpawnerLocalPos, short health, Vec2 dimensionICreatedIn);
