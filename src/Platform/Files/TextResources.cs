using Botworks.Platform.Hosting;

namespace Botworks.Platform.Files;

/// <summary>
/// Text files shipped in the <c>assets</c> folder beside the program, loaded by a path without extension:
/// "Localization/others_EN" reads <c>assets/Localization/others_EN.txt</c>. When the program's own folder has no
/// <c>assets</c> (tests, <c>dotnet run</c>), the nearest parent folder that has one is used. A resource that
/// cannot be read (missing, a folder or a pipe in its place, no permission, a link loop) loads as none, with one
/// warning line naming what is missing.
/// </summary>
public static class TextResources
{
    private static string? _assetsFolder;

    /// <summary>The assets folder in use, or null when none was found.</summary>
    public static string? assetsFolder => _assetsFolder ??= FindAssetsFolder(AppContext.BaseDirectory);

    /// <summary>Uses <paramref name="path"/> as the assets folder; null searches again.</summary>
    public static void UseAssetsFolder(string? path) => _assetsFolder = path is null ? null : Path.GetFullPath(path);

    /// <summary>The whole text (UTF-8) of the resource, or null when it cannot be read.</summary>
    public static string? Load(string resourcePath)
    {
        string? root = assetsFolder;
        if (root is null)
        {
            Warnings.Once("no assets folder beside " + AppContext.BaseDirectory + " or above it; every text is left empty");
            return null;
        }
        string file = Path.Combine(root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".txt");
        try
        {
            return CheckedRead.AllText(file);
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            Warnings.Once(WhatIsMissing(root, file, e));
            return null;
        }
    }

    /// <summary>A whole missing folder is told once for all of its files: the highest one that is missing.</summary>
    private static string WhatIsMissing(string root, string file, Exception e)
    {
        string? missing = null;
        for (string? up = Path.GetDirectoryName(file); up is not null && up.Length >= root.Length && FileKinds.Of(up) != FileKind.Folder;
             up = Path.GetDirectoryName(up))
            missing = up;
        return missing is not null
            ? "no folder " + missing + "; its texts are left empty"
            : "text file " + file + ": " + FileProblems.Describe(e) + "; its texts are left empty";
    }

    private static string? FindAssetsFolder(string start)
    {
        for (DirectoryInfo? dir = new(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
