using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// The crafting tab of the inventory screen and the recipe book behind it. The tab works on the terminal the
/// player opened: its recipe is chosen from the book's icons, the ingredient lines show what the player holds,
/// the entry field says how many runs, and the craft and cancel buttons start and end the terminal's job.
/// On a desktop the wheel scrolls the book, Enter in the entry field crafts, a search field filters the icons by
/// item name and resting the pointer on an icon tells what the recipe makes and needs.
/// </summary>
public sealed class CraftingUICtrl : Behaviour
{
    /// <summary>Runs a recipe without ingredients allows.</summary>
    public const int RunsWithoutIngredients = 99999;

    public static CraftingUICtrl? thisCtrl;

    /// <summary>The unlocked recipes by the item they make, in the order they were unlocked.</summary>
    public static readonly OrderedDictionary<ItemID, CraftingRecipeItem> recipesDict = new();

    public static TeleporterQuestID lastFinishedQuestID = TeleporterQuestID.NOONE;

    public UiButton? craftBtn;
    public UiButton? cancelBtn;
    public UiNumberField? inpCount;
    public UiRect? ingredientsAreaRt;
    public ObjectTemplate? ingredientItemTemplate;
    public UiImage? craftingProgressImg;
    public SceneObject? contentArea;
    public UiRect? contentTR;
    public ObjectTemplate? itemToCraftTemplate;
    public int countToCraft;
    public bool needToUpdateAfterUnlocking;
    public readonly List<SceneObject> craftables = new();
    public readonly List<SceneObject> ingredientsGO = new();
    public Rgba containerFullBlinkColor = Rgba.red;

    /// <summary>The scroll area's window onto the icons; only what lies inside it can be picked.</summary>
    public UiRect? bookViewport;
    public UiTextField? searchField;
    public ItemTooltip? recipeTooltip;

    private readonly RecipeBookViews _book = new();
    private string _search = string.Empty;
    private int _shownRunsLeft = -1;

    static CraftingUICtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>The words the search field holds; only recipes whose item name contains them are shown.</summary>
    public string search => _search;

    /// <summary>
    /// Rebuilds the book: the five recipes every game starts with, then the rewards of every quest up to the last
    /// one finished, each in reward order.
    /// </summary>
    public static void CheckForNewRewards()
    {
        recipesDict.Clear();
        IReadOnlyList<ItemID> starting = QuestRewards.startingRecipes;
        for (int i = 0; i < starting.Count; i++)
            AddRecipe(starting[i]);
        if (lastFinishedQuestID == TeleporterQuestID.NOONE)
            return;
        TeleporterQuestID last = lastFinishedQuestID < TeleporterQuestID.Quest_7 ? lastFinishedQuestID : TeleporterQuestID.Quest_7;
        for (TeleporterQuestID quest = TeleporterQuestID.Quest_1; quest <= last; quest++)
        {
            IReadOnlyList<ItemID> rewards = QuestRewards.Of(quest);
            for (int i = 0; i < rewards.Count; i++)
                AddRecipe(rewards[i]);
        }
        if (thisCtrl != null)
            thisCtrl.needToUpdateAfterUnlocking = true;
        AssemblingUICtrl.needToUpdateAfterUnlocking = true;
    }

    /// <summary>No item is added twice: the rewards and the starting recipes are all different items.</summary>
    private static void AddRecipe(ItemID item)
    {
        if (!recipesDict.ContainsKey(item))
            recipesDict.Add(item, new CraftingRecipeItem(item));
    }

    /// <summary>The book's recipe for an item, or none while it is locked.</summary>
    public static CraftingRecipeItem? RecipeOf(ItemID item) => recipesDict.TryGetValue(item, out CraftingRecipeItem? recipe) ? recipe : null;

    /// <summary>Fills the tab from the opened terminal; the tabs call it whenever the crafting tab is shown.</summary>
    public void SetParametersFromCraftingTerminal()
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        if (terminal == null)
            return;
        if (terminal.recipe == null)
        {
            countToCraft = 0;
            ShowCount(0);
            SetCraftable(false);
            SetCraftingMode(false);
            RecreateCraftableItems(ItemID.BioGeneratorTier1);
            return;
        }
        ItemID made = terminal.recipe.producedItemID;
        countToCraft = terminal.countToCraft;
        ShowCount(countToCraft);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory != null)
            inventory.selectedItemID = made;
        RecreateCraftableItems(made);
        if (!terminal.crafting)
        {
            SetCraftingMode(false);
            return;
        }
        ShowCancel(true);
        SetCraftable(false);
        SetCraftingMode(true);
    }

    /// <summary>The entry field changed: any "-" means none; a number is taken as it is, then checked.</summary>
    public void OnInputCount(string inp)
    {
        if (inp.Contains('-'))
        {
            countToCraft = 0;
            ShowCount(0);
        }
        else if (int.TryParse(inp, NumberStyles.None, CultureInfo.InvariantCulture, out int typed))
        {
            countToCraft = typed;
        }
        else
        {
            return;
        }
        CheckIfCanCraft();
    }

    /// <summary>Enter in the entry field crafts, as the craft button does, when the button could be pressed.</summary>
    public void OnCountSubmitted(string inp)
    {
        if (craftBtn != null && craftBtn.interactable && craftBtn.gameObject.activeInHierarchy)
            OnCraftingSelectedItem();
    }

    /// <summary>
    /// The craft button. A terminal whose own container could not take one more of the item refuses, with a red
    /// blink of the container tab. The runs are checked against what the player holds now, which may have
    /// changed since the count was typed.
    /// </summary>
    public void OnCraftingSelectedItem()
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        if (terminal == null || terminal.recipe == null || terminal.crafting)
            return;
        ContainerItemCtrl? own = terminal.container;
        if (own != null && own.isContainerFull(terminal.recipe.producedItemID))
        {
            TabsCtrl? tabs = TabsCtrl.thisCtrl;
            if (tabs != null)
                tabs.BlinkTab(TabIndex.Container, containerFullBlinkColor);
            return;
        }
        if (!CheckIfCanCraft())
            return;
        terminal.countToCraft = countToCraft;
        terminal.crafting = true;
        RecreateIngredients();
        SetCraftingMode(true);
        ShowCancel(true);
    }

    /// <summary>The cancel button: the job ends and what it had not used goes into the terminal's container.</summary>
    public void OnCraftingCancelBtn()
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        if (terminal != null)
            terminal.crafting = false;
        SetCraftingMode(false);
        RecreateIngredients();
        CheckIfCanCraft();
    }

    /// <summary>
    /// How many runs the player's items allow (the scarcest ingredient decides); lowers the count to that, or
    /// raises a count of 0 to 1 when a run is possible. The craft button can be pressed exactly when this is true.
    /// </summary>
    public bool CheckIfCanCraft()
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        if (terminal == null || terminal.recipe == null)
        {
            SetCraftable(false);
            return false;
        }
        int possible = PossibleRuns(terminal.recipe);
        if (possible < countToCraft)
        {
            countToCraft = possible;
            ShowCount(countToCraft);
        }
        else if (possible > 0 && countToCraft == 0)
        {
            countToCraft = 1;
            ShowCount(1);
        }
        bool can = possible > 0 && countToCraft > 0;
        SetCraftable(can);
        return can;
    }

    /// <summary>Runs of a recipe the player's inventory and quick slots hold the ingredients for.</summary>
    public static int PossibleRuns(CraftingRecipeItem recipe)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        int possible = RunsWithoutIngredients;
        for (int i = 0; i < recipe.ingredients.Count; i++)
        {
            InventoryFeedItem ingredient = recipe.ingredients[i];
            if (ingredient.count <= 0)
                continue;
            int held = inventory == null ? 0 : inventory.GetTotalCountOfItem(ingredient.id);
            possible = Math.Min(possible, held / ingredient.count);
        }
        return possible;
    }

    /// <summary>Whether the pointer is over the recipe icons (where they show, inside the book's window).</summary>
    public bool IsCursorOverMe() => IsOverBook(Input.mousePosition);

    /// <summary>The search field changed: the book shows only the recipes that match, from its top.</summary>
    public void OnSearchChanged(string typed)
    {
        _search = typed;
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        if (terminal == null)
            return;
        RecreateCraftableItems(terminal.recipe != null ? terminal.recipe.producedItemID : ItemID.BioGeneratorTier1);
        if (contentTR != null)
            contentTR.anchoredPosition = new Vec2(contentTR.anchoredPosition.x, 0f);
    }

    /// <summary>
    /// Makes the book's icons again, five to a row, in unlocking order (only those the search lets through). The
    /// recipe of <paramref name="selected"/> becomes the terminal's and its icon is highlighted.
    /// </summary>
    public void RecreateCraftableItems(ItemID selected)
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        CraftingRecipeItem? chosen = RecipeOf(selected);
        if (terminal != null && chosen != null)
            terminal.recipe = chosen;
        _book.RecreateIcons(itemToCraftTemplate, contentTR, craftables, selected, _search);
        RecreateIngredients();
        CheckIfCanCraft();
    }

    /// <summary>One line per ingredient of the terminal's recipe (as the book has it), side by side, counting from the player.</summary>
    public void RecreateIngredients()
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        CraftingRecipeItem? recipe = terminal == null || terminal.recipe == null ? null : RecipeOf(terminal.recipe.producedItemID) ?? terminal.recipe;
        RecipeBookViews.RecreateIngredients(ingredientItemTemplate, ingredientsAreaRt, ingredientsGO, recipe, null);
    }

    /// <summary>The icons of the book as they are now, in order.</summary>
    public IReadOnlyList<ItemToCraftUI> icons => _book.icons;

    protected override void OnCreated()
    {
        thisCtrl = this;
        SetCraftable(false);
        ShowCount(0);
    }

    protected override void OnBeforeFirstFrame()
    {
        ShowCancel(false);
        CheckForNewRewards();
    }

    protected override void OnLateFrame()
    {
        CraftingTerminalCtrl? terminal = InventoryCtrl.craftingTerminalCtrl;
        if (!RecipeBookViews.IsTabLive(terminal, recipeTooltip))
            return;
        if (needToUpdateAfterUnlocking)
        {
            RecreateCraftableItems(terminal.recipe != null ? terminal.recipe.producedItemID : ItemID.BioGeneratorTier1);
            needToUpdateAfterUnlocking = false;
        }
        PickRecipeOnRelease(terminal);
        FollowTerminal(terminal);
        _book.Hover(recipeTooltip, IsOverBook(Input.mousePosition));
    }

    /// <summary>A tap on an icon (pressed and let go there, not dragged) chooses its recipe while the terminal is idle.</summary>
    private void PickRecipeOnRelease(CraftingTerminalCtrl terminal)
    {
        CraftingRecipeItem? recipe = _book.TappedRecipe(IsOverBook(Input.mousePosition), terminal.crafting, scene.Time.timeScale == 0f);
        if (recipe == null)
            return;
        terminal.recipe = recipe;
        RecreateIngredients();
        CheckIfCanCraft();
    }

    /// <summary>The progress, the runs left and the buttons follow the terminal's job.</summary>
    private void FollowTerminal(CraftingTerminalCtrl terminal)
    {
        RecipeBookViews.ShowProgress(craftingProgressImg, terminal.crafting, terminal.craftingProgress);
        if (terminal.crafting && craftBtn != null && craftBtn.interactable)
            SetCraftingMode(true);
        if (!terminal.crafting && inpCount != null && !inpCount.interactable)
        {
            SetCraftingMode(false);
            RecreateIngredients();
            CheckIfCanCraft();
        }
        if (terminal.crafting)
            ShowRunsLeft(terminal.countToCraft);
    }

    private bool IsOverBook(Vec2 pointer) => RecipeBookViews.IsOverBook(contentTR, bookViewport, pointer);

    /// <summary>On, the count and the craft button cannot be used; off, the count can, and cancel is hidden.</summary>
    private void SetCraftingMode(bool on)
    {
        if (on)
        {
            SetCraftable(false);
            if (inpCount != null)
                inpCount.interactable = false;
            return;
        }
        if (inpCount != null)
            inpCount.interactable = true;
        if (craftBtn != null)
            craftBtn.gameObject.SetActive(true);
        ShowCancel(false);
        // The field showed the runs left; it shows the tab's own count again.
        _shownRunsLeft = -1;
        ShowCount(countToCraft);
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

    private void ShowCount(int count)
    {
        if (inpCount != null)
            inpCount.text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowRunsLeft(int runs)
    {
        // PERF: written only when the number changes, so a running job costs no text per frame.
        if (runs == _shownRunsLeft)
            return;
        _shownRunsLeft = runs;
        ShowCount(runs);
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        recipesDict.Clear();
        lastFinishedQuestID = TeleporterQuestID.NOONE;
    }
}
