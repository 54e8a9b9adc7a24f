using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tasks;

/// <summary>A running multi-frame routine, started with <see cref="Behaviour.StartTask(IEnumerator{Wait})"/>.</summary>
public sealed class FrameTask
{
    internal IEnumerator<Wait> routine;
    internal WaitKind waitKind;
    internal double resumeAt;
    internal FrameTask? waitingFor;
    internal int queuedFrame;

    /// <summary>Grows each time the task is started again, so that a wait left over from its last run is ignored.</summary>
    internal int run;

    private bool _isRunning = true;

    internal FrameTask(Behaviour owner, IEnumerator<Wait> routine)
    {
        this.owner = owner;
        this.routine = routine;
        owner.runningTasks++;
    }

    public Behaviour owner { get; }

    /// <summary>False once the routine returned, threw, was stopped or its owner went away.</summary>
    public bool isRunning
    {
        get => _isRunning;
        internal set
        {
            if (_isRunning && !value)
                owner.runningTasks--;
            _isRunning = value;
        }
    }

    /// <summary>Ends the task; it is not resumed again.</summary>
    public void Stop() => isRunning = false;

    /// <summary>Runs <paramref name="next"/> on this ended task, as a new start would.</summary>
    internal void Rearm(IEnumerator<Wait> next)
    {
        routine = next;
        run++;
        waitingFor = null;
        _isRunning = true;
        owner.runningTasks++;
    }
}
