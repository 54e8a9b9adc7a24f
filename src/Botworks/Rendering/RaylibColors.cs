using Botworks.Platform.Maths;
using Raylib_cs;

namespace Botworks.Rendering;

/// <summary>Colour conversion between the platform's floats and raylib's bytes.</summary>
public static class RaylibColors
{
    public static Color From(Rgba c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
