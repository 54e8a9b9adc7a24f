using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>The upper object of a block: its kind, stocks and picture, and for files above version 13 its growth.</summary>
public sealed class UpperObjectRecord
{
    public ObjectID myObjectID;
    public int resourcesCount;
    public int maxResourcesCount;
    public int collectableResourcesCount;
    public int maxCollectableResourcesCount;
    public int machineableResourcesCount;
    public int maxmachineableResourcesCount;
    public int spriteID;

    /// <summary>None in files of version 13 or less.</summary>
    public CropGrowthRecord? growth;
}
