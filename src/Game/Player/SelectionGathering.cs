using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// Each frame of the selection: while a gathering button is held and the robot stands, the tool gathers from
/// the selected object or takes the selected building apart, and the sub-resource button picks its fruit.
/// On a desktop, holding G works the tool button and holding C the sub-resource button.
/// </summary>
public sealed class SelectionGathering
{
    public const float ToolStepTime = 0.25f;
    public const float BuildingHitTime = 0.5f;
    public const float SubResourceStepTime = 0.8f;
    public const float PressedScale = 1.12f;

    /// <summary>The child of each gathering button that shows the current step's progress around it.</summary>
    public const string ProgressRingName = "StepRing";

    /// <summary>A bush step gives leaves when a random value in 0..1 reaches this: about two steps in five.</summary>
    public const float LeavesThreshold = 0.6f;

    private readonly UpperFinderCollectorCtrl _finder;
    private readonly ButtonRing _toolRing = new();
    private readonly ButtonRing _subResRing = new();

    /// <summary>Length of the step being worked: the tool's, a building hit's or the sub-resource's.</summary>
    private float _stepTime = ToolStepTime;

    public SelectionGathering(UpperFinderCollectorCtrl finder)
    {
        _finder = finder;
    }

    private enum Outcome
    {
        Nothing,
        StepEnded,
        Worked,
    }

    public void Step(float deltaTime)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        UiRect? toolButton = general == null ? null : ButtonOf(general.gatheringToolIcon);
        UiRect? subResButton = general == null ? null : ButtonOf(general.gatheringSubResIcon);
        bool pointerHeld = Input.GetMouseButton(0) || Input.GetMouseButton(1);
        bool toolKey = Input.GetKey(KeyBindings.Of(KeyAction.ToolButton));
        bool subResKey = Input.GetKey(KeyBindings.Of(KeyAction.SubResourceButton));
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        bool standing = UpperFinderCollectorCtrl.PlayerSpeed() < UpperFinderCollectorCtrl.StandingSpeed;
        _toolRing.Follow(toolButton);
        _subResRing.Follow(subResButton);
        if (!(pointerHeld || toolKey || subResKey) || _finder.closestGO == null || !standing || inventory == null)
        {
            StopWork();
            SetScale(toolButton, 1f);
            SetScale(subResButton, 1f);
            return;
        }

        UiRect? pressed;
        Outcome outcome;
        if (IsPressed(toolButton, pointerHeld, toolKey))
        {
            pressed = toolButton;
            outcome = _finder.closestObjCtrl != null ? Gather(_finder.closestObjCtrl, inventory) : HitBuilding(_finder.buildingInfoObj, inventory);
        }
        else if (IsPressed(subResButton, pointerHeld, subResKey))
        {
            pressed = subResButton;
            outcome = _finder.closestObjCtrl != null ? Collect(_finder.closestObjCtrl, inventory) : Outcome.Nothing;
        }
        else
        {
            StopWork();
            return;
        }
        if (outcome != Outcome.Worked)
        {
            ShowProgress(pressed, 0f);
            return;
        }
        if (_finder.audSrc != null && !_finder.audSrc.isPlaying)
            _finder.audSrc.Play();
        _finder.toolGatherTime += deltaTime;
        SetScale(pressed, PressedScale);
        ShowProgress(pressed, _finder.toolGatherTime / _stepTime);
    }

    /// <summary>Stops the sound and the drone's effect of a step in progress, keeping its time.</summary>
    public void Halt() => StopWork();

    /// <summary>The pressed button's ring shows how far the step is; the other one shows nothing.</summary>
    private void ShowProgress(UiRect? pressed, float progress)
    {
        bool tool = pressed != null && pressed == _toolRing.button;
        _toolRing.Show(tool ? progress : 0f);
        _subResRing.Show(tool ? 0f : progress);
    }

    private Outcome Gather(UpperObjectCtrl upper, InventoryCtrl inventory)
    {
        ItemID item = InventoryCtrl.getGatheringItemID_FromObjectID(upper.myObjectID);
        Vec2 at = GainTextPlace(upper);
        Outcome outcome = TakeFromStock(upper, item, ref upper.resourcesCount, ToolStepTime, true, inventory, out bool stepped, out bool added);
        if (!stepped)
            return outcome;
        string gain = added ? GatherGainText.Caption(item, 1) : string.Empty;
        if (GivesLeaves(upper.myObjectID, upper.myGlobalType) && RandomSource.Shared.value >= LeavesThreshold)
        {
            int leaves = RandomSource.Shared.Range(1, 3);
            if (inventory.TryToAddItemByItemID(ItemID.Leaves, leaves, true))
                gain += (gain.Length > 0 ? "\n" : string.Empty) + GatherGainText.Caption(ItemID.Leaves, leaves);
        }
        if (gain.Length > 0)
            ShowGain(gain, at);
        return outcome;
    }

    private Outcome Collect(UpperObjectCtrl upper, InventoryCtrl inventory)
    {
        ItemID item = InventoryCtrl.getCropsItemID_FromObjectID(upper.myObjectID);
        Vec2 at = GainTextPlace(upper);
        Outcome outcome = TakeFromStock(upper, item, ref upper.collectableResourcesCount, SubResourceStepTime, false, inventory, out _, out bool added);
        if (added)
            ShowGain(GatherGainText.Caption(item, 1), at);
        return outcome;
    }

    /// <summary>
    /// Halfway up the object's picture and beside the selection's arrow and title over it; taken before a last step
    /// removes the object.
    /// </summary>
    private Vec2 GainTextPlace(UpperObjectCtrl upper)
    {
        SpriteRenderer? picture = upper.GetBehaviour<SpriteRenderer>();
        Vec2 at = upper.transform.position;
        float y = picture == null || picture.sprite == null ? at.y : picture.GetBounds().center.y;
        return new Vec2(at.x + _finder.gainTextSideOffset, y);
    }

    private void ShowGain(string text, Vec2 at)
    {
        ObjectTemplate? template = _finder.gainTextTemplate;
        if (template == null)
            return;
        GatherGainText? gain = _finder.scene.Instantiate(template, at).GetBehaviour<GatherGainText>();
        if (gain != null)
            gain.Show(text);
    }

    /// <summary>
    /// Works one of the object's stocks: a unit into the inventory each <paramref name="stepTime"/> of holding;
    /// <paramref name="stepped"/> tells whether a unit was taken this call, <paramref name="added"/> whether it went in.
    /// </summary>
    private Outcome TakeFromStock(UpperObjectCtrl upper, ItemID item, ref int stock, float stepTime, bool isGathering,
        InventoryCtrl inventory, out bool stepped, out bool added)
    {
        stepped = false;
        added = false;
        if (inventory.isInventoryFull(item))
            return NoRoom();
        if (stock <= 0)
            return Outcome.Nothing;
        _stepTime = stepTime;
        StartEffect(item);
        if (_finder.toolGatherTime < stepTime)
            return Outcome.Worked;
        TakeOne(upper, ref stock);
        added = inventory.TryToAddItemFromResourceObject(upper.myObjectID, isGathering, 1);
        StepDone();
        stepped = true;
        return Outcome.Worked;
    }

    private Outcome HitBuilding(BuildigInfoCtrl? building, InventoryCtrl inventory)
    {
        if (building == null || !building.destroyable || building.isEnemiesBuilding)
            return Outcome.Nothing;
        if (!BuildingDismantler.HasRoomFor(building, inventory))
            return NoRoom();
        if (building.health < 1)
            return Outcome.Nothing;
        _stepTime = BuildingHitTime;
        StartEffect(building.createdFromItemID);
        if (_finder.toolGatherTime < BuildingHitTime)
            return Outcome.Worked;
        building.hitsToRemoveForBuildingMode--;
        if (building.hitsToRemoveForBuildingMode < 1)
            BuildingDismantler.Dismantle(building, inventory, _finder);
        StepDone();
        return Outcome.Worked;
    }

    private static Outcome NoRoom()
    {
        UpperFinderCollectorCtrl.ShowFullScreenNote(OtherLocalization.NotEnoughSpaceInventory);
        return Outcome.StepEnded;
    }

    private void StartEffect(ItemID item)
    {
        PlayersDronCtrl? drone = Drone();
        if (drone != null)
            drone.StartGatheringFX(item, _finder.closestObjPrevPos);
    }

    private void StopWork()
    {
        _toolRing.Show(0f);
        _subResRing.Show(0f);
        if (_finder.audSrc == null || !_finder.audSrc.isPlaying)
            return;
        _finder.audSrc.Stop();
        PlayersDronCtrl? drone = Drone();
        if (drone != null)
            drone.StopGatheringFX();
    }

    /// <summary>Pieces fly from where the tool struck into the robot.</summary>
    private void StepDone()
    {
        _finder.toolGatherTime = 0f;
        ObjectTemplate? piece = _finder.gatherPieceTemplate;
        if (piece == null)
            return;
        Vec2 at = _finder.closestObjPrevPos;
        for (int i = 0; i < _finder.piecesPerStep; i++)
            _finder.scene.Instantiate(piece, at);
    }

    /// <summary>One unit off a stock; the block is now changed for good, and the last unit takes the object with it.</summary>
    private void TakeOne(UpperObjectCtrl upper, ref int stock)
    {
        stock--;
        if (upper.blockUnderME != null)
            SaveLoadManager.CreateModifiedBlockIfNotExists(upper.blockUnderME);
        if (stock >= 1)
            return;
        stock = 0;
        Vanish(upper.gameObject);
    }

    private void Vanish(SceneObject gathered)
    {
        if (_finder.vanishEffectTemplate != null)
            _finder.scene.Instantiate(_finder.vanishEffectTemplate, gathered.transform.position);
        _finder.scene.Destroy(gathered);
        _finder.closestGO = null;
    }

    private static bool GivesLeaves(ObjectID id, GlobalObjectType family) =>
        family == GlobalObjectType.Bushes || id is ObjectID.Crops_BushesGrassland or ObjectID.Crops_BushesJungle;

    private static PlayersDronCtrl? Drone()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        return player == null ? null : player.playersDronCtrl;
    }

    /// <summary>A gathering button is the parent of its icon.</summary>
    private static UiRect? ButtonOf(UiImage? icon)
    {
        Transform? parent = icon == null ? null : icon.transform.parent;
        return parent == null ? null : parent.gameObject.GetBehaviour<UiRect>();
    }

    private static bool IsPressed(UiRect? button, bool pointerHeld, bool keyHeld) =>
        button != null && button.gameObject.activeInHierarchy && (keyHeld || pointerHeld && button.Contains(Input.mousePosition));

    private static void SetScale(UiRect? button, float scale)
    {
        if (button != null)
            button.localScale = new Vec2(scale, scale);
    }
}
