using System.Text.Json;

namespace Botworks.Platform.Hosting;

/// <summary>A named part of the run report (world, player, inventory, ...), written when the run ends.</summary>
public interface IReportSection
{
    /// <summary>The property name of the section in the report.</summary>
    string name { get; }

    /// <summary>Writes the section's value (usually one JSON object) with <paramref name="json"/>.</summary>
    void Write(Utf8JsonWriter json);
}
