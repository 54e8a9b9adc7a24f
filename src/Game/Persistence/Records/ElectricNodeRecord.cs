using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>Where each wire end of an electric node stands; their number is fixed by the building kind.</summary>
public sealed class ElectricNodeRecord
{
    public ElectricNodeRecord(int connectorCount) => connectorPositions = new Vec2[connectorCount];

    public readonly Vec2[] connectorPositions;
}
