using System.Diagnostics;

namespace Botworks.Game.World;

/// <summary>
/// The cost of one chunk build that may be spread over frames: its busiest frame (the hitch a player could feel),
/// all its work, what it allocated and the collections that ran in it.
/// </summary>
public sealed class BuildMeter
{
    private int _frame = -1;
    private long _frameTicks;
    private long _worstFrameTicks;
    private long _totalTicks;
    private long _bytes;
    private int _collections;

    private long _sliceStart;
    private long _sliceBytes;
    private int _sliceCollections;

    public double worstFrameMilliseconds => Milliseconds(_worstFrameTicks);
    public double totalMilliseconds => Milliseconds(_totalTicks);
    public double kilobytes => _bytes / 1024.0;
    public int collections => _collections;

    /// <summary>Starts a piece of the build in frame <paramref name="frame"/>; pieces of the same frame add up.</summary>
    public void Start(int frame)
    {
        if (frame != _frame)
        {
            _frame = frame;
            _frameTicks = 0;
        }
        _sliceBytes = GC.GetAllocatedBytesForCurrentThread();
        _sliceCollections = GC.CollectionCount(0);
        _sliceStart = Stopwatch.GetTimestamp();
    }

    public void Stop()
    {
        long ticks = Stopwatch.GetTimestamp() - _sliceStart;
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _sliceBytes;
        _collections += GC.CollectionCount(0) - _sliceCollections;
        _totalTicks += ticks;
        _frameTicks += ticks;
        if (_frameTicks > _worstFrameTicks)
            _worstFrameTicks = _frameTicks;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
