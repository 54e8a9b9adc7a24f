using Botworks.Game.Content.Buildings;
using Botworks.Game.Persistence;
using Botworks.Platform.Files;
using Botworks.Rendering;

namespace Botworks.Launch;

/// <summary>
/// What is checked before a run starts, so that a bad path or a saved world in the way costs one line now
/// instead of a stack trace at start or a run's results at its end: the data folder, the files the run will
/// write, the display a window needs, and the saved world that <c>--new-game</c> would replace. A bad value throws a
/// <see cref="CommandLineException"/>; a sound request that cannot be carried out a <see cref="StartFailedException"/>.
/// </summary>
public static class StartChecks
{
    /// <summary>Runs the checks; the data folder must already be chosen (<see cref="PersistentData.UseFolder"/>).</summary>
    public static void Run(LaunchOptions o)
    {
        DataFolder(o.dataDir);
        Output("--report", o.report);
        Output("--screenshot", o.screenshot);
        // Before the saved world is moved aside: without a display the run ends here.
        if (!o.headless && !DisplayProbe.CanOpenWindow())
            throw new StartFailedException(DisplayProbe.NoDisplay);
        if (o.newGame)
            OldSave(o.replaceSave);
    }

    private static void DataFolder(string? dataDir)
    {
        string folder = PersistentData.location;
        string? problem = FileProblems.ForFolder(folder);
        if (problem is null)
            return;
        throw new CommandLineException(dataDir is null
            ? $"the data folder {CommandLine.Quote(folder)}: {problem} (--data-dir names another)"
            : $"--data-dir {CommandLine.Quote(dataDir)}: {problem}");
    }

    private static void Output(string option, string? path)
    {
        string? problem = path is null ? null : FileProblems.ForWriting(path);
        if (problem is not null)
            throw new CommandLineException($"{option} {CommandLine.Quote(path!)}: {problem}");
    }

    /// <summary>A saved world is never deleted unasked: <c>--replace-save</c> keeps it as the backup, or aside when it is broken.</summary>
    private static void OldSave(bool replace)
    {
        const string save = SaveLoadManager.WorldSaveFileName, backup = SaveLoadManager.WorldSaveBackupFileName;
        string path = CommandLine.Quote(PersistentData.PathOf(save));
        switch (FileKinds.Of(PersistentData.PathOf(save)))
        {
            case FileKind.Regular when !replace:
                throw new CommandLineException($"a saved world is in {path}; --new-game would delete it (add --replace-save to start over and keep it as {backup})");
            case FileKind.Regular:
                string aside = SaveLoadManager.PutAsideName(SavedSectionShapes.Build());
                try
                {
                    PersistentData.Rename(save, aside);
                }
                catch (Exception e) when (FileProblems.IsFileError(e))
                {
                    throw new StartFailedException($"cannot start a new game: {path} cannot be kept as {aside}: {FileProblems.Describe(e)}");
                }
                break;
            case FileKind.Folder:
                throw new StartFailedException($"cannot start a new game: {path} is a folder, not a saved world, and cannot be deleted");
        }
    }
}
