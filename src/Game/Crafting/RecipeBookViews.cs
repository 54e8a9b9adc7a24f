using System.Diagnostics.CodeAnalysis;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// The recipe book's views that the crafting terminal's tab and the assembling machine's tab share: the icons of
/// the unlocked recipes five to a row, the ingredient lines of the chosen recipe, a tap that picks an icon, and
/// the tooltip of the icon under the pointer.
/// </summary>
public sealed class RecipeBookViews
{
    /// <summary>The book's icons: the first one's centre, the step between two, and how many make a row.</summary>
    public const float IconStart = 54f;
    public const float IconStep = 100f;
    public const int IconsPerRow = 5;

    /// <summary>The first ingredient line's position and the gap between two lines.</summary>
    public const float IngredientStart = 40f;
    public const float IngredientGap = 8f;

    /// <summary>A press that moved farther than this (screen pixels) before its release scrolled the book.</summary>
    public const float TapSlop = 8f;

    private readonly List<ItemToCraftUI> _icons = new();
    private Vec2 _pressedAt;
    private bool _pressedInBook;

    /// <summary>The icons as they are now, in order.</summary>
    public IReadOnlyList<ItemToCraftUI> icons => _icons;

    /// <summary>
    /// Makes the icons again in unlocking order, only those whose name matches <paramref name="search"/>; the icon
    /// of <paramref name="selected"/> is highlighted. The content grows to hold every row.
    /// </summary>
    public void RecreateIcons(ObjectTemplate? template, UiRect? content, List<SceneObject> made, ItemID selected, string search)
    {
        DestroyAll(made);
        _icons.Clear();
        float x = IconStart;
        float y = IconStart;
        float lastRow = 0f;
        OrderedDictionary<ItemID, CraftingRecipeItem> book = CraftingUICtrl.recipesDict;
        for (int i = 0; i < book.Count && template != null && content != null; i++)
        {
            KeyValuePair<ItemID, CraftingRecipeItem> entry = book.GetAt(i);
            if (!RecipeSearch.Matches(entry.Key, search))
                continue;
            SceneObject icon = content.scene.Instantiate(template, Vec2.zero, content.gameObject);
            icon.RequireBehaviour<UiRect>().anchoredPosition = new Vec2(x, y);
            ItemToCraftUI view = icon.RequireBehaviour<ItemToCraftUI>();
            view.SetInfo(entry.Key, entry.Value.countToProduce);
            if (entry.Key == selected)
                view.Select();
            made.Add(icon);
            _icons.Add(view);
            lastRow = y;
            x += IconStep;
            if (_icons.Count % IconsPerRow == 0)
            {
                x = IconStart;
                y += IconStep;
            }
        }
        if (content != null)
            content.sizeDelta = new Vec2(content.sizeDelta.x, _icons.Count == 0 ? 0f : lastRow + IconStart);
    }

    /// <summary>
    /// One line per ingredient of <paramref name="recipe"/>, side by side, each refreshing itself; they count from
    /// <paramref name="container"/> when given, else from the player.
    /// </summary>
    public static void RecreateIngredients(ObjectTemplate? template, UiRect? area, List<SceneObject> made, CraftingRecipeItem? recipe,
        ContainerItemCtrl? container)
    {
        DestroyAll(made);
        if (recipe == null || template == null || area == null)
            return;
        float x = IngredientStart;
        for (int i = 0; i < recipe.ingredients.Count; i++)
        {
            SceneObject line = area.scene.Instantiate(template, Vec2.zero, area.gameObject);
            UiRect rect = line.RequireBehaviour<UiRect>();
            rect.anchoredPosition = new Vec2(x, 0f);
            IngredientItem view = line.RequireBehaviour<IngredientItem>();
            view.updateCountAutamatically = true;
            view.SetInfo(recipe.ingredients[i], container, container == null);
            made.Add(line);
            x += rect.sizeDelta.x + IngredientGap;
        }
    }

    /// <summary>
    /// The icon that a tap (pressed and let go on it, not dragged) chose this frame, or none. Call once a frame;
    /// <paramref name="overBook"/> tells whether the pointer is on the book's visible icons now.
    /// </summary>
    private ItemToCraftUI? TappedIcon(bool overBook)
    {
        Vec2 pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            _pressedAt = pointer;
            _pressedInBook = overBook;
        }
        if (!Input.GetMouseButtonUp(0) || !_pressedInBook)
            return null;
        _pressedInBook = false;
        if (!overBook || Vec2.Distance(pointer, _pressedAt) > TapSlop)
            return null;
        return IconAt(pointer);
    }

    /// <summary>
    /// The recipe a tap chose this frame (its icon then highlighted), or none; nothing is chosen in a pause or while
    /// <paramref name="locked"/> (the machine is at work).
    /// </summary>
    public CraftingRecipeItem? TappedRecipe(bool overBook, bool locked, bool paused)
    {
        if (paused)
            return null;
        ItemToCraftUI? icon = TappedIcon(overBook);
        return icon == null || locked ? null : CraftingUICtrl.RecipeOf(icon.Select());
    }

    /// <summary>Resting on an icon tells what its recipe makes and needs; a held button or the pointer elsewhere hides it.</summary>
    public void Hover(ItemTooltip? tooltip, bool overBook)
    {
        if (tooltip == null)
            return;
        Vec2 pointer = Input.mousePosition;
        ItemToCraftUI? icon = Input.GetMouseButton(0) || !overBook ? null : IconAt(pointer);
        if (icon == null)
            tooltip.Hover(null, ItemID.NOONE, 0, pointer);
        else
            tooltip.Hover(icon, icon.recipeID, CountOf(icon.recipeID), pointer);
    }

    /// <summary>Whether a tab works this frame: recipes are known, its bench is open and the inventory screen shows; when not, its tooltip hides.</summary>
    public static bool IsTabLive<TBench>([NotNullWhen(true)] TBench? bench, ItemTooltip? tooltip)
        where TBench : Behaviour
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        bool shown = inventory != null && inventory.isShown;
        if (CraftingUICtrl.recipesDict.Count > 0 && bench != null && shown)
            return true;
        HideTooltip(tooltip);
        return false;
    }

    /// <summary>The progress image's holder shows while the bench works, and the image fills with the job's progress.</summary>
    public static void ShowProgress(UiImage? image, bool working, float progress)
    {
        if (image == null)
            return;
        Transform? holder = image.transform.parent;
        if (holder != null && holder.gameObject.activeSelf != working)
            holder.gameObject.SetActive(working);
        image.fillAmount = progress;
    }

    public static void HideTooltip(ItemTooltip? tooltip)
    {
        if (tooltip != null && tooltip.isShown)
            tooltip.Hide();
    }

    /// <summary>Whether a screen point lies on the icons where they show, inside the book's window.</summary>
    public static bool IsOverBook(UiRect? content, UiRect? viewport, Vec2 pointer)
    {
        if (content == null || !content.gameObject.activeInHierarchy || !content.Contains(pointer))
            return false;
        return viewport == null || viewport.Contains(pointer);
    }

    public static void DestroyAll(List<SceneObject> made)
    {
        for (int i = 0; i < made.Count; i++)
            Behaviour.Destroy(made[i]);
        made.Clear();
    }

    private ItemToCraftUI? IconAt(Vec2 pointer)
    {
        for (int i = 0; i < _icons.Count; i++)
        {
            if (_icons[i] != null && _icons[i].IsCursorOverMe(pointer))
                return _icons[i];
        }
        return null;
    }

    private static int CountOf(ItemID item)
    {
        CraftingRecipeItem? recipe = CraftingUICtrl.RecipeOf(item);
        return recipe == null ? 1 : recipe.countToProduce;
    }
}
