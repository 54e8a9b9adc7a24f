using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// The shades of one material, darkest first, and its outline colour. Painters pick a shade from a light
/// level (0 = in shadow, 1 = facing the light) and dither between neighbouring shades.
/// </summary>
public sealed class Ramp
{
    private readonly Rgba[] _shades;

    public Ramp(Rgba outline, params Rgba[] shades)
    {
        if (shades.Length == 0)
            throw new ArgumentException("A ramp needs at least one shade.", nameof(shades));
        this.outline = outline;
        _shades = shades;
    }

    public Rgba outline { get; }
    public int count => _shades.Length;
    public Rgba this[int index] => _shades[Math.Clamp(index, 0, _shades.Length - 1)];
    public Rgba darkest => _shades[0];
    public Rgba mid => _shades[_shades.Length / 2];
    public Rgba lightest => _shades[^1];

    /// <summary>A ramp from hex colours, darkest shade first.</summary>
    public static Ramp Hex(string outline, params string[] shades)
    {
        var colours = new Rgba[shades.Length];
        for (int i = 0; i < shades.Length; i++)
            colours[i] = ColorMath.Hex(shades[i]);
        return new Ramp(ColorMath.Hex(outline), colours);
    }

    /// <summary>Four hue-shifted shades and an outline around one base colour (the second shade).</summary>
    public static Ramp From(string baseHex) => From(ColorMath.Hex(baseHex));

    public static Ramp From(Rgba b) => new(
        ColorMath.OutlineOf(b),
        ColorMath.Adjust(b, 0.72f, 1.08f, ColorMath.CoolHue, 0.05f),
        b,
        ColorMath.Adjust(b, 1.2f, 0.86f, ColorMath.WarmHue, 0.04f),
        ColorMath.Adjust(b, 1.42f, 0.62f, ColorMath.WarmHue, 0.08f));

    /// <summary>The shade for a light level at a pixel, dithered between the two nearest shades.</summary>
    public Rgba Lit(float light, int x, int y)
    {
        float f = Math.Clamp(light, 0f, 1f) * (_shades.Length - 1);
        int i = (int)f;
        if (f - i > Dither.Threshold(x, y))
            i++;
        return this[i];
    }

    /// <summary>The nearest shade without dithering (for lines and small details).</summary>
    public Rgba At(float light) => this[(int)MathF.Round(Math.Clamp(light, 0f, 1f) * (_shades.Length - 1))];
}
