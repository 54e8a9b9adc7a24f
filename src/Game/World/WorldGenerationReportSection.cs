using System.Text.Json;
using Botworks.Platform.Hosting;

namespace Botworks.Game.World;

/// <summary>How long the current chunk took to generate, kept apart from the world section because it varies per run.</summary>
public sealed class WorldGenerationReportSection : IReportSection
{
    public string name => "worldGeneration";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("chunksGenerated", ChunkCtrl.chunksGenerated);
        json.WriteNumber("lastChunkMs", Math.Round(ChunkCtrl.lastGenerationMilliseconds, 3));
        json.WriteEndObject();
    }
}
