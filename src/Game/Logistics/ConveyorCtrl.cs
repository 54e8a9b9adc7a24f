using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// Carries items from its start point to its end point, keeping them a fixed share of the belt apart, and hands
/// the front item to the building its connector points at (<see cref="BeltReceivers"/>). Straight belts move
/// items on a line, turn pieces on a quadratic curve through the belt's middle. Item objects are moved only
/// while the belt is drawn and seen; the rest of the work runs in the late phase every frame, allocating nothing.
/// </summary>
public sealed class ConveyorCtrl : Behaviour, IConveyorEntry, ISavedSection<ConveyorRecord>
{
    /// <summary>Names of the children that mark where items come on and go off.</summary>
    public const string StartPointName = "StartPoint";
    public const string EndPointName = "EndPoint";

    /// <summary>Items handed on from the end of a belt to whatever takes them, since the start of the run.</summary>
    public static long itemsHandedOn;

    public ConnectorCtrl? connector;

    /// <summary>Element 0 is the front item; new items are appended.</summary>
    public readonly List<ItemOnConveyor> itemsOnConveyor = new(4);

    /// <summary>Transition units per second of scaled time.</summary>
    public float conveyorSpeed = 1.2f;
    public SceneObject? startPoint;
    public SceneObject? endPoint;
    public int maxItemsCountOnConveyor = 4;
    public BuildigInfoCtrl? myBuildInfo;
    public SpriteRenderer? thisRend;
    public float distanceBetwenItems;
    public SceneObject? prevConnectedObject;

    /// <summary>The receiver behind the connector, cached by kind whenever the connection changes.</summary>
    public readonly BeltReceiver receiver = new();

    public bool isVisibleToCamera;

    /// <summary>The belt sprite's enabled state seen in the last frame; a new belt's sprite starts enabled.</summary>
    public bool prevRendEnabled = true;
    public bool isCanRecheckAdding = true;
    public float timeToRecheckIfCanAdd;

    private Vec2 _startOffset;
    private Vec2 _endOffset;
    private bool _isTurn;
    private SpriteAnimator? _animator;

    /// <summary>Where items come on and go off, in world units.</summary>
    public Vec2 startPosition => (Vec2)transform.position + _startOffset;
    public Vec2 endPosition => (Vec2)transform.position + _endOffset;

    /// <summary>How the front item is handed over to the current receiver.</summary>
    public BeltHandover handover => receiver.handover;

    /// <summary>The quadratic Bezier curve from <paramref name="start"/> through the pull of <paramref name="middle"/> to <paramref name="end"/>.</summary>
    public static Vec2 Bezier2(Vec2 start, Vec2 middle, Vec2 end, float t)
    {
        float u = 1f - t;
        return start * (u * u) + middle * (2f * u * t) + end * (t * t);
    }

    static ConveyorCtrl()
    {
        GameState.Register(() => itemsHandedOn = 0);
    }

    protected override void OnCreated()
    {
        myBuildInfo = GetBehaviour<BuildigInfoCtrl>();
        thisRend = GetBehaviour<SpriteRenderer>();
        _animator = GetBehaviour<SpriteAnimator>();
        // PERF: the belt runs its animation only while it is seen; being seen wakes it.
        if (_animator != null)
            _animator.enabled = false;
        if (connector == null)
            connector = GetBehaviourInChildren<ConnectorCtrl>(true);
        if (startPoint == null)
            startPoint = gameObject.FindChild(StartPointName);
        if (endPoint == null)
            endPoint = gameObject.FindChild(EndPointName);
        if (startPoint != null)
            _startOffset = startPoint.transform.localPosition;
        if (endPoint != null)
            _endOffset = endPoint.transform.localPosition;
        if (myBuildInfo != null)
        {
            myBuildInfo.startPoint = startPoint;
            myBuildInfo.endPoint = endPoint;
            _isTurn = BeltVariants.IsTurn(myBuildInfo.variantIndex);
        }
        distanceBetwenItems = 1f / maxItemsCountOnConveyor;
    }

    /// <summary>The place of an item at transition <paramref name="t"/>: along the line, or round the turn's curve.</summary>
    public Vec2 PositionAt(float t)
    {
        Vec2 middle = transform.position;
        Vec2 start = middle + _startOffset;
        Vec2 end = middle + _endOffset;
        if (_isTurn)
            return Bezier2(start, middle, end, t);
        return start + (end - start) * Numbers.Clamp01(t);
    }

    /// <summary>
    /// Puts an item on the belt: a record handed on by another belt (<paramref name="isExistanceItem"/>) or a new
    /// item of <paramref name="itemID"/>. Refused while the belt is full or its newest item has not yet cleared the
    /// entry by <see cref="distanceBetwenItems"/>.
    /// </summary>
    public bool AddItem(ItemID itemID, bool isExistanceItem, ItemOnConveyor? existenceItem, float startTransitionTime)
    {
        int count = itemsOnConveyor.Count;
        if (count >= maxItemsCountOnConveyor)
            return false;
        if (count > 0 && itemsOnConveyor[count - 1].transitionTime < distanceBetwenItems)
            return false;
        ItemOnConveyor item = isExistanceItem && existenceItem != null ? existenceItem : NewItem(itemID);
        item.transitionTime = startTransitionTime >= 0f ? startTransitionTime : 0f;
        ShowItem(item, isVisibleToCamera);
        itemsOnConveyor.Add(item);
        return true;
    }

    /// <summary>Restores a saved item: hidden until the belt is seen, no capacity or spacing test.</summary>
    public void AddItemWithoutChecking(ItemID itemID, float transitionTime)
    {
        ItemOnConveyor item = NewItem(itemID);
        item.transitionTime = transitionTime;
        ShowItem(item, false);
        Place(item);
        itemsOnConveyor.Add(item);
    }

    /// <summary>What rides the belt, front first.</summary>
    public ConveyorRecord SaveSection() => BeltItems.Record<ConveyorRecord>(itemsOnConveyor);

    public void LoadSection(ConveyorRecord record)
    {
        for (int i = 0; i < record.items.Count; i++)
            AddItemWithoutChecking(record.items[i].itemID, record.items[i].transitionTime);
    }

    /// <summary>Shows or hides every item; shown ones are put where their transition says.</summary>
    public void SetVisibilityOfItems(bool visible)
    {
        for (int i = 0; i < itemsOnConveyor.Count; i++)
            ShowItem(itemsOnConveyor[i], visible);
    }

    /// <summary>Caches the receiver's behaviour by the kind the connector found; none when it found nothing.</summary>
    public void RecalculateNextConnection() => receiver.Recalculate(connector);

    /// <summary>The items of a belt this one replaces ride on here, hidden until this belt is seen.</summary>
    public void TakeItemsOf(ConveyorCtrl old)
    {
        for (int i = 0; i < old.itemsOnConveyor.Count; i++)
        {
            ItemOnConveyor item = old.itemsOnConveyor[i];
            ShowItem(item, isVisibleToCamera);
            itemsOnConveyor.Add(item);
        }
        old.itemsOnConveyor.Clear();
    }

    /// <summary>
    /// The player took the belt apart: its items go to the inventory, what does not fit into a garbage container
    /// on the belt's block that never times out.
    /// </summary>
    public void OnCustomDestroy() => BeltRemoval.ReturnItems(this);

    protected override void OnLateFrame()
    {
        SceneObject? connected = connector == null ? null : connector.connectedTo;
        if (connected != prevConnectedObject)
        {
            RecalculateNextConnection();
            prevConnectedObject = connected;
        }
        bool rendEnabled = thisRend != null && thisRend.enabled;
        if (rendEnabled != prevRendEnabled)
        {
            prevRendEnabled = rendEnabled;
            // Only a drawn belt that the camera sees shows its items.
            SetVisibilityOfItems(rendEnabled && isVisibleToCamera);
        }
        int count = itemsOnConveyor.Count;
        if (count == 0)
            return;
        float deltaTime = scene.Time.deltaTime;
        float step = deltaTime * conveyorSpeed;
        float front = itemsOnConveyor[0].transitionTime;
        for (int k = 1; k < count; k++)
        {
            ItemOnConveyor item = itemsOnConveyor[k];
            if (item.transitionTime >= 1f)
                continue;
            if (isVisibleToCamera)
                Place(item);
            // Each item keeps k spacings behind the front one.
            if (front - item.transitionTime >= distanceBetwenItems * k)
                item.transitionTime += step;
        }
        MoveFrontItem(itemsOnConveyor[0], deltaTime, step);
    }

    protected override void OnBecameVisible()
    {
        isVisibleToCamera = true;
        SetVisibilityOfItems(true);
        if (_animator != null)
            _animator.enabled = true;
    }

    protected override void OnBecameInvisible()
    {
        isVisibleToCamera = false;
        SetVisibilityOfItems(false);
        if (_animator != null)
            _animator.enabled = false;
    }

    /// <summary>Items still riding a belt that goes some other way (destroyed by enemies) go with it.</summary>
    protected override void OnDestroyed()
    {
        for (int i = 0; i < itemsOnConveyor.Count; i++)
            BeltItems.Release(scene, itemsOnConveyor[i]);
        itemsOnConveyor.Clear();
    }

    private void MoveFrontItem(ItemOnConveyor front, float deltaTime, float step)
    {
        if (!isCanRecheckAdding)
        {
            if (timeToRecheckIfCanAdd <= 0f)
                timeToRecheckIfCanAdd = Constants.TIME_TO_RECHECK_CONVEYOR_ADD_NEXT;
        }
        else if (front.transitionTime >= 1f && connector != null && connector.isConnected && connector.connectedTo != null)
        {
            if (HandOver(front))
                return;
            front.transitionTime = 1f;
            // Another belt is asked again next frame, any other receiver after a pause.
            isCanRecheckAdding = receiver.handover == BeltHandover.Entry;
            return;
        }
        if (!isCanRecheckAdding)
        {
            timeToRecheckIfCanAdd -= deltaTime;
            if (timeToRecheckIfCanAdd <= 0f)
                isCanRecheckAdding = true;
        }
        if (front.transitionTime < 1f)
        {
            if (isVisibleToCamera)
                Place(front);
            front.transitionTime += step;
        }
    }

    /// <summary>Offers the front item by the receiver's kind; on success it leaves the belt.</summary>
    private bool HandOver(ItemOnConveyor front)
    {
        if (!receiver.Offer(front, -1f, out bool movesOn))
            return false;
        itemsOnConveyor.RemoveAt(0);
        itemsHandedOn++;
        if (!movesOn)
            BeltItems.Release(scene, front);
        return true;
    }

    private void ShowItem(ItemOnConveyor item, bool visible)
    {
        if (item.thisRend != null)
            item.thisRend.enabled = visible;
        if (visible)
            Place(item);
    }

    private void Place(ItemOnConveyor item)
    {
        if (item.itemGO != null)
            item.itemGO.transform.position = PositionAt(item.transitionTime);
    }

    private ItemOnConveyor NewItem(ItemID itemID) => BeltItems.Make(scene, itemID, startPosition);
}
