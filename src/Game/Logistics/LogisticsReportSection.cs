using System.Text.Json;
using Botworks.Platform.Hosting;
using Botworks.Platform.Timing;

namespace Botworks.Game.Logistics;

/// <summary>How many items the belts handed on over the run, and how many per second of game time.</summary>
public sealed class LogisticsReportSection : IReportSection
{
    public string name => "logistics";

    public void Write(Utf8JsonWriter json)
    {
        double seconds = GameTime.time;
        json.WriteStartObject();
        json.WriteNumber("itemsMoved", ConveyorCtrl.itemsHandedOn);
        json.WriteNumber("itemsMovedPerSecond", seconds > 0 ? Math.Round(ConveyorCtrl.itemsHandedOn / seconds, 1) : 0);
        json.WriteEndObject();
    }
}
