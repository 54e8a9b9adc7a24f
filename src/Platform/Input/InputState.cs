using Botworks.Platform.Maths;

namespace Botworks.Platform.Input;

/// <summary>
/// What the devices (and an input script) say in one frame: keys and pointer buttons held now and in the
/// previous frame, the pointer position in screen pixels (from the top-left of the window, y down), the
/// wheel and the characters typed this frame. Writers call <see cref="BeginFrame"/> once per frame, then set
/// what is held; a press or release this frame is a change from the previous frame. Buttons: 0 primary
/// (left), 1 secondary (right), 2 middle, 3 fourth, 4 fifth. Touches are made from the buttons: the primary
/// button held is finger 0 at the pointer, the secondary held is finger 1 a little beside it.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 5;

    /// <summary>How far from the pointer the second finger is put, in screen pixels.</summary>
    public const float SecondFingerOffset = 12f;

    private const int MaxTypedPerFrame = 32;

    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _keysBefore = new bool[(int)Key.Count];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonsBefore = new bool[ButtonCount];
    private readonly char[] _typed = new char[MaxTypedPerFrame];
    private readonly bool[] _hiddenUntilReleased = new bool[(int)Key.Count];
    private bool _keyboardTaken;

    /// <summary>Pointer position in screen pixels.</summary>
    public Vec2 pointerPosition { get; set; }

    /// <summary>Pointer position at the start of this frame (where it was in the previous one).</summary>
    public Vec2 previousPointerPosition { get; private set; }

    /// <summary>Wheel movement this frame; y above 0 is away from the user (scrolls up).</summary>
    public Vec2 scrollDelta { get; private set; }

    /// <summary>Number of frames begun.</summary>
    public int frame { get; private set; }

    public int typedCount { get; private set; }

    /// <summary>
    /// A text entry has the focus: the keys are its own, and the <see cref="Input"/> facade that game code reads
    /// reports none of them. The entry sets and clears it. A key still held when the entry lets go (the Escape
    /// or Enter that ended the typing) stays hidden from the game until it has been released.
    /// </summary>
    public bool keyboardTakenByField
    {
        get => _keyboardTaken;
        set
        {
            if (_keyboardTaken && !value)
            {
                // Held now, or let go this very frame: the game sees neither the key nor its release.
                for (int k = 0; k < _keys.Length; k++)
                    _hiddenUntilReleased[k] |= _keys[k] || _keysBefore[k];
            }
            _keyboardTaken = value;
        }
    }

    /// <summary>Whether the game must not see this key now (see <see cref="keyboardTakenByField"/>).</summary>
    public bool IsHiddenFromGame(Key key) => _keyboardTaken || _hiddenUntilReleased[(int)key];

    public char GetTyped(int index) => _typed[index];

    /// <summary>Starts a new frame: what is held becomes the previous frame's, wheel and typed text are cleared.</summary>
    public void BeginFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        // Hidden through the frame of its release, seen again once it has been up for a whole frame.
        for (int k = 0; k < _keys.Length; k++)
            _hiddenUntilReleased[k] &= _keysBefore[k];
        Array.Copy(_buttons, _buttonsBefore, _buttons.Length);
        previousPointerPosition = pointerPosition;
        scrollDelta = Vec2.zero;
        typedCount = 0;
        frame++;
    }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public void SetButton(int button, bool down)
    {
        if ((uint)button < ButtonCount)
            _buttons[button] = down;
    }

    public void AddScroll(Vec2 delta) => scrollDelta += delta;

    /// <summary>Adds a typed character; more than 32 in one frame are dropped.</summary>
    public void AddTyped(char c)
    {
        if (typedCount < MaxTypedPerFrame)
            _typed[typedCount++] = c;
    }

    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    public bool GetButton(int button) => (uint)button < ButtonCount && _buttons[button];
    public bool GetButtonDown(int button) => (uint)button < ButtonCount && _buttons[button] && !_buttonsBefore[button];
    public bool GetButtonUp(int button) => (uint)button < ButtonCount && !_buttons[button] && _buttonsBefore[button];

    /// <summary>A key or a pointer button went down this frame.</summary>
    public bool anyKeyDown
    {
        get
        {
            for (int i = 0; i < _keys.Length; i++)
            {
                if (_keys[i] && !_keysBefore[i])
                    return true;
            }
            for (int i = 0; i < ButtonCount; i++)
            {
                if (_buttons[i] && !_buttonsBefore[i])
                    return true;
            }
            return false;
        }
    }

    /// <summary>Fingers down or lifted this frame: the primary and the secondary button.</summary>
    public int touchCount => (HasFinger(0) ? 1 : 0) + (HasFinger(1) ? 1 : 0);

    /// <summary>Touch <paramref name="index"/> of <see cref="touchCount"/>, first finger first.</summary>
    public Touch GetTouch(int index)
    {
        int finger = index == 0 && HasFinger(0) ? 0 : 1;
        if (index < 0 || index >= touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), "There are only " + touchCount + " touches.");
        Vec2 offset = finger == 1 ? new Vec2(SecondFingerOffset, SecondFingerOffset) : Vec2.zero;
        Vec2 delta = pointerPosition - previousPointerPosition;
        TouchPhase phase;
        if (GetButtonDown(finger))
        {
            phase = TouchPhase.Began;
            delta = Vec2.zero;
        }
        else if (GetButtonUp(finger))
            phase = TouchPhase.Ended;
        else
            phase = delta == Vec2.zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(finger, pointerPosition + offset, delta, phase);
    }

    private bool HasFinger(int button) => _buttons[button] || _buttonsBefore[button];
}
