using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Timing;
using Botworks.Platform.Ui;

namespace Botworks.Game.Buildings;

/// <summary>
/// Turns the item in the selected quick slot into a building or a planted crop. While such a slot is selected,
/// a translucent ghost of the thing stands on the block under the pointer; the next-variant button (R) turns it,
/// the place button (Space) puts it down for one item. The template arrays by item kind are also how the save
/// and the game itself (<see cref="GeneratorCtrl.CreateBuildingAtHitByItemID"/>) make buildings.
/// A new building kind is a template array in Content plus its behaviour; nothing here names the kinds.
/// </summary>
public sealed class BuildingCtrl : Behaviour
{
    /// <summary>A pressed next-variant button is drawn this much larger.</summary>
    public const float PressedScale = 1.12f;

    public static BuildingCtrl? thisCtrl;

    public AudioSource? audSrcRotate;
    public AudioSource? audSrcPlace;

    /// <summary>The variants of each building kind by item (index = <see cref="ItemID"/>); a kind without one is not placeable.</summary>
    public ObjectTemplate[]?[] buildingTemplates = new ObjectTemplate[]?[(int)ItemID.lenght];

    /// <summary>The planted upper object, one template for every seed item.</summary>
    public ObjectTemplate[] upperObject = Array.Empty<ObjectTemplate>();

    public UiRect? nextVariantRect;
    public SceneObject? currentBuildingOnMouse;
    public QuickSlotItem? prevQSlot;
    public bool isGhostObjectIsHiden;
    public byte currentSelectedVariant;

    /// <summary>The outline of the block the ghost would take, tinted by whether it fits there.</summary>
    public SpriteRenderer? ghostFootprint;
    public Rgba footprintFits = new(0.55f, 1f, 0.6f, 0.9f);
    public Rgba footprintRefused = new(1f, 0.35f, 0.3f, 0.9f);

    /// <summary>Multiplies the ghost's own colour where it cannot be placed.</summary>
    public Rgba refusedGhostTint = new(1f, 0.45f, 0.4f, 1f);

    private GhostPlacement _placement = null!;
    private BeltLineLaying _beltLine = null!;
    private Rgba _ghostColour;

    static BuildingCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>The place button: the parent of the general controller's place icon; shown only while a ghost exists.</summary>
    public SceneObject? placeButton
    {
        get
        {
            GeneralCtrl? g = GeneralCtrl.thisCtrl;
            Transform? parent = g == null || g.placeHarvesterIcon == null ? null : g.placeHarvesterIcon.transform.parent;
            return parent == null ? null : parent.gameObject;
        }
    }

    /// <summary>The template array for an item kind, or none when it cannot be placed. Seeds share the upper object.</summary>
    public ObjectTemplate[]? GetBuildingTemplatesByItemID(ItemID itemID)
    {
        if (PlacementRules.IsSeed(itemID))
            return upperObject;
        return (uint)itemID < (uint)buildingTemplates.Length ? buildingTemplates[(int)itemID] : null;
    }

    /// <summary>
    /// Destroys the ghost if there is one, hides the place button and starts the variants again at 0. The inventory
    /// calls this when the selected quick slot changes; the frame routine does too.
    /// </summary>
    public void DestroyGhostItem()
    {
        DestroyCurrentGhost();
        SetPlaceButtonShown(false);
        currentSelectedVariant = 0;
    }

    /// <summary>The robot hides the ghost while it walks and shows it again when it stops.</summary>
    public void HideOrShowGhostObject(bool hide)
    {
        if (currentBuildingOnMouse != null)
        {
            BuildigInfoCtrl? info = currentBuildingOnMouse.GetBehaviour<BuildigInfoCtrl>();
            UpperObjectCtrl? crop = currentBuildingOnMouse.GetBehaviour<UpperObjectCtrl>();
            if (info != null)
                info.SetObjectRendering(!hide);
            else if (crop != null)
                crop.SetObjectRendering(!hide);
            SetPlaceButtonShown(!hide);
        }
        isGhostObjectIsHiden = hide;
    }

    /// <summary>(Re)creates the ghost of the selected item at <paramref name="worldPos"/>, on its next variant when asked.</summary>
    public void CreateBuildingOnMouseFromTemplate(Vec2 worldPos, bool nextVariant)
    {
        DestroyCurrentGhost();
        ItemID item = SelectedItem();
        ObjectTemplate[]? templates = GetBuildingTemplatesByItemID(item);
        if (templates == null || templates.Length == 0)
        {
            SetPlaceButtonShown(false);
            return;
        }
        SetPlaceButtonShown(true);
        if (PlacementRules.IsSeed(item))
        {
            currentBuildingOnMouse = CreateCropGhost(templates, item, worldPos);
            FinishGhost(item, null);
            return;
        }
        Vec2 at = worldPos;
        currentSelectedVariant = GhostVariants.Choose(item, currentSelectedVariant, templates.Length, nextVariant, ref at);
        CreateBuildingGhost(templates, item, at);
    }

    /// <summary>The ghost of the selected building on variant <paramref name="variant"/> exactly at <paramref name="at"/>, as the laying of a belt line needs it.</summary>
    internal SceneObject? CreateBuildingGhostAt(Vec2 at, byte variant)
    {
        DestroyCurrentGhost();
        ItemID item = SelectedItem();
        ObjectTemplate[]? templates = GetBuildingTemplatesByItemID(item);
        if (templates == null || variant >= templates.Length || PlacementRules.IsSeed(item))
            return null;
        currentSelectedVariant = variant;
        CreateBuildingGhost(templates, item, at);
        return currentBuildingOnMouse;
    }

    /// <summary>
    /// Puts variant <paramref name="variant"/> of the selected quick slot's building on <paramref name="block"/> for one
    /// item, ghost first and with every test, as the place key would; a refusal takes the ghost away again.
    /// </summary>
    public bool PlaceSelectedAt(BlockCtrl block, byte variant)
    {
        SceneObject? ghost = CreateBuildingGhostAt(block.transform.position, variant);
        if (ghost != null && _placement.TryPlace(ghost, block))
            return true;
        DestroyCurrentGhost();
        return false;
    }

    private void CreateBuildingGhost(ObjectTemplate[] templates, ItemID item, Vec2 at)
    {
        currentBuildingOnMouse = scene.Instantiate(templates[currentSelectedVariant], at);
        BuildigInfoCtrl? info = currentBuildingOnMouse.GetBehaviour<BuildigInfoCtrl>();
        if (info != null)
            info.variantIndex = currentSelectedVariant;
        FinishGhost(item, info);
    }

    private void FinishGhost(ItemID item, BuildigInfoCtrl? info)
    {
        GeneralCtrl? g = GeneralCtrl.thisCtrl;
        if (g != null && g.placeHarvesterIcon != null && (uint)item < (uint)g.itemIcons.Length)
            g.placeHarvesterIcon.sprite = g.itemIcons[(int)item];
        if (info != null)
            info.MakeObjectAsGhost();
        SpriteRenderer? look = currentBuildingOnMouse == null ? null : currentBuildingOnMouse.GetBehaviour<SpriteRenderer>();
        _ghostColour = look == null ? Rgba.white : look.color;
    }

    /// <summary>
    /// Whether the upper object on <paramref name="block"/> lets the selected item stand there. Grass and lily
    /// pads are destroyed on the way, whatever the placement decides afterwards.
    /// </summary>
    public bool isCanBePlaced(BlockCtrl block)
    {
        UpperObjectCtrl? upper = block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        PlacementVerdict verdict = PlacementRules.Judge(upper, SelectedItem());
        if (verdict == PlacementVerdict.ClearsObject)
        {
            scene.Destroy(block.objectOnMe);
            block.objectOnMe = null;
        }
        return verdict != PlacementVerdict.Refused;
    }

    /// <summary>The ghost became the building or crop: it is kept, no longer destroyed as a ghost.</summary>
    internal void ForgetGhost()
    {
        currentBuildingOnMouse = null;
        if (ghostFootprint != null)
            ghostFootprint.enabled = false;
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        _placement = new GhostPlacement(this);
        _beltLine = new BeltLineLaying(this, _placement);
        ReportSections.Add(new BuildingsReportSection());
        ReportSections.Add(new LogisticsReportSection());
        if (ghostFootprint != null)
            ghostFootprint.enabled = false;
    }

    protected override void OnFrame()
    {
        if (!IsWorldCovered() && GameTime.timeScale > 0f)
            PlacementShortcuts.Apply(this);
        QuickSlotItem? selected = InventoryCtrl.currentSelectedQSlot;
        if (selected != prevQSlot)
        {
            DestroyGhostItem();
            _beltLine.Reset();
            prevQSlot = selected;
        }
        if (IsWorldCovered() || GeneralCtrl.player == null || GameTime.timeScale <= 0f)
            return;
        if (selected == null)
        {
            DestroyCurrentGhost();
            currentSelectedVariant = 0;
            return;
        }
        FollowThePointer();
        if (HandleNextVariantButton())
            return;
        // A release that ends a laid line of belts places nothing more.
        if (!_beltLine.Step() && IsPlaceRequested())
            Place();
        ShowWhetherTheGhostFits();
    }

    /// <summary>Screens that cover the world stop placement: the inventory (the quest tree and the map join it).</summary>
    private static bool IsWorldCovered()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory != null && inventory.isShown;
    }

    private static ItemID SelectedItem()
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        return slot == null ? ItemID.NOONE : slot.myItemID;
    }

    /// <summary>
    /// A new ghost appears on the block at the middle of the screen; an existing one follows the pointer while it
    /// moves or presses. A mouse resting over the world leaves the ghost where placing put the next one.
    /// </summary>
    private void FollowThePointer()
    {
        Camera2D? camera = Camera2D.main;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (camera == null || chunk == null)
            return;
        bool aboveInterface = GeneralCtrl.IsCursorAboveUI();
        Vec2 screenPoint = currentBuildingOnMouse == null
            ? new Vec2(camera.screenWidth / 2, camera.screenHeight / 2)
            : Input.mousePosition;
        var found = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(camera.ScreenToWorld(screenPoint));
        if (found == null)
            return;
        Vec2 blockPosition = found.blockGO.transform.position;
        if (currentBuildingOnMouse == null)
            CreateBuildingOnMouseFromTemplate(blockPosition, false);
        else if (!aboveInterface && !isGhostObjectIsHiden && IsPointerActive())
            currentBuildingOnMouse.transform.position = blockPosition;
    }

    private static bool IsPointerActive() =>
        Input.mousePosition != Input.state.previousPointerPosition || Input.GetMouseButton(0);

    /// <summary>Presses grow the button; a release over it (or R) turns the ghost and ends the frame's work.</summary>
    private bool HandleNextVariantButton()
    {
        Vec2 pointer = Input.mousePosition;
        bool overButton = nextVariantRect != null && nextVariantRect.Contains(pointer);
        if (overButton && Input.GetMouseButtonDown(0))
            nextVariantRect!.localScale = new Vec2(PressedScale, PressedScale);
        bool released = overButton && Input.GetMouseButtonUp(0);
        if (!released && !Input.GetKeyUp(KeyBindings.Of(KeyAction.NextVariant)))
            return false;
        if (currentBuildingOnMouse != null)
        {
            CreateBuildingOnMouseFromTemplate(currentBuildingOnMouse.transform.position, true);
            if (audSrcRotate != null)
                audSrcRotate.Play();
        }
        if (nextVariantRect != null)
            nextVariantRect.localScale = Vec2.one;
        return true;
    }

    private bool IsPlaceRequested()
    {
        if (Input.GetKeyUp(KeyBindings.Of(KeyAction.PlaceButton)))
            return true;
        SceneObject? button = placeButton;
        if (button == null || !button.activeInHierarchy || !Input.GetMouseButtonUp(0))
            return false;
        UiRect? rect = button.GetBehaviour<UiRect>();
        return rect != null && rect.Contains(Input.mousePosition);
    }

    private void Place()
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (currentBuildingOnMouse == null || chunk == null)
            return;
        var found = chunk.BlockExists(currentBuildingOnMouse.transform.position);
        BlockCtrl? block = found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
        if (block != null && _placement.TryPlace(currentBuildingOnMouse, block) && audSrcPlace != null)
            audSrcPlace.Play();
    }

    /// <summary>The footprint and the ghost's tint say whether the ghost would be placed where it stands.</summary>
    private void ShowWhetherTheGhostFits()
    {
        SceneObject? ghost = currentBuildingOnMouse;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        bool shown = ghost != null && chunk != null && !isGhostObjectIsHiden;
        if (ghostFootprint != null && ghostFootprint.enabled != shown)
            ghostFootprint.enabled = shown;
        if (!shown)
            return;
        var found = chunk!.BlockExists(ghost!.transform.position);
        BlockCtrl? block = found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
        bool fits = block != null && _placement.Fits(ghost, block);
        if (ghostFootprint != null)
        {
            ghostFootprint.transform.position = ghost.transform.position;
            ghostFootprint.color = fits ? footprintFits : footprintRefused;
        }
        SpriteRenderer? look = ghost.GetBehaviour<SpriteRenderer>();
        if (look != null)
            look.color = fits ? _ghostColour : _ghostColour * refusedGhostTint;
    }

    private SceneObject CreateCropGhost(ObjectTemplate[] templates, ItemID seed, Vec2 worldPos)
    {
        if (currentSelectedVariant >= templates.Length)
            currentSelectedVariant = 0;
        SceneObject ghost = scene.Instantiate(templates[currentSelectedVariant], worldPos);
        UpperObjectCtrl crop = ghost.RequireBehaviour<UpperObjectCtrl>();
        crop.myObjectID = PlantingRules.SeedsToObjectID(seed);
        crop.SetSpriteByObjectID(0);
        crop.MakeAsGhost(true);
        return ghost;
    }

    private void DestroyCurrentGhost()
    {
        if (currentBuildingOnMouse != null)
            scene.Destroy(currentBuildingOnMouse);
        ForgetGhost();
    }

    private void SetPlaceButtonShown(bool shown)
    {
        SceneObject? button = placeButton;
        if (button != null && button.activeSelf != shown)
            button.SetActive(shown);
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
    }
}
