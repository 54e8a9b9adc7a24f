namespace Botworks.Platform.Hosting;

/// <summary>
/// What runs once when the program ends a run in an orderly way (Escape, closing the window, a frame or
/// time limit): the game subscribes its save here. <see cref="Quit"/> asks the frame loop to stop after the
/// current frame.
/// </summary>
public static class QuitHooks
{
    private static readonly List<Action> Hooks = new();

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Adds a call made when the run ends, after its last frame; calls run in the order they were added.</summary>
    public static void Add(Action onQuit) => Hooks.Add(onQuit);

    public static void Remove(Action onQuit) => Hooks.Remove(onQuit);

    /// <summary>Ends the run after the current frame (the application's quit).</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Runs every hook once; the program calls this when the frame loop has ended.</summary>
    public static void RunAll()
    {
        // A copy, so that a hook may remove itself.
        Action[] hooks = Hooks.ToArray();
        for (int i = 0; i < hooks.Length; i++)
            hooks[i]();
    }

    /// <summary>Forgets the hooks and the quit request (between tests or runs in one process).</summary>
    public static void Reset()
    {
        Hooks.Clear();
        quitRequested = false;
    }
}
