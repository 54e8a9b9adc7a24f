/*
 * Holds a colour as four plain floats and builds it from floats, bytes or hex text. Hex parsing
 * goes through FromBytes, and the equality members all rest on operator ==, which compares the
 * channels exactly. Neither the constructor nor the arithmetic clamps, so keeping channels in 0..1
 * is up to the caller.
 */
namespace Botworks.Platform.Maths;

/// <summary>A colour of four floats red, green, blue, alpha in 0..1.</summary>
public struct Rgba : IEquatable<Rgba>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Rgba(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static readonly Rgba white = new(1f, 1f, 1f, 1f);
    public static readonly Rgba black = new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Its colour channels are black, so Lerp from clear to white passes through half-transparent
    /// grey (0.5, 0.5, 0.5, 0.5); WithAlpha fades without darkening.
    /// </summary>
    public static readonly Rgba clear = new(0f, 0f, 0f, 0f);
    public static readonly Rgba red = new(1f, 0f, 0f, 1f);
    public static readonly Rgba green = new(0f, 1f, 0f, 1f);
    public static readonly Rgba yellow = new(1f, 0.92f, 0.016f, 1f);

    /// <summary>A colour from 8-bit channels.</summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'; false when malformed.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Rgba colour)
    {
        // Set before any check, so a caller that ignores a false result gets white.
        colour = white;
        if (text.Length > 0 && text[0] == '#')
            text = text[1..];
        if (text.Length != 6 && text.Length != 8)
            return false;
        Span<byte> c = stackalloc byte[4];
        // Six digits leave the fourth byte unwritten, so alpha starts opaque: "#FF8000" gives
        // bytes 255, 128, 0, 255.
        c[3] = 255;
        for (int i = 0; i < text.Length / 2; i++)
        {
            if (!byte.TryParse(text.Slice(i * 2, 2), System.Globalization.NumberStyles.HexNumber, null, out c[i]))
                return false;
        }
        colour = FromBytes(c[0], c[1], c[2], c[3]);
        return true;
    }

    public static Rgba Lerp(Rgba x, Rgba y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Tints channel by channel, alpha included: white changes nothing, and two alphas of 0.5 give
    /// 0.25.
    /// </summary>
    public static Rgba operator *(Rgba x, Rgba y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static bool operator ==(Rgba x, Rgba y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    public static bool operator !=(Rgba x, Rgba y) => !(x == y);

    public readonly Rgba WithAlpha(float alpha) => new(r, g, b, alpha);
    public readonly bool Equals(Rgba other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Rgba c && this == c;
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
