/*
 * Plays a 60-second battle from a seed and writes the outcome of every chest, robot and enemy, and
 * of the turret, into one string. Two fights from the same seed must give equal strings, and a
 * third from another seed must differ. Anything in the fight that draws on something other than
 * the seed, such as a clock, can therefore show up as a mismatch.
 */
using System.Globalization;
using System.Text;
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Combat;

/// <summary>Robots and a turret against enemies, from seeded choices: the fight must come out the same every time.</summary>
public class UnitFightTests
{
    [Fact]
    public void Two_battle_robots_a_healer_and_a_turret_against_three_enemies_fight_the_same_fight_every_time()
    {
        string first = Fight(EnemyWorld.Seed);
        string second = Fight(EnemyWorld.Seed);

        Assert.Equal(first, second);
        // Guards against two equal texts in which nobody fought.
        Assert.Contains("enemy dead", first);
        // Shows that the seed reaches the fight; a text that ignored it would pass the first
        // comparison too.
        Assert.NotEqual(first, Fight(EnemyWorld.Seed + 1));
    }

    /// <summary>
    /// A row of chests and a turret at x = 0, two battle robot spawners and a healer's behind them, three enemies
    /// 9 units ahead; 60 seconds; then every chest, robot and enemy in one text.
    /// </summary>
    private static string Fight(int seed)
    {
        // The shared source keeps its state between fights, so it is reseeded before the world is
        // built and anything drawn during the building is covered as well.
        RandomSource.Shared.Reseed(seed);
        using var world = new UnitWorld(seed: seed);
        var wall = new List<BuildigInfoCtrl>();
        for (int k = -3; k <= 3; k++)
            wall.Add(world.enemies.Build(ItemID.ChestTier1, new Vec2(0f, k * 2.56f)));
        // At x = 1.8 the turret stands in front of the chests, on the side the enemies come from.
        BuildigInfoCtrl turret = world.enemies.Build(ItemID.Turel_T1, new Vec2(1.8f, 0f));
        int cells = 50;
        turret.myItemsContainer!.TryToAddItemByItemID(ItemID.PlasmaCell, ref cells, true, FeedItemFromType.NOONE);
        var spawners = new List<PlayerUnitsSpawnerCtrl>
        {
            world.Spawner(new Vec2(-3.6f, 2.56f)),
            world.Spawner(new Vec2(-3.6f, -2.56f)),
            world.Spawner(new Vec2(-5.4f, 0f)),
        };
        // Each spawner gets two robot items; those it has not used by the end are counted into the
        // text as well.
        UnitWorld.Give(spawners[0], ItemID.BattleRobot, 2);
        UnitWorld.Give(spawners[1], ItemID.BattleRobot, 2);
        UnitWorld.Give(spawners[2], ItemID.HealerRobot, 2);
        var enemies = new List<EnemyCtrl>();
        for (int k = -1; k <= 1; k++)
            enemies.Add(world.enemies.Enemy(new Vec2(9f, k * 3.84f)));

        world.Seconds(60f);

        var text = new StringBuilder();
        // A destroyed object compares equal to null although the list still holds it, so losses
        // are written out instead of being read.
        foreach (BuildigInfoCtrl chest in wall)
            text.Append(chest == null ? "gone " : $"{chest.health} ");
        text.Append(turret == null ? "| turret gone " : $"| turret {turret.health} {turret.myItemsContainer!.GetTotalCountOfItem(ItemID.PlasmaCell)} ");
        foreach (PlayerUnitsSpawnerCtrl spawner in spawners)
        {
            PlayerUnitCtrl? robot = spawner.unit;
            int left = spawner.myInfo.myItemsContainer!.itemsList.Sum(s => s.count);
            text.Append(robot == null ? $"| no robot {left} " : Describe($"| {spawner.itemID} {left}", robot.transform.position, robot.health));
        }
        foreach (EnemyCtrl enemy in enemies)
            text.Append(enemy == null ? "| enemy dead " : Describe("| enemy", enemy.transform.position, enemy.health));
        return text.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, and three decimals
    /// make even small drifts in position visible.
    /// </summary>
    private static string Describe(string what, Vec2 at, short health) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} {at.x:0.000} {at.y:0.000} {health} ");
}
