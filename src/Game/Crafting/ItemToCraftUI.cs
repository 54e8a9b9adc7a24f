using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// One recipe icon of the recipe book: the item made and "x2" for how many one run makes, in a child named
/// <see cref="CountPart"/>; the chosen one is highlighted.
/// </summary>
public sealed class ItemToCraftUI : ItemChoiceView
{
    public const string CountPart = "Count";

    public static ItemToCraftUI? selectedItem;

    public UiText? countToBeProduced;
    public UiRect? myTr;
    public ItemID recipeID = ItemID.NOONE;

    static ItemToCraftUI()
    {
        GameState.Register(ResetStatics);
    }

    protected override bool isChosen => selectedItem == this;

    public void SetInfo(ItemID _recipeID, int countToProduce)
    {
        recipeID = _recipeID;
        ShowIcon(_recipeID);
        if (countToBeProduced != null)
            countToBeProduced.text = "x" + countToProduce.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Becomes the highlighted icon, in place of the one before, and shows its item's description.</summary>
    public ItemID Select()
    {
        BecomeChosen(selectedItem, recipeID);
        selectedItem = this;
        return recipeID;
    }

    public override bool IsCursorOverMe(Vec2 pointer) => myTr != null && myTr.Contains(pointer);

    protected override void FindParts()
    {
        base.FindParts();
        if (myTr == null)
            myTr = GetBehaviour<UiRect>();
        if (countToBeProduced == null)
            countToBeProduced = gameObject.GetBehaviourInChild<UiText>(CountPart);
    }

    private static void ResetStatics()
    {
        selectedItem = null;
    }
}
