namespace Botworks.Platform.Files;

/// <summary>
/// The folder where the game keeps its files between runs: <c>$XDG_DATA_HOME/botworks</c>, else
/// <c>~/.local/share/botworks</c> on Linux; the user's application-data folder on Windows and macOS. The program's
/// <c>--data-dir</c> (and tests) replace it with <see cref="UseFolder"/>. The folder is created on first use.
/// File names are relative to the folder.
/// </summary>
public static class PersistentData
{
    private const string AppFolderName = "botworks";
    private const string TempSuffix = ".tmp";

    private static string? _override;

    /// <summary>The data folder, created when missing.</summary>
    public static string folder
    {
        get
        {
            string path = location;
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Where the data folder is, without making it.</summary>
    public static string location => _override ?? DefaultFolder();

    /// <summary>Uses <paramref name="path"/> as the data folder from now on; null goes back to the default.</summary>
    public static void UseFolder(string? path) => _override = path is null ? null : Path.GetFullPath(path);

    public static string PathOf(string fileName) => Path.Combine(folder, fileName);

    /// <summary>
    /// Whether a regular file of that name is there. A folder, a pipe or a device in its place does not count, so
    /// nothing of the game tries to read one.
    /// </summary>
    public static bool Exists(string fileName) => FileKinds.Of(PathOf(fileName)) == FileKind.Regular;

    /// <summary>Deletes the file if it is there; throws an <see cref="IOException"/> when a folder is in its place.</summary>
    public static void Delete(string fileName)
    {
        string path = PathOf(fileName);
        if (FileKinds.Of(path) == FileKind.Folder)
            throw new IOException("a folder, not a file");
        File.Delete(path);
    }

    /// <summary>Opens a regular file for reading; anything else in its place throws an <see cref="IOException"/>.</summary>
    public static FileStream OpenRead(string fileName)
    {
        string path = PathOf(fileName);
        string? problem = FileProblems.ForReading(path, long.MaxValue);
        if (problem is not null)
            throw new IOException(problem);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    /// <summary>Gives the file <paramref name="fileName"/> the name <paramref name="newName"/> in one step, replacing a file of that name.</summary>
    public static void Rename(string fileName, string newName) => File.Move(PathOf(fileName), PathOf(newName), overwrite: true);

    /// <summary>
    /// Removes the temporary file that <see cref="ReplaceAtomically(string, Action{Stream}, string?)"/> leaves beside <paramref name="fileName"/>
    /// when the program is killed while writing; the old file it would have replaced is still whole.
    /// </summary>
    public static void RemoveLeftoverOf(string fileName)
    {
        string temp = PathOf(fileName + TempSuffix);
        if (FileKinds.Of(temp) != FileKind.Regular)
            return;
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            // Left for the next start; the next write replaces it anyway.
        }
    }

    /// <summary>Opens for reading and writing from the start; an existing file is not shortened.</summary>
    public static FileStream OpenOrCreate(string fileName) => new(PathOf(fileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Writes a whole new content for <paramref name="fileName"/>: into a temporary file beside it, flushed to the
    /// disk, which then takes the old file's place in one rename. A crash or an exception in
    /// <paramref name="write"/> leaves the old file as it was.
    /// </summary>
    public static void ReplaceAtomically(string fileName, Action<Stream> write) => ReplaceAtomically(fileName, write, null);

    /// <summary>
    /// As <see cref="ReplaceAtomically(string, Action{Stream})"/>, and the content being replaced is kept as
    /// <paramref name="keepPreviousAs"/> (when there was one), itself written whole before it replaces an older
    /// copy. <paramref name="fileName"/> is never missing on the way: a crash at any point leaves it whole, old or new.
    /// </summary>
    public static void ReplaceAtomically(string fileName, Action<Stream> write, string? keepPreviousAs) =>
        ReplaceAtomicallyAt(PathOf(fileName), write, keepPreviousAs is null ? null : PathOf(keepPreviousAs));

    /// <summary>
    /// As <see cref="ReplaceAtomically(string, Action{Stream}, string?)"/> with whole paths (<see cref="PathOf"/>), for
    /// a write on another thread that must not follow a later change of the data folder.
    /// </summary>
    public static void ReplaceAtomicallyAt(string target, Action<Stream> write, string? keepPreviousAt)
    {
        string temp = target + TempSuffix;
        try
        {
            WriteFlushed(temp, write);
            if (keepPreviousAt is not null && FileKinds.Of(target) == FileKind.Regular)
                KeepCopy(target, keepPreviousAt);
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static void WriteFlushed(string path, Action<Stream> write)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        write(stream);
        stream.Flush(flushToDisk: true);
    }

    private static void KeepCopy(string source, string backup)
    {
        string temp = backup + TempSuffix;
        try
        {
            using (var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read))
                WriteFlushed(temp, to => from.CopyTo(to));
            File.Move(temp, backup, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
