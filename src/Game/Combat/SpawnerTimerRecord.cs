using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>What the save keeps of one dimension's spawner record: its key and its timer.</summary>
public readonly record struct SpawnerTimerRecord(Vec2i dimensionKey, float timeToRespawn);
