using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Input;

/// <summary>
/// Replays an <see cref="InputScript"/> into an <see cref="InputState"/>. Call <see cref="Apply"/> once per
/// frame after the devices were polled and before the scene steps, with the frame's real time (the program
/// hooks it to the frame runner's BeforeStep). What the script holds is merged with the devices: a key or
/// button is down when either holds it; once the script has placed the pointer, the script's position wins.
/// When no device began the frame (headless), the player begins it and the script alone sets the state.
/// A key or button changes at most once per frame: an event that would change it again waits for the next
/// frame (and the events after it with it, keeping their order), so every press and release is seen.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>Script positions are given in this many pixels across and down, whatever the window.</summary>
    private const float ReferenceWidth = 1280f;
    private const float ReferenceHeight = 720f;

    private readonly InputScript _script;
    private readonly InputState _state;
    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _buttons = new bool[InputState.ButtonCount];
    private readonly bool[] _keysChangedNow = new bool[(int)Key.Count];
    private readonly bool[] _buttonsChangedNow = new bool[InputState.ButtonCount];
    private readonly bool[] _keysToRelease = new bool[(int)Key.Count];
    private readonly bool[] _buttonsToRelease = new bool[InputState.ButtonCount];
    private int _next;
    private int _lastFrameSeen;
    private bool _ownsPointer;
    private Vec2 _pointer;
    private bool _releasesPending;

    public InputScriptPlayer(InputScript script, InputState state)
    {
        _script = script;
        _state = state;
        _lastFrameSeen = state.frame;
    }

    /// <summary>Real seconds replayed so far.</summary>
    public double elapsed { get; private set; }

    /// <summary>Every event has been applied and nothing waits for release.</summary>
    public bool finished => _next >= _script.count && !_releasesPending;

    /// <summary>Advances the replay by <paramref name="realDeltaSeconds"/> and writes this frame's input.</summary>
    public void Apply(float realDeltaSeconds)
    {
        bool deviceBegan = _state.frame != _lastFrameSeen;
        if (!deviceBegan)
            _state.BeginFrame();
        _lastFrameSeen = _state.frame;
        Array.Clear(_keysChangedNow);
        Array.Clear(_buttonsChangedNow);
        ReleaseTaps();
        elapsed += realDeltaSeconds;
        while (_next < _script.count && _script[_next].time <= elapsed + 1e-5f && !ChangedNow(_script[_next]))
            Play(_script[_next++]);
        Write(deviceBegan);
    }

    /// <summary>Whether the event's key or button already changed this frame; then it waits for the next one.</summary>
    private bool ChangedNow(in InputScriptEvent e)
    {
        if (e.action is not (InputScriptAction.Down or InputScriptAction.Up or InputScriptAction.Tap))
            return false;
        return e.isKey ? _keysChangedNow[(int)e.key] : _buttonsChangedNow[e.button];
    }

    private void ReleaseTaps()
    {
        if (!_releasesPending)
            return;
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keysToRelease[i])
                _keys[i] = false;
            _keysChangedNow[i] = _keysToRelease[i];
        }
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttonsToRelease[i])
                _buttons[i] = false;
            _buttonsChangedNow[i] = _buttonsToRelease[i];
        }
        Array.Clear(_keysToRelease);
        Array.Clear(_buttonsToRelease);
        _releasesPending = false;
    }

    private void Play(in InputScriptEvent e)
    {
        if (e.hasPosition && e.action != InputScriptAction.Wheel)
        {
            _ownsPointer = true;
            _pointer = e.position;
        }
        switch (e.action)
        {
            case InputScriptAction.Down:
                Set(e, true, releaseNextFrame: false);
                break;
            case InputScriptAction.Tap:
                Set(e, true, releaseNextFrame: true);
                break;
            case InputScriptAction.Up:
                Set(e, false, releaseNextFrame: false);
                break;
            case InputScriptAction.Wheel:
                _state.AddScroll(e.position);
                break;
            case InputScriptAction.Type:
                for (int i = 0; i < e.text.Length; i++)
                    _state.AddTyped(e.text[i]);
                break;
        }
    }

    private void Set(in InputScriptEvent e, bool down, bool releaseNextFrame)
    {
        if (e.isKey)
        {
            _keys[(int)e.key] = down;
            _keysChangedNow[(int)e.key] = true;
            _keysToRelease[(int)e.key] = releaseNextFrame;
        }
        else
        {
            _buttons[e.button] = down;
            _buttonsChangedNow[e.button] = true;
            _buttonsToRelease[e.button] = releaseNextFrame;
        }
        _releasesPending |= releaseNextFrame;
    }

    private void Write(bool mergeWithDevice)
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] || !mergeWithDevice)
                _state.SetKey((Key)i, _keys[i]);
        }
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] || !mergeWithDevice)
                _state.SetButton(i, _buttons[i]);
        }
        if (_ownsPointer)
            _state.pointerPosition = new Vec2(_pointer.x * UiScreen.width / ReferenceWidth, _pointer.y * UiScreen.height / ReferenceHeight);
    }
}
