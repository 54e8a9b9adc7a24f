using Botworks.Platform.Maths;

namespace Botworks.Platform.Input;

/// <summary>
/// Input for game code: reads <see cref="state"/>, which the backend fills at the start of every frame.
/// Positions are screen pixels from the top-left of the window, y down. The mouse is the first touch and
/// its secondary button a second finger (see <see cref="InputState"/>).
/// </summary>
public static class Input
{
    /// <summary>The state the facade reads; the backend and input scripts write into it.</summary>
    public static InputState state { get; set; } = new();

    /// <summary>Keys read as not held while a text entry has them (<see cref="InputState.keyboardTakenByField"/>).</summary>
    public static bool GetKey(Key key) => !state.IsHiddenFromGame(key) && state.GetKey(key);
    public static bool GetKeyDown(Key key) => !state.IsHiddenFromGame(key) && state.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => !state.IsHiddenFromGame(key) && state.GetKeyUp(key);

    /// <summary>Button 0 primary, 1 secondary, 2 middle, 3 the fourth button.</summary>
    public static bool GetMouseButton(int button) => state.GetButton(button);
    public static bool GetMouseButtonDown(int button) => state.GetButtonDown(button);
    public static bool GetMouseButtonUp(int button) => state.GetButtonUp(button);

    public static Vec2 mousePosition => state.pointerPosition;
    public static Vec2 mouseScrollDelta => state.scrollDelta;
    public static bool anyKeyDown => state.anyKeyDown;
    public static int touchCount => state.touchCount;
    public static Touch GetTouch(int index) => state.GetTouch(index);
}
