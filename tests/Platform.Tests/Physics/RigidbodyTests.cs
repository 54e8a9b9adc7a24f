/*
 * Checks how a Rigidbody drives its object's transform: through velocity, forces, drag, walls and
 * direct placement, and what remains once it is disabled. Ball builds the usual scene with one
 * moving circle, and the tests step it in 0.02 s steps and compare with simple arithmetic.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Physics;

public class RigidbodyTests
{
    private static (PhysicsScene, Rigidbody) Ball(Vec2 at, float mass = 1f)
    {
        var s = new PhysicsScene();
        SceneObject ball = s.Circle("ball", at, 0.25f);
        var rb = ball.AddBehaviour<Rigidbody>();
        rb.mass = mass;
        return (s, rb);
    }

    [Fact]
    public void Velocity_moves_the_transform_after_each_fixed_step()
    {
        var (s, rb) = Ball(Vec2.zero);
        rb.velocity = new Vec2(1f, -2f);
        s.Step(5);
        // Five steps of 0.02 s make 0.1 s. That y is just -2 × 0.1 shows that no gravity pulls on
        // the ball.
        Assert.Equal(0.1f, rb.transform.position.x, 4);
        Assert.Equal(-0.2f, rb.transform.position.y, 4);
        Assert.Equal(0f, rb.transform.rotation);
    }

    [Theory]
    [InlineData(ForceMode.Force, 1f, 0.2f)]   // 10 N × 0.02 s / 1 kg
    [InlineData(ForceMode.Force, 2f, 0.1f)]
    [InlineData(ForceMode.Impulse, 2f, 5f)]   // 10 N·s / 2 kg
    public void A_force_acts_for_one_step_and_an_impulse_at_once(ForceMode mode, float mass, float speed)
    {
        var (s, rb) = Ball(Vec2.zero, mass);
        s.Step();
        rb.AddForce(new Vec2(10f, 0f), mode);
        // Three steps show that the force is not kept: if it were, the first case would reach 0.6
        // instead of 0.2.
        s.Step(3);
        Assert.Equal(speed, rb.velocity.x, 3);
    }

    [Fact]
    public void Drag_slows_the_body()
    {
        var (s, rb) = Ball(Vec2.zero);
        rb.linearDrag = 5f;
        rb.velocity = new Vec2(1f, 0f);
        s.Step(10);
        // Drag 5 over 0.2 s leaves about e^-1 = 0.37 of the speed; the wide range does not depend
        // on the exact damping formula.
        Assert.InRange(rb.velocity.x, 0.3f, 0.9f);
    }

    [Theory]
    [InlineData(true, 1.25f)]   // stopped by the wall's face at x = 1.5, minus the ball's radius
    [InlineData(false, 4f)]     // the layers do not collide: it passes
    public void A_dynamic_body_is_stopped_by_a_solid_static_collider_whose_layer_collides(bool collide, float expectedX)
    {
        const int wallLayer = 29;
        // The collision table is static and outlives this scene, so the finally block switches the
        // pair on again even when an assertion fails.
        PhysicsLayers.SetCollision(wallLayer, 0, collide);
        try
        {
            var (s, rb) = Ball(Vec2.zero);
            s.Box("wall", new Vec2(2f, 0f), Vec2.one, layer: wallLayer, listen: false);
            for (int i = 0; i < 40; i++)
            {
                // The speed is renewed before each step because hitting the wall takes it away.
                // Unhindered, 40 steps of 0.1 end at x = 4.
                rb.velocity = new Vec2(5f, 0f);
                s.Step();
            }
            Assert.Equal(expectedX, rb.transform.position.x, 1);
        }
        finally
        {
            PhysicsLayers.SetCollision(wallLayer, 0, true);
        }
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body()
    {
        var (s, rb) = Ball(Vec2.zero);
        rb.velocity = new Vec2(1f, 0f);
        s.Step();
        rb.transform.position = new Vec2(10f, 10f);
        s.Step();
        // The step after the teleport adds 1 × 0.02, so the body keeps its velocity in the new
        // place.
        Assert.Equal(10.02f, rb.transform.position.x, 4);
        Assert.Equal(new Vec2(10.02f, 10f).x, rb.position.x, 4);
    }

    [Fact]
    public void Without_its_rigidbody_a_collider_stays_where_it_is()
    {
        var (s, rb) = Ball(Vec2.zero);
        rb.velocity = new Vec2(1f, 0f);
        s.Step();
        rb.enabled = false;
        s.Step(5);
        Assert.Equal(0.02f, rb.transform.position.x, 4);
        Assert.Null(rb.GetBehaviour<CircleCollider>()!.attachedRigidbody);
        // The collider is still found by queries where the ball stopped, though it no longer has
        // an attached body.
        Assert.Equal("ball", s.physics.OverlapPoint(new Vec2(0.02f, 0f))!.name);
    }
}
