/*
 * Measures the memory allocated by frames in which three turrets and three enemies fire at each
 * other. A long warm-up fills the pools first, then the counters are cleared and a shorter run is
 * measured between two readings of the thread's allocations. Health is topped up before each frame
 * to keep the fight going, and the shot counts prove that the measured frames held real shooting.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Combat;

/// <summary>Turrets and enemies firing at each other allocate nothing a frame once their shots have been made once.</summary>
public sealed class FightFrameAllocationTests
{
    [Fact]
    public void Frames_of_turrets_and_enemies_shooting_each_other_allocate_nothing()
    {
        using var world = new EnemyWorld();
        var turrets = new List<BuildigInfoCtrl>();
        for (int k = -1; k <= 1; k++)
        {
            BuildigInfoCtrl turret = world.Build(ItemID.Turel_T1, new Vec2(0f, k * 2.56f));
            TurelCtrl aim = turret.RequireBehaviour<TurelCtrl>();
            // Seeds 2023, 2024 and 2025 give the turrets different but repeatable choices.
            aim.random = new RandomSource(EnemyWorld.Seed + k);
            aim.scanTime = 0f;
            turrets.Add(turret);
        }
        var enemies = new List<EnemyCtrl>();
        for (int k = -1; k <= 1; k++)
            enemies.Add(world.StandingEnemy(new Vec2(-7.2f, k * 3.84f)));
        // Room for 256 shots up front, since these lists are refilled inside the measured frames
        // and growing them would count as an allocation.
        var enemyShots = new List<EnemyBlasterCtrl>(256);
        var turretShots = new List<TurelBlasterCtrl>(256);
        int enemyShotFrames = 0, turretShotFrames = 0;
        void Load()
        {
            for (int i = 0; i < turrets.Count; i++)
            {
                // Declared inside the loop because the call takes it by reference; each turret is
                // offered a full 1000.
                int cells = 1000;
                turrets[i].myItemsContainer!.TryToAddItemByItemID(ItemID.PlasmaCell, ref cells, true, FeedItemFromType.NOONE);
            }
        }
        // Nobody dies, so the fight goes on as long as the test needs.
        void Play(int frames, bool load)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                for (int i = 0; i < turrets.Count; i++)
                    turrets[i].health = turrets[i].maxHealth;
                for (int i = 0; i < enemies.Count; i++)
                    enemies[i].health = short.MaxValue;
                if (load)
                    Load();
                world.Frames(1);
                enemyShots.Clear();
                turretShots.Clear();
                world.scene.FindAll(enemyShots);
                world.scene.FindAll(turretShots);
                enemyShotFrames += enemyShots.Count > 0 ? 1 : 0;
                turretShotFrames += turretShots.Count > 0 ? 1 : 0;
            }
        }
        // Long enough for the pools to hold as many shots, blasts and damage arrows as are ever out at once.
        Play(12000, load: true);
        // Ammunition goes in before the measurement starts, as the measured run does not load and
        // so leaves the cost of adding items out.
        Load();
        enemyShotFrames = turretShotFrames = 0;

        long before = ThreadAllocations.Start();
        Play(500, load: false);

        Assert.Equal(0, ThreadAllocations.Since(before));
        // Without shots in more than 100 of the 500 frames, a zero could merely mean that nobody
        // fired.
        Assert.True(enemyShotFrames > 100, $"enemy shots in flight in {enemyShotFrames} frames");
        Assert.True(turretShotFrames > 100, $"turret shots in flight in {turretShotFrames} frames");
    }
}
