using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// The shown part of a filled image, in fractions of its box (0..1, y down), so that a backend can use the same
/// numbers for positions and texture coordinates.
/// </summary>
public static class UiFillGeometry
{
    /// <summary>Most points <see cref="RadialFan"/> writes: the centre, both ends of the sweep and four corners.</summary>
    public const int MaxFanPoints = 7;

    /// <summary>The part of the box a horizontal or vertical fill shows.</summary>
    public static UiBox LinearPart(UiFillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            UiFillMethod.Horizontal => origin == 1 ? new UiBox(1f - amount, 0f, amount, 1f) : new UiBox(0f, 0f, amount, 1f),
            // Origin 0 is the bottom edge, which is the larger y on screen.
            UiFillMethod.Vertical => origin == 1 ? new UiBox(0f, 0f, 1f, amount) : new UiBox(0f, 1f - amount, 1f, amount),
            _ => new UiBox(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// Writes a triangle fan for a radial fill: the centre first, then points on the border in sweep order.
    /// Returns how many points were written; 0 for an empty fill. The origin is the middle of the bottom (0),
    /// right (1), top (2) or left (3) edge; clockwise is as seen on screen.
    /// </summary>
    public static int RadialFan(int origin, float amount, bool clockwise, Span<Vec2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return 0;
        // Screen angles: x right, y down, so a growing angle turns clockwise on screen.
        float start = (origin & 3) switch
        {
            0 => MathF.PI * 0.5f,
            1 => 0f,
            2 => -MathF.PI * 0.5f,
            _ => MathF.PI,
        };
        float sweep = amount * MathF.Tau * (clockwise ? 1f : -1f);
        int n = 0;
        points[n++] = new Vec2(0.5f, 0.5f);
        points[n++] = OnBorder(start);
        // Corners lie at 45° + k·90°; add each one strictly inside the sweep, in order.
        float quarter = MathF.PI * 0.5f;
        float firstCorner = clockwise
            ? MathF.Floor((start - MathF.PI * 0.25f) / quarter + 1f) * quarter + MathF.PI * 0.25f
            : MathF.Ceiling((start - MathF.PI * 0.25f) / quarter - 1f) * quarter + MathF.PI * 0.25f;
        float step = clockwise ? quarter : -quarter;
        for (float a = firstCorner; clockwise ? a < start + sweep : a > start + sweep; a += step)
            points[n++] = OnBorder(a);
        points[n++] = OnBorder(start + sweep);
        return n;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the unit box.</summary>
    private static Vec2 OnBorder(float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float k = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vec2(0.5f + c * k, 0.5f + s * k);
    }
}
