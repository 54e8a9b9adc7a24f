using Botworks.Platform.Input;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// The key of every desktop action. Whoever reads a key for an action reads it here, and the on-screen key
/// hints show the same table, so a hint never names a key that does something else.
/// </summary>
public static class KeyBindings
{
    public const int QuickSlotKeys = KeyAction.QuickSlot8 - KeyAction.QuickSlot1 + 1;

    private static readonly Key[] Keys = new Key[(int)KeyAction.Count];

    static KeyBindings()
    {
        Reset();
        GameState.Register(Reset);
    }

    public static Key Of(KeyAction action) => Keys[(int)action];

    /// <summary>The key of quick slot <paramref name="index"/> (0 is the first slot).</summary>
    public static Key QuickSlot(int index) => Keys[(int)KeyAction.QuickSlot1 + index];

    public static void Set(KeyAction action, Key key)
    {
        Keys[(int)action] = key;
    }

    private static void Reset()
    {
        Keys[(int)KeyAction.Dash] = Key.LeftShift;
        Keys[(int)KeyAction.ToolButton] = Key.G;
        Keys[(int)KeyAction.SubResourceButton] = Key.C;
        Keys[(int)KeyAction.PlaceButton] = Key.Space;
        Keys[(int)KeyAction.NextVariant] = Key.R;
        Keys[(int)KeyAction.Inventory] = Key.E;
        Keys[(int)KeyAction.Pause] = Key.P;
        Keys[(int)KeyAction.CloseTip] = Key.Enter;
        Keys[(int)KeyAction.Pickup] = Key.Q;
        Keys[(int)KeyAction.Scanner] = Key.V;
        Keys[(int)KeyAction.Map] = Key.M;
        Keys[(int)KeyAction.PutOnBelt] = Key.B;
        Keys[(int)KeyAction.QuestTree] = Key.T;
        Keys[(int)KeyAction.Fire] = Key.F;
        for (int i = 0; i < QuickSlotKeys; i++)
            Keys[(int)KeyAction.QuickSlot1 + i] = Key.Digit1 + i;
    }
}
