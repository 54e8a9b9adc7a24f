/*
 * Guards the frame loop against allocations on the managed heap: it generates the chunks, puts a
 * camera over the middle of the usable area, lets the scene settle and then measures thirty steps.
 */
using Botworks.Game.Tests.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.World;

public class WorldFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_over_a_generated_chunk_allocates_nothing()
    {
        var world = new WorldScene(4711, 3);
        world.generator.SpawnChunksInDimensions();
        Camera2D camera = world.scene.CreateObject("Camera").AddBehaviour<Camera2D>();
        camera.transform.position = new Vec2(world.usableWidth * 0.5f, world.usableHeight * 0.5f);
        // These steps come before the measurement so that work done only in the first frames is
        // not counted.
        for (int i = 0; i < 10; i++)
            world.scene.Step(1f / 60f);

        int swaying = 0;
        foreach (BlockCtrl block in WorldScene.AllBlocks(GeneratorCtrl.currentChunk!))
        {
            UpperObjectCtrl? upper = WorldScene.ObjectOn(block);
            if (upper != null && upper.veget!.isAnimated)
                swaying++;
        }
        // Without swaying vegetation the zero below would say nothing about the animation code.
        Assert.True(swaying > 0, "nothing in view sways");

        long before = ThreadAllocations.Start();
        for (int i = 0; i < 30; i++)
            world.scene.Step(1f / 60f);

        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
