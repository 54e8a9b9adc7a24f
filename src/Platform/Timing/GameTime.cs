/*
 * Forwards each access to the clock of whichever scene is active at that moment, so the same
 * property can read another clock after a scene change; only fixedDeltaTime needs no scene.
 */
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Timing;

/// <summary>Static view of the active scene's <see cref="Clock"/>, for behaviours.</summary>
public static class GameTime
{
    private static Clock C => Scene.Active.Time;

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float fixedDeltaTime => Clock.FixedStep;
    public static double time => C.time;
    public static double unscaledTime => C.unscaledTime;
    public static int frameCount => C.frameCount;

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value;
    }
}
