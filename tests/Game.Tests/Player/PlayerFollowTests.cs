/*
 * Walks the robot through simulated frames in a PlayerWorld and compares the positions of the
 * camera and the drone with its own, both on the way and after time to settle.
 */
using Botworks.Game.Player;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>The camera and the drone keep up with the walking robot.</summary>
public sealed class PlayerFollowTests
{
    [Fact]
    public void A_new_robot_brings_the_camera_over_it()
    {
        using var world = new PlayerWorld();
        world.camera.transform.position = new Vec2(30f, -8f);

        world.Spawn(new Vec2(3.6f, 1.28f));

        // No frame has run since Spawn, so the spawn itself must move the camera; its start at
        // (30, -8) rules out a chance match.
        Assert.Equal(world.playerPosition, world.camera.transform.position);
    }

    [Fact]
    public void The_camera_trails_the_walking_robot_closely_and_settles_on_it_when_it_stops()
    {
        using var world = new PlayerWorld();
        world.Spawn(Vec2.zero);
        world.Hold(Key.D);
        for (int frame = 0; frame < 100; frame++)
        {
            world.Frames(1);
            float lag = world.playerPosition.x - world.camera.transform.position.x;
            // Checked after each frame: below 0 the camera would have overtaken the robot, above
            // 1.4 it would have fallen too far behind.
            Assert.InRange(lag, 0f, 1.4f);
        }

        world.Release();
        world.Seconds(3f);

        Assert.Equal(world.playerPosition.x, world.camera.transform.position.x, 2);
    }

    [Fact]
    public void The_drone_keeps_to_the_side_the_robot_walks_away_from()
    {
        using var world = new PlayerWorld();
        PlayerCtrl player = world.Spawn(Vec2.zero);

        world.Hold(Key.D);
        world.Seconds(2f);
        world.Release();
        world.Seconds(2f);
        Assert.True(world.drone.transform.position.x < world.playerPosition.x);
        // Read once the robot has stopped and the drone has had two seconds to arrive at this
        // place.
        float left = player.dronPosLeft!.transform.position.x;
        Assert.InRange(world.drone.transform.position.x, left - 0.1f, left + 0.1f);

        world.Hold(Key.A);
        world.Seconds(2f);
        world.Release();
        world.Seconds(2f);
        Assert.True(world.drone.transform.position.x > world.playerPosition.x);
    }
}
