using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Combat;

/// <summary>Robots never wander far: beyond 10 from the spawner they walk back before they wander again.</summary>
public class UnitHomingTests
{
    private const float Dt = 0.02f;
    private static readonly Vec2 SpawnerAt = new(-5.4f, 0f);

    [Theory]
    [InlineData(ItemID.BattleRobot)]
    [InlineData(ItemID.HealerRobot)]
    public void A_robot_more_than_10_from_its_spawner_walks_back_keeping_its_pause_and_then_wanders_from_there(ItemID kind)
    {
        using var world = new UnitWorld();
        PlayerUnitCtrl robot = world.Robot<PlayerUnitCtrl>(kind, SpawnerAt, SpawnerAt + new Vec2(12.6f, 0f));
        robot.timeBetweenPos = 5f;
        robot.timeToChoose = 5f;

        world.enemies.Step(Dt);

        Assert.NotEmpty(robot.path);
        Assert.InRange(Vec2.Distance(robot.path[^1], SpawnerAt), 0f, PlayerUnitCtrl.HomeSpotRadius + 0.5f);
        Assert.Equal((5f, 5f + Dt), (robot.timeBetweenPos, robot.timeToChoose));

        for (int i = 0; i < 1000 && robot.path.Count > 0; i++)
            world.enemies.Step(Dt);
        Assert.Empty(robot.path);
        Assert.InRange(Vec2.Distance(robot.transform.position, SpawnerAt), 0f, PlayerUnitCtrl.HomeRadius);

        // Home again, the pause that ran out long ago sends it wandering at once, with a new pause.
        world.enemies.Step(Dt);
        Assert.NotEqual(5f, robot.timeBetweenPos);
    }
}
