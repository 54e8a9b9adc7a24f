using BenchmarkDotNet.Attributes;
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of 200 splitters, 200 mergers or 200 underground pairs, each with belts of four items round it: a
/// splitter fed from behind dealing out to three belts; a merger fed from three sides into one belt; a pair between
/// a belt in and a belt out. The bench closes every unit: an item waiting at the end of one of its outgoing belts
/// goes back onto one of its incoming belts, so every part stays busy. With <see cref="partsRunning"/> off the same
/// scene runs with the parts switched off: the difference, over 200, is one part's own work a frame. Goal: at most
/// 150 ns per splitter, merger or pair and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SorterBench
{
    public enum Part
    {
        Splitter,
        Merger,
        Underground,
    }

    public const int Units = 200;
    private const int UnitsPerRow = 20;
    private const float FrameTime = 1f / 60f;
    private const int ItemsPerBelt = 4;

    // Ten steps across and eight rows down between units: a unit spans at most four steps.
    private static readonly Vec2 UnitSpacing = new(9f, 8 * WorldGeometry.RowStep);

    private readonly ConveyorCtrl[][] _outgoing = new ConveyorCtrl[Units][];
    private readonly ConveyorCtrl[][] _incoming = new ConveyorCtrl[Units][];
    private readonly ItemOnConveyor?[] _returning = new ItemOnConveyor?[Units];
    private readonly int[] _nextIncoming = new int[Units];
    private readonly List<Behaviour> _parts = new();
    private Scene _scene = null!;
    private ObjectTemplate _block = null!;
    private int _returned;

    [Params(Part.Splitter, Part.Merger, Part.Underground)]
    public Part part;

    [Params(true, false)]
    public bool partsRunning;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchWorld.Buildings();
        _block = WorldTemplates.Block();
        for (int unit = 0; unit < Units; unit++)
            LayUnit(unit, new Vec2(unit % UnitsPerRow * UnitSpacing.x, unit / UnitsPerRow * UnitSpacing.y));
        // Connect, then run until the units flow evenly.
        for (int i = 0; i < 600; i++)
            Frame();
        if (_returned < Units)
            throw new InvalidOperationException($"Only {_returned} items came round the {Units} units: they are not connected.");
        if (partsRunning)
            return;
        foreach (Behaviour p in _parts)
            p.enabled = false;
    }

    [Benchmark(Description = "frame: 200 splitters, mergers or underground pairs with their belts")]
    public void Frame()
    {
        _scene.Step(FrameTime);
        for (int unit = 0; unit < Units; unit++)
            CloseUnit(unit);
    }

    /// <summary>An item waiting at the end of an outgoing belt goes back onto the next incoming belt with room.</summary>
    private void CloseUnit(int unit)
    {
        ConveyorCtrl[] outgoing = _outgoing[unit];
        for (int i = 0; i < outgoing.Length && _returning[unit] == null; i++)
        {
            List<ItemOnConveyor> end = outgoing[i].itemsOnConveyor;
            if (end.Count > 0 && end[0].transitionTime >= 1f)
            {
                _returning[unit] = end[0];
                end.RemoveAt(0);
            }
        }
        ItemOnConveyor? item = _returning[unit];
        if (item == null)
            return;
        ConveyorCtrl[] incoming = _incoming[unit];
        for (int i = 0; i < incoming.Length; i++)
        {
            int k = (_nextIncoming[unit] + i) % incoming.Length;
            if (incoming[k].AddItem(item.itemID, true, item, 0f))
            {
                _returning[unit] = null;
                _nextIncoming[unit] = k + 1;
                _returned++;
                return;
            }
        }
    }

    private void LayUnit(int unit, Vec2 at)
    {
        Vec2[] step = GhostVariants.BeltSteps;
        switch (part)
        {
            case Part.Splitter:
                // Facing 0: fed from behind (2), out ahead and to both sides.
                _parts.Add(Build(ItemID.SpliterTier1, at, 0).RequireBehaviour<SpliterCtrl>());
                _incoming[unit] = new[] { Belt(at + step[2], 0) };
                _outgoing[unit] = new[] { Belt(at + step[0], 0), Belt(at + step[1], 1), Belt(at + step[3], 3) };
                break;
            case Part.Merger:
                _parts.Add(Build(ItemID.MergerTier1, at, 0).RequireBehaviour<MergerCtrl>());
                _incoming[unit] = new[] { Belt(at + step[2], 0), Belt(at + step[1], 3), Belt(at + step[3], 1) };
                _outgoing[unit] = new[] { Belt(at + step[0], 0) };
                break;
            case Part.Underground:
                LayPair(at);
                _incoming[unit] = new[] { Belt(at + step[2], 0) };
                _outgoing[unit] = new[] { Belt(at + step[0] * 3f, 0) };
                break;
        }
    }

    /// <summary>A pair as the save reader makes it: the entry's own end part gives way to one on its own block.</summary>
    private void LayPair(Vec2 at)
    {
        UndergConveyorCtrl entry = Build(ItemID.UndergConveyorTier1, at, 0).RequireBehaviour<UndergConveyorCtrl>();
        _scene.Destroy(entry.bInfoEndPart!.gameObject);
        // The end parts come a quarter turn on from their entries: that of a pair running 0 is the last.
        UndergConveyorCtrl end = Build(ItemID.UndergConveyorTier1, at + GhostVariants.BeltSteps[0] * 2f, GhostVariants.UndergroundEndParts + 3)
            .RequireBehaviour<UndergConveyorCtrl>();
        for (int k = 0; k < ItemsPerBelt; k++)
        {
            entry.AddItemWithoutChecking(ItemID.OreIron, 0.875f - k * 0.25f);
            end.AddItemWithoutChecking(ItemID.OreIron, 0.875f - k * 0.25f);
        }
        _parts.Add(entry);
        _parts.Add(end);
    }

    private ConveyorCtrl Belt(Vec2 at, int direction)
    {
        ConveyorCtrl belt = Build(ItemID.ConveyorBeltTier1, at, direction).RequireBehaviour<ConveyorCtrl>();
        for (int k = 0; k < ItemsPerBelt; k++)
            belt.AddItemWithoutChecking(ItemID.OreIron, 0.875f - k * 0.25f);
        return belt;
    }

    private SceneObject Build(ItemID kind, Vec2 at, int variant)
    {
        BlockCtrl block = _scene.Instantiate(_block, at).GetBehaviour<BlockCtrl>()!;
        return GeneratorCtrl.CreateBuildingAtHitByItemID(block, kind, variant).gameObject;
    }
}
