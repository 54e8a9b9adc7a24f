/*
 * Assembles the whole game scene, steps it on a HeadlessBackend and checks the menu, the keys,
 * selection, the start of a new game and that walking frames allocate nothing. Most tests go
 * through Run, which builds the scene and plays some frames; tests of keys and pointer then put
 * their own InputState into Input.state and step the scene on. Game state, input and the data
 * folder are reached through static members, so the constructor resets the first, and Dispose puts
 * back the other two and deletes the folder.
 */
using System.Reflection;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>The assembled game scene run headless, as the program runs it.</summary>
public sealed class SceneAssemblyTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-scene-" + Guid.NewGuid().ToString("N"));

    public SceneAssemblyTests() => GameState.ResetAll();

    public void Dispose()
    {
        // The folder is let go before it is deleted. It may not have been created, and
        // Directory.Delete throws on a missing one, hence the check below.
        PersistentData.UseFolder(null);
        Input.state = new InputState();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    /// <summary>
    /// Replaces the launch's data folder and tip setting with its own, so callers can pass null for
    /// the folder. The run ends by frame count, with the time limit left at 0.
    /// </summary>
    private Scene Run(GameLaunch launch, int frames)
    {
        var scene = new Scene();
        // A shown tip would stand the world still; these tests are about other things.
        SceneAssembly.Build(scene, launch with { DataDir = _dataDir, NoTips = true });
        new FrameRunner(new HeadlessBackend(), scene).Run(new RunLimits(frames, 0f));
        return scene;
    }

    [Fact]
    public void The_scene_opens_on_the_localized_menu_over_the_black_image_with_no_world()
    {
        Scene scene = Run(GameLaunch.Menu, 5);

        Assert.True(scene.Find("MainMenu")!.activeInHierarchy);
        Assert.True(GeneralCtrl.blackLoadingImg!.isActiveAndEnabled);
        Assert.Equal(GameStateType.MainMenu, GeneralCtrl.currentState);
        Assert.True(GeneratorCtrl.currentChunk == null);
        // The test's folder is new and holds no save, so there is nothing to continue.
        Assert.False(GeneratorCtrl.thisCtrl!.continueBtn!.interactable);
        Assert.Equal("New game", scene.Find("NewGameBtn")!.FindChild("Caption")!.GetBehaviour<UiText>()!.text);
        Assert.Equal(3, scene.Find("LangSelector")!.GetBehaviour<UiDropdown>()!.options.Count);
        Assert.Equal("v." + AppInfo.version, scene.Find("GameVersion")!.GetBehaviour<UiText>()!.text);
    }

    [Fact]
    public void Menu_buttons_light_up_under_the_pointer_and_Continue_without_a_save_is_faded_not_held_down()
    {
        Scene scene = Run(GameLaunch.Menu, 1);
        var input = new InputState();
        Input.state = input;
        UiButton newGame = scene.Find("NewGameBtn")!.GetBehaviour<UiButton>()!;
        UiButton continueBtn = scene.Find("ContinueBtn")!.GetBehaviour<UiButton>()!;

        input.BeginFrame();
        // The position is taken from the laid-out button, which is why one frame has to run before
        // it.
        input.pointerPosition = newGame.GetBehaviour<UiRect>()!.screenRect.center;
        scene.Step(1f / 60f);

        // The hovered face goes beyond white, above 1 in each channel, while its label stays plain
        // white.
        Rgba lit = newGame.targetGraphic!.drawColor;
        Assert.True(lit.r > 1f && lit.g > 1f && lit.b > 1f, $"hovered face {lit}");
        Assert.Equal(Rgba.white, newGame.label!.tint);
        // Continue is disabled without a save. Its face must stay lighter than the pressed colour
        // in each channel, so that it doesn't look held down, and its label turns partly
        // transparent.
        Rgba off = continueBtn.targetGraphic!.drawColor, held = continueBtn.colors.pressed;
        Assert.True(off.r > held.r && off.g > held.g && off.b > held.b, $"disabled face {off} against pressed {held}");
        Assert.True(continueBtn.label!.tint.a < 0.6f);
    }

    [Fact]
    public void Releasing_H_hides_and_shows_the_game_interface_canvas()
    {
        Scene scene = Run(GameLaunch.Menu, 1);
        var input = new InputState();
        Input.state = input;
        Canvas canvas = scene.Find("InterfaceCanvas")!.GetBehaviour<Canvas>()!;

        // The first tap hides the canvas and the second shows it, so enabled is expected only when
        // press is 1.
        for (int press = 0; press < 2; press++)
        {
            TapKey(scene, input, Key.H);
            Assert.Equal(press == 1, canvas.enabled);
        }
    }

    [Fact]
    public void H_also_hides_and_shows_the_notes_line_and_the_title_and_arrow_over_the_selection()
    {
        // At 60 frames a second, 150 frames are 2.5 seconds, past the robot's appearance one
        // second in; the player is needed on the lines below.
        Scene scene = Run(new GameLaunch(true, false, 31, 2, null), 150);
        var input = new InputState();
        Input.state = input;
        UpperFinderCollectorCtrl finder = UpperFinderCollectorCtrl.thisCtrl!;
        UpperObjectCtrl nearest = NearestObject(scene, GeneralCtrl.player!.transform.position);
        finder.SelectObjectUnderPos(nearest.transform.position, true);
        // Ten idle taps are 20 frames, which give the note line, title and arrow time to appear
        // before H is tried.
        for (int i = 0; i < 10; i++)
            TapKey(scene, input, null);
        Renderer[] pieces =
        {
            GeneralCtrl._UIClosestObjectNote!.GetBehaviour<LineRenderer>()!,
            GeneralCtrl.thisCtrl!.worldTipArrow!.GetBehaviour<SpriteRenderer>()!,
            GeneralCtrl.thisCtrl.worldTipTitle!,
        };
        // Without this check, pieces that had not appeared at all would pass as hidden after the
        // first tap.
        Assert.All(pieces, p => Assert.True(p.isActiveAndEnabled, p.name));

        for (int press = 0; press < 2; press++)
        {
            TapKey(scene, input, Key.H);
            Assert.All(pieces, p => Assert.Equal(press == 1, p.isActiveAndEnabled));
        }
    }

    /// <summary>Two frames: <paramref name="key"/> down in the first, up in the second (none: two idle frames).</summary>
    private static void TapKey(Scene scene, InputState input, Key? key)
    {
        for (int frame = 0; frame < 2; frame++)
        {
            input.BeginFrame();
            if (key is Key k)
                input.SetKey(k, frame == 0);
            scene.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Leaves grass out and takes the object closest to the given point. First throws if nothing
    /// else is there, which fails the test.
    /// </summary>
    private static UpperObjectCtrl NearestObject(Scene scene, Vec2 from)
    {
        var all = new List<UpperObjectCtrl>();
        scene.FindAll(all);
        return all.Where(u => u.myGlobalType != GlobalObjectType.Grass)
            .OrderBy(u => Vec2.Distance(u.transform.position, from)).First();
    }

    [Fact]
    public void After_a_real_click_on_New_game_walking_onto_a_tree_selects_it()
    {
        // Seed 36, turn 2 has trees at the lower left, just outside the starting base. The pointer is held on New
        // game for 120 ms, as a hand clicks; the robot appears a second later, and after the fade-in walks down and
        // left out of the base, then down onto a tree.
        var scene = new Scene();
        // Built here and not through Run, because the scripted input has to be in place from the
        // first frame.
        SceneAssembly.Build(scene, new GameLaunch(false, false, 36, 2, _dataDir));
        // As a player who has switched them off: the first tip would stop the run's game time.
        OptionsCtrl.showTips = false;
        Vec2 newGame = scene.Find("NewGameBtn")!.GetBehaviour<UiRect>()!.screenRect.center;
        var input = new InputState();
        Input.state = input;
        // The script's positions are in a 1280 by 720 picture, so the button's centre is scaled
        // from the real screen: x 960 on a screen 1920 wide becomes 640.
        var script = InputScript.Parse(
            $"1.00 pointer down {newGame.x * 1280f / UiScreen.width:F0} {newGame.y * 720f / UiScreen.height:F0}\n" +
            "1.12 pointer up\n4.30 key down S\n4.30 key down A\n6.50 key up A\n6.50 key up S\n6.70 key down S\n7.70 key up S\n");
        var player = new InputScriptPlayer(script, input);
        // Here time ends the run, not frames: 8.2 seconds leave half a second after the last key
        // goes up at 7.70. Apply feeds the script's input in before each step.
        new FrameRunner(new HeadlessBackend(), scene) { BeforeStep = player.Apply }.Run(new RunLimits(0, 8.2f));

        UpperFinderCollectorCtrl finder = UpperFinderCollectorCtrl.thisCtrl!;
        Assert.Equal(GameStateType.Game, GeneralCtrl.currentState);
        Assert.False(GeneralCtrl._fingerIndicator!.activeSelf);
        Assert.NotNull(finder.closestObjCtrl);
        Assert.Equal(GlobalObjectType.Tree, finder.closestObjCtrl!.myGlobalType);
    }

    [Fact]
    public void The_frame_counter_is_hidden_until_F3_and_hides_again_on_the_next_F3()
    {
        Scene scene = Run(new GameLaunch(true, false, 1, 0, null), 2);
        var input = new InputState();
        Input.state = input;
        UiText counter = scene.Find("FrameCounter")!.GetBehaviour<UiText>()!;
        Assert.False(counter.isActiveAndEnabled);

        // The reverse of the H key: the counter starts hidden, so the first tap shows it and the
        // second hides it.
        for (int press = 0; press < 2; press++)
        {
            TapKey(scene, input, Key.F3);
            Assert.Equal(press == 0, counter.isActiveAndEnabled);
        }
    }

    [Fact]
    public void A_new_game_from_the_command_line_skips_the_menu_and_builds_the_world_of_its_seed()
    {
        Scene scene = Run(new GameLaunch(true, false, 42, 2, null), 3);

        Assert.False(scene.Find("MainMenu")!.activeInHierarchy);
        Assert.Equal(GameStateType.Game, GeneralCtrl.currentState);
        Assert.Equal(42, GeneratorCtrl.globalSeed);
        // The launch's turn picks the start biome: with turn 2, the permanent position at index 2
        // comes first.
        Assert.Equal(GeneratorCtrl.biomPositionsPermanent[2], GeneratorCtrl.biomsPositions[0]);
        Assert.True(GeneratorCtrl.currentChunk != null);
        Assert.Equal(Vec2.zero, GeneratorCtrl.currentChunk!.transform.position);
    }

    // The title screen's backdrop costs a good part of start-up; a launch straight into a world never shows it.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_title_screen_is_painted_only_when_it_will_be_shown(bool newGame, bool continueGame, bool painted)
    {
        // The third case asks to continue although the new folder holds no save; the request alone
        // keeps the title screen from being painted.
        Scene scene = Run(new GameLaunch(newGame, continueGame, 42, 0, null), 1);

        UiImage backdrop = scene.Find("MainMenu")!.GetBehaviour<UiImage>()!;
        UiImage logo = scene.Find("Title")!.GetBehaviour<UiImage>()!;
        UiImage button = scene.Find("NewGameBtn")!.GetBehaviour<UiImage>()!;
        Assert.Equal(painted, backdrop.sprite != null);
        Assert.Equal(painted, logo.sprite != null);
        // Only the backdrop and logo are left out; a button has its sprite and size in all three
        // cases.
        Assert.NotNull(button.sprite);
        Assert.Equal(new Vec2(320f, 64f), button.GetBehaviour<UiRect>()!.sizeDelta);
    }

    [Fact]
    public void A_seeded_new_game_puts_its_enemy_spawner_on_the_same_block_every_run()
    {
        Vec2[] SpawnersAfterTwoSeconds()
        {
            // The second call must not inherit static state from the first, so the reset is
            // repeated here and not left to the constructor.
            GameState.ResetAll();
            Run(new GameLaunch(true, false, 1413785, 3, null), 120);
            // ToArray reads the positions now; a lazy query would be evaluated later, after the
            // next run had replaced the world.
            return EnemiesCtrl.GetSpawnersDataFromDimension(Vec2.zero)!.spawnersList.Select(s => (Vec2)s.transform.position).ToArray();
        }

        Vec2[] first = SpawnersAfterTwoSeconds();

        // The block found by that seed's draws beside the pond of docs/scripts/pathfinding.txt.
        Assert.True(Vec2.Distance(new Vec2(81f, 7.68f), Assert.Single(first)) < 1e-3f, $"spawner at {first[0]}");
        // The two runs must agree exactly, while the fixed position above allows a difference
        // under 0.001.
        Assert.Equal(first, SpawnersAfterTwoSeconds());
    }

    [Fact]
    public void Gifts_of_the_command_line_land_in_the_quick_slots_as_a_pickup_would_before_the_starting_items()
    {
        // The chests come in two lots to show that they join in one slot, and 1500 belts are more
        // than one slot takes.
        var gifts = new[] { (ItemID.ChestTier1, 3), (ItemID.ConveyorBeltTier1, 1500), (ItemID.ChestTier1, 2) };

        Run(new GameLaunch(true, false, 42, 2, null) { Give = gifts }, 3);

        // The starting base hands out its items one frame later: its 50 belts join the partial belt slot.
        InventoryCtrl inventory = InventoryCtrl.thisCtrl!;
        Assert.Equal((ItemID.ChestTier1, 5), (inventory.quickSlots[0].myItemID, inventory.quickSlots[0].count));
        // A belt slot holds 1000, so 500 of the 1500 go on to the next slot, where the starting 50
        // make 550.
        Assert.Equal((ItemID.ConveyorBeltTier1, 1000), (inventory.quickSlots[1].myItemID, inventory.quickSlots[1].count));
        Assert.Equal((ItemID.ConveyorBeltTier1, 550), (inventory.quickSlots[2].myItemID, inventory.quickSlots[2].count));
        // The remaining starting items take the next free slots, after the gifts.
        Assert.Equal((ItemID.PlasmaCell, 200), (inventory.quickSlots[3].myItemID, inventory.quickSlots[3].count));
        Assert.Equal((ItemID.PlayersUnitsSpawner, 1), (inventory.quickSlots[4].myItemID, inventory.quickSlots[4].count));
    }

    [Fact]
    public void Every_sprite_table_of_the_general_controller_is_filled_at_least_to_its_declared_length()
    {
        Run(GameLaunch.Menu, 1);
        GeneralCtrl held = GeneralCtrl.thisCtrl!;
        // Never put into a scene, this instance keeps the array lengths its class declares, to
        // compare with the filled ones.
        var declared = new GeneralCtrl();

        var faults = new List<string>();
        // Going through the fields by reflection means that a public sprite table added later is
        // checked without a change here.
        foreach (FieldInfo table in typeof(GeneralCtrl).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (table.FieldType != typeof(Sprite[]))
                continue;
            var sprites = (Sprite[])table.GetValue(held)!;
            // A table declared empty still needs one sprite. One declared with 4 but holding 3 is
            // reported as "3 of 4", and a null entry is a fault at any length.
            int least = Math.Max(1, ((Sprite[])table.GetValue(declared)!).Length);
            if (sprites.Length < least || Array.IndexOf(sprites, null) >= 0)
                faults.Add($"{table.Name} ({sprites.Length} of {least})");
        }

        // Faults are gathered first, so one failure names all the tables concerned.
        Assert.True(faults.Count == 0, "Not filled: " + string.Join(", ", faults));
    }

    // Start biomes; 320 frames: the robot's appearance a second in, the black fade-in, then walking right and up out
    // of the starting base (selecting the spawner it leaves), with plants swaying into view and out.
    // (Most seeds walk onto a piece of the base or a first plant in these frames: a first selection builds its note
    // once, which is no steady frame. Seed 1 walks clear in the desert, arctic and grassland starts.)
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void The_last_hundred_of_three_hundred_and_twenty_frames_walking_allocate_nothing(int seed, int turn)
    {
        var scene = new Scene();
        SceneAssembly.Build(scene, new GameLaunch(true, false, seed, turn, _dataDir) { NoTips = true });
        var input = new InputState();
        Input.state = input;
        // Set once and not released, so both keys stay down for the whole walk.
        input.SetKey(Key.D, true);
        input.SetKey(Key.W, true);
        int frame = 0;
        long before = 0;
        float startX = 0f;
        var runner = new FrameRunner(new HeadlessBackend(), scene);
        runner.BeforeStep = _ =>
        {
            input.BeginFrame();
            // The counter reaches 221 just before the 221st step, so steps 221 to 320 are
            // measured: exactly 100. The earlier ones may allocate while the world is built and
            // fades in.
            if (++frame != 221)
                return;
            startX = GeneralCtrl.player!.transform.position.x;
            // Taken last in the hook, so that the measurement starts right before the step.
            before = ThreadAllocations.Start();
        };
        runner.Run(new RunLimits(320, 0f));
        // Read straight after the run, before the assertions can add allocations of their own.
        long allocated = ThreadAllocations.Since(before);

        // A robot that stood still would make the zero below say nothing about walking, so it must
        // have gone more than 2 to the right.
        Assert.True(GeneralCtrl.player!.transform.position.x > startX + 2f, "the robot did not walk");
        Assert.Equal(0, allocated);
    }
}
