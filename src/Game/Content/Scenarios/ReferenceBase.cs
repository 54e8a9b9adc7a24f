/*
 * Fills the home chunk with a large working factory, using the counters in the tally both as a
 * report and as the limits that steer the building. Build is the entry point and runs the steps in
 * order: clear the ground, place turrets, lay lanes, add spawners, then refresh the pathfinding
 * grid. BuildLanes scans the diagonal lattice for free stretches, NextKind picks what each stretch
 * becomes from the counts so far, and BuildRun or BuildLoop fills it. Electric buildings and loop
 * belts are gathered in lists on the way, for the wiring that follows.
 */
using System.Diagnostics;
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.World;
using Botworks.Platform.Maths;


namespace Botworks.Game.Content.Scenarios;

/// <summary>
/// Builds the reference base over the buildable area of the home chunk around the starting base. The chunk is
/// cut into lanes two blocks wide along the belts' north-east axis: first production lines (extractors on their
/// objects feeding a belt from the side, a machine in the belt every few blocks), then lines fed by machines
/// that wait for work, then thin closed loops of belts with items riding round. Generators and pillars stand
/// among the feeders and every consumer is wired to the nearest; enemy spawners stand in the band just outside.
/// Everything is put down through the ordinary placement, one item from a quick slot at a time.
/// </summary>
public sealed class ReferenceBase
{
    private enum LaneKind { Production, Waiting, Loops, None }

    /// <summary>
    /// Belt directions as LatticeUV uses them: 2 steps u up, 3 steps v up, and 0 runs back down u.
    /// The remaining direction, 1, steps v down and is written as a plain number in BuildLoop.
    /// </summary>
    private const int North = 2, East = 3, South = 0;

    private readonly ChunkCtrl _chunk;
    private readonly ScenarioHand _hand;
    private readonly LatticeUV _lattice;
    private readonly ReferenceBaseTally _tally = new();
    private readonly List<ElectricItemCtrl> _generators = new();
    private readonly List<ElectricItemCtrl> _pillars = new();
    private readonly List<ElectricItemCtrl> _consumers = new();
    /// <summary>
    /// Holds belts of closed loops only; belts of the production and waiting lines are counted but
    /// not listed.
    /// </summary>
    private readonly List<ConveyorCtrl> _loopBelts = new();

    private ReferenceBase(ChunkCtrl chunk, InventoryCtrl inventory, BuildingCtrl placement)
    {
        _chunk = chunk;
        _hand = new ScenarioHand(inventory, placement);
        _lattice = new LatticeUV(chunk);
    }

    /// <summary>Builds the whole base in one go; the wires and the loops' items follow in <see cref="ReferenceBaseWiring"/>.</summary>
    public static ReferenceBase Build(ChunkCtrl chunk, InventoryCtrl inventory, BuildingCtrl placement)
    {
        var watch = Stopwatch.StartNew();
        var made = new ReferenceBase(chunk, inventory, placement);
        // Clearing comes first because it removes objects from blocks without a building, which
        // would include those PlaceExtractor creates for its extractors.
        made.ClearGround();
        // Turrets go down before the lanes, since IsFree then makes the lanes break off around
        // them. The other way round, lanes could already occupy the turrets' blocks.
        made.PlaceTurrets();
        made.BuildLanes();
        made.PlaceEnemySpawners();
        // The hand works through quick slots, so the selection is cleared once the last building
        // is down.
        inventory.ClearQuickSlotSelection();
        // Done once at the end, when walkable flags and buildings have their final state.
        chunk.RecalculatePathfindingGrid();
        // Covers the steps above only; wiring is not part of this time.
        made._tally.buildMs = watch.Elapsed.TotalMilliseconds;
        return made;
    }

    public ReferenceBaseTally tally => _tally;
    public Platform.Scenes.Scene scene => _chunk.scene;
    /// <summary>
    /// These lists are handed out as the live collections, not as copies.
    /// </summary>
    public IReadOnlyList<ElectricItemCtrl> generators => _generators;
    public IReadOnlyList<ElectricItemCtrl> pillars => _pillars;
    public IReadOnlyList<ElectricItemCtrl> consumers => _consumers;
    public IReadOnlyList<ConveyorCtrl> loopBelts => _loopBelts;

    /// <summary>The area is made bare, dry ground first, as the starting base makes its own.</summary>
    private void ClearGround()
    {
        for (int y = 0; y < _lattice.rows; y++)
        {
            for (int x = 0; x < _lattice.columns; x++)
            {
                var blockGO = _chunk.blocks[x, ChunkCtrl.BlockLayer, y];
                BlockCtrl? block = blockGO == null ? null : blockGO.GetBehaviour<BlockCtrl>();
                // The starting base has cleared its own ground and keeps what it put there.
                if (block == null || !IsInArea(block) && !IsSpawnerBand(block) || IsInStartingArea(block))
                    continue;
                bool changed = false;
                // An object under a building is left alone. Otherwise the object is destroyed and
                // both references to it, on the block and in the chunk's array, are cleared
                // together so that neither points to a destroyed object.
                if (block.objectOnMe != null && block.buildingOnMe == null)
                {
                    _chunk.scene.Destroy(block.objectOnMe);
                    block.objectOnMe = null;
                    _chunk.blocks[x, ChunkCtrl.ObjectLayer, y] = null;
                    changed = true;
                }
                if (block.myBiom == BiomID.waterBlock)
                {
                    block.myBiom = BiomID.SandBlocks;
                    changed = true;
                }
                if (block.buildingOnMe == null)
                    block.isWalkable = true;
                // Only blocks that lost an object or turned from water to sand get a save record
                // here.
                if (changed)
                    SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
            }
        }
    }

    private void BuildLanes()
    {
        // Each lane takes rows v and v + 1, hence the step of 2: feeders stand on v and the belt
        // runs on v + 1.
        for (int v = _lattice.MinV; v < _lattice.MaxV; v += 2)
        {
            int u = 0;
            while (u < _lattice.MaxU)
            {
                // Skips to the next block pair where both rows are free, then extends the run to
                // its end. Turrets, the plaza and the area's border therefore split a lane into
                // several runs.
                while (u < _lattice.MaxU && !IsFree(u, v, 2))
                    u++;
                int start = u;
                while (u < _lattice.MaxU && IsFree(u, v, 2))
                    u++;
                // Asked anew for each run, so the kind can change within a lane. None ends the
                // whole build, not just this lane.
                LaneKind kind = NextKind();
                if (kind == LaneKind.None)
                    return;
                // Runs of one or two blocks are left empty.
                if (u - start >= 3)
                    BuildRun(kind, start, u - start, v);
            }
        }
    }

    private LaneKind NextKind()
    {
        // The order of these checks sets the order of the base: extractors up to their target,
        // then machines, then belts in loops.
        if (_tally.extractors < ReferenceBaseValues.Extractors)
            return LaneKind.Production;
        if (_tally.machines < ReferenceBaseValues.Machines)
            return LaneKind.Waiting;
        // Stops one belt short of the target, since loops add belts in pairs.
        return _tally.belts < ReferenceBaseValues.Belts - 1 ? LaneKind.Loops : LaneKind.None;
    }

    /// <summary>
    /// Walks the run once and puts at most one building on each row per step: first the belt row at
    /// v + 1, then the feeder row at v. Each target is checked again before placing, because it can
    /// be reached in the middle of a run.
    /// </summary>
    private void BuildRun(LaneKind kind, int u0, int length, int v)
    {
        if (kind == LaneKind.Loops)
        {
            // Cuts the run into loops of LoopLength; the last one takes what is left if that is at
            // least 2 blocks, and a single leftover block stays empty.
            for (int a = 0; a + 2 <= length; a += ReferenceBaseValues.LoopLength)
                BuildLoop(u0 + a, Math.Min(ReferenceBaseValues.LoopLength, length - a), v);
            return;
        }
        int line = _tally.lines++;
        (ItemID extractor, ObjectID works) = ReferenceBaseValues.ExtractorKinds[line % ReferenceBaseValues.ExtractorKinds.Length];
        // Each line starts one kind further on than the line before. Machines in the belt and
        // machines on the feeder row share this index, so the kinds keep rotating across both.
        int machineIndex = line;
        for (int i = 0; i < length; i++)
        {
            int u = u0 + i;
            // A machine takes the last place of each group of MachineEvery, so a line starts with
            // belt when that number is above 1. The run's last block gets no machine, splitter or
            // merger.
            bool machineHere = i % ReferenceBaseValues.MachineEvery == ReferenceBaseValues.MachineEvery - 1 && i < length - 1
                && _tally.machines < ReferenceBaseValues.Machines;
            int sorterPlace = i % ReferenceBaseValues.SorterEvery;
            // The first matching case claims the place, so a machine goes before a splitter, a
            // splitter before a merger, and plain belt fills the rest. If placing fails, the place
            // stays empty and no counter moves.
            if (machineHere)
                PlaceMachine(NextMachine(ref machineIndex), u, v + 1, North);
            else if (sorterPlace == ReferenceBaseValues.SplitterAt && i < length - 1 && _tally.splitters < ReferenceBaseValues.Splitters)
                _tally.splitters += Place(ItemID.SpliterTier1, u, v + 1, North) != null ? 1 : 0;
            else if (sorterPlace == ReferenceBaseValues.MergerAt && i < length - 1 && _tally.mergers < ReferenceBaseValues.Mergers)
                _tally.mergers += Place(ItemID.MergerTier1, u, v + 1, North) != null ? 1 : 0;
            else if (_tally.belts < ReferenceBaseValues.Belts)
                PlaceBelt(u, v + 1, North);
            // When no hub is wanted or it can't be placed, the block goes on to take an ordinary
            // feeder.
            if (i % ReferenceBaseValues.HubEvery == 0 && PlaceHub(u, v))
                continue;
            // Feeders face direction 3, towards v + 1, so they point at the belt beside them.
            if (kind == LaneKind.Production && _tally.extractors < ReferenceBaseValues.Extractors)
                PlaceExtractor(extractor, works, u, v);
            else if (kind == LaneKind.Waiting && _tally.machines < ReferenceBaseValues.Machines)
                PlaceMachine(NextMachine(ref machineIndex), u, v, East);
        }
    }

    private static ItemID NextMachine(ref int index) =>
        ReferenceBaseValues.MachineKinds[index++ % ReferenceBaseValues.MachineKinds.Length];

    /// <summary>A loop two blocks wide: north-east on the far row, round, south-west back on the near one.</summary>
    private void BuildLoop(int u0, int length, int v)
    {
        // Both ends need their own corner pieces, so a loop has at least 2 blocks of length and 4
        // belts. A loop that would pass the belt target is left out whole rather than built open.
        if (length < 2 || _tally.belts + 2 * length > ReferenceBaseValues.Belts)
            return;
        int u1 = u0 + length - 1;
        for (int u = u0; u <= u1; u++)
        {
            // Read as heading in and heading out, the four corners close the ring: up the far row,
            // across by 1, down the near row, across by 3. With u0 = 5 and length 3, blocks 5 and
            // 7 are corners and 6 is straight, 6 belts in all.
            int far = u == u1 ? BeltVariants.TurnPiece(North, 1) : u == u0 ? BeltVariants.TurnPiece(East, North) : North;
            int near = u == u1 ? BeltVariants.TurnPiece(1, South) : u == u0 ? BeltVariants.TurnPiece(South, East) : South;
            LoopBelt(PlaceBelt(u, v + 1, far));
            LoopBelt(PlaceBelt(u, v, near));
        }
        _tally.loops++;
    }

    private void LoopBelt(BuildigInfoCtrl? belt)
    {
        ConveyorCtrl? conveyor = belt == null ? null : belt.GetBehaviour<ConveyorCtrl>();
        if (conveyor != null)
            _loopBelts.Add(conveyor);
    }

    private BuildigInfoCtrl? PlaceBelt(int u, int v, int variant)
    {
        BuildigInfoCtrl? made = Place(ItemID.ConveyorBeltTier1, u, v, variant);
        if (made != null)
            _tally.belts++;
        return made;
    }

    private void PlaceMachine(ItemID kind, int u, int v, int facing)
    {
        BuildigInfoCtrl? made = Place(kind, u, v, facing);
        if (made == null)
            return;
        // Counted only after the placement succeeded, so a refused machine is tried again at a
        // later place.
        _tally.machines++;
        if (kind == ItemID.ForgeTier1)
            Fill(made, ReferenceBaseValues.ForgeFuel);
        Consumer(made);
    }

    private void PlaceExtractor(ItemID kind, ObjectID works, int u, int v)
    {
        BlockCtrl? block = _lattice.BlockAt(u, v);
        if (block == null)
            return;
        // The object has to exist before the extractor is placed on its block, because ClearGround
        // has stripped the area. It stays there even if the extractor is then refused.
        _chunk.CreateUpperObjectCustomResources(works, block.transform.position, block, ReferenceBaseValues.ObjectStock);
        UpperObjectCtrl? upper = block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        // Plants for the harvester are put straight into their ripe stage.
        if (upper != null && kind == ItemID.VegetableAndFruitHarvester_T1)
            upper.SetSpriteByObjectID(UpperObjectCtrl.RipeStage);
        SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
        BuildigInfoCtrl? made = _hand.Place(kind, block, East);
        if (made == null)
            return;
        _tally.extractors++;
        Consumer(made);
    }

    /// <summary>Generators and pillars take turns, generators first, while either is still wanted.</summary>
    private bool PlaceHub(int u, int v)
    {
        // Counts of 0 and 0 give a generator, 1 and 0 a pillar, 1 and 1 a generator again. A
        // failed placement changes neither count, so the same kind is tried at the next hub.
        bool generator = _tally.generators <= _tally.pillars && _tally.generators < ReferenceBaseValues.Generators;
        bool pillar = !generator && _tally.pillars < ReferenceBaseValues.Pillars;
        if (!generator && !pillar)
            return false;
        BuildigInfoCtrl? made = Place(generator ? ItemID.BioGeneratorTier1 : ItemID.ElectricStolbTier1, u, v, 0);
        ElectricItemCtrl? node = made == null ? null : made.GetBehaviour<ElectricItemCtrl>();
        if (node == null)
            return false;
        if (generator)
        {
            _tally.generators++;
            _generators.Add(node);
            Fill(made!, ReferenceBaseValues.GeneratorFuel);
        }
        else
        {
            _tally.pillars++;
            _pillars.Add(node);
        }
        return true;
    }

    private void Consumer(BuildigInfoCtrl building)
    {
        // Buildings without an electric part are passed over, so the wiring sees only things it
        // can connect.
        ElectricItemCtrl? node = building.GetBehaviour<ElectricItemCtrl>();
        if (node != null)
            _consumers.Add(node);
    }

    private BuildigInfoCtrl? Place(ItemID kind, int u, int v, int variant)
    {
        BlockCtrl? block = _lattice.BlockAt(u, v);
        return block == null ? null : _hand.Place(kind, block, variant);
    }

    private static void Fill(BuildigInfoCtrl building, int fuel)
    {
        // The amount is passed by ref from this method's own parameter, so whatever the container
        // writes back does not reach the caller.
        if (building.myItemsContainer != null)
            building.myItemsContainer.TryToAddItemByItemID(ReferenceBaseValues.Fuel, ref fuel, false, FeedItemFromType.NOONE);
    }

    /// <summary>Spread along the bands below and above the buildable area, on both sides of the middle.</summary>
    private void PlaceEnemySpawners()
    {
        var template = _chunk.enemySpawnerTemplate;
        if (template == null)
            return;
        for (int i = 0; i < ReferenceBaseValues.EnemySpawners; i++)
        {
            // The same index gives a turret and its spawner the same column; only the inset
            // differs.
            BlockCtrl? block = BandBlock(i, 0);
            if (block == null || block.buildingOnMe != null)
                continue;
            EnemySpawnerPlacement.PlaceOn(_chunk, block, template);
            _tally.enemySpawners++;
        }
    }

    /// <summary>One turret inward of each spawner's place, loaded with ammunition the hand brings along.</summary>
    private void PlaceTurrets()
    {
        for (int i = 0; i < ReferenceBaseValues.Turrets; i++)
        {
            BlockCtrl? block = BandBlock(i, ReferenceBaseValues.TurretInset);
            // The inset moves the place from the band towards the buildable area, so it is checked
            // against that area as well.
            if (block == null || block.buildingOnMe != null || !IsInArea(block))
                continue;
            _hand.Bring(ReferenceBaseValues.TurretAmmo, GhostPlacement.TurretStartingAmmo);
            if (_hand.Place(ItemID.Turel_T1, block, 0) != null)
                _tally.turrets++;
        }
    }

    /// <summary>
    /// The block of place <paramref name="index"/> of the spawner bands (the first half below, the rest above, spread
    /// across), <paramref name="inward"/> rows towards the middle.
    /// </summary>
    private BlockCtrl? BandBlock(int index, int inward)
    {
        // Rounds up, so an odd count puts the extra spawner below: 7 gives 4 below and 3 above.
        int perBand = (ReferenceBaseValues.EnemySpawners + 1) / 2;
        int place = index % perBand;
        bool below = index < perBand;
        // Multiplies before dividing to spread the rounding. With 32 columns, a margin of 4 and 4
        // places, x is 4, 12, 20 and 28. Math.Max avoids dividing by zero when a band has a single
        // place, and the later Math.Min keeps x inside the array if the margin is 0.
        int x = ReferenceBaseValues.SpawnerBandColumn
            + place * (_lattice.columns - 2 * ReferenceBaseValues.SpawnerBandColumn) / Math.Max(1, perBand - 1);
        int y = below ? ReferenceBaseValues.SpawnerBandRow + inward : _lattice.rows - 1 - ReferenceBaseValues.SpawnerBandRow - inward;
        var blockGO = _chunk.blocks[Math.Min(x, _lattice.columns - 1), ChunkCtrl.BlockLayer, y];
        return blockGO == null ? null : blockGO.GetBehaviour<BlockCtrl>();
    }

    private bool IsFree(int u, int v, int width)
    {
        for (int k = 0; k < width; k++)
        {
            // Missing blocks count as taken, so runs also end at the chunk's edge.
            BlockCtrl? block = _lattice.BlockAt(u, v + k);
            if (block == null || block.buildingOnMe != null || !IsInArea(block))
                return false;
        }
        return true;
    }

    /// <summary>Where buildings may stand: around the starting base's plaza, off its ore deposit.</summary>
    private bool IsInArea(BlockCtrl block)
    {
        Vec2 at = block.transform.position;
        // Within the starting area a block that still carries an object is refused, because
        // ClearGround leaves those objects in place. Elsewhere an object does not matter.
        return WorldGeometry.IsInsideBuildableArea(_chunk.transform.position, _chunk.chunkSizeInBlocks, at)
            && Vec2.Distance(at, GeneratorCtrl.centerOfWorld) > ReferenceBaseValues.PlazaRadius
            && (block.objectOnMe == null || !IsInStartingArea(block));
    }

    private static bool IsInStartingArea(BlockCtrl block) =>
        Vec2.Distance(block.transform.position, GeneratorCtrl.centerOfWorld) <= Constants.STARTING_AREA_RADIUS;

    private bool IsSpawnerBand(BlockCtrl block)
    {
        // The band is one row at each end of the chunk, the same rows BandBlock picks with no
        // inset, so spawners find cleared ground.
        int y = block.myIndex.y;
        return y == ReferenceBaseValues.SpawnerBandRow || y == _lattice.rows - 1 - ReferenceBaseValues.SpawnerBandRow;
    }
}
