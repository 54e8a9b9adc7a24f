/*
 * Checks where robots are sent when a building is hit or stands damaged, and what returns to the
 * inventory when a spawner is taken apart. Each test builds its own UnitWorld, gets robots through
 * its Robot or Spawner helper, then changes health and reads the last point of the robot's path or
 * the item count. UnitWorld.Stand empties the path and puts the next wander far off, so that a
 * path found afterwards is the answer to the call for help.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>What brings robots to a building (a hit, a damage the watch sees) and what the player gets back of a spawner.</summary>
public class UnitHelpTests
{
    private static readonly Vec2 ChestAt = Vec2.zero;

    [Theory]
    [InlineData(ItemID.BattleRobot, 7.2f, true)]
    [InlineData(ItemID.BattleRobot, 7.2f, false)]
    [InlineData(ItemID.HealerRobot, 7.2f, true)]
    [InlineData(ItemID.BattleRobot, 10.8f, true)]
    public void A_hit_building_sends_idle_robots_of_spawners_within_10_a_battle_robot_to_the_attacker(ItemID kind, float spawnerDistance, bool attackerLives)
    {
        using var world = new UnitWorld();
        BuildigInfoCtrl chest = world.enemies.Build(ItemID.ChestTier1, ChestAt);
        Vec2 spawnerAt = ChestAt + new Vec2(-spawnerDistance, 0f);
        PlayerUnitCtrl robot = world.Robot<PlayerUnitCtrl>(kind, spawnerAt, spawnerAt + new Vec2(0f, 2.56f));
        EnemyCtrl enemy = world.enemies.StandingEnemy(ChestAt + new Vec2(5.4f, 5.12f));
        chest.lastAttacker = enemy.gameObject;
        if (!attackerLives)
        {
            // The chest keeps naming this enemy as its attacker while the enemy itself is
            // destroyed.
            world.scene.Destroy(enemy.gameObject);
            world.Frames(1);
        }
        // The frame above can already have given the robot a path; clearing it leaves only the
        // answer to the hit.
        UnitWorld.Stand(robot);

        chest.health = 50;
        // No frame follows, so the path must be set by the time this call returns.
        chest.CheckHealth(true, true, false);

        if (spawnerDistance > PlayerUnitsSpawnerCtrl.HelpRadius)
        {
            Assert.Empty(robot.path);
            return;
        }
        Assert.NotEmpty(robot.path);
        bool toAttacker = kind == ItemID.BattleRobot && attackerLives;
        // Only a battle robot with a living attacker goes to the enemy; a healer, or a battle
        // robot whose target is gone, goes to the chest.
        Vec2 spot = toAttacker ? ChestAt + new Vec2(5.4f, 5.12f) : ChestAt;
        float within = toAttacker ? 0.5f : PlayerUnitsSpawnerCtrl.HelpSpotRadius + 0.5f;
        Assert.InRange(Vec2.Distance(robot.path[^1], spot), 0f, within);
    }

    [Fact]
    public void A_damaged_building_s_watch_calls_the_healer_of_a_spawner_nearer_than_10()
    {
        using var world = new UnitWorld();
        HealerUnitCtrl healer = world.Robot<HealerUnitCtrl>(ItemID.HealerRobot, new Vec2(-7.2f, 0f), new Vec2(-7.2f, -2.56f));
        BuildigInfoCtrl chest = world.enemies.Build(ItemID.ChestTier1, ChestAt);
        chest.health = 50;

        // CheckHealth is not called here: running frames must be enough for the damage to be
        // noticed.
        world.Frames(3);

        Assert.NotEmpty(healer.path);
        Assert.InRange(Vec2.Distance(healer.path[^1], ChestAt), 0f, PlayerUnitsSpawnerCtrl.HealSpotRadius + 0.5f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Taking_a_spawner_apart_gives_back_an_unhurt_robot_as_its_item_and_loses_a_hurt_one(bool hurt, int itemsBack)
    {
        using var world = new UnitWorld();
        PlayerUnitsSpawnerCtrl spawner = world.Spawner(ChestAt);
        UnitWorld.Give(spawner, ItemID.HealerRobot);
        world.Frames(2);
        PlayerUnitCtrl robot = spawner.unit!;
        if (hurt)
            robot.health = 99;
        InventoryCtrl inventory = world.enemies.buildings.inventory;

        spawner.myInfo.TryToGetUnit(inventory);
        world.Frames(1);

        // The local variable still holds its reference, so this passes only through an == that
        // counts a destroyed object as null.
        Assert.True(robot == null, "the robot is gone");
        Assert.Null(spawner.currentUnit);
        Assert.Equal(itemsBack, inventory.GetTotalCountOfItem(ItemID.HealerRobot));
    }
}
