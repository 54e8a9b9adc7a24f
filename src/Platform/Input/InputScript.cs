using System.Globalization;
using Botworks.Platform.Files;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Input;

/// <summary>
/// A text file of timed input events, replayed by <see cref="InputScriptPlayer"/>. One event per line:
/// <code>
/// # a comment; blank lines are skipped, and "#" after a space starts a comment (except on type lines)
/// 1.50 key down W            keys by name: A..Z, Digit0..Digit9 (or 0..9), Space, Escape, Enter,
/// 2.00 key up W              Backspace, Tab, LeftShift, Up, Down, Left, Right, F1..F12 (see Key)
/// 2.10 key tap Space         down now, up in the next frame
/// 3.00 pointer down 640 360  primary button (first finger); the position is optional
/// 3.20 pointer move 700 360
/// 3.40 pointer up
/// 3.45 pointer tap 100 650   down and up in the next frame
/// 3.50 pointer2 down 600 300 secondary button (second finger), same forms as pointer
/// 4.00 button4 tap           the fourth button: down, up or tap
/// 5.00 wheel -1              wheel turn (positive scrolls up), optionally a sideways turn after it
/// 6.00 type 25               characters typed into the focused field (the rest of the line)
/// </code>
/// Times are real seconds since the start, not necessarily in order (events are sorted, equal times keep
/// their order). Positions are canvas reference pixels of 1280 × 720 from the top-left, y down, scaled to
/// the window, so a script works at any window size. A malformed line throws
/// <see cref="InputScriptException"/> naming the line and quoting at most <see cref="MaxQuote"/> characters of it.
/// </summary>
public sealed class InputScript
{
    /// <summary>The most characters of a bad line or word that an error message repeats.</summary>
    public const int MaxQuote = 80;

    private readonly List<InputScriptEvent> _events;

    private InputScript(List<InputScriptEvent> events) => _events = events;

    public int count => _events.Count;
    public InputScriptEvent this[int index] => _events[index];

    /// <summary>Reads and parses a script file; a file that cannot be read throws an <see cref="IOException"/> with the reason.</summary>
    public static InputScript Load(string path) => Parse(CheckedRead.AllText(path));

    public static InputScript Parse(string text)
    {
        var events = new List<InputScriptEvent>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            events.Add(ParseLine(line, i + 1));
        }
        // A stable sort, so that events of the same time keep the order of the file.
        InputScriptEvent[] sorted = events.OrderBy(e => e.time).ToArray();
        return new InputScript(new List<InputScriptEvent>(sorted));
    }

    private static InputScriptEvent ParseLine(string line, int number)
    {
        string[] words = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2)
            throw new InputScriptException(number, "expected a time and an event, got " + Quote(line));
        float time = ParseNumber(words[0], number);
        if (time < 0f)
            throw new InputScriptException(number, "the time cannot be negative");
        string device = words[1].ToLowerInvariant();
        string rest = words.Length > 2 ? words[2] : "";
        if (device == "type")
        {
            if (rest.Length == 0)
                throw new InputScriptException(number, "type needs the characters to type");
            return new InputScriptEvent(time, number, InputScriptAction.Type, false, default, -1, Vec2.zero, false, rest);
        }
        string[] args = StripComment(rest).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return device switch
        {
            "key" => ParseKey(time, number, args),
            "pointer" => ParsePointer(time, number, 0, args),
            "pointer2" => ParsePointer(time, number, 1, args),
            "button4" => ParseButton4(time, number, args),
            "wheel" => ParseWheel(time, number, args),
            _ => throw new InputScriptException(number, "unknown device " + Quote(words[1]) + " (key, pointer, pointer2, button4, wheel, type)"),
        };
    }

    private static InputScriptEvent ParseKey(float time, int number, string[] args)
    {
        if (args.Length != 2)
            throw new InputScriptException(number, "expected 'key down|up|tap NAME'");
        InputScriptAction action = ParsePress(args[0], number, allowMove: false);
        Key key = ParseKeyName(args[1], number);
        return new InputScriptEvent(time, number, action, true, key, -1, Vec2.zero, false, "");
    }

    private static InputScriptEvent ParsePointer(float time, int number, int button, string[] args)
    {
        if (args.Length != 1 && args.Length != 3)
            throw new InputScriptException(number, "expected 'pointer down|up|tap|move [X Y]'");
        InputScriptAction action = ParsePress(args[0], number, allowMove: true);
        if (action == InputScriptAction.Move && args.Length != 3)
            throw new InputScriptException(number, "move needs X and Y");
        Vec2 position = args.Length == 3 ? new Vec2(ParseNumber(args[1], number), ParseNumber(args[2], number)) : Vec2.zero;
        return new InputScriptEvent(time, number, action, false, default, button, position, args.Length == 3, "");
    }

    private static InputScriptEvent ParseButton4(float time, int number, string[] args)
    {
        if (args.Length != 1)
            throw new InputScriptException(number, "expected 'button4 down|up|tap'");
        InputScriptAction action = ParsePress(args[0], number, allowMove: false);
        return new InputScriptEvent(time, number, action, false, default, 3, Vec2.zero, false, "");
    }

    private static InputScriptEvent ParseWheel(float time, int number, string[] args)
    {
        if (args.Length is < 1 or > 2)
            throw new InputScriptException(number, "expected 'wheel DY [DX]'");
        float dy = ParseNumber(args[0], number);
        float dx = args.Length == 2 ? ParseNumber(args[1], number) : 0f;
        return new InputScriptEvent(time, number, InputScriptAction.Wheel, false, default, -1, new Vec2(dx, dy), true, "");
    }

    private static InputScriptAction ParsePress(string word, int number, bool allowMove) => word.ToLowerInvariant() switch
    {
        "down" => InputScriptAction.Down,
        "up" => InputScriptAction.Up,
        "tap" => InputScriptAction.Tap,
        "move" when allowMove => InputScriptAction.Move,
        _ => throw new InputScriptException(number, "unknown action " + Quote(word)),
    };

    private static Key ParseKeyName(string name, int number)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            return Key.Digit0 + (name[0] - '0');
        // Names only: the enum parser also takes numbers ("+3") and lists ("A,B") and would turn them into keys.
        if (IsKeyName(name) && Enum.TryParse(name, ignoreCase: true, out Key key) && key != Key.Count)
            return key;
        throw new InputScriptException(number, "unknown key " + Quote(name));
    }

    private static bool IsKeyName(string name)
    {
        if (!char.IsAsciiLetter(name[0]))
            return false;
        for (int i = 1; i < name.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(name[i]))
                return false;
        }
        return true;
    }

    private static string Quote(string text) => "'" + Excerpt.Of(text, MaxQuote) + "'";

    private static float ParseNumber(string word, int number)
    {
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v))
            return v;
        throw new InputScriptException(number, Quote(word) + " is not a number");
    }

    private static string StripComment(string rest)
    {
        int hash = rest.IndexOf(" #", StringComparison.Ordinal);
        if (rest.StartsWith('#'))
            return "";
        return hash < 0 ? rest : rest[..hash];
    }
}
