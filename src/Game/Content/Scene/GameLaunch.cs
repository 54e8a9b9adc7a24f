using Botworks.Game.Foundation;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// How the program starts the game: with the menu (both flags off), straight into a new world
/// (optionally with a fixed seed and quarter-turn of the anchors) or into the saved one.
/// </summary>
public sealed record GameLaunch(bool NewGame, bool Continue, int? Seed, int? Turn, string? DataDir)
{
    /// <summary>A development aid: markers on every path-grid node, redrawn with Y.</summary>
    public bool DebugPathfinding { get; init; }

    /// <summary>Items a new game adds to the inventory once it has started, as a pickup would.</summary>
    public IReadOnlyList<(ItemID item, int count)> Give { get; init; } = Array.Empty<(ItemID, int)>();

    /// <summary>
    /// The world plays with the tips switched off, as its own check box would leave it: a run with no one to close
    /// a tip (a timed or scripted run) would otherwise stand paused at the first one.
    /// </summary>
    public bool NoTips { get; init; }

    /// <summary>
    /// The tips stay hidden in this run only (a headless run, where no one could close one); the world keeps its own
    /// switch for the next run that has a player.
    /// </summary>
    public bool HideTipsForRun { get; init; }

    /// <summary>The world a new game builds by itself after the starting base (<see cref="Scenarios.ScenarioNames"/>), or none.</summary>
    public string? Scenario { get; init; }

    public static GameLaunch Menu => new(false, false, null, null, null);

    /// <summary>Whether the title screen is ever shown: not when the launch goes straight into a world.</summary>
    public bool showsMenu => !NewGame && !Continue;
}
