using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;
using Raylib_cs;

namespace Botworks.RaylibInput;

/// <summary>
/// Reads the window's keyboard and mouse into the platform's input state. raylib keeps only what is held after
/// each of its event polls, so <see cref="Collect"/> runs after every poll (the window polls several times a
/// frame while it waits for the next one) and keeps what happened in between: the presses raylib queues for
/// keys, the button presses and releases, the wheel and the typed characters. <see cref="WriteFrame"/> then
/// writes one frame of it, a key or button changing at most once per frame, so a tap shorter than a frame is
/// held for one frame and none is lost. Positions are window pixels from the top-left. Mouse buttons: left 0,
/// right 1, middle 2, the side (back) button 3, the extra (forward) button 4.
/// </summary>
public sealed class RaylibInputSource
{
    private const int MaxTyped = 64;

    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly int[] KeyIndexOf = BuildKeyIndex();

    private static readonly MouseButton[] ButtonMap =
        [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra];

    private readonly InputEdgeLatch _keys = new((int)Key.Count);
    private readonly InputEdgeLatch _buttons = new(ButtonMap.Length);
    private readonly int[] _keyPresses = new int[(int)Key.Count];
    private readonly char[] _typed = new char[MaxTyped];
    private int _typedCount;
    private Vec2 _wheel;

    /// <summary>Takes in what the window's last event poll brought; call after every poll.</summary>
    public void Collect()
    {
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            int index = (uint)k < (uint)KeyIndexOf.Length ? KeyIndexOf[k] : -1;
            if (index >= 0)
                _keyPresses[index]++;
        }
        for (int i = 0; i < KeyMap.Length; i++)
        {
            _keys.Record(i, Raylib.IsKeyDown(KeyMap[i]), _keyPresses[i]);
            _keyPresses[i] = 0;
        }
        for (int i = 0; i < ButtonMap.Length; i++)
            _buttons.Record(i, Raylib.IsMouseButtonDown(ButtonMap[i]), Raylib.IsMouseButtonPressed(ButtonMap[i]) ? 1 : 0);
        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        _wheel += new Vec2(wheel.X, wheel.Y);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue && _typedCount < MaxTyped)
                _typed[_typedCount++] = (char)c;
        }
    }

    /// <summary>Starts a frame of <paramref name="state"/> with what was collected since the last one; also takes the window size.</summary>
    public void WriteFrame(InputState state)
    {
        UiScreen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        state.BeginFrame();
        for (int i = 0; i < KeyMap.Length; i++)
            state.SetKey((Key)i, _keys.Next(i));
        for (int i = 0; i < ButtonMap.Length; i++)
            state.SetButton(i, _buttons.Next(i));
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        state.pointerPosition = new Vec2(mouse.X, mouse.Y);
        if (_wheel != Vec2.zero)
            state.AddScroll(_wheel);
        _wheel = Vec2.zero;
        for (int i = 0; i < _typedCount; i++)
            state.AddTyped(_typed[i]);
        _typedCount = 0;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++)
            map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++)
            map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++)
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        return map;
    }

    /// <summary>raylib's key codes to the platform's keys, -1 for keys the game does not know.</summary>
    private static int[] BuildKeyIndex()
    {
        int largest = 0;
        for (int i = 0; i < KeyMap.Length; i++)
            largest = Math.Max(largest, (int)KeyMap[i]);
        var index = new int[largest + 1];
        Array.Fill(index, -1);
        for (int i = 0; i < KeyMap.Length; i++)
            index[(int)KeyMap[i]] = i;
        return index;
    }
}
