using Botworks.Game.Foundation;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>Walking, sliding and dashing frames, with the drone, camera and dash button, allocate nothing.</summary>
public sealed class PlayerFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_robot_walking_onto_water_with_a_dash_allocates_nothing()
    {
        using var world = new PlayerWorld();
        world.Paint(BiomID.waterBlock, 3f);
        world.Spawn(Vec2.zero);
        world.Hold(Key.D, Key.W);
        // A first dash and the first jets over water fill the effects' particle pools.
        world.Frames(20);
        world.dashButton.OnPlayerWjoohBtn();
        world.Seconds(2.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.dashButton.OnPlayerWjoohBtn();
        world.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
