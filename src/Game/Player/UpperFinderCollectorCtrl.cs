using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.Production;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// The one selected object the player works on: the closest thing in the finder area while walking, or the
/// thing under the finger while standing. Highlights it, offers its container to the inventory screen,
/// describes it in the note, gathers from it and takes the player's buildings apart.
/// </summary>
public sealed class UpperFinderCollectorCtrl : Behaviour
{
    public const string MachineIndicatorName = "MachineInputIcon";
    public const string WiresBuzzName = "WiresBuzz";
    public const float TouchReach = 6.4f;
    public const float TouchRadius = 2f;
    public const float StandingSpeed = 0.05f;
    public const float SelectionInterval = 0.1f;

    // The finder's lattice cell: half a column across, half a row up.
    private const float CellWidth = 0.9f;
    private const float CellHeight = 0.32f;
    private const float FarAway = 1000f;

    public static UpperFinderCollectorCtrl? thisCtrl;

    /// <summary>The one tinted sprite, and its colour before the tint.</summary>
    public static SpriteRenderer? prevSelectedBlock;
    public static Rgba prevSelectedBlockColor;

    /// <summary>The full-screen note now shown; a destroyed note counts as none.</summary>
    public static SceneObject? fullScreenNoteExists;

    public static SceneObject? mIndicator;
    public static MachineIndicator? machineIndicator;

    private static ObjectTemplate? _fullScreenNoteTemplate;

    public SceneObject? closestGO;
    public UpperObjectCtrl? closestObjCtrl;
    public BuildigInfoCtrl? buildingInfoObj;
    public ElectricItemCtrl? electricCtrl;
    public Vec3 closestObjPrevPos;
    public readonly List<SceneObject> gObjects = new();
    public Vec2 objPrevPos = new(0f, 999999f);
    public Rgba selectionColor = new(0.62f, 1f, 0.72f, 1f);
    public float toolGatherTime;
    public bool isOverDontRaycastArea1;
    public int upperAndBuildingObjectMask = PhysicsLayers.AllLayers;
    public AudioSource? audSrc;
    public ColorGradient animGoloColor = ColorGradient.Between(Rgba.white, Rgba.white);

    /// <summary>Where the world title stands over its arrow, unless the drone is in the way.</summary>
    public Vec2 titleOverArrow = new(0f, 1f);

    /// <summary>Template of the short message over the screen; kept for everyone once a finder has existed.</summary>
    public ObjectTemplate? fullScreenNoteTemplate;

    /// <summary>A piece that flies from the object into the robot at each gathering step.</summary>
    public ObjectTemplate? gatherPieceTemplate;
    public int piecesPerStep = 3;

    /// <summary>A puff where a gathered object disappears.</summary>
    public ObjectTemplate? vanishEffectTemplate;

    /// <summary>The "+N name" that floats up from the object at each gathering step.</summary>
    public ObjectTemplate? gainTextTemplate;

    /// <summary>World units to the right of the object's middle where that text starts.</summary>
    public float gainTextSideOffset = 1f;

    // The wiring gesture.
    public bool isDragWires;
    public ElectricItemCtrl? currentElectricItem;
    public LineRenderer? wiresLine;
    public AudioSource? audSrcBuzzWires;

    private readonly List<PhysicsHit> _touchHits = new();

    // Whether the primary press now held began while this finder was there: the click on the menu that
    // started or continued the game (or a press held over a respawn) is never a touch on the world.
    private bool _pressBeganInPlay;
    private SelectionGathering _gathering = null!;
    private SelectionNote _note = null!;
    private WiringGesture _wiring = null!;

    static UpperFinderCollectorCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (fullScreenNoteTemplate != null)
            _fullScreenNoteTemplate = fullScreenNoteTemplate;
        if (audSrc == null)
            audSrc = GetBehaviour<AudioSource>();
        if (audSrcBuzzWires == null)
        {
            SceneObject? buzz = gameObject.FindChild(WiresBuzzName);
            audSrcBuzzWires = buzz == null ? null : buzz.GetBehaviour<AudioSource>();
        }
        if (mIndicator == null)
        {
            mIndicator = scene.Find(MachineIndicatorName);
            if (mIndicator != null)
                machineIndicator = MachineIndicator.From(mIndicator);
        }
        _gathering = new SelectionGathering(this);
        _note = new SelectionNote(this);
        _wiring = new WiringGesture(this);
    }

    protected override void OnBeforeFirstFrame()
    {
        objPrevPos = transform.position;
        _note.TakeNoteParts(GeneralCtrl._UIClosestObjectNote);
        StartTask(FindClosestObject());
        if (machineIndicator != null)
            machineIndicator.Hide();
    }

    protected override void OnFrame()
    {
        if (Input.GetMouseButtonDown(0))
            _pressBeganInPlay = true;
        else if (!Input.GetMouseButton(0))
            _pressBeganInPlay = false;
        if (IsInteractionStopped() || !SaveLoadManager.isGameFullyLoaded)
        {
            // The gathering loop would go on sounding through a pause or an open screen; no step is taken.
            _gathering.Halt();
            if (IsWorldCovered())
                _note.Hide();
            return;
        }
        PlaceFingerMarker();
        _gathering.Step(scene.Time.deltaTime);
        _wiring.RangeStep();
        _note.DrawLine(scene.Time.deltaTime);
    }

    protected override void OnLateFrame()
    {
        if (!SaveLoadManager.isGameFullyLoaded)
            return;
        if (IsInteractionStopped())
        {
            if (machineIndicator != null)
                machineIndicator.isActive = false;
            return;
        }
        _note.PlaceMachineIndicator();
        _note.PlaceTitle();
        _wiring.LateStep();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsSelectable(other.gameObject))
            gObjects.Add(other.gameObject);
    }

    // Whatever the object has become: a destroyed one is no longer selectable, yet must leave the list.
    protected override void OnTriggerExit(Collider other) => gObjects.Remove(other.gameObject);

    /// <summary>Selects at an object's world position (<paramref name="isPosOfObject"/>) or at a screen point.</summary>
    public void SelectObjectUnderPos(Vec3 pos, bool isPosOfObject)
    {
        if (isPosOfObject)
            SelectAtObjectPosition(pos);
        else
            SelectAtScreenPoint(pos);
    }

    /// <summary>Gives the tinted sprite its own colour back.</summary>
    public static void RestoreHighlight()
    {
        if (prevSelectedBlock != null)
            prevSelectedBlock.color = prevSelectedBlockColor;
        prevSelectedBlock = null;
    }

    /// <summary>
    /// Shows a short message over the screen, unless one is shown already; returns its fading so that the
    /// caller may give it another time, or null when none was made.
    /// </summary>
    public static textNoteDestroyByTime? ShowFullScreenNote(int line)
    {
        SceneObject? container = GeneralCtrl._fullScreenNoteContainer;
        if (fullScreenNoteExists != null || container == null || _fullScreenNoteTemplate == null)
            return null;
        SceneObject note = container.scene.Instantiate(_fullScreenNoteTemplate, Vec2.zero, container);
        fullScreenNoteExists = note;
        UiText? text = note.GetBehaviourInChildren<UiText>();
        if (text != null)
            text.text = GameTexts.Word(line);
        return note.GetBehaviour<textNoteDestroyByTime>();
    }

    /// <summary>The screens that cover the world, and the pause, stop every interaction with it.</summary>
    public bool IsInteractionStopped() => scene.Time.timeScale <= 0f || IsWorldCovered();

    /// <summary>The inventory screen, the map or the quest tree is open over the world.</summary>
    public static bool IsWorldCovered()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory != null && inventory.isShown || MapCtrl.isMapShown || DevelopmentCtrl.isTreeShown;
    }

    /// <summary>The robot's speed; a robot that does not exist counts as moving.</summary>
    public static float PlayerSpeed()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        return player == null ? float.PositiveInfinity : player.thisBody.velocity.magnitude;
    }

    private IEnumerator<Wait> FindClosestObject()
    {
        yield return Wait.EndOfFrame;
        bool afterWait = true;
        while (true)
        {
            if (IsInteractionStopped() || GeneralCtrl.player == null)
            {
                afterWait = false;
                yield return Wait.EndOfFrame;
                continue;
            }
            if (afterWait)
                isOverDontRaycastArea1 = GeneralCtrl.IsCursorAboveUI();
            SelectStep();
            _note.Refresh();
            afterWait = true;
            yield return Wait.RealSeconds(SelectionInterval);
        }
    }

    private void SelectStep()
    {
        Vec2 at = transform.position;
        var cell = new Vec2(Numbers.RoundToInt(at.x / CellWidth), Numbers.RoundToInt(at.y / CellHeight));
        if (IsTouchMode())
        {
            Vec2 pointer = Input.mousePosition;
            Camera2D? camera = Camera2D.main;
            if (camera != null && Vec2.Distance(camera.ScreenToWorld(pointer), PlayerRoot()) <= TouchReach)
                SelectAtScreenPoint(pointer);
            return;
        }
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        if (cell != objPrevPos && player != null && player.mDir != Vec2.zero)
            SelectWhileWalking(cell);
    }

    private bool IsTouchMode()
    {
        SceneObject? finger = GeneralCtrl._fingerIndicator;
        return IsWorldPressHeld() && finger != null && finger.activeSelf && !isOverDontRaycastArea1;
    }

    private void SelectWhileWalking(Vec2 cell)
    {
        HideBuildingLine();
        buildingInfoObj = null;
        electricCtrl = null;
        Vec2 root = PlayerRoot();
        float best = FarAway;
        for (int i = 0; i < gObjects.Count; i++)
            TakeIfNearer(gObjects[i], root, ref best);
        if (closestGO != null)
        {
            ReadParts();
            RestoreHighlight();
            Highlight(closestGO);
        }
        WriteInventoryBinding();
        objPrevPos = cell;
        if (gObjects.Count == 0 && closestGO != null)
        {
            closestGO = null;
            RestoreHighlight();
        }
    }

    private void SelectAtObjectPosition(Vec2 position)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        WorldSaveItem? found = chunk == null ? null : chunk.GetWorldSaveItemFromChunkByMouseWorldPos(position);
        BlockCtrl? block = found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
        if (block == null)
            return;
        buildingInfoObj = null;
        electricCtrl = null;
        if (block.buildingOnMe != null)
            closestGO = block.buildingOnMe;
        else if (block.objectOnMe != null)
            closestGO = block.objectOnMe;
        if (closestGO != null)
        {
            ReadParts();
            closestObjPrevPos = closestGO.transform.position;
            if (closestObjCtrl != null && IsGrassKind(closestObjCtrl.myObjectID))
                ClearSelection();
        }
        if (closestGO != null)
            Highlight(closestGO);
        WriteInventoryBinding();
    }

    private void SelectAtScreenPoint(Vec2 screenPoint)
    {
        Camera2D? camera = Camera2D.main;
        if (camera == null)
            return;
        Vec2 world = camera.ScreenToWorld(screenPoint);
        if (Physics2D.CircleCastAll(world, TouchRadius, Vec2.zero, 1f, upperAndBuildingObjectMask, _touchHits) == 0)
            return;
        HideBuildingLine();
        buildingInfoObj = null;
        electricCtrl = null;
        float best = FarAway;
        for (int i = 0; i < _touchHits.Count; i++)
            TakeIfNearer(_touchHits[i].gameObject, world, ref best);
        ReadParts();
        bool isGrass = closestObjCtrl != null && closestObjCtrl.myGlobalType == GlobalObjectType.Grass;
        if (isGrass || IsHidden(closestGO))
            ClearSelection();
        if (closestGO != null)
            Highlight(closestGO);
        WriteInventoryBinding();
    }

    /// <summary>A candidate must be strictly nearer than the best so far, so the first of equals wins.</summary>
    private void TakeIfNearer(SceneObject? candidate, Vec2 point, ref float best)
    {
        if (candidate == null)
            return;
        float distance = Vec2.Distance(candidate.transform.position, point);
        if (distance >= best)
            return;
        best = distance;
        closestGO = candidate;
        closestObjPrevPos = candidate.transform.position;
    }

    private void HideBuildingLine()
    {
        ISelectionLine? line = buildingInfoObj == null ? null : buildingInfoObj.GetBehaviour<ISelectionLine>();
        if (line != null)
            line.HideLine();
    }

    private void ReadParts()
    {
        if (closestGO == null)
        {
            closestObjCtrl = null;
            buildingInfoObj = null;
            electricCtrl = null;
            return;
        }
        closestObjCtrl = closestGO.GetBehaviour<UpperObjectCtrl>();
        buildingInfoObj = closestGO.GetBehaviour<BuildigInfoCtrl>();
        electricCtrl = closestGO.GetBehaviour<ElectricItemCtrl>();
    }

    private void ClearSelection()
    {
        closestGO = null;
        closestObjCtrl = null;
        buildingInfoObj = null;
        electricCtrl = null;
        RestoreHighlight();
    }

    private void Highlight(SceneObject selected)
    {
        SpriteRenderer? sprite = selected.GetBehaviour<SpriteRenderer>();
        if (sprite == null || sprite == prevSelectedBlock)
            return;
        RestoreHighlight();
        prevSelectedBlock = sprite;
        prevSelectedBlockColor = sprite.color;
        sprite.color = selectionColor;
    }

    /// <summary>The inventory screen shows the selected building's container and its terminal, filters, teleporter or assembler, or none.</summary>
    private void WriteInventoryBinding()
    {
        BuildigInfoCtrl? building = buildingInfoObj;
        InventoryCtrl.containerCtrl = building != null && building.haveItemsContainer ? building.myItemsContainer : null;
        InventoryCtrl.craftingTerminalCtrl = building != null ? building.GetBehaviour<CraftingTerminalCtrl>() : null;
        InventoryCtrl.spliterCtrl = building != null ? building.GetBehaviour<SpliterCtrl>() : null;
        InventoryCtrl.teleporterCtrl = building != null ? building.GetBehaviour<TeleporterCtrl>() : null;
        InventoryCtrl.assemblingCtrl = building != null ? building.GetBehaviour<AssemblingCtrl>() : null;
    }

    private void PlaceFingerMarker()
    {
        SceneObject? finger = GeneralCtrl._fingerIndicator;
        if (finger == null)
            return;
        bool show = IsWorldPressHeld() && !GeneralCtrl.IsCursorAboveUI() && PlayerSpeed() < StandingSpeed;
        if (show)
        {
            if (!finger.activeSelf)
                finger.SetActive(true);
            UiRect? rect = finger.GetBehaviour<UiRect>();
            if (rect != null)
                rect.SetScreenPosition(Input.mousePosition);
        }
        else if (finger.activeSelf)
        {
            finger.SetActive(false);
        }
    }

    private bool IsWorldPressHeld() => _pressBeganInPlay && Input.GetMouseButton(0);

    private Vec2 PlayerRoot()
    {
        Transform? parent = transform.parent;
        return parent != null ? parent.position : transform.position;
    }

    private static bool IsSelectable(SceneObject other) =>
        other.GetBehaviour<UpperObjectCtrl>() != null || other.GetBehaviour<BuildigInfoCtrl>() != null;

    private static bool IsGrassKind(ObjectID id) =>
        id is ObjectID.TundraGrass or ObjectID.DesertGrass or ObjectID.GrasslandGrass or ObjectID.JungleGrass;

    private static bool IsHidden(SceneObject? selected)
    {
        SpriteRenderer? sprite = selected == null ? null : selected.GetBehaviour<SpriteRenderer>();
        return sprite != null && !sprite.enabled;
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        prevSelectedBlock = null;
        prevSelectedBlockColor = Rgba.white;
        fullScreenNoteExists = null;
        mIndicator = null;
        machineIndicator = null;
        _fullScreenNoteTemplate = null;
    }
}
