/*
 * Checks that an enemy's actions, sight and rendering follow the area in play, and that a damaged
 * spawner calls its enemies back. The first test sets the activity status by hand on a fixed chunk
 * and runs one frame. The second moves the player across a chunk border in a streamed world and
 * lets the switch happen by itself. The last one works through the enemy registry, so its spawner
 * has to be registered before the hit.
 */
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Buildings;
using Botworks.Game.Tests.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>Enemies act only inside the active chunk's usable area: outside it they stand frozen and unseen.</summary>
public class EnemyActivityTests
{
    // The building world's chunk at (-80, -30) has its usable area up to x = -80 + 97.2.
    private const float RightEdge = -80f + 97.2f;

    /// <summary>
    /// RightEdge is 17.2, so the cases are x = 17.0 just inside, 17.5 just outside, and -10 well
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(RightEdge - 0.2f, true)]
    [InlineData(RightEdge + 0.3f, false)]
    [InlineData(-10f, true)]
    public void Only_enemies_inside_the_chunks_usable_area_act_the_others_stand_unseen_with_their_bar_and_ray_hidden(float x, bool inside)
    {
        using var world = new EnemyWorld();
        var at = new Vec2(x, 2.56f);
        EnemyCtrl enemy = world.StandingEnemy(at);
        enemy.health = 60;
        // The waypoint lies above the enemy, so an active enemy has somewhere to walk and moves
        // within one frame, while a frozen one must lose the path and stay put. Without it the
        // path and position checks below could not tell the two apart.
        enemy.path.Add(new Vec3(x, 8f, 0f));

        // The status is set before the frame runs, because the checks also cover what the enemy
        // does with it during that frame.
        EnemyCtrl.CheckAndSetEnemiesActivityStatus(world.chunk);
        world.Frames(1);

        Assert.Equal(inside, enemy.isCanDoActions);
        Assert.Equal(inside, enemy.isAbleToAct);
        Assert.Equal(inside, enemy.sprRend.enabled);
        Assert.Equal(inside, enemy.enemyHealthIndicator!.activeSelf);
        Assert.Equal(inside, enemy.GetBehaviourInChildren<TargetFinderCtrl>()!.lnRend!.enabled);
        Assert.Equal(inside, enemy.path.Count > 0);
        Assert.Equal(inside, (Vec2)enemy.transform.position != at);
        if (!inside)
            Assert.Equal(EnemyCtrl.IdleDownState, enemy.anim!.currentState);
    }

    [Fact]
    public void Enemies_freeze_unseen_when_their_chunk_is_left_and_wake_when_it_is_built_again()
    {
        var world = new StreamingWorld();
        SceneObject player = world.StartWithPlayerIn(0, 0);
        // Home is 4 units right of x = wc / 2, well away from the border at x = wc that the player
        // crosses below.
        var home = new Vec2(world.wc * 0.5f + 4f, world.hc * 0.5f);
        EnemyCtrl enemy = world.scene.Instantiate(EnemyTemplates.Enemy(new RandomSource(3)), home).RequireBehaviour<EnemyCtrl>();
        world.Seconds(3f);
        Assert.True(enemy.isCanDoActions && enemy.sprRend.enabled);

        // One unit past x = wc puts the player in the neighbouring chunk. The 4 seconds let the
        // change take effect before the resting position is read; the 10 seconds after that must
        // not shift it.
        player.transform.position = new Vec2(world.wc + 1f, world.hc * 0.5f);
        world.Seconds(4f);
        Vec2 frozenAt = enemy.transform.position;
        world.Seconds(10f);

        Assert.False(enemy.isCanDoActions);
        Assert.False(enemy.sprRend.enabled);
        Assert.Equal(frozenAt, (Vec2)enemy.transform.position);

        player.transform.position = new Vec2(world.wc - 1f, world.hc * 0.5f);
        world.Seconds(4f);

        Assert.True(enemy.isCanDoActions);
        Assert.True(enemy.sprRend.enabled);
    }

    [Fact]
    public void A_hit_spawner_that_stands_calls_its_idle_enemies_to_within_4_units_and_leaves_a_busy_one_alone()
    {
        using var world = new EnemyWorld();
        var spawnerAt = new Vec2(0f, 0f);
        EnemySpawnerCtrl spawner = world.Build(ItemID.EnemySpawnerL1, spawnerAt).RequireBehaviour<EnemySpawnerCtrl>();
        EnemiesCtrl.AddSpawnerInDimension(Vec2.zero, spawner);
        // Both idle enemies start almost 15 units from the spawner, so a walk ending within about
        // 4 units can only come from the call. Passing spawnerAt ties them to the spawner
        // registered above.
        EnemyCtrl idle = world.StandingEnemy(new Vec2(-12.6f, 7.68f), spawnerAt);
        EnemyCtrl alsoIdle = world.StandingEnemy(new Vec2(10.8f, -10.24f), spawnerAt);
        EnemyCtrl busy = world.StandingEnemy(new Vec2(12.6f, 7.68f), spawnerAt);
        // A current target is what makes this enemy busy; it belongs to the same spawner as the
        // idle ones.
        busy.currentTarget = world.Build(ItemID.ChestTier1, new Vec2(16.2f, 7.68f)).gameObject;

        // Lowering health is only half of the hit: the call to CheckHealth that follows is what
        // makes the spawner react to it.
        spawner.myInfo.health -= 50;
        spawner.myInfo.CheckHealth(true, true, false);

        foreach (EnemyCtrl called in new[] { idle, alsoIdle })
        {
            Assert.NotEmpty(called.path);
            Assert.True(Vec2.Distance(called.path[^1], spawnerAt) <= EnemySpawnerCtrl.GatherRadius + 0.5f, $"a walk to {called.path[^1]}");
        }
        Assert.Empty(busy.path);
        Assert.True(spawner != null);
    }
}
