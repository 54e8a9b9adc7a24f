using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Production;

/// <summary>
/// What the ore drill and the other drills and harvesters share: once placed, they bind the object on their
/// block, take <see cref="countToHarvest"/> of it into their container every working period at full power (longer
/// below it), stop at 250 of the kind held, and leave the object's end to its stock. Items go on the belt the
/// output connector found, one per frame.
/// </summary>
public abstract class ExtractorCtrl : Behaviour, IBeltFeeder
{
    /// <summary>A harvest waits while the container would hold more than this of the kind.</summary>
    public const int MaxHeldOfKind = 250;

    /// <summary>Seconds between two looks for the block while the building is still a ghost.</summary>
    public const float BlockWaitSeconds = 0.5f;

    private bool _isCanWork;
    private bool _isWorking;
    private bool _inView = true;
    private readonly BeltOutput _output = new();

    public ConnectorCtrl? connector;
    public ParticleEffect? workingFX;
    public ItemID drillingResourceID = ItemID.NOONE;
    public int countToHarvest = 1;

    /// <summary>Where items enter the output belt: 0 at its start, 0.5 in its middle.</summary>
    public float startTransitionTimeConveyor { get; set; }

    public BuildigInfoCtrl? myBuildInfo;
    public ElectricItemCtrl? thisElectric;
    public AudioSource? audioSource;
    public ContainerItemCtrl? myContainer;

    /// <summary>Seconds of work since the last harvest.</summary>
    public float time;

    /// <summary>Changes tell the node whether the extractor draws power.</summary>
    public bool isCanWork
    {
        get => _isCanWork;
        set => WorkingLooks.SetDrawing(thisElectric, ref _isCanWork, value);
    }

    /// <summary>Changes start and stop the effect and the working sound.</summary>
    public bool isWorking
    {
        get => _isWorking;
        set
        {
            if (value == _isWorking)
                return;
            _isWorking = value;
            WorkingLooks.SetEffect(workingFX, value && _inView);
            WorkingLooks.SetSound(audioSource, value && _inView);
        }
    }

    /// <summary>Seconds of full-power work per harvest (<c>drillTime</c>, <c>gatheringTime</c>).</summary>
    public abstract float workingPeriod { get; }

    /// <summary>The object worked, or none.</summary>
    public abstract UpperObjectCtrl? workedObject { get; protected set; }

    /// <summary>The object's stock as last seen, for the note.</summary>
    protected abstract int shownStock { set; }

    /// <summary>Progress towards the next harvest, 0..1.</summary>
    public float progress => workingPeriod > 0f ? time / workingPeriod : 0f;

    protected override void OnCreated()
    {
        if (myBuildInfo == null)
            myBuildInfo = GetBehaviour<BuildigInfoCtrl>();
        if (thisElectric == null)
            thisElectric = GetBehaviour<ElectricItemCtrl>();
        if (audioSource == null)
            audioSource = GetBehaviour<AudioSource>();
        if (myContainer == null)
            myContainer = GetBehaviour<ContainerItemCtrl>();
        if (connector == null)
            connector = GetBehaviourInChildren<ConnectorCtrl>(true);
        if (workingFX == null)
            workingFX = GetBehaviourInChildren<ParticleEffect>(true);
    }

    protected override void OnBeforeFirstFrame() => StartTask(BindObjectOnceBuilt());

    protected override void OnLateFrame()
    {
        if (!SaveLoadManager.isGameFullyLoaded)
            return;
        OfferFirstStack();
        UpperObjectCtrl? worked = workedObject;
        if (worked == null)
        {
            isCanWork = false;
            isWorking = false;
            drillingResourceID = ItemID.NOONE;
            return;
        }
        isCanWork = true;
        float fraction = thisElectric == null ? 0f : thisElectric.powerFraction;
        if (fraction <= 0f)
        {
            isWorking = false;
            return;
        }
        isWorking = true;
        if (time >= workingPeriod)
        {
            if (!Harvest(worked))
                return;
            time = 0f;
        }
        time += fraction * scene.Time.deltaTime;
    }

    protected override void OnBecameVisible()
    {
        _inView = true;
        WorkingLooks.SetEffect(workingFX, _isWorking);
        WorkingLooks.SetSound(audioSource, _isWorking);
    }

    protected override void OnBecameInvisible()
    {
        _inView = false;
        WorkingLooks.SetEffect(workingFX, false);
        WorkingLooks.SetSound(audioSource, false);
    }

    protected override void OnDestroyed()
    {
        UpperObjectCtrl? worked = workedObject;
        if (worked != null)
            GiveBack(worked);
    }

    /// <summary>The stock this extractor takes from.</summary>
    protected abstract ref int StockOf(UpperObjectCtrl worked);

    /// <summary>The item a harvest gives.</summary>
    protected abstract ItemID ProducedBy(UpperObjectCtrl worked);

    /// <summary>Extra after a successful harvest while the object still stands.</summary>
    protected virtual void AfterHarvest(UpperObjectCtrl worked) { }

    /// <summary>Takes the object over: no collision while an extractor stands on it.</summary>
    protected virtual void TakeOver(UpperObjectCtrl worked) => worked.SetShapeTaken(true);

    /// <summary>The extractor goes and the object is there again.</summary>
    protected virtual void GiveBack(UpperObjectCtrl worked) => worked.SetShapeTaken(false);

    /// <summary>One item a frame onto the belt the connector found, while it has room; items for any other receiver stay.</summary>
    private void OfferFirstStack()
    {
        ConveyorCtrl? belt = _output.Of(connector);
        InventoryFeedItem? first = myContainer == null ? null : myContainer.GetFirstItem();
        if (belt != null && first != null && !BeltOutput.IsFull(belt))
            BeltOutput.Offer(belt, myContainer!, first, startTransitionTimeConveyor);
    }

    /// <summary>False when the container has no room for the harvest under the limit: the extractor then rests.</summary>
    private bool Harvest(UpperObjectCtrl worked)
    {
        ItemID produced = ProducedBy(worked);
        ContainerItemCtrl container = myContainer!;
        if (container.GetTotalCountOfItem(produced) + countToHarvest > MaxHeldOfKind)
        {
            isCanWork = false;
            isWorking = false;
            return false;
        }
        drillingResourceID = produced;
        int toAdd = countToHarvest;
        if (container.TryToAddItemByItemID(produced, ref toAdd, false, FeedItemFromType.NOONE))
        {
            ref int stock = ref StockOf(worked);
            stock -= countToHarvest;
            if (stock <= 0)
            {
                stock = 0;
                shownStock = 0;
                Destroy(worked.gameObject);
                workedObject = null;
            }
            else
            {
                shownStock = stock;
                AfterHarvest(worked);
            }
        }
        return true;
    }

    private IEnumerator<Wait> BindObjectOnceBuilt()
    {
        while (myBuildInfo != null && myBuildInfo.blockUnderMe == null)
            yield return Wait.Seconds(BlockWaitSeconds);
        BlockCtrl? block = myBuildInfo == null ? null : BuildingsOnBlocks.BlockOf(myBuildInfo);
        UpperObjectCtrl? worked = block == null || block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        workedObject = worked;
        if (worked == null)
            yield break;
        shownStock = StockOf(worked);
        TakeOver(worked);
    }
}
