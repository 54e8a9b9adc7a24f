using System.Text.Json;
using Botworks.Platform.Hosting;

namespace Botworks.Game.World;

/// <summary>
/// How long chunks took to generate, kept apart from the world section because it varies per run: the first chunk
/// (built at start, behind the black image) and, over the chunk changes after it, the worst and the median of the
/// busiest frame of each build, the median of its whole work, the worst and the median of what a build allocated,
/// and in how many of them a collection ran.
/// </summary>
public sealed class WorldGenerationReportSection : IReportSection
{
    public string name => "worldGeneration";

    public void Write(Utf8JsonWriter json)
    {
        List<double> all = ChunkCtrl.generationMilliseconds;
        json.WriteStartObject();
        json.WriteNumber("chunksGenerated", all.Count);
        json.WriteNumber("firstChunkMs", all.Count == 0 ? 0 : Math.Round(all[0], 3));
        json.WriteNumber("lastChunkMs", all.Count == 0 ? 0 : Math.Round(all[^1], 3));
        double[] changes = all.Skip(1).Order().ToArray();
        json.WriteNumber("chunkChangeMsWorst", changes.Length == 0 ? 0 : Math.Round(changes[^1], 3));
        json.WriteNumber("chunkChangeMsMedian", Math.Round(Median(changes), 3));
        double[] work = ChunkCtrl.generationWorkMilliseconds.Skip(1).Order().ToArray();
        json.WriteNumber("chunkChangeWorkMsMedian", Math.Round(Median(work), 3));
        double[] kilobytes = ChunkCtrl.generationKilobytes.Skip(1).Order().ToArray();
        json.WriteNumber("chunkChangeKBWorst", kilobytes.Length == 0 ? 0 : Math.Round(kilobytes[^1], 1));
        json.WriteNumber("chunkChangeKBMedian", Math.Round(Median(kilobytes), 1));
        json.WriteNumber("chunkChangesCollected", ChunkCtrl.generationCollections.Skip(1).Count(collections => collections > 0));
        json.WriteEndObject();
    }

    /// <summary>The middle of sorted values, or the mean of the two middle ones; 0 when there are none.</summary>
    public static double Median(double[] sorted)
    {
        if (sorted.Length == 0)
            return 0;
        int half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) * 0.5;
    }
}
