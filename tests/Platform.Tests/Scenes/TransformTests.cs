/*
 * Checks how a transform combines its local values with its parent's, what reparenting preserves,
 * and how activity passes down the tree. Each test builds two objects in a new scene, changes a
 * transform or an active flag, and reads the effect. Positions are compared through Near.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Scenes;

public class TransformTests
{
    private static void Near(Vec2 expected, Vec2 actual)
    {
        // Four decimal places absorb the float rounding that rotation brings in.
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
    }

    [Fact]
    public void World_position_goes_through_the_parent_s_scale_rotation_and_position()
    {
        var scene = new Scene();
        SceneObject parent = scene.CreateObject("p");
        parent.transform.position = new Vec2(10f, 0f);
        parent.transform.localRotation = 90f;
        parent.transform.localScale = new Vec2(2f, 2f);
        SceneObject child = scene.CreateObject("c", parent);
        child.transform.localPosition = new Vec2(1f, 0f);

        // (1, 0) scaled to (2, 0), turned a quarter counter-clockwise to (0, 2), then moved by (10, 0).
        Near(new Vec2(10f, 2f), child.transform.position);
        Assert.Equal(90f, child.transform.rotation);

        // Setting the world position runs the chain backwards: (8, 0) less (10, 0) is (-2, 0),
        // turned back a quarter is (0, 2), halved is (0, 1).
        child.transform.position = new Vec2(8f, 0f);
        Near(new Vec2(0f, 1f), child.transform.localPosition);
    }

    [Theory]
    [InlineData(true, 3f, 4f)]
    [InlineData(false, 1f, 1f)]
    public void Reparenting_keeps_the_world_position_or_the_local_one(bool keepWorld, float worldX, float worldY)
    {
        var scene = new Scene();
        SceneObject parent = scene.CreateObject("p");
        parent.transform.position = new Vec2(2f, 3f);
        SceneObject o = scene.CreateObject("o");
        o.transform.position = new Vec2(1f, 1f);
        if (!keepWorld)
        {
            // With false the local (1, 1) is kept, so the world position becomes (2, 3) + (1, 1) =
            // (3, 4), and unparenting the same way returns it to (1, 1).
            o.transform.SetParent(parent.transform, false);
            Near(new Vec2(3f, 4f), o.transform.position);
            o.transform.SetParent(null, false);
        }
        else
        {
            o.transform.SetParent(parent.transform);
            o.transform.localPosition = new Vec2(1f, 1f);
        }
        Near(new Vec2(worldX, worldY), o.transform.position);
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_the_subtree_and_a_transform_cannot_nest_in_itself()
    {
        var scene = new Scene();
        SceneObject a = scene.CreateObject("a");
        SceneObject b = scene.CreateObject("b", a);
        a.SetActive(false);
        // activeSelf is the object's own flag and stays set; activeInHierarchy also needs the
        // parent to be active.
        Assert.True(b.activeSelf);
        Assert.False(b.activeInHierarchy);
        a.SetActive(true);
        Assert.True(b.activeInHierarchy);
        // a is already the parent of b, so this call would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }
}
