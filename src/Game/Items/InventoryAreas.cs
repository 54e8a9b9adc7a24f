using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// What lies under a screen point on the inventory screen: the quick-slot bar and its slots, the inventory and
/// container areas (each only while its tab is shown) and their stack views, the recycle bin and the tabs.
/// The view being dragged is never found under the pointer.
/// </summary>
public sealed class InventoryAreas
{
    private readonly InventoryCtrl _inventory;

    public InventoryAreas(InventoryCtrl inventory)
    {
        _inventory = inventory;
    }

    /// <summary>The bar is the parent of the first quick slot.</summary>
    public bool IsOverQuickSlotBar(Vec2 p)
    {
        QuickSlotItem[] slots = _inventory.quickSlots;
        if (slots.Length == 0 || slots[0] == null)
            return false;
        Transform? bar = slots[0].transform.parent;
        return bar != null && Contains(bar.gameObject.GetBehaviour<UiRect>(), p);
    }

    public QuickSlotItem? QuickSlotAt(Vec2 p)
    {
        QuickSlotItem[] slots = _inventory.quickSlots;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].gameObject.activeInHierarchy && Contains(slots[i].GetBehaviour<UiRect>(), p))
                return slots[i];
        }
        return null;
    }

    public bool IsOverInventoryArea(Vec2 p) =>
        _inventory.shownTab == TabIndex.Inventory && ContainsActive(_inventory.inventoryAreaRect, p);

    public InventoryItemCtrl? InventoryViewAt(Vec2 p) => ViewAt(_inventory.inventoryList, p);

    public bool IsOverContainerArea(Vec2 p) =>
        _inventory.shownTab == TabIndex.Container && ContainsActive(_inventory.containerAreaRect, p);

    public InventoryItemCtrl? ContainerViewAt(Vec2 p) => ViewAt(_inventory.currentContainerItemsList, p);

    public bool IsOverRecycleBin(Vec2 p) => ContainsActive(_inventory.recycleBinRect, p);

    /// <summary>The drop place at a point, tested in the order in which a release decides it.</summary>
    public DropTarget TargetAt(Vec2 p)
    {
        if (IsOverInventoryArea(p))
        {
            InventoryItemCtrl? view = InventoryViewAt(p);
            return view != null ? new DropTarget(DropPlace.InventoryStack, view) : new DropTarget(DropPlace.InventorySpot);
        }
        if (IsOverQuickSlotBar(p))
        {
            QuickSlotItem? slot = QuickSlotAt(p);
            return slot != null ? new DropTarget(DropPlace.QuickSlot, slot: slot) : new DropTarget(DropPlace.Nowhere);
        }
        bool hasContainer = InventoryCtrl.containerCtrl != null;
        if (hasContainer && IsOverContainerArea(p))
        {
            InventoryItemCtrl? view = ContainerViewAt(p);
            return view != null ? new DropTarget(DropPlace.ContainerStack, view) : new DropTarget(DropPlace.ContainerSpot);
        }
        if (IsOverRecycleBin(p))
            return new DropTarget(DropPlace.RecycleBin);
        TabsCtrl? tabs = TabsCtrl.thisCtrl;
        if (tabs != null && hasContainer && tabs.IsOverTab(TabIndex.Container, p))
            return new DropTarget(DropPlace.ContainerTab);
        if (tabs != null && tabs.IsOverTab(TabIndex.Inventory, p))
            return new DropTarget(DropPlace.InventoryTab);
        return new DropTarget(DropPlace.Nowhere);
    }

    private InventoryItemCtrl? ViewAt(List<InventoryItemCtrl> views, Vec2 p)
    {
        InventoryItemCtrl? dragged = _inventory.isDrag ? _inventory.itemOnMouseTr : null;
        for (int i = 0; i < views.Count; i++)
        {
            InventoryItemCtrl view = views[i];
            if (view != dragged && view.gameObject.activeInHierarchy && Contains(view.GetBehaviour<UiRect>(), p))
                return view;
        }
        return null;
    }

    private static bool ContainsActive(UiRect? rect, Vec2 p) => rect != null && rect.gameObject.activeInHierarchy && rect.Contains(p);

    private static bool Contains(UiRect? rect, Vec2 p) => rect != null && rect.Contains(p);
}
