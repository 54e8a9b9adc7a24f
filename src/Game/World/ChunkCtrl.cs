using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World.Terrain;
using Botworks.Platform.Curves;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>
/// One chunk of ground blocks. It fills itself from the seed, takes over the registered blocks that lie in
/// it, keeps the path grid over it true to its blocks, adds enemy spawners over time, answers which block is
/// under a world position, and hands the registered blocks back when it goes.
/// </summary>
public sealed class ChunkCtrl : Behaviour
{
    public const int BlockLayer = 0;
    public const int ObjectLayer = 1;
    public const int BuildingLayer = 2;

    private static readonly SceneObject?[,,] NoBlocks = new SceneObject?[0, 3, 0];

    /// <summary>The one chunk that exists, or none.</summary>
    public static ChunkCtrl? thisCtrl;

    /// <summary>
    /// For the run report, one entry per chunk of this process in order: the busiest frame of its build (the whole
    /// build when it was built at once), all the work of the build, what it allocated in kilobytes, and how many
    /// collections ran in it.
    /// </summary>
    public static readonly List<double> generationMilliseconds = new();
    public static readonly List<double> generationWorkMilliseconds = new();
    public static readonly List<double> generationKilobytes = new();
    public static readonly List<int> generationCollections = new();

    public static int chunksGenerated => generationMilliseconds.Count;

    static ChunkCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Columns × rows; the template replaces this class default.</summary>
    public Vec2i chunkSizeInBlocks = new(5, 10);

    /// <summary>[x, layer, y]: the block, the upper object on it, the building on it.</summary>
    public SceneObject?[,,] blocks = NoBlocks;

    /// <summary>Radius around each ore anchor within which every block carries that anchor's ore.</summary>
    public float sizeOfFirstOres = 2f;

    /// <summary>How many enemy spawners a chunk may hold, over 0..1 of the distance across the world.</summary>
    public AnimationCurve enemySpawnersAgressionCurve = AnimationCurve.Constant(0f);

    /// <summary>The building the chunk puts on grass now and then; a chunk without one adds no spawners.</summary>
    public ObjectTemplate? enemySpawnerTemplate;

    /// <summary>Where the spawners' blocks are drawn from.</summary>
    public RandomSource random = RandomSource.Shared;

    /// <summary>From the chunk's first block to the chunk position (3 columns, 6 rows).</summary>
    public Vec2 blocksOffset = new(3f * WorldGeometry.ColumnStep, 6f * WorldGeometry.RowStep);

    /// <summary>The block being generated.</summary>
    public Vec2i tempIndex;

    /// <summary>Every block of this chunk by its position in hundredths.</summary>
    public Dictionary<Vec2i, WorldSaveItem> chunkDataDict { get; private set; } = new();

    /// <summary>The next chunk's terrain, worked out ahead during a chunk change; used when it fits the chunk built.</summary>
    public static ChunkTerrainPlan? plannedTerrain;

    // Shared by every chunk of the process; a chunk change hands its plain blocks to the next chunk.
    private static readonly BlockPool _blockPool = new();

    private ObjectTemplate _blockTemplate = null!;
    private ObjectTemplate _upperObjectTemplate = null!;

    // The build in progress.
    private BuildMeter? _meter;
    private TerrainRules? _rules;
    private ChunkTerrainPlan? _plan;
    private int _rowsBuilt;
    private readonly List<(SceneObject block, int x, int y, bool gray)> _registeredPlaces = new();
    private PathGridFill? _gridFill;

    protected override void OnCreated()
    {
        thisCtrl = this;
        ReportSections.Add(new WorldReportSection());
        ReportSections.Add(new WorldGenerationReportSection());
        ReportSections.Add(new EnemiesReportSection());
    }

    /// <summary>Builds the whole chunk at once: every block, what stands on it, the path grid over it.</summary>
    public bool GenerateChunk()
    {
        BeginGeneration();
        BuildRows(chunkSizeInBlocks.y);
        FinishGeneration();
        return true;
    }

    /// <summary>Whether a build was begun and not yet finished; such a chunk is nobody's current chunk.</summary>
    public bool isBeingBuilt => _meter != null;

    /// <summary>
    /// Starts a build that <see cref="BuildRows"/> goes on with, a few rows a frame if need be, and
    /// <see cref="FinishGeneration"/> ends; takes <see cref="plannedTerrain"/> when it was made for this chunk.
    /// </summary>
    public void BeginGeneration()
    {
        _meter = new BuildMeter();
        _meter.Start(scene.Time.frameCount);
        TakeTemplatesFromGenerator();
        TerrainSettings settings = CurrentTerrainSettings();
        _rules = new TerrainRules(settings);
        _plan = plannedTerrain;
        plannedTerrain = null;
        if (_plan != null && !_plan.IsFor(settings, transform.position, chunkSizeInBlocks, blocksOffset))
            _plan = null;
        int columns = chunkSizeInBlocks.x;
        int rows = chunkSizeInBlocks.y;
        blocks = ChunkTables.TakeBlocks(columns, rows);
        if (chunkDataDict.Count == 0)
        {
            chunkDataDict = ChunkTables.TakeMap(columns * rows);
            PathGridBlocks.Forget();
        }
        else
            chunkDataDict.EnsureCapacity(columns * rows);
        _rowsBuilt = 0;
        _gridFill = GeneratorCtrl.worldGrid == null ? null : new PathGridFill(this, GeneratorCtrl.worldGrid);
        _meter.Stop();
    }

    /// <summary>
    /// Lays up to <paramref name="rows"/> more rows of generated blocks, bottom up. Registered blocks, with the
    /// buildings that act and the spawners that produce once shown, wait for <see cref="FinishGeneration"/>.
    /// </summary>
    public void BuildRows(int rows)
    {
        if (_meter == null || _rules == null)
            throw new InvalidOperationException("A chunk's rows are built between BeginGeneration and FinishGeneration.");
        _meter.Start(scene.Time.frameCount);
        int end = Math.Min(chunkSizeInBlocks.y, _rowsBuilt + rows);
        Vec2 chunkPosition = transform.position;
        for (int y = _rowsBuilt; y < end; y++)
        {
            for (int x = 0; x < chunkSizeInBlocks.x; x++)
            {
                Vec2 position = WorldGeometry.BlockPosition(chunkPosition, blocksOffset, x, y);
                tempIndex = new Vec2i(x, y);
                bool gray = WorldGeometry.IsGrayBlock(chunkSizeInBlocks, x, y);
                WorldSaveItem? registered = SaveLoadManager.BlockExists(position);
                if (registered != null)
                    _registeredPlaces.Add((registered.blockGO, x, y, gray));
                else
                    GenerateBlock(_plan != null && _plan.TryGet(x, y, out BlockTerrain planned) ? planned : _rules.At(position), position, x, y, gray);
            }
        }
        _rowsBuilt = end;
        if (_gridFill != null && end > 0)
            _gridFill.FillUpTo(PathGridFill.LatticeRowOf(WorldGeometry.BlockPosition(chunkPosition, blocksOffset, 0, end - 1).y));
        _meter.Stop();
    }

    /// <summary>
    /// Lays the rows still missing, takes over the registered blocks, fills the path grid and writes the build's cost
    /// down for the run report.
    /// </summary>
    public void FinishGeneration()
    {
        BuildRows(chunkSizeInBlocks.y - _rowsBuilt);
        BuildMeter meter = _meter!;
        meter.Start(scene.Time.frameCount);
        for (int i = 0; i < _registeredPlaces.Count; i++)
        {
            (SceneObject blockGO, int x, int y, bool gray) = _registeredPlaces[i];
            TakeOverRegisteredBlock(blockGO, x, y, gray);
        }
        if (_plan != null)
            _plan.Release();
        _plan = null;
        _rules = null;
        FillPathGrid();
        _registeredPlaces.Clear();
        EnemyCtrl.CheckAndSetEnemiesActivityStatus(this);
        BattleUnitCtrl.CheckAndSetUnitsActivityStatus(this);
        HealerUnitCtrl.CheckAndSetUnitsActivityStatus(this);
        TurelCtrl.CheckAndSetTurelsActivityStatus(this);
        SaveLoadManager.isGameFullyLoaded = true;
        meter.Stop();
        _meter = null;
        generationMilliseconds.Add(meter.worstFrameMilliseconds);
        generationWorkMilliseconds.Add(meter.totalMilliseconds);
        generationKilobytes.Add(meter.kilobytes);
        generationCollections.Add(meter.collections);
    }

    /// <summary>
    /// The path grid's rows were filled as their blocks were laid; the rows of the registered blocks, taken over
    /// last, are filled again. A grid that is no longer the world's (a test may lay another) is filled whole.
    /// </summary>
    private void FillPathGrid()
    {
        PathGridFill? fill = _gridFill;
        _gridFill = null;
        if (fill == null || !fill.IsFor(GeneratorCtrl.worldGrid))
        {
            RecalculatePathfindingGrid();
            return;
        }
        fill.FillRest();
        for (int i = 0; i < _registeredPlaces.Count; i++)
        {
            int row = PathGridFill.LatticeRowOf(_registeredPlaces[i].block.transform.position.y);
            if (!AlreadyRefilled(i, row))
                fill.Refill(row);
        }
    }

    private bool AlreadyRefilled(int place, int row)
    {
        for (int i = 0; i < place; i++)
        {
            if (PathGridFill.LatticeRowOf(_registeredPlaces[i].block.transform.position.y) == row)
                return true;
        }
        return false;
    }

    /// <summary>A plan of the terrain of the chunk at <paramref name="chunkPosition"/>, with this chunk's settings, to be filled before it is built.</summary>
    public ChunkTerrainPlan PlanTerrainAt(Vec2 chunkPosition) =>
        new(CurrentTerrainSettings(), chunkPosition, chunkSizeInBlocks, blocksOffset);

    /// <summary>Copies every block's walkability into the world's path grid.</summary>
    public void RecalculatePathfindingGrid()
    {
        if (GeneratorCtrl.worldGrid != null)
            PathGridRefresh.Full(this, GeneratorCtrl.worldGrid);
    }

    /// <summary>
    /// Copies the walkability of the blocks around a world point into the path grid. Whoever changes whether a
    /// block can be walked over (placing, dismantling or destroying a building, dropping a bag) calls this after.
    /// </summary>
    public void RecalculatePathfindingGridInArea(Vec2 wPos)
    {
        if (GeneratorCtrl.worldGrid != null)
            PathGridRefresh.Area(this, GeneratorCtrl.worldGrid, wPos);
    }

    /// <summary>
    /// The dimension's spawner timer: a new spawner every interval, or as soon as one fits while the dimension has
    /// none; it waits until the chunk is built.
    /// </summary>
    protected override void OnFrame()
    {
        if (isBeingBuilt)
            return;
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (generator == null || !generator.createWholeWorld)
            EnemySpawnerPlacement.Tick(this, scene.Time.deltaTime);
    }

    /// <summary>
    /// Tries one random block of the inner area; on grass that fits, the grass gives way to a spawner of the
    /// current dimension, registered in <paramref name="spwnrsData"/> (made when it was none).
    /// </summary>
    public bool SpawnEnemySpawner([NotNullWhen(true)] ref SpawnersData? spwnrsData) => EnemySpawnerPlacement.TryPlace(this, ref spwnrsData);

    /// <summary>Creates an upper object on a block, or none where the block lies outside the world; <paramref name="forceCreate"/> changes nothing.</summary>
    public SceneObject? AddUpperObject(Vec2 blockPos, int x, int y, BlockCtrl block, bool forceCreate)
    {
        if (!WorldGeometry.IsInsideWorld(blockPos, chunkSizeInBlocks))
            return null;
        SceneObject upper = scene.Instantiate(_upperObjectTemplate, blockPos, gameObject);
        blocks[x, ObjectLayer, y] = upper;
        block.objectOnMe = upper;
        upper.GetBehaviour<UpperObjectCtrl>()!.blockUnderME = block.gameObject;
        return upper;
    }

    /// <summary>An object with a given tool stock and none of the generated stocks, as the starting base places them.</summary>
    public void CreateUpperObjectCustomResources(ObjectID id, Vec2 pos, BlockCtrl block, int resourcesCount)
    {
        SceneObject? upper = AddUpperObject(pos, block.myIndex.x, block.myIndex.y, block, false);
        if (upper == null)
            return;
        UpperObjectCtrl ctrl = upper.GetBehaviour<UpperObjectCtrl>()!;
        ctrl.myObjectID = id;
        ctrl.SetSpriteByObjectID(0);
        ctrl.resourcesCount = resourcesCount;
        ctrl.maxResourcesCount = resourcesCount;
    }

    public WorldSaveItem AddBlockIfNotExists(SceneObject block)
    {
        BlockCtrl? ctrl = block.GetBehaviour<BlockCtrl>();
        return ctrl == null ? AddBlockIfNotExists(block, new WorldSaveItem(block)) : AddBlockIfNotExists(ctrl);
    }

    private WorldSaveItem AddBlockIfNotExists(BlockCtrl block) => AddBlockIfNotExists(block.gameObject, block.mapItem);

    private WorldSaveItem AddBlockIfNotExists(SceneObject block, WorldSaveItem item)
    {
        // PERF: one lookup per block; generation adds every block of the chunk.
        ref WorldSaveItem? entry = ref CollectionsMarshal.GetValueRefOrAddDefault(chunkDataDict, KeyOf(block.transform.position), out bool existed);
        if (!existed)
            PathGridBlocks.Forget();
        return entry ??= item;
    }

    public WorldSaveItem? BlockExists(SceneObject block) => BlockExists(block.transform.position);

    public WorldSaveItem? BlockExists(Vec2 pos) => chunkDataDict.TryGetValue(KeyOf(pos), out WorldSaveItem? item) ? item : null;

    /// <summary>The block under a world position: the even-row lattice first, then the odd rows shifted half a column.</summary>
    public WorldSaveItem? GetWorldSaveItemFromChunkByMouseWorldPos(Vec2 worldPos)
    {
        LatticeKeysAt(worldPos, out Vec2i even, out Vec2i odd);
        return BlockByKeys(even, odd);
    }

    /// <summary>The keys of the two blocks that may lie under a world position: on the even-row lattice, on the odd rows.</summary>
    public static void LatticeKeysAt(Vec2 worldPos, out Vec2i even, out Vec2i odd)
    {
        int column = Numbers.RoundToInt(worldPos.x / WorldGeometry.ColumnStep);
        int row = Numbers.RoundToInt(worldPos.y / WorldGeometry.RowStep);
        float y = row * WorldGeometry.RowStep;
        even = KeyOf(new Vec2(column * WorldGeometry.ColumnStep, y));
        odd = KeyOf(new Vec2(WorldGeometry.OddRowShift + MathF.Floor(worldPos.x / WorldGeometry.ColumnStep) * WorldGeometry.ColumnStep, y));
    }

    /// <summary>The block with key <paramref name="even"/>, else the one with key <paramref name="odd"/>, else none.</summary>
    public WorldSaveItem? BlockByKeys(Vec2i even, Vec2i odd)
    {
        if (chunkDataDict.TryGetValue(even, out WorldSaveItem? item) || chunkDataDict.TryGetValue(odd, out item))
            return item;
        return null;
    }

    /// <summary>
    /// Registered blocks, with what stands on them, stay in the scene hidden; everything else goes (plain blocks to
    /// the pool). The chunk's tables go to the next chunk, so this one is left with none.
    /// </summary>
    public void OnCustomDestroy()
    {
        int columns = blocks.GetLength(0);
        int rows = blocks.GetLength(2);
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                SceneObject? blockGO = blocks[x, BlockLayer, y];
                if (blockGO == null)
                    continue;
                if (SaveLoadManager.BlockExists(blockGO) != null)
                    HideRegisteredBlock(blockGO);
                else
                    ReleaseBlock(x, y, blockGO);
            }
        }
        ChunkTables.ReturnBlocks(blocks);
        blocks = NoBlocks;
        ChunkTables.ReturnMap(chunkDataDict);
        chunkDataDict = new Dictionary<Vec2i, WorldSaveItem>();
        PathGridBlocks.Forget();
    }

    /// <summary>Octave noise about −0.5..0.5, not clamped.</summary>
    public static float GetNoiseAt(Vec2 pos, float frequency, float heightMultiplier, int octaves, float persistance,
        float lacunarity, int seedPlus, float amplitude) =>
        OctaveSum(pos, frequency, octaves, persistance, lacunarity, seedPlus, amplitude) * heightMultiplier - 0.5f;

    /// <summary>Octave noise clamped to 0..1.</summary>
    public static float GetNoise0_1(Vec2 pos, float frequency, float heightMultiplier, int octaves, float persistance,
        float lacunarity, int seedPlus, float amplitude) =>
        Numbers.Clamp01(OctaveSum(pos, frequency, octaves, persistance, lacunarity, seedPlus, amplitude) * heightMultiplier);

    private static float OctaveSum(Vec2 pos, float frequency, int octaves, float persistance, float lacunarity,
        int seedPlus, float amplitude)
    {
        float offset = seedPlus;
        float sum = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += amplitude * PerlinNoise.Sample((pos.x + offset) * frequency, (pos.y + offset) * frequency);
            frequency *= lacunarity;
            amplitude *= persistance;
        }
        return sum;
    }

    private void TakeTemplatesFromGenerator()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (generator == null || generator.blockTemplate == null || generator.upperObjectTemplate == null)
            throw new InvalidOperationException("Chunk generation needs the generator's block and upper-object templates.");
        _blockTemplate = generator.blockTemplate;
        _upperObjectTemplate = generator.upperObjectTemplate;
    }

    private TerrainSettings CurrentTerrainSettings()
    {
        Vec3[] permanent = GeneratorCtrl.biomPositionsPermanent;
        float biomEdgeRadius = Vec2.Distance(permanent[0], permanent[1]) / 2.2f;
        int[] tableLengths = GeneralCtrl.thisCtrl == null
            ? new int[(int)ObjectID.lenght]
            : UpperObjectSprites.TableLengths(GeneralCtrl.thisCtrl);
        return new TerrainSettings(GeneratorCtrl.globalSeed, GeneratorCtrl.biomsPositions, GeneratorCtrl.oresPositions,
            GeneratorCtrl.centerOfWorld, biomEdgeRadius, sizeOfFirstOres, tableLengths);
    }

    private void GenerateBlock(in BlockTerrain terrain, Vec2 position, int x, int y, bool gray)
    {
        // Blocks stay at the scene's root, so that leaving the chunk never has to detach them.
        BlockCtrl block = _blockPool.Take(scene, _blockTemplate, position);
        SceneObject blockGO = block.gameObject;
        blocks[x, BlockLayer, y] = blockGO;
        if (gray)
            block.SetGray(true);
        block.myGlobalBiom = terrain.myGlobalBiom;
        block.myBiom = terrain.myBiom;
        bool placed = terrain.hasObject && PlaceObject(position, x, y, block, terrain);
        block.isWalkable = terrain.IsWalkable(placed);
        block.myIndex = new Vec2i(x, y);
        AddBlockIfNotExists(block);
    }

    private bool PlaceObject(Vec2 position, int x, int y, BlockCtrl block, in BlockTerrain terrain)
    {
        SceneObject? upper = AddUpperObject(position, x, y, block, false);
        if (upper == null)
            return false;
        UpperObjectCtrl ctrl = upper.GetBehaviour<UpperObjectCtrl>()!;
        ctrl.myObjectID = terrain.objectID;
        ctrl.SetSpriteByObjectID(terrain.variant);
        ctrl.CustomStartGenerator();
        if (terrain.mustBeAnimated && ctrl.veget != null)
            ctrl.veget.mustBeAnimated = true;
        return true;
    }

    private void TakeOverRegisteredBlock(SceneObject blockGO, int x, int y, bool gray)
    {
        BlockCtrl block = blockGO.GetBehaviour<BlockCtrl>()!;
        block.sprRend.enabled = true;
        block.myIndex = new Vec2i(x, y);
        blocks[x, BlockLayer, y] = blockGO;
        AddBlockIfNotExists(block);
        block.SetGray(gray);

        bool walkable = true;
        SceneObject? upper = block.objectOnMe;
        if (upper != null)
        {
            blocks[x, ObjectLayer, y] = upper;
            upper.transform.SetParent(transform);
            UpperObjectCtrl ctrl = upper.GetBehaviour<UpperObjectCtrl>()!;
            ctrl.SetObjectRendering(true);
            walkable = ctrl.myGlobalType is GlobalObjectType.Grass or GlobalObjectType.Ore or GlobalObjectType.Crops;
        }
        BuildigInfoCtrl? building = block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
        if (building != null)
        {
            blocks[x, BuildingLayer, y] = building.gameObject;
            building.SetObjectRendering(true);
            SetSpawnerProducing(building.gameObject, true);
            // A belt over water is walked over like any belt.
            block.isWalkable = PlacementRules.LeavesBlockWalkable(building.createdFromItemID);
            return;
        }
        // A lily pad floats on the lake as it did when the block was generated: nobody walks there.
        block.isWalkable = walkable && block.myBiom != BiomID.waterBlock;
    }

    private static void HideRegisteredBlock(SceneObject blockGO)
    {
        BlockCtrl block = blockGO.GetBehaviour<BlockCtrl>()!;
        block.sprRend.enabled = false;
        SceneObject? upper = block.objectOnMe;
        if (upper != null)
        {
            upper.transform.SetParent(null);
            upper.GetBehaviour<UpperObjectCtrl>()!.SetObjectRendering(false);
        }
        BuildigInfoCtrl? building = block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
        if (building != null)
        {
            building.transform.SetParent(null);
            building.SetObjectRendering(false);
            SetSpawnerProducing(building.gameObject, false);
        }
    }

    private static void SetSpawnerProducing(SceneObject building, bool producing)
    {
        EnemySpawnerCtrl? spawner = building.GetBehaviour<EnemySpawnerCtrl>();
        if (spawner != null)
            spawner.isCanProduceEnemies = producing;
    }

    private void ReleaseBlock(int x, int y, SceneObject blockGO)
    {
        BlockCtrl block = blockGO.GetBehaviour<BlockCtrl>()!;
        DestroyUnlessChild(block.objectOnMe);
        DestroyUnlessChild(block.buildingOnMe);
        DestroyUnlessChild(blocks[x, ObjectLayer, y]);
        DestroyUnlessChild(blocks[x, BuildingLayer, y]);
        _blockPool.Return(block);
    }

    /// <summary>
    /// PERF: the chunk's own children go with it, from the last one; destroyed one by one in block order, each
    /// would be searched for and cut from the front of a list of some 1,800, which made the teardown quadratic.
    /// </summary>
    private void DestroyUnlessChild(SceneObject? thing)
    {
        if (thing != null && thing.transform.parent != transform)
            scene.Destroy(thing);
    }

    private static Vec2i KeyOf(Vec2 position) =>
        new(Numbers.RoundToInt(position.x * 100f), Numbers.RoundToInt(position.y * 100f));

    private static void ResetStatics()
    {
        thisCtrl = null;
        plannedTerrain = null;
        _blockPool.Clear();
        generationMilliseconds.Clear();
        generationWorkMilliseconds.Clear();
        generationKilobytes.Clear();
        generationCollections.Clear();
    }
}
