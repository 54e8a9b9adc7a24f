using System.Text;

namespace Botworks.Platform.Files;

/// <summary>
/// Reads a whole file that the program did not write itself (a script, a text table, a font) only when it is a
/// regular file of a sane size, so that a pipe, a device or a huge file in its place is refused instead of
/// hanging the start or filling the memory. A refusal throws an <see cref="IOException"/> whose message is the
/// reason of <see cref="FileProblems.ForReading"/>.
/// </summary>
public static class CheckedRead
{
    /// <summary>The size above which a file the program reads whole is taken for a mistake.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    public static byte[] AllBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        string? problem = FileProblems.ForReading(path, maxBytes);
        if (problem is not null)
            throw new IOException(problem);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // The size was checked, but a file may grow while it is read, and some report no size at all.
            if (bytes.Length + read > maxBytes)
                throw new IOException(FileProblems.LargerThan(maxBytes));
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>The file's text; UTF-8 unless a byte order mark says otherwise, like <see cref="File.ReadAllText(string)"/>.</summary>
    public static string AllText(string path, long maxBytes = DefaultMaxBytes)
    {
        byte[] bytes = AllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
