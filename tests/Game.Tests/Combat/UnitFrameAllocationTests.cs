/*
 * Sets up two battle robots and two healers with their spawners, lets them run for 30 seconds,
 * then counts what 500 further frames allocate on the thread. The healers are first put back
 * beside a damaged chest, so that healing falls inside the measured stretch. Walking and healing
 * are both checked afterwards, since robots that did nothing would also allocate nothing.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>Robots wandering, sweeping and healing, and their spawners, allocate nothing in a steady frame.</summary>
public sealed class UnitFrameAllocationTests
{
    [Fact]
    public void Frames_of_robots_wandering_sweeping_and_healing_a_damaged_building_allocate_nothing()
    {
        using var world = new UnitWorld();
        var robots = new List<PlayerUnitCtrl>();
        for (int k = 0; k < 4; k++)
        {
            // Even k gives a battle robot above the axis and odd k a healer below it, at x = -7.2,
            // -3.6, 0 and 3.6.
            PlayerUnitsSpawnerCtrl spawner = world.Spawner(new Vec2(-7.2f + 3.6f * k, k % 2 == 0 ? 2.56f : -2.56f));
            UnitWorld.Give(spawner, k % 2 == 0 ? ItemID.BattleRobot : ItemID.HealerRobot);
            // The spawner needs a frame to bring out its robot before unit can be read.
            world.Frames(1);
            robots.Add(spawner.unit!);
        }
        // A building that stays damaged, however long it is healed.
        BuildigInfoCtrl chest = world.enemies.Build(ItemID.ChestTier1, new Vec2(0f, 5.12f));
        chest.maxHealth = short.MaxValue;
        chest.health = 100;
        world.Seconds(30f);
        // The healers come back to stand before the building and heal it.
        float side = -1.8f;
        foreach (PlayerUnitCtrl robot in robots)
        {
            if (robot is HealerUnitCtrl)
            {
                robot.transform.position = (Vec2)chest.transform.position + new Vec2(side, -2.56f);
                robot.currentTarget = chest.gameObject;
                // Drops the route left from wandering, which would lead the healer away from the
                // chest.
                robot.path.Clear();
                // Flipping the sign puts one healer 1.8 to the left of the chest and the other 1.8
                // to the right.
                side = -side;
            }
        }

        short healthBefore = chest.health;
        long before = ThreadAllocations.Start();
        int walking = 0;
        for (int frame = 0; frame < 500; frame++)
        {
            world.Frames(1);
            // Adds one for each robot that has a path in this frame, so a total above zero needs
            // just one robot walking once.
            for (int i = 0; i < robots.Count; i++)
                walking += robots[i].path.Count > 0 ? 1 : 0;
        }

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.True(walking > 0, "the robots stood still");
        Assert.True(chest.health > healthBefore, "the healers healed");
    }
}
