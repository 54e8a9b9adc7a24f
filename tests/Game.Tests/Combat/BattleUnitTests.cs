/*
 * Drives a battle robot in a UnitWorld and watches its target, its path and its health. The first
 * test steps the world by hand and reads the robot's state around each step, so it can tell in
 * which frame a shot falls and a move begins. The second lets time run and looks at what the
 * searching ray has picked. The third calls the hit directly, without any shot flying.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>The battle robot: its series of shots, its moves between them, what its ray picks and how it answers a hit.</summary>
public class BattleUnitTests
{
    /// <summary>
    /// Seconds per step; 200 steps make the 4 seconds between two shots.
    /// </summary>
    private const float Dt = 0.02f;

    [Fact]
    public void It_fires_at_once_then_every_4_seconds_and_moves_near_the_target_after_the_4th_7th_and_10th_shot()
    {
        using var world = new UnitWorld();
        BattleUnitCtrl robot = world.Robot<BattleUnitCtrl>(ItemID.BattleRobot, new Vec2(-3.6f, 0f), new Vec2(-3.6f, 0f));
        EnemyCtrl enemy = world.enemies.StandingEnemy(new Vec2(3.6f, 0f));
        enemy.enemyMaxHealth = enemy.health = short.MaxValue;
        // A frozen enemy stands still and fires nothing back; the robot still sees it, though its shots fly through.
        enemy.isCanDoActions = false;
        robot.currentTarget = enemy.gameObject;

        var shotFrames = new List<int>();
        var movedAfter = new List<int>();
        int shots = 0, lastN = robot.currentShotN;
        // A shot is noticed by a change of currentShotN, whatever its value. The limit of 20000
        // frames, or 400 seconds, ends the loop if the robot stops firing, and the asserts below
        // then fail.
        for (int frame = 0; shots < 10 && frame < 20000; frame++)
        {
            // Read before the step, so that a path which appears in the same frame as a shot
            // counts as a move begun by that shot.
            bool wasStanding = robot.path.Count == 0;
            world.enemies.Step(Dt);
            Assert.True(robot.currentTarget == enemy.gameObject, $"the target is kept (frame {frame})");
            if (robot.currentShotN == lastN)
                continue;
            lastN = robot.currentShotN;
            shots++;
            shotFrames.Add(frame);
            if (wasStanding && robot.path.Count > 0)
                movedAfter.Add(shots);
        }

        Assert.Equal(0, shotFrames[0]);
        // Every 4 s, give or take the frame in which 200 steps of 0.02 s add up to just below 4.
        for (int k = 1; k < 4; k++)
            Assert.InRange((shotFrames[k] - shotFrames[k - 1]) * Dt, 4f - 1e-4f, 4f + Dt + 1e-4f);
        Assert.Equal(new[] { 4, 7, 10 }, movedAfter);
        // The last point of the path is where the robot will stop, so the distance is checked
        // without waiting for it to arrive.
        Assert.InRange(Vec2.Distance(robot.path[^1], enemy.transform.position), 0f, PlayerUnitCtrl.SpotNearTargetRadius + 0.5f);
    }

    /// <summary>
    /// The second row puts nothing in the sweep but the player's chest, and the fourth an enemy
    /// building that can't be destroyed; both must leave the robot without a target.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    public void Its_ray_takes_an_enemy_acting_or_not_or_a_destroyable_enemy_building_and_passes_the_player_s_buildings(
        bool enemyInSweep, bool enemyBuilding, bool destroyable)
    {
        using var world = new UnitWorld();
        BattleUnitCtrl robot = world.Robot<BattleUnitCtrl>(ItemID.BattleRobot, new Vec2(-7.2f, 0f), new Vec2(-7.2f, 0f));
        // Facing down and to the left, the sweep turns from -135 to -55 degrees below the robot.
        Vec2 ahead = (Vec2)robot.transform.position + new Vec2(-1.8f, -3.84f);
        // The chest mirrors the target's place: seen from the robot it lies at about -65 degrees
        // and the target at about -115, both inside the sweep.
        world.enemies.Build(ItemID.ChestTier1, (Vec2)robot.transform.position + new Vec2(1.8f, -3.84f));
        object? expected = null;
        if (enemyInSweep)
        {
            EnemyCtrl enemy = world.enemies.StandingEnemy(ahead);
            enemy.isCanDoActions = false;
            expected = enemy.gameObject;
        }
        else if (enemyBuilding)
        {
            BuildigInfoCtrl pad = world.enemies.Build(ItemID.EnemySpawnerL1, ahead);
            pad.destroyable = destroyable;
            expected = destroyable ? pad.gameObject : null;
        }

        world.Seconds(2.5f);

        Assert.Equal(expected, robot.currentTarget);
    }

    [Fact]
    public void Hit_without_a_target_it_turns_on_the_shooter_and_its_bar_shows_the_damage()
    {
        using var world = new UnitWorld();
        BattleUnitCtrl robot = world.Robot<BattleUnitCtrl>(ItemID.BattleRobot, Vec2.zero, Vec2.zero);
        EnemyCtrl enemy = world.enemies.StandingEnemy(new Vec2(-9f, 0f));

        robot.TakeEnemyShot(enemy, 30, robot.transform.position);

        Assert.Equal(enemy.gameObject, robot.currentTarget);
        // 100 less the 30 of the hit. Setting 500 afterwards gives 100 again, since health is
        // capped at its maximum.
        Assert.Equal(70, robot.health);
        Assert.True(robot.enemyHealthIndicator!.activeSelf);
        robot.health = 500;
        Assert.Equal(100, robot.health);
    }
}
