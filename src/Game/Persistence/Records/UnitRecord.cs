using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>A unit spawner's robot: where it is and, for the kind it is, its health.</summary>
public sealed class UnitRecord
{
    public Vec2 position;

    /// <summary>Set when the robot is a battle robot.</summary>
    public short? battleRobotHealth;

    /// <summary>Set when the robot is a healer robot.</summary>
    public short? healerRobotHealth;
}
