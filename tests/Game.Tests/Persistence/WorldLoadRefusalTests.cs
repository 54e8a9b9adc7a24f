/*
 * Puts hand-made save files into a run's data folder and checks what the game does with them:
 * worlds it cannot build, files cut at each length, files with random bytes changed, and a saved
 * world that a new game has to move out of its place. Each test first builds a SavedGame, which
 * resets the shared static state and waits on the title screen, then writes the bytes to SavePath
 * and calls the load, the check or the new game. The refusal tests end in AssertNothingApplied,
 * which looks at that static state, the scene and the file.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Files;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Persistence;

/// <summary>
/// A saved world that cannot be brought back, whether damaged or beyond what this game can build, is refused as a
/// whole: the game stays on its title screen without a trace of it, and the file stays as it was.
/// </summary>
public sealed class WorldLoadRefusalTests : IDisposable
{
    private readonly string _dataDir = SavedGame.NewDataDir();

    public void Dispose() => SavedGame.RemoveDataDir(_dataDir);

    /// <summary>
    /// Each row holds a label, the file and the start of the expected problem. The messages are
    /// compared as prefixes, so the row with every section can stop at "has no " without fixing
    /// which missing part is reported first.
    /// </summary>
    public static TheoryData<string, byte[], string> Unbuildable => new()
    {
        { "an item that is no building", HandMadeSave.SmallWorld(16, new() { chestKind = ItemID.Apple }).bytes,
            "block 1: Apple is not a building this game can build" },
        { "a variant the kind lacks", HandMadeSave.SmallWorld(16, new() { chestVariant = 9 }).bytes, "block 1: ChestTier1 has no variant 9" },
        { "a section the building lacks", HandMadeSave.SmallWorld(16, new() { chestBelt = true }).bytes,
            "block 1: this game's ChestTier1 has no conveyor belt part, which the file gives it" },
        { "behaviours of later buildings", HandMadeSave.SmallWorld(16, new() { everySection = true }).bytes,
            "block 2: this game's ElectricStolbTier1 has no " },
        { "more quick slots than the game has", HandMadeSave.SmallWorld(16, new() { quickSlots = 9 }).bytes,
            "the quick slots: the file has 9, the game 8" },
        { "two blocks in one place", HandMadeSave.SmallWorld(16, new() { chestAt = HandMadeSave.CropBlock }).bytes,
            "block 1: a second block at (18, 12.8)" },
        { "a chunk outside the world", HandMadeSave.SmallWorld(16, new() { dimensionX = 500f }).bytes,
            "the player: the chunk at (500, 0) lies outside the world" },
        { "version 10", HandMadeSave.SmallWorld(10).bytes, "the header: format version 10 is older than 11" },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void A_world_the_game_cannot_rebuild_is_refused_before_anything_of_it_is_applied(string what, byte[] file, string message)
    {
        var game = new SavedGame(_dataDir);
        File.WriteAllBytes(SavedGame.SavePath, file);

        Assert.False(game.Continue(), what);

        Assert.StartsWith(message, SaveLoadManager.loadProblem);
        Assert.Equal(SaveLoadManager.LoadErrorPrefix + SaveLoadManager.loadProblem, game.debugText);
        AssertNothingApplied(game, file);
    }

    [Fact]
    public void A_file_cut_short_at_any_byte_is_refused_and_kept()
    {
        byte[] whole = HandMadeSave.SmallWorld(16).bytes;
        var game = new SavedGame(_dataDir);

        // One run takes all the cuts, so anything a refused load left behind would still be there
        // for the check at the end. The lengths go from 0, an empty file, to one byte short of the
        // whole.
        for (int length = 0; length < whole.Length; length++)
        {
            byte[] cut = whole[..length];
            File.WriteAllBytes(SavedGame.SavePath, cut);
            Assert.False(SaveLoadManager.LoadWorld(), $"cut at {length}");
            Assert.Equal(cut, File.ReadAllBytes(SavedGame.SavePath));
        }
        AssertNothingApplied(game, whole[..^1]);
    }

    [Fact]
    public void Thousands_of_randomly_damaged_files_are_checked_without_a_fault_and_without_a_change()
    {
        byte[] whole = HandMadeSave.SmallWorld(16).bytes;
        var game = new SavedGame(_dataDir);
        var random = new RandomSource(7);
        int refused = 0;

        for (int copy = 0; copy < 3000; copy++)
        {
            // One to three bytes are hit per copy, as Range leaves out its upper bound. The XOR
            // value runs from 1 to 255 and is never 0, so each hit alters its byte, though a
            // second hit on the same place can undo it.
            byte[] bytes = (byte[])whole.Clone();
            for (int f = random.Range(1, 4); f > 0; f--)
                bytes[random.Range(0, bytes.Length)] ^= (byte)random.Range(1, 256);
            File.WriteAllBytes(SavedGame.SavePath, bytes);
            if (SaveLoadManager.ProblemWithSavedWorld() != null)
                refused++;
            Assert.Equal(bytes, File.ReadAllBytes(SavedGame.SavePath));
        }

        // Not each copy has to be refused, since a changed byte can still be a valid value; the
        // test only asks that some were.
        Assert.True(refused > 0, "no damage was caught");
        AssertNothingApplied(game, File.ReadAllBytes(SavedGame.SavePath));
    }

    public static TheoryData<string, int, string> PutAside => new()
    {
        { "a readable world", 0, SaveLoadManager.WorldSaveBackupFileName },
        { "a file cut in the registry", -30, SaveLoadManager.WorldSaveSetAsideFileName },
        { "a newer format version", 1, SaveLoadManager.WorldSaveSetAsideFileName },
    };

    /// <param name="damage">Below zero: bytes cut off the end; above zero: added to the version.</param>
    [Theory]
    [MemberData(nameof(PutAside))]
    public void A_new_game_keeps_the_backup_unless_the_saved_world_is_one_to_keep(string what, int damage, string putAt)
    {
        byte[] good = HandMadeSave.SmallWorld(16).bytes;
        byte[] saved = damage < 0 ? good[..^-damage] : (byte[])good.Clone();
        // Only a positive damage changes the first byte: 1 raises version 16 to 17, while 0 and
        // -30 add nothing.
        saved[0] += (byte)Math.Max(damage, 0);
        var game = new SavedGame(_dataDir);
        string backup = PersistentData.PathOf(SaveLoadManager.WorldSaveBackupFileName);
        // The old backup is one byte shorter than the good world, so it differs from the saved
        // file in all three rows and the checks can tell which of the two lies where.
        File.WriteAllBytes(backup, good[..^1]);
        File.WriteAllBytes(SavedGame.SavePath, saved);

        game.generator.OnStartingNewGame();

        Assert.Equal(saved, File.ReadAllBytes(PersistentData.PathOf(putAt)));
        if (putAt != SaveLoadManager.WorldSaveBackupFileName)
            Assert.Equal(good[..^1], File.ReadAllBytes(backup));
        Assert.False(File.Exists(SavedGame.SavePath), what);
        Assert.Equal(GameStateType.Game, GeneralCtrl.currentState);
    }

    private static void AssertNothingApplied(SavedGame game, byte[] file)
    {
        Assert.Equal(GameStateType.MainMenu, GeneralCtrl.currentState);
        Assert.True(GeneralCtrl.player == null);
        Assert.Empty(SaveLoadManager.worldDataToSaveList);
        var blocks = new List<BlockCtrl>();
        // Inactive blocks count too, so a world that was built but hidden would be caught.
        game.scene.FindAll(blocks, includeInactive: true);
        Assert.Empty(blocks);
        Assert.Equal(0, GeneratorCtrl.globalSeed);
        Assert.Empty(InventoryCtrl.thisCtrl!.inventoryList);
        Assert.Equal(file, File.ReadAllBytes(SavedGame.SavePath));
        Assert.False(File.Exists(SavedGame.SavePath + ".tmp"));
    }
}
