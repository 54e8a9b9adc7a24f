using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Production;

/// <summary>
/// What the cleaner, forge, press and saw share: a container that belts and the player fill, one raw item at a
/// time in an inner slot, products put back into the container and handed one per frame to the belt the output
/// connector found. A product stack holds up to 250 while the connector feeds something, 1000 while it does not.
/// </summary>
public abstract class ProcessingMachineCtrl : Behaviour, IBeltItemReceiver, IBeltFeeder
{
    /// <summary>A belt stops feeding a kind once its stack holds this many.</summary>
    public const int MaxRawStack = ContainerIntake.MaxRawStack;

    /// <summary>A finished item waits while the container holds more stacks than this.</summary>
    public const int MaxStacksForProduct = 3;

    /// <summary>Children that mark where a belt must end to feed the machine.</summary>
    public const string EntryName = "StartPoint";

    public ConnectorCtrl? connector;

    /// <summary>Where products enter the output belt: 0 at its start, 0.5 in its middle.</summary>
    public float startTransitionTimeConveyor { get; set; }

    public ContainerItemCtrl? myContainer;
    public AudioSource? audioSource;

    /// <summary>Seconds of work done on the current item.</summary>
    public float time;

    /// <summary>The item being worked on: a copy of the raw stack when work began; only its kind counts.</summary>
    public InventoryFeedItem? currentItemInProcess;

    // PERF: one record per machine is refilled for every item, so taking an item allocates nothing.
    private readonly InventoryFeedItem _inProcess = new(0, ItemID.NOONE, FeedItemFromType.NOONE);
    private readonly BeltOutput _output = new();

    /// <summary>Seconds of work the current item needs.</summary>
    public abstract float checkTime { get; set; }

    /// <summary>Product stacks hold this many at most.</summary>
    public int stackLimit => connector != null && connector.isConnected ? Constants.MAX_ITEMS_CONVEYORED_MACHINE : Constants.MAX_ITEMS_STACK;

    /// <summary>Progress of the current item, 0..1; 0 while nothing is set to be done.</summary>
    public float progress => checkTime > 0f ? time / checkTime : 0f;

    /// <summary>Whether a new product stack may go past the container's size.</summary>
    protected abstract bool newStackIgnoresSize { get; }

    protected override void OnCreated()
    {
        if (myContainer == null)
            myContainer = GetBehaviour<ContainerItemCtrl>();
        if (audioSource == null)
            audioSource = GetBehaviour<AudioSource>();
        if (connector == null)
            connector = GetBehaviourInChildren<ConnectorCtrl>(true);
        TellEntries();
    }

    /// <summary>The building record names the entries: the first as its start point, all of them as its start points.</summary>
    private void TellEntries()
    {
        BuildigInfoCtrl? info = GetBehaviour<BuildigInfoCtrl>();
        if (info == null)
            return;
        var entries = new List<SceneObject>();
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject child = transform.GetChild(i).gameObject;
            if (child.name == EntryName)
                entries.Add(child);
        }
        if (entries.Count == 0)
            return;
        info.startPoint = entries[0];
        info.startPoints = entries.ToArray();
    }

    /// <summary>From a belt or another machine: one unit, or a refusal, by what the machine takes.</summary>
    public abstract bool TryToAddItem(ItemID itemID);

    /// <summary>The first container stack the machine's output selector accepts.</summary>
    public abstract InventoryFeedItem? ProductStack();

    /// <summary>The first product stack has reached the stack limit.</summary>
    public bool isInnerStackFull()
    {
        InventoryFeedItem? stack = ProductStack();
        return stack != null && stack.count >= stackLimit;
    }

    /// <summary>Adds finished products: onto their stack within the limit, or as a new stack.</summary>
    public bool TryToAddProducedItem(ItemID id, int count)
    {
        ContainerItemCtrl container = myContainer!;
        InventoryFeedItem? stack = container.GetItemByID(id);
        if (stack != null)
        {
            if (stack.count + count > stackLimit)
                return false;
            stack.count += count;
            container.isSomethingChanged = true;
            container.containerHasChanges = true;
            return true;
        }
        int toAdd = count;
        return container.TryToAddItemByItemID(id, ref toAdd, newStackIgnoresSize, FeedItemFromType.NOONE);
    }

    /// <summary>Nothing to do this frame: nothing held, and nothing in the slot or a full belt to put it on.</summary>
    protected bool IsIdle()
    {
        if (myContainer!.itemsList.Count > 0)
            return false;
        if (currentItemInProcess == null)
            return true;
        ConveyorCtrl? belt = _output.Of(connector);
        return belt != null && BeltOutput.IsFull(belt);
    }

    /// <summary>One product a frame onto the belt the connector found; products for any other receiver stay.</summary>
    protected void OfferProduct()
    {
        ConveyorCtrl? belt = _output.Of(connector);
        if (belt == null || myContainer!.itemsList.Count == 0)
            return;
        InventoryFeedItem? product = ProductStack();
        if (product != null)
            BeltOutput.Offer(belt, myContainer, product, startTransitionTimeConveyor);
    }

    /// <summary>Takes one unit of <paramref name="raw"/> into the inner slot.</summary>
    protected void TakeIntoProcess(InventoryFeedItem raw)
    {
        _inProcess.id = raw.id;
        _inProcess.count = raw.count;
        currentItemInProcess = _inProcess;
        myContainer!.TryToRemoveItemCountByItemID(raw.id, 1);
    }

    /// <summary>The item in the slot with the machine's working flag, for the save; none while the slot is empty.</summary>
    protected ItemInProcessRecord? SavedItemInProcess(bool workingFlag) => currentItemInProcess == null
        ? null
        : new ItemInProcessRecord(workingFlag, time, checkTime, currentItemInProcess.id, currentItemInProcess.count);

    /// <summary>Puts a saved item back into the slot; the saved working flag, false without an item.</summary>
    protected bool LoadItemInProcess(ItemInProcessRecord? record)
    {
        if (record is not { } item)
        {
            ClearProcess();
            return false;
        }
        _inProcess.id = item.id;
        _inProcess.count = item.count;
        currentItemInProcess = _inProcess;
        time = item.time;
        checkTime = item.checkTime;
        return item.isWorking;
    }

    /// <summary>The item is out of the slot and the next may begin.</summary>
    protected void ClearProcess()
    {
        currentItemInProcess = null;
        time = 0f;
        checkTime = 0f;
    }

    protected bool AddOneGrowingStack(ItemID itemID) => ContainerIntake.AddOneGrowingStack(myContainer!, itemID);

    protected bool AddOneThroughContainer(ItemID itemID) => ContainerIntake.AddOneThroughContainer(myContainer!, itemID);
}
