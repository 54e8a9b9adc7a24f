/*
 * Supplies the electric machine cycle with what washing needs: which stacks are raw or clean, how
 * long an item takes and what it becomes. The inherited frame step calls these members and drives
 * the working flag, which in turn switches the sound.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;

namespace Botworks.Game.Production;

/// <summary>Washes unclean ore, sand, ground and dry wood into their clean kinds.</summary>
public sealed class CleanerCtrl : ElectricMachineCtrl, ISavedSection<CleanerRecord>
{
    private bool _isCleaning;

    /// <summary>
    /// Multiplies the washing time, so larger is slower: a 4 second item at 1.5 needs 6 seconds at
    /// full power.
    /// </summary>
    public float cleanerSpeed = 1f;
    /// <summary>
    /// Fixed when an item enters the slot, so a new cleanerSpeed counts from the next item; 0 once
    /// the slot is cleared.
    /// </summary>
    public float cleaningCheckTime;

    /// <summary>Changes start and stop the working sound.</summary>
    public bool isCleaning
    {
        get => _isCleaning;
        set
        {
            if (value == _isCleaning)
                return;
            _isCleaning = value;
            WorkingLooks.SetSound(audioSource, value);
        }
    }

    public CleanerRecord SaveSection() => new() { itemInProcess = SavedItemInProcess(isCleaning) };

    public void LoadSection(CleanerRecord record) => LoadMachineSection(record);

    public override float checkTime
    {
        get => cleaningCheckTime;
        set => cleaningCheckTime = value;
    }

    protected override bool working
    {
        get => isCleaning;
        set => isCleaning = value;
    }

    protected override float speedFactor => cleanerSpeed;
    /// <summary>
    /// Lets a new clean stack exceed the container's size, though a finished item still waits while
    /// more than 3 stacks are held.
    /// </summary>
    protected override bool newStackIgnoresSize => true;

    /// <summary>Unclean items only, up to 250 of a kind.</summary>
    public override bool TryToAddItem(ItemID itemID) =>
        ProcessingRules.isUncleanedItem(itemID) && myContainer != null && AddOneGrowingStack(itemID);

    public override InventoryFeedItem? ProductStack() => myContainer!.GetCleanItem();

    protected override InventoryFeedItem? RawStack() => myContainer!.GetUncleanItem();

    protected override float ProcessingSeconds(ItemID raw) => ProcessingRules.GetCleaningTimeFromItemID_inSeconds(raw);

    protected override ItemID ResultOf(ItemID raw) => ProcessingRules.CleanThisItem(raw);
}
