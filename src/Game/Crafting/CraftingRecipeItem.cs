using Botworks.Game.Foundation;

namespace Botworks.Game.Crafting;

/// <summary>
/// A recipe, made from the item it produces alone: what one run consumes, how many items it yields and how long
/// it takes. An item without a row in <see cref="RecipeTable"/> gets a recipe with no ingredients, one item
/// per run and one second.
/// </summary>
public sealed class CraftingRecipeItem
{
    /// <summary>What one run consumes, in table order; every entry has the origin NOONE. The recipe owns the list.</summary>
    public readonly List<InventoryFeedItem> ingredients = new();
    public float timeToProduce = 1f;
    public int countToProduce = 1;

    private readonly ItemID _producedItemID;

    public CraftingRecipeItem(ItemID producedItemID)
    {
        _producedItemID = producedItemID;
        RecipeRow? row = RecipeTable.RowOf(producedItemID);
        if (row == null)
            return;
        for (int i = 0; i < row.ingredients.Count; i++)
            ingredients.Add(new InventoryFeedItem(row.ingredients[i].count, row.ingredients[i].item, FeedItemFromType.NOONE));
        timeToProduce = row.timeToProduce;
        countToProduce = row.countToProduce;
    }

    public ItemID producedItemID => _producedItemID;
}
