/*
 * Checks how a slider turns pointer positions and assigned numbers into stepped values. The
 * constructor builds a track holding a fill and a handle, and starts the slider at 100. The tests
 * then press, drag or assign, and compare the slider's value, or the list its listener filled,
 * with what is expected.
 */
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>A slider 400 canvas units wide from x = 100, for 75..150 in steps of 5, at a 1920 × 1080 window.</summary>
[Collection(InterfaceStatics.Name)]
public class UiSliderTests
{
    private readonly UiHarness _ui = new(1920, 1080);
    private readonly UiSlider _slider;
    private readonly UiRect _fill;
    private readonly UiRect _handle;
    private readonly List<float> _told = new();

    public UiSliderTests()
    {
        UiImage track = _ui.Image("track", 100, 300, 400, 30);
        _fill = _ui.Box("fill", 0, 0, 0, 0, track.gameObject);
        _handle = _ui.Box("handle", 0, 0, 20, 20, track.gameObject);
        _slider = track.gameObject.AddBehaviour(new UiSlider { minValue = 75f, maxValue = 150f, step = 5f, fillRect = _fill, handleRect = _handle });
        _slider.SetValueWithoutNotify(100f);
        // Hooked up after the starting value is set, and xUnit builds a new instance for each
        // case, so the list holds only what the test itself caused.
        _slider.onValueChanged.AddListener(_told.Add);
    }

    /// <summary>
    /// At x = 310 the pointer is 210/400 along the track: 0.525 of the 75-unit range gives 114.375,
    /// which lands on 115.
    /// </summary>
    [Theory]
    [InlineData(100f, 75f)]
    [InlineData(300f, 115f)]
    [InlineData(302f, 115f)]
    [InlineData(310f, 115f)]
    [InlineData(330f, 120f)]
    [InlineData(499f, 150f)]
    public void A_press_takes_the_value_under_the_pointer_on_a_step(float x, float expected)
    {
        _ui.Down(x, 310f);

        Assert.Equal(expected, _slider.value);
        Assert.Equal(new[] { expected }, _told);
        // The graphics follow the stepped value, not the raw pointer: a press at 300 is halfway
        // along, yet 115 puts both anchors at 40/75.
        Assert.Equal(_slider.normalizedValue, _fill.anchorMax.x, 4);
        Assert.Equal(_slider.normalizedValue, _handle.anchorMin.x, 4);
    }

    [Fact]
    public void A_drag_follows_the_pointer_past_the_ends_and_tells_each_new_value_once()
    {
        _ui.Down(300f, 310f);
        // Gives 112.875, still 115 once stepped, so the listener hears nothing new.
        _ui.Move(302f, 310f);
        _ui.Move(900f, 500f);
        _ui.Move(-50f, 310f);
        _ui.Up(-50f, 310f);

        Assert.Equal(new[] { 115f, 150f, 75f }, _told);
    }

    [Theory]
    [InlineData(10f, 75f)]
    [InlineData(151f, 150f)]
    [InlineData(102.4f, 100f)]
    [InlineData(103f, 105f)]
    public void Set_values_are_kept_within_the_ends_and_on_a_step(float set, float expected)
    {
        _slider.value = set;

        Assert.Equal(expected, _slider.value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        _slider.interactable = false;
        _ui.Down(499f, 310f);
        _ui.Move(150f, 310f);

        Assert.Equal(100f, _slider.value);
        Assert.Empty(_told);
    }
}
