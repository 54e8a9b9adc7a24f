/*
 * Runs games against a temporary data directory and checks what reaches the disk. A test usually
 * plays a new game past its fade-in, brings about one occasion for a save, then inspects the save
 * file, its backup or the debug text. Interval and chunk-change saves are written on a worker, so
 * FinishSaving has to come before the file is judged, either directly or through SavedWorld.
 * Player health serves as a marker that tells one save from another.
 */
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Persistence;

/// <summary>When the world is written, and that a save never costs the one before it.</summary>
public sealed class SaveMomentsTests : IDisposable
{
    // The robot appears a second into a new world; the world fades in over the two after.
    private const float FadeSeconds = 3.2f;
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the save file of another.
    /// </summary>
    private readonly string _dataDir = SavedGame.NewDataDir();

    public void Dispose() => SavedGame.RemoveDataDir(_dataDir);

    /// <summary>
    /// Tells only that a file exists, not which save wrote it, so it is useful just until the first
    /// save of a test.
    /// </summary>
    private static bool Saved => File.Exists(SavedGame.SavePath);

    private static WorldSaveRecord SavedWorld()
    {
        // Waits for a write still under way; without it the read could meet a missing or older
        // file.
        SaveLoadManager.FinishSaving();
        return WorldSaveReader.Read(File.ReadAllBytes(SavedGame.SavePath), SavedSectionShapes.Build());
    }

    /// <summary>
    /// Returns once the fade-in is over, because a world still fading in is not saved on a focus
    /// loss.
    /// </summary>
    private SavedGame PlayingGame()
    {
        var game = new SavedGame(_dataDir, newGame: true);
        game.Frames((int)(FadeSeconds / SavedGame.FrameTime));
        return game;
    }

    [Theory]
    [InlineData("playing", true)]
    [InlineData("behind the black image of a chunk change", false)]
    [InlineData("while the robot is dead", false)]
    public void Play_is_saved_once_300_seconds_of_game_time_have_passed_unless_the_world_is_hidden_or_the_robot_gone(string when, bool saves)
    {
        SavedGame game = PlayingGame();
        if (when.StartsWith("behind", StringComparison.Ordinal))
            LoadingFade.Restart();
        if (when.StartsWith("while", StringComparison.Ordinal))
            PlayerCtrl.thisCtrl!.health = 0;
        // Half a frame short of the interval, so float rounding can't decide the outcome: the
        // first frame must pass without a save and the second must bring it.
        SaveLoadManager.secondsFromLastSave = 300f - SavedGame.FrameTime * 0.5f;

        game.Frames(1);
        SaveLoadManager.FinishSaving();
        Assert.False(Saved, "not before the interval is over");
        game.Frames(1);
        // The file is written on a worker; the frame only took the world.
        SaveLoadManager.FinishSaving();

        Assert.Equal(saves, Saved);
        // Where no save is made the counter must not restart either, or the skipped save would be
        // put off by another whole interval.
        Assert.Equal(saves, SaveLoadManager.secondsFromLastSave < 1f);
    }

    [Fact]
    public void Losing_the_focus_saves_once_the_world_shows_but_not_while_it_fades_in()
    {
        var game = new SavedGame(_dataDir, newGame: true);
        game.scene.SetFocus(false);
        Assert.False(Saved);
        game.scene.SetFocus(true);
        // The focus loss also paused the game, as the desktop settings ask by default.
        PauseMenuCtrl.thisCtrl!.OnResume();

        game.Frames((int)(FadeSeconds / SavedGame.FrameTime));
        game.scene.SetFocus(false);

        // Checked without FinishSaving: the file has to be there by the time the focus call
        // returns.
        Assert.True(Saved);
    }

    [Fact]
    public void A_chunk_change_saves_the_world_with_the_robot_over_the_edge_before_the_old_chunk_goes()
    {
        SavedGame game = PlayingGame();
        float wc = game.generator.usableWidth;
        // 0.4 units past the right edge of the first chunk, enough for the next frame to change
        // chunks.
        GeneralCtrl.player!.transform.position = new Vec2(wc + 0.4f, 20f);

        game.Frames(1);

        WorldSaveRecord world = SavedWorld();
        // The record already names the new chunk, whose offset is one usable width, and so agrees
        // with the robot's position beyond the edge.
        Assert.Equal(new Vec2(wc, 0f), world.dimension);
        Assert.Equal(new Vec2(wc + 0.4f, 20f), world.playerPosition);
    }

    [Fact]
    public void A_quit_saves_the_world_in_play_and_nothing_from_the_title_screen()
    {
        // Built without newGame and never continued, so it stays at the title screen while the
        // quit hooks run.
        var menu = new SavedGame(_dataDir);
        QuitHooks.RunAll();
        Assert.False(Saved);

        PlayingGame();
        QuitHooks.RunAll();
        Assert.True(Saved);
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup()
    {
        PlayingGame();
        byte[] first = SavedGame.Save();
        // Makes the second file differ from the first; with equal files the backup check could not
        // tell which of them was kept.
        PlayerCtrl.thisCtrl!.health = 44;

        byte[] second = SavedGame.Save();

        Assert.NotEqual(first, second);
        Assert.Equal(44, SavedWorld().health);
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(_dataDir, SaveLoadManager.WorldSaveBackupFileName)));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_on_the_debug_text_and_leaves_the_old_file_whole()
    {
        SavedGame game = PlayingGame();
        byte[] before = SavedGame.Save();
        // A directory that holds the temporary file's name makes the write fail before the real
        // save is touched.
        Directory.CreateDirectory(SavedGame.SavePath + ".tmp");
        PlayerCtrl.thisCtrl!.health = 44;

        SaveLoadManager.SaveWorld();

        Assert.StartsWith(SaveLoadManager.SaveErrorPrefix, game.debugText);
        Assert.Equal(before, File.ReadAllBytes(SavedGame.SavePath));
        // With the obstacle gone the same call must succeed, which shows that a failed save does
        // not block later ones.
        Directory.Delete(SavedGame.SavePath + ".tmp");
        SaveLoadManager.SaveWorld();
        Assert.Equal(44, SavedWorld().health);
    }

    [Fact]
    public void A_chunk_change_save_that_cannot_be_written_is_told_once_its_write_ends_and_leaves_the_old_file_whole()
    {
        SavedGame game = PlayingGame();
        byte[] before = SavedGame.Save();
        Directory.CreateDirectory(SavedGame.SavePath + ".tmp");
        GeneralCtrl.player!.transform.position = new Vec2(game.generator.usableWidth + 0.4f, 20f);

        game.Frames(1);
        // The failure happens on the worker and shows only in a later frame, so this sleeps a
        // millisecond and runs a frame in turn. The limit of 600 rounds lets the test fail instead
        // of hanging if no message comes.
        for (int i = 0; i < 600 && game.debugText.Length == 0; i++)
        {
            Thread.Sleep(1);
            game.Frames(1);
        }

        Assert.StartsWith(SaveLoadManager.SaveErrorPrefix, game.debugText);
        Assert.Equal(before, File.ReadAllBytes(SavedGame.SavePath));
    }

    // The chunk change's file is written on a worker; a save asked for meanwhile waits for it, so the order holds.
    [Fact]
    public void A_save_right_after_a_chunk_change_comes_after_it_and_keeps_it_as_the_backup()
    {
        SavedGame game = PlayingGame();
        // Health 30 marks the chunk-change save and 44 the one after it. In the right order the
        // save file holds 44 and the backup 30; a late worker write would upset that.
        PlayerCtrl.thisCtrl!.health = 30;
        GeneralCtrl.player!.transform.position = new Vec2(game.generator.usableWidth + 0.4f, 20f);
        game.Frames(1);
        PlayerCtrl.thisCtrl!.health = 44;

        SaveLoadManager.SaveWorld();

        Assert.Equal(44, SavedWorld().health);
        byte[] backup = File.ReadAllBytes(Path.Combine(_dataDir, SaveLoadManager.WorldSaveBackupFileName));
        Assert.Equal(30, WorldSaveReader.Read(backup, SavedSectionShapes.Build()).health);
    }

    [Fact]
    public void The_temporary_file_of_a_save_killed_half_way_is_removed_at_start_and_the_save_stays()
    {
        Directory.CreateDirectory(_dataDir);
        byte[] save = HandMadeSave.SmallWorld(16).bytes;
        File.WriteAllBytes(Path.Combine(_dataDir, SaveLoadManager.WorldSaveFileName), save);
        // The first 40 bytes stand for a write that was cut off. Both files must exist before
        // SavedGame is constructed, since the clean-up is expected during its construction.
        File.WriteAllBytes(Path.Combine(_dataDir, SaveLoadManager.WorldSaveFileName + ".tmp"), save[..40]);

        var game = new SavedGame(_dataDir);

        Assert.False(File.Exists(Path.Combine(_dataDir, SaveLoadManager.WorldSaveFileName + ".tmp")));
        Assert.Equal(save, File.ReadAllBytes(SavedGame.SavePath));
        Assert.True(game.Continue(), game.debugText);
    }
}
