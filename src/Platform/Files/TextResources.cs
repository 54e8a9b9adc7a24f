namespace Botworks.Platform.Files;

/// <summary>
/// Text files shipped in the <c>assets</c> folder beside the program, loaded by a path without extension:
/// "Localization/others_EN" reads <c>assets/Localization/others_EN.txt</c>. When the program's own folder has no
/// <c>assets</c> (tests, <c>dotnet run</c>), the nearest parent folder that has one is used.
/// </summary>
public static class TextResources
{
    private static string? _assetsFolder;

    /// <summary>The assets folder in use, or null when none was found.</summary>
    public static string? assetsFolder => _assetsFolder ??= FindAssetsFolder(AppContext.BaseDirectory);

    /// <summary>Uses <paramref name="path"/> as the assets folder; null searches again.</summary>
    public static void UseAssetsFolder(string? path) => _assetsFolder = path is null ? null : Path.GetFullPath(path);

    /// <summary>The whole text (UTF-8) of the resource, or null when there is no such file.</summary>
    public static string? Load(string resourcePath)
    {
        string? root = assetsFolder;
        if (root is null)
            return null;
        string file = Path.Combine(root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".txt");
        return File.Exists(file) ? File.ReadAllText(file) : null;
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
