using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Platform.Audio;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Timing;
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

    private static ContainerItemCtrl? _containerCtrl;

    public int currentInventorySizeInItems = 8;
    public readonly List<InventoryItemCtrl> inventoryList = new();
    public QuickSlotItem[] quickSlots = Array.Empty<QuickSlotItem>();
    public readonly List<InventoryItemCtrl> currentContainerItemsList = new();
    public ObjectTemplate itemViewTemplate = null!;
    public SceneObject inventoryObjToHide = null!;
    public UiRect? inventoryAreaRect;
    public UiRect? containerAreaRect;
    public UiText? inventoryCapacityText;
    public UiText? containerCapacityText;
    public UiText? itemDescriptionText;
    public AudioSource? audSrcClick;

    private ItemID _selectedItemID = ItemID.NOONE;
    private bool _isShown;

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

    public static QuickSlotItem? currentSelectedQSlot { get; set; }

    public bool isShown
    {
        get => _isShown;
        set
        {
            bool wasShown = _isShown;
            _isShown = value;
            if (value && !wasShown)
                ShowContainerViews();
            else if (!value && wasShown)
                DestroyContainerViews();
        }
    }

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
                PlayClick();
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
        for (int i = 0; i < inventoryList.Count; i++)
        {
            InventoryItemCtrl stack = inventoryList[i];
            if (stack.myItemID == itemID && stack.count + countToAdd <= Constants.MAX_ITEMS_STACK)
            {
                stack.count += countToAdd;
                return true;
            }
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
            placed = FillPartialStacks(itemID, ref countToAdd);
        if (useSlots && countToAdd > 0)
            placed |= FillPartialSlots(itemID, ref countToAdd);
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

    public int GetTotalCountOfItem(ItemID _itemID)
    {
        int total = 0;
        for (int i = 0; i < quickSlots.Length; i++)
        {
            if (quickSlots[i].myItemID == _itemID)
                total += quickSlots[i].count;
        }
        for (int i = 0; i < inventoryList.Count; i++)
        {
            if (inventoryList[i].myItemID == _itemID)
                total += inventoryList[i].count;
        }
        return total;
    }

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
    public bool isInventoryFull(ItemID _itemID)
    {
        if (!isInventoryMaxCount)
            return false;
        for (int i = 0; i < inventoryList.Count; i++)
        {
            if (inventoryList[i].myItemID == _itemID && inventoryList[i].count < Constants.MAX_ITEMS_STACK)
                return false;
        }
        for (int i = 0; i < quickSlots.Length; i++)
        {
            QuickSlotItem slot = quickSlots[i];
            if (slot.myItemID == ItemID.NOONE)
                return false;
            if (slot.myItemID == _itemID && slot.count < Constants.MAX_ITEMS_STACK)
                return false;
        }
        return true;
    }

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
        QuickSlotItem? selected = currentSelectedQSlot;
        if (selected == slot)
        {
            slot.isSelected = false;
            currentSelectedQSlot = null;
            return;
        }
        if (slot.myItemID == ItemID.NOONE)
            return;
        if (selected != null)
            selected.isSelected = false;
        slot.isSelected = true;
        currentSelectedQSlot = slot;
        PlayClick();
    }

    /// <summary>No quick slot is selected any more (placing the last item, a right click on a desktop).</summary>
    public void ClearQuickSlotSelection()
    {
        QuickSlotItem? selected = currentSelectedQSlot;
        if (selected != null)
            selected.isSelected = false;
        currentSelectedQSlot = null;
    }

    /// <summary>Lays the inventory views out in rows across the inventory area; only while the screen is shown.</summary>
    public void ResortInventar()
    {
        if (!_isShown || inventoryAreaRect == null)
            return;
        LayOutRows(inventoryList, inventoryAreaRect.canvasPosition, StackRowLayout.Centred(inventoryAreaRect.size.x, ViewSizeOf(inventoryList)));
        if (inventoryCapacityText != null)
            inventoryCapacityText.text = $"{inventoryList.Count} / {currentInventorySizeInItems}";
    }

    /// <summary>Lays the views of the shown container out in rows from the area's top-left corner.</summary>
    public void ResortContainer(ContainerItemCtrl cont)
    {
        if (!_isShown || containerAreaRect == null)
            return;
        List<InventoryItemCtrl> views = currentContainerItemsList;
        LayOutRows(views, containerAreaRect.canvasRect.min, StackRowLayout.FromLeft(containerAreaRect.size.x, ViewSizeOf(views)));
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

    protected override void OnCreated()
    {
        thisCtrl = this;
        ReportSections.Add(new InventoryReportSection());
    }

    protected override void OnFrame()
    {
        if (GameTime.timeScale == 0f)
            return;
        if (!_isShown && Input.GetMouseButtonDown(0))
        {
            QuickSlotItem? pressed = QuickSlotUnder(Input.mousePosition);
            if (pressed != null)
                SelectOrDeselectQuickSlot(pressed);
        }
        SelectQuickSlotByKey();
    }

    // Keys 1 to 8 stand in for tapping the slots on a desktop.
    private void SelectQuickSlotByKey()
    {
        int keys = Math.Min(quickSlots.Length, KeyBindings.QuickSlotKeys);
        for (int i = 0; i < keys; i++)
        {
            if (Input.GetKeyDown(KeyBindings.QuickSlot(i)))
                SelectOrDeselectQuickSlot(quickSlots[i]);
        }
    }

    private QuickSlotItem? QuickSlotUnder(Vec2 screenPoint)
    {
        for (int i = 0; i < quickSlots.Length; i++)
        {
            UiRect? rect = quickSlots[i].GetBehaviour<UiRect>();
            if (rect != null && quickSlots[i].gameObject.activeInHierarchy && rect.Contains(screenPoint))
                return quickSlots[i];
        }
        return null;
    }

    private void PlayClick()
    {
        if (audSrcClick != null)
            audSrcClick.Play();
    }

    private static void LayOutRows(List<InventoryItemCtrl> views, Vec2 origin, StackRowLayout layout)
    {
        Vec2 offset = layout.first;
        for (int i = 0; i < views.Count; i++)
        {
            UiRect? rect = views[i].GetBehaviour<UiRect>();
            if (rect != null)
                rect.SetCanvasPosition(origin + offset);
            offset = layout.Next(offset);
        }
    }

    /// <summary>Every view comes from the one item template, so the first one gives the size of all.</summary>
    private static Vec2 ViewSizeOf(List<InventoryItemCtrl> views)
    {
        UiRect? rect = views.Count > 0 ? views[0].GetBehaviour<UiRect>() : null;
        if (rect == null)
            return Vec2.zero;
        Vec2 size = rect.size;
        Vec2 scale = rect.localScale;
        return new Vec2(size.x * scale.x, size.y * scale.y);
    }

    private bool TryToAddBatchToSlot(ItemID itemID, int countToAdd)
    {
        QuickSlotItem? firstEmpty = null;
        for (int i = 0; i < quickSlots.Length; i++)
        {
            QuickSlotItem slot = quickSlots[i];
            if (slot.myItemID == itemID && slot.count + countToAdd <= Constants.MAX_ITEMS_STACK)
            {
                slot.count += countToAdd;
                return true;
            }
            if (firstEmpty == null && slot.myItemID == ItemID.NOONE)
                firstEmpty = slot;
        }
        if (firstEmpty == null || firstEmpty.count + countToAdd > Constants.MAX_ITEMS_STACK)
            return false;
        firstEmpty.SetParameters(itemID, countToAdd);
        return true;
    }

    /// <summary>Returns whether any partial stack of the kind existed, even if nothing was left for it.</summary>
    private bool FillPartialStacks(ItemID itemID, ref int countToAdd)
    {
        bool anyPartial = false;
        for (int i = 0; i < inventoryList.Count; i++)
        {
            InventoryItemCtrl stack = inventoryList[i];
            if (stack.myItemID != itemID || stack.count >= Constants.MAX_ITEMS_STACK)
                continue;
            anyPartial = true;
            if (countToAdd > 0)
            {
                int moved = Math.Min(Constants.MAX_ITEMS_STACK - stack.count, countToAdd);
                stack.count += moved;
                countToAdd -= moved;
            }
        }
        return anyPartial;
    }

    private bool FillPartialSlots(ItemID itemID, ref int countToAdd)
    {
        bool filled = false;
        for (int i = 0; i < quickSlots.Length && countToAdd > 0; i++)
        {
            QuickSlotItem slot = quickSlots[i];
            if (slot.myItemID != itemID || slot.count >= Constants.MAX_ITEMS_STACK)
                continue;
            int moved = Math.Min(Constants.MAX_ITEMS_STACK - slot.count, countToAdd);
            slot.count += moved;
            countToAdd -= moved;
            filled = true;
        }
        return filled;
    }

    private void AppendStack(ItemID itemID, int count)
    {
        SceneObject viewObject = Instantiate(itemViewTemplate, Vec2.zero, inventoryObjToHide);
        InventoryItemCtrl view = viewObject.GetBehaviour<InventoryItemCtrl>()!;
        view.SetParameters(itemID, count);
        inventoryList.Add(view);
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
        for (int i = 0; i < quickSlots.Length; i++)
        {
            if (quickSlots[i].myItemID == id)
                return quickSlots[i];
        }
        return null;
    }

    private InventoryItemCtrl? FirstStackHolding(ItemID id)
    {
        for (int i = 0; i < inventoryList.Count; i++)
        {
            if (inventoryList[i].myItemID == id)
                return inventoryList[i];
        }
        return null;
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
        _containerCtrl = null;
        currentSelectedQSlot = null;
    }
}
