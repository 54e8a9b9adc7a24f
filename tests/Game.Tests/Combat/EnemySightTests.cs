/*
 * Covers two ways an enemy deals with targets: judging one it already has, and finding one with
 * its ray. The first test assigns currentTarget directly and checks whether a single frame starts
 * a charge or plans a walk. The others leave the choice to TargetFinderCtrl, which writes
 * currentTarget when its ray meets something acceptable.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Buildings;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>What an enemy sees: its line of sight to a target, and what its sweeping ray takes for one.</summary>
public class EnemySightTests
{
    private static readonly Vec2 Robot = BuildingWorld.RobotAt;

    [Theory]
    // Sight ends at 12 units; a tree on the line hides the robot however near it is.
    [InlineData(11.5f, false, true)]
    [InlineData(12.5f, false, false)]
    [InlineData(6f, true, false)]
    public void A_target_in_sight_is_charged_at_and_one_out_of_sight_walked_toward_and_given_up(float distance, bool treeBetween, bool charges)
    {
        using var world = new EnemyWorld(withRobot: true);
        // The enemy stands to the robot's left on the same height, so the tree at half the
        // distance, 3 units from each in the last case, lies exactly on the line between them.
        Vec2 at = Robot + new Vec2(-distance, 0f);
        if (treeBetween)
            world.PlaceObject(ObjectID.GrasslandTree, Robot + new Vec2(-distance * 0.5f, 0f));
        EnemyCtrl enemy = world.StandingEnemy(at);
        enemy.currentTarget = world.player.gameObject;

        world.Frames(1);

        Assert.Equal(charges, enemy.isPrepareToShoot);
        // A target out of sight is dropped in the same frame, yet the walk toward its position has
        // already been planned, so the path outlives the target.
        Assert.Equal(charges, enemy.currentTarget != null);
        Assert.Equal(charges, enemy.damageArea!.activeSelf);
        if (!charges)
        {
            Assert.NotEmpty(enemy.path);
            Assert.True(Vec2.Distance(enemy.path[^1], Robot) < 0.64f, $"the walk ends at {enemy.path[^1]}");
            // Planning takes up this whole frame and the first step comes in the next one, which
            // is why the position is compared before and after another frame.
            Assert.Equal(at, (Vec2)enemy.transform.position);
            world.Frames(1);
            Assert.True(enemy.transform.position.x > at.x, "it sets off toward the robot in the next frame");
        }
    }

    [Theory]
    // Facing down and to the left, the sweep runs from down-left to a little right of down; each thing stands
    // straight below, 5 units away, where the ray passes once a sweep.
    [InlineData("robot", true)]
    [InlineData("chest", true)]
    [InlineData("robot unit", true)]
    [InlineData("tree", false)]
    [InlineData("enemy spawner", false)]
    [InlineData("teleporter", false)]
    public void The_sweep_takes_the_robot_a_player_building_or_a_robot_unit_and_nothing_else(string thing, bool taken)
    {
        using var world = new EnemyWorld();
        var enemyAt = new Vec2(0f, 6.4f);
        Vec2 below = enemyAt + new Vec2(0f, -5.12f);
        SceneObject placed = thing switch
        {
            "robot" => world.SpawnRobot(below).gameObject,
            "chest" => world.Build(ItemID.ChestTier1, below).gameObject,
            "robot unit" => FakeUnit.Make(world.scene, below).gameObject,
            "tree" => world.PlaceObject(ObjectID.GrasslandTree, below).gameObject,
            "enemy spawner" => world.Build(ItemID.EnemySpawnerL1, below).gameObject,
            _ => world.Build(ItemID.TeleporterTier1, below).gameObject,
        };
        EnemyCtrl enemy = world.StandingEnemy(enemyAt);
        TargetFinderCtrl finder = enemy.GetBehaviourInChildren<TargetFinderCtrl>()!;

        SceneObject? target = null;
        // The ray needs many frames for a sweep, so the loop allows 150 and stops as soon as
        // something is taken. Standing the enemy again after each empty frame keeps it from
        // wandering off and carrying the ray away from the thing below.
        for (int frame = 0; frame < 150 && target == null; frame++)
        {
            world.Frames(1);
            target = enemy.currentTarget;
            if (target == null)
                EnemyWorld.Stand(enemy);
        }

        Assert.Equal(taken, target != null);
        if (taken)
        {
            Assert.True(target == placed);
            // Taking a target must leave no walk behind, or the enemy would move on instead of
            // aiming.
            Assert.Empty(enemy.path);
        }
        // Straight down is -90, so the sweep reaches 45 degrees to the left of it and 35 to the
        // right. This holds whether or not a target was taken.
        Assert.InRange(finder.transform.localRotation, -135f, -55f);
    }

    [Fact]
    public void The_robot_stepping_into_the_ray_of_an_enemy_aiming_at_a_building_becomes_its_target()
    {
        using var world = new EnemyWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, new Vec2(9f, 0f));
        EnemyCtrl enemy = world.StandingEnemy(new Vec2(0f, 0f));
        enemy.currentTarget = chest.gameObject;
        // One frame is enough to start the charge at the chest, so the robot appears while the
        // enemy is already aiming.
        world.Frames(1);
        Assert.True(enemy.currentTarget == chest.gameObject && enemy.isPrepareToShoot);

        // x = 4.5 is halfway to the chest at x = 9, so the robot stands in the ray and in front of
        // the building.
        world.SpawnRobot(new Vec2(4.5f, 0f));
        world.Frames(1);

        Assert.True(enemy.currentTarget == world.player.gameObject);
    }
}
