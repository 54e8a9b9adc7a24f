using Botworks.Platform.Scenes;
using Botworks.Platform.Timing;

namespace Botworks.Platform.Tasks;

/// <summary>
/// Resumes the scene's tasks in their phases. A task whose routine throws ends; the error goes to the scene's
/// error handler, or is rethrown when it has none.
/// </summary>
public sealed class FrameTaskScheduler
{
    private readonly Clock _clock;
    // Room for the tasks of a chunk's swaying plants and more, so that a walk does not grow them frame after frame.
    private const int Room = 1024;

    private List<TaskEntry> _waiting = new(Room);
    private List<TaskEntry> _waitingNext = new(Room);
    private List<TaskEntry> _endOfFrame = new(Room);
    private List<TaskEntry> _endOfFrameNext = new(Room);

    internal FrameTaskScheduler(Clock clock) => _clock = clock;

    /// <summary>Tasks that are waiting (for tests and reports).</summary>
    public int Count => _waiting.Count + _waitingNext.Count + _endOfFrame.Count + _endOfFrameNext.Count;

    internal FrameTask Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var task = new FrameTask(owner, routine);
        Advance(task);
        return task;
    }

    /// <summary>Starts <paramref name="routine"/> on <paramref name="reuse"/> when that is an ended task of the owner; otherwise on a new task.</summary>
    internal FrameTask Start(Behaviour owner, IEnumerator<Wait> routine, FrameTask? reuse)
    {
        if (reuse is null || reuse.isRunning || !ReferenceEquals(reuse.owner, owner))
            return Start(owner, routine);
        reuse.Rearm(routine);
        Advance(reuse);
        return reuse;
    }

    internal void StopAll(Behaviour owner)
    {
        // PERF: most behaviours run no task; without this, removing a chunk's objects scanned every task per behaviour.
        if (owner.runningTasks == 0)
            return;
        StopIn(_waiting, owner);
        StopIn(_waitingNext, owner);
        StopIn(_endOfFrame, owner);
        StopIn(_endOfFrameNext, owner);
    }

    private static void StopIn(List<TaskEntry> list, Behaviour owner)
    {
        for (int i = 0; i < list.Count; i++)
        {
            FrameTask t = list[i].task;
            if (ReferenceEquals(t.owner, owner) && list[i].IsCurrent)
                t.isRunning = false;
        }
    }

    internal void ResumeFrameTasks()
    {
        (_waiting, _waitingNext) = (_waitingNext, _waiting);
        List<TaskEntry> now = _waiting;
        for (int i = 0; i < now.Count; i++)
        {
            TaskEntry e = now[i];
            if (!e.IsCurrent)
                continue;
            if (IsDue(e.task))
                Advance(e.task);
            else
                _waitingNext.Add(e);
        }
        now.Clear();
    }

    internal void ResumeEndOfFrameTasks()
    {
        (_endOfFrame, _endOfFrameNext) = (_endOfFrameNext, _endOfFrame);
        List<TaskEntry> now = _endOfFrame;
        // Index loop: a task may yield EndOfFrame again; it then goes to the next frame's list.
        for (int i = 0; i < now.Count; i++)
        {
            TaskEntry e = now[i];
            if (e.IsCurrent)
                Advance(e.task);
        }
        now.Clear();
    }

    // A task never resumes in the frame in which it started waiting: "next frame" means the next one.
    private bool IsDue(FrameTask t) => t.queuedFrame != _clock.frameCount && t.waitKind switch
    {
        WaitKind.GameSeconds => _clock.scaledTime >= t.resumeAt,
        WaitKind.RealSeconds => _clock.unscaledTime >= t.resumeAt,
        WaitKind.Task => t.waitingFor is null || !t.waitingFor.isRunning,
        _ => true,
    };

    /// <summary>Ends a task whose routine threw; always true, so it can sit in an exception filter.</summary>
    private static bool Stop(FrameTask t)
    {
        t.isRunning = false;
        return true;
    }

    private void Advance(FrameTask t)
    {
        if (t.owner.IsDestroyed || !t.owner.gameObject.activeInHierarchy)
        {
            t.isRunning = false;
            return;
        }
        bool more;
        try
        {
            more = t.routine.MoveNext();
        }
        catch (Exception e) when (Stop(t) && t.owner.scene.Report(e))
        {
            return;
        }
        if (!more || !t.isRunning)
        {
            t.isRunning = false;
            return;
        }
        Wait w = t.routine.Current;
        t.waitKind = w.kind;
        t.waitingFor = w.task;
        switch (w.kind)
        {
            case WaitKind.EndOfFrame:
                // Before the end-of-frame phase this runs at this frame's end; from inside it, at the next one's.
                _endOfFrameNext.Add(new TaskEntry(t));
                return;
            case WaitKind.GameSeconds:
                t.resumeAt = _clock.scaledTime + w.seconds;
                break;
            case WaitKind.RealSeconds:
                t.resumeAt = _clock.unscaledTime + w.seconds;
                break;
        }
        t.queuedFrame = _clock.frameCount;
        _waitingNext.Add(new TaskEntry(t));
    }
}
