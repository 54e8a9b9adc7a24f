using Botworks.Game.Foundation;
using Botworks.Game.Items;

namespace Botworks.Game.Crafting;

/// <summary>Which recipes the recipe book's search shows: those whose item name, in the language chosen, holds the typed text.</summary>
public static class RecipeSearch
{
    /// <summary>Letter case and surrounding spaces do not count; an empty search shows every recipe.</summary>
    public static bool Matches(ItemID item, string typed)
    {
        ReadOnlySpan<char> query = typed.AsSpan().Trim();
        if (query.IsEmpty)
            return true;
        return GameTexts.ItemName(item).AsSpan().Contains(query, StringComparison.OrdinalIgnoreCase);
    }
}
