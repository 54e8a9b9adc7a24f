/*
 * Checks which element receives a pointer event when several overlap, and that a press keeps its
 * target until release. Tests build overlapping elements through UiHarness, click at canvas points
 * and compare the names that the listeners logged in order. The window is 1920 × 1080, where one
 * canvas unit is 1.5 pixels, so mixing up canvas and screen coordinates would show as a wrong hit.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

[Collection(InterfaceStatics.Name)]
public class UiDispatchTests
{
    private readonly UiHarness _ui = new(1920, 1080);

    /// <summary>
    /// The event system's queries take screen pixels: canvas (150, 150) becomes (225, 225) here.
    /// </summary>
    private Vec2 Screen(float x, float y) => _ui.canvas.CanvasToScreen(new Vec2(x, y));

    /// <summary>
    /// Logs the button's name on each click and returns the button, so that creation and
    /// registration fit in one expression.
    /// </summary>
    private static UiButton Counting(UiButton button, List<string> log)
    {
        button.onClick.AddListener(() => log.Add(button.name));
        return button;
    }

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_click()
    {
        var log = new List<string>();
        Counting(_ui.Button("first", 100, 100, 200, 200), log);
        Counting(_ui.Button("second", 150, 150, 200, 200), log);

        // (200, 200) lies in both buttons, so the later one wins. (120, 120) is left of and above
        // the second, which starts at 150, and reaches the first.
        _ui.Click(200f, 200f);
        _ui.Click(120f, 120f);

        Assert.Equal(new[] { "second", "first" }, log);
    }

    [Fact]
    public void Canvases_stack_by_sort_order_and_a_disabled_canvas_is_not_hit()
    {
        var log = new List<string>();
        SceneObject overlayRoot = _ui.scene.CreateObject("Overlay");
        Canvas overlay = overlayRoot.AddBehaviour<Canvas>();
        overlay.sortOrder = 10;
        // The overlay's button is made first, yet the higher sort order puts it on top.
        Counting(_ui.Button("overlay", 100, 100, 200, 200, overlayRoot), log);
        _ui.canvas.sortOrder = 0;
        Counting(_ui.Button("base", 100, 100, 200, 200), log);

        _ui.Click(150f, 150f);
        // With the overlay off, the same point must fall through to the base canvas. An event
        // system that still looked at disabled canvases would log "overlay" twice.
        overlay.enabled = false;
        _ui.Click(150f, 150f);

        Assert.Equal(new[] { "overlay", "base" }, log);
    }

    /// <summary>
    /// In order, the points lie on the panel, on empty canvas, on the label (x 400..600) and on the
    /// inactive panel (x 600..800).
    /// </summary>
    [Theory]
    [InlineData(150f, 150f, true)]
    [InlineData(50f, 50f, false)]
    [InlineData(450f, 150f, false)]
    [InlineData(650f, 150f, false)]
    public void Only_elements_that_take_the_pointer_count_as_over_the_interface(float x, float y, bool over)
    {
        _ui.Image("panel", 100, 100, 200, 200);
        // A label does not take the pointer; an inactive panel is not there at all.
        _ui.Box("label", 400, 100, 200, 200).gameObject.AddBehaviour<UiText>();
        _ui.Image("hidden", 600, 100, 200, 200).gameObject.SetActive(false);

        Assert.Equal(over, _ui.events.IsPointerOverUi(Screen(x, y)));
        // The static query has to agree with the instance one, though it is given no event system.
        Assert.Equal(over, UiEventSystem.IsPointerOverAnyUi(Screen(x, y)));
    }

    [Fact]
    public void A_press_stays_with_its_control_when_the_pointer_moves_onto_another()
    {
        var log = new List<string>();
        UiButton a = _ui.Button("a", 100, 100, 100, 100);
        UiButton b = _ui.Button("b", 300, 100, 100, 100);
        // Registered on b as well, so a release sent to the control under the pointer would show
        // up as "b up".
        b.onPointerUp.AddListener(() => log.Add("b up"));
        a.onPointerUp.AddListener(() => log.Add("a up"));
        Counting(b, log);

        _ui.Down(150f, 150f);
        // The pointer is now over b, but a was pressed and keeps the hold; b gets neither the up
        // nor a click.
        _ui.Move(350f, 150f);
        Assert.True(a.IsHeld);
        Assert.False(b.IsHeld);
        _ui.Up(350f, 150f);

        Assert.Equal(new[] { "a up" }, log);
    }

    [Fact]
    public void A_click_on_a_child_graphic_reaches_the_button_above_it()
    {
        var log = new List<string>();
        UiButton button = Counting(_ui.Button("button", 100, 100, 200, 100), log);
        // The icon covers canvas x 110..150 and y 110..150 and has no handler of its own, so the
        // click at (120, 120) hits it first and must climb to the parent button.
        _ui.Image("icon", 10, 10, 40, 40, button.gameObject);

        _ui.Click(120f, 120f);

        Assert.Equal(new[] { "button" }, log);
    }
}
