using Botworks.Platform.Timing;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// Who wants the game paused. The game's time scale is 0 while anyone does and 1 once the last of them lets go,
/// so the pause panel and a tip that pauses the game never undo each other. An owner is whatever asks (its
/// controller); asking twice counts once.
/// </summary>
public static class GamePause
{
    private static readonly List<object> Owners = new();

    static GamePause()
    {
        GameState.Register(Owners.Clear);
    }

    public static bool isPaused => Owners.Count > 0;

    public static bool IsRequestedBy(object owner) => Owners.Contains(owner);

    public static void Request(object owner)
    {
        if (!Owners.Contains(owner))
            Owners.Add(owner);
        Apply();
    }

    public static void Release(object owner)
    {
        Owners.Remove(owner);
        Apply();
    }

    private static void Apply() => GameTime.timeScale = Owners.Count > 0 ? 0f : 1f;
}
