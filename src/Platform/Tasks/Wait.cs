namespace Botworks.Platform.Tasks;

/// <summary>What a task waits for before its next step. Yield these from an <c>IEnumerator&lt;Wait&gt;</c>.</summary>
public readonly struct Wait
{
    internal readonly WaitKind kind;
    internal readonly float seconds;
    internal readonly FrameTask? task;

    private Wait(WaitKind kind, float seconds, FrameTask? task)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.task = task;
    }

    /// <summary>Resume in the task phase of the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null);

    /// <summary>Resume at the end of this frame (after the late phase); from there, at the end of the next one.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f, null);

    /// <summary>Resume after this many seconds of game time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float s) => new(WaitKind.GameSeconds, s, null);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float s) => new(WaitKind.RealSeconds, s, null);

    /// <summary>Resume once another task has ended.</summary>
    public static Wait For(FrameTask other) => new(WaitKind.Task, 0f, other);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameSeconds,
    RealSeconds,
    Task,
}
