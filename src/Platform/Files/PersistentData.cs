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
            string path = _override ?? DefaultFolder();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Uses <paramref name="path"/> as the data folder from now on; null goes back to the default.</summary>
    public static void UseFolder(string? path) => _override = path is null ? null : Path.GetFullPath(path);

    public static string PathOf(string fileName) => Path.Combine(folder, fileName);

    public static bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Deletes the file if it is there.</summary>
    public static void Delete(string fileName) => File.Delete(PathOf(fileName));

    public static FileStream OpenRead(string fileName) => new(PathOf(fileName), FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>Opens for reading and writing from the start; an existing file is not shortened.</summary>
    public static FileStream OpenOrCreate(string fileName) => new(PathOf(fileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Writes a whole new content for <paramref name="fileName"/>: into a temporary file beside it, flushed to the
    /// disk, which then takes the old file's place in one rename. A crash or an exception in
    /// <paramref name="write"/> leaves the old file as it was.
    /// </summary>
    public static void ReplaceAtomically(string fileName, Action<Stream> write)
    {
        string target = PathOf(fileName);
        string temp = target + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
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
