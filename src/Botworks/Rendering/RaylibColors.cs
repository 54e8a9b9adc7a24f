using Botworks.Platform.Maths;
using Raylib_cs;

namespace Botworks.Rendering;

/// <summary>Colour conversion between the platform's floats and raylib's bytes.</summary>
public static class RaylibColors
{
    public static Color From(Rgba c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>Whether a tint lifts a picture above its own colours (a channel over 1), which a vertex colour cannot.</summary>
    public static bool Brightens(Rgba c) => c.r > 1f || c.g > 1f || c.b > 1f;

    /// <summary>The part of a tint above 1, with its alpha: drawn again additively, it lifts the picture by that much.</summary>
    public static Color Above(Rgba c) => new(ToByte(c.r - 1f), ToByte(c.g - 1f), ToByte(c.b - 1f), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
