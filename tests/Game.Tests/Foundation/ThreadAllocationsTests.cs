/*
 * Checks that ThreadAllocations counts only the calling thread. Two threads take turns through
 * round and done: the test thread starts a count and releases a round, the other allocates its
 * arrays and reports back, and the count must then be zero.
 */
namespace Botworks.Game.Tests.Foundation;

public sealed class ThreadAllocationsTests
{
    private const int Rounds = 8;
    private const int LargeArraysPerRound = 300;

    [Fact]
    public void Large_allocations_of_another_thread_do_not_count_on_this_one()
    {
        int round = 0;
        int done = 0;
        object? sink = null;
        var other = new Thread(() =>
        {
            for (int r = 1; r <= Rounds; r++)
            {
                while (Volatile.Read(ref round) < r)
                    Thread.SpinWait(20);
                // 300 arrays of 100,000 bytes make about 30 MB a round, each array big enough for
                // the large object heap.
                for (int i = 0; i < LargeArraysPerRound; i++)
                    sink = new byte[100_000];
                Volatile.Write(ref done, r);
            }
        })
        { IsBackground = true };
        other.Start();
        var counted = new long[Rounds];
        var held = new object[Rounds];

        for (int r = 1; r <= Rounds; r++)
        {
            // A frame loop holds a block of the heap it has only begun to fill.
            held[r - 1] = new byte[64 + r * 400];
            // The count starts before the round is released and ends after done is seen, so the
            // whole burst falls inside it.
            long start = ThreadAllocations.Start();
            Volatile.Write(ref round, r);
            while (Volatile.Read(ref done) < r)
                Thread.SpinWait(20);
            counted[r - 1] = ThreadAllocations.Since(start);
        }

        other.Join();
        GC.KeepAlive(sink);
        GC.KeepAlive(held);
        Assert.All(counted, bytes => Assert.Equal(0, bytes));
    }
}
