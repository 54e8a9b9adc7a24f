using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Production;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// The assembler tab of the inventory screen, on the assembling machine the player opened: its recipe is chosen
/// from the book's icons while the machine is stopped, the ingredient lines count what its container holds, and
/// the start and stop buttons switch it on and off. There is no count: a started machine runs its recipe for as
/// long as its container holds a batch.
/// </summary>
public sealed class AssemblingUICtrl : Behaviour
{
    public static AssemblingUICtrl? thisCtrl;

    /// <summary>New recipes were unlocked: the icons are made again when the tab is next shown.</summary>
    public static bool needToUpdateAfterUnlocking;

    public UiButton? craftBtn;
    public UiButton? cancelBtn;
    public UiRect? ingredientsAreaRt;
    public ObjectTemplate? ingredientItemTemplate;
    public UiImage? craftingProgressImg;
    public SceneObject? contentArea;
    public UiRect? contentTR;
    public ObjectTemplate? itemToCraftTemplate;
    public readonly List<SceneObject> craftables = new();
    public readonly List<SceneObject> ingredientsGO = new();

    /// <summary>The scroll area's window onto the icons; only what lies inside it can be picked.</summary>
    public UiRect? bookViewport;
    public ItemTooltip? recipeTooltip;

    private readonly RecipeBookViews _book = new();

    static AssemblingUICtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>The icons of the book as they are now, in order.</summary>
    public IReadOnlyList<ItemToCraftUI> icons => _book.icons;

    /// <summary>Fills the tab from the opened machine; the tabs call it whenever the assembler tab is shown.</summary>
    public void SetParametersFromAssemblingMachine()
    {
        AssemblingCtrl? machine = InventoryCtrl.assemblingCtrl;
        if (machine == null)
            return;
        if (machine.recipe == null)
        {
            SetCraftingMode(false);
            SetCraftable(true);
            RecreateCraftableItems(ItemID.BioGeneratorTier1);
            return;
        }
        ItemID made = machine.recipe.producedItemID;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory != null)
            inventory.selectedItemID = made;
        RecreateCraftableItems(made);
        if (machine.isCanStart)
        {
            ShowCancel(true);
            SetCraftable(false);
            return;
        }
        SetCraftable(true);
        SetCraftingMode(false);
    }

    /// <summary>The start button: the machine runs its recipe from now on.</summary>
    public void OnStartMachine()
    {
        AssemblingCtrl? machine = InventoryCtrl.assemblingCtrl;
        if (machine == null || machine.recipe == null)
            return;
        RecreateIngredients();
        SetCraftable(false);
        ShowCancel(true);
        machine.isCanStart = true;
    }

    /// <summary>The stop button: the machine stops, and a batch it was working on goes back into its container.</summary>
    public void OnStopMachine()
    {
        AssemblingCtrl? machine = InventoryCtrl.assemblingCtrl;
        if (machine != null)
            machine.isCanStart = false;
        SetCraftingMode(false);
        SetCraftable(true);
        RecreateIngredients();
    }

    /// <summary>Whether the pointer is over the recipe icons (where they show, inside the book's window).</summary>
    public bool IsCursorOverMe() => IsOverBook(Input.mousePosition);

    /// <summary>Makes the book's icons again; the recipe of <paramref name="selected"/> becomes the machine's.</summary>
    public void RecreateCraftableItems(ItemID selected)
    {
        AssemblingCtrl? machine = InventoryCtrl.assemblingCtrl;
        CraftingRecipeItem? chosen = CraftingUICtrl.RecipeOf(selected);
        if (machine != null && chosen != null)
            machine.recipe = chosen;
        _book.RecreateIcons(itemToCraftTemplate, contentTR, craftables, selected, string.Empty);
        RecreateIngredients();
    }

    /// <summary>One line per ingredient of the machine's recipe, counting what its container holds.</summary>
    public void RecreateIngredients()
    {
        AssemblingCtrl? machine = InventoryCtrl.assemblingCtrl;
        CraftingRecipeItem? recipe = machine == null || machine.recipe == null ? null
            : CraftingUICtrl.RecipeOf(machine.recipe.producedItemID) ?? machine.recipe;
        RecipeBookViews.RecreateIngredients(ingredientItemTemplate, ingredientsAreaRt, ingredientsGO, recipe, machine == null ? null : machine.myContainer);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        SetCraftable(false);
        ShowCancel(false);
    }

    protected override void OnFrame()
    {
        AssemblingCtrl? machine = InventoryCtrl.assemblingCtrl;
        if (!RecipeBookViews.IsTabLive(machine, recipeTooltip))
            return;
        if (needToUpdateAfterUnlocking)
        {
            RecreateCraftableItems(machine.recipe != null ? machine.recipe.producedItemID : ItemID.BioGeneratorTier1);
            needToUpdateAfterUnlocking = false;
        }
        PickRecipeOnRelease(machine);
        RecipeBookViews.ShowProgress(craftingProgressImg, machine.crafting, machine.craftingProgress);
        _book.Hover(recipeTooltip, IsOverBook(Input.mousePosition));
    }

    /// <summary>A tap on an icon chooses its recipe while the machine is stopped.</summary>
    private void PickRecipeOnRelease(AssemblingCtrl machine)
    {
        CraftingRecipeItem? recipe = _book.TappedRecipe(IsOverBook(Input.mousePosition), machine.isCanStart, scene.Time.timeScale == 0f);
        if (recipe == null)
            return;
        machine.recipe = recipe;
        RecreateIngredients();
    }

    private bool IsOverBook(Vec2 pointer) => RecipeBookViews.IsOverBook(contentTR, bookViewport, pointer);

    /// <summary>On, the start button cannot be used; off, it is shown and the stop button is hidden.</summary>
    private void SetCraftingMode(bool on)
    {
        if (on)
        {
            SetCraftable(false);
            return;
        }
        if (craftBtn != null)
            craftBtn.gameObject.SetActive(true);
        ShowCancel(false);
    }

    private void SetCraftable(bool can)
    {
        if (craftBtn != null)
            craftBtn.interactable = can;
    }

    private void ShowCancel(bool shown)
    {
        if (cancelBtn != null)
            cancelBtn.gameObject.SetActive(shown);
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        needToUpdateAfterUnlocking = false;
    }
}
