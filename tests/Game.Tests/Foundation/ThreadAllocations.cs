using System.Runtime;

namespace Botworks.Game.Tests.Foundation;

/// <summary>
/// Counts what the test's own thread allocates between <see cref="Start"/> and <see cref="Since"/>. The runtime's
/// count for a thread jumps by the unused rest of its allocation block (up to about 8 KB) when another thread's
/// allocations bring on a collection, so the count runs inside a no-collection region that covers what the
/// other threads of the test run may allocate meanwhile.
/// </summary>
internal static class ThreadAllocations
{
    private const long Budget = 240L << 20;
    private const long LargeObjectBudget = 200L << 20;

    public static long Start()
    {
        EndRegion();
        GC.TryStartNoGCRegion(Budget, LargeObjectBudget);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    public static long Since(long start)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
        EndRegion();
        return allocated;
    }

    private static void EndRegion()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Other threads outgrew the region and a collection ended it: there is nothing left to end.
        }
    }
}
