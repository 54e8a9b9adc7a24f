/*
 * Drives PlayerTargets through physics triggers, without a robot: the nested Area behaviour passes
 * each enter and exit event to PlayerTargets.Entered and PlayerTargets.Left. The test places one
 * thing, lays a trigger circle over it, checks the static target list, then moves the circle away
 * and expects the list to be empty.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>The fighting half of the robot's target area: which enemies and enemy buildings it lists while they are inside.</summary>
public class PlayerTargetsTests
{
    private sealed class Area : Behaviour
    {
        /// <summary>
        /// Hands over whatever collider comes in, without a filter, so the choice between listed
        /// and ignored things is left to PlayerTargets.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => PlayerTargets.Entered(other.gameObject);

        protected override void OnTriggerExit(Collider other) => PlayerTargets.Left(other.gameObject);
    }

    [Theory]
    [InlineData("enemy", true)]
    [InlineData("frozen enemy", false)]
    [InlineData("enemy spawner", true)]
    [InlineData("hidden enemy spawner", false)]
    [InlineData("chest", false)]
    public void Enemies_that_act_and_shown_enemy_buildings_are_listed_while_inside_the_area(string thing, bool listed)
    {
        using var world = new EnemyWorld();
        var at = new Vec2(3.6f, 2.56f);
        SceneObject placed;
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
        SceneObject area = world.scene.CreateObject("TargetArea");
        // The centre is 1 unit from the thing and the radius is 3, so the thing is well inside
        // once the physics has run.
        area.transform.position = at + new Vec2(1f, 0f);
        area.AddBehaviour(new CircleCollider { radius = 3f, isTrigger = true });
        area.AddBehaviour<Area>();
        world.Frames(2);

        Assert.Equal(listed ? new[] { placed } : Array.Empty<SceneObject>(), PlayerTargets.currentPlayerTargetsList);

        // About 22 units from the thing, far beyond the radius of 3, so the exit event has to
        // clear the list while the thing itself still exists.
        area.transform.position = new Vec2(-15f, -10f);
        world.Frames(2);

        Assert.Empty(PlayerTargets.currentPlayerTargetsList);
    }
}
