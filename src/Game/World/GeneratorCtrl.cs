using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.Power;
using Botworks.Game.World.Terrain;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.World;

/// <summary>
/// The main menu and the start of play, the world layout shared by the whole game, and the streaming
/// task that swaps the one existing chunk when the player walks over the edge of its usable area.
/// </summary>
public sealed class GeneratorCtrl : Behaviour
{
    public const int worldSize = WorldGeometry.WorldSize;

    /// <summary>Game seconds between the old chunk's removal and the new chunk's build.</summary>
    public const float ChunkChangePause = 0.5f;

    /// <summary>Rows of the next chunk's terrain worked out per frame of that pause: all 104 in 13 frames.</summary>
    public const int PlannedRowsPerFrame = 8;

    /// <summary>Rows of the next chunk's blocks laid per frame of that pause, one frame behind the terrain: 104 in 26 frames.</summary>
    public const int BuiltRowsPerFrame = 4;

    public static GeneratorCtrl? thisCtrl;
    public static ChunkCtrl? currentChunk;
    public static Vec3 centerOfWorld;
    public static readonly Vec3[] biomPositionsPermanent = new Vec3[WorldAnchors.Count];
    public static readonly Vec3[] oresPermanentPositions = new Vec3[WorldAnchors.Count];
    public static readonly Vec3[] biomsPositions = new Vec3[WorldAnchors.Count];
    public static readonly Vec3[] oresPositions = new Vec3[WorldAnchors.Count];
    public static int globalSeed;
    public static BiomID firstBiomID = BiomID.lenght;
    public static Vec2 dimension;
    public static bool[,]? worldGridWalkOrNot;

    /// <summary>
    /// The path grid over the current chunk; built unwalkable with prices 0, then filled from the blocks. The same
    /// grid is reset for each next chunk of its size, so a node means nothing across a chunk change; paths hold
    /// world positions, and whoever walks plans again on the new chunk.
    /// </summary>
    public static Grid? worldGrid;

    /// <summary>Path-grid markers: walkable nodes green, the others red.</summary>
    public static readonly Rgba WalkableMarkerColor = new(0f, 1f, 0f, 0.2f);
    public static readonly Rgba BlockedMarkerColor = new(1f, 0f, 0f, 0.2f);

    // World (editor values).
    public Vec2i chunkSizeInBlocks = new(5, 10);
    public ObjectTemplate chunkTemplate = null!;
    public ObjectTemplate? blockTemplate;
    public ObjectTemplate? upperObjectTemplate;
    public ObjectTemplate? pathfindingDebugTemplate;

    /// <summary>Draws a marker on every path-grid node at each chunk build and on Y.</summary>
    public bool debugPathfinding;
    public bool createWholeWorld;

    // Menu (editor values).
    public SceneObject? mainMenu;
    public SceneObject? title;
    public SceneObject? menuBtns;
    public SceneObject? langSelector;
    public SceneObject? newGameAskingPanel;
    public UiButton? continueBtn;
    public AudioSource? audSrcClick;

    /// <summary>A line under the menu's buttons that says why New game could not start.</summary>
    public UiText? menuNote;

    /// <summary>Where the seed and the quarter-turn of a new world come from.</summary>
    public RandomSource random = RandomSource.Shared;

    /// <summary>A seed and a quarter-turn fixed from the command line instead of drawn.</summary>
    public int? forcedSeed;
    public int? forcedQuarterTurn;

    private readonly List<SceneObject> _pathfindingMarkers = new();

    // Kept for the next chunk: worldGridWalkOrNot is dropped at each chunk change.
    private static bool[,]? _unwalkableTable;

    static GeneratorCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Wc of the chunk template.</summary>
    public float usableWidth => WorldGeometry.UsableWidth(chunkSizeInBlocks);

    /// <summary>Hc of the chunk template.</summary>
    public float usableHeight => WorldGeometry.UsableHeight(chunkSizeInBlocks);

    protected override void OnCreated()
    {
        SetShown(mainMenu, true);
        SetShown(langSelector, true);
        SetShown(menuBtns, true);
        SetShown(title, true);
        thisCtrl = this;

        float wc = usableWidth, hc = usableHeight;
        centerOfWorld = new Vec3(wc * 0.5f, hc * 0.5f, 0f);
        WorldAnchors.FillCorners(biomPositionsPermanent, wc, hc, worldSize, WorldAnchors.BiomeDivisor);
        WorldAnchors.FillCorners(oresPermanentPositions, wc, hc, worldSize, WorldAnchors.OreDivisor);

        if (continueBtn != null)
            continueBtn.interactable = SaveLoadManager.IsSavesExists();
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyUp(Key.H))
            ToggleInterfaceCanvas();
        if (Input.GetKeyUp(Key.Escape))
            QuitHooks.Quit();
        if (Input.GetKeyUp(Key.Y) && debugPathfinding)
            RecreatePathfindingDebug();
    }

    /// <summary>Replaces the markers with one per node of the current path grid, coloured by walkability.</summary>
    public void RecreatePathfindingDebug()
    {
        if (!debugPathfinding)
            return;
        DestroyPathfindingMarkers();
        AddPathfindingMarkers();
    }

    private void AddPathfindingMarkers()
    {
        Grid? grid = worldGrid;
        if (grid == null || pathfindingDebugTemplate == null)
            return;
        for (int x = 0; x < grid.gridSizeX; x++)
        {
            for (int y = 0; y < grid.gridSizeY; y++)
            {
                Node node = grid.nodes[x, y];
                SceneObject marker = Instantiate(pathfindingDebugTemplate, node.worldPos, gameObject);
                SpriteRenderer? renderer = marker.GetBehaviour<SpriteRenderer>();
                if (renderer != null)
                    renderer.color = node.walkable ? WalkableMarkerColor : BlockedMarkerColor;
                _pathfindingMarkers.Add(marker);
            }
        }
    }

    /// <summary>The main interface canvas is the one the inventory's quick slots are drawn on.</summary>
    private static void ToggleInterfaceCanvas()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || inventory.quickSlots.Length == 0 || inventory.quickSlots[0] == null)
            return;
        Canvas? canvas = inventory.quickSlots[0].GetBehaviourInParent<Canvas>();
        if (canvas != null)
            canvas.enabled = !canvas.enabled;
    }

    /// <summary>Asks first whenever a saved world is there, also one that could not be read and so left Continue off.</summary>
    public void OnNewGame()
    {
        if (!SaveLoadManager.IsSavesExists())
        {
            OnStartingNewGame();
            return;
        }
        SetShown(newGameAskingPanel, true);
        PlayClick();
    }

    public void OnCloseAsking()
    {
        SetShown(newGameAskingPanel, false);
        PlayClick();
    }

    public void OnStartingNewGame()
    {
        SetShown(newGameAskingPanel, false);
        if (!TryDeleteSaveFile())
            return;
        HideMenu();
        globalSeed = forcedSeed ?? random.Range(-1000000, 1000000);
        int turn = forcedQuarterTurn ?? random.Range(0, WorldAnchors.Count);
        WorldAnchors.Rotate(biomPositionsPermanent, turn, biomsPositions);
        WorldAnchors.Rotate(oresPermanentPositions, turn, oresPositions);
        StartGenerator(true);
    }

    /// <summary>
    /// A save that cannot be put aside (a folder in its place, a read-only data folder) keeps the menu up with the
    /// reason under its buttons, so that the player can still continue, choose again or quit.
    /// </summary>
    private bool TryDeleteSaveFile()
    {
        try
        {
            SaveLoadManager.DeleteSaveFile();
            return true;
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            string reason = "Cannot start a new game: " + PersistentData.PathOf(SaveLoadManager.WorldSaveFileName)
                + " cannot be deleted (" + FileProblems.Describe(e) + ").";
            Warnings.Once(reason);
            ShowMenuNote(reason);
            return false;
        }
    }

    /// <summary>
    /// Brings the saved world back and starts it. A world that cannot be read keeps the title screen up with the
    /// reason, and Continue off; the file stays as it is until a confirmed new game puts it aside.
    /// </summary>
    public void OnContinueGameFromSaves()
    {
        if (!SaveLoadManager.LoadWorld())
        {
            string? problem = SaveLoadManager.loadProblem;
            ShowMenuNote(problem == null
                ? "There is no saved world to continue."
                : "The saved world could not be read: " + problem + ". The file is kept in "
                    + PersistentData.PathOf(SaveLoadManager.WorldSaveFileName) + "; New game asks before it replaces it.");
            if (continueBtn != null)
                continueBtn.interactable = false;
            return;
        }
        HideMenu();
        StartGenerator(false);
    }

    public void OnBtnExit() => QuitHooks.Quit();

    public void StartGenerator(bool isNewGame)
    {
        GeneralCtrl.currentState = GameStateType.Game;
        if (createWholeWorld)
            SpawnChunksInDimensions_ALL_CHUNKS();
        else
            SpawnChunksInDimensions();
        StartTask(CustomUpdate());
        StartTask(CollectAfterStart());
        ReconnectWires();
        if (isNewGame)
            StartTask(CreatePlayerStartingBase());
        else
            TeleporterUICtrl.OverrideQuests();
    }

    /// <summary>
    /// One frame after the first chunk: the starting base, then the robot at its spawner a second later, the
    /// starting items, and the camera over the spawner.
    /// </summary>
    public IEnumerator<Wait> CreatePlayerStartingBase()
    {
        yield return Wait.EndOfFrame;
        ChunkCtrl? chunk = currentChunk;
        // Without the placement controller's templates there is nothing to build the base from.
        PlayerSpawnerCtrl? spawner = chunk != null && BuildingCtrl.thisCtrl != null ? StartingBase.Build(chunk, random) : null;
        Vec2 start = spawner != null ? spawner.transform.position : centerOfWorld;
        if (spawner != null)
            spawner.SpawnFirstPlayer(StartingBase.PlayerAppearsAfter);
        else
            PlayerSpawnerCtrl.SpawnPlayerNowInPos(start);
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory != null)
            StartingBase.GivePlayerItems(inventory);
        Camera2D? camera = scene.FindFirst<Camera2D>();
        if (camera != null)
            camera.transform.position = start;
    }

    /// <summary>Every wire end of the world joins the building it stands over; the networks follow a frame later.</summary>
    private void ReconnectWires()
    {
        var wireEnds = new List<ConnectorElectricItem>();
        scene.FindAll(wireEnds);
        for (int i = 0; i < wireEnds.Count; i++)
            wireEnds[i].CheckConnection(false);
        StartTask(CalcElectricGroupsAfterThisFrame());
    }

    private IEnumerator<Wait> CalcElectricGroupsAfterThisFrame()
    {
        yield return Wait.EndOfFrame;
        ElectricCtrl.calcElectricGroups(scene);
    }

    /// <summary>Builds and generates the chunk at <see cref="dimension"/>.</summary>
    public void SpawnChunksInDimensions() => SpawnChunkAt(dimension);

    /// <summary>Development mode: every chunk of the world at once; the last one built stays current.</summary>
    public void SpawnChunksInDimensions_ALL_CHUNKS()
    {
        float wc = usableWidth, hc = usableHeight;
        for (int i = -worldSize / 2; i < worldSize / 2; i++)
            for (int j = -worldSize / 2; j < worldSize / 2; j++)
                SpawnChunkAt(new Vec2(wc * i, hc * j));
    }

    /// <summary>
    /// Saves (the file written on a worker), then removes the current chunk behind the black image; its registered
    /// blocks stay in the scene.
    /// </summary>
    public void DestroyChunks()
    {
        SaveLoadManager.SaveWorldInBackground();
        LoadingFade.Restart();
        if (currentChunk != null)
        {
            currentChunk.OnCustomDestroy();
            Destroy(currentChunk.gameObject);
        }
        worldGridWalkOrNot = null;
        DestroyPathfindingMarkers();
    }

    /// <summary>
    /// The one way the game itself (not the player) puts a building on a block: variant
    /// <paramref name="variantIndex"/> of the kind's templates, registered on the block. No checks are made;
    /// the caller chooses a free block.
    /// </summary>
    public static BuildigInfoCtrl CreateBuildingAtHitByItemID(BlockCtrl bCtrl, ItemID buildingID, int variantIndex)
    {
        BuildingCtrl? placement = BuildingCtrl.thisCtrl;
        if (placement == null)
            throw new InvalidOperationException("Buildings are made from the placement controller's templates.");
        ObjectTemplate[] templates = placement.GetBuildingTemplatesByItemID(buildingID)
            ?? throw new ArgumentException($"{buildingID} has no building templates.", nameof(buildingID));
        SceneObject made = bCtrl.scene.Instantiate(templates[variantIndex], bCtrl.transform.position);
        BuildigInfoCtrl building = made.RequireBehaviour<BuildigInfoCtrl>();
        BuildingsOnBlocks.PutOnBlock(building, bCtrl);
        return building;
    }

    public bool isPointInsideWorldBounds(Vec3 point) => WorldGeometry.IsInsideWorld(point, chunkSizeInBlocks);

    public bool isPointInsideChunkBoundsNotGrayZone(ChunkCtrl chunk, Vec2 point) =>
        WorldGeometry.IsInsideUsableArea(chunk.transform.position, chunk.chunkSizeInBlocks, point);

    public bool isPointInsideChunkBoundsNotGrayZoneWithOffset(ChunkCtrl chunk, Vec2 point) =>
        WorldGeometry.IsInsideBuildableArea(chunk.transform.position, chunk.chunkSizeInBlocks, point);

    public bool isPointInsideChunkBoundsFullSize(ChunkCtrl chunk, Vec2 point) =>
        WorldGeometry.IsInsideFullChunk(chunk.transform.position, chunk.chunkSizeInBlocks, chunk.blocksOffset, point);

    private void SpawnChunkAt(Vec2 position)
    {
        SceneObject chunkObject = Instantiate(chunkTemplate, position, gameObject);
        ChunkCtrl chunk = chunkObject.RequireBehaviour<ChunkCtrl>();
        LayEmptyPathGrid();
        MakeCurrent(chunk);
        chunk.GenerateChunk();
        if (debugPathfinding)
            AddPathfindingMarkers();
    }

    /// <summary>A chunk at <paramref name="position"/> whose build is begun; it becomes current when it is finished.</summary>
    private ChunkCtrl BeginChunkAt(Vec2 position)
    {
        ChunkCtrl? current = ChunkCtrl.thisCtrl;
        SceneObject chunkObject = Instantiate(chunkTemplate, position, gameObject);
        ChunkCtrl chunk = chunkObject.RequireBehaviour<ChunkCtrl>();
        // A new chunk calls itself the current one; a half-built one is nobody's.
        ChunkCtrl.thisCtrl = current;
        // Nobody plans a walk without a current chunk, so the grid can be filled as the rows are laid.
        LayEmptyPathGrid();
        chunk.BeginGeneration();
        return chunk;
    }

    private void FinishChunk(ChunkCtrl chunk)
    {
        MakeCurrent(chunk);
        chunk.FinishGeneration();
        if (debugPathfinding)
            AddPathfindingMarkers();
    }

    /// <summary>The chunk that the edges, the path grid and everyone else go by.</summary>
    private static void MakeCurrent(ChunkCtrl chunk)
    {
        currentChunk = chunk;
        ChunkCtrl.thisCtrl = chunk;
    }

    /// <summary>An unwalkable path grid for the next chunk, which its build fills.</summary>
    private void LayEmptyPathGrid()
    {
        int gridWidth = 3 * chunkSizeInBlocks.x - 29;
        int gridHeight = chunkSizeInBlocks.y - 12;
        worldGridWalkOrNot = UnwalkableTable(gridWidth, gridHeight);
        worldGrid = EmptyPathGrid(gridWidth, gridHeight, worldGridWalkOrNot);
    }

    /// <summary>An all-false table of that size: the last one, cleared, when it fits.</summary>
    private static bool[,] UnwalkableTable(int width, int height)
    {
        bool[,]? table = _unwalkableTable;
        if (table == null || table.GetLength(0) != width || table.GetLength(1) != height)
            return _unwalkableTable = new bool[width, height];
        Array.Clear(table);
        return table;
    }

    /// <summary>The current path grid reset when it has that size (PERF: a chunk change then makes no nodes), else a new one.</summary>
    private static Grid EmptyPathGrid(int width, int height, bool[,] unwalkable)
    {
        PathGridBlocks.Forget();
        Grid? grid = worldGrid;
        if (grid == null || grid.gridSizeX != width || grid.gridSizeY != height)
            return new Grid(width, height, unwalkable);
        grid.Reset();
        return grid;
    }

    private void DestroyPathfindingMarkers()
    {
        for (int i = 0; i < _pathfindingMarkers.Count; i++)
            Destroy(_pathfindingMarkers[i]);
        _pathfindingMarkers.Clear();
    }

    /// <summary>
    /// Each end of frame: keep the player inside the world, change the chunk when the player crossed into a
    /// neighbour, then advance the loading fade. Nothing moves until the player exists and a chunk stands.
    /// </summary>
    private IEnumerator<Wait> CustomUpdate()
    {
        while (true)
        {
            SceneObject? player = GeneralCtrl.player;
            if (player == null || currentChunk == null)
            {
                yield return Wait.EndOfFrame;
                continue;
            }
            ChunkEdgeStep step = ChunkEdgeRule.Decide(currentChunk.transform.position, chunkSizeInBlocks, player.transform.position);
            if (step.kind == ChunkEdgeStepKind.Clamp)
            {
                player.transform.position = step.clampedPosition;
            }
            else if (step.kind == ChunkEdgeStepKind.ChangeChunk)
            {
                dimension.x += step.direction.x * usableWidth;
                dimension.y += step.direction.y * usableHeight;
                if (!createWholeWorld)
                {
                    ChunkTerrainPlan plan = currentChunk.PlanTerrainAt(dimension);
                    DestroyChunks();
                    // The pause: the next chunk's terrain worked out and its blocks laid a few rows a frame behind the
                    // black image, the rest in its last frame.
                    double resumeAt = scene.Time.scaledTime + ChunkChangePause;
                    yield return Wait.NextFrame;
                    CollectRemovedChunk();
                    plan.FillRows(PlannedRowsPerFrame);
                    ChunkCtrl.plannedTerrain = plan;
                    ChunkCtrl next = BeginChunkAt(dimension);
                    while (true)
                    {
                        yield return Wait.NextFrame;
                        plan.FillRows(PlannedRowsPerFrame);
                        if (scene.Time.scaledTime >= resumeAt)
                            break;
                        next.BuildRows(BuiltRowsPerFrame);
                    }
                    FinishChunk(next);
                }
            }
            LoadingFade.Advance(scene.Time.deltaTime);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// PERF: a collection of the young generations in the first frame of the pause, while the removed chunk is
    /// garbage and the next one not made: 2–5 ms there, and the build that follows starts with room enough that
    /// no collection lands in it (one that did copied everything the build had made: 7–45 ms).
    /// </summary>
    private static void CollectRemovedChunk() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>
    /// PERF: what the start left (the painted art, the first chunk) is sorted into the old generation a frame after
    /// the first chunk stands, behind the black image; otherwise the first chunk change's collection copied it all.
    /// </summary>
    private static IEnumerator<Wait> CollectAfterStart()
    {
        yield return Wait.NextFrame;
        GC.Collect();
    }

    private void ShowMenuNote(string text)
    {
        if (menuNote == null)
            return;
        menuNote.text = text;
        menuNote.gameObject.SetActive(true);
    }

    private void HideMenu()
    {
        SetShown(mainMenu, false);
        SetShown(langSelector, false);
        SetShown(title, false);
        SetShown(menuBtns, false);
    }

    private void PlayClick()
    {
        if (audSrcClick != null)
            audSrcClick.Play();
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null)
            obj.SetActive(shown);
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        currentChunk = null;
        centerOfWorld = Vec3.zero;
        Array.Clear(biomPositionsPermanent);
        Array.Clear(oresPermanentPositions);
        Array.Clear(biomsPositions);
        Array.Clear(oresPositions);
        globalSeed = 0;
        firstBiomID = BiomID.lenght;
        dimension = Vec2.zero;
        worldGridWalkOrNot = null;
        _unwalkableTable = null;
        worldGrid = null;
    }
}
