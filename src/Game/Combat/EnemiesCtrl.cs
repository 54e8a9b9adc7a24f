using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>
/// Every enemy by the dimension it belongs to and the spawner that made it, and every spawner by dimension
/// with the dimension's spawner timer. Keys are the positions truncated toward zero. A lookup of a key without
/// entry answers 0 or none; removing what is not registered does nothing.
/// </summary>
public static class EnemiesCtrl
{
    /// <summary>Dimension key → spawner local-position key → that spawner's live enemies in creation order.</summary>
    public static readonly Dictionary<Vec2i, Dictionary<Vec2i, List<EnemyCtrl>>> enemiesDict = new();

    public static readonly Dictionary<Vec2i, SpawnersData> spawnersDict = new();

    static EnemiesCtrl()
    {
        GameState.Register(ResetStatics);
    }

    public static Vec2i Key(Vec2 position) => new((int)position.x, (int)position.y);

    public static void AddEnemyInDimension(Vec2 dimension, EnemyCtrl enemy, Vec2 spawnerLocalPos)
    {
        Vec2i dimensionKey = Key(dimension);
        if (!enemiesDict.TryGetValue(dimensionKey, out Dictionary<Vec2i, List<EnemyCtrl>>? groups))
        {
            groups = new Dictionary<Vec2i, List<EnemyCtrl>>();
            enemiesDict.Add(dimensionKey, groups);
        }
        Vec2i spawnerKey = Key(spawnerLocalPos);
        if (!groups.TryGetValue(spawnerKey, out List<EnemyCtrl>? enemies))
        {
            enemies = new List<EnemyCtrl>();
            groups.Add(spawnerKey, enemies);
        }
        enemies.Add(enemy);
    }

    /// <summary>Looked up by the enemy's own spawner position; an emptied spawner entry goes, the dimension's stays.</summary>
    public static void RemoveEnemy(Vec2 dimension, EnemyCtrl enemy)
    {
        if (!enemiesDict.TryGetValue(Key(dimension), out Dictionary<Vec2i, List<EnemyCtrl>>? groups))
            return;
        Vec2i spawnerKey = Key(enemy.mySpawnerLocalPos);
        if (!groups.TryGetValue(spawnerKey, out List<EnemyCtrl>? enemies))
            return;
        enemies.Remove(enemy);
        if (enemies.Count == 0)
            groups.Remove(spawnerKey);
    }

    public static int GetCountInDimension(Vec2 dimension, Vec2 spawnerLocalPos)
    {
        List<EnemyCtrl>? enemies = GetAllEnemiesOfSpawner(dimension, spawnerLocalPos);
        return enemies == null ? 0 : enemies.Count;
    }

    /// <summary>The registry's own list, not a copy.</summary>
    public static List<EnemyCtrl>? GetAllEnemiesOfSpawner(Vec2 dimension, Vec2 spawnerLocalPos)
    {
        if (!enemiesDict.TryGetValue(Key(dimension), out Dictionary<Vec2i, List<EnemyCtrl>>? groups))
            return null;
        return groups.TryGetValue(Key(spawnerLocalPos), out List<EnemyCtrl>? enemies) ? enemies : null;
    }

    /// <summary>Spawner entries of the dimension's enemy map.</summary>
    public static int GetCountOfSpawnersInDimension(Vec2 dimension) =>
        enemiesDict.TryGetValue(Key(dimension), out Dictionary<Vec2i, List<EnemyCtrl>>? groups) ? groups.Count : 0;

    public static int GetEnemyCountOfAllSpawnersInDimension(Vec2 dimension)
    {
        if (!enemiesDict.TryGetValue(Key(dimension), out Dictionary<Vec2i, List<EnemyCtrl>>? groups))
            return 0;
        int total = 0;
        foreach (List<EnemyCtrl> enemies in groups.Values)
            total += enemies.Count;
        return total;
    }

    /// <summary>Appends the spawner, making the dimension's record when it has none; returns the record.</summary>
    public static SpawnersData AddSpawnerInDimension(Vec2 dimension, EnemySpawnerCtrl spawner)
    {
        Vec2i key = Key(dimension);
        if (!spawnersDict.TryGetValue(key, out SpawnersData? data))
        {
            data = new SpawnersData();
            spawnersDict.Add(key, data);
        }
        data.spawnersList.Add(spawner);
        return data;
    }

    /// <summary>The last spawner of a dimension takes the dimension's record, timer and all, with it.</summary>
    public static void RemoveSpawner(Vec2 dimension, EnemySpawnerCtrl spawner)
    {
        Vec2i key = Key(dimension);
        if (!spawnersDict.TryGetValue(key, out SpawnersData? data) || !data.spawnersList.Remove(spawner))
            return;
        if (data.spawnersList.Count == 0)
            spawnersDict.Remove(key);
    }

    public static SpawnersData? GetSpawnersDataFromDimension(Vec2 dimension) =>
        spawnersDict.TryGetValue(Key(dimension), out SpawnersData? data) ? data : null;

    public static int GetSpawnersCountInDimension(Vec2 dimension)
    {
        SpawnersData? data = GetSpawnersDataFromDimension(dimension);
        return data == null ? 0 : data.spawnersList.Count;
    }

    /// <summary>The spawner timers as the save keeps them, one per dimension record, in the registry's order.</summary>
    public static void SaveSpawnersData(List<SpawnerTimerRecord> into)
    {
        into.Clear();
        foreach (KeyValuePair<Vec2i, SpawnersData> entry in spawnersDict)
            into.Add(new SpawnerTimerRecord(entry.Key, entry.Value.timeToRespawn));
    }

    /// <summary>Restores saved timers after the spawners are registered; a timer without a record is dropped.</summary>
    public static void LoadSpawnersData(IReadOnlyList<SpawnerTimerRecord> records)
    {
        for (int i = 0; i < records.Count; i++)
        {
            if (spawnersDict.TryGetValue(records[i].dimensionKey, out SpawnersData? data))
                data.timeToRespawn = records[i].timeToRespawn;
        }
    }

    private static void ResetStatics()
    {
        enemiesDict.Clear();
        spawnersDict.Clear();
    }
}
