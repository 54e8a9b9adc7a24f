using System.Diagnostics;
using System.Text.Json;

namespace Botworks.Platform.Hosting;

/// <summary>
/// The JSON summary of a run: frame count, mean and worst simulation time per frame, mean and worst whole-frame
/// time and the worst whole frame after the first second (milliseconds), the time from launch to the end of
/// the first frame, then each <see cref="ReportSections"/> section under its name.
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
        json.WriteNumber("frameMsMean", Math.Round(stats.MeanFrameMilliseconds, 4));
        json.WriteNumber("frameMsWorst", Math.Round(stats.WorstFrameMilliseconds, 4));
        json.WriteNumber("frameMsWorstAfterStart", Math.Round(stats.WorstFrameMillisecondsAfterStart, 4));
        json.WriteNumber("startMs", Math.Round(StartMilliseconds(stats), 1));
        for (int i = 0; i < sections.Count; i++)
        {
            json.WritePropertyName(sections[i].name);
            sections[i].Write(json);
        }
        json.WriteEndObject();
    }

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
