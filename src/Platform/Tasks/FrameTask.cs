using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tasks;

/// <summary>A running multi-frame routine, started with <see cref="Behaviour.StartTask"/>.</summary>
public sealed class FrameTask
{
    internal readonly IEnumerator<Wait> routine;
    internal WaitKind waitKind;
    internal double resumeAt;
    internal FrameTask? waitingFor;
    internal int queuedFrame;

    internal FrameTask(Behaviour owner, IEnumerator<Wait> routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    public Behaviour owner { get; }

    /// <summary>False once the routine returned, threw, was stopped or its owner went away.</summary>
    public bool isRunning { get; internal set; } = true;

    /// <summary>Ends the task; it is not resumed again.</summary>
    public void Stop() => isRunning = false;
}
