/*
 * Checks line, ray, circle and point queries against a fixed row of boxes: which collider is
 * reported, at what distance, and how layer masks and the two query switches change that. Most
 * tests start from a fresh Row, so a switch set on its physics world stays with that scene. The
 * last two tests build their own setup, for when queries notice changes and for how layer names
 * become masks.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Physics;

public class QueryTests
{
    private const int Red = 26;
    private const int Blue = 27;
    /// <summary>
    /// A mask has one bit per layer number, so layers combine with a bitwise or, and 0 matches
    /// nothing.
    /// </summary>
    private const int RedMask = 1 << Red;
    private const int BlueMask = 1 << Blue;

    /// <summary>Unit boxes: red at x = 2, blue at x = 4, a red trigger at x = 6, on the line y = 0.</summary>
    private static PhysicsScene Row()
    {
        // The boxes span x from 1.5 to 2.5, 3.5 to 4.5 and 5.5 to 6.5, each from y = -0.5 to 0.5;
        // the expected distances below follow from these faces.
        var s = new PhysicsScene();
        s.Box("red", new Vec2(2f, 0f), Vec2.one, layer: Red, listen: false);
        s.Box("blue", new Vec2(4f, 0f), Vec2.one, layer: Blue, listen: false);
        s.Box("redTrigger", new Vec2(6f, 0f), Vec2.one, trigger: true, layer: Red, listen: false);
        return s;
    }

    [Theory]
    [InlineData(RedMask, "red", 1.5f)]
    [InlineData(BlueMask, "blue", 3.5f)]
    [InlineData(RedMask | BlueMask, "red", 1.5f)]
    [InlineData(0, null, 0f)]
    public void Linecast_hits_the_nearest_collider_in_the_mask(int mask, string? expected, float distance)
    {
        var s = Row();
        PhysicsHit hit = s.physics.Linecast(Vec2.zero, new Vec2(10f, 0f), mask);
        // A hit converts to bool and is false for a miss, so the collider is read only after that
        // check.
        Assert.Equal(expected, hit ? hit.collider!.name : null);
        if (!hit)
            return;
        Assert.Equal(distance, hit.distance, 3);
        // The line is 10 long, so a hit at 1.5 has the fraction 0.15.
        Assert.Equal(distance / 10f, hit.fraction, 3);
        Assert.Equal(new Vec2(distance, 0f), hit.point);
        Assert.Equal(Vec2.left, hit.normal);
    }

    [Fact]
    public void Triggers_are_hit_unless_switched_off()
    {
        var s = Row();
        // Lies in the gap between blue and the trigger. The solid red box is behind the start, so
        // once triggers are ignored the ray finds nothing.
        var fromBetween = new Vec2(5f, 0f);
        Assert.Equal("redTrigger", s.physics.Raycast(fromBetween, Vec2.right, 5f, RedMask).gameObject!.name);
        s.physics.queriesHitTriggers = false;
        Assert.False(s.physics.Raycast(fromBetween, Vec2.right, 5f, RedMask));
    }

    [Fact]
    public void A_cast_from_inside_a_collider_hits_it_at_distance_zero_unless_switched_off()
    {
        var s = Row();
        PhysicsHit inside = s.physics.Linecast(new Vec2(2f, 0f), new Vec2(10f, 0f), RedMask | BlueMask);
        // With no face crossed, the normal points against the cast, here left.
        Assert.Equal(("red", 0f, Vec2.left), (inside.collider!.name, inside.distance, inside.normal));
        s.physics.queriesStartInColliders = false;
        Assert.Equal("blue", s.physics.Linecast(new Vec2(2f, 0f), new Vec2(10f, 0f), RedMask | BlueMask).collider!.name);
    }

    [Theory]
    [InlineData(0.5f, RedMask, "red", 1.0f)]
    [InlineData(0.25f, BlueMask, "blue", 3.25f)]
    [InlineData(0.5f, 0, null, 0f)]
    public void CircleCast_stops_where_the_circle_first_touches(float radius, int mask, string? expected, float distance)
    {
        var s = Row();
        PhysicsHit hit = s.physics.CircleCast(Vec2.zero, radius, Vec2.right, 10f, mask);
        Assert.Equal(expected, hit ? hit.collider!.name : null);
        if (hit)
        {
            Assert.Equal(distance, hit.distance, 2);
            // The distance is how far the centre travels, while the point lies on the box: 1.0 +
            // 0.5 = 1.5 for the first case.
            Assert.Equal(new Vec2(distance + radius, 0f).x, hit.point.x, 2);
            Assert.Equal(-1f, hit.normal.x, 2);
        }
    }

    [Fact]
    public void A_circle_cast_passing_beside_a_box_misses_it()
    {
        var s = Row();
        // The box tops are at y = 0.5. At 0.8 the circle's lowest point is 0.55 and clears them;
        // at 0.7 it is 0.45 and hits.
        Assert.False(s.physics.CircleCast(new Vec2(0f, 0.8f), 0.25f, Vec2.right, 10f, RedMask | BlueMask));
        Assert.True(s.physics.CircleCast(new Vec2(0f, 0.7f), 0.25f, Vec2.right, 10f, RedMask | BlueMask));
    }

    [Fact]
    public void Overlap_queries_honour_the_mask_and_report_each_collider_once()
    {
        var s = Row();
        var found = new List<Collider>();
        // The circle reaches from x = 1.4 to 6.6 and so touches all three boxes; only the mask
        // keeps blue out. The names are sorted before comparing, so the order found does not
        // matter.
        Assert.Equal(2, s.physics.OverlapCircleAll(new Vec2(4f, 0f), 2.6f, RedMask, found));
        Assert.Equal(new[] { "red", "redTrigger" }, found.Select(c => c.name).OrderBy(n => n));
        Assert.Equal("blue", s.physics.OverlapCircle(new Vec2(4f, 0f), 2.6f, BlueMask)!.name);
        Assert.Null(s.physics.OverlapCircle(new Vec2(3f, 2f), 0.9f, PhysicsLayers.AllLayers));
        Assert.Equal("blue", s.physics.OverlapPoint(new Vec2(4.4f, 0.4f), PhysicsLayers.AllLayers)!.name);
        Assert.Null(s.physics.OverlapPoint(new Vec2(4.4f, 0.6f), PhysicsLayers.AllLayers));
    }

    [Fact]
    public void CircleCastAll_lists_what_the_circle_overlaps_or_touches_on_its_way_nearest_first()
    {
        var s = Row();
        var hits = new List<PhysicsHit>();
        // A zero direction tests the circle where it stands: it covers x from 3.3 to 6.3, which
        // misses red's right face at 2.5.
        s.physics.CircleCastAll(new Vec2(4.8f, 0f), 1.5f, Vec2.zero, 1f, PhysicsLayers.AllLayers, hits);
        Assert.Equal(new[] { "blue", "redTrigger" }, hits.Select(h => h.collider!.name).OrderBy(n => n));
        // The list still holds the two earlier hits, so the exact three expected also show that
        // the query empties it first.
        s.physics.CircleCastAll(Vec2.zero, 0.5f, Vec2.right, 10f, RedMask | BlueMask, hits);
        Assert.Equal(new[] { "red", "blue", "redTrigger" }, hits.Select(h => h.collider!.name));
        // Each distance is the near face less the radius, such as 3.5 - 0.5 = 3 for blue.
        Assert.Equal(new[] { 1f, 3f, 5f }, hits.Select(h => MathF.Round(h.distance, 2)));
    }

    [Fact]
    public void Queries_see_new_colliders_at_once_and_moved_ones_after_the_next_step()
    {
        var s = new PhysicsScene();
        SceneObject box = s.Box("box", new Vec2(2f, 0f), Vec2.one, listen: false);
        // No step has run yet, so the query finds the box straight after its creation.
        Assert.True(s.physics.OverlapPoint(new Vec2(2f, 0f)) != null);
        box.transform.position = new Vec2(0f, 5f);
        s.Step();
        Assert.Null(s.physics.OverlapPoint(new Vec2(2f, 0f)));
        Assert.Equal("box", s.physics.OverlapPoint(new Vec2(0f, 5f))!.name);
        Behaviour.Destroy(box);
        s.Step();
        Assert.Null(s.physics.OverlapPoint(new Vec2(0f, 5f)));
    }

    [Fact]
    public void Layer_names_resolve_to_masks()
    {
        int walkable = PhysicsLayers.Add("QueryTestWalkable");
        Assert.Equal(walkable, PhysicsLayers.NameToLayer("QueryTestWalkable"));
        Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("NoSuchLayer"));
        // The shift binds before the or, giving bit 0 for Default plus the new layer's bit. The
        // unknown name must add nothing: shifting by its -1 would set bit 31 in C#.
        Assert.Equal(1 | 1 << walkable, PhysicsLayers.GetMask("Default", "QueryTestWalkable", "NoSuchLayer"));
    }
}
