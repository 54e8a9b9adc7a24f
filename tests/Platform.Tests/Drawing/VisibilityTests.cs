/*
 * Checks when a renderer counts as visible and which events its object receives. A Watcher beside
 * the sprite logs the events; tests change the sprite or the camera, run frames and compare the
 * whole log, so a missing, repeated or misordered event fails. The camera shows x from -6.4 to 6.4
 * and y from -3.6 to 3.6 unless a test moves it. One test leaves events aside and checks the
 * bounds of turned sprites, on which the overlap with the view depends.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Drawing;

public class VisibilityTests
{
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> events = new();
        protected internal override void OnBecameVisible() => events.Add("visible");
        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    /// <summary>
    /// Runs no frame, so a test can still change things before visibility is first worked out.
    /// </summary>
    private static (DrawingScene s, SpriteRenderer sprite, Watcher watcher) WatchedSpriteAt(Vec2 position)
    {
        var s = new DrawingScene();
        SpriteRenderer sprite = s.AddSprite("watched", position);
        Watcher watcher = sprite.gameObject.AddBehaviour<Watcher>();
        return (s, sprite, watcher);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(6.8f, 0f, true)]    // sprite 1 unit wide: its left half still reaches the view edge at 6.4
    [InlineData(7.0f, 0f, false)]
    [InlineData(0f, -4.0f, true)]   // reaches up to -3.5, inside the view bottom at -3.6
    [InlineData(0f, -4.2f, false)]
    public void A_renderer_that_starts_in_view_is_reported_visible_after_its_first_frame(float x, float y, bool visible)
    {
        var (s, _, watcher) = WatchedSpriteAt(new Vec2(x, y));
        s.Frame();
        // A renderer that starts out of view sends nothing: invisible is reported only after
        // visible.
        Assert.Equal(visible ? new[] { "visible" } : Array.Empty<string>(), watcher.events);
    }

    [Fact]
    public void Entering_and_leaving_the_view_sends_one_event_each()
    {
        var (s, sprite, watcher) = WatchedSpriteAt(new Vec2(20f, 0f));
        s.Frame();
        sprite.transform.position = Vec2.zero;
        s.Frame();
        // The repeated frame has nothing to report, which shows that events mark a change and not
        // a state.
        s.Frame();
        // This time the camera moves and the sprite stays, and leaving must be noticed all the
        // same.
        s.camera.transform.position = new Vec2(-30f, 0f);
        s.Frame();
        s.Frame();
        Assert.Equal(new[] { "visible", "invisible" }, watcher.events);
    }

    [Fact]
    public void Disabling_deactivating_or_destroying_a_visible_renderer_makes_it_invisible()
    {
        var (s, sprite, watcher) = WatchedSpriteAt(Vec2.zero);
        s.Frame();
        // Disabled and enabled again with no frame between. The next frame finds the sprite in
        // view as before, so the invisible event can only come from the disabling itself.
        sprite.enabled = false;
        sprite.enabled = true;
        s.Frame();
        sprite.gameObject.SetActive(false);
        sprite.gameObject.SetActive(true);
        s.Frame();
        // Destroys only the sprite renderer; the watcher stays on the object and can log the last
        // event.
        Behaviour.Destroy(sprite);
        s.Frame();
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible", "visible", "invisible" }, watcher.events);
    }

    [Fact]
    public void Rotated_and_scaled_sprites_are_judged_by_their_full_extent()
    {
        var (s, sprite, watcher) = WatchedSpriteAt(new Vec2(9f, 0f));
        sprite.transform.localScale = new Vec2(6f, 1f); // 6 units wide: reaches x = 6, inside the view edge at 6.4
        s.Frame();
        sprite.transform.localScale = Vec2.one;
        // Turned by 45 degrees, the unit square reaches half its diagonal, about 0.71, to either
        // side. Its left edge is then near 8.29, outside the view.
        sprite.transform.localRotation = 45f;
        s.Frame();
        Assert.Equal(new[] { "visible", "invisible" }, watcher.events);
    }

    // A 1 × 2 sprite pivoted at its bottom middle, turned about that pivot: the box around its turned corners.
    [Theory]
    [InlineData(0f, -0.5f, 0f, 0.5f, 2f)]
    [InlineData(90f, -2f, -0.5f, 0f, 0.5f)]
    [InlineData(180f, -0.5f, -2f, 0.5f, 0f)]
    [InlineData(-90f, 0f, -0.5f, 2f, 0.5f)]
    [InlineData(2f, -0.56949f, -0.0174f, 0.4997f, 2.0162f)]   // a plant's sway
    public void A_turned_sprite_is_bounded_by_its_turned_corners(float degrees, float xMin, float yMin, float xMax, float yMax)
    {
        // At 90 degrees the top, 2 units above the pivot, swings to x = -2, so positive angles
        // turn counter-clockwise. At 2 degrees the left edge is -0.5 × cos 2° - 2 × sin 2° =
        // -0.4997 - 0.0698 = -0.5695.
        var s = new DrawingScene();
        SpriteRenderer r = s.AddSprite("tall", Vec2.zero);
        r.sprite = new Sprite("tall", new PixelImage(10, 20), 10f, new Vec2(0.5f, 0f));
        r.transform.localRotation = degrees;

        WorldBounds b = r.GetBounds();
        Assert.Equal(xMin, b.xMin, 3);
        Assert.Equal(yMin, b.yMin, 3);
        Assert.Equal(xMax, b.xMax, 3);
        Assert.Equal(yMax, b.yMax, 3);
    }

    [Fact]
    public void Without_a_camera_nothing_is_visible()
    {
        var (s, _, watcher) = WatchedSpriteAt(Vec2.zero);
        s.Frame();
        // With no enabled camera there is no view to overlap, so the sprite becomes invisible
        // although it has not moved.
        s.camera.enabled = false;
        s.Frame();
        Assert.Equal(new[] { "visible", "invisible" }, watcher.events);
    }
}
