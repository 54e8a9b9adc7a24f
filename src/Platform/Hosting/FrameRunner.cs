using System.Diagnostics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Hosting;

/// <summary>
/// The frame loop: input poll, the scene's phases, drawing; until the backend asks to quit, a hook asks to
/// stop or the limits are reached. Used by the window, by headless runs and by tests.
/// </summary>
public sealed class FrameRunner
{
    private readonly IPlatformBackend _backend;
    private readonly Scene _scene;

    public FrameRunner(IPlatformBackend backend, Scene scene)
    {
        _backend = backend;
        _scene = scene;
    }

    public FrameStats Stats { get; } = new();

    /// <summary>Set by game code (Escape) to end the loop after the current frame.</summary>
    public bool StopRequested { get; set; }

    /// <summary>Called after input is polled and before the scene steps, with the frame's real time.</summary>
    public Action<float>? BeforeStep { get; set; }

    /// <summary>Called just before the last frame is drawn, so that a screenshot can be asked for.</summary>
    public Action? BeforeLastDraw { get; set; }

    /// <summary>Runs frames until quit, stop or the limits; returns the number of frames run.</summary>
    public int Run(RunLimits limits)
    {
        using (Stats.Memory.Watch())
            return RunFrames(limits);
    }

    private int RunFrames(RunLimits limits)
    {
        int frames = 0;
        var watch = new Stopwatch();
        var frameWatch = new Stopwatch();
        while (true)
        {
            float dt = _backend.NextFrameTime();
            frameWatch.Restart();
            _backend.PollInput();
            _scene.SetFocus(_backend.HasFocus);
            BeforeStep?.Invoke(dt);
            watch.Restart();
            _scene.Step(dt);
            watch.Stop();
            frames++;
            bool last = _backend.QuitRequested || StopRequested
                || limits.Frames > 0 && frames >= limits.Frames
                || limits.GameSeconds > 0f && _scene.Time.scaledTime >= limits.GameSeconds - 1e-4f;
            if (last)
                BeforeLastDraw?.Invoke();
            _backend.Draw(_scene);
            frameWatch.Stop();
            Stats.Add(watch.Elapsed.TotalSeconds, frameWatch.Elapsed.TotalSeconds, dt);
            if (last)
                return frames;
        }
    }
}
