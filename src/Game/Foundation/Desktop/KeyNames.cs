/*
 * Turns a key into the short text that KeyHint puts on its button, by looking it up in a table
 * built once when the class is first used.
 */
using Botworks.Platform.Input;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>How a key is written on a key cap: "Shift", "Space", "1", "G".</summary>
public static class KeyNames
{
    private static readonly string[] Labels = BuildLabels();

    /// <summary>
    /// The unsigned compare turns a negative key into a huge number, so one test rejects both ends;
    /// Key.Count gives an empty text too.
    /// </summary>
    public static string Label(Key key) => (uint)key < (uint)Labels.Length ? Labels[(int)key] : string.Empty;

    private static string[] BuildLabels()
    {
        var labels = new string[(int)Key.Count];
        // Enum names come first, so "G" or "Space" needs no entry; the assignments below overwrite
        // the rest and must stay after this loop.
        for (int i = 0; i < labels.Length; i++)
            labels[i] = ((Key)i).ToString();
        for (int i = 0; i < 10; i++)
            labels[(int)Key.Digit0 + i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        labels[(int)Key.LeftShift] = labels[(int)Key.RightShift] = "Shift";
        labels[(int)Key.LeftControl] = labels[(int)Key.RightControl] = "Ctrl";
        labels[(int)Key.LeftAlt] = labels[(int)Key.RightAlt] = "Alt";
        labels[(int)Key.Escape] = "Esc";
        labels[(int)Key.Delete] = "Del";
        labels[(int)Key.Minus] = "-";
        labels[(int)Key.Up] = "↑";
        labels[(int)Key.Down] = "↓";
        labels[(int)Key.Left] = "←";
        labels[(int)Key.Right] = "→";
        return labels;
    }
}
