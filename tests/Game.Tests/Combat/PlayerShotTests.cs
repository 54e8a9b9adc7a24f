using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>What a shot of the player's side does to what it meets: the damage, the turn of a hurt enemy, where it stops. The turret holds no ammunition, so only the test fires.</summary>
public sealed class PlayerShotTests
{
    // A plasma cell deals 12, a turret's shot 5 more. The enemy turns on a turret only while it has no other target
    // or the turret is below a third of its 200 (66); a killing shot turns nobody.
    [Theory]
    [InlineData(12, false, 200, false, 0)]
    [InlineData(30, false, 200, true, 13)]
    [InlineData(30, true, 200, false, 13)]
    [InlineData(30, true, 65, true, 13)]
    [InlineData(30, true, 66, false, 13)]
    public void A_turret_shot_hurts_an_enemy_and_turns_it_on_the_turret_only_as_the_rules_say(
        short health, bool busy, short turretHealth, bool turned, short left)
    {
        using var world = new TurretWorld(plasmaCells: 0);
        EnemyCtrl enemy = world.EnemyAt(6.4f, 90f, health);
        BuildigInfoCtrl chest = world.enemies.Build(ItemID.ChestTier1, new Vec2(-9f, 0f));
        if (busy)
            enemy.currentTarget = chest.gameObject;
        world.building.health = turretHealth;
        world.ShotAt(enemy);

        world.enemies.Frames(25);

        Assert.Equal(left, enemy.health);
        Assert.Equal(turned ? world.building.gameObject : busy ? chest.gameObject : null, enemy.currentTarget);
        Assert.Empty(world.Shots());
    }

    [Theory]
    [InlineData(ItemID.EnemySpawnerL1, true, 400 - 36, false)]
    [InlineData(ItemID.EnemySpawnerL1, false, 400, false)]
    [InlineData(ItemID.ChestTier1, true, 150, false)]
    [InlineData(ItemID.PlayerSpawner, true, 500, true)]
    public void Any_building_but_the_players_pads_stops_a_shot_and_only_a_shown_enemy_building_takes_three_times_the_damage(ItemID kind, bool shown, short left, bool fliesOver)
    {
        using var world = new TurretWorld(plasmaCells: 0);
        EnemyCtrl enemy = world.EnemyAt(6.4f, 90f);
        BuildigInfoCtrl building = world.enemies.Build(kind, enemy.transform.position + new Vec2(-1.8f, 0f));
        building.sprite!.enabled = shown;
        world.ShotAt(enemy);

        world.enemies.Frames(25);

        Assert.Equal(left, building.health);
        Assert.Equal(fliesOver ? 30000 - 17 : 30000, enemy.health);
        Assert.Empty(world.Shots());
    }

    [Theory]
    [InlineData(ObjectID.GrasslandTree, true)]
    [InlineData(ObjectID.GrasslandGrass, false)]
    public void A_tree_stops_a_shot_and_grass_or_a_frozen_enemy_lets_it_fly_on(ObjectID between, bool stops)
    {
        using var world = new TurretWorld(plasmaCells: 0);
        EnemyCtrl enemy = world.EnemyAt(6.4f, 90f);
        Vec2 at = enemy.transform.position;
        world.enemies.PlaceObject(between, at + new Vec2(-1.8f, 0f), walkable: !stops);
        EnemyCtrl frozen = world.enemies.StandingEnemy(at + new Vec2(-0.9f, 0f));
        frozen.isCanDoActions = false;
        world.ShotAt(enemy);

        world.enemies.Frames(25);

        Assert.Equal(stops ? 30000 : 30000 - 17, enemy.health);
        Assert.Equal(100, frozen.health);
    }
}
