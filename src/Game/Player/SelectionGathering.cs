using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.World;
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

    /// <summary>A bush step gives leaves when a random value in 0..1 reaches this: about two steps in five.</summary>
    public const float LeavesThreshold = 0.6f;

    private readonly UpperFinderCollectorCtrl _finder;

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
        bool toolKey = Input.GetKey(Key.G);
        bool subResKey = Input.GetKey(Key.C);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        bool standing = UpperFinderCollectorCtrl.PlayerSpeed() < UpperFinderCollectorCtrl.StandingSpeed;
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
            return;
        if (_finder.audSrc != null && !_finder.audSrc.isPlaying)
            _finder.audSrc.Play();
        _finder.toolGatherTime += deltaTime;
        SetScale(pressed, PressedScale);
    }

    private Outcome Gather(UpperObjectCtrl upper, InventoryCtrl inventory)
    {
        ItemID item = InventoryCtrl.getGatheringItemID_FromObjectID(upper.myObjectID);
        Outcome outcome = TakeFromStock(upper, item, ref upper.resourcesCount, ToolStepTime, true, inventory, out bool stepped);
        if (stepped && GivesLeaves(upper.myObjectID, upper.myGlobalType) && RandomSource.Shared.value >= LeavesThreshold)
            inventory.TryToAddItemByItemID(ItemID.Leaves, RandomSource.Shared.Range(1, 3), true);
        return outcome;
    }

    private Outcome Collect(UpperObjectCtrl upper, InventoryCtrl inventory)
    {
        ItemID item = InventoryCtrl.getCropsItemID_FromObjectID(upper.myObjectID);
        return TakeFromStock(upper, item, ref upper.collectableResourcesCount, SubResourceStepTime, false, inventory, out _);
    }

    /// <summary>Works one of the object's stocks: a unit into the inventory each <paramref name="stepTime"/> of holding.</summary>
    private Outcome TakeFromStock(UpperObjectCtrl upper, ItemID item, ref int stock, float stepTime, bool isGathering,
        InventoryCtrl inventory, out bool stepped)
    {
        stepped = false;
        if (inventory.isInventoryFull(item))
            return NoRoom();
        if (stock <= 0)
            return Outcome.Nothing;
        StartEffect(item);
        if (_finder.toolGatherTime < stepTime)
            return Outcome.Worked;
        TakeOne(upper, ref stock);
        inventory.TryToAddItemFromResourceObject(upper.myObjectID, isGathering, 1);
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
