/*
 * Runs the whole program with bad paths or an awkward data folder and checks the exit code, the
 * error lines and the files left behind. The constructor builds a fresh fixture folder for each
 * case, Run turns a case's text into arguments, and ProgramRun captures the outcome. Exit code 2
 * means the line was refused before the run, 1 that the program could not do what a well-formed
 * line asked, and 0 a clean run. The tests return early on systems other than Linux, since they
 * rely on its device files, /proc and error texts.
 */
using System.Diagnostics;

namespace Botworks.Tests.Launch;

/// <summary>
/// Bad paths and a saved world in the way: one line and an exit code, never a stack trace, a hang or a lost world.
/// "{d}" is a fixture folder holding a file, a pipe, a file over 64 MB and a script with a 10 MB line; runs use
/// "{d}/data" as their data folder unless the case names another.
/// </summary>
public sealed class LaunchRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a new Guid here gives each its own folder and
    /// no case sees another's files.
    /// </summary>
    private readonly string _d = Path.Combine(Path.GetTempPath(), "botworks-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchRefusalTests()
    {
        Directory.CreateDirectory(_d);
        File.WriteAllText(Path.Combine(_d, "file"), "not a folder");
        // SetLength gives the file its size without writing any content: 65 MB, just over the
        // limit of 64 MB.
        using (FileStream huge = File.Create(Path.Combine(_d, "huge.txt")))
            huge.SetLength(65L * 1024 * 1024);
        File.WriteAllText(Path.Combine(_d, "long-line.txt"), "1 key down " + new string('W', 10_000_000) + "\n");
        // mkfifo is a Unix command, and .NET has no call of its own for making a pipe.
        if (!OperatingSystem.IsWindows())
            Process.Start("mkfifo", Path.Combine(_d, "pipe")).WaitForExit();
        // A data folder played in before: a first start's note about the missing settings file is not among the lines.
        Directory.CreateDirectory(Data(""));
        File.WriteAllText(Data("desktop_settings.json"), "{}");
    }

    public void Dispose() => Directory.Delete(_d, recursive: true);

    /// <summary>
    /// An empty name gives the data folder itself.
    /// </summary>
    private string Data(string file) => Path.Combine(_d, "data", file);

    /// <summary>
    /// Arguments are split at spaces, so a case cannot hold a space inside one. "{d}" is filled in
    /// after the split, which keeps a temporary path with spaces in one piece, and "&lt;empty&gt;"
    /// stands for an argument that splitting could not show clearly. "{long}" becomes 300 letters,
    /// more than the 255 bytes that common Linux file systems allow in a name.
    /// </summary>
    private ProgramRun Run(string args)
    {
        string[] words = args.Replace("{long}", new string('x', 300), StringComparison.Ordinal).Split(' ');
        for (int i = 0; i < words.Length; i++)
            words[i] = words[i] == "<empty>" ? "" : words[i].Replace("{d}", _d, StringComparison.Ordinal);
        return ProgramRun.Of(words.Contains("--data-dir") ? words : [.. words, "--data-dir", Path.Combine(_d, "data")]);
    }

    /// <summary>
    /// The second value need only occur somewhere in the first error line, so some rows give just a
    /// fragment. The pipe and /dev/zero rows would hang if the program simply read them: a pipe
    /// without a writer blocks, and /dev/zero has no end.
    /// </summary>
    [Theory]
    [InlineData("--data-dir <empty>", "--data-dir needs a name, not an empty value")]
    [InlineData("--data-dir {d}/file", "--data-dir {d}/file: a file, not a folder")]
    [InlineData("--data-dir {d}/file/data", "--data-dir {d}/file/data: {d}/file is not a folder")]
    [InlineData("--data-dir {d}/{long}", "the name is too long")]
    [InlineData("--data-dir /dev/null", "--data-dir /dev/null: a device, not a folder")]
    [InlineData("--data-dir /proc/botworks", "--data-dir /proc/botworks: cannot be made: the file system there takes no new files")]
    [InlineData("--headless --report <empty>", "--report needs a name, not an empty value")]
    [InlineData("--headless --report {d}", "--report {d}: a folder, not a file")]
    [InlineData("--headless --report {d}/missing/report.json", "--report {d}/missing/report.json: the folder {d}/missing does not exist")]
    [InlineData("--headless --report /proc/report.json", "--report /proc/report.json: cannot be made: the file system there takes no new files")]
    [InlineData("--screenshot {d}/shot", "--screenshot writes a PNG, so its name must end in .png")]
    [InlineData("--screenshot {d}/missing/shot.png", "--screenshot {d}/missing/shot.png: the folder {d}/missing does not exist")]
    [InlineData("--headless --input-script {d}", "--input-script {d}: a folder, not a file")]
    [InlineData("--headless --input-script {d}/pipe", "--input-script {d}/pipe: a pipe, not a file")]
    [InlineData("--headless --input-script /dev/zero", "--input-script /dev/zero: a device, not a file")]
    [InlineData("--headless --input-script {d}/huge.txt", "--input-script {d}/huge.txt: larger than 64 MB")]
    [InlineData("--headless --input-script {d}/long-line.txt", "--input-script {d}/long-line.txt: input script line 1: unknown key 'WWW")]
    [InlineData("--headless --replace-save", "--replace-save needs --new-game")]
    public void A_bad_path_is_refused_before_the_run_with_one_line_and_the_usage_and_exit_2(string args, string line)
    {
        if (!OperatingSystem.IsLinux())
            return;

        ProgramRun run = Run(args);

        Assert.Equal(2, run.code);
        Assert.StartsWith("botworks: ", run.errorLines[0]);
        Assert.Contains(line.Replace("{d}", _d, StringComparison.Ordinal), run.errorLines[0]);
        // The cap matters for the script with the 10 MB line: its unknown key must be quoted in
        // shortened form, not in full.
        Assert.InRange(run.errorLines[0].Length, 1, 400);
        // Finding the usage at index 1 proves that the error itself took a single line.
        Assert.StartsWith("Usage:", run.errorLines[1]);
    }

    // A played new world is saved once its robot stands, a second into the run. "old" is no world, so a new game
    // sets it aside rather than letting it replace the backup.
    [Theory]
    [InlineData("save", "--headless --new-game --frames 1", 2, "botworks: a saved world is in {data}/world_saves.bin; --new-game would delete it (add --replace-save", "old", null, null)]
    [InlineData("save and a backup", "--headless --new-game --replace-save --frames 70", 0, null, NewWorld, "good", "old")]
    [InlineData("none", "--headless --new-game --replace-save --frames 70", 0, null, NewWorld, null, null)]
    [InlineData("save and a folder as the set-aside", "--headless --new-game --replace-save --frames 1", 1,
        "botworks: cannot start a new game: {data}/world_saves.bin cannot be kept as world_saves.bad: ", "old", null, null)]
    [InlineData("a folder as the save", "--headless --new-game --frames 1", 1,
        "botworks: cannot start a new game: {data}/world_saves.bin is a folder, not a saved world, and cannot be deleted", null, null, null)]
    [InlineData("none", "--headless --continue --frames 1", 1, "botworks: --continue: no saved world in {data}/world_saves.bin", null, null, null)]
    [InlineData("save", "--headless --continue --frames 1", 1,
        "botworks: --continue: the saved world {data}/world_saves.bin cannot be read: the header: the file ends at byte 3", "old", null, null)]
    public void A_saved_world_is_replaced_only_when_asked_kept_as_the_backup_and_continued_only_when_whole(
        string before, string args, int code, string? line, string? saveAfter, string? backupAfter, string? setAsideAfter)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(Data(""));
        // The words of the case are matched at both ends, so they can combine: "save and a backup"
        // writes "old" as the save and "good" as the backup. "a folder as the save" does not start
        // with "save", so no file takes the place where the folder is made below, and "none"
        // matches nothing.
        if (before.StartsWith("save", StringComparison.Ordinal))
            File.WriteAllText(Data("world_saves.bin"), "old");
        if (before.EndsWith("and a backup", StringComparison.Ordinal))
            File.WriteAllText(Data("world_saves.bak"), "good");
        if (before.EndsWith("as the set-aside", StringComparison.Ordinal))
            Directory.CreateDirectory(Data("world_saves.bad"));
        if (before.EndsWith("as the save", StringComparison.Ordinal))
            Directory.CreateDirectory(Data("world_saves.bin"));

        ProgramRun run = Run(args);

        Assert.Equal(code, run.code);
        // The expected text is only the start of the line, as some messages go on with a reason
        // from the system or a hint.
        if (line is not null)
            Assert.StartsWith(line.Replace("{data}", Data("").TrimEnd('/'), StringComparison.Ordinal), run.errorLines[0]);
        // Unlike a refusal with code 2, a failure with code 1 does not print the usage.
        if (code == 1)
            Assert.Single(run.errorLines);
        if (code == 0)
            Assert.Empty(run.errorLines);
        // File.Exists is false for a folder, so the cases that put a folder in a file's place
        // expect null here. With "save and a backup" the new world is the save, "good" is still
        // the backup and "old" has moved to world_saves.bad.
        Assert.Equal(saveAfter, File.Exists(Data("world_saves.bin")) ? Contents(Data("world_saves.bin")) : null);
        Assert.Equal(backupAfter, File.Exists(Data("world_saves.bak")) ? File.ReadAllText(Data("world_saves.bak")) : null);
        Assert.Equal(setAsideAfter, File.Exists(Data("world_saves.bad")) ? File.ReadAllText(Data("world_saves.bad")) : null);
    }

    /// <summary>What a run that played leaves as its save: a world file of the current version, not the old text.</summary>
    private const string NewWorld = "a world of version 16";

    /// <summary>
    /// A world file starts with its version as a four-byte number. The length is tested first
    /// because ToUInt32 throws on fewer than four bytes, and "old" has three; such a file is
    /// returned as its text.
    /// </summary>
    private static string Contents(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        return bytes.Length > 4 && BitConverter.ToUInt32(bytes, 0) == 16 ? NewWorld : File.ReadAllText(path);
    }

    /// <summary>
    /// Linux lets /dev/full be opened but fails each write to it as if the disk were full. The path
    /// therefore passes the checks before the run, and the error appears only when the report is
    /// written.
    /// </summary>
    [Fact]
    public void A_report_that_cannot_be_written_after_the_run_prints_one_line_and_exits_1()
    {
        if (!OperatingSystem.IsLinux())
            return;

        ProgramRun run = Run("--headless --new-game --frames 2 --report /dev/full");

        Assert.Equal(1, run.code);
        Assert.Equal(["botworks: --report /dev/full: cannot be written: no space left on device"], run.errorLines);
    }
}
