/*
 * Shifts colours by way of HSV, so that shading changes hue as well as brightness. Darker, Lighter
 * and OutlineOf only choose factors for Adjust, which converts to HSV, turns the hue part of the
 * way to a cool or warm target, scales the rest and converts back. Hues are fractions of a full
 * turn, 0..1, throughout.
 */
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Painting;

/// <summary>Colour helpers: hex, HSV, hue shifting. Shadows lean to blue-violet, lights to warm yellow.</summary>
public static class ColorMath
{
    /// <summary>
    /// As fractions of a turn, 0.68 is about 245 degrees (blue-violet) and 0.14 about 50 degrees
    /// (yellow).
    /// </summary>
    public const float CoolHue = 0.68f;
    public const float WarmHue = 0.14f;

    public static Rgba Hex(string hex)
    {
        if (!Rgba.TryParseHex(hex, out Rgba c))
            throw new ArgumentException($"Bad colour '{hex}'.", nameof(hex));
        return c;
    }

    public static Rgba Mix(Rgba a, Rgba b, float t) => Rgba.Lerp(a, b, t);

    /// <summary>Scales brightness and saturation and moves the hue towards <paramref name="targetHue"/>.</summary>
    public static Rgba Adjust(Rgba c, float value, float saturation, float targetHue, float hueAmount)
    {
        ToHsv(c, out float h, out float s, out float v);
        h = TowardsHue(h, targetHue, hueAmount);
        // Clamping keeps a bright colour in range: at full value, Lighter can only fade and warm
        // it. Alpha passes through unchanged.
        return FromHsv(h, Math.Clamp(s * saturation, 0f, 1f), Math.Clamp(v * value, 0f, 1f), c.a);
    }

    /// <summary>The dark outline of a colour: the same hue darkened and cooled, never pure black.</summary>
    public static Rgba OutlineOf(Rgba c) => Adjust(c, 0.42f, 1.15f, CoolHue, 0.07f).WithAlpha(1f);

    public static Rgba Darker(Rgba c, float amount) => Adjust(c, 1f - amount, 1f + amount * 0.2f, CoolHue, amount * 0.12f);

    public static Rgba Lighter(Rgba c, float amount) => Adjust(c, 1f + amount, 1f - amount * 0.45f, WarmHue, amount * 0.1f);

    public static void ToHsv(Rgba c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float d = max - min;
        v = max;
        s = max <= 0f ? 0f : d / max;
        // Greys have no hue, so 0 stands in. Their saturation is 0 as well and stays 0 when
        // scaled, so Adjust never tints them.
        if (d <= 0f)
        {
            h = 0f;
            return;
        }
        if (max == c.r)
            h = (c.g - c.b) / d / 6f;
        else if (max == c.g)
            h = ((c.b - c.r) / d + 2f) / 6f;
        else
            h = ((c.r - c.g) / d + 4f) / 6f;
        // Happens when red is largest and blue exceeds green; the hue then wraps to the magenta
        // side.
        if (h < 0f)
            h += 1f;
    }

    public static Rgba FromHsv(float h, float s, float v, float a = 1f)
    {
        // Wraps any hue, negative ones too, into six sectors: -0.25 becomes 0.75, then 4.5, which
        // is sector 4 with f = 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Rgba(v, t, p, a),
            1 => new Rgba(q, v, p, a),
            2 => new Rgba(p, v, t, a),
            3 => new Rgba(p, q, v, a),
            4 => new Rgba(t, p, v, a),
            _ => new Rgba(v, p, q, a),
        };
    }

    private static float TowardsHue(float h, float target, float amount)
    {
        // Takes the shorter way round the circle: from 0.05 to 0.68 the difference 0.63 becomes
        // -0.37, so the hue falls through red.
        float d = target - h;
        if (d > 0.5f)
            d -= 1f;
        else if (d < -0.5f)
            d += 1f;
        // The distance counts for at most a quarter turn, so far hues are not swung hard. In that
        // example an amount of 0.07 gives a step of -0.0175 and a hue of 0.0325.
        float step = Math.Clamp(amount, 0f, 1f) * MathF.Sign(d) * MathF.Min(MathF.Abs(d), 0.25f);
        return (h + step + 1f) % 1f;
    }
}
