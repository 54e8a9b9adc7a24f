/*
 * Checks scrolling by drag, wheel and normalized position, and how it shares the pointer with the
 * buttons inside. The constructor places a clipped viewport over content three times its height
 * and logs clicks by button name. Scrolling moves the content's anchoredPosition.y from 0 at the
 * top down to 200 - 600 = -400 at the end, so tests read the scroll state from there.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>A 200 × 200 viewport at (100, 100) over a 200 × 600 list of twelve 50-high buttons.</summary>
[Collection(InterfaceStatics.Name)]
public class UiScrollAreaTests
{
    private readonly UiHarness _ui = new(1920, 1080);
    private readonly UiScrollArea _scroll;
    private readonly UiRect _content;
    private readonly List<string> _clicks = new();

    public UiScrollAreaTests()
    {
        UiRect viewport = _ui.Box("viewport", 100, 100, 200, 200);
        _scroll = viewport.gameObject.AddBehaviour<UiScrollArea>();
        _content = _ui.Box("content", 0, 0, 200, 600, viewport.gameObject);
        _scroll.content = _content;
        for (int i = 0; i < 12; i++)
        {
            // Declared inside the loop, so each listener captures its own button and logs the
            // right name.
            UiButton b = _ui.Button("item " + i, 0, i * 50, 200, 50, _content.gameObject);
            b.onClick.AddListener(() => _clicks.Add(b.name));
        }
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_from_hits()
    {
        // Item 5 lies at canvas y 350..400, below the viewport's bottom edge at 300.
        _ui.Click(150f, 360f);

        Assert.Empty(_clicks);
        Assert.False(_ui.events.IsPointerOverUi(_ui.canvas.CanvasToScreen(new Vec2(150f, 360f))));
        Assert.True(_scroll.GetBehaviour<UiRect>()!.clipsChildren);
    }

    /// <summary>
    /// The press lands on item 0, but the drag takes it over and the button must not click on
    /// release. The content follows the pointer by the full 60 units, including the part before the
    /// drag was recognised.
    /// </summary>
    [Fact]
    public void Dragging_from_a_button_scrolls_instead_of_clicking()
    {
        _ui.Down(150f, 120f);
        _ui.Move(150f, 90f);
        _ui.Move(150f, 60f);
        _ui.Up(150f, 60f);

        Assert.Empty(_clicks);
        Assert.Equal(-60f, _content.anchoredPosition.y, 3);
    }

    [Fact]
    public void A_small_wobble_below_the_drag_threshold_still_clicks()
    {
        _ui.Down(150f, 120f);
        // About 2.2 canvas units from the press, or 3.4 pixels at this scale, which is too little
        // to start a drag.
        _ui.Move(151f, 122f);
        _ui.Up(151f, 122f);

        Assert.Equal(new[] { "item 0" }, _clicks);
        Assert.Equal(0f, _content.anchoredPosition.y);
    }

    /// <summary>
    /// A turn of -1 scrolls 40 units. Thirty of them would reach -1200 but stop at -400, and
    /// turning back at the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1, -40f)]
    [InlineData(-1f, 30, -400f)]
    [InlineData(1f, 3, 0f)]
    public void The_wheel_scrolls_and_the_content_stops_at_its_ends(float turn, int times, float expectedY)
    {
        for (int i = 0; i < times; i++)
            _ui.Wheel(150f, 150f, turn);

        Assert.Equal(expectedY, _content.anchoredPosition.y, 3);
        Assert.Equal(0f, _content.anchoredPosition.x);
    }

    /// <summary>
    /// 0 is the top and 1 the end, so 0.25 of the 400 units of travel is -100. Reading the property
    /// back has to give the same fraction.
    /// </summary>
    [Fact]
    public void Normalized_position_runs_from_top_to_bottom()
    {
        _scroll.verticalNormalizedPosition = 1f;
        Assert.Equal(-400f, _content.anchoredPosition.y, 3);
        _scroll.verticalNormalizedPosition = 0.25f;
        Assert.Equal(-100f, _content.anchoredPosition.y, 3);
        Assert.Equal(0.25f, _scroll.verticalNormalizedPosition, 3);
    }
}
