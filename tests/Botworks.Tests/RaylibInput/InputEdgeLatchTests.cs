using Botworks.RaylibInput;

namespace Botworks.Tests.RaylibInput;

/// <summary>What the device says at each poll, turned into what the game sees each frame.</summary>
public sealed class InputEdgeLatchTests
{
    // Frames are separated by '|', polls within a frame by ' '. A poll is "d" (held) or "u" (not held), followed
    // by the number of presses the poll saw when there were any: "u1" is a press and release inside one poll.
    // The expected string holds one letter per frame: H held, - not held.
    [Theory]
    [InlineData("u1|u|u", "H--")]
    [InlineData("d1 u|u", "H-")]
    [InlineData("d1|d|d|u", "HHH-")]
    [InlineData("d1|d1|d", "H-H")]
    [InlineData("u2|u|u|u|u", "H-H--")]
    [InlineData("d|d|u|u", "HH--")]
    [InlineData("u9|u|u|u|u|u|u|u", "H-H-H---")]
    public void Every_press_and_release_shows_once_and_in_order_at_most_one_change_a_frame(string polls, string expected)
    {
        var latch = new InputEdgeLatch(1);
        var seen = new System.Text.StringBuilder();

        foreach (string frame in polls.Split('|'))
        {
            foreach (string poll in frame.Split(' '))
                latch.Record(0, poll[0] == 'd', poll.Length > 1 ? int.Parse(poll[1..]) : 0);
            seen.Append(latch.Next(0) ? 'H' : '-');
        }

        Assert.Equal(expected, seen.ToString());
    }
}
