using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.World;

/// <summary>
/// The live map on the map panel: the 4 × 4 chunks of the world (those visited lighter, the current one framed),
/// a dot for every registered building coloured by its kind, the teleporter and the robot. It is drawn into its
/// own rectangle, the world's lower-left corner at the rectangle's lower-left, and redrawn while it is shown.
/// </summary>
public sealed class WorldMapView : Behaviour
{
    /// <summary>Real seconds between two redraws of the buildings; the robot moves every frame.</summary>
    public float refreshInterval = 0.5f;

    /// <summary>By [row × 4 + column], row 0 at the bottom.</summary>
    public UiImage?[] cells = new UiImage?[WorldGeometry.WorldSize * WorldGeometry.WorldSize];
    public UiRect? currentChunkFrame;
    public UiRect? robotMarker;
    public UiRect? teleporterMarker;

    /// <summary>Made on demand under <see cref="dotsLayer"/>, one per dot shown; its image is tinted with the kind's colour.</summary>
    public ObjectTemplate? dotTemplate;

    /// <summary>Holds the dots, over the teleporter and under the robot; placed like this rectangle.</summary>
    public UiRect? dotsLayer;

    /// <summary>Dot colour by <see cref="ItemID"/>; a kind with alpha 0 gets no dot.</summary>
    public Rgba[] dotColours = new Rgba[(int)ItemID.lenght];
    public Rgba visitedColour = new(0.26f, 0.36f, 0.3f, 1f);
    public Rgba unvisitedColour = new(0.1f, 0.12f, 0.15f, 1f);

    /// <summary>Canvas units within which one dot stands for every building of its kind.</summary>
    public float dotSpacing = 4f;

    private readonly List<UiImage> _dots = new();
    private readonly HashSet<long> _taken = new();
    private readonly bool[,] _visited = new bool[WorldGeometry.WorldSize, WorldGeometry.WorldSize];
    private float _sinceRefresh;
    private UiRect? _area;

    /// <summary>How many dots the last redraw showed.</summary>
    public int shownDots { get; private set; }

    protected override void OnCreated() => _area = GetBehaviour<UiRect>();

    protected override void OnEnabled()
    {
        Refresh();
        _sinceRefresh = 0f;
    }

    protected override void OnFrame()
    {
        _sinceRefresh += scene.Time.unscaledDeltaTime;
        if (_sinceRefresh >= refreshInterval)
        {
            _sinceRefresh = 0f;
            Refresh();
        }
        else
        {
            PlaceRobot();
        }
    }

    /// <summary>Draws the chunks, the buildings, the teleporter and the robot as the world stands now.</summary>
    public void Refresh()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (generator == null)
            return;
        float wc = generator.usableWidth, hc = generator.usableHeight;
        Array.Copy(MapCtrl.visitedChunks, _visited, _visited.Length);
        bool teleporterShown = false;
        _taken.Clear();
        shownDots = 0;
        foreach (WorldSaveItem item in SaveLoadManager.worldDataToSaveList.Values)
        {
            Vec2 at = item.blockGO.transform.position;
            Vec2i chunk = MapCtrl.ChunkOf(at, wc, hc);
            if (chunk.x >= 0)
                _visited[chunk.x, chunk.y] = true;
            BlockCtrl? block = item.blockGO.GetBehaviour<BlockCtrl>();
            BuildigInfoCtrl? building = block == null || block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
            if (building == null || building.isGhost || building.createdFromItemID < 0 || building.createdFromItemID >= ItemID.lenght)
                continue;
            if (building.createdFromItemID == ItemID.TeleporterTier1 && teleporterMarker != null)
            {
                Place(teleporterMarker, at, wc, hc);
                teleporterShown = true;
                continue;
            }
            AddDot(building.createdFromItemID, at, wc, hc);
        }
        for (int i = shownDots; i < _dots.Count; i++)
        {
            if (_dots[i].gameObject.activeSelf)
                _dots[i].gameObject.SetActive(false);
        }
        if (teleporterMarker != null)
            teleporterMarker.gameObject.SetActive(teleporterShown);
        ColourCells(MapCtrl.CurrentChunk(wc, hc));
        PlaceRobot();
    }

    private void AddDot(ItemID kind, Vec2 at, float wc, float hc)
    {
        Rgba colour = dotColours[(int)kind];
        if (colour.a <= 0f || dotTemplate == null)
            return;
        Vec2 spot = MapPoint(at, wc, hc);
        // PERF: a belt line is hundreds of blocks; one dot per kind and spot keeps the panel light.
        long key = ((long)(int)kind << 40) | ((long)(int)(spot.x / dotSpacing) << 20) | (uint)(int)(spot.y / dotSpacing);
        if (!_taken.Add(key))
            return;
        if (shownDots == _dots.Count)
            _dots.Add(scene.Instantiate(dotTemplate, Vec2.zero, dotsLayer != null ? dotsLayer.gameObject : gameObject).RequireBehaviour<UiImage>());
        UiImage dot = _dots[shownDots++];
        dot.color = colour;
        dot.rect!.anchoredPosition = spot;
        if (!dot.gameObject.activeSelf)
            dot.gameObject.SetActive(true);
    }

    private void ColourCells(Vec2i current)
    {
        int size = WorldGeometry.WorldSize;
        for (int row = 0; row < size; row++)
            for (int column = 0; column < size; column++)
            {
                UiImage? cell = cells[row * size + column];
                if (cell != null)
                    cell.color = _visited[column, row] ? visitedColour : unvisitedColour;
            }
        if (currentChunkFrame == null)
            return;
        currentChunkFrame.gameObject.SetActive(current.x >= 0);
        UiImage? under = current.x >= 0 ? cells[current.y * size + current.x] : null;
        if (under != null && under.rect != null)
            currentChunkFrame.anchoredPosition = under.rect.anchoredPosition;
    }

    private void PlaceRobot()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        SceneObject? player = GeneralCtrl.player;
        if (robotMarker == null || generator == null)
            return;
        robotMarker.gameObject.SetActive(player != null);
        if (player != null)
            Place(robotMarker, player.transform.position, generator.usableWidth, generator.usableHeight);
    }

    private void Place(UiRect marker, Vec2 world, float wc, float hc) => marker.anchoredPosition = MapPoint(world, wc, hc);

    /// <summary>Canvas units from this rectangle's top-left corner, y down, of a world point.</summary>
    private Vec2 MapPoint(Vec2 world, float wc, float hc)
    {
        Vec2 size = _area == null ? Vec2.zero : _area.sizeDelta;
        float half = WorldGeometry.WorldSize * 0.5f;
        float u = (world.x / wc + half) / WorldGeometry.WorldSize;
        float v = (half - world.y / hc) / WorldGeometry.WorldSize;
        return new Vec2(Numbers.Clamp01(u) * size.x, Numbers.Clamp01(v) * size.y);
    }
}
