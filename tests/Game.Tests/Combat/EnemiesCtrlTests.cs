/*
 * Tests the static tables in which EnemiesCtrl keeps enemies by dimension and spawner, and
 * spawners with their respawn timer by dimension. Enemy and Spawner only make objects; a test has
 * to add them to a table itself. Positions become keys by cutting off their fractions, so nearby
 * positions can meet in one entry. Enemies and spawners are removed under different rules, and the
 * last test takes the timers through a save, a reset and a load.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>
/// The tables are static and outlive a test, so each test needs fresh state or it would count the
/// entries of the one before.
/// </summary>
public sealed class EnemiesCtrlTests : FreshGameStateTest
{
    /// <summary>
    /// The fractions are there to be cut off: this becomes the key (97, -58), and SpawnerAt becomes
    /// (3, 0).
    /// </summary>
    private static readonly Vec2 Dimension = new(97.2f, -58.88f);
    private static readonly Vec2 SpawnerAt = new(3.7f, -0.64f);

    private readonly Scene _scene = new();

    /// <summary>
    /// The spawner position is stored on the enemy because RemoveEnemy is given only the dimension
    /// and the enemy, and finds the group through it.
    /// </summary>
    private EnemyCtrl Enemy(Vec2 spawnerLocalPos)
    {
        SceneObject made = _scene.CreateObject("Enemy");
        made.AddBehaviour<SpriteRenderer>();
        EnemyCtrl enemy = made.AddBehaviour<EnemyCtrl>();
        enemy.mySpawnerLocalPos = spawnerLocalPos;
        return enemy;
    }

    /// <summary>
    /// Each call makes a new spawner that is in no table yet, so one that is never added can serve
    /// as a stranger.
    /// </summary>
    private EnemySpawnerCtrl Spawner() =>
        _scene.Instantiate(new ObjectTemplate("Spawner").With<BuildigInfoCtrl>().With<EnemySpawnerCtrl>(), Vec2.zero)
            .GetBehaviour<EnemySpawnerCtrl>()!;

    [Theory]
    // Keys are truncated toward zero: -58.88 → -58, -0.64 and -0.1 → 0, so these two spawner positions share a group.
    [InlineData(3.2f, -0.1f, true)]
    [InlineData(4.1f, -0.64f, false)]
    [InlineData(-3.7f, -0.64f, false)]
    public void Enemies_are_kept_by_dimension_and_spawner_under_truncated_keys(float otherX, float otherY, bool sameGroup)
    {
        // (3.2, -0.1) becomes (3, 0) and joins the group. (4.1, -0.64) becomes (4, 0) and (-3.7,
        // -0.64) becomes (-3, 0), so both get a group of their own.
        var other = new Vec2(otherX, otherY);
        EnemyCtrl first = Enemy(SpawnerAt), second = Enemy(SpawnerAt), third = Enemy(other);

        EnemiesCtrl.AddEnemyInDimension(Dimension, first, SpawnerAt);
        EnemiesCtrl.AddEnemyInDimension(Dimension, second, SpawnerAt);
        // (97.9, -58.1) is also cut to (97, -58), so the third enemy lands in the same dimension
        // in every row.
        EnemiesCtrl.AddEnemyInDimension(new Vec2(97.9f, -58.1f), third, other);

        List<EnemyCtrl> group = EnemiesCtrl.GetAllEnemiesOfSpawner(Dimension, SpawnerAt)!;
        Assert.Equal(sameGroup ? new[] { first, second, third } : new[] { first, second }, group);
        // Other positions with the same keys return the same list object, not merely an equal one.
        Assert.Same(group, EnemiesCtrl.GetAllEnemiesOfSpawner(new Vec2(97f, -58f), new Vec2(3f, 0f)));
        Assert.Equal(sameGroup ? 3 : 2, EnemiesCtrl.GetCountInDimension(Dimension, SpawnerAt));
        Assert.Equal(sameGroup ? 1 : 2, EnemiesCtrl.GetCountOfSpawnersInDimension(Dimension));
        Assert.Equal(3, EnemiesCtrl.GetEnemyCountOfAllSpawnersInDimension(Dimension));
    }

    [Fact]
    public void Lookups_without_an_entry_answer_zero_or_none()
    {
        // One dimension is filled so that both kinds of miss are tried: an unknown dimension, and
        // an unknown spawner inside a known one. Counts answer 0 and lookups null, without
        // throwing.
        EnemiesCtrl.AddEnemyInDimension(Dimension, Enemy(SpawnerAt), SpawnerAt);
        EnemiesCtrl.AddSpawnerInDimension(Dimension, Spawner());

        Assert.Equal(0, EnemiesCtrl.GetCountInDimension(Vec2.zero, SpawnerAt));
        Assert.Equal(0, EnemiesCtrl.GetCountInDimension(Dimension, new Vec2(9f, 9f)));
        Assert.Null(EnemiesCtrl.GetAllEnemiesOfSpawner(Dimension, new Vec2(9f, 9f)));
        Assert.Null(EnemiesCtrl.GetAllEnemiesOfSpawner(Vec2.zero, SpawnerAt));
        Assert.Equal(0, EnemiesCtrl.GetCountOfSpawnersInDimension(Vec2.zero));
        Assert.Equal(0, EnemiesCtrl.GetEnemyCountOfAllSpawnersInDimension(Vec2.zero));
        Assert.Null(EnemiesCtrl.GetSpawnersDataFromDimension(Vec2.zero));
        Assert.Equal(0, EnemiesCtrl.GetSpawnersCountInDimension(Vec2.zero));
    }

    [Fact]
    public void Removing_an_enemy_finds_it_by_its_own_spawner_and_drops_an_emptied_spawner_but_not_the_dimension()
    {
        // The stranger has the same spawner position but was never added, so removing it must not
        // take out another enemy of that group.
        EnemyCtrl first = Enemy(SpawnerAt), second = Enemy(SpawnerAt), stranger = Enemy(SpawnerAt);
        EnemiesCtrl.AddEnemyInDimension(Dimension, first, SpawnerAt);
        EnemiesCtrl.AddEnemyInDimension(Dimension, second, SpawnerAt);

        EnemiesCtrl.RemoveEnemy(Dimension, stranger);
        // A dimension without an entry is passed over, even though the enemy exists elsewhere.
        EnemiesCtrl.RemoveEnemy(Vec2.zero, first);
        Assert.Equal(2, EnemiesCtrl.GetCountInDimension(Dimension, SpawnerAt));

        EnemiesCtrl.RemoveEnemy(Dimension, first);
        Assert.Equal(new[] { second }, EnemiesCtrl.GetAllEnemiesOfSpawner(Dimension, SpawnerAt));
        EnemiesCtrl.RemoveEnemy(Dimension, second);

        Assert.Null(EnemiesCtrl.GetAllEnemiesOfSpawner(Dimension, SpawnerAt));
        Assert.Equal(0, EnemiesCtrl.GetCountOfSpawnersInDimension(Dimension));
        // The emptied spawner entry goes, but the dimension's key stays with no spawners in it.
        Assert.True(EnemiesCtrl.enemiesDict.ContainsKey(EnemiesCtrl.Key(Dimension)));
    }

    [Fact]
    public void A_dimension_record_starts_at_the_full_interval_and_goes_with_its_last_spawner()
    {
        EnemySpawnerCtrl first = Spawner(), second = Spawner(), stranger = Spawner();

        SpawnersData data = EnemiesCtrl.AddSpawnerInDimension(Dimension, first);
        // A value unlike the full interval shows that adding a second spawner returns the existing
        // record and does not restart its timer.
        data.timeToRespawn = 12f;
        Assert.Same(data, EnemiesCtrl.AddSpawnerInDimension(Dimension, second));
        Assert.Equal(new[] { first, second }, data.spawnersList);
        Assert.Equal(Constants.TIME_BETWEEN_SPAWN_SPAWNERS_IN_SECONDS, new SpawnersData().timeToRespawn);

        // The first two removals must do nothing: one spawner was never added, the other is looked
        // for in the wrong dimension. Only the third takes one out, which leaves 1 and the timer
        // at 12.
        EnemiesCtrl.RemoveSpawner(Dimension, stranger);
        EnemiesCtrl.RemoveSpawner(Vec2.zero, first);
        EnemiesCtrl.RemoveSpawner(Dimension, first);
        Assert.Equal(1, EnemiesCtrl.GetSpawnersCountInDimension(Dimension));
        Assert.Equal(12f, EnemiesCtrl.GetSpawnersDataFromDimension(Dimension)!.timeToRespawn);

        EnemiesCtrl.RemoveSpawner(Dimension, second);
        Assert.Null(EnemiesCtrl.GetSpawnersDataFromDimension(Dimension));
        // The old 12 seconds went with the record, so a spawner added again starts a new one at
        // the full 360.
        Assert.Equal(360f, EnemiesCtrl.AddSpawnerInDimension(Dimension, first).timeToRespawn);
    }

    [Fact]
    public void Spawners_and_timers_survive_a_save_and_a_load_and_a_timer_without_spawners_is_dropped()
    {
        var far = new Vec2(-194.4f, 117.76f);
        // Home and away come back after the load; gone is saved with its timer but is not rebuilt.
        EnemySpawnerCtrl home = Spawner(), away = Spawner(), gone = Spawner();
        home.timeThatSpawnerExists = 125.5f;
        away.timeThatSpawnerExists = 3599f;
        foreach ((EnemySpawnerCtrl spawner, Vec2 dimension) in new[] { (home, Vec2.zero), (away, far), (gone, Dimension) })
        {
            spawner.dimensionCreatedIn = dimension;
            EnemiesCtrl.AddSpawnerInDimension(dimension, spawner);
        }
        EnemiesCtrl.GetSpawnersDataFromDimension(Vec2.zero)!.timeToRespawn = 12.25f;
        EnemiesCtrl.GetSpawnersDataFromDimension(far)!.timeToRespawn = 200f;
        EnemiesCtrl.GetSpawnersDataFromDimension(Dimension)!.timeToRespawn = 7f;
        var timers = new List<SpawnerTimerRecord>();
        EnemiesCtrl.SaveSpawnersData(timers);
        // The ages are noted here by hand, because the timer records are not what brings them
        // back.
        var buildings = new[] { home, away }.Select(s => (s.dimensionCreatedIn, s.timeThatSpawnerExists)).ToList();

        // The reset empties the tables, so what is found afterwards comes only from the rebuilt
        // spawners and the saved timers.
        GameState.ResetAll();
        foreach ((Vec2 dimension, float age) in buildings)
        {
            EnemySpawnerCtrl loaded = Spawner();
            loaded.dimensionCreatedIn = dimension;
            loaded.timeThatSpawnerExists = age;
            EnemiesCtrl.AddSpawnerInDimension(dimension, loaded);
        }
        // The spawners have to be added before this call: a timer whose dimension has no spawner
        // is dropped, so loading the timers first would lose them all.
        EnemiesCtrl.LoadSpawnersData(timers);
        var reloaded = new List<SpawnerTimerRecord>();
        EnemiesCtrl.SaveSpawnersData(reloaded);

        // Saving a second time gives the loaded state in the same form as the first save, and the
        // two lists may differ only by the timer of the missing spawner.
        Assert.Equal(timers.Where(t => t.dimensionKey != EnemiesCtrl.Key(Dimension)), reloaded);
        Assert.Equal(new[] { 125.5f, 3599f }, EnemiesCtrl.spawnersDict.Values.Select(d => d.spawnersList[0].timeThatSpawnerExists));
    }
}
