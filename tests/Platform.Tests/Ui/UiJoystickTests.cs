/*
 * Checks that dragging a joystick gives axes within the unit disc and moves the handle with them.
 * The constructor puts the stick on a ring image with a centred handle; each test presses at the
 * centre, drags, and reads the axes and the handle's offset. Canvas y grows downwards while
 * Vertical is positive upwards, so the signs differ.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>A joystick base of 200 × 200 centred at canvas (200, 500): full deflection is 100 canvas units.</summary>
[Collection(InterfaceStatics.Name)]
public class UiJoystickTests
{
    private readonly UiHarness _ui = new(1920, 1080);
    private readonly UiJoystick _stick;
    private readonly UiRect _handle;

    public UiJoystickTests()
    {
        UiImage ring = _ui.Image("joystick", 100, 400, 200, 200);
        _handle = _ui.Box("handle", 0, 0, 80, 80, ring.gameObject);
        // With anchors and pivot at the middle, anchoredPosition is the offset from the ring's
        // centre, and zero means at rest.
        _handle.anchorMin = _handle.anchorMax = _handle.pivot = new Vec2(0.5f, 0.5f);
        _stick = ring.gameObject.AddBehaviour<UiJoystick>();
        _stick.handle = _handle;
    }

    /// <summary>
    /// A drag of 50 units gives 0.5, and 200 down is held at -1. The diagonal (200, -200) is
    /// shortened to length 1, hence 0.70711 on each axis. An offset of (5, 5), about 7 % of the
    /// radius, reads as zero.
    /// </summary>
    [Theory]
    [InlineData(250f, 500f, 0.5f, 0f)]
    [InlineData(200f, 450f, 0f, 0.5f)]
    [InlineData(200f, 700f, 0f, -1f)]
    [InlineData(400f, 300f, 0.70711f, 0.70711f)]
    [InlineData(205f, 505f, 0f, 0f)]
    public void Axes_follow_the_drag_inside_the_unit_disc(float x, float y, float horizontal, float vertical)
    {
        _ui.Down(200f, 500f);
        // Stops halfway first, so the result has to depend on the last position and not on a sum
        // of the steps.
        _ui.Move((x + 200f) / 2f, (y + 500f) / 2f);
        _ui.Move(x, y);

        Assert.Equal(horizontal, _stick.Horizontal, 4);
        Assert.Equal(vertical, _stick.Vertical, 4);
        Assert.True(_stick.direction.magnitude <= 1.0001f);
        Assert.True(_handle.anchoredPosition.magnitude <= 100.01f);
    }

    [Fact]
    public void Releasing_returns_the_axes_and_the_handle_to_the_centre()
    {
        _ui.Down(200f, 500f);
        _ui.Move(280f, 500f);
        Assert.Equal(new Vec2(80f, 0f), _handle.anchoredPosition);
        _ui.Up(280f, 500f);

        Assert.Equal(Vec2.zero, _stick.direction);
        Assert.Equal(Vec2.zero, _handle.anchoredPosition);
        Assert.False(_stick.IsHeld);
    }

    [Fact]
    public void A_drag_that_leaves_the_base_keeps_steering()
    {
        _ui.Down(200f, 500f);
        _ui.Move(900f, 500f);
        // The offset is now (700, -300), about 762 long, which gives axes of roughly 0.92 and
        // 0.39.
        _ui.Move(900f, 200f);

        Assert.True(_stick.IsHeld);
        Assert.True(_stick.Horizontal > 0.9f);
        Assert.True(_stick.Vertical > 0.3f);
    }
}
