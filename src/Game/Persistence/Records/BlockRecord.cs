using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>One registered block with what stands on it.</summary>
public sealed class BlockRecord
{
    public Vec2 position;
    public BiomID myBiom;
    public BiomID myGlobalBiom;
    public UpperObjectRecord? upperObject;
    public BuildingRecord? building;
}
