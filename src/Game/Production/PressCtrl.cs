using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Production;

/// <summary>Presses ingots into plates, one unit of a kind at a time; its head comes down while it works.</summary>
public sealed class PressCtrl : ElectricMachineCtrl, ISavedSection<PressRecord>
{
    /// <summary>The head's part of the stroke: up until this share of the item, down until <see cref="StrokeEnd"/>.</summary>
    public const float StrokeStart = 0.1f;
    public const float StrokeEnd = 0.9f;

    /// <summary>The child that draws the head.</summary>
    public const string PartTwoName = "PressHead";

    private bool _isPressing;

    public float pressSpeed = 1f;
    public float pressingCheckTime;
    public SpriteRenderer? sprRendPartTwo;
    public Sprite? sprStd;
    public Sprite? sprWorking;
    public bool isVisibleToCamera = true;

    /// <summary>Changes start and stop the working sound; a press that stops lifts its head.</summary>
    public bool isPressing
    {
        get => _isPressing;
        set
        {
            if (value == _isPressing)
                return;
            _isPressing = value;
            WorkingLooks.SetSound(audioSource, value);
            if (!value)
                ShowHead(sprStd);
        }
    }

    public PressRecord SaveSection() => new() { itemInProcess = SavedItemInProcess(isPressing) };

    public void LoadSection(PressRecord record) => LoadMachineSection(record);

    public override float checkTime
    {
        get => pressingCheckTime;
        set => pressingCheckTime = value;
    }

    protected override bool working
    {
        get => isPressing;
        set => isPressing = value;
    }

    protected override float speedFactor => pressSpeed;
    protected override bool newStackIgnoresSize => false;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (sprRendPartTwo == null)
        {
            SceneObject? head = gameObject.FindChild(PartTwoName);
            sprRendPartTwo = head == null ? null : head.GetBehaviour<SpriteRenderer>();
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_isPressing && isVisibleToCamera)
            ShowHead(progress <= StrokeStart || progress > StrokeEnd ? sprStd : sprWorking);
    }

    protected override void OnBecameVisible() => isVisibleToCamera = true;

    protected override void OnBecameInvisible() => isVisibleToCamera = false;

    /// <summary>Ingots only, and no second unit of a kind it already holds.</summary>
    public override bool TryToAddItem(ItemID itemID) =>
        ProcessingRules.isPressable(itemID) && myContainer != null && myContainer.GetItemByID(itemID) == null
        && AddOneThroughContainer(itemID);

    public override InventoryFeedItem? ProductStack() => myContainer!.GetPressedItem();

    protected override InventoryFeedItem? RawStack() => myContainer!.GetPressableItem();

    protected override float ProcessingSeconds(ItemID raw) => ProcessingRules.GetPressingTimeFromItemID_inSeconds(raw);

    protected override ItemID ResultOf(ItemID raw) => ProcessingRules.PressThisItem(raw);

    protected override void WaitWithFinishedItem() => isPressing = false;

    private void ShowHead(Sprite? sprite)
    {
        if (sprRendPartTwo != null && sprite != null && sprRendPartTwo.sprite != sprite)
            sprRendPartTwo.sprite = sprite;
    }
}
