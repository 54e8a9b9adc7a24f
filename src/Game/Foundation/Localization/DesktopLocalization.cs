namespace Botworks.Game.Foundation.Localization;

/// <summary>
/// Rows of the desktop text table ("Localization/desktop_" and the language code): the pause and settings panels
/// and the map's title and legend.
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
    public const int WorldMap = 12;
    public const int MapRobot = 13;
    public const int MapBelts = 14;
    public const int MapMachines = 15;
    public const int MapExtractors = 16;
    public const int MapPower = 17;
    public const int MapStorage = 18;
    public const int MapDefence = 19;
    public const int MapEnemyNests = 20;
    public const int MapVisited = 21;
    public const int MapNotVisited = 22;
    public const int MapCurrentChunk = 23;

    public const int RowCount = MapCurrentChunk + 1;

    /// <summary>The rows of the current language; empty until the tables are loaded.</summary>
    public static string[] rows = Array.Empty<string>();

    static DesktopLocalization()
    {
        GameState.Register(ResetStatics);
    }

    private static void ResetStatics() => rows = Array.Empty<string>();
}
