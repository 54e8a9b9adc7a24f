using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Production;

/// <summary>
/// Smelts clean ore into ingots and sand into glass, burning solid fuel from its container. It smelts only in
/// frames in which fuel burns or has just been lit, and lights no fuel for an item that is already done.
/// </summary>
public sealed class ForgeCtrl : ProcessingMachineCtrl, ISavedSection<ForgeRecord>
{
    /// <summary>The child that draws the fire in the furnace mouth.</summary>
    public const string FireName = "ForgeFire";

    private bool _isBurning;
    private bool _inView = true;

    public float smeltingSpeed = 1f;
    public float smeltingCheckTime;

    /// <summary>Seconds of fuel left.</summary>
    public float burningTime;

    public bool isSmelting;
    public ParticleEffect? workingFX;

    /// <summary>The fire, shown while fuel burns and the forge is in view.</summary>
    public SpriteRenderer? fire;

    /// <summary>Changes start and stop the working sound, the smoke and the fire.</summary>
    public bool isBurning
    {
        get => _isBurning;
        set
        {
            if (value == _isBurning)
                return;
            _isBurning = value;
            WorkingLooks.SetSound(audioSource, value);
            ShowFire(value && _inView);
        }
    }

    public ForgeRecord SaveSection() => new() { burningTime = burningTime, isBurning = isBurning, itemInProcess = SavedItemInProcess(isSmelting) };

    public void LoadSection(ForgeRecord record)
    {
        burningTime = record.burningTime;
        isBurning = record.isBurning;
        isSmelting = LoadItemInProcess(record.itemInProcess);
    }

    public override float checkTime
    {
        get => smeltingCheckTime;
        set => smeltingCheckTime = value;
    }

    protected override bool newStackIgnoresSize => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (workingFX == null)
            workingFX = GetBehaviourInChildren<ParticleEffect>(true);
        if (fire == null)
        {
            SceneObject? child = gameObject.FindChild(FireName);
            fire = child == null ? null : child.GetBehaviour<SpriteRenderer>();
        }
    }

    protected override void OnLateFrame()
    {
        if (!SaveLoadManager.isGameFullyLoaded)
            return;
        if (IsIdle())
        {
            isSmelting = false;
            return;
        }
        OfferProduct();
        if (currentItemInProcess == null)
        {
            InventoryFeedItem? raw = myContainer!.GetSmeltableItem();
            if (raw == null)
            {
                isBurning = false;
                return;
            }
            TakeIntoProcess(raw);
            smeltingCheckTime = ProcessingRules.GetSmeltingTimeFromItemID_inSeconds(raw.id) * smeltingSpeed;
        }
        if (isInnerStackFull())
        {
            isSmelting = false;
            isBurning = false;
            return;
        }
        if (!KeepFireGoing())
            return;
        float deltaTime = scene.Time.deltaTime;
        if (burningTime > 0f)
            burningTime -= deltaTime;
        isSmelting = true;
        if (time < smeltingCheckTime)
        {
            time += deltaTime;
            return;
        }
        Finish();
    }

    /// <summary>Smeltable or burnable items only, up to 250 of a kind.</summary>
    public override bool TryToAddItem(ItemID itemID)
    {
        if (myContainer == null || !(ProcessingRules.isSmeltable(itemID) || FuelRules.isBurnable(itemID)))
            return false;
        InventoryFeedItem? stack = myContainer.GetItemByID(itemID);
        return (stack == null || stack.count < MaxRawStack) && AddOneThroughContainer(itemID);
    }

    public override InventoryFeedItem? ProductStack() => myContainer!.GetSmeltedItem();

    protected override void OnBecameVisible()
    {
        _inView = true;
        ShowFire(_isBurning);
    }

    protected override void OnBecameInvisible()
    {
        _inView = false;
        ShowFire(false);
    }

    /// <summary>Lights the next fuel unit when the last is out and the item still needs work; false when there is none.</summary>
    private bool KeepFireGoing()
    {
        bool done = time >= smeltingCheckTime;
        if (burningTime > 0f || done)
        {
            isBurning = !done;
            return true;
        }
        InventoryFeedItem? fuel = myContainer!.GetSolidFuelItem();
        if (fuel == null)
        {
            isBurning = false;
            burningTime = 0f;
            return false;
        }
        burningTime = FuelRules.GetBurningTimeFromItemID_inSeconds(fuel.id);
        isBurning = true;
        myContainer.TryToRemoveItemCountByItemID(fuel.id, 1);
        return true;
    }

    private void Finish()
    {
        ItemID product = ProcessingRules.SmeltThisItem(currentItemInProcess!.id);
        if (product == ItemID.NOONE)
            return;
        if (TryToAddProducedItem(product, 1))
            ClearProcess();
        isSmelting = false;
    }

    private void ShowFire(bool shown)
    {
        WorkingLooks.SetEffect(workingFX, shown);
        WorkingLooks.SetShown(fire, shown);
    }
}
