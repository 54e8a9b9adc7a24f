namespace Botworks.Platform.Files;

/// <summary>What a path names, after following symbolic links.</summary>
public enum FileKind
{
    /// <summary>Nothing there, or nothing that can be reached (a dangling link, a link loop).</summary>
    Missing,
    Regular,
    Folder,
    Pipe,
    Device,
    /// <summary>A socket or anything else that is neither a file nor a folder.</summary>
    Other,
}
