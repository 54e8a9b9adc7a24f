using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// Takes items from belts on any side into three holding slots, filled in turn, and lets one out every so often
/// onto the belt ahead, visiting the slots in turn: an empty slot costs a full wait, a refusal none. The items are
/// the very records the belts handed over, their objects hidden while inside.
/// </summary>
public sealed class MergerCtrl : Behaviour, IBeltRecordReceiver, IBeltFeeder, ISavedSection<MergerRecord>
{
    public const int SlotCount = 3;

    /// <summary>Seconds between two items let out.</summary>
    public float mergerSpeedPerItem = 0.4f;

    /// <summary>The output.</summary>
    public ConnectorCtrl? myConnector;

    /// <summary>Where items enter the output belt: 0 at its start, 0.5 from the side.</summary>
    public float startTransitionTimeConveyor { get; set; }

    public readonly ItemOnConveyor?[] currentItem = new ItemOnConveyor?[SlotCount];
    public float time;

    /// <summary>The slot let out next, and the slot the next offer looks at.</summary>
    public int nItem;
    public int sectionToCheck;

    /// <summary>Sounds as an item leaves a merger that is seen.</summary>
    public AudioSource? audSrc;

    private readonly BeltOutput _output = new();
    private bool _isSeen;

    protected override void OnCreated()
    {
        if (myConnector == null)
            myConnector = GetBehaviourInChildren<ConnectorCtrl>(true);
        if (audSrc == null)
            audSrc = GetBehaviour<AudioSource>();
    }

    /// <summary>
    /// From a belt: only the slot the fill pointer is at is looked at, and the pointer moves on either way, so a
    /// refused offer makes the next one look at the next slot.
    /// </summary>
    public bool TryToAddItem(ItemOnConveyor item)
    {
        if (sectionToCheck >= SlotCount)
            sectionToCheck = 0;
        int slot = sectionToCheck++;
        if (currentItem[slot] != null)
            return false;
        Hold(slot, item);
        return true;
    }

    public MergerRecord SaveSection()
    {
        var record = new MergerRecord(SlotCount) { time = time };
        for (int i = 0; i < SlotCount; i++)
        {
            ItemOnConveyor? held = currentItem[i];
            record.slots[i] = held == null ? null : held.itemID;
        }
        return record;
    }

    public void LoadSection(MergerRecord record)
    {
        time = record.time;
        for (int i = 0; i < SlotCount && i < record.slots.Length; i++)
        {
            if (record.slots[i] is ItemID held)
                Hold(i, BeltItems.Make(scene, held, transform.position));
        }
    }

    protected override void OnFrame()
    {
        if (time < mergerSpeedPerItem)
        {
            time += scene.Time.deltaTime;
            return;
        }
        if (nItem >= SlotCount)
            nItem = 0;
        ItemOnConveyor? item = currentItem[nItem];
        if (item == null)
        {
            time = 0f;
        }
        else
        {
            ConveyorCtrl? belt = _output.Of(myConnector);
            if (belt != null && belt.AddItem(item.itemID, true, item, startTransitionTimeConveyor))
            {
                if (item.itemGO != null)
                    item.itemGO.SetActive(true);
                currentItem[nItem] = null;
                time = 0f;
                if (_isSeen && audSrc != null)
                    audSrc.Play();
            }
        }
        nItem++;
    }

    protected override void OnBecameVisible() => _isSeen = true;

    protected override void OnBecameInvisible() => _isSeen = false;

    /// <summary>Items held by a merger that goes go with it.</summary>
    protected override void OnDestroyed()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            ItemOnConveyor? held = currentItem[i];
            if (held != null)
                BeltItems.Release(scene, held);
            currentItem[i] = null;
        }
    }

    private void Hold(int slot, ItemOnConveyor item)
    {
        currentItem[slot] = item;
        if (item.itemGO != null)
            item.itemGO.SetActive(false);
    }
}
