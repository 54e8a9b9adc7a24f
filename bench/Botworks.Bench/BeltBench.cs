using BenchmarkDotNet.Attributes;
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of 2,000 belts: 100 staircase lines of 20 (four straight pieces, then a corner, turning south-west
/// and north-west in turn), every belt holding four items that keep moving. A closed ring holding four items a
/// belt could never move, so each line is closed by the bench: the item waiting at a line's end goes back onto
/// its start as a belt would hand it on. With <see cref="inView"/> a camera of the game's size looks at the
/// middle of the field and moves the items it sees; without it nobody sees a belt. With <see cref="beltsRunning"/>
/// off the same scene runs with every belt switched off: the difference is the belts' own late-phase work. Goal:
/// at most 120 ns per belt (240 µs a frame) and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BeltBench
{
    public const int Lines = 100;
    public const int BeltsPerLine = 20;
    private const int ItemsPerBelt = 4;
    private const float FrameTime = 1f / 60f;
    private const float LineSpacing = 3.84f;

    private readonly ConveyorCtrl[] _first = new ConveyorCtrl[Lines];
    private readonly ConveyorCtrl[] _last = new ConveyorCtrl[Lines];
    private readonly ItemOnConveyor?[] _returning = new ItemOnConveyor?[Lines];
    private Scene _scene = null!;

    [Params(false, true)]
    public bool inView;

    [Params(true, false)]
    public bool beltsRunning;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchWorld.Buildings();
        ObjectTemplate block = WorldTemplates.Block();
        for (int line = 0; line < Lines; line++)
            LayLine(line, block);
        if (inView)
        {
            Camera2D camera = _scene.CreateObject("Camera").AddBehaviour<Camera2D>();
            camera.orthographicSize = SceneAssembly.CameraSize;
            camera.transform.position = new Vec2(-9f, Lines * LineSpacing * 0.5f);
        }
        // Connect, then run until the lines flow evenly (3.95 items a belt by then).
        for (int i = 0; i < 600; i++)
            Frame();
        if (beltsRunning)
            return;
        var belts = new List<ConveyorCtrl>();
        _scene.FindAll(belts);
        foreach (ConveyorCtrl belt in belts)
            belt.enabled = false;
    }

    [Benchmark(Description = "frame: 2,000 belts with 4 items each")]
    public void Frame()
    {
        _scene.Step(FrameTime);
        for (int line = 0; line < Lines; line++)
            CloseLine(line);
    }

    /// <summary>The line's front item, once waiting at its end, goes back onto its start when there is room.</summary>
    private void CloseLine(int line)
    {
        List<ItemOnConveyor> end = _last[line].itemsOnConveyor;
        if (_returning[line] == null && end.Count > 0 && end[0].transitionTime >= 1f)
        {
            _returning[line] = end[0];
            end.RemoveAt(0);
        }
        ItemOnConveyor? item = _returning[line];
        if (item != null && _first[line].AddItem(item.itemID, true, item, 0f))
            _returning[line] = null;
    }

    private void LayLine(int line, ObjectTemplate blockTemplate)
    {
        // Six rows apart: a staircase dips four rows.
        Vec2 at = new(0f, line * LineSpacing);
        int direction = 0;
        for (int i = 0; i < BeltsPerLine; i++)
        {
            bool corner = i % 5 == 4;
            int next = corner ? 1 - direction : direction;
            int variant = corner ? BeltVariants.TurnPiece(direction, next) : direction;
            BlockCtrl block = _scene.Instantiate(blockTemplate, at).GetBehaviour<BlockCtrl>()!;
            BuildigInfoCtrl belt = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.ConveyorBeltTier1, variant);
            ConveyorCtrl conveyor = belt.GetBehaviour<ConveyorCtrl>()!;
            for (int k = 0; k < ItemsPerBelt; k++)
                conveyor.AddItemWithoutChecking(ItemID.OreIron, 0.875f - k * 0.25f);
            if (i == 0)
                _first[line] = conveyor;
            _last[line] = conveyor;
            direction = next;
            at += GhostVariants.BeltSteps[direction];
        }
    }
}
