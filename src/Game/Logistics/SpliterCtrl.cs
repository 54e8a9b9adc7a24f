using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// Takes items from the belt at its input side, one at a time, and after a short stay deals each out to its other
/// sides in turn. Every side has a filter: an output passes only its kind, the input takes only its kind, and
/// <see cref="ItemID.NOONE"/> lets every kind through. A blocked or filtered output is skipped at once; the item
/// inside is the very record the belt handed over, its object hidden until it leaves.
/// </summary>
public sealed class SpliterCtrl : Behaviour, IBeltRecordReceiver, IBeltFeeder, ISavedSection<SplitterRecord>
{
    /// <summary>One slot per side, numbered as the directions of <see cref="GhostVariants.BeltSteps"/>.</summary>
    public const int SlotCount = 4;

    /// <summary>Seconds an item stays inside before it may leave.</summary>
    public float spliterSpeedPerItem = 0.4f;

    /// <summary>The output connector of each slot; the input slot has none.</summary>
    public readonly ConnectorCtrl?[] connectors = new ConnectorCtrl?[SlotCount];
    public readonly ItemID[] filters = { ItemID.NOONE, ItemID.NOONE, ItemID.NOONE, ItemID.NOONE };
    public int inputFilterIndex;

    /// <summary>Where items enter an output belt; the last output to connect to a belt set it for all.</summary>
    public float startTransitionTimeConveyor { get; set; }

    /// <summary>Seconds the current item has waited.</summary>
    public float time;

    /// <summary>The slot served last.</summary>
    public int nConnection;

    /// <summary>Sounds as an item leaves a splitter that is seen.</summary>
    public AudioSource? audSrc;

    private ItemOnConveyor? _currentItem;
    private bool _isSeen;

    // The receiver behind each output, looked up when its connection changes.
    private readonly SceneObject?[] _seen = new SceneObject?[SlotCount];
    private readonly IConveyorEntry?[] _entries = new IConveyorEntry?[SlotCount];

    /// <summary>The item inside; setting one hides its object.</summary>
    public ItemOnConveyor? currentItem
    {
        get => _currentItem;
        set
        {
            _currentItem = value;
            if (value != null && value.itemGO != null)
                value.itemGO.SetActive(false);
        }
    }

    /// <summary>Whether an item of <paramref name="kind"/> passes <paramref name="filter"/>.</summary>
    public static bool Passes(ItemID filter, ItemID kind) => filter == ItemID.NOONE || filter == kind;

    protected override void OnCreated()
    {
        if (audSrc == null)
            audSrc = GetBehaviour<AudioSource>();
        BuildigInfoCtrl? info = GetBehaviour<BuildigInfoCtrl>();
        if (info != null)
            info.startPoint = gameObject.FindChild(ConveyorCtrl.StartPointName);
        for (int i = 0; i < transform.childCount; i++)
        {
            ConnectorCtrl? connector = transform.GetChild(i).gameObject.GetBehaviour<ConnectorCtrl>();
            int side = connector == null ? -1 : SideOf(connector.transform.localPosition);
            if (side >= 0)
                connectors[side] = connector;
        }
    }

    /// <summary>From a belt: refused while an item is inside or when the input's filter does not pass the kind.</summary>
    public bool TryToAddItem(ItemOnConveyor item)
    {
        if (!Passes(filters[inputFilterIndex], item.itemID) || _currentItem != null)
            return false;
        currentItem = item;
        return true;
    }

    /// <summary>Slot <paramref name="filterID"/> passes only <paramref name="id"/> from now on (<see cref="ItemID.NOONE"/>: every kind).</summary>
    public void SetFilter(ItemID id, int filterID) => filters[filterID] = id;

    public SplitterRecord SaveSection()
    {
        var record = new SplitterRecord();
        Array.Copy(filters, record.filters, SlotCount);
        if (_currentItem != null)
            record.currentItem = new SplitterItemRecord(time, _currentItem.itemID);
        return record;
    }

    public void LoadSection(SplitterRecord record)
    {
        Array.Copy(record.filters, filters, SlotCount);
        if (record.currentItem is not { } inside)
            return;
        currentItem = BeltItems.Make(scene, inside.itemID, transform.position);
        time = inside.time;
    }

    protected override void OnFrame()
    {
        ItemOnConveyor? item = _currentItem;
        if (item == null)
        {
            time = 0f;
            return;
        }
        if (time < spliterSpeedPerItem)
        {
            time += scene.Time.deltaTime;
            return;
        }
        // The wrap to 0 comes after the input test: slot 0 is tried even when it is the input.
        int slot = nConnection + 1;
        if (slot == inputFilterIndex)
            slot++;
        if (slot >= SlotCount)
            slot = 0;
        nConnection = slot;
        if (!LetOut(slot, item))
            return;
        if (item.itemGO != null)
            item.itemGO.SetActive(true);
        _currentItem = null;
        time = 0f;
        if (_isSeen && audSrc != null)
            audSrc.Play();
    }

    protected override void OnBecameVisible() => _isSeen = true;

    protected override void OnBecameInvisible() => _isSeen = false;

    /// <summary>An item inside a splitter that goes goes with it.</summary>
    protected override void OnDestroyed()
    {
        if (_currentItem != null)
            BeltItems.Release(scene, _currentItem);
        _currentItem = null;
    }

    /// <summary>Through the slot's output onto a belt or an underground belt that takes it, if its filter passes it.</summary>
    private bool LetOut(int slot, ItemOnConveyor item)
    {
        ConnectorCtrl? connector = connectors[slot];
        if (connector == null || !connector.isConnected || !Passes(filters[slot], item.itemID))
            return false;
        SceneObject? receiver = connector.connectedTo;
        if (receiver == null)
            return false;
        if (receiver != _seen[slot])
        {
            _seen[slot] = receiver;
            _entries[slot] = receiver.GetBehaviour<IConveyorEntry>();
        }
        IConveyorEntry? entry = _entries[slot];
        return connector.connectionInItemID switch
        {
            ItemID.UndergConveyorTier1 => entry != null && entry.AddItem(item.itemID, true, item, -1f),
            ItemID.ConveyorBeltTier1 => entry != null && entry.AddItem(item.itemID, true, item, startTransitionTimeConveyor),
            _ => false,
        };
    }

    private static int SideOf(Vec2 offset)
    {
        for (int side = 0; side < SlotCount; side++)
        {
            if (Vec2.Distance(offset, GhostVariants.BeltSteps[side]) <= ConnectorCtrl.SideTolerance)
                return side;
        }
        return -1;
    }
}
