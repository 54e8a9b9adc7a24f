using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// One half of an underground belt. An entry part carries its end part as a child until it is placed, so the
/// ghost shows both halves; from then on the halves are separate buildings two diagonal block steps apart, which
/// know each other only through the entry's connector (it reaches over the end part) and that fixed offset. Items
/// travel hidden through each half with a belt's spacing, a quarter faster, and the end part hands them on.
/// </summary>
public sealed class UndergConveyorCtrl : Behaviour, IConveyorEntry, IBeltFeeder, ISavedSection<UndergroundConveyorRecord>
{
    /// <summary>Variants 0..3 are entry parts by running direction, 4..7 the end parts.</summary>
    public const int FirstEndPartVariant = 4;

    /// <summary>From an end part (by variant − 4) back to its entry part: two diagonal block steps.</summary>
    private static readonly Vec2[] EndPartToEntry = { new(1.8f, -1.28f), new(-1.8f, -1.28f), new(-1.8f, 1.28f), new(1.8f, 1.28f) };

    /// <summary>The end part; entry parts only, found among the children at creation.</summary>
    public BuildigInfoCtrl? bInfoEndPart;

    /// <summary>The half's own connector: over the end part for an entry, on the output side for an end part.</summary>
    public ConnectorCtrl? myConnector;
    public bool isEndPart;

    /// <summary>Items inside, front first.</summary>
    public readonly List<ItemOnConveyor> itemsOnConveyor = new(4);

    /// <summary>Transition units per second; raised at creation by a spacing's worth above a belt's.</summary>
    public float conveyorSpeed = 1.2f;
    public int maxItemsCountOnConveyor = 4;
    public float distanceBetwenItems;
    public SceneObject? prevConnectedObject;

    /// <summary>Where an end part puts items onto the belt it feeds: 0 at its start, 0.5 from the side.</summary>
    public float startTransitionTimeConveyor { get; set; }

    /// <summary>The receiver behind <see cref="myConnector"/>, cached by kind whenever the connection changes.</summary>
    public readonly BeltReceiver receiver = new();

    /// <summary>Sounds as an item drops into an entry part that is seen.</summary>
    public AudioSource? audSrc;

    private BuildigInfoCtrl? _info;
    private bool _isSeen;

    /// <summary>The building record of this half.</summary>
    public BuildigInfoCtrl? myBuildInfo => _info;

    protected override void OnCreated()
    {
        _info = GetBehaviour<BuildigInfoCtrl>();
        if (audSrc == null)
            audSrc = GetBehaviour<AudioSource>();
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject child = transform.GetChild(i).gameObject;
            if (myConnector == null)
                myConnector = child.GetBehaviour<ConnectorCtrl>();
            if (!isEndPart && bInfoEndPart == null)
                bInfoEndPart = child.GetBehaviour<BuildigInfoCtrl>();
        }
        if (_info != null)
            _info.startPoint = gameObject.FindChild(ConveyorCtrl.StartPointName);
        distanceBetwenItems = 1f / maxItemsCountOnConveyor;
        conveyorSpeed += conveyorSpeed / maxItemsCountOnConveyor;
    }

    /// <summary>
    /// Takes an item in, hidden: a record handed on (<paramref name="isExistanceItem"/>) or a new item of
    /// <paramref name="itemID"/>. Refused while the half is full or its newest item has not cleared the entry.
    /// </summary>
    public bool AddItem(ItemID itemID, bool isExistanceItem, ItemOnConveyor? existenceItem, float startTransitionTime)
    {
        int count = itemsOnConveyor.Count;
        if (count >= maxItemsCountOnConveyor)
            return false;
        if (count > 0 && itemsOnConveyor[count - 1].transitionTime < distanceBetwenItems)
            return false;
        ItemOnConveyor item = isExistanceItem && existenceItem != null ? existenceItem : BeltItems.Make(scene, itemID, transform.position);
        Take(item, startTransitionTime >= 0f ? startTransitionTime : 0f);
        if (!isEndPart && _isSeen && audSrc != null)
            audSrc.Play();
        return true;
    }

    /// <summary>Restores a saved item, no capacity or spacing test.</summary>
    public void AddItemWithoutChecking(ItemID itemID, float transitionTime) =>
        Take(BeltItems.Make(scene, itemID, transform.position), transitionTime);

    /// <summary>Caches the receiver's behaviour by the kind the connector found; none when it found nothing.</summary>
    public void RecalculateNextConnection() => receiver.Recalculate(myConnector);

    /// <summary>The other half, or none: the end part the entry reaches over, or the entry two block steps behind an end part.</summary>
    public BuildigInfoCtrl? FindPartner()
    {
        if (_info == null)
            return null;
        int variant = _info.variantIndex;
        Vec2 at = transform.position;
        Vec2 partnerAt;
        if (variant < FirstEndPartVariant)
            partnerAt = at + GhostVariants.BeltSteps[variant] * 2f;
        else if (variant - FirstEndPartVariant < EndPartToEntry.Length)
            partnerAt = at + EndPartToEntry[variant - FirstEndPartVariant];
        else
            return null;
        BuildigInfoCtrl? partner = ConnectorCtrl.BuildingAt(partnerAt);
        UndergConveyorCtrl? half = partner == null ? null : partner.GetBehaviour<UndergConveyorCtrl>();
        return half != null && half.isEndPart != isEndPart ? partner : null;
    }

    /// <summary>What rides inside, front first.</summary>
    public UndergroundConveyorRecord SaveSection() => BeltItems.Record<UndergroundConveyorRecord>(itemsOnConveyor);

    public void LoadSection(UndergroundConveyorRecord record)
    {
        for (int i = 0; i < record.items.Count; i++)
            AddItemWithoutChecking(record.items[i].itemID, record.items[i].transitionTime);
    }

    /// <summary>
    /// The player took a half apart: the items of both halves go to the inventory, and those that find no room into a
    /// garbage container that never times out on <paramref name="blCtrl"/>, the block of the half taken apart.
    /// </summary>
    public static void OnCustomDestroy(List<ItemOnConveyor> convAllItems, BlockCtrl blCtrl) =>
        BeltRemoval.ReturnItems(blCtrl.scene, convAllItems, blCtrl, blCtrl.transform.position);

    protected override void OnLateFrame()
    {
        SceneObject? connected = myConnector == null ? null : myConnector.connectedTo;
        if (connected != prevConnectedObject)
        {
            RecalculateNextConnection();
            prevConnectedObject = connected;
        }
        int count = itemsOnConveyor.Count;
        if (count == 0)
            return;
        float step = scene.Time.deltaTime * conveyorSpeed;
        ItemOnConveyor first = itemsOnConveyor[0];
        float front = first.transitionTime;
        for (int k = 1; k < count; k++)
        {
            ItemOnConveyor item = itemsOnConveyor[k];
            if (item.transitionTime < 1f && front - item.transitionTime >= distanceBetwenItems * k)
                item.transitionTime += step;
        }
        if (front < 1f || connected == null || !myConnector!.isConnected)
        {
            if (front < 1f)
                first.transitionTime += step;
            return;
        }
        // An end part puts items onto a belt where its connector found the belt; everything else starts at the beginning.
        float entry = isEndPart && myConnector.connectionInItemID == ItemID.ConveyorBeltTier1 ? startTransitionTimeConveyor : -1f;
        if (!receiver.Offer(first, entry, out bool movesOn))
        {
            // Asked again next frame, whoever the receiver is.
            first.transitionTime = 1f;
            return;
        }
        itemsOnConveyor.RemoveAt(0);
        if (!movesOn)
            BeltItems.Release(scene, first);
    }

    protected override void OnBecameVisible() => _isSeen = true;

    protected override void OnBecameInvisible() => _isSeen = false;

    /// <summary>Items still inside a half that goes some other way (destroyed by enemies) go with it.</summary>
    protected override void OnDestroyed()
    {
        for (int i = 0; i < itemsOnConveyor.Count; i++)
            BeltItems.Release(scene, itemsOnConveyor[i]);
        itemsOnConveyor.Clear();
    }

    private void Take(ItemOnConveyor item, float transitionTime)
    {
        if (item.thisRend != null)
            item.thisRend.enabled = false;
        item.transitionTime = transitionTime;
        itemsOnConveyor.Add(item);
    }
}
