using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;
using Raylib_cs;
using InputFacade = Botworks.Platform.Input.Input;

namespace Botworks.RaylibInput;

/// <summary>
/// Reads the window's keyboard and mouse into the platform's input state; call <see cref="Poll"/> once at the
/// start of every frame. Positions are window pixels from the top-left. Mouse buttons: left 0, right 1,
/// middle 2, the side (back) button 3, the extra (forward) button 4. A key or button pressed and released
/// between two polls counts as held for one frame, so quick taps are not lost. Also takes the window size.
/// </summary>
public static class RaylibInputSource
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();

    private static readonly MouseButton[] ButtonMap =
        [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra];

    public static void Poll() => Poll(InputFacade.state);

    public static void Poll(InputState state)
    {
        UiScreen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        state.BeginFrame();
        for (int i = 0; i < KeyMap.Length; i++)
            state.SetKey((Key)i, Raylib.IsKeyDown(KeyMap[i]) || Raylib.IsKeyPressed(KeyMap[i]));
        for (int i = 0; i < ButtonMap.Length; i++)
            state.SetButton(i, Raylib.IsMouseButtonDown(ButtonMap[i]) || Raylib.IsMouseButtonPressed(ButtonMap[i]));
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        state.pointerPosition = new Vec2(mouse.X, mouse.Y);
        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
            state.AddScroll(new Vec2(wheel.X, wheel.Y));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue)
                state.AddTyped((char)c);
        }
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
}
