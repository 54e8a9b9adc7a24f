using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Logistics;
using Botworks.Game.Production;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// The player's inventory (stacks held by their screen views) and quick slots, with the operations
/// by which gathering, belts, crafting, building, containers and firing add and take items.
/// </summary>
public sealed class InventoryCtrl : Behaviour
{
    public static InventoryCtrl? thisCtrl;
    public static string[] itemDescription = Array.Empty<string>();
    public static string[] itemNames = Array.Empty<string>();

    /// <summary>
    /// The opened building of each kind whose tab the screen offers; none until its kind exists, when the
    /// building's own controller takes the place of its record here.
    /// </summary>
    public static SpliterCtrl? spliterCtrl;
    public static TeleporterCtrl? teleporterCtrl;
    public static CraftingTerminalCtrl? craftingTerminalCtrl;
    public static AssemblingCtrl? assemblingCtrl;

    /// <summary>How long after the start the screen, which starts open, closes itself (real seconds).</summary>
    public const float CloseAfterStartTime = 1f;

    private static ContainerItemCtrl? _containerCtrl;
    private static QuickSlotItem? _currentSelectedQSlot;

    public int currentInventorySizeInItems = 8;
    public readonly List<InventoryItemCtrl> inventoryList = new();
    public QuickSlotItem[] quickSlots = Array.Empty<QuickSlotItem>();
    public readonly List<InventoryItemCtrl> currentContainerItemsList = new();
    public ObjectTemplate itemViewTemplate = null!;
    public SceneObject inventoryObjToHide = null!;
    public Canvas? parentCanvas;
    public UiImage? invBackg;
    public Sprite? sprBag;
    public Sprite? sprGoBack;
    public UiRect? inventoryAreaRect;
    public UiRect? containerAreaRect;
    public UiRect? spliterLogicAreaRect;
    public UiRect? craftingAreaRect;
    public UiRect? teleporterAreaRect;
    public UiRect? assemblingAreaRect;
    public UiRect? recycleBinRect;
    public UiRect? tabsRect;
    public UiText? inventoryCapacityText;
    public UiText? containerCapacityText;
    public UiText? itemDescriptionText;
    public UiImage? invBtnIcon;
    public UiImage? mapBtnIcon;
    public UiImage? developBtnIcon;
    public AudioSource? audSrcClick;
    public AudioSource? audSrcDropItem;
    public AudioSource? audSrcTakeAll;
    public ItemTooltip? itemTooltip;

    // The drag of a stack on the screen.
    public bool isDrag;
    public InventoryItemCtrl? itemOnMouseTr;
    public Vec2 mouseStartDragPos;
    public float timePerItemDropByOne;
    public float timePerItemDropSpeed = 1f;

    private ItemID _selectedItemID = ItemID.NOONE;
    private bool _isShown = true;
    private InventoryAreas _areas = null!;
    private StackDrag _drag = null!;
    private InventoryInput _input = null!;
    private InventoryScreenLook _look = null!;
    private readonly List<InventoryFeedItem> _taken = new();

    static InventoryCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Reads the item names and descriptions of a language code ("EN", "RU", "UA").</summary>
    public static void LoadLocalization(string lang) => LocalizationTables.LoadItemTexts(lang);

    /// <summary>The container shown beside the inventory; switching to another one closes the screen first.</summary>
    public static ContainerItemCtrl? containerCtrl
    {
        get => _containerCtrl;
        set
        {
            if (_containerCtrl != null && value != null && value != _containerCtrl && thisCtrl != null)
                thisCtrl.isShown = false;
            _containerCtrl = value;
        }
    }

    /// <summary>A change of the selected slot (or none) takes the placement ghost of the old one away.</summary>
    public static QuickSlotItem? currentSelectedQSlot
    {
        get => _currentSelectedQSlot;
        set
        {
            BuildingCtrl? placement = BuildingCtrl.thisCtrl;
            if (placement != null && (value == null || value != _currentSelectedQSlot))
                placement.DestroyGhostItem();
            _currentSelectedQSlot = value;
        }
    }

    /// <summary>
    /// Opens or closes the screen. Opening shows the opened container's stacks and the first tab available of
    /// assembler, teleporter, crafting, logic, container, inventory; closing ends a drag and takes them away.
    /// </summary>
    public bool isShown
    {
        get => _isShown;
        set
        {
            bool wasShown = _isShown;
            _isShown = value;
            _look.ShowParts(value);
            if (value && !wasShown)
                OnOpening();
            else if (!value && wasShown)
                OnClosing();
            _look.ShowButtons(value);
        }
    }

    /// <summary>The item whose description the screen shows; none also forgets the view dragged last.</summary>
    public ItemID selectedItemID
    {
        get => _selectedItemID;
        set
        {
            _selectedItemID = value;
            // NOONE falls outside the table and so empties the text.
            if (itemDescriptionText != null)
                itemDescriptionText.text = (uint)value < (uint)itemDescription.Length ? itemDescription[(int)value] : "";
            if (value != ItemID.NOONE)
            {
                PlayClick();
                return;
            }
            if (isDrag && _drag != null)
                _drag.Cancel();
            itemOnMouseTr = null;
        }
    }

    /// <summary>The tab shown on the screen; the inventory while there are no tabs.</summary>
    public TabIndex shownTab
    {
        get
        {
            TabsCtrl? tabs = TabsCtrl.thisCtrl;
            return tabs == null ? TabIndex.Inventory : tabs.selectedTab;
        }
    }

    public bool isInventoryMaxCount => inventoryList.Count >= currentInventorySizeInItems;

    /// <summary>
    /// Adds one batch of at most a stack's worth to a single slot or stack; a batch is never split.
    /// </summary>
    public bool TryToAddItemByItemID(ItemID itemID, int countToAdd, bool useSlots)
    {
        if (countToAdd > Constants.MAX_ITEMS_STACK)
            return false;
        if (useSlots && TryToAddBatchToSlot(itemID, countToAdd))
            return true;
        int fitting = StackMath.FirstFitting(inventoryList, itemID, countToAdd);
        if (fitting >= 0)
        {
            inventoryList[fitting].count += countToAdd;
            return true;
        }
        if (isInventoryMaxCount)
            return false;
        AppendStack(itemID, countToAdd);
        ResortInventar();
        return true;
    }

    public static ItemID getGatheringItemID_FromObjectID(ObjectID id) => ObjectYieldRules.getGatheringItemID_FromObjectID(id);

    public static ItemID getCropsItemID_FromObjectID(ObjectID id) => ObjectYieldRules.getCropsItemID_FromObjectID(id);

    public bool TryToAddItemFromResourceObject(ObjectID _objectID, bool isGathering, int countToAdd)
    {
        ItemID item = isGathering ? getGatheringItemID_FromObjectID(_objectID) : getCropsItemID_FromObjectID(_objectID);
        return TryToAddItemByItemID(item, countToAdd, true);
    }

    /// <summary>
    /// Adds any amount: partial stacks, then partial slots, then new stacks (the size limit is checked once,
    /// before the first one), and at a full inventory the whole rest into the first empty slot, even above a
    /// stack's worth. On return <paramref name="countToAdd"/> holds what found no room.
    /// </summary>
    public bool TryToAddItemByItemID(ItemID itemID, ref int countToAdd, bool useSlots)
    {
        bool placed = false;
        if (countToAdd > 0)
            placed = StackMath.FillStacksWithRoom(inventoryList, itemID, ref countToAdd);
        if (useSlots && countToAdd > 0)
            placed |= StackMath.FillStacksWithRoom(quickSlots, itemID, ref countToAdd);
        if (countToAdd > 0 && !isInventoryMaxCount)
        {
            while (countToAdd > Constants.MAX_ITEMS_STACK)
            {
                AddItemByItemIDWithDublies(itemID, Constants.MAX_ITEMS_STACK);
                countToAdd -= Constants.MAX_ITEMS_STACK;
            }
            AddItemByItemIDWithDublies(itemID, countToAdd);
            countToAdd = 0;
            placed = true;
        }
        if (useSlots && countToAdd > 0)
        {
            QuickSlotItem? empty = FirstEmptySlot();
            if (empty != null)
            {
                empty.SetParameters(itemID, countToAdd);
                countToAdd = 0;
                placed = true;
            }
        }
        if (!placed)
            return false;
        ResortInventar();
        return true;
    }

    /// <summary>Appends a stack without any test; loading a world rebuilds the inventory with it.</summary>
    public void AddItemByItemIDWithDublies(ItemID itemID, int countToAdd)
    {
        AppendStack(itemID, countToAdd);
        ResortInventar();
    }

    /// <summary>Takes from one slot or stack only (the first holding the kind); returns false when none holds it.</summary>
    public bool RemoveItemByItemID_Count1(ItemID _id, int count)
    {
        QuickSlotItem? slot = FirstSlotHolding(_id);
        if (slot != null)
        {
            slot.count -= count;
            return true;
        }
        for (int i = 0; i < inventoryList.Count; i++)
        {
            InventoryItemCtrl stack = inventoryList[i];
            if (stack.myItemID != _id)
                continue;
            stack.count -= count;
            if (stack.count <= 0)
                RemoveStackAt(i);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Takes quick slots first, then inventory stacks, each in order. The inventory is not laid out again:
    /// the next layout closes the gap. On return <paramref name="count"/> holds what was not found.
    /// </summary>
    public void TryToRemoveItemCountByItemID(ItemID _id, ref int count)
    {
        for (int i = 0; i < quickSlots.Length && count != 0; i++)
        {
            QuickSlotItem slot = quickSlots[i];
            if (slot.myItemID != _id)
                continue;
            if (slot.count > count)
            {
                slot.count -= count;
                count = 0;
                return;
            }
            count -= slot.count;
            slot.count = 0;
        }
        for (int i = 0; i < inventoryList.Count && count != 0; i++)
        {
            InventoryItemCtrl stack = inventoryList[i];
            if (stack.myItemID != _id)
                continue;
            if (stack.count > count)
            {
                stack.count -= count;
                count = 0;
                return;
            }
            count -= stack.count;
            stack.count = 0;
            RemoveStackAt(i);
            i--;
        }
    }

    public bool IsItemExists(ItemID _id) => FirstSlotHolding(_id) != null || FirstStackHolding(_id) != null;

    public int GetTotalCountOfItem(ItemID _itemID) =>
        StackMath.TotalOf(quickSlots, _itemID) + StackMath.TotalOf(inventoryList, _itemID);

    /// <summary>The ammunition the player would fire: a plasma-cell slot first, else any ammunition stack.</summary>
    public ItemID IsAmmoItemExistsExtanded(bool removeIfExists, int countToRemove)
    {
        ItemID found = ItemID.NOONE;
        if (FirstSlotHolding(ItemID.PlasmaCell) != null)
            found = ItemID.PlasmaCell;
        else
        {
            for (int i = 0; i < inventoryList.Count && found == ItemID.NOONE; i++)
            {
                if (CombatItemRules.isAmmo(inventoryList[i].myItemID))
                    found = inventoryList[i].myItemID;
            }
        }
        if (found != ItemID.NOONE && removeIfExists)
            RemoveItemByItemID_Count1(found, countToRemove);
        return found;
    }

    /// <summary>Not even one more item of the kind fits in a stack or a quick slot.</summary>
    public bool isInventoryFull(ItemID _itemID) =>
        isInventoryMaxCount
        && !StackMath.HasRoomFor(inventoryList, _itemID)
        && FirstEmptySlot() == null
        && !StackMath.HasRoomFor(quickSlots, _itemID);

    public int GetCountOfEmptyQSlots()
    {
        int empty = 0;
        for (int i = 0; i < quickSlots.Length; i++)
        {
            if (quickSlots[i].myItemID == ItemID.NOONE)
                empty++;
        }
        return empty;
    }

    public void ClearInventoryAndSlots()
    {
        for (int i = 0; i < quickSlots.Length; i++)
            quickSlots[i].count = 0;
        for (int i = inventoryList.Count - 1; i >= 0; i--)
            RemoveStackAt(i);
        currentSelectedQSlot = null;
        selectedItemID = ItemID.NOONE;
    }

    /// <summary>
    /// A press on a quick slot while the screen is closed: selects a slot that holds items, or deselects
    /// the slot that is already selected.
    /// </summary>
    public void SelectOrDeselectQuickSlot(QuickSlotItem slot)
    {
        if (currentSelectedQSlot == slot)
        {
            ClearQuickSlotSelection();
            return;
        }
        if (slot.myItemID == ItemID.NOONE)
            return;
        SelectQuickSlot(slot);
        PlayClick();
    }

    /// <summary>Makes the slot the selected one; the slot selected before is deselected.</summary>
    public void SelectQuickSlot(QuickSlotItem slot)
    {
        QuickSlotItem? selected = currentSelectedQSlot;
        if (selected != null && selected != slot)
            selected.isSelected = false;
        slot.isSelected = true;
        currentSelectedQSlot = slot;
    }

    /// <summary>No quick slot is selected any more (placing the last item, a right click on a desktop).</summary>
    public void ClearQuickSlotSelection()
    {
        QuickSlotItem? selected = currentSelectedQSlot;
        if (selected != null)
            selected.isSelected = false;
        currentSelectedQSlot = null;
    }

    /// <summary>The inventory button, and E or Tab on a desktop; nothing while the game is paused.</summary>
    public void OnBtnShowOrHideInventory()
    {
        if (scene.Time.timeScale == 0f)
            return;
        isShown = !_isShown;
        if (_isShown)
            ResortInventar();
    }

    /// <summary>
    /// The take-all button: every stack of the opened container goes to the player as far as there is room
    /// (quick slots included); what was placed leaves the container, and the screen closes.
    /// </summary>
    public void OnTakeItAllFromContainer()
    {
        ContainerItemCtrl? container = _containerCtrl;
        if (container == null || container.itemsList.Count == 0)
            return;
        _taken.Clear();
        for (int i = 0; i < container.itemsList.Count; i++)
        {
            InventoryFeedItem stack = container.itemsList[i];
            int rest = stack.count;
            TryToAddItemByItemID(stack.id, ref rest, true);
            if (rest < stack.count)
                _taken.Add(new InventoryFeedItem(stack.count - rest, stack.id, FeedItemFromType.NOONE));
        }
        for (int i = 0; i < _taken.Count; i++)
            container.TryToRemoveItemCountByItemID(_taken[i].id, _taken[i].count);
        _taken.Clear();
        if (audSrcTakeAll != null)
            audSrcTakeAll.Play();
        isShown = false;
        containerCtrl = null;
    }

    /// <summary>
    /// Shows or hides the inventory's panel picture, its first child and every stack view; a view being dragged
    /// stays visible.
    /// </summary>
    public void HideOrShowInventoryContent(bool show) => _look.ShowInventoryContent(show);

    /// <summary>Shows the content of one tab and hides that of every other (called by the tabs).</summary>
    public void ShowTabContent(TabIndex tab) => _look.ShowTab(tab);

    /// <summary>The area of a tab's content; the inventory's stacks lie in <see cref="inventoryAreaRect"/>.</summary>
    public UiRect? AreaOf(TabIndex tab) => tab switch
    {
        TabIndex.Inventory => inventoryAreaRect,
        TabIndex.Container => containerAreaRect,
        TabIndex.Logic => spliterLogicAreaRect,
        TabIndex.Crafting => craftingAreaRect,
        TabIndex.Teleporter => teleporterAreaRect,
        TabIndex.Assembler => assemblingAreaRect,
        _ => null,
    };

    /// <summary>The hit tests of the screen's areas by a screen point.</summary>
    public InventoryAreas areas => _areas;

    /// <summary>Lays the inventory views out in rows across the inventory area; only while the screen is shown.</summary>
    public void ResortInventar()
    {
        if (!_isShown || inventoryAreaRect == null)
            return;
        StackRowLayout rows = StackRowLayout.Centred(inventoryAreaRect.size.x, StackViewLayout.ViewSizeOf(inventoryList));
        StackViewLayout.LayOutRows(inventoryList, inventoryAreaRect.canvasPosition, rows, DraggedView());
        if (inventoryCapacityText != null)
            inventoryCapacityText.text = $"{inventoryList.Count} / {currentInventorySizeInItems}";
    }

    /// <summary>Lays the views of the shown container out in rows from the area's top-left corner.</summary>
    public void ResortContainer(ContainerItemCtrl cont)
    {
        if (!_isShown || containerAreaRect == null)
            return;
        List<InventoryItemCtrl> views = currentContainerItemsList;
        StackRowLayout rows = StackRowLayout.FromLeft(containerAreaRect.size.x, StackViewLayout.ViewSizeOf(views));
        StackViewLayout.LayOutRows(views, containerAreaRect.canvasRect.min, rows, DraggedView());
        if (containerCapacityText != null)
            containerCapacityText.text = $"{views.Count} / {cont.containerSize}";
    }

    public void CreateItemGO_Container(InventoryFeedItem item)
    {
        InventoryItemCtrl view = Instantiate(itemViewTemplate, Vec2.zero, containerAreaRect!.gameObject).GetBehaviour<InventoryItemCtrl>()!;
        view.SetParameters(item.id, item.count);
        view.feedItem = item;
        currentContainerItemsList.Add(view);
    }

    /// <summary>
    /// Links before setting: a view writes its count and kind through into its stack, so setting it while
    /// still linked to the stack it showed before would overwrite that stack.
    /// </summary>
    public void ChangeItemGOInfo_Container(int index, InventoryFeedItem item)
    {
        InventoryItemCtrl view = currentContainerItemsList[index];
        view.feedItem = item;
        view.SetParameters(item.id, item.count);
    }

    /// <summary>A view for a stack that is not an inventory stack (the content of a quick slot being dragged).</summary>
    public InventoryItemCtrl NewLooseView(ItemID itemID, int count, SceneObject parent)
    {
        InventoryItemCtrl view = Instantiate(itemViewTemplate, Vec2.zero, parent).GetBehaviour<InventoryItemCtrl>()!;
        view.SetParameters(itemID, count);
        return view;
    }

    /// <summary>Takes an inventory stack out of the list and destroys its view.</summary>
    public void RemoveInventoryView(InventoryItemCtrl view)
    {
        int index = inventoryList.IndexOf(view);
        if (index >= 0)
            RemoveStackAt(index);
    }

    public void PlayDropSound()
    {
        if (audSrcDropItem != null)
            audSrcDropItem.Play();
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        _areas = new InventoryAreas(this);
        _look = new InventoryScreenLook(this);
        _drag = new StackDrag(this, _areas);
        _input = new InventoryInput(this, _drag);
        ReportSections.Add(new InventoryReportSection());
    }

    /// <summary>The screen starts open, as built, and closes itself a moment later.</summary>
    protected override void OnBeforeFirstFrame()
    {
        if (!_isShown)
            return;
        _look.ShowParts(true);
        _look.ShowTab(shownTab);
        _look.ShowButtons(true);
        StartTask(CloseAfterStart());
    }

    protected override void OnFrame()
    {
        _input.Poll(scene.Time.deltaTime);
    }

    private IEnumerator<Wait> CloseAfterStart()
    {
        yield return Wait.RealSeconds(CloseAfterStartTime);
        isShown = false;
    }

    private InventoryItemCtrl? DraggedView() => isDrag ? itemOnMouseTr : null;

    private void OnOpening()
    {
        InventoryTutorial.OnScreenOpening();
        ShowContainerViews();
        if (spliterCtrl != null && MachineLogicCtrl.thisCtrl != null)
            MachineLogicCtrl.thisCtrl.Show(spliterCtrl);
        _look.ShowTabsOnOpening();
    }

    private void OnClosing()
    {
        _drag.Cancel();
        DestroyContainerViews();
        _look.HideTabs();
        if (itemTooltip != null)
            itemTooltip.Hide();
        InventoryTutorial.OnScreenClosed();
    }

    private void PlayClick()
    {
        if (audSrcClick != null)
            audSrcClick.Play();
    }

    private bool TryToAddBatchToSlot(ItemID itemID, int countToAdd)
    {
        int fitting = StackMath.FirstFitting(quickSlots, itemID, countToAdd);
        if (fitting >= 0)
        {
            quickSlots[fitting].count += countToAdd;
            return true;
        }
        QuickSlotItem? firstEmpty = FirstEmptySlot();
        if (firstEmpty == null || !StackMath.Fits(firstEmpty, countToAdd))
            return false;
        firstEmpty.SetParameters(itemID, countToAdd);
        return true;
    }

    private void AppendStack(ItemID itemID, int count)
    {
        SceneObject viewObject = Instantiate(itemViewTemplate, Vec2.zero, inventoryObjToHide);
        InventoryItemCtrl view = viewObject.GetBehaviour<InventoryItemCtrl>()!;
        view.SetParameters(itemID, count);
        inventoryList.Add(view);
        // A stack that comes while another tab is shown stays hidden with the inventory's content.
        if (shownTab != TabIndex.Inventory)
            viewObject.SetActive(false);
    }

    private void RemoveStackAt(int index)
    {
        InventoryItemCtrl stack = inventoryList[index];
        inventoryList.RemoveAt(index);
        Destroy(stack.gameObject);
    }

    private QuickSlotItem? FirstEmptySlot() => FirstSlotHolding(ItemID.NOONE);

    private QuickSlotItem? FirstSlotHolding(ItemID id)
    {
        int index = StackMath.IndexOf(quickSlots, id);
        return index < 0 ? null : quickSlots[index];
    }

    private InventoryItemCtrl? FirstStackHolding(ItemID id)
    {
        int index = StackMath.IndexOf(inventoryList, id);
        return index < 0 ? null : inventoryList[index];
    }

    private void ShowContainerViews()
    {
        ContainerItemCtrl? container = _containerCtrl;
        if (container == null)
            return;
        for (int i = 0; i < container.itemsList.Count; i++)
            CreateItemGO_Container(container.itemsList[i]);
        ResortContainer(container);
    }

    private void DestroyContainerViews()
    {
        for (int i = 0; i < currentContainerItemsList.Count; i++)
            Destroy(currentContainerItemsList[i].gameObject);
        currentContainerItemsList.Clear();
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        itemDescription = Array.Empty<string>();
        itemNames = Array.Empty<string>();
        spliterCtrl = null;
        teleporterCtrl = null;
        craftingTerminalCtrl = null;
        assemblingCtrl = null;
        _containerCtrl = null;
        _currentSelectedQSlot = null;
    }
}
