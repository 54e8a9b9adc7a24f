/*
 * Checks the sway of vegetation by recording the object's local rotation after each fixed step and
 * comparing the recordings. TreeInView builds the world with a camera on it, and Angles runs it
 * and collects the rotations. Since every step has the same length, equal motion gives exactly
 * equal lists.
 */
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

public class VegetationSwayTests
{
    /// <summary>
    /// Marks the object to sway before any frame has run. Camera and object both stay at the
    /// origin, so the object starts in view.
    /// </summary>
    private static (UpperObjectScene world, Transform camera) TreeInView(ObjectID id = ObjectID.GrasslandTree)
    {
        var world = new UpperObjectScene(BiomID.Grassland, id, 0, isPlayerCrops: false);
        world.upper.veget!.mustBeAnimated = true;
        SceneObject camera = world.scene.CreateObject("Camera");
        camera.AddBehaviour<Camera2D>();
        return (world, camera.transform);
    }

    private static List<float> Angles(UpperObjectScene world, int frames)
    {
        var angles = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            world.Frames(1);
            angles.Add(world.upper.transform.localRotation);
        }
        return angles;
    }

    [Fact]
    public void Vegetation_sways_only_while_seen_and_restarts_its_cycle_when_seen_again()
    {
        (UpperObjectScene world, Transform camera) = TreeInView();

        List<float> firstLook = Angles(world, 8);
        Assert.True(world.upper.veget!.isAnimated);
        Assert.Contains(firstLook, a => MathF.Abs(a) > 0.1f);

        camera.position = new Vec2(500f, 500f);
        world.Frames(2);
        // Read two frames after the camera leaves, so that the loss of view has taken effect; five
        // more frames must not change it.
        float frozen = world.upper.transform.localRotation;
        world.Frames(5);

        Assert.False(world.upper.veget.isAnimated);
        Assert.Equal(frozen, world.upper.transform.localRotation);

        camera.position = Vec2.zero;
        List<float> secondLook = Angles(world, 8);
        // Equal lists mean the cycle began again from its start; resuming from the frozen angle
        // would shift the second one.
        Assert.Equal(firstLook, secondLook);
    }

    [Fact]
    public void Bushes_sway_with_their_own_curve()
    {
        // The tree's angles are collected before the bush's world is built, because building a
        // world resets the shared game state.
        List<float> tree = Angles(TreeInView(ObjectID.GrasslandTree).world, 8);
        List<float> bush = Angles(TreeInView(ObjectID.GrasslandBushes).world, 8);

        Assert.NotEqual(tree, bush);
    }

    [Fact]
    public void Vegetation_not_marked_to_sway_stays_still_in_view()
    {
        (UpperObjectScene world, _) = TreeInView(ObjectID.GrasslandStone);
        world.upper.veget!.mustBeAnimated = false;

        List<float> angles = Angles(world, 6);

        Assert.All(angles, a => Assert.Equal(0f, a));
    }
}
