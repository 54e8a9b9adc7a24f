namespace Botworks.Platform.Tasks;

/// <summary>A task waiting in one of the scheduler's lists, with the run it waits for.</summary>
internal readonly struct TaskEntry
{
    public readonly FrameTask task;
    public readonly int run;

    public TaskEntry(FrameTask task)
    {
        this.task = task;
        run = task.run;
    }

    /// <summary>Still running, and not a wait left over from before the task was started again.</summary>
    public bool IsCurrent => task.isRunning && run == task.run;
}
