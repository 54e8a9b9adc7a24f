using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// A small view of one item that the player can choose (a recipe icon, an ingredient line): its icon, and a
/// highlight while it is the chosen one of its kind. A template that leaves the parts unset names its children
/// <see cref="IconPart"/> and <see cref="HighlightPart"/>, and they are found when first needed. A view made
/// under a hidden tab is created only when the tab shows; it may have been set up and chosen before that.
/// </summary>
public abstract class ItemChoiceView : Behaviour
{
    public const string IconPart = "Icon";
    public const string HighlightPart = "Highlight";

    public UiImage? ingredientIcon;
    public UiImage? highlightImg;

    /// <summary>Whether this view is the chosen one of its kind now.</summary>
    protected abstract bool isChosen { get; }

    /// <summary>Highlights this view in place of <paramref name="previous"/> and shows the item's description.</summary>
    protected void BecomeChosen(ItemChoiceView? previous, ItemID item)
    {
        if (previous != null && previous != this)
            previous.ShowHighlight(false);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory != null)
            inventory.selectedItemID = item;
        FindParts();
        ShowHighlight(true);
    }

    /// <summary>Whether the pointer is over this view.</summary>
    public virtual bool IsCursorOverMe(Vec2 pointer)
    {
        UiRect? rect = GetBehaviour<UiRect>();
        return rect != null && rect.Contains(pointer);
    }

    /// <summary>
    /// A press at <paramref name="pointer"/> anywhere but on the chosen view of a kind (or on one that is hidden) lets it
    /// go, and the description with it.
    /// </summary>
    protected static void LetGoUnlessUnder<T>(ref T? chosen, Vec2 pointer)
        where T : ItemChoiceView
    {
        if (chosen == null || chosen.gameObject.activeInHierarchy && chosen.IsCursorOverMe(pointer))
            return;
        LetGo(ref chosen);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory != null)
            inventory.selectedItemID = ItemID.NOONE;
    }

    /// <summary>The chosen view of a kind is chosen no more; the description is left as it is.</summary>
    protected static void LetGo<T>(ref T? chosen)
        where T : ItemChoiceView
    {
        if (chosen != null)
            chosen.ShowHighlight(false);
        chosen = null;
    }

    protected void ShowIcon(ItemID item)
    {
        FindParts();
        if (ingredientIcon != null)
            ingredientIcon.sprite = ItemIcon.Of(item);
    }

    protected void ShowHighlight(bool shown)
    {
        if (highlightImg != null)
            highlightImg.gameObject.SetActive(shown);
    }

    protected virtual void FindParts()
    {
        if (ingredientIcon == null)
            ingredientIcon = gameObject.GetBehaviourInChild<UiImage>(IconPart);
        if (highlightImg == null)
            highlightImg = gameObject.GetBehaviourInChild<UiImage>(HighlightPart);
    }

    protected override void OnCreated()
    {
        FindParts();
        ShowHighlight(isChosen);
    }
}
