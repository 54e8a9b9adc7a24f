namespace Botworks.Game.Foundation;

/// <summary>
/// Every class with static game state registers a reset here, so one call returns the whole
/// game to a fresh-process state (a new world, or the start of each test).
/// </summary>
public static class GameState
{
    private static readonly List<Action> _resets = new();

    /// <summary>Adds a reset; registering the same delegate twice keeps one entry.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!_resets.Contains(reset))
            _resets.Add(reset);
    }

    /// <summary>Runs every registered reset in registration order.</summary>
    public static void ResetAll()
    {
        for (int i = 0; i < _resets.Count; i++)
            _resets[i]();
    }
}
