using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Power;

namespace Botworks.Game.Production;

/// <summary>
/// The cycle of the cleaner, press and saw: they start an item only while a wire touches their node, draw power
/// while they hold one, and progress at the share of their need that arrives (nothing at 0 W, the item kept).
/// </summary>
public abstract class ElectricMachineCtrl : ProcessingMachineCtrl
{
    private bool _isCanWork;

    public ElectricItemCtrl? thisElectric;

    /// <summary>Changes tell the node whether the machine draws power.</summary>
    public bool isCanWork
    {
        get => _isCanWork;
        set => WorkingLooks.SetDrawing(thisElectric, ref _isCanWork, value);
    }

    /// <summary>The member's working state (<c>isCleaning</c>, <c>isPressing</c>, <c>isSpliting</c>).</summary>
    protected abstract bool working { get; set; }

    /// <summary>Multiplies an item's processing time; larger is slower.</summary>
    protected abstract float speedFactor { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (thisElectric == null)
            thisElectric = GetBehaviour<ElectricItemCtrl>();
    }

    protected override void OnLateFrame()
    {
        if (!SaveLoadManager.isGameFullyLoaded)
            return;
        if (IsIdle())
        {
            working = false;
            isCanWork = false;
            return;
        }
        OfferProduct();
        if (currentItemInProcess == null)
        {
            InventoryFeedItem? raw = thisElectric != null && thisElectric.isAnyPointConnected ? RawStack() : null;
            if (raw != null)
            {
                TakeIntoProcess(raw);
                checkTime = ProcessingSeconds(raw.id) * speedFactor;
                isCanWork = true;
            }
            else
            {
                working = false;
            }
            return;
        }
        if (isInnerStackFull())
        {
            working = false;
            return;
        }
        float fraction = thisElectric == null ? 0f : thisElectric.powerFraction;
        working = true;
        if (time < checkTime)
        {
            time += fraction * scene.Time.deltaTime;
            if (fraction <= 0f)
                working = false;
            return;
        }
        Finish();
    }

    /// <summary>The first stack the machine takes its next item from.</summary>
    protected abstract InventoryFeedItem? RawStack();

    protected abstract float ProcessingSeconds(ItemID raw);

    /// <summary>What the finished item becomes; NOONE keeps it in the machine.</summary>
    protected abstract ItemID ResultOf(ItemID raw);

    protected virtual int ProductsPerItem(ItemID product) => 1;

    // A machine loaded with an item goes on drawing power for it, as it did when it took the item.
    protected void LoadMachineSection(ProcessingMachineRecord record)
    {
        working = LoadItemInProcess(record.itemInProcess);
        isCanWork = currentItemInProcess != null;
    }

    /// <summary>A finished product that cannot leave yet keeps the machine waiting; the press also rests.</summary>
    protected virtual void WaitWithFinishedItem() { }

    private void Finish()
    {
        ItemID product = ResultOf(currentItemInProcess!.id);
        if (myContainer!.itemsList.Count > MaxStacksForProduct || product == ItemID.NOONE)
        {
            WaitWithFinishedItem();
            return;
        }
        if (TryToAddProducedItem(product, ProductsPerItem(product)))
        {
            ClearProcess();
            isCanWork = false;
        }
        else
        {
            working = false;
        }
    }
}
