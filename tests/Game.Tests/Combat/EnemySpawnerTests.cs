/*
 * Drives a spawner frame by frame through its life: making enemies up to a limit, scaling their
 * damage with the quests, and ending itself when old and unseen. SpawnerWorld supplies the frames,
 * the chunk and the camera. Enemies are looked up through the spawner's position in the registry,
 * so that position links the two. Timings are counted in whole frames of 1/16 s, which makes exact
 * comparisons possible.
 */
using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>
/// The tests share the position Inside and the frame count per enemy; each builds its own world.
/// </summary>
public class EnemySpawnerTests
{
    private static readonly Vec2 Inside = new(30f, 20f);

    // 30 s at 1/16 s a frame; the frame that makes an enemy already counts towards the next one.
    private const int FramesPerEnemy = 480;

    [Fact]
    public void A_spawner_makes_its_first_enemy_at_once_then_one_every_30_seconds_while_fewer_than_3_live()
    {
        var world = new SpawnerWorld();
        EnemySpawnerCtrl spawner = world.Spawner(Inside);

        // The first enemy takes no waiting; the next two each take the full 480 frames.
        Assert.Equal(1, world.FramesUntilCountChanges(spawner));
        Assert.Equal(FramesPerEnemy, world.FramesUntilCountChanges(spawner));
        Assert.Equal(FramesPerEnemy, world.FramesUntilCountChanges(spawner));
        Assert.Equal(3, spawner.countSpawned);
        float clock = spawner.time;
        // -1 means the count did not change within the 1000 frames allowed, more than twice the
        // usual wait. At the limit the clock must stand still, or a death would be followed by an
        // enemy too early.
        Assert.Equal(-1, world.FramesUntilCountChanges(spawner, 1000));
        Assert.Equal(clock, spawner.time);

        world.Kill(spawner, world.EnemiesOf(spawner)[1]);
        world.Frames(100);
        Assert.Equal(2, spawner.countSpawned);
        // The clock resumes from where it stopped as soon as a place is free, so after 100 frames
        // 380 remain.
        Assert.Equal(FramesPerEnemy - 100, world.FramesUntilCountChanges(spawner));

        List<EnemyCtrl> enemies = world.EnemiesOf(spawner);
        Assert.Equal(3, enemies.Count);
        Assert.All(enemies, e => Assert.Equal(Inside, e.mySpawnerLocalPos));
        Assert.All(enemies, e => Assert.Equal((Vec2)Inside, e.transform.position));
    }

    /// <summary>
    /// A straight line from 10 to 30 over seven quests gives 10 + 20 × 3 / 7 = 18.57 with three
    /// done and 27.14 with six done. The expected 18 and 27 fit a result whose fraction is cut off,
    /// not rounded.
    /// </summary>
    [Theory]
    // The damage curve of the template runs from 10 at the first quest to 30 once all seven are done.
    [InlineData(TeleporterQuestID.Quest_1, 10)]
    [InlineData(TeleporterQuestID.Quest_4, 18)]
    [InlineData(TeleporterQuestID.Quest_7, 27)]
    [InlineData(TeleporterQuestID.lenght, 30)]
    public void New_enemies_hit_harder_as_the_quests_advance(TeleporterQuestID quest, short damage)
    {
        var world = new SpawnerWorld();
        TeleporterUICtrl.currentQuestID = quest;
        EnemySpawnerCtrl spawner = world.Spawner(Inside, new Vec2(-97.2f, 58.88f));

        world.Frames(1);

        EnemyCtrl enemy = Assert.Single(world.EnemiesOf(spawner));
        Assert.Equal(damage, enemy.damage);
        Assert.Equal(new Vec2(-97.2f, 58.88f), enemy.dimensionICreatedIn);
        Assert.Equal(damage, spawner.DamageAt(quest));
    }

    [Theory]
    [InlineData("standing", true, true)]
    [InlineData("ghost", false, false)]
    [InlineData("outside the usable area", false, false)]
    [InlineData("chunk made later", true, true)]
    public void Only_a_standing_spawner_inside_the_chunk_ages_and_makes_enemies(string kind, bool ages, bool produces)
    {
        var world = new SpawnerWorld(withChunk: kind != "chunk made later");
        EnemySpawnerCtrl spawner = world.Spawner(kind == "outside the usable area" ? new Vec2(-2f, 20f) : Inside);
        spawner.myInfo.isGhost = kind == "ghost";
        if (kind == "chunk made later")
        {
            // Without a chunk the spawner cannot tell that it stands inside one, so it must stay
            // idle and then start once the chunk is added.
            world.Frames(5);
            Assert.False(spawner.isCanProduceEnemies);
            world.AddChunk();
        }

        // Sixteen frames are one second, far short of the 30 between enemies, so a producing
        // spawner has made just its immediate first one.
        world.Frames(16);

        Assert.Equal(ages, spawner.timeThatSpawnerExists > 0f);
        Assert.Equal(produces ? 1 : 0, spawner.countSpawned);
    }

    [Fact]
    public void An_hour_old_spawner_stays_while_seen_and_once_unseen_ends_itself_with_its_unseen_enemies()
    {
        var world = new SpawnerWorld();
        EnemySpawnerCtrl spawner = world.Spawner(Inside);
        // With one second between enemies the first comes in frame 1 and the second in frame 17,
        // so 20 frames fill the limit of two.
        spawner.timeToSpawnEnemy = 1f;
        spawner.maxCountOfEnemiesAroundSpawner = 2;
        world.Frames(20);
        List<EnemyCtrl> enemies = world.EnemiesOf(spawner);
        Assert.Equal(2, enemies.Count);
        EnemyCtrl wanderer = enemies[0], watched = enemies[1];
        // The two enemies are moved far apart so that the camera can later show one without the
        // other or the spawner.
        wanderer.transform.position = Inside + new Vec2(0f, -30f);
        watched.transform.position = Inside + new Vec2(20f, 0f);
        world.camera.transform.position = Inside;
        world.Frames(1);
        Assert.True(spawner.isVisibleToCamera && watched.isVisibleToCamera == false);
        // Set only after the spawner has been seen, since an old spawner that is not visible would
        // end itself.
        spawner.timeThatSpawnerExists = EnemySpawnerCtrl.MaxAgeSeconds + 0.5f;

        world.Frames(32);
        Assert.True(spawner != null, "a spawner on screen stays, however old");
        // 32 frames add 2 seconds to the 0.5 above the limit, so the spawner goes on ageing while
        // it is on screen.
        Assert.Equal(EnemySpawnerCtrl.MaxAgeSeconds + 2.5f, spawner!.timeThatSpawnerExists);

        // The first frame after the camera moves only updates what is visible; the spawner acts on
        // it in the second, so the two frames are checked separately.
        world.camera.transform.position = watched.transform.position;
        world.Frames(1);
        Assert.True(spawner != null && !spawner.isVisibleToCamera && watched.isVisibleToCamera);
        world.Frames(1);

        Assert.True(spawner == null);
        Assert.True(wanderer == null);
        Assert.True(watched != null);
        // The enemy on screen outlives its spawner and stays registered under the old position,
        // while the spawner's own entry is gone.
        Assert.Equal(new[] { watched }, EnemiesCtrl.GetAllEnemiesOfSpawner(Vec2.zero, Inside));
        Assert.Null(EnemiesCtrl.GetSpawnersDataFromDimension(Vec2.zero));
    }
}
