using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// Desktop convenience: holding the place key (or the left button pressed over the world) with a belt ghost and
/// moving the pointer over further blocks lays a line of belts, one item per block through the ordinary
/// placement, each piece running the way the pointer went; where the way turns, the piece before becomes the
/// corner. The line stops for the rest of the hold when the items run out or a block refuses one.
/// </summary>
internal sealed class BeltLineLaying
{
    /// <summary>A pointer that jumps far in one frame is followed block by block, up to this many.</summary>
    public const int MaxStepsPerFrame = 64;

    private const int LeftButton = 0;
    private const float NeighbourTolerance = 0.1f;

    private readonly BuildingCtrl _ctrl;
    private readonly GhostPlacement _placement;

    private bool _holding;
    private bool _pressedOnWorld;
    private bool _laid;
    private bool _stopped;
    private BlockCtrl? _current;
    private BlockCtrl? _pointerAtStart;
    private BuildigInfoCtrl? _last;
    private int _lastDirection = -1;

    public BeltLineLaying(BuildingCtrl ctrl, GhostPlacement placement)
    {
        _ctrl = ctrl;
        _placement = placement;
    }

    /// <summary>Follows the hold; true while (and in the frame when) a hold that laid belts goes on or ends.</summary>
    public bool Step()
    {
        if (Input.GetMouseButtonDown(LeftButton))
            _pressedOnWorld = !GeneralCtrl.IsCursorAboveUI();
        bool held = Input.GetKey(KeyBindings.Of(KeyAction.PlaceButton)) || (Input.GetMouseButton(LeftButton) && _pressedOnWorld);
        if (!held)
        {
            bool ended = _laid;
            Reset();
            return ended;
        }
        SceneObject? ghost = _ctrl.currentBuildingOnMouse;
        if (_stopped || ghost == null || _ctrl.isGhostObjectIsHiden || !IsBeltSelected())
            return _laid;
        BlockCtrl? target = BlockUnderPointer();
        if (!_holding)
        {
            _holding = true;
            _current = BlockAt(ghost.transform.position);
            _pointerAtStart = target;
        }
        // A pointer resting off the ghost (the next ghost of a line waits a block on) lays nothing until it moves.
        if (!_laid && target == _pointerAtStart)
            return false;
        for (int steps = 0; _current != null && target != null && _current != target && steps < MaxStepsPerFrame; steps++)
        {
            if (!StepTowards(target))
            {
                _stopped = true;
                break;
            }
        }
        return _laid;
    }

    /// <summary>One block on towards <paramref name="target"/>: the start block once the way is known, a corner where it turns, then the next block.</summary>
    private bool StepTowards(BlockCtrl target)
    {
        Vec2 from = _current!.transform.position;
        int direction = DirectionTowards(from, target.transform.position);
        BlockCtrl? next = BlockAt(from + GhostVariants.BeltSteps[direction]);
        if (next == null)
            return false;
        if (!_laid)
        {
            if (!Lay(_current, direction))
                return false;
            _laid = true;
            _lastDirection = direction;
        }
        BuildigInfoCtrl? before = _last;
        if (!Lay(next, direction))
            return false;
        // Only once the line goes on does the piece before it become a corner.
        if (direction != _lastDirection && !Turn(before, direction))
            return false;
        _current = next;
        _lastDirection = direction;
        return true;
    }

    /// <summary>A straight piece running <paramref name="direction"/> on <paramref name="block"/>, for one item, as the place key puts it.</summary>
    private bool Lay(BlockCtrl block, int direction)
    {
        SceneObject? ghost = _ctrl.CreateBuildingGhostAt(block.transform.position, (byte)direction);
        if (ghost == null || !_placement.TryPlace(ghost, block))
            return false;
        _last = ghost.GetBehaviour<BuildigInfoCtrl>();
        if (_ctrl.audSrcPlace != null)
            _ctrl.audSrcPlace.Play();
        return true;
    }

    /// <summary>The piece before the new one becomes the corner from the old direction into the new.</summary>
    private bool Turn(BuildigInfoCtrl? before, int direction)
    {
        int corner = BeltVariants.TurnPiece(_lastDirection, direction);
        if (corner < 0 || before == null)
            return false;
        BeltPieces.Replace(before, corner);
        return true;
    }

    /// <summary>The neighbour's direction when <paramref name="to"/> is a neighbour, else the step that brings the line nearest.</summary>
    private static int DirectionTowards(Vec2 from, Vec2 to)
    {
        Vec2[] steps = GhostVariants.BeltSteps;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int d = 0; d < steps.Length; d++)
        {
            float distance = Vec2.Distance(from + steps[d], to);
            if (distance < NeighbourTolerance)
                return d;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = d;
            }
        }
        return best;
    }

    private static bool IsBeltSelected()
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        return slot != null && slot.myItemID == ItemID.ConveyorBeltTier1;
    }

    private static BlockCtrl? BlockUnderPointer()
    {
        Camera2D? camera = Camera2D.main;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (camera == null || chunk == null || GeneralCtrl.IsCursorAboveUI())
            return null;
        var found = chunk.GetWorldSaveItemFromChunkByMouseWorldPos(camera.ScreenToWorld(Input.mousePosition));
        return found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
    }

    private static BlockCtrl? BlockAt(Vec2 position)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        var found = chunk == null ? null : chunk.BlockExists(position);
        return found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
    }

    /// <summary>Forgets the hold: a new selection starts afresh.</summary>
    public void Reset()
    {
        _holding = false;
        _laid = false;
        _stopped = false;
        _current = null;
        _pointerAtStart = null;
        _last = null;
        _lastDirection = -1;
    }
}
