using System.Text.Json;
using Botworks.Platform.Hosting;

namespace Botworks.Game.Player;

/// <summary>The robot in the run report: where it is, its health and the ground under it; none while it respawns.</summary>
public sealed class PlayerReportSection : IReportSection
{
    public string name => "player";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        json.WriteBoolean("alive", player != null);
        if (player != null)
        {
            json.WriteNumber("x", player.transform.position.x);
            json.WriteNumber("y", player.transform.position.y);
            json.WriteNumber("health", player.health);
            json.WriteNumber("healthMax", PlayerCtrl.healthMax);
            json.WriteString("currentBiom", player.currentBiom.ToString());
            json.WriteString("animation", player.anim.currentState);
        }
        json.WriteEndObject();
    }
}
