/*
 * Writes one JSON object with two arrays, each taken from a different registry in EnemiesCtrl.
 * "dimensions" walks the spawner records, while "live" flattens the enemy map, so an enemy entry
 * carries neither its dimension nor its spawner. Both walks run over the registries' own
 * collections, so nothing called on the way may add or remove spawners or enemies: changing a
 * collection during its enumeration can throw.
 */
using System.Text.Json;
using Botworks.Game.Buildings;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The spawner records in the run report (per dimension its timer and its spawners with age and enemies) and the
/// live enemies of the registry: where each stands, its health, what it fights and whether it is charging.
/// </summary>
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
            // The key is the dimension's position truncated toward zero, so a dimension at x -3.7
            // is reported as -3.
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
        json.WriteStartArray("live");
        foreach (Dictionary<Vec2i, List<EnemyCtrl>> groups in EnemiesCtrl.enemiesDict.Values)
            foreach (List<EnemyCtrl> enemies in groups.Values)
                foreach (EnemyCtrl enemy in enemies)
                    WriteEnemy(json, enemy);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteEnemy(Utf8JsonWriter json, EnemyCtrl enemy)
    {
        // Null entries are skipped, so "live" can be shorter than the registry's lists.
        if (enemy == null)
            return;
        json.WriteStartObject();
        json.WriteNumber("x", Math.Round(enemy.transform.position.x, 2));
        json.WriteNumber("y", Math.Round(enemy.transform.position.y, 2));
        json.WriteNumber("health", enemy.health);
        // Tells only whether the enemy stands in the active area; it can be true while the world
        // is still fading in and the enemy does not act yet.
        json.WriteBoolean("active", enemy.isCanDoActions);
        json.WriteString("target", TargetName(enemy.currentTarget));
        // Stays true for an enemy frozen in mid-charge, because leaving the active area hides the
        // cone without ending the charge.
        json.WriteBoolean("charging", enemy.isPrepareToShoot);
        json.WriteEndObject();
    }

    private static string TargetName(SceneObject? target)
    {
        if (target == null)
            return "none";
        if (EnemyTargets.IsPlayer(target))
            return "player";
        // A player's building is named by the item it was made from; a target that is neither
        // robot nor building falls back to its object name.
        BuildigInfoCtrl? building = EnemyTargets.PlayerBuilding(target);
        return building != null ? building.createdFromItemID.ToString() : target.name;
    }
}
