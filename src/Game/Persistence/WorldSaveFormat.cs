using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence;

/// <summary>The versions of the world save file and what each one holds.</summary>
public static class WorldSaveFormat
{
    public const uint CurrentVersion = Constants.CURRENT_GAME_VERSION;

    /// <summary>Files of an older version hold a world this game cannot rebuild.</summary>
    public const uint OldestReadVersion = 11;

    public const uint LastVersionWithoutTips = 11;
    public const uint LastVersionWithoutGrowth = 13;
    public const uint LastVersionWithoutFirstBiom = 15;

    /// <summary>A save is read whole; a larger file is not a world this game wrote.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;
}
