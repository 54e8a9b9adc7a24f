/*
 * Checks the figures gathered frame by frame in FrameStats, the JSON that RunReport makes of them,
 * and the memory summary of MemorySamples. Tests feed made-up frame times in seconds and read
 * results in milliseconds. Start-up is measured by adding up the steps, the third argument of Add,
 * so a single step of 1.0 is enough to end it.
 */
using System.Text.Json;
using Botworks.Platform.Hosting;

namespace Botworks.Platform.Tests.Hosting;

public class FrameStatsTests
{
    // Slow start-up frames of 90 ms with 0.1 s steps, then one frame of 40 ms.
    [Theory]
    [InlineData(9, 0.0)]     // it starts at 0.9 s: still start-up
    [InlineData(10, 40.0)]   // it starts at 1.0 s: counted
    [InlineData(11, 90.0)]   // the eleventh start-up frame already began at 1.0 s
    public void The_worst_frame_after_start_leaves_out_the_first_second(int startFrames, double expectedMs)
    {
        var stats = new FrameStats();
        // Ten steps of 0.1 added as doubles give slightly less than 1, so the row with 10 start
        // frames also guards the limit against rounding.
        for (int i = 0; i < startFrames; i++)
            stats.Add(0.09, 0.09, 0.1);
        stats.Add(0.04, 0.04, 0.1);

        Assert.Equal(expectedMs, stats.WorstFrameMillisecondsAfterStart, 6);
        Assert.Equal(90.0, stats.WorstFrameMilliseconds, 6);
    }

    private static JsonElement Report(FrameStats stats)
    {
        using var output = new MemoryStream();
        RunReport.Write(output, stats, Array.Empty<IReportSection>());
        return JsonDocument.Parse(output.ToArray()).RootElement;
    }

    [Fact]
    public void The_report_holds_the_worst_frame_after_start_and_the_time_from_launch_to_the_first_frame()
    {
        var stats = new FrameStats();
        stats.Add(0.2, 0.2, 1.0);
        // The second argument decides the worst frame: 0.012 s gives 12 ms, not the 10 ms of the
        // first.
        stats.Add(0.01, 0.012, 1.0 / 60.0);
        JsonElement report = Report(stats);

        Assert.Equal(12.0, report.GetProperty("frameMsWorstAfterStart").GetDouble(), 6);
        Assert.Equal(200.0, report.GetProperty("frameMsWorst").GetDouble(), 6);
        // This test process was launched before the frame was added.
        Assert.True(report.GetProperty("startMs").GetDouble() > 0);
        Assert.Equal(0, Report(new FrameStats()).GetProperty("startMs").GetDouble());
        Assert.True(report.GetProperty("memory").GetProperty("peakWorkingSetMB").GetDouble() > 0);
    }

    [Fact]
    public void A_collection_between_two_frames_after_start_up_counts_as_the_later_frames_pause()
    {
        var stats = new FrameStats();
        stats.Add(0.01, 0.01, 1.0);
        GC.Collect();
        // The pause has happened but no frame has claimed it yet; the next Add does.
        Assert.Equal(0, stats.WorstGcPauseMillisecondsAfterStart);

        stats.Add(0.01, 0.01, 1.0 / 60.0);

        Assert.True(stats.WorstGcPauseMillisecondsAfterStart > 0);
        Assert.True(stats.GcPauseMilliseconds >= stats.WorstGcPauseMillisecondsAfterStart);
        Assert.True(Report(stats).GetProperty("memory").GetProperty("gcPauseMsWorstAfterStart").GetDouble() > 0);
    }

    [Fact]
    public void Memory_counts_as_settled_from_the_first_sample_after_ten_minutes()
    {
        var memory = new MemorySamples();
        memory.Add(10, 500);
        memory.Add(599, 300);
        Assert.Equal(0, memory.SettledBytes);
        memory.Add(600, 200);
        memory.Add(900, 260);
        memory.Add(1200, 220);

        // The peak of 500 spans all samples, while 200 is the first at 600 s or later and 260 the
        // highest from there on.
        Assert.Equal((500L, 200L, 260L, 220L), (memory.PeakBytes, memory.SettledBytes, memory.PeakBytesAfterSettle, memory.LastBytes));
    }
}
