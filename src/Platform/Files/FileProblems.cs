using System.Globalization;

namespace Botworks.Platform.Files;

/// <summary>
/// Why a path cannot serve as what the program means to do with it, asked before the work starts so that a bad
/// path costs a line at start rather than a run's results at its end. Each answer is null when the path serves,
/// else a short lower-case reason for a one-line message ("a folder, not a file"); the caller names the path.
/// </summary>
public static class FileProblems
{
    /// <summary>
    /// Why <paramref name="path"/> cannot be read whole as a regular file of at most <paramref name="maxBytes"/>.
    /// Opens the file to see that it may be read; reads nothing.
    /// </summary>
    public static string? ForReading(string path, long maxBytes)
    {
        FileKind kind = FileKinds.Of(path);
        if (kind != FileKind.Regular)
            return kind == FileKind.Missing ? Missing(path) : NotAFile(kind);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            if (stream.Length > maxBytes)
                return LargerThan(maxBytes);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return "cannot be read: " + Describe(e);
        }
        return null;
    }

    /// <summary>
    /// Why a new content cannot be written to <paramref name="path"/>: a folder in its place, a missing folder
    /// above it, no permission. An existing file is opened for writing but not changed; a missing one is made
    /// and removed again. A pipe or a device (standard output, <c>/dev/null</c>) serves as it is.
    /// </summary>
    public static string? ForWriting(string path)
    {
        string full = Path.GetFullPath(path);
        switch (FileKinds.Of(full))
        {
            case FileKind.Folder:
                return "a folder, not a file";
            case FileKind.Regular:
                return Probe(() => new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1).Dispose(), "cannot be written: ");
            case FileKind.Missing:
                string? blocker = FirstNonFolderAbove(full);
                if (blocker is not null)
                    return blocker + " is not a folder";
                string? folder = Path.GetDirectoryName(full);
                if (folder is not null && FileKinds.Of(folder) == FileKind.Missing)
                    return "the folder " + folder + " does not exist";
                return Probe(() => NewProbeFile(full).Dispose(), "cannot be made: ");
            default:
                return null;
        }
    }

    /// <summary>
    /// Why <paramref name="path"/> cannot be the folder of the program's files. The folder is made when missing,
    /// then a file is made in it and removed again, so a folder that takes no files is found now.
    /// </summary>
    public static string? ForFolder(string path)
    {
        string full = Path.GetFullPath(path);
        FileKind kind = FileKinds.Of(full);
        if (kind == FileKind.Missing)
        {
            try
            {
                Directory.CreateDirectory(full);
            }
            catch (Exception e) when (IsFileError(e))
            {
                string? blocker = FirstNonFolderAbove(full);
                return blocker is null ? "cannot be made: " + DescribeMaking(e) : blocker + " is not a folder";
            }
        }
        else if (kind != FileKind.Folder)
        {
            return NotAFolder(kind);
        }
        string probe = Path.Combine(full, ".write-test-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp");
        return Probe(() => NewProbeFile(probe).Dispose(), "no file can be made in it: ");
    }

    /// <summary>True for the exceptions a file operation throws when the file system says no.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>
    /// A short reason from a file error, without the path that .NET puts into its messages:
    /// "no permission", "the name is too long", "no space left on device".
    /// </summary>
    public static string Describe(Exception e)
    {
        switch (e)
        {
            case UnauthorizedAccessException:
                return "no permission";
            case PathTooLongException:
                return "the name is too long";
            case FileNotFoundException or DirectoryNotFoundException:
                return "no such file or folder";
        }
        string message = e.Message;
        int path = message.IndexOf(" : '", StringComparison.Ordinal);
        if (path >= 0)
            message = message[..path];
        message = message.TrimEnd('.', ' ');
        if (message.Length > 1 && char.IsUpper(message[0]) && char.IsLower(message[1]))
            message = char.ToLowerInvariant(message[0]) + message[1..];
        return message;
    }

    /// <summary>Making a name in a folder that exists fails with "not found" only where the file system takes no files (/proc).</summary>
    private static string DescribeMaking(Exception e) =>
        e is FileNotFoundException or DirectoryNotFoundException ? "the file system there takes no new files" : Describe(e);

    private static string Missing(string path) =>
        new FileInfo(path).LinkTarget is null ? "no such file" : "a link that leads to no file (dangling, or a loop)";

    private static string NotAFile(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder, not a file",
        FileKind.Pipe => "a pipe, not a file",
        FileKind.Device => "a device, not a file",
        _ => "not a regular file",
    };

    private static string NotAFolder(FileKind kind) => kind switch
    {
        FileKind.Regular => "a file, not a folder",
        FileKind.Pipe => "a pipe, not a folder",
        FileKind.Device => "a device, not a folder",
        _ => "not a folder",
    };

    private static string? Probe(Action attempt, string prefix)
    {
        try
        {
            attempt();
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return prefix + DescribeMaking(e);
        }
    }

    private static FileStream NewProbeFile(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);

    /// <summary>The first existing path above <paramref name="path"/> when it is not a folder, else null.</summary>
    private static string? FirstNonFolderAbove(string path)
    {
        for (string? up = Path.GetDirectoryName(path); up is not null; up = Path.GetDirectoryName(up))
        {
            FileKind kind = FileKinds.Of(up);
            if (kind != FileKind.Missing)
                return kind == FileKind.Folder ? null : up;
        }
        return null;
    }

    internal static string LargerThan(long bytes) => "larger than " + (bytes % (1024 * 1024) == 0
        ? (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB"
        : bytes.ToString(CultureInfo.InvariantCulture) + " bytes");
}
