/*
 * Measures the memory allocated on the test's thread while ten enemies move among teleporters,
 * after a warm-up that keeps first-time allocations out of the count.
 */
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>Enemies wandering, sweeping and planning their walks allocate nothing in a steady frame.</summary>
public sealed class EnemyFrameAllocationTests
{
    [Fact]
    public void Frames_of_enemies_wandering_and_sweeping_around_buildings_they_cannot_harm_allocate_nothing()
    {
        using var world = new EnemyWorld();
        for (int k = -2; k <= 2; k++)
            world.Build(ItemID.TeleporterTier1, new Vec2(k * 3.6f, 0f));
        var enemies = new List<EnemyCtrl>();
        for (int k = 0; k < 10; k++)
            enemies.Add(world.Enemy(new Vec2(-9f + 1.8f * k, k % 2 == 0 ? 6.4f : -6.4f)));
        // These 30 seconds must come before the measurement starts, so that buffers and caches
        // have grown to their working size.
        world.Seconds(30f);

        long before = ThreadAllocations.Start();
        int walking = 0;
        for (int frame = 0; frame < 500; frame++)
        {
            world.Frames(1);
            for (int i = 0; i < enemies.Count; i++)
                walking += enemies[i].path.Count > 0 ? 1 : 0;
        }

        Assert.Equal(0, ThreadAllocations.Since(before));
        // Ten enemies over 500 frames give 5000 samples, so more than a tenth must be walking for
        // the zero to mean anything.
        Assert.True(walking > 500, "the enemies stood still");
    }
}
