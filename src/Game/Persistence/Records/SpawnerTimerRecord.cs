using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>One dimension's spawner timer: dimension key x, y int32, timeToRespawn float32.</summary>
public readonly record struct SpawnerTimerRecord(Vec2i dimensionKey, float timeToRespawn);
