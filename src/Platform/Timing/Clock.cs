namespace Botworks.Platform.Timing;

/// <summary>
/// Time of one scene: scale, scaled and real frame times, totals and the frame count. The totals are doubles:
/// a float sum of 1/60 s frames stops growing after about six days, and a long headless run would never end.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one fixed step in seconds of scaled time.</summary>
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Multiplier of game time; 0 pauses every game-time timer and the fixed steps.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step length.</summary>
    public float deltaTime => phase == FramePhase.Fixed ? FixedStep : scaledFrameTime;

    /// <summary>Scaled seconds of this frame, whatever the phase.</summary>
    public float scaledFrameTime { get; private set; }

    /// <summary>Real seconds of this frame (clamped like the frame).</summary>
    public float unscaledDeltaTime { get; private set; }

    public float fixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the scene started; inside a fixed step, the time of that step.</summary>
    public double time => phase == FramePhase.Fixed ? fixedTime : scaledTime;

    public double scaledTime { get; private set; }
    public double fixedTime { get; internal set; }
    public double unscaledTime { get; private set; }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int frameCount { get; private set; }

    public FramePhase phase { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        scaledFrameTime = realDelta * _timeScale;
        scaledTime += scaledFrameTime;
    }
}
