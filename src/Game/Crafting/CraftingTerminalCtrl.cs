using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Crafting;

/// <summary>
/// The crafting terminal's job: a number of runs of one recipe, whose ingredients are taken from the player at
/// the start and whose products go straight into the player's inventory, one run after another. A cancelled job
/// leaves the ingredients of the runs not done in the terminal's own container.
/// </summary>
public sealed class CraftingTerminalCtrl : Behaviour, ISavedSection<CraftingTerminalRecord>
{
    public BuildigInfoCtrl? myBuildingInfo;
    public AudioSource? audSrc;
    public AudioSource? audSrcAssembling;

    /// <summary>Runs still to do.</summary>
    public int countToCraft;
    public CraftingRecipeItem? recipe;

    /// <summary>What was taken for the runs not yet done: one entry per ingredient of the recipe, in its order.</summary>
    public readonly List<InventoryFeedItem> itemIngredientsBusyByCraft = new();
    public float craftingProgress;

    /// <summary>Seconds spent on the current run.</summary>
    public float time;

    public Rgba runFinishedBlinkColor = Rgba.green;
    public Rgba cancelledBlinkColor = Rgba.yellow;

    private bool _crafting;

    /// <summary>Setting it starts a job (the ingredients of every run leave the player) or ends one.</summary>
    public bool crafting
    {
        get => _crafting;
        set
        {
            if (value == _crafting)
                return;
            _crafting = value;
            if (value)
                StartJob();
            else
                EndJob();
        }
    }

    /// <summary>
    /// Before the terminal goes (taken apart or destroyed): a job under way ends as a cancel does, so what it took
    /// for the runs not done lies in the container and follows the container's contents instead of vanishing.
    /// </summary>
    public void EndJobBeforeGoing() => crafting = false;

    /// <summary>Stacks a job under way still holds, which its end puts into the container.</summary>
    public int heldStacks
    {
        get
        {
            int stacks = 0;
            for (int i = 0; _crafting && i < itemIngredientsBusyByCraft.Count; i++)
            {
                if (itemIngredientsBusyByCraft[i].count > 0)
                    stacks++;
            }
            return stacks;
        }
    }

    /// <summary>The terminal's own container, where a cancelled job's ingredients go.</summary>
    public ContainerItemCtrl? container => myBuildingInfo == null ? null : myBuildingInfo.myItemsContainer;

    /// <summary>The job, while one runs: its times, the runs left, the recipe by its item and what was taken for it.</summary>
    public CraftingTerminalRecord SaveSection()
    {
        var section = new CraftingTerminalRecord();
        if (!_crafting || recipe == null)
            return section;
        var run = new CraftingRunRecord
        {
            time = time,
            craftingProgress = craftingProgress,
            countToCraft = countToCraft,
            recipeItemID = recipe.producedItemID,
        };
        for (int i = 0; i < itemIngredientsBusyByCraft.Count; i++)
            run.busyItems.Add(new BusyStackRecord(itemIngredientsBusyByCraft[i].count, itemIngredientsBusyByCraft[i].id));
        section.run = run;
        return section;
    }

    /// <summary>
    /// A saved job goes on with a recipe made anew from its item; nothing is taken from the player again, what
    /// was taken is the saved stacks.
    /// </summary>
    public void LoadSection(CraftingTerminalRecord record)
    {
        CraftingRunRecord? run = record.run;
        if (run == null)
            return;
        recipe = new CraftingRecipeItem(run.recipeItemID);
        countToCraft = run.countToCraft;
        time = run.time;
        craftingProgress = run.craftingProgress;
        itemIngredientsBusyByCraft.Clear();
        for (int i = 0; i < run.busyItems.Count; i++)
            itemIngredientsBusyByCraft.Add(new InventoryFeedItem(run.busyItems[i].count, run.busyItems[i].id, FeedItemFromType.NOONE));
        _crafting = true;
        if (audSrcAssembling != null)
            audSrcAssembling.Play();
    }

    protected override void OnCreated()
    {
        if (myBuildingInfo == null)
            myBuildingInfo = GetBehaviour<BuildigInfoCtrl>();
    }

    protected override void OnFrame()
    {
        if (!_crafting || recipe == null)
            return;
        if (time >= recipe.timeToProduce && !TryToFinishRun())
            return;
        craftingProgress = time / recipe.timeToProduce;
        time += scene.Time.deltaTime;
    }

    /// <summary>
    /// Hands a finished run to the player; with no room the run waits, finished, and is offered again next frame.
    /// Returns false when the job ended with it.
    /// </summary>
    private bool TryToFinishRun()
    {
        CraftingRecipeItem made = recipe!;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || !inventory.TryToAddItemByItemID(made.producedItemID, made.countToProduce, true))
        {
            time = made.timeToProduce;
            return true;
        }
        for (int i = 0; i < made.ingredients.Count && i < itemIngredientsBusyByCraft.Count; i++)
            itemIngredientsBusyByCraft[i].count -= made.ingredients[i].count;
        countToCraft--;
        time = 0f;
        ShowFinishedRun(inventory);
        if (countToCraft >= 1)
            return true;
        crafting = false;
        return false;
    }

    private void ShowFinishedRun(InventoryCtrl inventory)
    {
        if (!inventory.isShown || InventoryCtrl.craftingTerminalCtrl != this)
            return;
        TabsCtrl? tabs = TabsCtrl.thisCtrl;
        if (tabs != null)
            tabs.BlinkTab(TabIndex.Inventory, runFinishedBlinkColor);
        if (inventory.shownTab != TabIndex.Inventory)
            inventory.HideOrShowInventoryContent(false);
        if (audSrc != null)
            audSrc.Play();
    }

    private void StartJob()
    {
        if (audSrcAssembling != null)
            audSrcAssembling.Play();
        itemIngredientsBusyByCraft.Clear();
        if (recipe == null)
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        for (int i = 0; i < recipe.ingredients.Count; i++)
        {
            InventoryFeedItem ingredient = recipe.ingredients[i];
            int wanted = ingredient.count * countToCraft;
            int missing = wanted;
            if (inventory != null)
                inventory.TryToRemoveItemCountByItemID(ingredient.id, ref missing);
            // Only what was really taken can come back on a cancel.
            itemIngredientsBusyByCraft.Add(new InventoryFeedItem(wanted - missing, ingredient.id, FeedItemFromType.NOONE));
        }
    }

    private void EndJob()
    {
        if (audSrcAssembling != null)
            audSrcAssembling.Stop();
        ContainerItemCtrl? own = container;
        for (int i = 0; i < itemIngredientsBusyByCraft.Count; i++)
        {
            InventoryFeedItem busy = itemIngredientsBusyByCraft[i];
            int count = busy.count;
            if (count > 0 && own != null)
                own.TryToAddItemByItemID(busy.id, ref count, true, FeedItemFromType.NOONE);
        }
        TabsCtrl? tabs = TabsCtrl.thisCtrl;
        if (countToCraft > 0 && tabs != null)
            tabs.BlinkTab(TabIndex.Container, cancelledBlinkColor);
        craftingProgress = 0f;
        time = 0f;
        countToCraft = 0;
        itemIngredientsBusyByCraft.Clear();
    }
}
