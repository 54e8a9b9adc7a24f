/*
 * Tests the title-screen handlers of GeneratorCtrl against a small menu built by hand, with real
 * files in a temporary data folder. BuildMenu creates the menu objects and then the generator that
 * drives them; the tests call its handlers directly and read back the panels, the game state and
 * the files on disk. A test that needs a save writes it before BuildMenu, because the state of the
 * Continue button is settled when the generator is created. The data folder, quit hooks, warnings
 * and input are static, so Dispose puts them back after each test.
 */
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.World;

/// <summary>The title screen's handlers with and without a saved world.</summary>
public sealed class GeneratorMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own folder
    /// and no case sees another's save.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-menu-" + Guid.NewGuid().ToString("N"));
    private Scene _scene = null!;
    private GeneratorCtrl _generator = null!;
    private SceneObject _menu = null!, _buttons = null!, _asking = null!;
    private UiButton _continue = null!;
    private UiText _note = null!, _debugText = null!;
    private AudioSource _click = null!;

    public GeneratorMenuTests() => PersistentData.UseFolder(_dataDir);

    public void Dispose()
    {
        // The static hooks are released before the folder is deleted, so nothing still points at
        // it when the next test starts.
        PersistentData.UseFolder(null);
        QuitHooks.Reset();
        Warnings.Reset();
        Input.state = new InputState();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    private void BuildMenu(Action<GeneratorCtrl>? configure = null)
    {
        _scene = StreamingWorld.NewScene(out _);
        _menu = _scene.CreateObject("MainMenu");
        _buttons = _scene.CreateObject("MenuBtns", _menu);
        _continue = _scene.CreateObject("ContinueBtn", _buttons).AddBehaviour<UiButton>();
        _note = _scene.CreateObject("MenuNote", _menu).AddBehaviour<UiText>();
        // The note, the question and the menu start hidden, so whatever is visible later was shown
        // by the generator.
        _note.gameObject.SetActive(false);
        _asking = _scene.CreateObject("NewGameAskingPanel", _menu);
        _asking.SetActive(false);
        _menu.SetActive(false);
        _click = _scene.CreateObject("Click").AddBehaviour<AudioSource>();
        _click.clip = new AudioClip("click", new float[4410], 44100);
        // The object bears the name that SaveLoadManager gives for its debug text; a failed load
        // is expected to write its error here.
        _debugText = _scene.CreateObject(SaveLoadManager.DebugTextName).AddBehaviour<UiText>();
        _scene.Instantiate(new ObjectTemplate("SaveLoadManager").With<SaveLoadManager>(m => m.sectionShapes = SavedSectionShapes.Build()), Vec2.zero);
        _generator = _scene.Instantiate(StreamingWorld.GeneratorTemplate(g =>
        {
            g.mainMenu = _menu;
            g.menuBtns = _buttons;
            g.continueBtn = _continue;
            g.newGameAskingPanel = _asking;
            g.audSrcClick = _click;
            g.menuNote = _note;
            // Runs after the menu fields are filled, so a test can add to the generator's settings
            // or override them, as the seed test does.
            configure?.Invoke(g);
        }), Vec2.zero).GetBehaviour<GeneratorCtrl>()!;
    }

    /// <summary>
    /// Four bytes make a file that exists but ends inside the header, so it serves both as a save
    /// to ask about and as one that cannot be read.
    /// </summary>
    private void WriteSave() => File.WriteAllBytes(PersistentData.PathOf(SaveLoadManager.WorldSaveFileName), new byte[] { 16, 0, 0, 0 });

    [Fact]
    public void Without_a_save_Continue_is_off_and_New_game_starts_at_once_without_asking_or_a_click()
    {
        BuildMenu();
        Assert.True(_menu.activeSelf, "the menu shows at creation");
        Assert.False(_continue.interactable);

        _generator.OnNewGame();

        Assert.False(_asking.activeSelf);
        Assert.False(_click.isPlaying);
        Assert.False(_menu.activeSelf);
        Assert.Equal(GameStateType.Game, GeneralCtrl.currentState);
        Assert.True(GeneratorCtrl.currentChunk != null);
    }

    [Fact]
    public void With_a_save_New_game_asks_first_No_closes_the_question_and_Yes_puts_the_save_aside_and_starts()
    {
        WriteSave();
        BuildMenu();
        Assert.True(_continue.interactable);

        _generator.OnNewGame();
        Assert.True(_asking.activeSelf);
        Assert.True(_click.isPlaying);
        // Asking commits to nothing: the state stays at the menu until OnStartingNewGame runs.
        Assert.Equal(GameStateType.MainMenu, GeneralCtrl.currentState);

        _generator.OnCloseAsking();
        Assert.False(_asking.activeSelf);
        // Answering No must leave the save where it was; the file is moved by the later Yes.
        Assert.True(PersistentData.Exists(SaveLoadManager.WorldSaveFileName));

        _generator.OnNewGame();
        _generator.OnStartingNewGame();
        Assert.False(PersistentData.Exists(SaveLoadManager.WorldSaveFileName));
        // Four bytes are no world, so they are set aside rather than kept as the backup.
        Assert.Equal(new byte[] { 16, 0, 0, 0 }, File.ReadAllBytes(PersistentData.PathOf(SaveLoadManager.WorldSaveSetAsideFileName)));
        Assert.False(PersistentData.Exists(SaveLoadManager.WorldSaveBackupFileName));
        Assert.False(_asking.activeSelf);
        Assert.False(_menu.activeSelf);
        Assert.Equal(GameStateType.Game, GeneralCtrl.currentState);
    }

    [Fact]
    public void A_save_that_cannot_be_read_keeps_the_title_screen_with_the_reason_and_the_file_and_New_game_still_asks()
    {
        WriteSave();
        BuildMenu();

        _generator.OnContinueGameFromSaves();

        Assert.Equal(GameStateType.MainMenu, GeneralCtrl.currentState);
        Assert.True(_menu.activeSelf);
        Assert.True(GeneralCtrl.player == null);
        // Continue goes off after the failed read although the file is still there, unlike at
        // creation, where the file's presence turned it on.
        Assert.False(_continue.interactable);
        Assert.True(_note.gameObject.activeSelf);
        Assert.StartsWith("The saved world could not be read: the header: the file ends at byte 4. The file is kept in ", _note.text);
        Assert.Equal("ERROR IN SaveLoadManager.LoadWorld(): the header: the file ends at byte 4", _debugText.text);
        Assert.Equal(new byte[] { 16, 0, 0, 0 }, File.ReadAllBytes(PersistentData.PathOf(SaveLoadManager.WorldSaveFileName)));

        // Running the quit hooks stands for leaving the game. With no world loaded, they must
        // leave the unreadable file byte for byte as it was.
        QuitHooks.RunAll();
        Assert.Equal(new byte[] { 16, 0, 0, 0 }, File.ReadAllBytes(PersistentData.PathOf(SaveLoadManager.WorldSaveFileName)));
        // The question depends on the file and not on whether Continue can be pressed, so New game
        // still asks before the unreadable save is moved.
        _generator.OnNewGame();
        Assert.True(_asking.activeSelf);
    }

    [Theory]
    [InlineData("a folder in place of the save", "a folder, not a file")]
    [InlineData("a read-only data folder", "no permission")]
    public void When_the_save_cannot_be_deleted_the_menu_says_why_and_stays_usable(string shape, string reason)
    {
        // File.SetUnixFileMode is not supported on Windows, so there the case ends at once and
        // counts as passed.
        if (OperatingSystem.IsWindows())
            return;
        string save = PersistentData.PathOf(SaveLoadManager.WorldSaveFileName);
        if (shape == "a folder in place of the save")
            Directory.CreateDirectory(save);
        else
            WriteSave();
        if (shape == "a read-only data folder")
        {
            // On Unix, removing a file needs write permission on its folder and not on the file,
            // so taking it from the folder is enough to make the delete fail.
            File.SetUnixFileMode(_dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // A superuser deletes it anyway; then there is nothing to refuse.
            if (Record.Exception(() => File.Create(Path.Combine(_dataDir, "probe")).Dispose()) is null)
                return;
        }
        var said = new StringWriter();
        // Set before the menu is built, so the exact comparison below also shows that nothing else
        // was warned about.
        Warnings.output = said;
        BuildMenu();

        _generator.OnNewGame();
        _generator.OnStartingNewGame();

        // The refusal has to come before the game starts: the state and the menu stay as they
        // were, the question closes and the note gives the reason.
        Assert.Equal(GameStateType.MainMenu, GeneralCtrl.currentState);
        Assert.True(_menu.activeSelf);
        Assert.False(_asking.activeSelf);
        Assert.True(_note.gameObject.activeSelf);
        Assert.Equal($"Cannot start a new game: {save} cannot be deleted ({reason}).", _note.text);
        Assert.Equal("botworks: " + _note.text + Environment.NewLine, said.ToString());

        // Write permission comes back for two reasons: the second attempt has to succeed, and
        // Dispose has to be able to delete the folder.
        File.SetUnixFileMode(_dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (Directory.Exists(save))
            Directory.Delete(save);
        // The same menu is used again without being rebuilt, which shows that the refusal left
        // nothing stuck.
        _generator.OnStartingNewGame();
        Assert.Equal(GameStateType.Game, GeneralCtrl.currentState);
    }

    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3 })]
    [InlineData(1, new[] { 1, 2, 3, 0 })]
    [InlineData(3, new[] { 3, 0, 1, 2 })]
    public void A_new_world_takes_the_seed_and_turns_biome_and_ore_anchors_together(int turn, int[] cornerOfSlot)
    {
        BuildMenu(g =>
        {
            // A negative seed has to come through unchanged, sign included.
            g.forcedSeed = -123456;
            g.forcedQuarterTurn = turn;
        });

        _generator.OnStartingNewGame();

        Assert.Equal(-123456, GeneratorCtrl.globalSeed);
        // Slot s takes corner (s + turn) mod 4: with turn 3, slot 1 takes corner (1 + 3) mod 4 =
        // 0. Biomes and ores are checked through the same index, because turning one without the
        // other would part a biome from its ores.
        for (int slot = 0; slot < 4; slot++)
        {
            Assert.Equal(GeneratorCtrl.biomPositionsPermanent[cornerOfSlot[slot]], GeneratorCtrl.biomsPositions[slot]);
            Assert.Equal(GeneratorCtrl.oresPermanentPositions[cornerOfSlot[slot]], GeneratorCtrl.oresPositions[slot]);
        }
    }

    [Fact]
    public void The_world_centre_and_anchor_corners_come_from_the_chunk_size()
    {
        BuildMenu();
        float wc = _generator.usableWidth, hc = _generator.usableHeight;

        // The centre is half a usable chunk, 97.2 / 2 and 58.88 / 2, so the origin is the start
        // chunk's lower left corner and not its middle.
        Assert.Equal(48.6f, GeneratorCtrl.centerOfWorld.x, 3);
        Assert.Equal(29.44f, GeneratorCtrl.centerOfWorld.y, 3);
        // With those sizes the first biome anchor is (-121.5, 73.6), and the second ore anchor has
        // x = 97.2 × 4 / 6.2, about 62.71. The last argument is the number of decimal places
        // compared.
        Assert.Equal(-1.25f * wc, GeneratorCtrl.biomPositionsPermanent[0].x, 3);
        Assert.Equal(1.25f * hc, GeneratorCtrl.biomPositionsPermanent[0].y, 3);
        Assert.Equal(wc * 4f / 6.2f, GeneratorCtrl.oresPermanentPositions[1].x, 3);
    }

    [Fact]
    public void Releasing_Escape_quits()
    {
        BuildMenu();
        var input = new InputState();
        Input.state = input;
        // BeginFrame comes before SetKey, so that the change belongs to the frame Step is about to
        // run. The release needs a frame of its own for the same reason.
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        _scene.Step(1f / 60f);
        Assert.False(QuitHooks.quitRequested, "quits on release, not on press");

        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        _scene.Step(1f / 60f);
        Assert.True(QuitHooks.quitRequested);
    }
}
