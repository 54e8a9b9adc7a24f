/*
 * Follows the engine body of a ball through deactivation, return and destruction. BallAndArea
 * supplies a moving ball and a trigger area ahead of it, and the tests compare engineBodyCount
 * before and after to see whether a body was kept, added or removed.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Physics;

/// <summary>An object that goes inactive keeps its body for when it comes back, and gives it up when destroyed.</summary>
public class ParkedBodyTests
{
    private static readonly Vec2 AreaAt = new(5f, 0f);

    private static (PhysicsScene, SceneObject, CircleCollider) BallAndArea()
    {
        var s = new PhysicsScene();
        s.Box("area", AreaAt, Vec2.one, trigger: true);
        SceneObject ball = s.Circle("ball", Vec2.zero, 0.25f);
        ball.AddBehaviour<Rigidbody>().velocity = new Vec2(1f, 0f);
        // Five steps move the ball only 0.1, far short of the area's left face at x = 4.5, so no
        // enter is logged yet.
        s.Step(5);
        return (s, ball, ball.GetBehaviour<CircleCollider>()!);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)] // a shape changed while away is built anew
    public void A_body_back_from_inactive_goes_on_from_where_it_is_put_with_its_shape_and_no_new_engine_body(float radius)
    {
        var (s, ball, circle) = BallAndArea();
        int bodies = s.physics.engineBodyCount;
        ball.SetActive(false);
        s.Step();
        circle.radius = radius;
        // Puts the ball's right edge 0.01 inside the area: with radius 0.25 the centre goes to
        // 4.26.
        ball.transform.position = AreaAt + new Vec2(-0.5f - radius + 0.01f, 0f);
        ball.SetActive(true);
        s.Step();

        Assert.Equal(bodies, s.physics.engineBodyCount);
        Assert.Contains("area:enter:ball", s.TakeLog());
        // The last 0.02 is one step at speed 1, so the velocity outlasted the inactive time.
        Assert.Equal(AreaAt.x - 0.5f - radius + 0.01f + 0.02f, ball.transform.position.x, 3);
        var found = new List<Collider>();
        // Probes just inside the left edge; for radius 0.6 that is 0.55 from the centre, beyond
        // the old 0.25 shape.
        s.physics.OverlapCircleAll(ball.transform.position + new Vec2(-radius + 0.05f, 0f), 0.01f, ~0, found);
        Assert.Contains(circle, found);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_object_leaves_no_body_behind_whether_it_was_active_or_not(bool deactivatedFirst)
    {
        var (s, ball, _) = BallAndArea();
        int bodies = s.physics.engineBodyCount;
        if (deactivatedFirst)
        {
            ball.SetActive(false);
            s.Step();
        }
        s.scene.Destroy(ball);
        s.Step();

        Assert.Equal(bodies - 1, s.physics.engineBodyCount);
    }
}
