using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// The icon of one reward of a quest: the item whose recipe sending the quest unlocks, with a lock (child
/// <see cref="LockedPart"/>) while it is still to be earned. Choosing it shows the item's description.
/// </summary>
public sealed class HUBUnlockedItemUI : ItemChoiceView
{
    public const string LockedPart = "Locked";

    public static HUBUnlockedItemUI? selectedIngredient;

    public UiImage? lockedImg;
    public ItemID ingredientItemID = ItemID.NOONE;

    static HUBUnlockedItemUI()
    {
        GameState.Register(ResetStatics);
    }

    protected override bool isChosen => selectedIngredient == this;

    public void SetInfo(InventoryFeedItem feedItem, bool showLocked)
    {
        ingredientItemID = feedItem.id;
        ShowIcon(feedItem.id);
        if (lockedImg != null)
            lockedImg.gameObject.SetActive(showLocked);
    }

    /// <summary>Chooses this icon in place of the reward icon and the ingredient line chosen before.</summary>
    public void OnClick()
    {
        IngredientItem.Deselect();
        BecomeChosen(selectedIngredient, ingredientItemID);
        selectedIngredient = this;
    }

    /// <summary>A press anywhere but on the chosen icon lets it go, and the description with it.</summary>
    public static void DeselectUnlessUnder(Vec2 pointer) => LetGoUnlessUnder(ref selectedIngredient, pointer);

    /// <summary>No icon is chosen any more; the description is left to the caller.</summary>
    public static void Deselect() => LetGo(ref selectedIngredient);

    protected override void FindParts()
    {
        base.FindParts();
        if (lockedImg == null)
            lockedImg = gameObject.GetBehaviourInChild<UiImage>(LockedPart);
    }

    private static void ResetStatics()
    {
        selectedIngredient = null;
    }
}
