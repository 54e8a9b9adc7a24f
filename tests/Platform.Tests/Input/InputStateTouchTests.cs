/*
 * Checks how InputState presents pointer buttons as touches, and when anyKeyDown is true. Touches
 * replays a compact row of frames and reports only the last one, so the earlier frames of a case
 * just set up what the phase is measured against.
 */
using System.Globalization;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Tests.Input;

public class InputStateTouchTests
{
    /// <summary>
    /// Runs frames written as "buttons@x" separated by spaces (buttons: P primary, S secondary, PS both, - none;
    /// the pointer at (x, 100)) and describes the touches of the last frame.
    /// </summary>
    private static string Touches(string frames)
    {
        var s = new InputState();
        foreach (string f in frames.Split(' '))
        {
            string[] parts = f.Split('@');
            // Each frame must begin before its writes, because a phase depends on how the buttons
            // and the pointer differ from the frame before.
            s.BeginFrame();
            s.SetButton(0, parts[0].Contains('P'));
            s.SetButton(1, parts[0].Contains('S'));
            s.pointerPosition = new Vec2(float.Parse(parts[1], CultureInfo.InvariantCulture), 100f);
        }
        var touches = new List<string>();
        for (int i = 0; i < s.touchCount; i++)
        {
            Touch t = s.GetTouch(i);
            touches.Add($"{t.fingerId}:{t.phase}@{t.position.x},{t.position.y}");
        }
        return string.Join(" ", touches);
    }

    /// <summary>
    /// A released button still yields a touch for one frame, as Ended at the new position, and is
    /// gone in the frame after.
    /// </summary>
    [Theory]
    [InlineData("-@10", "")]
    [InlineData("-@10 P@10", "0:Began@10,100")]
    [InlineData("P@10 P@10", "0:Stationary@10,100")]
    [InlineData("P@10 P@30", "0:Moved@30,100")]
    [InlineData("P@10 -@30", "0:Ended@30,100")]
    [InlineData("P@10 -@30 -@30", "")]
    // The second finger sits 12 pixels beside the pointer.
    [InlineData("-@10 S@10", "1:Began@22,112")]
    [InlineData("P@10 PS@10", "0:Stationary@10,100 1:Began@22,112")]
    [InlineData("PS@10 S@10", "0:Ended@10,100 1:Stationary@22,112")]
    public void The_buttons_make_the_touches_with_their_phases(string frames, string expected) =>
        Assert.Equal(expected, Touches(frames));

    [Fact]
    public void Any_key_down_sees_a_new_key_or_button_only_in_its_first_frame()
    {
        var s = new InputState();
        s.BeginFrame();
        s.SetButton(3, true);
        Assert.True(s.anyKeyDown);
        // Button 3 is still held here, but it is no longer new, so only the later Escape press
        // turns anyKeyDown true again.
        s.BeginFrame();
        Assert.False(s.anyKeyDown);
        s.SetKey(Key.Escape, true);
        Assert.True(s.anyKeyDown);
    }
}
