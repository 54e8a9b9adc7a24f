using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// One ingredient line: the item, how many its source holds ("{0}", child <see cref="HeldPart"/>) and how many one
/// run needs ("({0})", child <see cref="NeededPart"/>), marked (child <see cref="MissingPart"/>) while the source
/// holds too few. The source is a building's container, or the player's inventory and quick slots. A line that is
/// asked to keeps its count up to date while the inventory screen is shown.
/// </summary>
public sealed class IngredientItem : ItemChoiceView
{
    public const string MissingPart = "Missing";
    public const string HeldPart = "Held";
    public const string NeededPart = "Needed";

    /// <summary>Seconds between two recounts of a line that updates itself.</summary>
    public const float RefreshTime = 0.5f;

    public static IngredientItem? selectedIngredient;

    public UiImage? noIngrHighlight;
    public UiText? countInInventoryTxt;
    public UiText? countNeededTxt;
    public bool updateCountAutamatically;
    public bool isPlayerInventory;
    public ContainerItemCtrl? container;
    public ItemID ingredientItemID = ItemID.NOONE;
    public int countNeed;
    public float updateTime;

    private int _shownHeld = -1;

    static IngredientItem()
    {
        GameState.Register(ResetStatics);
    }

    protected override bool isChosen => selectedIngredient == this;

    /// <summary>
    /// Counts from <paramref name="_container"/> when given, else from the player; only a line told to use the
    /// player's inventory recounts from it later.
    /// </summary>
    public void SetInfo(InventoryFeedItem feedItem, ContainerItemCtrl? _container, bool usePlayerInventory)
    {
        container = _container;
        isPlayerInventory = usePlayerInventory;
        countNeed = feedItem.count;
        ingredientItemID = feedItem.id;
        ShowIcon(feedItem.id);
        if (countNeededTxt != null)
            countNeededTxt.text = "(" + countNeed.ToString(CultureInfo.InvariantCulture) + ")";
        _shownHeld = -1;
        ShowHeld(HeldNow());
    }

    /// <summary>How many the source holds now.</summary>
    public int HeldNow()
    {
        if (container != null)
            return container.GetTotalCountOfItem(ingredientItemID);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory == null ? 0 : inventory.GetTotalCountOfItem(ingredientItemID);
    }

    /// <summary>Chooses this line: its item's description is shown and it is highlighted, in place of the line and the reward icon before.</summary>
    public void OnClick()
    {
        HUBUnlockedItemUI.Deselect();
        BecomeChosen(selectedIngredient, ingredientItemID);
        selectedIngredient = this;
    }

    /// <summary>A press anywhere but on the chosen line lets it go, and the description with it.</summary>
    public static void DeselectUnlessUnder(Vec2 pointer) => LetGoUnlessUnder(ref selectedIngredient, pointer);

    /// <summary>No line is chosen any more; the description is left to the caller.</summary>
    public static void Deselect() => LetGo(ref selectedIngredient);

    protected override void FindParts()
    {
        base.FindParts();
        if (noIngrHighlight == null)
            noIngrHighlight = gameObject.GetBehaviourInChild<UiImage>(MissingPart);
        if (countInInventoryTxt == null)
            countInInventoryTxt = gameObject.GetBehaviourInChild<UiText>(HeldPart);
        if (countNeededTxt == null)
            countNeededTxt = gameObject.GetBehaviourInChild<UiText>(NeededPart);
    }

    protected override void OnLateFrame()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        // The quest tree's target lines count on while the tree is open in place of the inventory screen.
        if (!updateCountAutamatically || !(inventory != null && inventory.isShown || DevelopmentCtrl.isTreeShown))
            return;
        updateTime += scene.Time.deltaTime;
        if (updateTime < RefreshTime)
            return;
        updateTime = 0f;
        if (container != null || isPlayerInventory)
            ShowHeld(HeldNow());
    }

    private void ShowHeld(int held)
    {
        if (noIngrHighlight != null)
            noIngrHighlight.gameObject.SetActive(held < countNeed);
        // PERF: the text is rewritten only when the count changed, so a steady line allocates nothing.
        if (held == _shownHeld)
            return;
        _shownHeld = held;
        if (countInInventoryTxt != null)
            countInInventoryTxt.text = held.ToString(CultureInfo.InvariantCulture);
    }

    private static void ResetStatics()
    {
        selectedIngredient = null;
    }
}
