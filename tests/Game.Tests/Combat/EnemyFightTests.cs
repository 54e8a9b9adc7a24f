using System.Globalization;
using System.Text;
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>A whole fight from seeded choices: it must come out the same every time it is played.</summary>
public class EnemyFightTests
{
    [Fact]
    public void Three_enemies_against_a_wall_of_buildings_fight_the_same_fight_every_time()
    {
        string first = Fight(EnemyWorld.Seed);
        string second = Fight(EnemyWorld.Seed);

        Assert.Equal(first, second);
        Assert.Contains("hit", first);
        Assert.NotEqual(first, Fight(EnemyWorld.Seed + 1));
    }

    /// <summary>Eleven chests in a column at x = 0, three enemies 8 units to their left, 40 seconds; then every chest and enemy in one text.</summary>
    private static string Fight(int seed)
    {
        using var world = new EnemyWorld(seed: seed);
        var wall = new List<BuildigInfoCtrl>();
        for (int k = -5; k <= 5; k++)
            wall.Add(world.Build(ItemID.ChestTier1, new Vec2(0f, k * 1.28f)));
        var enemies = new List<EnemyCtrl>();
        for (int k = -1; k <= 1; k++)
            enemies.Add(world.Enemy(new Vec2(-7.2f, k * 3.84f)));

        world.Seconds(40f);

        var text = new StringBuilder();
        foreach (BuildigInfoCtrl chest in wall)
            text.Append(chest == null ? "gone " : chest.health < chest.maxHealth ? $"hit {chest.health} " : "whole ");
        foreach (EnemyCtrl enemy in enemies)
        {
            Vec2 at = enemy.transform.position;
            text.Append(CultureInfo.InvariantCulture, $"| {at.x:0.000} {at.y:0.000} {enemy.health} {(enemy.currentTarget == null ? "-" : enemy.currentTarget.name)} ");
        }
        text.Append(CultureInfo.InvariantCulture, $"| shots {world.Shots().Count}");
        return text.ToString();
    }
}
