/*
 * Checks the text format of input scripts: InputScript.Parse takes lines of a time, a device and
 * its details, and gives events ordered by time. Good lines are compared through Describe, which
 * flattens an event into one string so that each row can state its full result. Bad lines must
 * throw InputScriptException with the line number and a short reason.
 */
using System.Globalization;
using Botworks.Platform.Input;

namespace Botworks.Platform.Tests.Input;

public class InputScriptParsingTests
{
    private static string Describe(InputScriptEvent e)
    {
        // A key event is described by its key alone; for others the action decides, and anything
        // but Wheel and Type counts as a button. Numbers use the invariant culture, so a decimal
        // comma on the test machine can't change the result.
        string what = e.isKey ? "key " + e.key : e.action switch
        {
            InputScriptAction.Wheel => "wheel",
            InputScriptAction.Type => "type '" + e.text + "'",
            _ => "button " + e.button,
        };
        string at = e.hasPosition ? string.Create(CultureInfo.InvariantCulture, $" ({e.position.x}, {e.position.y})") : "";
        return string.Create(CultureInfo.InvariantCulture, $"{e.time} {e.action} {what}{at}");
    }

    /// <summary>
    /// Buttons count from zero: pointer is 0, pointer2 is 1 and button4 is 3. The wheel takes
    /// vertical before horizontal, so "2 -3" becomes the position (-3, 2).
    /// </summary>
    [Theory]
    [InlineData("1.50 key down W", "1.5 Down key W")]
    [InlineData("2 key UP w", "2 Up key W")]
    [InlineData("2.10 key tap Space", "2.1 Tap key Space")]
    [InlineData("0 key tap 7", "0 Tap key Digit7")]
    [InlineData("0 key down LeftShift   # dash", "0 Down key LeftShift")]
    [InlineData("3.00 pointer down 640 360", "3 Down button 0 (640, 360)")]
    [InlineData("3.20 pointer move 700.5 360", "3.2 Move button 0 (700.5, 360)")]
    [InlineData("3.40 pointer up", "3.4 Up button 0")]
    [InlineData("3.50 pointer2 down 600 300", "3.5 Down button 1 (600, 300)")]
    [InlineData("4.00 button4 tap", "4 Tap button 3")]
    [InlineData("5.0 wheel -1", "5 Wheel wheel (0, -1)")]
    [InlineData("5.0 wheel 2 -3", "5 Wheel wheel (-3, 2)")]
    [InlineData("6 type 12 # not a comment", "6 Type type '12 # not a comment'")]
    public void Each_kind_of_line_reads_as_its_event(string line, string expected)
    {
        InputScript script = InputScript.Parse(line);

        Assert.Equal(1, script.count);
        Assert.Equal(expected, Describe(script[0]));
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_events_are_sorted_stably_by_time()
    {
        InputScript script = InputScript.Parse("# replay\r\n\n2 key down B\r\n  # indented comment\n1 key down A\n2 key down C\n");

        Assert.Equal(3, script.count);
        Assert.Equal(new[] { "1 Down key A", "2 Down key B", "2 Down key C" }, new[] { Describe(script[0]), Describe(script[1]), Describe(script[2]) });
        Assert.Equal(5, script[0].line);
    }

    /// <summary>
    /// Plain enum parsing in .NET would accept numbers such as "12" or "+3" and lists such as
    /// "A,B", so key names need a stricter check. Likewise "NaN" parses as a double but is no
    /// usable distance.
    /// </summary>
    [Theory]
    [InlineData("1.0", "expected a time and an event")]
    [InlineData("soon key down W", "'soon' is not a number")]
    [InlineData("-1 key down W", "negative")]
    [InlineData("1 keyboard down W", "unknown device 'keyboard'")]
    [InlineData("1 key press W", "unknown action 'press'")]
    [InlineData("1 key down Hyper", "unknown key 'Hyper'")]
    [InlineData("1 key down Count", "unknown key 'Count'")]
    [InlineData("1 key down 12", "unknown key '12'")]
    [InlineData("1 key down +3", "unknown key '+3'")]
    [InlineData("1 key down A,B", "unknown key 'A,B'")]
    [InlineData("1 key down Digit0,Space", "unknown key 'Digit0,Space'")]
    [InlineData("1 key down", "expected 'key down|up|tap NAME'")]
    [InlineData("1 pointer move", "move needs X and Y")]
    [InlineData("1 pointer down 10", "expected 'pointer down|up|tap|move [X Y]'")]
    [InlineData("1 pointer down 10 y", "'y' is not a number")]
    [InlineData("1 button4 move", "unknown action 'move'")]
    [InlineData("1 wheel", "expected 'wheel DY [DX]'")]
    [InlineData("1 wheel NaN", "'NaN' is not a number")]
    [InlineData("1 type", "type needs the characters")]
    public void A_malformed_line_is_an_error_naming_its_line(string badLine, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("# header\n0 key down W\n" + badLine + "\n4 key up W"));

        Assert.Equal(3, e.line);
        Assert.StartsWith("input script line 3: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// The huge word stands in turn as a coordinate, a device and a key name, so each of these
    /// messages must shorten what it quotes.
    /// </summary>
    [Theory]
    [InlineData("1 pointer down 10 ", "y")]
    [InlineData("1 ", " down W")]
    [InlineData("1 key down ", "")]
    public void An_error_quotes_at_most_80_characters_of_a_huge_line(string start, string end)
    {
        string line = start + new string('x', 10_000_000) + end;

        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(line));

        Assert.InRange(e.Message.Length, 1, 200);
        // The cut is made in the middle, so characters from both ends of the word surround the
        // ellipsis.
        Assert.Contains("xxxx…xxxx", e.Message);
    }
}
