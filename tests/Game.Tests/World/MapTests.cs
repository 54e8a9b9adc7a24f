/*
 * Tests the map inside the fully assembled game, driven by simulated key presses and fixed frame
 * steps. StartGame builds the scene, runs it headless, spawns the robot at the world's centre and
 * lets the loading fade pass; Tap and Frames then feed input and time. The tests read the static
 * controllers for what the map locks, and WorldMapView for what it draws. MapPoint repeats the
 * world-to-map conversion independently, so the drawn positions are checked against it. The
 * ChunkOf theory needs no scene.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.World;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>The map in the assembled game: its button and key, what it locks, and the live map of the chunks.</summary>
public sealed class MapTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-map-" + Guid.NewGuid().ToString("N"));
    private readonly InputState _input = new();
    private Scene _scene = null!;

    public MapTests()
    {
        // Static state outlives a test, so it is reset before a scene is built, and the input the
        // tests write to is then put in place.
        GameState.ResetAll();
        Input.state = _input;
    }

    public void Dispose()
    {
        PersistentData.UseFolder(null);
        Input.state = new InputState();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    /// <summary>
    /// These read static controllers, so they can be used once StartGame has built the scene;
    /// before that there may be none to read.
    /// </summary>
    private MapCtrl map => MapCtrl.thisCtrl!;
    private InventoryCtrl inventory => InventoryCtrl.thisCtrl!;
    private UiButton InventoryButton => inventory.invBtnIcon!.GetBehaviour<UiButton>()!;

    [Fact]
    public void Opening_the_map_locks_and_dims_the_inventory_button_and_closing_it_gives_both_back()
    {
        StartGame();

        Tap(KeyBindings.Of(KeyAction.Map));
        Assert.True(map.isShow);
        Assert.True(map.mapArea!.gameObject.activeInHierarchy);
        Assert.Same(map.sprBack, inventory.mapBtnIcon!.sprite);
        Assert.False(InventoryButton.interactable);
        // Dimming touches alpha alone: the icon stays white at 0.3 and returns to full white on
        // closing.
        Assert.Equal(new Rgba(1f, 1f, 1f, 0.3f), inventory.invBtnIcon!.color);
        Assert.True(GeneralCtrl.IsCursorAboveUI());

        Tap(KeyBindings.Of(KeyAction.Map));
        Assert.False(map.isShow);
        Assert.Same(map.sprMap, inventory.mapBtnIcon.sprite);
        Assert.True(InventoryButton.interactable);
        Assert.Equal(Rgba.white, inventory.invBtnIcon.color);
    }

    [Fact]
    public void While_the_map_is_open_the_robot_stands_and_the_inventory_keys_do_nothing()
    {
        StartGame();
        Tap(KeyBindings.Of(KeyAction.Map));
        Vec2 before = PlayerCtrl.thisCtrl!.transform.position;

        // Both kinds of input are tried under the open map: a tap on the inventory key, then D
        // held down for 30 frames, half a second. The robot may drift by less than 0.01.
        Tap(KeyBindings.Of(KeyAction.Inventory));
        _input.SetKey(Key.D, true);
        Frames(30);
        _input.SetKey(Key.D, false);

        Assert.False(inventory.isShown);
        Assert.True(Vec2.Distance(before, PlayerCtrl.thisCtrl!.transform.position) < 0.01f);
    }

    [Fact]
    public void Over_the_open_inventory_screen_the_map_key_does_nothing()
    {
        StartGame();
        // The flag is set directly and not through the inventory key, so this case rests on
        // isShown alone.
        inventory.isShown = true;

        Tap(KeyBindings.Of(KeyAction.Map));

        Assert.False(map.isShow);
    }

    [Fact]
    public void The_live_map_shows_the_visited_and_current_chunks_each_building_by_kind_and_the_robot()
    {
        StartGame();
        GeneratorCtrl generator = GeneratorCtrl.thisCtrl!;
        float wc = generator.usableWidth, hc = generator.usableHeight;
        PlayerCtrl player = PlayerCtrl.thisCtrl!;
        Vec2 robot = player.transform.position;
        // The buildings stand on opposite sides of the robot, so their dots and its marker lie
        // apart and a mirrored x would show.
        BlockCtrl chestBlock = BlockNear(robot + new Vec2(5.4f, 1.28f));
        BlockCtrl beltBlock = BlockNear(robot + new Vec2(-5.4f, 1.28f));
        GeneratorCtrl.CreateBuildingAtHitByItemID(chestBlock, ItemID.ChestTier1, 0);
        GeneratorCtrl.CreateBuildingAtHitByItemID(beltBlock, ItemID.ConveyorBeltTier1, 0);
        // The indices are column, then row from the bottom. This chunk is marked by hand, as the
        // robot has not been there.
        MapCtrl.visitedChunks[0, 3] = true;

        Tap(KeyBindings.Of(KeyAction.Map));
        WorldMapView view = _scene.FindFirst<WorldMapView>()!;
        view.Refresh();

        Rgba[] colours = MapAssembly.DotColours();
        var images = new List<UiImage>();
        _scene.FindAll(images);
        // The dots are ordinary images among the others in the scene, so they are told apart by
        // their name prefix.
        UiImage[] dots = images.Where(d => d.gameObject.name.StartsWith("MapDot", StringComparison.Ordinal)).ToArray();
        // Colour and place have to match in one and the same dot, so the right colour at the wrong
        // spot does not pass.
        Assert.Contains(dots, d => d.color == colours[(int)ItemID.ChestTier1] && Near(d.rect!.anchoredPosition, MapPoint(view, chestBlock.transform.position, wc, hc)));
        Assert.Contains(dots, d => d.color == colours[(int)ItemID.ConveyorBeltTier1] && Near(d.rect!.anchoredPosition, MapPoint(view, beltBlock.transform.position, wc, hc)));
        Assert.True(Near(view.robotMarker!.anchoredPosition, MapPoint(view, robot, wc, hc)));
        // The start chunk is the third column and row from the lower left; the one the test marked is the top-left corner.
        Assert.Equal(view.visitedColour, view.cells[2 * 4 + 2]!.color);
        // Cells run row by row from the lower left, with index row * 4 + column: chunk [2, 2] is
        // cell 10 and chunk [0, 3] is cell 12.
        Assert.Equal(view.visitedColour, view.cells[3 * 4 + 0]!.color);
        Assert.Equal(view.unvisitedColour, view.cells[0]!.color);
        Assert.Equal(view.cells[2 * 4 + 2]!.rect!.anchoredPosition, view.currentChunkFrame!.anchoredPosition);
    }

    [Fact]
    public void A_chunk_is_remembered_once_the_robot_has_been_in_it()
    {
        StartGame();
        GeneratorCtrl generator = GeneratorCtrl.thisCtrl!;
        Assert.True(MapCtrl.visitedChunks[2, 2]);
        Assert.False(MapCtrl.visitedChunks[3, 2]);

        // Changing the dimension is enough, without moving the robot: one usable width to the
        // right is column 1 + 2 = 3, and the next frame marks it.
        GeneratorCtrl.dimension = new Vec2(generator.usableWidth, 0f);
        Frames(1);

        Assert.True(MapCtrl.visitedChunks[3, 2]);
    }

    [Theory]
    [InlineData(0f, 0f, 2, 2)]
    [InlineData(-0.01f, -0.01f, 1, 1)]
    [InlineData(-2f, -2f, 0, 0)]
    [InlineData(1.999f, 1.999f, 3, 3)]
    [InlineData(2f, 0.5f, -1, -1)]
    [InlineData(0.5f, -2.01f, -1, -1)]
    public void A_point_belongs_to_the_chunk_whose_usable_area_holds_it(float chunksX, float chunksY, int column, int row)
    {
        const float wc = 97.2f, hc = 58.88f;

        // The rows follow floor(x / size) + 2: -0.01 gives -1 + 2 = 1, and 1.999 gives 1 + 2 = 3.
        // The lower edge -2 is inside and the upper edge 2 is outside. One axis outside makes both
        // results -1, as with (2, 0.5).
        Vec2i chunk = MapCtrl.ChunkOf(new Vec2(chunksX * wc, chunksY * hc), wc, hc);

        Assert.Equal(new Vec2i(column, row), chunk);
    }

    private void StartGame()
    {
        _scene = new Scene();
        // A shown tip would pause the world under the map.
        SceneAssembly.Build(_scene, new GameLaunch(true, false, 42, 2, _dataDir) { NoTips = true });
        new FrameRunner(new HeadlessBackend(), _scene).Run(new RunLimits(3, 0f));
        // The robot starts from a known point, the middle of the start chunk, so there is room for
        // buildings on both sides of it.
        PlayerSpawnerCtrl.SpawnPlayerNowInPos(GeneratorCtrl.centerOfWorld);
        // Past the loading fade, so that the robot may walk.
        Frames(150);
    }

    /// <summary>
    /// Looks in the current chunk, so the point has to lie on one of its blocks; otherwise the test
    /// fails here.
    /// </summary>
    private BlockCtrl BlockNear(Vec2 at) =>
        GeneratorCtrl.currentChunk!.GetWorldSaveItemFromChunkByMouseWorldPos(at)!.blockGO.GetBehaviour<BlockCtrl>()!;

    private static Vec2 MapPoint(WorldMapView view, Vec2 world, float wc, float hc)
    {
        // The world spans -2 to 2 chunks on both axes, and y is turned over because the map counts
        // it from the top. The start chunk's middle, (0.5, 0.5) in chunks, lands at 2.5 / 4 =
        // 0.625 of the width and 1.5 / 4 = 0.375 of the height.
        Vec2 size = view.GetBehaviour<UiRect>()!.sizeDelta;
        return new Vec2((world.x / wc + 2f) / 4f * size.x, (2f - world.y / hc) / 4f * size.y);
    }

    /// <summary>
    /// Allows for float rounding, since the view may reach the same point by other steps.
    /// </summary>
    private static bool Near(Vec2 a, Vec2 b) => Vec2.Distance(a, b) < 0.01f;

    /// <summary>Down in one frame, up in the next, as the keyboard gives it.</summary>
    private void Tap(Key key)
    {
        // Press and release get a frame each, so a handler on either edge has its chance to react.
        // A tap therefore costs two frames of game time.
        _input.BeginFrame();
        _input.SetKey(key, true);
        _scene.Step(1f / 60f);
        _input.BeginFrame();
        _input.SetKey(key, false);
        _scene.Step(1f / 60f);
    }

    private void Frames(int count)
    {
        // BeginFrame goes before each step here too, so a key change from an earlier frame is not
        // taken for a new one.
        for (int i = 0; i < count; i++)
        {
            _input.BeginFrame();
            _scene.Step(1f / 60f);
        }
    }
}
