using Botworks.Platform.Files;

namespace Botworks.Game.Persistence;

/// <summary>
/// One save file being written on a worker: the bytes and the paths are fixed when it starts, so the file holds
/// the world as it was then, wherever the data folder is by the time it is written. The caller finishes one
/// before it starts the next. PERF: a chunk change's save spent 2–17 ms of its frame in the two flushes to disk.
/// </summary>
internal sealed class BackgroundSave
{
    private Task<Exception?>? _writing;

    public void Start(byte[] bytes, string target, string? keepPreviousAt)
    {
        if (_writing != null)
            throw new InvalidOperationException("The save before this one is still being written.");
        _writing = Task.Run(() => Write(bytes, target, keepPreviousAt));
    }

    /// <summary>Waits for the write, if one runs; what went wrong with it, or null.</summary>
    public Exception? Finish()
    {
        Task<Exception?>? writing = _writing;
        if (writing == null)
            return null;
        _writing = null;
        return writing.GetAwaiter().GetResult();
    }

    /// <summary>As <see cref="Finish"/> once the write has ended; null, without waiting, while it runs.</summary>
    public Exception? FinishIfDone() => _writing != null && _writing.IsCompleted ? Finish() : null;

    private static Exception? Write(byte[] bytes, string target, string? keepPreviousAt)
    {
        try
        {
            PersistentData.ReplaceAtomicallyAt(target, stream => stream.Write(bytes), keepPreviousAt);
            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong is told on the main thread; the old file is whole.
            return e;
        }
    }
}
