/*
 * Checks the healer robot's behaviour towards what it repairs and towards being hit. The tests
 * build a UnitWorld, place the healer with its spawner, and either hand it a target directly or
 * let its ray find one over time. Heal timing is stepped by hand in exact 0.02 s frames, because
 * the results depend on which step a heal falls in. The reaction to a hit is read straight after
 * the call, with no frame in between.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>The healer robot: its beam and heals, what its ray picks, and running home when hit.</summary>
public class HealerUnitTests
{
    private const float Dt = 0.02f;
    private static readonly Vec2 HealerAt = new(-3.6f, 0f);

    // Beside it, and above it, where the start of its sight lies inside its own body.
    [Theory]
    [InlineData(3.6f, 0f)]
    [InlineData(1.8f, 2.56f)]
    public void Next_to_a_building_it_repaired_it_drops_the_building_at_its_next_heal_time_and_switches_its_beam_off(float dx, float dy)
    {
        using var world = new UnitWorld();
        HealerUnitCtrl healer = world.Robot<HealerUnitCtrl>(ItemID.HealerRobot, HealerAt, HealerAt);
        BuildigInfoCtrl chest = world.enemies.Build(ItemID.ChestTier1, HealerAt + new Vec2(dx, dy));
        // Its brokenness watch has looked once, at full health, and waits a while.
        world.Frames(1);
        // Three points missing take two heals of 2: the first leaves it 1 short, the second stops
        // at the maximum.
        chest.health = (short)(chest.maxHealth - 3);
        // Setting the target directly skips the ray's search, so the first heal comes in the very
        // next step.
        healer.currentTarget = chest.gameObject;

        world.enemies.Step(Dt);
        Assert.Equal(chest.maxHealth - 1, chest.health);
        Assert.True(healer.lnRend!.enabled);
        Assert.True(Vec2.Distance(healer.lnRend.GetPosition(1), chest.transform.position) <= HealerUnitCtrl.BeamJitter + 1e-4f);
        // 4 s, and the step in which 200 steps of 0.02 s add up to just below 4.
        for (int i = 0; i < 201; i++)
            world.enemies.Step(Dt);
        Assert.Equal(chest.maxHealth, chest.health);
        Assert.Equal(chest.gameObject, healer.currentTarget);

        // Reaching full health does not release the building; the target goes only when the next
        // heal time finds nothing to mend. The loop stops as soon as that happens and allows at
        // most one more interval.
        for (int i = 0; i < 202 && healer.currentTarget != null; i++)
            world.enemies.Step(Dt);

        Assert.Null(healer.currentTarget);
        Assert.False(healer.lnRend.enabled);
        Assert.Equal(chest.maxHealth, chest.health);
    }

    [Theory]
    [InlineData("building")]
    [InlineData("robot")]
    [InlineData("battle")]
    [InlineData("whole")]
    public void Its_ray_takes_a_damaged_building_the_damaged_robot_or_a_damaged_robot_and_nothing_whole(string what)
    {
        // The player's robot is present only in its own case, so it cannot be picked in the
        // others.
        using var world = new UnitWorld(withRobot: what == "robot");
        HealerUnitCtrl healer = world.Robot<HealerUnitCtrl>(ItemID.HealerRobot, new Vec2(-7.2f, 0f), new Vec2(-7.2f, 0f));
        Vec2 ahead = (Vec2)healer.transform.position + new Vec2(-1.8f, -3.84f);
        object? expected = null;
        switch (what)
        {
            // Both cases build the same chest, but only "building" damages it; for "whole" the
            // expected target stays null.
            case "building":
            case "whole":
                BuildigInfoCtrl chest = world.enemies.Build(ItemID.ChestTier1, ahead);
                if (what == "building")
                {
                    chest.health = 50;
                    expected = chest.gameObject;
                }
                break;
            case "robot":
                PlayerCtrl player = world.enemies.SpawnRobot(ahead);
                world.Frames(1);
                // Put back after its first frame, so it stands at the tested spot whatever that
                // frame did to its position.
                player.transform.position = ahead;
                player.health = 40;
                expected = player.gameObject;
                break;
            case "battle":
                BattleUnitCtrl battle = world.Robot<BattleUnitCtrl>(ItemID.BattleRobot, new Vec2(9f, 0f), ahead);
                // Its own actions are switched off so that it stays a passive target.
                battle.isCanDoActions = false;
                battle.health = 60;
                expected = battle.gameObject;
                break;
        }

        // The target lies off to one side, so the sweeping ray is given time to come across it.
        world.Seconds(2.5f);

        Assert.Equal(expected, healer.currentTarget);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(100, false)]
    public void Hit_while_idle_it_runs_back_to_its_spawner_unless_the_hit_kills_it(short damage, bool runsHome)
    {
        using var world = new UnitWorld();
        // Starting 5.4 units from home matters, since a search from a node to itself gives an
        // empty path and would look like no reaction.
        HealerUnitCtrl healer = world.Robot<HealerUnitCtrl>(ItemID.HealerRobot, HealerAt, HealerAt + new Vec2(5.4f, 0f));
        PlayerUnitsSpawnerCtrl spawner = healer.mySpawner!;

        healer.TakeEnemyShot(null, damage, healer.transform.position);

        // The path is already filled when TakeEnemyShot returns. A hit of 30 leaves the healer
        // alive and running; 100 kills it, which leaves no path and empties the spawner's current
        // unit.
        Assert.Equal(runsHome, healer.path.Count > 0);
        if (runsHome)
            Assert.True(Vec2.Distance(healer.path[^1], spawner.transform.position) < 0.5f);
        else
            Assert.Null(spawner.currentUnit);
    }
}
