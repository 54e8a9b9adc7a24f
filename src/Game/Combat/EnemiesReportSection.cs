using System.Text.Json;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>The spawner records in the run report: per dimension its timer and its spawners with age and enemies.</summary>
public sealed class EnemiesReportSection : IReportSection
{
    public string name => "enemies";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteStartArray("dimensions");
        foreach (KeyValuePair<Vec2i, SpawnersData> entry in EnemiesCtrl.spawnersDict)
        {
            json.WriteStartObject();
            json.WriteNumber("x", entry.Key.x);
            json.WriteNumber("y", entry.Key.y);
            json.WriteNumber("timeToRespawn", Math.Round(entry.Value.timeToRespawn, 3));
            json.WriteStartArray("spawners");
            foreach (EnemySpawnerCtrl spawner in entry.Value.spawnersList)
            {
                json.WriteStartObject();
                json.WriteNumber("x", Math.Round(spawner.transform.position.x, 2));
                json.WriteNumber("y", Math.Round(spawner.transform.position.y, 2));
                json.WriteNumber("age", Math.Round(spawner.timeThatSpawnerExists, 3));
                json.WriteNumber("enemies", spawner.countSpawned);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
