/*
 * Puts one thing where the robot's target area will lie, spawns the robot, and compares the static
 * ProsvetlitelCtrl.currentPlayerTargetsList with what that thing should cause. The robot is then
 * moved far away and the list must be empty, so one run covers both entering and leaving.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Buildings;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>The fighting half of the robot's target area: which enemies and enemy buildings it lists while they are inside.</summary>
public class PlayerTargetListTests
{
    [Theory]
    [InlineData("enemy", true)]
    [InlineData("frozen enemy", false)]
    [InlineData("enemy spawner", true)]
    [InlineData("hidden enemy spawner", false)]
    [InlineData("chest", false)]
    public void Enemies_that_act_and_shown_enemy_buildings_in_the_robots_target_area_are_listed_once_until_it_leaves(string thing, bool listed)
    {
        using var world = new EnemyWorld();
        // The area lies in front of (below) the robot.
        var at = BuildingWorld.RobotAt + new Vec2(0.9f, -1.92f);
        SceneObject placed;
        // "enemy" and "frozen enemy" end this way and become enemies; the two spawner cases and
        // the chest do not, so they are built as buildings.
        if (thing.EndsWith("enemy", StringComparison.Ordinal))
        {
            EnemyCtrl enemy = world.StandingEnemy(at);
            enemy.isCanDoActions = thing == "enemy";
            placed = enemy.gameObject;
        }
        else
        {
            BuildigInfoCtrl building = world.Build(thing == "chest" ? ItemID.ChestTier1 : ItemID.EnemySpawnerL1, at);
            building.isVisible = thing != "hidden enemy spawner";
            placed = building.gameObject;
        }
        // The robot comes last, so the thing already has its final frozen or hidden state when the
        // area first meets it.
        world.SpawnRobot(BuildingWorld.RobotAt);
        world.Frames(2);

        // Comparing with an array of exactly one object also fails when the same thing is listed
        // twice.
        Assert.Equal(listed ? new[] { placed } : Array.Empty<SceneObject>(), ProsvetlitelCtrl.currentPlayerTargetsList);

        world.player.transform.position = new Vec2(-18f, 16f);
        world.Frames(2);

        Assert.Empty(ProsvetlitelCtrl.currentPlayerTargetsList);
    }
}
