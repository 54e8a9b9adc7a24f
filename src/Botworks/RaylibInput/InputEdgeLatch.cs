namespace Botworks.RaylibInput;

/// <summary>
/// Turns what the window says after each of its event polls (whether an input is down, and how many presses
/// the poll saw) into at most one change per frame, so that a press and release between two frames is held for
/// one frame and every press and release reaches the game once, in order. Each input keeps the changes it still
/// owes the game: the state reported, changed that many times, is the device's state.
/// </summary>
public sealed class InputEdgeLatch
{
    /// <summary>Changes one input may owe; a key mashed faster than the frames drops whole presses beyond this.</summary>
    public const int MaxOwed = 6;

    private readonly bool[] _device;
    private readonly bool[] _reported;
    private readonly int[] _owed;

    public InputEdgeLatch(int count)
    {
        _device = new bool[count];
        _reported = new bool[count];
        _owed = new int[count];
    }

    /// <summary>After a poll: input <paramref name="index"/> is <paramref name="down"/> and went down <paramref name="presses"/> times since the last poll.</summary>
    public void Record(int index, bool down, int presses)
    {
        bool was = _device[index];
        // A source that only tells held or not still shows a press as going down.
        if (down && !was && presses == 0)
            presses = 1;
        int owed = _owed[index] + 2 * presses + (was ? 1 : 0) - (down ? 1 : 0);
        while (owed > MaxOwed)
            owed -= 2;
        _owed[index] = owed;
        _device[index] = down;
    }

    /// <summary>Once per frame: whether the input counts as held in this frame.</summary>
    public bool Next(int index)
    {
        if (_owed[index] > 0)
        {
            _reported[index] = !_reported[index];
            _owed[index]--;
        }
        return _reported[index];
    }
}
