/*
 * Supplies the saw's side of the work to its base machine: which stack is raw, how long an item
 * takes, what it becomes and in how many pieces. Progress and the working flag live here in
 * splitingCheckTime and isSpliting, which the base reaches through checkTime and working. Changing
 * the flag switches sound and effect, while the visibility callbacks touch the effect alone, so
 * the sound goes on out of view.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Production;

/// <summary>
/// Saws logs, sticks and plates into boards, cut sticks and rods, three pieces an item (two sticks); with a flag
/// set it is the vegetable or the fruit slicer, one piece an item.
/// </summary>
public sealed class SawMachineCtrl : ElectricMachineCtrl, ISavedSection<SawRecord>
{
    public const int SawnPieces = 3;
    public const int SawnSticks = 2;
    public const int SlicedPieces = 1;

    private bool _isSpliting;
    /// <summary>
    /// True from the start, so work begun before the first visibility callback still shows its
    /// effect.
    /// </summary>
    private bool _inView = true;

    public float sawSpeed = 1f;
    public float splitingCheckTime;
    public ParticleEffect? workingFX;
    public bool isVegetableSlicer;
    public bool isFruitSlicer;

    /// <summary>Changes start and stop the working sound and the effect.</summary>
    public bool isSpliting
    {
        get => _isSpliting;
        set
        {
            // SetSound, unlike SetEffect, doesn't check what is already playing, so a repeated
            // value must stop here.
            if (value == _isSpliting)
                return;
            _isSpliting = value;
            WorkingLooks.SetSound(audioSource, value);
            WorkingLooks.SetEffect(workingFX, value && _inView);
        }
    }

    public SawRecord SaveSection() => new() { itemInProcess = SavedItemInProcess(isSpliting) };

    public void LoadSection(SawRecord record) => LoadMachineSection(record);

    public override float checkTime
    {
        get => splitingCheckTime;
        set => splitingCheckTime = value;
    }

    protected override bool working
    {
        get => isSpliting;
        set => isSpliting = value;
    }

    protected override float speedFactor => sawSpeed;
    protected override bool newStackIgnoresSize => false;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (workingFX == null)
            workingFX = GetBehaviourInChildren<ParticleEffect>(true);
    }

    protected override void OnBecameVisible()
    {
        _inView = true;
        // Catches up with work that began or ended while the machine was out of view.
        WorkingLooks.SetEffect(workingFX, _isSpliting);
    }

    protected override void OnBecameInvisible()
    {
        _inView = false;
        WorkingLooks.SetEffect(workingFX, false);
    }

    /// <summary>Any kind, up to 250 of it.</summary>
    public override bool TryToAddItem(ItemID itemID) => myContainer != null && AddOneGrowingStack(itemID);

    public override InventoryFeedItem? ProductStack() => myContainer!.GetSplitedItem();

    protected override InventoryFeedItem? RawStack()
    {
        ContainerItemCtrl container = myContainer!;
        // With both flags set the vegetable slicer wins; the argument is true for fruit.
        if (isVegetableSlicer)
            return container.GetSliceableItem(false);
        return isFruitSlicer ? container.GetSliceableItem(true) : container.GetSawableItem();
    }

    protected override float ProcessingSeconds(ItemID raw) => ProcessingRules.GetSawingTimeFromItemID_inSeconds(raw);

    protected override ItemID ResultOf(ItemID raw) => ProcessingRules.SawThisItem(raw);

    protected override int ProductsPerItem(ItemID product)
    {
        // Tested on the product and before the flags: SticksReyka gives 2 even in a slicer, any
        // other product 1 there and 3 in the saw.
        if (product == ItemID.SticksReyka)
            return SawnSticks;
        return isVegetableSlicer || isFruitSlicer ? SlicedPieces : SawnPieces;
    }
}
