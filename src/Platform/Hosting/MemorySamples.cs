namespace Botworks.Platform.Hosting;

/// <summary>
/// The process's working set, read once a second of real time on a timer thread (reading it allocates, which the
/// frame loop must not): its peak, and from <see cref="SettleSeconds"/> of frame time on its first value and
/// its peak since, so that a long run shows whether it stays flat.
/// </summary>
public sealed class MemorySamples
{
    public const int IntervalMilliseconds = 1000;
    public const double SettleSeconds = 600.0;

    private readonly object _gate = new();
    private double _clock;

    public long PeakBytes { get; private set; }

    /// <summary>The first reading once the run has settled, or 0 before that.</summary>
    public long SettledBytes { get; private set; }
    public long PeakBytesAfterSettle { get; private set; }
    public long LastBytes { get; private set; }

    /// <summary>Frame time since the start of the run, which tells whether it has settled.</summary>
    internal double clock
    {
        get => Volatile.Read(ref _clock);
        set => Volatile.Write(ref _clock, value);
    }

    /// <summary>
    /// Reads at once and then every second until the returned timer is disposed, always on the timer's thread: a
    /// reading allocates a little more or less each time, which the caller's thread must not see.
    /// </summary>
    internal Timer Watch() => new(_ => Sample(), null, 0, IntervalMilliseconds);

    internal void Add(double atClock, long bytes)
    {
        lock (_gate)
        {
            LastBytes = bytes;
            PeakBytes = Math.Max(PeakBytes, bytes);
            if (atClock < SettleSeconds)
                return;
            if (SettledBytes == 0)
                SettledBytes = bytes;
            PeakBytesAfterSettle = Math.Max(PeakBytesAfterSettle, bytes);
        }
    }

    private void Sample() => Add(clock, Environment.WorkingSet);
}
