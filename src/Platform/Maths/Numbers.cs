namespace Botworks.Platform.Maths;

/// <summary>Rounding and small numeric helpers shared by platform and game.</summary>
public static class Numbers
{
    /// <summary>Rounds to the nearest integer, halves to the even one (2.5 → 2, 3.5 → 4, −0.5 → 0).</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to 0..1.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Formats with exactly two decimals and a dot, whatever the machine's culture.</summary>
    public static string TwoDecimals(float value) => value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
