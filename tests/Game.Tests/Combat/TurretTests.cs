/*
 * Checks the turret through TurretWorld, which sets one up at the origin with 300 plasma cells
 * unless told otherwise. Most tests place an enemy at a known distance and angle, hand it to the
 * turret with TurnOn and step frames. Shots are mostly read from the ammunition left, since each
 * one uses up a cell: 299 means one shot.
 */
using Botworks.Game.Combat;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>The turret: what belts may hand it, its reach, its cadence, its pictures and its freezing outside the chunk.</summary>
public sealed class TurretTests
{
    [Theory]
    [InlineData(0, ItemID.PlasmaCell, true)]
    [InlineData(1, ItemID.PlasmaCell, false)]
    [InlineData(0, ItemID.OreIron, false)]
    [InlineData(1, ItemID.OreIron, false)]
    public void A_belt_hands_a_turret_one_item_of_an_ammunition_kind_it_holds_none_of(int holding, ItemID offered, bool taken)
    {
        // Holding 0 builds an empty turret and holding 1 one that already has a cell, so the two
        // plasma rows differ only in stock.
        using var world = new TurretWorld(plasmaCells: holding);

        Assert.Equal(taken, world.turret.TryToAddItem(offered));
        Assert.Equal(holding + (taken ? 1 : 0), world.ammo);
    }

    [Fact]
    public void The_first_shot_goes_in_the_first_frame_a_target_is_seen_and_the_next_after_the_shoot_time()
    {
        using var world = new TurretWorld();
        EnemyCtrl enemy = world.EnemyAt(6f);
        world.turret.TurnOn(enemy);

        world.enemies.Frames(1);
        Assert.Equal(299, world.ammo);

        // Stops 0.1 s before the second shot is due; the next step of 0.2 s carries the clock 0.1
        // s past it, which leaves slack for frame lengths.
        world.enemies.Seconds(world.turret.shootTime - 0.1f);
        Assert.Equal(299, world.ammo);

        world.enemies.Seconds(0.2f);
        Assert.Equal(298, world.ammo);
        // The enemy starts at 30000 health, so any loss means that a shot arrived.
        Assert.True(enemy.health < 30000, "the shots missed");
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    public void An_enemy_ten_units_away_is_fired_at_and_one_farther_is_dropped(float distance, bool fired)
    {
        // The turret is at the origin and the enemy straight to its right, so the distance is
        // simply the enemy's x. The limit is inclusive: 10 is fired at, while 10.01 costs no cell
        // and clears the target.
        using var world = new TurretWorld();
        EnemyCtrl enemy = world.EnemyAt(distance);
        world.turret.TurnOn(enemy);

        world.enemies.Frames(1);

        Assert.Equal(fired ? 299 : 300, world.ammo);
        Assert.Equal(fired, world.turret.myTarget == enemy.gameObject);
    }

    // The picture turns 25 degrees early, and the last one also serves the aims from 335 up to a full turn.
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(25f, 1)]
    [InlineData(110f, 3)]
    [InlineData(200f, 5)]
    [InlineData(300f, 7)]
    [InlineData(340f, 7)]
    [InlineData(359f, 7)]
    public void The_aim_picks_one_of_eight_pictures(float degrees, int picture)
    {
        // For example, 110 is 135 less 25 and already shows index 3, while 340 stays on index 7
        // instead of going back to 0.
        using var world = new TurretWorld();
        world.turret.TurnOn(world.EnemyAt(6f, degrees));

        world.enemies.Frames(1);

        Assert.Same(StructureArt.turretSprites360[picture], world.turret.sprRend.sprite);
    }

    [Fact]
    public void Without_ammunition_the_turret_lowers_its_gun_and_neither_sweeps_nor_fires()
    {
        using var world = new TurretWorld(plasmaCells: 0);
        // Taken before the enemy is handed over, so an unchanged value after a second proves that
        // the sweep stood still even with a target.
        float sweep = world.turret.scanTime;
        world.turret.TurnOn(world.EnemyAt(6f));

        world.enemies.Seconds(1f);

        Assert.Same(StructureArt.turretNoAmmoSpr, world.turret.sprRend.sprite);
        Assert.Equal(sweep, world.turret.scanTime);
        Assert.Empty(world.Shots());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-200f, false)]
    public void Turrets_act_inside_the_chunks_full_bounds_and_their_shots_vanish_when_they_freeze(float shiftX, bool acts)
    {
        using var world = new TurretWorld();
        world.turret.TurnOn(world.EnemyAt(6f));
        world.enemies.Frames(1);
        Assert.Single(world.Shots());

        // Moving the turret does not by itself switch it off here; the check is called afterwards
        // so that it sees the new position. The row with no shift is the control: the turret keeps
        // acting and its one shot stays in flight.
        world.turret.transform.position += new Vec2(shiftX, 0f);
        TurelCtrl.CheckAndSetTurelsActivityStatus(world.enemies.chunk);
        world.enemies.Frames(1);

        Assert.Equal(acts, world.turret.isCanDoActions);
        Assert.Equal(acts ? 1 : 0, world.Shots().Count);
    }
}
