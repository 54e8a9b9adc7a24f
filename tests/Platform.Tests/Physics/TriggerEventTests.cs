/*
 * Checks the enter, stay and exit events between trigger areas and other colliders, including
 * sides that vanish, return, move by offset or parent, or have a concave shape. Each test builds a
 * PhysicsScene, changes something, steps it and compares TakeLog with lines of the form
 * listener:event:other. Those lines come back sorted, so expected arrays are in alphabetical order
 * and not in the order of events.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Physics;

public class TriggerEventTests
{
    private static readonly Vec2 Far = new(10f, 0f);

    [Fact]
    public void Enter_then_stay_every_step_then_exit_once_to_both_sides()
    {
        var s = new PhysicsScene();
        s.Box("area", Vec2.zero, Vec2.one, trigger: true);
        SceneObject wall = s.Box("wall", Far, Vec2.one);
        s.Step();
        Assert.Empty(s.TakeLog());

        // The wall's left face is now at x = 0.3, inside the area's right face at 0.5.
        wall.transform.position = new Vec2(0.8f, 0f);
        s.Step();
        Assert.Equal(new[] { "area:enter:wall", "wall:enter:area" }, s.TakeLog());
        s.Step(2);
        Assert.Equal(new[] { "area:stay:wall", "area:stay:wall", "wall:stay:area", "wall:stay:area" }, s.TakeLog());

        wall.transform.position = Far;
        // The second step would reveal a repeated exit or a late stay.
        s.Step(2);
        Assert.Equal(new[] { "area:exit:wall", "wall:exit:area" }, s.TakeLog());
    }

    [Fact]
    public void A_moving_body_passing_through_reports_one_enter_and_one_exit()
    {
        var s = new PhysicsScene();
        s.Box("area", Vec2.zero, Vec2.one, trigger: true);
        SceneObject ball = s.Circle("ball", new Vec2(-2f, 0f), 0.25f);
        ball.AddBehaviour<Rigidbody>().velocity = new Vec2(5f, 0f);

        // 60 steps of 0.1 take the ball from x = -2 to 4, well past the area.
        s.Step(60);

        string[] log = s.TakeLog();
        Assert.Equal(1, log.Count(l => l == "area:enter:ball"));
        Assert.Equal(1, log.Count(l => l == "area:exit:ball"));
        // Overlap from x = -0.75 to 0.75 at 0.1 per step: about 15 steps, the first of them the enter.
        Assert.InRange(log.Count(l => l == "area:stay:ball"), 13, 15);
        Assert.True(ball.transform.position.x > 2f);
    }

    public enum Departure { Destroyed, Deactivated, ColliderDisabled }

    /// <summary>
    /// What gets logged depends on who is left to listen. With only its collider disabled the wall
    /// still hears the exit; a destroyed or inactive wall hears nothing, and the area logs a
    /// destroyed one as gone instead of by name.
    /// </summary>
    [Theory]
    [InlineData(Departure.Destroyed, "area:exit:gone")]
    [InlineData(Departure.Deactivated, "area:exit:wall")]
    [InlineData(Departure.ColliderDisabled, "area:exit:wall", "wall:exit:area")]
    public void A_side_that_leaves_the_world_ends_the_overlap_with_one_exit(Departure how, params string[] expected)
    {
        var s = new PhysicsScene();
        s.Box("area", Vec2.zero, Vec2.one, trigger: true);
        SceneObject wall = s.Box("wall", Vec2.zero, Vec2.one);
        s.Step(2);
        // Discards the enter and stay lines, so only what follows the departure is compared.
        s.TakeLog();

        if (how == Departure.Destroyed)
            Behaviour.Destroy(wall);
        else if (how == Departure.Deactivated)
            wall.SetActive(false);
        else
            wall.GetBehaviour<BoxCollider>()!.enabled = false;
        s.scene.Step(0f); // no fixed step; destruction at the end of the frame
        // Three steps give a second exit the chance to show.
        s.Step(3);

        Assert.Equal(expected, s.TakeLog());
        // The world must also forget the pair, not just stop reporting it.
        Assert.Equal(0, s.physics.triggerPairCount);
    }

    [Fact]
    public void A_reactivated_side_enters_again()
    {
        var s = new PhysicsScene();
        s.Box("area", Vec2.zero, Vec2.one, trigger: true);
        SceneObject wall = s.Box("wall", Vec2.zero, Vec2.one, listen: false);
        s.Step();
        wall.SetActive(false);
        s.Step();
        wall.SetActive(true);
        s.Step();
        // In time the order was enter, exit, enter; sorting puts the two enters first.
        Assert.Equal(new[] { "area:enter:wall", "area:enter:wall", "area:exit:wall" }, s.TakeLog());
    }

    [Fact]
    public void Only_layer_pairs_that_collide_and_pairs_with_a_trigger_report()
    {
        const int ghosts = 30;
        // The layer table is static, so the finally block restores the pair for the tests that
        // follow.
        PhysicsLayers.SetCollision(ghosts, 0, false);
        try
        {
            var s = new PhysicsScene();
            // Each other box fails one condition. The ghost overlaps the area but its layer does
            // not collide; solidA and solidB overlap each other by half a unit but neither is a
            // trigger; near starts at x = 0.95, short of the area's edge at 0.5.
            s.Box("area", Vec2.zero, Vec2.one, trigger: true);
            s.Box("ghost", Vec2.zero, Vec2.one, layer: ghosts);
            s.Box("solidA", new Vec2(5f, 0f), Vec2.one);
            s.Box("solidB", new Vec2(5.5f, 0f), Vec2.one);
            s.Box("near", new Vec2(1.2f, 0f), Vec2.one * 0.5f);
            s.Step();
            Assert.Empty(s.TakeLog());
        }
        finally
        {
            PhysicsLayers.SetCollision(ghosts, 0, true);
        }
    }

    [Fact]
    public void Moving_the_offset_moves_the_area()
    {
        var s = new PhysicsScene();
        SceneObject area = s.Box("area", Vec2.zero, Vec2.one, trigger: true);
        s.Box("wall", new Vec2(2f, 0f), Vec2.one, listen: false);
        s.Step();
        // Only the collider's offset changes, so the overlap has to follow the shape and not just
        // the transform.
        area.GetBehaviour<BoxCollider>()!.offset = new Vec2(2f, 0f);
        s.Step();
        area.GetBehaviour<BoxCollider>()!.offset = Vec2.zero;
        s.Step();
        Assert.Equal(new[] { "area:enter:wall", "area:exit:wall" }, s.TakeLog());
    }

    [Fact]
    public void Areas_under_a_moved_parent_follow_it()
    {
        var s = new PhysicsScene();
        SceneObject parent = s.scene.CreateObject("parent");
        SceneObject area = s.Box("area", Vec2.zero, Vec2.one, trigger: true);
        area.transform.SetParent(parent.transform);
        s.Box("wall", new Vec2(3f, 3f), Vec2.one, listen: false);
        s.Step();
        // Only the parent is moved; the area's own local position is left as it was.
        parent.transform.position = new Vec2(3f, 3f);
        s.Step();
        Assert.Equal(new[] { "area:enter:wall" }, s.TakeLog());
    }

    [Fact]
    public void Two_triggers_report_each_other_once_per_step()
    {
        var s = new PhysicsScene();
        s.Box("a", Vec2.zero, Vec2.one, trigger: true);
        s.Box("b", new Vec2(0.5f, 0f), Vec2.one, trigger: true);
        // The first step gives the enter and the second the stay, one line for each side although
        // both are triggers.
        s.Step(2);
        Assert.Equal(new[] { "a:enter:b", "a:stay:b", "b:enter:a", "b:stay:a" }, s.TakeLog());
    }

    [Fact]
    public void Concave_outlines_are_tested_piece_by_piece()
    {
        var s = new PhysicsScene();
        SceneObject u = s.scene.CreateObject("u");
        // A U open at the top: its notch (around (0, 0.5)) is outside the shape.
        u.AddBehaviour<PolygonCollider>().points = new[]
        {
            new Vec2(-1.5f, 0f), new Vec2(1.5f, 0f), new Vec2(1.5f, 1f), new Vec2(0.5f, 1f),
            new Vec2(0.5f, 0.3f), new Vec2(-0.5f, 0.3f), new Vec2(-0.5f, 1f), new Vec2(-1.5f, 1f),
        };
        // The probe spans x from -0.15 to 0.15 and y from 0.55 to 0.85, wholly inside the notch. A
        // convex hull around the outline would cover it and report an enter.
        SceneObject probe = s.Box("probe", new Vec2(0f, 0.7f), Vec2.one * 0.3f, trigger: true);
        s.Step();
        Assert.Empty(s.TakeLog());
        // Moves the probe into the right arm, which spans x from 0.5 to 1.5. The U has no
        // listener, so only the probe's line appears.
        probe.transform.position = new Vec2(1f, 0.7f);
        s.Step();
        Assert.Equal(new[] { "probe:enter:u" }, s.TakeLog());
    }
}
