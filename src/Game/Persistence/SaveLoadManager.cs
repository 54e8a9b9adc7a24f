using System.Diagnostics;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Persistence;

/// <summary>
/// Keeps what the player or the game changed in the world: the registry of modified blocks, which outlives chunk
/// changes and is what the save file stores, and the flag that the first chunk exists. Writes the world to
/// <see cref="WorldSaveFileName"/> every <see cref="saveSecondsInterval"/> seconds of play, when the window loses
/// the focus, before every chunk change and when the program quits, and reads it back for Continue.
/// </summary>
public sealed class SaveLoadManager : Behaviour
{
    public const string WorldSaveFileName = "world_saves.bin";

    /// <summary>The save before the last one; a new game started over a saved world leaves that world here too.</summary>
    public const string WorldSaveBackupFileName = "world_saves.bak";

    /// <summary>Where a new game puts a saved world that cannot be continued, so that it never replaces the backup.</summary>
    public const string WorldSaveSetAsideFileName = "world_saves.bad";

    /// <summary>The scene object whose text gets the message of a failed save or load.</summary>
    public const string DebugTextName = "DebugText";

    public const string SaveErrorPrefix = "ERROR IN SaveLoadManager.SaveWorld(): ";
    public const string LoadErrorPrefix = "ERROR IN SaveLoadManager.LoadWorld(): ";

    /// <summary>One entry per modified block under its position key; entries are never removed.</summary>
    public static readonly Dictionary<string, WorldSaveItem> worldDataToSaveList = new();

    /// <summary>False until the first chunk has been generated, then true for good.</summary>
    public static bool isGameFullyLoaded;

    public static SaveLoadManager? thisCtrl;

    /// <summary>Game seconds since the last save; the autosave comes once it exceeds <see cref="saveSecondsInterval"/>.</summary>
    public static float secondsFromLastSave;
    public static float saveSecondsInterval = 300f;

    /// <summary>Why the last load failed, in a short phrase; null after a load that worked.</summary>
    public static string? loadProblem;

    private static readonly Dictionary<string, WorldSaveItem>.AlternateLookup<ReadOnlySpan<char>> _lookupBySpan =
        worldDataToSaveList.GetAlternateLookup<ReadOnlySpan<char>>();

    private static readonly RegisteredCells _registeredCells = new();

    // The chunk change's save, written on a worker.
    private static readonly BackgroundSave _backgroundSave = new();

    /// <summary>What the reader must know of the building kinds (editor data from the building templates).</summary>
    public BuildingSectionShapes sectionShapes = null!;

    // One delegate for every manager, so that however many scenes a process builds, a quit saves once.
    private static readonly Action _saveOnQuit = SaveWorld;

    static SaveLoadManager()
    {
        GameState.Register(ResetStatics);
    }

    public static WorldSaveItem CreateModifiedBlockIfNotExists(SceneObject block)
    {
        WorldSaveItem? existing = BlockExists(block);
        if (existing != null)
            return existing;
        var item = new WorldSaveItem(block);
        string key = BlockKey.Of(block.transform.position);
        worldDataToSaveList.Add(key, item);
        _registeredCells.Add(key, worldDataToSaveList);
        return item;
    }

    public static WorldSaveItem? BlockExists(SceneObject block) => BlockExists(block.transform.position);

    public static WorldSaveItem? BlockExists(Vec3 position)
    {
        if (worldDataToSaveList.Count == 0 || !_registeredCells.MayHold(position, worldDataToSaveList))
            return null;
        // PERF: generation asks once per block, so the key is built on the stack.
        Span<char> key = stackalloc char[BlockKey.MaxLength];
        int length = BlockKey.Write(position, key);
        return _lookupBySpan.TryGetValue(key[..length], out WorldSaveItem? item) ? item : null;
    }

    public static bool IsSavesExists()
    {
        FinishSaving();
        return PersistentData.Exists(WorldSaveFileName);
    }

    /// <summary>
    /// The saved world leaves <see cref="WorldSaveFileName"/> for a new game: it is kept as the backup rather than
    /// deleted, so a world given up by mistake can still be found (see <see cref="PutAsideName"/>). Throws when the
    /// file system refuses.
    /// </summary>
    public static void DeleteSaveFile()
    {
        if (IsSavesExists())
            PersistentData.Rename(WorldSaveFileName, PutAsideName(Manager().sectionShapes));
        else
            PersistentData.Delete(WorldSaveFileName);
    }

    /// <summary>
    /// Where the saved world goes when a new game replaces it: the backup, unless the file does not read as a world
    /// (cut short, damaged, of a newer format), as the backup may then be the last good world.
    /// </summary>
    public static string PutAsideName(BuildingSectionShapes shapes)
    {
        try
        {
            ReadSavedWorld(shapes);
            return WorldSaveBackupFileName;
        }
        catch (Exception)
        {
            // Whatever keeps the file from being read also keeps it from being a backup worth keeping.
            return WorldSaveSetAsideFileName;
        }
    }

    /// <summary>
    /// Writes the whole world beside the old file and puts it in its place in one step, the old one kept as the
    /// backup; nothing is written before the world is playing, while the robot is away or in the development mode
    /// that builds every chunk. A failure is told on the debug text and leaves the old file as it was.
    /// </summary>
    public static void SaveWorld() => Save(inBackground: false);

    /// <summary>
    /// As <see cref="SaveWorld"/>, the world taken now and the file written on a worker; a failure is told once the
    /// write has ended. Every other use of the file waits for it first (<see cref="FinishSaving"/>).
    /// </summary>
    public static void SaveWorldInBackground() => Save(inBackground: true);

    /// <summary>Waits for a save being written on a worker, if any, and tells its failure on the debug text.</summary>
    public static void FinishSaving()
    {
        Exception? failure = _backgroundSave.Finish();
        if (failure != null)
            ReportSaveFailure(failure);
    }

    private static void Save(bool inBackground)
    {
        // One write at a time, in the order asked; also when this save writes nothing.
        FinishSaving();
        secondsFromLastSave = 0f;
        SaveLoadManager? manager = thisCtrl;
        SceneObject? player = GeneralCtrl.player;
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (manager == null || player == null || GeneralCtrl.currentState != GameStateType.Game
            || (generator != null && generator.createWholeWorld))
            return;
        try
        {
            long start = Stopwatch.GetTimestamp();
            byte[] bytes = WorldSaveWriter.Write(WorldExport.Take(player), manager.sectionShapes);
            double takeMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            string target = PersistentData.PathOf(WorldSaveFileName);
            string backup = PersistentData.PathOf(WorldSaveBackupFileName);
            if (inBackground)
                _backgroundSave.Start(bytes, target, backup);
            else
                PersistentData.ReplaceAtomicallyAt(target, stream => stream.Write(bytes), backup);
            SaveTimings.run.Saved(takeMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds, bytes.Length);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the world goes on and the old file is whole.
            ReportSaveFailure(e);
        }
    }

    private static void ReportSaveFailure(Exception e)
    {
        SaveLoadManager? manager = thisCtrl;
        if (manager != null)
            manager.Report(SaveErrorPrefix, Describe(e));
        else
            Warnings.Once(SaveErrorPrefix + Describe(e));
    }

    /// <summary>
    /// Reads the saved world whole, checks everything in it against its range and against what the game can
    /// rebuild, and only then restores it; false, with <see cref="loadProblem"/> told on the debug text, when there
    /// is no file or it cannot be a world. A failed load changes nothing, and the file stays as it is.
    /// </summary>
    public static bool LoadWorld()
    {
        loadProblem = null;
        if (!IsSavesExists())
            return false;
        SaveLoadManager manager = Manager();
        try
        {
            long start = Stopwatch.GetTimestamp();
            WorldSaveRecord world = ReadSavedWorld(manager.sectionShapes);
            WorldImport.Check(world);
            SaveTimings.run.loadReadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            WorldImport.Apply(world);
            SaveTimings.run.loadApplyMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return true;
        }
        catch (Exception e)
        {
            // A damaged file is refused by the reader or the check, before anything is applied; whatever else
            // goes wrong is told the same way.
            loadProblem = Describe(e);
            manager.Report(LoadErrorPrefix, loadProblem);
            return false;
        }
    }

    /// <summary>
    /// Why Continue could not bring the saved world back, or null when it can; reads and checks the file as a load
    /// would, and changes nothing. For the command line, which says so before any window opens.
    /// </summary>
    public static string? ProblemWithSavedWorld()
    {
        if (!IsSavesExists())
            return "no saved world in " + PersistentData.PathOf(WorldSaveFileName);
        SaveLoadManager manager = Manager();
        try
        {
            WorldImport.Check(ReadSavedWorld(manager.sectionShapes));
            return null;
        }
        catch (Exception e)
        {
            return "the saved world " + PersistentData.PathOf(WorldSaveFileName) + " cannot be read: " + Describe(e);
        }
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        ReportSections.Add(SaveTimings.run);
        // A save killed half way leaves its temporary file; the file it would have replaced is whole.
        PersistentData.RemoveLeftoverOf(WorldSaveFileName);
        PersistentData.RemoveLeftoverOf(WorldSaveBackupFileName);
        QuitHooks.Remove(_saveOnQuit);
        QuitHooks.Add(_saveOnQuit);
    }

    protected override void OnLateFrame()
    {
        Exception? failure = _backgroundSave.FinishIfDone();
        if (failure != null)
            ReportSaveFailure(failure);
        if (GeneralCtrl.currentState != GameStateType.Game)
            return;
        // Written on a worker: flushing a large base to disk took the frame 10-30 ms.
        if (secondsFromLastSave > saveSecondsInterval && IsRobotAlive() && !IsScreenBlack())
            SaveWorldInBackground();
        secondsFromLastSave += scene.Time.deltaTime;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && isGameFullyLoaded && !IsScreenBlack() && GeneralCtrl.currentState == GameStateType.Game)
            SaveWorld();
    }

    private static SaveLoadManager Manager()
    {
        SaveLoadManager? manager = thisCtrl;
        if (manager == null)
            throw new InvalidOperationException("A world is read by the scene's save manager, and the scene has none.");
        return manager;
    }

    private static WorldSaveRecord ReadSavedWorld(BuildingSectionShapes shapes) =>
        WorldSaveReader.Read(CheckedRead.AllBytes(PersistentData.PathOf(WorldSaveFileName), WorldSaveFormat.MaxFileBytes), shapes);

    private static bool IsRobotAlive() => GeneralCtrl.player != null && PlayerCtrl.thisCtrl != null && PlayerCtrl.thisCtrl.health > 0;

    private static bool IsScreenBlack() => GeneralCtrl.blackLoadingImg != null && GeneralCtrl.blackLoadingImg.isActiveAndEnabled;

    private static string Describe(Exception e) => e is SaveFileException ? e.Message : FileProblems.IsFileError(e) ? FileProblems.Describe(e) : e.Message;

    /// <summary>Appends the failure to the debug text, and says it once on the error stream for a run without a window.</summary>
    private void Report(string prefix, string problem)
    {
        Warnings.Once(prefix + problem);
        SceneObject? holder = scene.Find(DebugTextName);
        UiText? text = holder == null ? null : holder.GetBehaviour<UiText>();
        if (text != null)
            text.text = text.text.Length == 0 ? prefix + problem : text.text + "\n" + prefix + problem;
    }

    private static void ResetStatics()
    {
        // A fresh state starts with no write under way; what became of the last one is no longer anyone's.
        _backgroundSave.Finish();
        worldDataToSaveList.Clear();
        _registeredCells.Clear();
        isGameFullyLoaded = false;
        thisCtrl = null;
        secondsFromLastSave = 0f;
        saveSecondsInterval = 300f;
        loadProblem = null;
    }
}
