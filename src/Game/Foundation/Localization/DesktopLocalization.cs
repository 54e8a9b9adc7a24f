namespace Botworks.Game.Foundation.Localization;

/// <summary>
/// Rows of the desktop text table ("Localization/desktop_" and the language code): the pause and settings panels.
/// The rows are loaded with the other tables and follow every language change.
/// </summary>
public static class DesktopLocalization
{
    public const int Paused = 0;
    public const int Resume = 1;
    public const int Settings = 2;
    public const int Quit = 3;
    public const int Language = 4;
    public const int OnScreenControls = 5;
    public const int ShowFrameRate = 6;
    public const int InterfaceScale = 7;
    public const int MusicVolume = 8;
    public const int EffectsVolume = 9;
    public const int PauseOnFocusLoss = 10;
    public const int Back = 11;

    public const int RowCount = Back + 1;

    /// <summary>The rows of the current language; empty until the tables are loaded.</summary>
    public static string[] rows = Array.Empty<string>();

    static DesktopLocalization()
    {
        GameState.Register(ResetStatics);
    }

    private static void ResetStatics() => rows = Array.Empty<string>();
}
