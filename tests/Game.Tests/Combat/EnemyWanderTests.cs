/*
 * Pins down how an enemy wanders in a world stepped frame by frame: the first walk, the pause
 * between walks, the retries when no point will do, and the walk itself. The tests place an enemy
 * through EnemyWorld, set its pause or hand it a destination, advance time and then read its
 * timers, path and look. StandingEnemy matters for the order: it runs the first frame and then
 * wipes the walk that frame chose, so a test must set its own pause after that call.
 */
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>How an enemy starts, picks its wander points, walks its path and shows which way it goes.</summary>
public class EnemyWanderTests
{
    /// <summary>
    /// The enemy starts at the origin, so the magnitude of the last waypoint is its distance from
    /// the start. The extra 0.5 is there because a path ends on a grid node near the chosen point,
    /// which can lie slightly beyond the radius.
    /// </summary>
    [Fact]
    public void A_new_enemy_pauses_6_to_16_seconds_after_its_first_walk_of_at_most_10_units()
    {
        using var world = new EnemyWorld();
        EnemyCtrl enemy = world.Enemy(new Vec2(0f, 0f));

        world.Frames(1);

        Assert.InRange(enemy.timeBetweenPos, EnemyCtrl.PauseMin, EnemyCtrl.PauseMax);
        Assert.Equal(enemy.shootTime, enemy.timeToShoot);
        Assert.Equal(100, enemy.health);
        Assert.False(enemy.enemyHealthIndicator!.activeSelf);
        Assert.NotEmpty(enemy.path);
        Assert.True(enemy.path[^1].magnitude <= EnemyCtrl.WanderRadius + 0.5f, $"the walk ends at {enemy.path[^1]}");
    }

    [Theory]
    [InlineData("water")]
    [InlineData("grey")]
    [InlineData("blocked")]
    public void An_enemy_whose_wander_points_fall_on_water_grey_or_blocked_ground_stands_and_retries_every_frame_once_its_pause_is_over(string ground)
    {
        using var world = new EnemyWorld();
        var at = new Vec2(0f, 0f);
        // One unit more than the wander radius, because a point near the rim can fall on a block
        // whose centre lies outside it.
        foreach (BlockCtrl block in world.BlocksAround(at, EnemyCtrl.WanderRadius + 1f))
        {
            if (ground == "water")
                block.myBiom = BiomID.waterBlock;
            if (ground == "grey")
                block.SetGray(true);
            else
                block.isWalkable = false;
        }
        // The path grid holds its own walkability, so it is recalculated after the blocks change.
        world.RefreshPathGrid();
        EnemyCtrl enemy = world.StandingEnemy(at);
        enemy.timeBetweenPos = 7f;

        world.Seconds(7.1f);
        Assert.InRange(enemy.timeBetweenPos, EnemyCtrl.RetryPauseMin, EnemyCtrl.RetryPauseMax);
        // Ten frames giving ten different pauses show that a new pause is drawn on each of them,
        // so the failed choice is repeated without waiting.
        var pauses = new HashSet<float>();
        for (int frame = 0; frame < 10; frame++)
        {
            world.Frames(1);
            pauses.Add(enemy.timeBetweenPos);
        }

        Assert.Equal(10, pauses.Count);
        Assert.Equal(at, (Vec2)enemy.transform.position);
        Assert.Empty(enemy.path);
        Assert.Equal(EnemyCtrl.IdleDownState, enemy.anim!.currentState);
    }

    [Fact]
    public void On_open_ground_a_wander_point_is_found_at_the_end_of_the_pause_and_the_next_pause_begins()
    {
        using var world = new EnemyWorld();
        EnemyCtrl enemy = world.StandingEnemy(new Vec2(0f, 0f));
        enemy.timeBetweenPos = 7f;

        world.Seconds(6.9f);
        Assert.Empty(enemy.path);
        world.Seconds(0.2f);

        Assert.NotEmpty(enemy.path);
        Assert.InRange(enemy.timeBetweenPos, EnemyCtrl.PauseMin, EnemyCtrl.PauseMax);
        // The timer restarts when the point is found: 6.9 + 0.2 s is about 0.1 s past the 7 s
        // pause.
        Assert.InRange(enemy.timeToChoose, 0f, 0.15f);
    }

    [Theory]
    // Facing up with the sprite flipped turns the ray's holder 180 degrees, up and not flipped -90, down and
    // flipped 90, down and not flipped 0.
    [InlineData(1f, 1f, "rook_walk_up", "rook_idle_up", true, 180f)]
    [InlineData(-1f, 1f, "rook_walk_up", "rook_idle_up", false, -90f)]
    [InlineData(1f, -1f, "rook_walk_down", "rook_idle_down", true, 90f)]
    [InlineData(-1f, -1f, "rook_walk_down", "rook_idle_down", false, 0f)]
    public void An_enemy_walks_its_path_at_two_units_a_second_showing_and_sweeping_the_way_it_goes(
        float dx, float dy, string walking, string standing, bool flipped, float finderTurn)
    {
        using var world = new EnemyWorld();
        var at = new Vec2(0f, 0f);
        EnemyCtrl enemy = world.StandingEnemy(at);
        // 4.5 along both axes is about 6.4 units, so the enemy is still walking after 1 s (2
        // units) and has had time to arrive after 4 s (8 units).
        Vec2 to = at + new Vec2(dx, dy) * 4.5f;
        Assert.True(enemy.chooseNewPosition(true, to));

        world.Seconds(1f);

        Assert.Equal(2f, Vec2.Distance(at, enemy.transform.position), 2);
        Assert.Equal(walking, enemy.anim!.currentState);
        Assert.Equal(flipped, enemy.sprRend.flipX);
        Assert.Equal(finderTurn, enemy.targetFinderMain!.transform.localRotation);

        world.Seconds(3f);

        Assert.Empty(enemy.path);
        // The last waypoint, the node nearest the point, goes once the enemy is within a unit of it.
        Assert.InRange(Vec2.Distance(enemy.transform.position, to), 0f, EnemyCtrl.WaypointReach + 0.5f);
        // Arriving changes only walk to idle; the facing and the ray holder's turn stay as the
        // walk left them.
        Assert.Equal(standing, enemy.anim.currentState);
        Assert.Equal(finderTurn, enemy.targetFinderMain.transform.localRotation);
    }
}
