using System.Runtime.InteropServices;

namespace Botworks.Platform.Files;

/// <summary>
/// Tells a regular file from a folder, a pipe or a device without opening it: opening a pipe for reading waits
/// for a writer, and a device such as <c>/dev/zero</c> never ends, so a file the program reads must be asked
/// first. .NET shows no file type beyond "directory", so on Unix this asks the runtime's own native file-status
/// shim; where that is not there (Windows), files and folders are told apart as .NET sees them.
/// </summary>
public static partial class FileKinds
{
    // The shim's mode bits, normalized by the runtime to these values on every Unix.
    private const int TypeMask = 0xF000;
    private const int TypePipe = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeFolder = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;

    // Larger than the shim's status record in any runtime so far; the mode is its second int32.
    private const int StatusBufferSize = 256;
    private const int ModeOffset = 4;

    private static bool _noShim = OperatingSystem.IsWindows();

    public static FileKind Of(string path)
    {
        if (!_noShim)
        {
            try
            {
                return OfMode(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _noShim = true;
            }
        }
        if (Directory.Exists(path))
            return FileKind.Folder;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static unsafe FileKind OfMode(string path)
    {
        byte* status = stackalloc byte[StatusBufferSize];
        if (Stat(path, status) != 0)
            return FileKind.Missing;
        int mode = *(int*)(status + ModeOffset);
        return (mode & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeFolder => FileKind.Folder,
            TypePipe => FileKind.Pipe,
            TypeCharDevice or TypeBlockDevice => FileKind.Device,
            _ => FileKind.Other,
        };
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* status);
}
