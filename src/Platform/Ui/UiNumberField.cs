using System.Globalization;

namespace Botworks.Platform.Ui;

/// <summary>
/// A whole-number entry (see <see cref="UiEntryField"/>). A click chooses the whole text, so the first key typed
/// replaces it; digits are accepted, and a '-' in front. A commit clamps the number to <see cref="min"/>..<see cref="max"/>
/// (an empty or unreadable text gives <see cref="min"/> clamped around 0) and shows it.
/// </summary>
public sealed class UiNumberField : UiEntryField
{
    public int min;
    public int max = 999_999;

    public UiNumberField()
    {
        text = "0";
    }

    /// <summary>The number in the text, or 0 when it holds none.</summary>
    public int value => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;

    protected override bool Accepts(char c, string sofar) => char.IsAsciiDigit(c) || c == '-' && sofar.Length == 0;

    protected override string Tidy(string typed)
    {
        int v = int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed)
            ? parsed
            : Math.Clamp(0, min, max);
        return Math.Clamp(v, min, max).ToString(CultureInfo.InvariantCulture);
    }
}
