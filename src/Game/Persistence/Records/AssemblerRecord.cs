using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>The section of an assembling machine; a machine without a recipe names <see cref="ItemID.BioGeneratorTier1"/>.</summary>
public sealed class AssemblerRecord
{
    public bool isCanStart;
    public bool crafting;
    public float time;
    public float craftingProgress;
    public int countToCraft;
    public ItemID recipeItemID = ItemID.BioGeneratorTier1;
    public readonly List<BusyStackRecord> busyItems = new();
}
