using System.Diagnostics;
using System.Text.Json;

namespace Botworks.Platform.Hosting;

/// <summary>
/// The JSON summary of a run: frame count, mean, worst, median and 99th percentile of the simulation time per
/// frame, mean and worst whole-frame time and the worst whole frame after the first second (milliseconds), the
/// time from launch to the end of the first frame, the memory, then each <see cref="ReportSections"/> section under its name.
/// </summary>
public static class RunReport
{
    public static void Write(Stream output, FrameStats stats, IReadOnlyList<IReportSection> sections)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", stats.Frames);
        json.WriteNumber("simulationMsMean", Math.Round(stats.MeanMilliseconds, 4));
        json.WriteNumber("simulationMsWorst", Math.Round(stats.WorstMilliseconds, 4));
        json.WriteNumber("simulationMsP50", Math.Round(stats.Simulation.Percentile(0.5), 4));
        json.WriteNumber("simulationMsP99", Math.Round(stats.Simulation.Percentile(0.99), 4));
        json.WriteNumber("frameMsMean", Math.Round(stats.MeanFrameMilliseconds, 4));
        json.WriteNumber("frameMsWorst", Math.Round(stats.WorstFrameMilliseconds, 4));
        json.WriteNumber("frameMsWorstAfterStart", Math.Round(stats.WorstFrameMillisecondsAfterStart, 4));
        json.WriteNumber("startMs", Math.Round(StartMilliseconds(stats), 1));
        WriteMemory(json, stats);
        for (int i = 0; i < sections.Count; i++)
        {
            json.WritePropertyName(sections[i].name);
            sections[i].Write(json);
        }
        json.WriteEndObject();
    }

    /// <summary>Working set in MB: the peak of the whole process, then the samples of the run; then the collections.</summary>
    private static void WriteMemory(Utf8JsonWriter json, FrameStats stats)
    {
        MemorySamples memory = stats.Memory;
        using Process self = Process.GetCurrentProcess();
        json.WriteStartObject("memory");
        json.WriteNumber("peakWorkingSetMB", Megabytes(Math.Max(self.PeakWorkingSet64, memory.PeakBytes)));
        // A run shorter than the timer's first reading has none of its own.
        json.WriteNumber("lastWorkingSetMB", Megabytes(memory.LastBytes > 0 ? memory.LastBytes : self.WorkingSet64));
        json.WriteNumber("settledWorkingSetMB", Megabytes(memory.SettledBytes));
        json.WriteNumber("peakWorkingSetAfterSettleMB", Megabytes(memory.PeakBytesAfterSettle));
        json.WriteNumber("gcHeapMB", Megabytes(GC.GetTotalMemory(false)));
        json.WriteNumber("gcCollections", GC.CollectionCount(0));
        json.WriteNumber("gcPauseMs", Math.Round(stats.GcPauseMilliseconds, 1));
        json.WriteNumber("gcPauseMsWorstAfterStart", Math.Round(stats.WorstGcPauseMillisecondsAfterStart, 2));
        json.WriteEndObject();
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);

    /// <summary>From the launch of the process to the end of its first frame; 0 when no frame ran.</summary>
    public static double StartMilliseconds(FrameStats stats)
    {
        if (stats.FirstFrameDoneUtc is not DateTime done)
            return 0;
        using Process self = Process.GetCurrentProcess();
        return (done - self.StartTime.ToUniversalTime()).TotalMilliseconds;
    }

    /// <summary>Writes the report to <paramref name="path"/>, whose folder must exist.</summary>
    public static void WriteFile(string path, FrameStats stats, IReadOnlyList<IReportSection> sections)
    {
        using FileStream file = File.Create(path);
        Write(file, stats, sections);
    }
}
