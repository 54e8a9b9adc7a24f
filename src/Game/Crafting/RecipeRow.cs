using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>One row of the recipe table: what one run makes, how many, how long it takes and what it consumes.</summary>
public sealed class RecipeRow
{
    public RecipeRow(ItemID produced, int countToProduce, float timeToProduce, params (int count, ItemID item)[] ingredients)
    {
        this.produced = produced;
        this.countToProduce = countToProduce;
        this.timeToProduce = timeToProduce;
        this.ingredients = ingredients;
    }

    public ItemID produced { get; }
    public int countToProduce { get; }
    public float timeToProduce { get; }

    /// <summary>Count per run and kind, in the order a run takes them.</summary>
    public IReadOnlyList<(int count, ItemID item)> ingredients { get; }
}
