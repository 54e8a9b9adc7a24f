/*
 * Checks how rectangles are laid out on the canvas and mapped to the screen: scaling to the
 * window, anchors, stretching, parent scale, placement and hit testing. Layout is worked out in
 * canvas units against a 1280 × 720 reference, and the canvas scale factor then turns it into
 * pixels. Each test makes its own UiHarness, as the window size varies by case and is set for the
 * whole process, which is why the class joins the shared collection.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

[Collection(InterfaceStatics.Name)]
public class UiRectLayoutTests
{
    /// <summary>
    /// Compares each side to two decimals, as scaled positions carry float error; a failure also
    /// points at the side that is off.
    /// </summary>
    private static void AssertBox(UiBox expected, UiBox actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    /// <summary>
    /// The ratios are width / 1280 and height / 720. For 1600 × 720 they are 1.25 and 1, so
    /// matching gives sqrt(1.25 × 1) = 1.118034 and Shrink takes 1. For 640 × 720 Shrink takes 0.5.
    /// The multiplier is applied last: 1.5 × 0.75 = 1.125.
    /// </summary>
    [Theory]
    // Same aspect as the reference: both scalings give the plain ratio.
    [InlineData(1280, 720, CanvasScaling.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(1920, 1080, CanvasScaling.Shrink, 1f, 1.5f)]
    // Wider window: the geometric middle of 1.25 and 1, or the smaller ratio.
    [InlineData(1600, 720, CanvasScaling.MatchWidthOrHeight, 1f, 1.118034f)]
    [InlineData(1600, 720, CanvasScaling.Shrink, 1f, 1f)]
    [InlineData(640, 720, CanvasScaling.Shrink, 1f, 0.5f)]
    // The player's interface scale multiplies the fit, so the canvas holds fewer units.
    [InlineData(1280, 720, CanvasScaling.MatchWidthOrHeight, 1.5f, 1.5f)]
    [InlineData(1920, 1080, CanvasScaling.Shrink, 0.75f, 1.125f)]
    public void Scale_factor_follows_the_window(int width, int height, CanvasScaling scaling, float multiplier, float expected)
    {
        var ui = new UiHarness(width, height);
        ui.canvas.scaling = scaling;
        ui.canvas.scaleMultiplier = multiplier;
        Assert.Equal(expected, ui.canvas.scaleFactor, 4);
        // A larger factor leaves fewer units: 1600 / 1.118034 is about 1431 across.
        Assert.Equal(width / expected, ui.canvas.size.x, 1);
    }

    [Theory]
    [InlineData(1280, 720, 1070f, 600f, 200f, 100f)]
    [InlineData(1920, 1080, 1605f, 900f, 300f, 150f)]
    public void A_corner_anchored_rect_keeps_its_offset_from_the_window_corner(int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiHarness(width, height);
        UiRect r = ui.Box("corner", 0, 0, 200, 100);
        // Anchors and pivot at (1, 1) tie the rect's bottom-right corner to that of the canvas.
        // Its left edge is then 1280 - 10 - 200 = 1070 and its top 720 - 20 - 100 = 600.
        r.anchorMin = r.anchorMax = r.pivot = Vec2.one;
        r.anchoredPosition = new Vec2(-10f, -20f);

        // The canvas box is the same in both windows; only the screen box grows, by 1.5 at 1920 ×
        // 1080.
        AssertBox(new UiBox(1070f, 600f, 200f, 100f), r.canvasRect);
        AssertBox(new UiBox(x, y, w, h), r.screenRect);
    }

    [Theory]
    [InlineData(1280, 720, 20f, 20f, 1240f, 680f)]
    [InlineData(1920, 1080, 30f, 30f, 1860f, 1020f)]
    public void A_stretched_rect_follows_the_canvas_with_its_margins(int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiHarness(width, height);
        UiRect r = ui.Box("panel", 0, 0, 0, 0);
        r.Stretch();
        r.pivot = new Vec2(0.5f, 0.5f);
        // On a stretched rect sizeDelta is added to the parent's size: 1280 - 40 = 1240 wide. The
        // centred pivot splits the 40 into 20 on each side, which is 30 pixels at a scale of 1.5.
        r.sizeDelta = new Vec2(-40f, -40f);

        AssertBox(new UiBox(x, y, w, h), r.screenRect);
    }

    [Fact]
    public void A_parent_scale_applies_about_its_pivot_to_its_children()
    {
        var ui = new UiHarness();
        UiRect parent = ui.Box("parent", 100, 100, 200, 200);
        // Box sets the pivot to the top-left corner, so the parent grows right and down from (100,
        // 100).
        parent.localScale = new Vec2(2f, 2f);
        UiRect child = ui.Box("child", 0, 0, 50, 50, parent.gameObject);
        child.anchorMin = child.anchorMax = child.pivot = new Vec2(0.5f, 0.5f);

        AssertBox(new UiBox(100f, 100f, 400f, 400f), parent.canvasRect);
        // The child's centre (200, 200) in the parent's layout moves to 100 + 2 × 100 on the canvas.
        AssertBox(new UiBox(250f, 250f, 100f, 100f), child.canvasRect);
        // size is the rect's own layout size, without the parent's scale, while canvasRect
        // includes it.
        Assert.Equal(new Vec2(50f, 50f), child.size);
    }

    [Fact]
    public void Placing_by_canvas_or_screen_point_puts_the_pivot_there()
    {
        var ui = new UiHarness(1920, 1080);
        UiRect parent = ui.Box("parent", 100, 100, 200, 200);
        // The doubled parent makes the setters undo a scale: to reach canvas x 640 the child has
        // to sit (640 - 100) / 2 = 270 into the parent.
        parent.localScale = new Vec2(2f, 2f);
        UiRect child = ui.Box("child", 0, 0, 50, 50, parent.gameObject);

        child.SetCanvasPosition(new Vec2(640f, 360f));
        Assert.Equal(640f, child.canvasPosition.x, 3);
        Assert.Equal(360f, child.canvasPosition.y, 3);

        child.SetScreenPosition(new Vec2(300f, 450f));
        Assert.Equal(300f, child.screenPosition.x, 3);
        Assert.Equal(450f, child.screenPosition.y, 3);
        // Screen (300, 450) divided by the scale factor of 1.5 gives canvas (200, 300).
        Assert.Equal(new Vec2(200f, 300f), ui.canvas.ScreenToCanvas(child.screenPosition));
    }

    /// <summary>
    /// Leaving out the right and bottom edges means that two rects that touch never both claim a
    /// point on their shared edge.
    /// </summary>
    [Theory]
    // The rect is (100, 50) 200 × 100 on the canvas, (150, 75) 300 × 150 on a 1920 × 1080 screen.
    [InlineData(150f, 75f, true)]
    [InlineData(449.9f, 224.9f, true)]
    [InlineData(450f, 100f, false)]
    [InlineData(200f, 225f, false)]
    [InlineData(149.9f, 100f, false)]
    [InlineData(200f, 74.9f, false)]
    public void Hit_test_takes_the_top_and_left_edges_but_not_the_right_and_bottom(float x, float y, bool inside)
    {
        var ui = new UiHarness(1920, 1080);
        UiRect r = ui.Box("target", 100, 50, 200, 100);

        Assert.Equal(inside, r.Contains(new Vec2(x, y)));
    }
}
