/*
 * Checks which renderers enter the draw list and in what order. The tests build a DrawingScene,
 * and most read the result through DrawnNames, which steps the scene before collecting, because
 * the list is made from the visibility that the step works out. Names stand for renderers, so one
 * array comparison covers both membership and order. The last test measures allocation instead, so
 * it keeps its own list across frames.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Tests.Drawing;

public class DrawOrderTests
{
    private static string[] DrawnNames(DrawingScene s)
    {
        // Without this step, renderers just added or changed would be collected with stale
        // visibility.
        s.Frame();
        var list = new DrawList();
        list.Collect(s.scene);
        var names = new string[list.Count];
        for (int i = 0; i < list.Count; i++)
            names[i] = list[i].name;
        return names;
    }

    [Fact]
    public void Layer_beats_order_which_beats_height_and_equal_keys_keep_the_order_they_were_enabled_in()
    {
        var s = new DrawingScene();
        // The lowest order of them all, on a higher layer, still ends up last, which shows that
        // order is compared only within a layer.
        s.AddSprite("front layer", new Vec2(0f, 2f), SortingLayers.Foreground, order: -50);
        s.AddSprite("high order", new Vec2(0f, 3f), order: 5);
        s.AddSprite("low y", new Vec2(1f, -1f));
        s.AddSprite("high y", new Vec2(-1f, 1f));
        // The three ties share layer, order and y. Their x values are 0, 2 and -2, so sorting by x
        // would give a different sequence from the enabling order.
        s.AddSprite("tie a", new Vec2(0f, 0f));
        s.AddSprite("tie b", new Vec2(2f, 0f));
        s.AddSprite("tie c", new Vec2(-2f, 0f));
        s.AddSprite("ground", new Vec2(0f, -3f), SortingLayers.Ground, order: 99);

        // Within a layer and order the higher y comes first, so sprites lower on the screen are
        // drawn over those behind them.
        Assert.Equal(new[] { "ground", "high y", "tie a", "tie b", "tie c", "low y", "high order", "front layer" }, DrawnNames(s));
    }

    [Fact]
    public void Lines_texts_and_meshes_sort_in_the_same_list_as_sprites()
    {
        var s = new DrawingScene();
        s.AddSprite("sprite", Vec2.zero, order: 1);
        var line = s.scene.CreateObject("line").AddBehaviour<LineRenderer>();
        line.SetPosition(1, new Vec2(1f, 1f));
        line.sortingOrder = 2;
        var text = s.scene.CreateObject("text").AddBehaviour<WorldText>();
        text.text = "hi";
        var mesh = s.scene.CreateObject("mesh").AddBehaviour<MeshRenderer2D>();
        mesh.SetMesh(new[] { Vec2.zero, Vec2.right, Vec2.up }, new[] { 0, 1, 2 }, new[] { Rgba.red, Rgba.green, Rgba.white });
        // Layer again outranks order here: the mesh comes first by its layer, then text, sprite
        // and line follow by orders 0, 1 and 2.
        mesh.sortingLayer = SortingLayers.Background;

        Assert.Equal(new[] { "mesh", "text", "sprite", "line" }, DrawnNames(s));
    }

    [Theory]
    // A horizontal line just above the view (whose top is at 3.6): only its wide end reaches in.
    [InlineData(null, false)]
    [InlineData(1.2f, true)]
    public void A_line_that_widens_counts_as_seen_where_only_its_wide_end_reaches_the_view(float? endWidth, bool drawn)
    {
        var s = new DrawingScene();
        var line = s.scene.CreateObject("wedge").AddBehaviour<LineRenderer>();
        line.SetPosition(0, new Vec2(-2f, 4f));
        line.SetPosition(1, new Vec2(2f, 4f));
        line.width = 0.2f;
        // With null the width stays 0.2, so the lower edge is at 4 - 0.1 = 3.9, above the view.
        // With 1.2 the right end reaches down to 4 - 0.6 = 3.4, below the top at 3.6.
        line.endWidth = endWidth;

        Assert.Equal(drawn ? new[] { "wedge" } : Array.Empty<string>(), DrawnNames(s));
    }

    [Fact]
    public void Disabled_inactive_and_off_screen_renderers_are_left_out()
    {
        var s = new DrawingScene();
        s.AddSprite("shown", Vec2.zero);
        s.AddSprite("disabled", Vec2.zero).enabled = false;
        s.AddSprite("inactive", Vec2.zero).gameObject.SetActive(false);
        s.AddSprite("far away", new Vec2(100f, 0f));

        Assert.Equal(new[] { "shown" }, DrawnNames(s));
    }

    [Fact]
    public void A_renderer_enabled_again_joins_the_end_of_its_ties()
    {
        var s = new DrawingScene();
        SpriteRenderer first = s.AddSprite("first", Vec2.zero);
        s.AddSprite("second", Vec2.zero);
        s.Frame();
        // Both changes happen between two frames, so the move to the end must come from the
        // enabling itself and not from a frame that saw the renderer disabled.
        first.enabled = false;
        first.enabled = true;

        Assert.Equal(new[] { "second", "first" }, DrawnNames(s));
    }

    [Fact]
    public void A_steady_frame_of_visibility_and_draw_list_allocates_nothing()
    {
        var s = new DrawingScene();
        // Ten columns by ten rows, five sprites to a spot. The row at y = -5 reaches only to -4.5
        // and stays out of view, so the pass handles seen and unseen sprites alike.
        for (int i = 0; i < 500; i++)
            s.AddSprite("s" + i, new Vec2(i % 10 - 5f, i / 50 - 5f), order: i % 7);
        var list = new DrawList();
        // One frame and one collect before measuring let buffers grow to their working size; their
        // first growth would otherwise count as an allocation.
        s.Frame();
        list.Collect(s.scene);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            s.scene.Step(1f / 60f);
            list.Collect(s.scene);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
