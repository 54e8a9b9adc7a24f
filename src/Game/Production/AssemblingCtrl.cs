using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Power;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Production;

/// <summary>
/// Runs one recipe over and over from what belts bring into its container: a whole batch of ingredients is set
/// aside, worked on for the recipe's time at the share of power that arrives, and its product joins the container
/// marked as assembled; only marked stacks leave again, one unit a frame onto the belt in front.
/// </summary>
public sealed class AssemblingCtrl : Behaviour, IBeltItemReceiver, IBeltFeeder, ISavedSection<AssemblerRecord>
{
    public BuildigInfoCtrl? myBuildingInfo;
    public ConnectorCtrl? connector;
    public ParticleEffect? workingFX;
    public ElectricItemCtrl? thisElectric;
    public AudioSource? audioSource;
    public ContainerItemCtrl? myContainer;

    /// <summary>Batches set aside for the run in progress: 0 or 1.</summary>
    public int countToCraft;
    public CraftingRecipeItem? recipe;

    /// <summary>What the run set aside: one entry per ingredient of the recipe, in its order.</summary>
    public readonly List<InventoryFeedItem> itemIngredientsBusyByCraft = new();

    /// <summary>The player has started the machine.</summary>
    public bool isCanStart;
    public float craftingProgress;

    /// <summary>Seconds worked on the current batch.</summary>
    public float time;
    public bool isVisibleToCamera = true;

    private readonly BeltOutput _output = new();

    // PERF: the records of a batch set aside come back here when it ends, so batch after batch allocates nothing.
    private readonly List<InventoryFeedItem> _spareRecords = new();
    private bool _isCanWork;
    private bool _crafting;
    private bool _isFXEnabled;

    /// <summary>Where products enter the output belt: 0 at its start, 0.5 in its middle.</summary>
    public float startTransitionTimeConveyor { get; set; }

    /// <summary>Changes tell the node whether the machine draws power.</summary>
    public bool isCanWork
    {
        get => _isCanWork;
        set => WorkingLooks.SetDrawing(thisElectric, ref _isCanWork, value);
    }

    /// <summary>Setting it starts a run (one batch leaves the container) or ends one (what is left goes back).</summary>
    public bool crafting
    {
        get => _crafting;
        set
        {
            if (value == _crafting)
                return;
            _crafting = value;
            if (value)
                SetBatchAside();
            else
                GiveBatchBack();
        }
    }

    /// <summary>The working effect and sound, on and off together.</summary>
    public bool isFXEnabled
    {
        get => _isFXEnabled;
        set
        {
            if (value == _isFXEnabled)
                return;
            _isFXEnabled = value;
            WorkingLooks.SetEffect(workingFX, value);
            WorkingLooks.SetSound(audioSource, value);
        }
    }

    /// <summary>Product stacks hold this many at most.</summary>
    public int stackLimit => connector != null && connector.isConnected ? Constants.MAX_ITEMS_CONVEYORED_MACHINE : Constants.MAX_ITEMS_STACK;

    /// <summary>From a belt: any kind, one unit.</summary>
    public bool TryToAddItem(ItemID itemID) => myContainer != null && ContainerIntake.AddOneGrowingStack(myContainer, itemID);

    /// <summary>
    /// Whether the container holds a whole batch of the recipe; sets <see cref="countToCraft"/> to 1 when it does.
    /// The stacks are counted as they are now, so an ingredient taken out since the frame began never starts a
    /// batch that is short.
    /// </summary>
    public bool CheckIfCanCraft()
    {
        if (recipe == null || myContainer == null)
            return false;
        int possible = CraftingUICtrl.RunsWithoutIngredients;
        for (int i = 0; i < recipe.ingredients.Count; i++)
        {
            InventoryFeedItem ingredient = recipe.ingredients[i];
            if (ingredient.count > 0)
                possible = Math.Min(possible, myContainer.GetTotalCountOfItem(ingredient.id) / ingredient.count);
        }
        countToCraft = possible > 0 ? 1 : 0;
        return possible > 0;
    }

    /// <summary>The first product stack has reached the stack limit.</summary>
    public bool isInnerStackFull()
    {
        InventoryFeedItem? product = myContainer == null ? null : myContainer.GetAssembledItem();
        return product != null && product.count >= stackLimit;
    }

    /// <summary>
    /// Adds a finished batch: as a new marked stack, or onto the stack of its kind (which becomes marked) while
    /// that stays within the limit.
    /// </summary>
    public bool TryToAddProducedItem(ItemID id, int count)
    {
        ContainerItemCtrl container = myContainer!;
        InventoryFeedItem? stack = container.GetItemByID(id);
        if (stack == null)
        {
            int toAdd = count;
            return container.TryToAddItemByItemID(id, ref toAdd, false, FeedItemFromType.FromAssembling);
        }
        stack.fromType = FeedItemFromType.FromAssembling;
        if (stack.count + count > stackLimit)
            return false;
        stack.count += count;
        container.isSomethingChanged = true;
        container.containerHasChanges = true;
        return true;
    }

    public AssemblerRecord SaveSection()
    {
        var record = new AssemblerRecord
        {
            isCanStart = isCanStart,
            crafting = _crafting,
            time = time,
            craftingProgress = craftingProgress,
            countToCraft = countToCraft,
            recipeItemID = recipe != null ? recipe.producedItemID : ItemID.BioGeneratorTier1,
        };
        for (int i = 0; i < itemIngredientsBusyByCraft.Count; i++)
            record.busyItems.Add(new BusyStackRecord(itemIngredientsBusyByCraft[i].count, itemIngredientsBusyByCraft[i].id));
        return record;
    }

    /// <summary>A saved run goes on with what it had set aside; nothing is taken from the container again.</summary>
    public void LoadSection(AssemblerRecord record)
    {
        isCanStart = record.isCanStart;
        time = record.time;
        craftingProgress = record.craftingProgress;
        countToCraft = record.countToCraft;
        recipe = new CraftingRecipeItem(record.recipeItemID);
        itemIngredientsBusyByCraft.Clear();
        for (int i = 0; i < record.busyItems.Count; i++)
            itemIngredientsBusyByCraft.Add(new InventoryFeedItem(record.busyItems[i].count, record.busyItems[i].id, FeedItemFromType.NOONE));
        _crafting = record.crafting;
    }

    protected override void OnCreated()
    {
        if (myBuildingInfo == null)
            myBuildingInfo = GetBehaviour<BuildigInfoCtrl>();
        if (myContainer == null)
            myContainer = GetBehaviour<ContainerItemCtrl>();
        if (thisElectric == null)
            thisElectric = GetBehaviour<ElectricItemCtrl>();
        if (audioSource == null)
            audioSource = GetBehaviour<AudioSource>();
        if (connector == null)
            connector = GetBehaviourInChildren<ConnectorCtrl>(true);
        if (workingFX == null)
            workingFX = GetBehaviourInChildren<ParticleEffect>(true);
    }

    protected override void OnLateFrame()
    {
        if (!SaveLoadManager.isGameFullyLoaded || myContainer == null)
            return;
        OfferProduct();
        if (!isCanStart || recipe == null)
        {
            Stop();
            return;
        }
        if (!_crafting)
        {
            if (!CheckIfCanCraft())
            {
                isFXEnabled = false;
                return;
            }
            crafting = true;
            ShowWorking(true);
        }
        if (isInnerStackFull())
        {
            isFXEnabled = false;
            return;
        }
        isCanWork = true;
        if (time >= recipe.timeToProduce)
        {
            if (!FinishBatch(recipe))
            {
                // The batch is done and waits for room, without the look of a machine at work.
                craftingProgress = 1f;
                isFXEnabled = false;
                return;
            }
            // The next batch is judged next frame; an idle machine keeps no time of its own.
            if (!_crafting)
                return;
        }
        craftingProgress = time / recipe.timeToProduce;
        float power = thisElectric == null ? 0f : thisElectric.powerFraction;
        time += power * scene.Time.deltaTime;
        // The effect follows the power within a run: it goes out at none and comes back with it.
        ShowWorking(power > 0f);
    }

    protected override void OnBecameVisible()
    {
        isVisibleToCamera = true;
        ShowWorking(_crafting && !isInnerStackFull());
    }

    protected override void OnBecameInvisible()
    {
        isVisibleToCamera = false;
        isFXEnabled = false;
    }

    /// <summary>A stopped machine, or one without a recipe, gives its batch back and draws no power.</summary>
    private void Stop()
    {
        if (_crafting)
            crafting = false;
        isFXEnabled = false;
        isCanWork = false;
    }

    /// <summary>False while the product finds no room; the batch then stays finished and is offered again next frame.</summary>
    private bool FinishBatch(CraftingRecipeItem made)
    {
        if (!TryToAddProducedItem(made.producedItemID, made.countToProduce))
        {
            time = made.timeToProduce;
            return false;
        }
        for (int i = 0; i < made.ingredients.Count && i < itemIngredientsBusyByCraft.Count; i++)
            itemIngredientsBusyByCraft[i].count -= made.ingredients[i].count;
        countToCraft--;
        if (countToCraft < 1)
        {
            crafting = false;
            isCanWork = false;
        }
        time = 0f;
        return true;
    }

    /// <summary>One assembled unit a frame onto the belt the connector found; ingredients never leave this way.</summary>
    private void OfferProduct()
    {
        ConveyorCtrl? belt = _output.Of(connector);
        if (belt == null || myContainer!.itemsList.Count == 0)
            return;
        InventoryFeedItem? product = myContainer.GetAssembledItem();
        if (product != null)
            BeltOutput.Offer(belt, myContainer, product, startTransitionTimeConveyor);
    }

    /// <summary>Only what really left the container is recorded, so a cancel never gives back more than it took.</summary>
    private void SetBatchAside()
    {
        ReleaseRecords();
        if (recipe == null || myContainer == null)
            return;
        for (int i = 0; i < recipe.ingredients.Count; i++)
        {
            InventoryFeedItem ingredient = recipe.ingredients[i];
            int before = myContainer.GetTotalCountOfItem(ingredient.id);
            myContainer.TryToRemoveItemCountByItemID(ingredient.id, countToCraft * ingredient.count);
            int taken = before - myContainer.GetTotalCountOfItem(ingredient.id);
            itemIngredientsBusyByCraft.Add(Record(taken, ingredient.id));
        }
    }

    private InventoryFeedItem Record(int count, ItemID id)
    {
        int last = _spareRecords.Count - 1;
        if (last < 0)
            return new InventoryFeedItem(count, id, FeedItemFromType.NOONE);
        InventoryFeedItem record = _spareRecords[last];
        _spareRecords.RemoveAt(last);
        record.count = count;
        record.id = id;
        return record;
    }

    private void ReleaseRecords()
    {
        for (int i = 0; i < itemIngredientsBusyByCraft.Count; i++)
            _spareRecords.Add(itemIngredientsBusyByCraft[i]);
        itemIngredientsBusyByCraft.Clear();
    }

    private void GiveBatchBack()
    {
        if (myContainer != null)
        {
            for (int i = 0; i < itemIngredientsBusyByCraft.Count; i++)
            {
                InventoryFeedItem busy = itemIngredientsBusyByCraft[i];
                int count = busy.count;
                if (count > 0)
                    myContainer.TryToAddItemByItemID(busy.id, ref count, true, FeedItemFromType.NOONE);
            }
        }
        craftingProgress = 0f;
        time = 0f;
        countToCraft = 0;
        ReleaseRecords();
    }

    private void ShowWorking(bool on) => isFXEnabled = on && isVisibleToCamera;
}
