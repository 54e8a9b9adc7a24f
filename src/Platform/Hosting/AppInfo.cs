namespace Botworks.Platform.Hosting;

/// <summary>Facts about the running program that game code shows (the version label).</summary>
public static class AppInfo
{
    /// <summary>The application's version string, such as "0.1.0"; set by the program at start.</summary>
    public static string version { get; set; } = "0.0.0";
}
