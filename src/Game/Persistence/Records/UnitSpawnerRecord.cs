namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a unit spawner: its robot, if it has one.</summary>
public sealed class UnitSpawnerRecord
{
    public UnitRecord? unit;
}
