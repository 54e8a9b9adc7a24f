/*
 * Compares the scene's visibility with a direct overlap test while renderers and camera change.
 * The main test makes a seeded random scene, then for each frame applies a few changes, moves the
 * camera, steps the scene and compares; that order matters, because the comparison reads the
 * positions the step has just worked with. Watchers also check that visible and invisible events
 * alternate. The shorter tests aim at renderers that have kept still, are very small or large, or
 * lie very far away.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Drawing;

/// <summary>
/// Visibility must match a plain overlap test of every renderer against the view after every frame, whatever
/// happened to the renderers in between, however long they kept still before.
/// </summary>
public class VisibilityUnderChangeTests
{
    /// <summary>
    /// Fails inside the event when two of the same kind come in a row, and keeps the last state for
    /// comparison with the renderer.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public int events;
        public bool lastVisible;

        protected internal override void OnBecameVisible()
        {
            Assert.False(lastVisible, $"{name}: visible twice in a row");
            lastVisible = true;
            events++;
        }

        protected internal override void OnBecameInvisible()
        {
            Assert.True(lastVisible, $"{name}: invisible without having been visible");
            lastVisible = false;
            events++;
        }
    }

    private static readonly Sprite Small = DrawingScene.Square();
    /// <summary>
    /// 7 units wide with its pivot in the lower left corner, so it extends to one side only and
    /// bounds centred on the position would be wrong.
    /// </summary>
    private static readonly Sprite Wide = new("wide", new PixelImage(70, 10), 10f, new Vec2(0f, 0f));
    /// <summary>
    /// 3.4 units tall, pivoted at the middle of its bottom edge.
    /// </summary>
    private static readonly Sprite Tall = new("tall", new PixelImage(10, 34), 10f, new Vec2(0.5f, 0f));

    private static void AssertMatchesOverlap(DrawingScene s, List<Renderer> all, int frame)
    {
        Camera2D? camera = Camera2D.main;
        var list = new DrawList();
        list.Collect(s.scene);
        int expectedDrawn = 0;
        foreach (Renderer r in all)
        {
            // The destroyed check comes first, so neither the active state nor the bounds of a
            // destroyed renderer are read. A missing camera makes the expected result false
            // throughout.
            bool expected = !r.IsDestroyed && r.isActiveAndEnabled && camera != null && r.GetBounds().Overlaps(camera.viewRect);
            if (expected)
                expectedDrawn++;
            if (r.IsDestroyed)
                continue;
            Assert.True(expected == r.isVisible, $"frame {frame}: {r.name} at {r.GetBounds()} should be {(expected ? "visible" : "invisible")}");
            Watcher w = r.gameObject.GetBehaviour<Watcher>()!;
            // Events and flag must tell the same story: a flag that changed without its event
            // would pass the check above but fail here.
            Assert.True(w.lastVisible == r.isVisible, $"frame {frame}: {r.name} events disagree with isVisible");
        }
        // Counts alone suffice, since the flags were compared one by one above. Destroyed
        // renderers add nothing to the expected count, so one left in the list would show.
        Assert.Equal(expectedDrawn, list.Count);
    }

    private static SpriteRenderer AddWatched(DrawingScene s, List<Renderer> all, RandomSource random, SceneObject? parent)
    {
        SceneObject o = s.scene.CreateObject("sprite" + all.Count, parent);
        // The area is 80 × 50 units against a view of 12.8 × 7.2, so most sprites start out of
        // view.
        o.position = new Vec2(random.Range(-40f, 40f), random.Range(-25f, 25f));
        SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
        // One in ten is wide, one in ten tall, and the rest are small.
        int kind = random.Range(0, 10);
        r.sprite = kind == 0 ? Wide : kind == 1 ? Tall : Small;
        o.AddBehaviour<Watcher>();
        // Entries are never removed, so the count gives unique names, and destroyed renderers
        // remain to be checked against the draw list.
        all.Add(r);
        return r;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Visibility_follows_the_overlap_through_moves_reparenting_toggles_and_destruction(int seed)
    {
        // Scene, changes and camera moves draw from this one source, so a failing seed replays the
        // same run. Adding or reordering a draw changes what follows it.
        var random = new RandomSource(seed);
        var s = new DrawingScene();
        var all = new List<Renderer>();
        var parents = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
        {
            SceneObject p = s.scene.CreateObject("parent" + i);
            p.position = new Vec2(random.Range(-30f, 30f), random.Range(-20f, 20f));
            parents.Add(p);
        }
        // Each fifth sprite gets a parent. The indices 0, 5, 10, 15, 20 and 25 give parents 0, 5,
        // 4, 3, 2 and 1, so all six are used, with ten sprites each at the start.
        for (int i = 0; i < 300; i++)
            AddWatched(s, all, random, i % 5 == 0 ? parents[i % parents.Count] : null);
        LineRenderer line = s.scene.CreateObject("line").AddBehaviour<LineRenderer>();
        line.gameObject.AddBehaviour<Watcher>();
        all.Add(line);

        for (int frame = 0; frame < 600; frame++)
        {
            // Most frames change little, so that many renderers keep still long enough to settle in the grid.
            int changes = frame % 97 < 40 ? random.Range(0, 4) : 0;
            for (int c = 0; c < changes; c++)
                Change(s, all, parents, line, random);
            MoveCamera(s, random, frame);
            s.Frame();
            AssertMatchesOverlap(s, all, frame);
        }
    }

    private static void Change(DrawingScene s, List<Renderer> all, List<SceneObject> parents, LineRenderer line, RandomSource random)
    {
        // May pick a destroyed renderer, so the cases that touch it test for that first and
        // otherwise do nothing.
        Renderer r = all[random.Range(0, all.Count)];
        SceneObject parent = parents[random.Range(0, parents.Count)];
        switch (random.Range(0, 11))
        {
            case 0:
                if (!r.IsDestroyed)
                    r.transform.position += new Vec2(random.Range(-3f, 3f), random.Range(-3f, 3f));
                break;
            case 1:
                // Moves the children through their parent, without touching the renderers
                // themselves.
                parent.position += new Vec2(random.Range(-8f, 8f), random.Range(-5f, 5f));
                break;
            case 2:
                // One time in three the renderer is detached, otherwise it goes under the chosen
                // parent; the second argument is tried both ways.
                if (!r.IsDestroyed)
                    r.transform.SetParent(random.Range(0, 3) == 0 ? null : parent.transform, random.Range(0, 2) == 0);
                break;
            case 3:
                if (!r.IsDestroyed)
                    r.enabled = !r.enabled;
                break;
            case 4:
                // Switches whole groups of sprites off or back on in one go.
                parent.SetActive(!parent.activeSelf);
                break;
            case 5:
                // The line is spared because the last case keeps setting its points without a
                // check. Destroying the object takes its watcher along.
                if (r != line && !r.IsDestroyed)
                    Behaviour.Destroy(r.gameObject);
                break;
            case 6:
                AddWatched(s, all, random, random.Range(0, 2) == 0 ? parent : null);
                break;
            case 7:
                if (r is SpriteRenderer sprite && !r.IsDestroyed)
                    sprite.sprite = sprite.sprite == Small ? Wide : Small;
                break;
            case 8:
                if (r is SpriteRenderer flipped && !r.IsDestroyed)
                    flipped.flipX = !flipped.flipX;
                break;
            case 9:
                // A negative height scale mirrors the children, which swaps the lower and upper
                // edges of their boxes.
                parent.transform.localScale = new Vec2(random.Range(0.5f, 2f), random.Range(-1.5f, 1.5f));
                parent.transform.localRotation = random.Range(0, 3) == 0 ? random.Range(0f, 90f) : 0f;
                break;
            default:
                // Moves one end of the line, which changes its bounds without moving its object.
                line.SetPosition(random.Range(0, 2), new Vec2(random.Range(-50f, 50f), random.Range(-30f, 30f)));
                break;
        }
    }

    private static void MoveCamera(DrawingScene s, RandomSource random, int frame)
    {
        Camera2D camera = s.camera;
        // Each special roll comes up about three times in 600 frames: a jump, a zoom, or switching
        // the camera off or on. Otherwise it rests for frames 0 to 60 of 300, drifts left to frame
        // 150 and then right, so still renderers are passed slowly as well as by jumps.
        int roll = random.Range(0, 200);
        if (roll == 0)
            camera.transform.position = new Vec2(random.Range(-60f, 60f), random.Range(-40f, 40f));
        else if (roll == 1)
            camera.orthographicSize = random.Range(1f, 12f);
        else if (roll == 2)
            camera.enabled = !camera.enabled;
        else if (frame % 300 > 150)
            camera.transform.position += new Vec2(0.13f, -0.07f);
        else if (frame % 300 > 60)
            camera.transform.position += new Vec2(-0.21f, 0.05f);
    }

    /// <summary>
    /// The counts lie on both sides of the number of still passes after which a renderer goes into
    /// the grid, where being off by one would show, and well past it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(SceneRenderers.StillPassesBeforeGrid - 1)]
    [InlineData(SceneRenderers.StillPassesBeforeGrid)]
    [InlineData(SceneRenderers.StillPassesBeforeGrid + 1)]
    [InlineData(200)]
    public void A_child_is_seen_when_its_parent_moves_it_into_view_however_long_both_kept_still(int stillFrames)
    {
        var s = new DrawingScene();
        SceneObject parent = s.scene.CreateObject("parent");
        parent.position = new Vec2(30f, 0f);
        SpriteRenderer child = s.AddSprite("child", new Vec2(31f, 0f));
        // The child keeps its world place at x = 31, one unit from its parent, so moving the
        // parent to the origin brings it to x = 1, in view.
        child.transform.SetParent(parent.transform);
        // Runs one frame more than the count, so even 0 lets the scene record the child as
        // invisible before the move.
        for (int i = 0; i <= stillFrames; i++)
            s.Frame();
        Assert.False(child.isVisible);

        // Only the parent is touched; the child must be noticed through it.
        parent.position = Vec2.zero;
        s.Frame();
        Assert.True(child.isVisible);
    }

    [Theory]
    [InlineData(0.1f)]     // a speck
    [InlineData(4f)]       // wider than a grid cell
    [InlineData(400f)]     // larger than the view
    public void Still_renderers_of_any_size_are_seen_as_the_camera_passes_over_them(float scale)
    {
        var s = new DrawingScene();
        SpriteRenderer r = s.AddSprite("still", new Vec2(40f, 3f));
        // The square is 1 unit wide, so the scale is also its width in units.
        r.transform.localScale = new Vec2(scale, scale);
        r.gameObject.AddBehaviour<Watcher>();
        var seen = new List<bool>();
        for (int i = 0; i < 400; i++)
        {
            // The camera goes from x = 0 to 99.75 and passes the sprite at 40. The speck is in
            // view only while the camera is within 6.45 units of it.
            s.camera.transform.position = new Vec2(i * 0.25f, 0f);
            s.Frame();
            bool expected = r.GetBounds().Overlaps(s.camera.viewRect);
            Assert.Equal(expected, r.isVisible);
            // Notes only changes of state, so the list stays short.
            if (seen.Count == 0 || seen[^1] != expected)
                seen.Add(expected);
        }
        // Guards against an empty success: had the sprite never been in view, the comparisons
        // above would have passed on false alone.
        Assert.Contains(true, seen);
    }

    [Fact]
    public void A_renderer_far_outside_every_other_is_seen_when_the_camera_gets_there()
    {
        var s = new DrawingScene();
        s.AddSprite("home", Vec2.zero);
        // Millions of units from the other sprite, yet floats here are still at most 0.25 apart,
        // so a sprite 1 unit wide keeps a real extent.
        SpriteRenderer far = s.AddSprite("far", new Vec2(3e6f, -2e6f));
        // Lets the scene take in both sprites while the far one is out of view, before the camera
        // jumps to it.
        s.Frame();
        s.camera.transform.position = new Vec2(3e6f, -2e6f);
        s.Frame();
        Assert.True(far.isVisible);
    }
}
