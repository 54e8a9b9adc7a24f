using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Power;

/// <summary>
/// Burns solid fuel from its container into power for its network, one unit at a time, and lights a new unit
/// only while some consumer of the network works. Its output is refreshed every 2 seconds of burning.
/// </summary>
public sealed class BioGeneratorCtrl : Behaviour, ISavedSection<BioGeneratorRecord>, IBeltItemReceiver
{
    public const float OutputRefreshSeconds = 2f;

    /// <summary>Names of the child objects a template gives the generator.</summary>
    public const string FlameName = "Flame";
    public const string WorkingFXName = "WorkingFX";

    /// <summary>A belt stops feeding a kind of fuel once its stack holds this many.</summary>
    public const int MaxFuelStack = 250;

    // The output wanders within wattsCanBeProduced − 25 .. + 24.
    private const int OutputSpreadBelow = 25;
    private const int OutputSpreadAbove = 25;

    private bool _isBurning;

    public int wattsCanBeProduced = 4000;
    public ParticleEffect? workingFX;

    /// <summary>The flame over the burner, shown while fuel burns and the generator is in view.</summary>
    public SpriteRenderer? flame;

    public ContainerItemCtrl? myContainer;
    public ElectricItemCtrl? thisElectricItem;
    public AudioSource? audioSource;

    /// <summary>Seconds of fuel left in the unit being burnt.</summary>
    public float time;

    /// <summary>Seconds of burning since the output was last refreshed.</summary>
    public float generateTime;

    public float maxBurningTime = 1f;
    public ItemID burningItemID = ItemID.NOONE;

    /// <summary>Where the output's wander comes from.</summary>
    public RandomSource random = RandomSource.Shared;

    private bool _inView = true;

    public bool isBurning
    {
        get => _isBurning;
        set
        {
            if (value == _isBurning)
                return;
            _isBurning = value;
            if (value)
            {
                ShowFlame(_inView);
                if (audioSource != null && !audioSource.isPlaying)
                    audioSource.Play();
            }
            else
            {
                ShowFlame(false);
                if (audioSource != null)
                    audioSource.Stop();
            }
        }
    }

    public BioGeneratorRecord SaveSection() => new() { time = time, generateTime = generateTime, isBurning = isBurning };

    public void LoadSection(BioGeneratorRecord record)
    {
        time = record.time;
        generateTime = record.generateTime;
        isBurning = record.isBurning;
    }

    protected override void OnCreated()
    {
        if (myContainer == null)
            myContainer = GetBehaviour<ContainerItemCtrl>();
        if (thisElectricItem == null)
            thisElectricItem = GetBehaviour<ElectricItemCtrl>();
        if (audioSource == null)
            audioSource = GetBehaviour<AudioSource>();
        if (flame == null)
            flame = ChildBehaviour<SpriteRenderer>(FlameName);
        if (workingFX == null)
            workingFX = ChildBehaviour<ParticleEffect>(WorkingFXName);
    }

    protected override void OnLateFrame()
    {
        ElectricItemCtrl? node = thisElectricItem;
        ElectricGroup? group = node == null ? null : ElectricCtrl.GroupOf(node);
        if (!SaveLoadManager.isGameFullyLoaded || node == null || group == null)
        {
            isBurning = false;
            return;
        }
        float deltaTime = scene.Time.deltaTime;
        if (time <= 0f)
        {
            InventoryFeedItem? fuel = myContainer == null ? null : myContainer.GetSolidFuelItem();
            if (fuel == null || group.workingElectricsCount == 0)
            {
                node.wattsOnME = 0;
                isBurning = false;
                burningItemID = ItemID.NOONE;
                time = 0f;
                return;
            }
            burningItemID = fuel.id;
            time = maxBurningTime = FuelRules.GetBurningTimeFromItemID_inSeconds(fuel.id);
            isBurning = true;
            myContainer!.TryToRemoveItemCountByItemID(fuel.id, 1);
        }
        else
        {
            isBurning = true;
        }
        if (generateTime >= OutputRefreshSeconds)
        {
            node.wattsOnME = random.Range(wattsCanBeProduced - OutputSpreadBelow, wattsCanBeProduced + OutputSpreadAbove);
            generateTime = deltaTime;
        }
        else
        {
            generateTime += deltaTime;
        }
        if (time > 0f)
            time -= deltaTime;
    }

    /// <summary>From a belt: one unit of a burnable item, while its stack holds fewer than <see cref="MaxFuelStack"/>.</summary>
    public bool TryToAddItem(ItemID itemID)
    {
        if (!FuelRules.isBurnable(itemID) || myContainer == null)
            return false;
        InventoryFeedItem? stack = myContainer.GetItemByID(itemID);
        if (stack != null && stack.count >= MaxFuelStack)
            return false;
        int one = 1;
        return myContainer.TryToAddItemByItemID(itemID, ref one, false, FeedItemFromType.NOONE);
    }

    protected override void OnBecameVisible()
    {
        _inView = true;
        if (_isBurning)
            ShowFlame(true);
    }

    protected override void OnBecameInvisible()
    {
        _inView = false;
        ShowFlame(false);
    }

    private void ShowFlame(bool shown)
    {
        if (workingFX != null)
        {
            if (shown && !workingFX.isPlaying)
                workingFX.Play();
            else if (!shown && workingFX.isPlaying)
                workingFX.Stop();
        }
        // The renderer, not the object: a building's children are switched on together when its ghost is placed.
        if (flame != null && flame.enabled != shown)
            flame.enabled = shown;
    }

    private T? ChildBehaviour<T>(string childName) where T : class
    {
        SceneObject? child = gameObject.FindChild(childName);
        return child == null ? null : child.GetBehaviour<T>();
    }
}
