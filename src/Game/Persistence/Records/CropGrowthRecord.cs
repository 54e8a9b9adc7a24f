namespace Botworks.Game.Persistence.Records;

/// <summary>The four growth fields of an upper object.</summary>
public readonly record struct CropGrowthRecord(float growingProgress, float growingMaxTime, float gidrationLevel, bool isPlayerCrops);
