/*
 * Builds the tooltip as one rich-text string, with colour tags around the item name and around
 * each ingredient the player is short of. Ingredients come from the crafting screen's recipe
 * dictionary, while the count made is whatever the caller passes. Held counts are read anew on
 * each call, so the text is a snapshot.
 */
using System.Globalization;
using System.Text;
using Botworks.Game.Foundation;
using Botworks.Game.Items;

namespace Botworks.Game.Crafting;

/// <summary>What the tooltip of a recipe icon says: the item and how many a run makes, then each ingredient with how many the player holds.</summary>
public static class RecipeTooltipText
{
    private const string NameColour = "<color=#22FF99FF>";
    private const string MissingColour = "<color=#FF7070FF>";
    private const string EndColour = "</color>";

    public static string For(ItemID item, int countToProduce)
    {
        CraftingRecipeItem recipe = CraftingUICtrl.recipesDict.TryGetValue(item, out CraftingRecipeItem? known) ? known : new CraftingRecipeItem(item);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        var text = new StringBuilder();
        text.Append(NameColour).Append(GameTexts.ItemName(item)).Append(EndColour).Append(" × ").Append(countToProduce.ToString(CultureInfo.InvariantCulture));
        if (recipe.ingredients.Count > 0)
            text.Append('\n').Append(GameTexts.Word(OtherLocalization.required)).Append(':');
        for (int i = 0; i < recipe.ingredients.Count; i++)
        {
            InventoryFeedItem ingredient = recipe.ingredients[i];
            // With no inventory the held count is 0, so any ingredient with a positive count shows
            // as missing.
            int held = inventory == null ? 0 : inventory.GetTotalCountOfItem(ingredient.id);
            // Judged against one run: needing 5 and holding 4 is missing, holding exactly 5 is
            // not.
            bool missing = held < ingredient.count;
            text.Append('\n');
            if (missing)
                text.Append(MissingColour);
            text.Append(ingredient.count.ToString(CultureInfo.InvariantCulture)).Append(" × ").Append(GameTexts.ItemName(ingredient.id))
                .Append(" (").Append(GameTexts.Word(OtherLocalization.have)).Append(' ').Append(held.ToString(CultureInfo.InvariantCulture)).Append(')');
            // Closes the tag opened above under the same condition, so the colour ends with this
            // line.
            if (missing)
                text.Append(EndColour);
        }
        return text.ToString();
    }
}
