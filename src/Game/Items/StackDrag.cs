using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// Dragging stacks on the inventory screen with the first finger: picking a stack up from the inventory, a
/// quick slot or the opened container, carrying it, and letting it go (see <see cref="StackDrop"/>); while a
/// second finger is held, one item after another drops where that finger is, faster the longer it is held.
/// </summary>
public sealed class StackDrag
{
    /// <summary>Time between two single items at the starting speed, seconds.</summary>
    public const float DropByOneTime = 0.4f;

    /// <summary>The speed of single drops grows by this each second the second finger is held, up to the maximum.</summary>
    public const float DropSpeedGrowth = 4f;
    public const float DropSpeedMax = 16f;

    private readonly InventoryCtrl _inventory;
    private readonly InventoryAreas _areas;
    private readonly DragSource _source;
    private readonly StackDrop _drop;

    public StackDrag(InventoryCtrl inventory, InventoryAreas areas)
    {
        _inventory = inventory;
        _areas = areas;
        _source = new DragSource(inventory);
        _drop = new StackDrop(inventory, _source);
    }

    /// <summary>A press of the first finger: picks up the stack under it, if any.</summary>
    public void Press(Vec2 pointer)
    {
        IngredientItem.DeselectUnlessUnder(pointer);
        HUBUnlockedItemUI.DeselectUnlessUnder(pointer);
        InventoryItemCtrl? last = _inventory.itemOnMouseTr;
        if (last != null)
        {
            last.isSelected = false;
            _inventory.selectedItemID = ItemID.NOONE;
        }
        if (_areas.IsOverInventoryArea(pointer))
        {
            InventoryItemCtrl? view = _areas.InventoryViewAt(pointer);
            if (view != null)
                Begin(view, ItemOnMouseFromType.FromInventory, null, pointer);
        }
        else if (_areas.IsOverQuickSlotBar(pointer))
        {
            QuickSlotItem? slot = _areas.QuickSlotAt(pointer);
            if (slot != null && slot.myItemID != ItemID.NOONE)
                BeginFromSlot(slot, pointer);
        }
        else if (_areas.IsOverContainerArea(pointer))
        {
            InventoryItemCtrl? view = _areas.ContainerViewAt(pointer);
            if (view != null)
            {
                // Out of the area, so that it stays in sight when the inventory tab is shown.
                MoveTo(view, DragLayer());
                Begin(view, ItemOnMouseFromType.FromContainer, null, pointer);
            }
        }
    }

    /// <summary>
    /// A shift-click: the stack under the pointer goes whole to the opened container, or from the container to
    /// the inventory, as if it had been dropped on that tab.
    /// </summary>
    public void MoveWhole(Vec2 pointer)
    {
        Press(pointer);
        if (!_inventory.isDrag)
            return;
        _drop.Apply(new DropTarget(_source.from == ItemOnMouseFromType.FromContainer ? DropPlace.InventoryTab : DropPlace.ContainerTab));
        End(playSound: true);
    }

    /// <summary>Each frame while the screen is shown: the dragged view follows the first finger; the second one drops single items.</summary>
    public void Process(float deltaTime, Vec2 pointer, bool secondHeld, Vec2 secondFinger)
    {
        InventoryItemCtrl? view = _inventory.itemOnMouseTr;
        if (!_inventory.isDrag || view == null)
        {
            // The dragged stack was taken away by something else (a machine, a removal).
            _inventory.isDrag = false;
            _inventory.timePerItemDropSpeed = 1f;
            return;
        }
        UiRect? rect = view.GetBehaviour<UiRect>();
        if (rect != null)
            rect.SetCanvasPosition(ToCanvas(pointer) - _inventory.mouseStartDragPos);
        if (!secondHeld)
        {
            _inventory.timePerItemDropSpeed = 1f;
            return;
        }
        _inventory.timePerItemDropByOne += deltaTime * _inventory.timePerItemDropSpeed;
        _inventory.timePerItemDropSpeed = MathF.Min(DropSpeedMax, _inventory.timePerItemDropSpeed + DropSpeedGrowth * deltaTime);
        if (_inventory.timePerItemDropByOne <= DropByOneTime)
            return;
        _inventory.timePerItemDropByOne = 0f;
        DropOne(_areas.TargetAt(secondFinger));
    }

    /// <summary>The first finger is lifted: a dragged stack is dropped where it is.</summary>
    public void Release(Vec2 pointer)
    {
        bool dragging = _inventory.isDrag && _inventory.itemOnMouseTr != null;
        if (dragging)
            _drop.Apply(_areas.TargetAt(pointer));
        End(dragging);
    }

    /// <summary>The screen closes during a drag: nothing has moved yet, so the stack simply stays where it was.</summary>
    public void Cancel()
    {
        if (!_inventory.isDrag)
            return;
        InventoryItemCtrl? view = _inventory.itemOnMouseTr;
        _inventory.isDrag = false;
        if (view == null)
            return;
        SetOnTop(view, false);
        if (_source.from == ItemOnMouseFromType.FromQSlot)
            Behaviour.Destroy(view.gameObject);
    }

    private void BeginFromSlot(QuickSlotItem slot, Vec2 pointer)
    {
        InventoryItemCtrl view = _inventory.NewLooseView(slot.myItemID, slot.count, DragLayer());
        UiRect? viewRect = view.GetBehaviour<UiRect>();
        UiRect? slotRect = slot.GetBehaviour<UiRect>();
        if (viewRect != null && slotRect != null)
        {
            UiBox box = slotRect.canvasRect;
            Vec2 size = viewRect.sizeDelta;
            viewRect.SetCanvasPosition(box.center - size * 0.5f + new Vec2(viewRect.pivot.x * size.x, viewRect.pivot.y * size.y));
        }
        _inventory.SelectQuickSlot(slot);
        _inventory.selectedItemID = slot.myItemID;
        Begin(view, ItemOnMouseFromType.FromQSlot, slot, pointer);
    }

    private void Begin(InventoryItemCtrl view, ItemOnMouseFromType from, QuickSlotItem? slot, Vec2 pointer)
    {
        _source.Take(view, from, slot);
        _inventory.isDrag = true;
        _inventory.itemOnMouseTr = view;
        _inventory.timePerItemDropByOne = 0f;
        SetOnTop(view, true);
        if (from != ItemOnMouseFromType.FromQSlot)
        {
            view.isSelected = true;
            _inventory.selectedItemID = view.myItemID;
        }
        UiRect? rect = view.GetBehaviour<UiRect>();
        _inventory.mouseStartDragPos = rect == null ? Vec2.zero : ToCanvas(pointer) - rect.canvasPosition;
    }

    /// <summary>One item of the dragged stack onto a stack of its kind with room, or onto free room elsewhere.</summary>
    private void DropOne(DropTarget target)
    {
        ItemID kind = _source.kind;
        if (!PlaceOne(target, kind))
            return;
        _source.SetCount(_source.count - 1);
        if (!_source.isCleared)
            return;
        End(playSound: false);
        _inventory.selectedItemID = ItemID.NOONE;
    }

    private bool PlaceOne(DropTarget target, ItemID kind)
    {
        ItemOnMouseFromType from = _source.from;
        switch (target.place)
        {
            case DropPlace.ContainerStack:
            case DropPlace.InventoryStack:
                return AddOneTo(target.view!, kind);
            case DropPlace.ContainerSpot:
                if (from == ItemOnMouseFromType.FromContainer)
                    return false;
                int one = 1;
                InventoryCtrl.containerCtrl!.TryToAddItemByItemID(kind, ref one, false, FeedItemFromType.NOONE);
                return one == 0;
            case DropPlace.InventorySpot:
                return from != ItemOnMouseFromType.FromInventory && _inventory.TryToAddItemByItemID(kind, 1, false);
            case DropPlace.QuickSlot:
                QuickSlotItem slot = target.slot!;
                if (slot == _source.slot)
                    return false;
                if (slot.myItemID == ItemID.NOONE)
                {
                    slot.SetParameters(kind, 1);
                    return true;
                }
                return AddOneTo(slot, kind);
            default:
                return false;
        }
    }

    private static bool AddOneTo(IStackOfItems stack, ItemID kind)
    {
        if (stack.stackItemID != kind || !StackMath.Fits(stack, 1))
            return false;
        stack.count += 1;
        return true;
    }

    /// <summary>
    /// The drag ends: a quick slot's stand-in view goes, a container's view goes back into its area, and both
    /// item areas are laid out again.
    /// </summary>
    private void End(bool playSound)
    {
        if (playSound)
            _inventory.PlayDropSound();
        InventoryItemCtrl? view = _inventory.itemOnMouseTr;
        bool wasDragging = _inventory.isDrag;
        _inventory.isDrag = false;
        _inventory.timePerItemDropSpeed = 1f;
        if (wasDragging && view != null)
            PutBack(view);
        _inventory.ResortInventar();
        ContainerItemCtrl? container = InventoryCtrl.containerCtrl;
        if (container != null)
            _inventory.ResortContainer(container);
    }

    private void PutBack(InventoryItemCtrl view)
    {
        SetOnTop(view, false);
        switch (_source.from)
        {
            case ItemOnMouseFromType.FromQSlot:
                Behaviour.Destroy(view.gameObject);
                break;
            case ItemOnMouseFromType.FromContainer:
                UiRect? area = _inventory.containerAreaRect;
                if (!_source.isCleared && area != null)
                    MoveTo(view, area.gameObject);
                break;
            case ItemOnMouseFromType.FromInventory:
                if (!_source.isCleared && _inventory.shownTab != TabIndex.Inventory)
                    view.gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>Gives the view another parent without moving it on the screen.</summary>
    private static void MoveTo(InventoryItemCtrl view, SceneObject parent)
    {
        UiRect? rect = view.GetBehaviour<UiRect>();
        Vec2 at = rect != null ? rect.canvasPosition : Vec2.zero;
        view.transform.SetParent(parent.transform, keepWorldPosition: false);
        if (rect != null)
            rect.SetCanvasPosition(at);
    }

    private SceneObject DragLayer()
    {
        Canvas? canvas = _inventory.parentCanvas;
        return canvas != null ? canvas.gameObject : _inventory.inventoryObjToHide;
    }

    private Vec2 ToCanvas(Vec2 screenPoint)
    {
        Canvas? canvas = _inventory.parentCanvas;
        return canvas != null ? canvas.ScreenToCanvas(screenPoint) : screenPoint;
    }

    private static void SetOnTop(InventoryItemCtrl view, bool onTop)
    {
        UiRect? rect = view.GetBehaviour<UiRect>();
        if (rect != null)
            rect.drawsOnTop = onTop;
    }
}
