using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// The one button for what the robot stands on: held, it picks items off a belt, fills an empty balloon at water
/// or waters a thirsty planted crop, again and again at a fixed interval, its ring filling towards the next time.
/// The robot's ground refresh shows and hides it; Q holds it on a desktop.
/// </summary>
public sealed class PickupItemsConveyorCtrl : Behaviour
{
    public const int BeltIcon = 0;
    public const int WaterIcon = 1;
    public const int CropIcon = 2;

    /// <summary>Seconds between two pickups off a belt, and between two fillings or waterings.</summary>
    public const float BeltInterval = 0.2f;
    public const float WaterInterval = 1.2f;
    public const float PressedScale = 1.12f;

    public static PickupItemsConveyorCtrl? thisCtrl;

    public SceneObject? pickupBtnGO;
    public UiRect? btnTr;
    public UiImage? icon;
    public Sprite?[] pickupIcons = new Sprite?[3];
    public AudioSource? audSrcPickup;
    public AudioSource? audSrcWater;
    public AudioClip[] watering = Array.Empty<AudioClip>();
    public AudioClip[] waterPickup = Array.Empty<AudioClip>();
    public SceneObject? arrow;
    public UiImage? progress;

    /// <summary>Seconds the button has been held since the last action.</summary>
    public float time;

    /// <summary>Where the random clip choice comes from; tests seed it.</summary>
    public RandomSource random = RandomSource.Shared;

    static PickupItemsConveyorCtrl()
    {
        GameState.Register(() => thisCtrl = null);
    }

    /// <summary>What the robot's setters call: the button with icon <paramref name="iconIndex"/> (the arrow only for a belt), or hidden.</summary>
    public static void ShowFor(int iconIndex, bool shown)
    {
        PickupItemsConveyorCtrl? ctrl = thisCtrl;
        if (ctrl == null)
            return;
        if (!shown)
        {
            ctrl.SetShown(false);
            return;
        }
        if (ctrl.icon != null && iconIndex < ctrl.pickupIcons.Length)
            ctrl.icon.sprite = ctrl.pickupIcons[iconIndex];
        if (ctrl.arrow != null)
            ctrl.arrow.SetActive(iconIndex == BeltIcon);
        ctrl.SetShown(true);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (btnTr == null && pickupBtnGO != null)
            btnTr = pickupBtnGO.GetBehaviour<UiRect>();
        SetProgress(0f);
    }

    protected override void OnFrame()
    {
        bool keyHeld = Input.GetKey(KeyBindings.Of(KeyAction.Pickup));
        if (IsHeld(keyHeld) && !IsWorldShut())
        {
            float interval = Interval();
            if (time >= interval)
            {
                tryToPickupItems();
                time = 0f;
            }
            SetProgress(time / interval);
            time += scene.Time.deltaTime;
            SetScale(PressedScale);
            return;
        }
        if (Input.GetMouseButtonUp(0) || Input.GetKeyUp(KeyBindings.Of(KeyAction.Pickup)))
        {
            SetScale(1f);
            time = 0f;
            SetProgress(0f);
        }
    }

    /// <summary>One action by what lies under the robot: the belt first, then water, then a crop.</summary>
    public void tryToPickupItems()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (player == null || inventory == null)
            return;
        bool taken;
        if (player.conveyorUnderPlayer != null)
        {
            List<ItemOnConveyor> riding = player.conveyorUnderPlayer.itemsOnConveyor;
            if (riding.Count == 0)
                return;
            ItemOnConveyor front = riding[0];
            taken = inventory.TryToAddItemByItemID(front.itemID, 1, true);
            if (taken)
            {
                riding.RemoveAt(0);
                if (front.itemGO != null)
                    scene.Destroy(front.itemGO);
                if (audSrcPickup != null)
                    audSrcPickup.Play();
            }
        }
        else if (player.waterBlockUnderPlayer != null)
        {
            if (!inventory.IsItemExists(ItemID.BalloonEmpty))
                return;
            taken = inventory.TryToAddItemByItemID(ItemID.BalloonWithWater, 1, true);
            if (taken)
            {
                RemoveOne(inventory, ItemID.BalloonEmpty);
                PlayWater(waterPickup);
            }
        }
        else if (player.cropUnderPlayer != null)
        {
            UpperObjectCtrl crop = player.cropUnderPlayer;
            if (crop.gidrationLevel >= crop.needWaterLevel || !inventory.IsItemExists(ItemID.BalloonWithWater))
                return;
            taken = inventory.TryToAddItemByItemID(ItemID.BalloonEmpty, 1, true);
            if (taken)
            {
                RemoveOne(inventory, ItemID.BalloonWithWater);
                crop.gidrationLevel = 1f;
                PlayWater(watering);
                SetShown(false);
            }
        }
        else
        {
            return;
        }
        if (!taken)
            UpperFinderCollectorCtrl.ShowFullScreenNote(OtherLocalization.NotEnoughSpaceInventory);
    }

    /// <summary>Held by the pointer on the shown button (its rectangle), or by the key while it is shown.</summary>
    private bool IsHeld(bool keyHeld)
    {
        if (pickupBtnGO == null || !pickupBtnGO.activeInHierarchy)
            return false;
        return keyHeld || Input.GetMouseButton(0) && btnTr != null && btnTr.Contains(Input.mousePosition);
    }

    /// <summary>The screens that cover the world stop its use, as they stop the robot.</summary>
    private static bool IsWorldShut()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory != null && inventory.isShown || MapCtrl.isMapShown;
    }

    /// <summary>Filling and watering take their time; picking off a belt is quick.</summary>
    private static float Interval()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        if (player == null)
            return BeltInterval;
        bool onWaterOnly = player.waterBlockUnderPlayer != null && player.conveyorUnderPlayer == null;
        return onWaterOnly || player.cropUnderPlayer != null ? WaterInterval : BeltInterval;
    }

    private static void RemoveOne(InventoryCtrl inventory, ItemID item)
    {
        int count = 1;
        inventory.TryToRemoveItemCountByItemID(item, ref count);
    }

    private void PlayWater(AudioClip[] clips)
    {
        if (audSrcWater == null || audSrcWater.isPlaying || clips.Length == 0)
            return;
        audSrcWater.clip = clips[random.Range(0, clips.Length)];
        audSrcWater.Play();
    }

    private void SetShown(bool shown)
    {
        if (pickupBtnGO != null && pickupBtnGO.activeSelf != shown)
            pickupBtnGO.SetActive(shown);
    }

    private void SetProgress(float amount)
    {
        if (progress != null)
            progress.fillAmount = amount;
    }

    private void SetScale(float scale)
    {
        if (btnTr != null)
            btnTr.localScale = new Vec2(scale, scale);
    }
}
