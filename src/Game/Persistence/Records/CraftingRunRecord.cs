using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>A crafting terminal's run: its times, the recipe by the item it makes, and the items set aside.</summary>
public sealed class CraftingRunRecord
{
    public float time;
    public float craftingProgress;
    public int countToCraft;
    public ItemID recipeItemID;
    public readonly List<BusyStackRecord> busyItems = new();
}
