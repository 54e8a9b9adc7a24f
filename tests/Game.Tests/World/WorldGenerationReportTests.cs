/*
 * Checks the numbers the world generation section writes to the JSON report. Each test resets the
 * game state, fills the static lists of ChunkCtrl directly instead of generating chunks, and reads
 * the written section back through Section. Both tests reset again at the end, so that their
 * entries don't reach later tests.
 */
using System.Text.Json;
using Botworks.Game.Foundation;
using Botworks.Game.World;

namespace Botworks.Game.Tests.World;

public class WorldGenerationReportTests
{
    // Generation times in order; the first chunk is the start, not a change.
    [Theory]
    [InlineData(new[] { 30.0 }, 30.0, 0.0, 0.0)]
    [InlineData(new[] { 30.0, 6.0 }, 30.0, 6.0, 6.0)]
    [InlineData(new[] { 30.0, 9.0, 5.0, 7.0 }, 30.0, 9.0, 7.0)]
    [InlineData(new[] { 30.0, 9.0, 5.0, 7.0, 2.0 }, 30.0, 9.0, 6.0)]
    public void The_section_tells_the_first_chunk_and_the_worst_and_median_chunk_change(double[] times, double first, double worst, double median)
    {
        GameState.ResetAll();
        ChunkCtrl.generationMilliseconds.AddRange(times);
        JsonElement section = Section();

        Assert.Equal(times.Length, section.GetProperty("chunksGenerated").GetInt32());
        Assert.Equal(first, section.GetProperty("firstChunkMs").GetDouble());
        Assert.Equal(worst, section.GetProperty("chunkChangeMsWorst").GetDouble());
        Assert.Equal(median, section.GetProperty("chunkChangeMsMedian").GetDouble());
        GameState.ResetAll();
    }

    // All the work of each build, what it allocated and how many collections ran in it; the first chunk again is the start.
    [Theory]
    [InlineData(new[] { 900.0 }, new[] { 1 }, 0.0, 0.0, 0)]
    [InlineData(new[] { 900.0, 40.0, 10.0, 20.0 }, new[] { 1, 0, 2, 1 }, 40.0, 20.0, 2)]
    public void The_section_tells_the_work_and_allocation_of_chunk_changes_and_how_many_had_a_collection(double[] kilobytes, int[] collections,
        double worst, double median, int changesCollected)
    {
        GameState.ResetAll();
        // The same numbers go into the time, work and kilobyte lists, so one expected median
        // serves both work and kilobytes.
        ChunkCtrl.generationMilliseconds.AddRange(kilobytes);
        ChunkCtrl.generationWorkMilliseconds.AddRange(kilobytes);
        ChunkCtrl.generationKilobytes.AddRange(kilobytes);
        ChunkCtrl.generationCollections.AddRange(collections);
        JsonElement section = Section();

        Assert.Equal(worst, section.GetProperty("chunkChangeKBWorst").GetDouble());
        Assert.Equal(median, section.GetProperty("chunkChangeKBMedian").GetDouble());
        Assert.Equal(median, section.GetProperty("chunkChangeWorkMsMedian").GetDouble());
        // Counts the changes with at least one collection, not the collections: 0, 2, 1 after the
        // first chunk gives 2.
        Assert.Equal(changesCollected, section.GetProperty("chunkChangesCollected").GetInt32());
        GameState.ResetAll();
    }

    private static JsonElement Section()
    {
        using var output = new MemoryStream();
        // The inner using ends before the bytes are read, because the writer flushes its buffer to
        // the stream when disposed.
        using (var json = new Utf8JsonWriter(output))
            new WorldGenerationReportSection().Write(json);
        return JsonDocument.Parse(output.ToArray()).RootElement;
    }
}
