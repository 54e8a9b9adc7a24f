/*
 * Plays text scripts of timed input into an InputState and compares the keys, buttons, wheel,
 * typing and pointer seen after each frame. Replay steps the player with a fixed frame time and
 * Edges turns each frame into a short string, so a whole run compares as one line. The remaining
 * tests call Apply by hand, once after a device has written the same frame and once with no device
 * at all.
 */
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Tests.Ui;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Input;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because a test below resizes the static UiScreen.
/// </summary>
[Collection(InterfaceStatics.Name)]
public class InputScriptReplayTests
{
    private const float Dt = 0.1f;

    /// <summary>Per frame of 0.1 s: each key or button as "name+" (went down), "name" (held) or "name-" (went up).</summary>
    private static List<string> Replay(string script, int frames)
    {
        var state = new InputState();
        var player = new InputScriptPlayer(InputScript.Parse(script), state);
        var seen = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            player.Apply(Dt);
            seen.Add(Edges(state));
        }
        return seen;
    }

    private static string Edges(InputState s)
    {
        var parts = new List<string>();
        void Add(string name, bool down, bool pressed, bool released)
        {
            // The edges are tested before the held state, since a key that has just gone down also
            // counts as held and would otherwise show without its plus.
            if (pressed)
                parts.Add(name + "+");
            else if (released)
                parts.Add(name + "-");
            else if (down)
                parts.Add(name);
        }
        foreach (Key k in new[] { Key.W, Key.Space })
            Add(k.ToString(), s.GetKey(k), s.GetKeyDown(k), s.GetKeyUp(k));
        for (int b = 0; b < InputState.ButtonCount; b++)
            Add("b" + b, s.GetButton(b), s.GetButtonDown(b), s.GetButtonUp(b));
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Frame f covers events up to (f + 1) × 0.1 s, so 0.3 lands in the third frame. A key or
    /// button changes once per frame at most: in the last case the up at 0.15 takes the second
    /// frame, and the down at 0.2 waits for the third.
    /// </summary>
    [Theory]
    [InlineData("0.1 key down W\n0.3 key up W", "W+|W|W-|")]
    [InlineData("0.2 key tap Space", "|Space+|Space-|")]
    [InlineData("0.1 pointer down 10 10\n0.1 pointer up", "b0+|b0-||")]
    [InlineData("0.1 pointer tap\n0.2 pointer2 down\n0.3 pointer2 up", "b0+|b0- b1+|b1-|")]
    [InlineData("0.1 button4 down\n0.2 button4 up\n0.2 button4 down", "b3+|b3-|b3+|b3")]
    [InlineData("0.1 key down W\n0.15 key up W\n0.2 key down W", "W+|W-|W+|W")]
    public void Presses_and_releases_show_as_edges_in_the_frames_they_happen(string script, string expected)
    {
        Assert.Equal(expected, string.Join("|", Replay(script, 4)));
    }

    [Fact]
    public void Pointer_positions_are_reference_pixels_scaled_to_the_window()
    {
        // Scripts use a 1280 by 720 reference, so x becomes 640 × 1920 / 1280 = 960 and y 360 ×
        // 1080 / 720 = 540.
        UiScreen.Resize(1920, 1080);
        var state = new InputState();
        var player = new InputScriptPlayer(InputScript.Parse("0 pointer move 640 360\n0.5 pointer down 1280 0"), state);

        player.Apply(0.1f);
        Assert.Equal(new Vec2(960f, 540f), state.pointerPosition);
        player.Apply(0.5f);
        Assert.Equal(new Vec2(1920f, 0f), state.pointerPosition);
        UiScreen.Resize(1280, 720);
    }

    [Fact]
    public void Script_input_merges_with_a_device_that_polls_every_frame()
    {
        var state = new InputState();
        var player = new InputScriptPlayer(InputScript.Parse("0 key down W\n0.2 key up W\n0.3 wheel 1\n0.3 type 4"), state);
        var frames = new List<string>();
        for (int f = 0; f < 4; f++)
        {
            // What a device poll does: begin the frame and write what the device holds (A all along, W from frame 1).
            state.BeginFrame();
            state.SetKey(Key.A, true);
            state.SetKey(Key.W, f >= 1);
            state.AddScroll(new Vec2(0f, 1f));
            player.Apply(Dt);
            frames.Add($"{state.GetKey(Key.A)} {state.GetKey(Key.W)} {state.scrollDelta.y} {state.typedCount}");
        }

        // W stays down throughout: the script holds it in the first frame, the device from the
        // second on. In the third the script's wheel step adds to the device's, 1 + 1 = 2.
        Assert.Equal(new[] { "True True 1 0", "True True 1 0", "True True 2 1", "True True 1 0" }, frames);
        // Four BeginFrame calls and four Apply calls count as four frames, so Apply starts none of
        // its own after a device has.
        Assert.Equal(4, state.frame);
        Assert.True(player.finished);
    }

    [Fact]
    public void Without_a_device_the_player_begins_each_frame_itself()
    {
        var state = new InputState();
        var player = new InputScriptPlayer(InputScript.Parse("0 wheel -2\n0.5 key down W"), state);

        player.Apply(Dt);
        Assert.Equal(-2f, state.scrollDelta.y);
        player.Apply(Dt);

        Assert.Equal(2, state.frame);
        // The wheel value lasts one frame: the second Apply clears it although nothing here calls
        // BeginFrame.
        Assert.Equal(0f, state.scrollDelta.y);
        Assert.False(player.finished);
    }
}
