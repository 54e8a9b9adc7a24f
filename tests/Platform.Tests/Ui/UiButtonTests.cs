/*
 * Checks how a button and a toggle react to the pointer: the order of their events, their tints
 * and their behaviour when switched off. UiHarness turns each Down, Move or Up into one scene
 * frame, and the listeners added in the constructor write to _log, so a test compares the whole
 * sequence of events at once. The window is 1280 × 720, where a canvas unit equals a pixel.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

[Collection(InterfaceStatics.Name)]
public class UiButtonTests
{
    private readonly UiHarness _ui = new();
    private readonly UiButton _button;
    private readonly List<string> _log = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so the log starts empty and the button untouched.
    /// The button covers x 100..300 and y 100..180 on the canvas.
    /// </summary>
    public UiButtonTests()
    {
        _button = _ui.Button("button", 100, 100, 200, 80);
        _button.onPointerDown.AddListener(() => _log.Add("down"));
        _button.onPointerUp.AddListener(() => _log.Add("up"));
        _button.onClick.AddListener(() => _log.Add("click"));
    }

    /// <summary>
    /// The right edge does not belong to the button: a release at x 299 clicks, one at x 300 gives
    /// only "down up".
    /// </summary>
    [Theory]
    [InlineData(150f, 120f, "down up click")]
    [InlineData(299f, 179f, "down up click")]
    [InlineData(300f, 120f, "down up")]
    [InlineData(600f, 600f, "down up")]
    public void A_press_ends_with_up_wherever_released_and_clicks_only_inside(float releaseX, float releaseY, string expected)
    {
        _ui.Down(150f, 120f);
        Assert.True(_button.IsHeld);
        // Moves before the release, so the button sees the pointer leave while it is still held.
        _ui.Move(releaseX, releaseY);
        _ui.Up(releaseX, releaseY);

        Assert.Equal(expected, string.Join(" ", _log));
        Assert.False(_button.IsHeld);
    }

    /// <summary>
    /// The press belongs to what was under the pointer when it began. Here that was empty canvas,
    /// so the button gets neither down, up nor click.
    /// </summary>
    [Fact]
    public void A_press_that_starts_outside_does_not_click_when_released_over_the_button()
    {
        _ui.Down(20f, 20f);
        _ui.Move(150f, 120f);
        _ui.Up(150f, 120f);

        Assert.Empty(_log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_raises_nothing_but_still_covers_what_is_behind()
    {
        // Covers (0, 0) to (400, 400), so the click at (150, 120) would reach it if the disabled
        // button let the pointer through.
        UiButton behind = _ui.Button("behind", 0, 0, 400, 400);
        behind.onClick.AddListener(() => _log.Add("behind clicked"));
        // Re-parenting puts the button last among the canvas's children, over the one behind.
        _button.transform.SetParent(null, false);
        // The false argument goes with keeping the local layout, so the button is still at (100,
        // 100) under the same canvas.
        _button.transform.SetParent(_ui.root.transform, false);
        _button.interactable = false;

        _ui.Click(150f, 120f);

        Assert.Empty(_log);
        Assert.False(_button.IsHeld);
        // An empty log alone could also mean that the click hit nothing; this shows that the point
        // is still covered.
        Assert.True(_ui.events.IsPointerOverUi(_ui.canvas.CanvasToScreen(new(150f, 120f))));
    }

    [Fact]
    public void Hover_and_press_tint_the_face_and_a_disabled_button_is_greyed()
    {
        UiGraphic face = _button.targetGraphic!;
        _ui.Move(150f, 120f);
        Assert.Equal(_button.colors.highlighted, face.tint);
        _ui.Down(150f, 120f);
        Assert.Equal(_button.colors.pressed, face.tint);
        _ui.Up(150f, 120f);
        // After the release the pointer still hovers over the button, so it has to leave before
        // the normal tint can return.
        _ui.Move(600f, 600f);
        Assert.Equal(_button.colors.normal, face.tint);
        _button.interactable = false;
        // No frame runs after interactable changes, so the tint has to follow at once from the
        // setter.
        Assert.Equal(_button.colors.disabled, face.tint);
    }

    [Fact]
    public void A_button_that_is_off_fades_its_label_and_gives_it_back_when_switched_on()
    {
        // The label is assigned while the button is interactable, and its own white must survive
        // as the colour to restore later.
        UiText caption = _ui.scene.CreateObject("Caption", _button.gameObject).AddBehaviour<UiText>();
        _button.label = caption;
        Assert.Equal(Rgba.white, caption.tint);

        _button.interactable = false;
        // The click runs two frames on the disabled button, which must not replace the faded label
        // colour with a hover or press tint.
        _ui.Click(150f, 120f);
        Assert.Equal(_button.colors.disabledLabel, caption.tint);
        Assert.True(caption.tint.a < 1f);

        _button.interactable = true;
        Assert.Equal(Rgba.white, caption.tint);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        UiImage box = _ui.Image("toggle", 400, 100, 40, 40);
        UiImage mark = _ui.Image("mark", 5, 5, 30, 30, box.gameObject);
        // The mark covers x 405..435 and y 105..135, so it lies under the click at (420, 120).
        // Without the pointer it leaves the hit to the box that carries the toggle.
        mark.raycastTarget = false;
        UiToggle toggle = box.gameObject.AddBehaviour<UiToggle>();
        toggle.checkmark = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        // Sets the starting state without raising the event, so seen holds just the two clicks:
        // true, then false.
        toggle.SetIsOnWithoutNotify(false);

        _ui.Click(420f, 120f);
        Assert.True(toggle.isOn);
        Assert.True(mark.enabled);
        _ui.Click(420f, 120f);

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(mark.enabled);
    }
}
