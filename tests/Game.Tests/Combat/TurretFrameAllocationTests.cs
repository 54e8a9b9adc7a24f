/*
 * Runs three loaded turrets and a robot whose blaster has a spawner as its target, then counts
 * what 500 frames allocate on the thread. The count must be zero, and the scan time and fire
 * button are checked as well, because an idle scene would pass without proving anything.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Buildings;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>Turrets sweeping and the blaster keeping its target allocate nothing in a steady frame.</summary>
public sealed class TurretFrameAllocationTests
{
    [Fact]
    public void Frames_of_sweeping_turrets_and_a_blaster_with_a_target_allocate_nothing()
    {
        using var world = new EnemyWorld(withRobot: true, quickSlots: "PlasmaCell:50");
        // A spawner that makes nobody, near the robot and out of the turrets' reach.
        world.Build(ItemID.EnemySpawnerL1, BuildingWorld.RobotAt + new Vec2(-3.6f, 0f));
        var turrets = new List<TurelCtrl>();
        for (int k = -1; k <= 1; k++)
        {
            BuildigInfoCtrl turret = world.Build(ItemID.Turel_T1, BuildingWorld.RobotAt + new Vec2(14.4f, k * 2.56f));
            // The count is passed by reference, so each turret needs a fresh variable.
            int cells = 20;
            turret.myItemsContainer!.TryToAddItemByItemID(ItemID.PlasmaCell, ref cells, true, FeedItemFromType.NOONE);
            turrets.Add(turret.RequireBehaviour<TurelCtrl>());
        }
        // Whatever these two seconds allocate while things settle falls before the measurement
        // starts.
        world.Seconds(2f);
        Assert.True(PlayerFireCtrl.fireBtn!.interactable);
        float sweep = turrets[0].scanTime;

        long before = ThreadAllocations.Start();
        world.Frames(500);

        Assert.Equal(0, ThreadAllocations.Since(before));
        // A changed scan time shows that the first turret really swept during the measured frames.
        Assert.NotEqual(sweep, turrets[0].scanTime);
        Assert.True(PlayerFireCtrl.fireBtn.interactable);
    }
}
