/*
 * Follows an enemy's attack from the charge to the damage it does. The first two tests give an
 * enemy a target and let it charge and fire by itself. The rest launch single shots with
 * world.Shoot along a chosen line, with the shooter placed well off that line so that only the
 * shot meets anything. A shot keeps its damage and its enemy, which is how a hit names the
 * attacker and how the shot learns that its enemy has stopped acting.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>The charge, the fan of six shots, what follows a volley, and what a shot does to what it meets.</summary>
public class EnemyVolleyTests
{
    // Frames of 1/16 s, so the inner line's end width grows by exactly 0.125 a frame.
    private const float Sixteenth = 1f / 16f;

    [Theory]
    // Across the world's origin the angle between the two positions would be about 151 degrees: the fan must
    // still turn about the aim alone.
    [InlineData(-14f, 10.24f, -6f, 12.8f)]
    [InlineData(-5.4f, 1.28f, 5.4f, 1.28f)]
    [InlineData(9f, 6.4f, 9f, -1.28f)]
    public void A_charge_lasts_the_outer_end_width_over_two_seconds_then_six_shots_fan_from_30_degrees_one_side_to_20_the_other(
        float enemyX, float enemyY, float chestX, float chestY)
    {
        using var world = new EnemyWorld();
        var at = new Vec2(enemyX, enemyY);
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, new Vec2(chestX, chestY));
        EnemyCtrl enemy = world.StandingEnemy(at);
        enemy.currentTarget = chest.gameObject;

        // Counts the frames that end with the enemy still charging. The limit of 100 ends the loop
        // if no volley comes.
        int charging = 0;
        while (world.Shots().Count == 0 && charging < 100)
        {
            world.Step(Sixteenth);
            if (enemy.isPrepareToShoot)
                charging++;
        }

        // The inner line widens by 0.125 a frame, or 2 units a second, until it reaches the outer
        // width, so the charge lasts that width divided by 2. Sixteenths are exact in binary,
        // which allows an exact comparison.
        Assert.Equal(EnemyTemplates.OuterEndWidth / 2f, charging * Sixteenth);
        Assert.False(enemy.isPrepareToShoot || enemy.damageArea!.activeSelf);
        // The inner width has to return to zero, or the next charge would start partly done and be
        // too short.
        Assert.Equal(0f, enemy.damageAreaLight2d_inner!.endWidth);
        float aim = GeneralCtrl.point_direction(at, chest.transform.position);
        var offsets = new List<float>();
        foreach (EnemyBlasterCtrl shot in world.Shots())
        {
            // The shot itself starts at the enemy's position; only the object that is seen starts
            // at the muzzle, which is checked separately below.
            Assert.Equal(at, (Vec2)shot.transform.position);
            Assert.Equal(enemy.damage, shot.damage);
            Assert.True(shot.myEnemy == enemy);
            SceneObject seen = shot.myFakeObject!;
            // The enemy has walked on since; the shot left the muzzle of the side it faced.
            Vec2 muzzle = at + (chestX > enemyX ? EnemyTemplates.ShootPointRight : EnemyTemplates.ShootPointLeft);
            Assert.True(Vec2.Distance(muzzle, seen.transform.position) < 1e-4f, $"a shot seen at {seen.transform.position}");
            Assert.Equal(shot.transform.rotation, seen.transform.rotation, 3);
            // A shot's rotation is 90 degrees less than its direction of flight, so 90 is added
            // before comparing with the aim. Wrapping makes a difference such as 330 come out as
            // -30, and rounding removes float noise.
            offsets.Add(MathF.Round(Wrapped(shot.transform.rotation + 90f - aim)));
        }
        // Sorting makes the check independent of the order in which the shots are found.
        offsets.Sort();
        Assert.Equal(new[] { -30f, -20f, -10f, 0f, 10f, 20f }, offsets);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_volley_an_enemy_moves_to_a_spot_near_a_target_still_in_sight_and_gives_up_one_that_is_not(bool hiddenDuringCharge)
    {
        using var world = new EnemyWorld();
        var chestAt = new Vec2(7.2f, 0f);
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, chestAt);
        EnemyCtrl enemy = world.StandingEnemy(new Vec2(0f, 0f));
        enemy.currentTarget = chest.gameObject;
        // The charge must be under way before the tree appears, since a target hidden from the
        // start would never be charged at.
        world.Frames(2);
        Assert.True(enemy.isPrepareToShoot);
        if (hiddenDuringCharge)
            world.PlaceObject(ObjectID.GrasslandTree, new Vec2(3.6f, 0f));

        // The tree does not interrupt the charge: the volley is fired in both cases, and sight is
        // judged again only afterwards.
        while (world.Shots().Count == 0)
            world.Frames(1);

        Assert.Equal(hiddenDuringCharge, enemy.currentTarget == null);
        if (hiddenDuringCharge)
        {
            // The way to the chest's own block is blocked, so no walk is planned.
            Assert.Empty(enemy.path);
            return;
        }
        Assert.NotEmpty(enemy.path);
        // The half unit beyond the radius leaves room for a walk that does not end exactly on the
        // spot chosen.
        Assert.True(Vec2.Distance(enemy.path[^1], chestAt) <= EnemyCtrl.SpotNearTargetRadius + 0.5f, $"the walk ends at {enemy.path[^1]}");
    }

    [Theory]
    // A shot from the left along y = 0 meets something at x = 3, then a chest at x = 7.2.
    [InlineData("enemy spawner", false)]
    [InlineData("teleporter", false)]
    [InlineData("tree", false)]
    [InlineData("enemy", false)]
    [InlineData("chest", true)]
    public void A_shot_passes_enemy_buildings_indestructible_ones_trees_and_enemies_and_stops_at_the_first_player_building(string between, bool stopped)
    {
        using var world = new EnemyWorld();
        EnemyCtrl shooter = world.StandingEnemy(new Vec2(-9f, 12.8f));
        BuildigInfoCtrl behind = world.Build(ItemID.ChestTier1, new Vec2(7.2f, 0f));
        var front = new Vec2(3.6f, 0f);
        SceneObject middle = between switch
        {
            "enemy spawner" => world.Build(ItemID.EnemySpawnerL1, front).gameObject,
            "teleporter" => world.Build(ItemID.TeleporterTier1, front).gameObject,
            "tree" => world.PlaceObject(ObjectID.GrasslandTree, front).gameObject,
            "enemy" => world.StandingEnemy(front).gameObject,
            _ => world.Build(ItemID.ChestTier1, front).gameObject,
        };
        BuildigInfoCtrl? middleBuilding = middle.GetBehaviour<BuildigInfoCtrl>();
        // Taken before the shot, because both outcomes are measured against it. Trees and enemies
        // have no building health, so 0 is only a filler there.
        short middleHealth = middleBuilding == null ? (short)0 : middleBuilding.health;

        world.Shoot(shooter, new Vec2(-1.8f, 0f), new Vec2(1f, 0f));
        // Long enough for the shot to cover the 9 units to the far chest and be gone, whichever
        // thing stops it.
        world.Seconds(1.5f);

        Assert.Empty(world.Shots());
        // The far chest shows whether the shot got through: full health if the middle thing
        // stopped it, one shot's damage less if not.
        Assert.Equal(stopped ? behind.maxHealth : behind.maxHealth - shooter.damage, behind.health);
        if (middleBuilding != null)
            Assert.Equal(stopped ? middleHealth - shooter.damage : middleHealth, middleBuilding.health);
        // The attacker is recorded only on a building that was hit, so it stays null on a chest
        // the shot never reached.
        Assert.True(behind.lastAttacker == (stopped ? null : shooter.gameObject));
    }

    [Fact]
    public void A_building_that_returns_fire_turns_on_the_shooter_only_while_it_outlives_the_hit_and_the_last_hit_leaves_garbage()
    {
        using var world = new EnemyWorld();
        EnemyCtrl shooter = world.StandingEnemy(new Vec2(-9f, 12.8f));
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, new Vec2(3.6f, 0f));
        int stones = 30;
        chest.myItemsContainer!.TryToAddItemByItemID(ItemID.StoneRes, ref stones, false, FeedItemFromType.NOONE);
        FakeTurret turret = chest.gameObject.AddBehaviour<FakeTurret>();
        // One more than the damage, so the first shot leaves exactly 1 health and the second
        // destroys the chest.
        chest.health = (short)(shooter.damage + 1);

        world.Shoot(shooter, new Vec2(-1.8f, 0f), new Vec2(1f, 0f));
        world.Seconds(0.6f);
        Assert.Equal(1, chest.health);
        Assert.Equal(new[] { shooter }, turret.turnedOn);

        world.Shoot(shooter, new Vec2(-1.8f, 0f), new Vec2(1f, 0f));
        world.Seconds(0.6f);
        Assert.True(chest == null);
        // Still a single entry after two hits: the hit that destroys the building must not make it
        // turn on the shooter.
        Assert.Single(turret.turnedOn);
        BuildigInfoCtrl garbage = world.BlockAt(new Vec2(3.6f, 0f)).buildingOnMe!.GetBehaviour<BuildigInfoCtrl>()!;
        Assert.Equal(ItemID.ContainerGarbage, garbage.createdFromItemID);
        // The chest's 30 stones must pass to the garbage that takes its place on the block.
        Assert.Equal(30, garbage.myItemsContainer!.itemsList[0].count);
    }

    [Fact]
    public void Shots_take_their_damage_off_the_robot_and_a_robot_unit_learns_of_its_hit_and_the_shooter()
    {
        using var world = new EnemyWorld(withRobot: true);
        EnemyCtrl shooter = world.StandingEnemy(new Vec2(-9f, 12.8f));
        // A fixed damage keeps the expected numbers below independent of the template. It is set
        // before the shots are made because they carry it.
        shooter.damage = 14;
        FakeUnit unit = FakeUnit.Make(world.scene, new Vec2(3.6f, 6.4f));
        Vec2 robot = world.player.transform.position;

        // The two shots fly at different heights, one at the robot and one at the unit, so neither
        // can hit the other's target.
        world.Shoot(shooter, robot + new Vec2(-3f, 0f), new Vec2(1f, 0f));
        world.Shoot(shooter, new Vec2(0f, 6.4f), new Vec2(1f, 0f));
        world.Seconds(0.6f);

        Assert.Equal(100 - 14, world.player.health);
        (EnemyCtrl? by, short damage, Vec2 at) = Assert.Single(unit.shots);
        Assert.True(by == shooter);
        Assert.Equal(14, damage);
        // The unit stands at x = 3.6 and the shot comes from the left, so the reported point lies
        // at most one unit short of its centre.
        Assert.InRange(at.x, 2.6f, 3.6f);
        Assert.Empty(world.Shots());
    }

    [Fact]
    public void The_shot_that_takes_the_robots_last_health_blows_it_up_and_leaves_its_quick_slots_in_a_bag()
    {
        using var world = new EnemyWorld(withRobot: true, quickSlots: "StoneRes:40 _ Wires:3");
        EnemyCtrl shooter = world.StandingEnemy(new Vec2(-9f, 12.8f));
        // Health equal to the damage brings the robot to exactly zero, the edge at which it must
        // die.
        world.player.health = shooter.damage;
        Vec2 robot = world.player.transform.position;

        world.Shoot(shooter, robot + new Vec2(-3f, 0f), new Vec2(1f, 0f));
        world.Seconds(0.6f);

        Assert.True(GeneralCtrl.player == null, "the robot is gone until it is made again");
        // The robot's position was saved before the shot, because the bag is looked up on the
        // block where it stood.
        BuildigInfoCtrl bag = world.BlockAt(robot).buildingOnMe!.GetBehaviour<BuildigInfoCtrl>()!;
        Assert.Equal((ItemID.ContainerGarbage, 40, 3),
            (bag.createdFromItemID, bag.myItemsContainer!.GetTotalCountOfItem(ItemID.StoneRes), bag.myItemsContainer.GetTotalCountOfItem(ItemID.Wires)));
    }

    [Fact]
    public void The_shots_of_an_enemy_that_leaves_the_active_area_vanish_at_once()
    {
        using var world = new EnemyWorld();
        EnemyCtrl shooter = world.StandingEnemy(new Vec2(-9f, 12.8f));
        world.Shoot(shooter, new Vec2(0f, 0f), new Vec2(1f, 0f));
        world.Frames(2);
        // Confirms that the shot is still flying after two frames, so that its absence later comes
        // from the change of status and not from a hit.
        Assert.Single(world.Shots());

        // The flag is set directly, without moving the enemy: the shot must notice it through its
        // link to the enemy within one frame.
        shooter.isCanDoActions = false;
        world.Frames(1);

        Assert.Empty(world.Shots());
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. The remainder keeps
    /// its sign in C#, so 540 is added to make it positive before the second one: 330 gives 870,
    /// then 150, then -30, and -350 gives 190, then 10.
    /// </summary>
    private static float Wrapped(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>
    /// Stands in for a turret by recording each shooter it is told to turn on, so a test can check
    /// both who was named and how often.
    /// </summary>
    private sealed class FakeTurret : Behaviour, IReturnsFire
    {
        public readonly List<EnemyCtrl> turnedOn = new();

        public void TurnOn(EnemyCtrl shooter) => turnedOn.Add(shooter);
    }
}
