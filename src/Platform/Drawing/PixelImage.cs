using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A picture painted by code: width × height pixels in RGBA8, row 0 at the top. The art code fills these;
/// the backend packs them into the one texture atlas at start.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "An image needs at least one pixel.");
        this.width = width;
        this.height = height;
        pixels = new uint[width * height];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Pixels as 0xAABBGGRR (bytes R, G, B, A in memory order), row-major from the top.</summary>
    public uint[] pixels { get; }

    public static uint Pack(byte r, byte g, byte b, byte a = 255) => (uint)(r | g << 8 | b << 16 | a << 24);

    public static uint Pack(Rgba c) => Pack(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Rgba Unpack(uint p) => Rgba.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public bool InBounds(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    public uint Get(int x, int y) => InBounds(x, y) ? pixels[y * width + x] : 0u;

    /// <summary>Writes one pixel; writes outside the image are ignored.</summary>
    public void Set(int x, int y, uint rgba)
    {
        if (InBounds(x, y))
            pixels[y * width + x] = rgba;
    }

    public void Set(int x, int y, Rgba c) => Set(x, y, Pack(c));
}
