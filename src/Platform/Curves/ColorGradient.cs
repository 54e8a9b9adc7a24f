using Botworks.Platform.Maths;

namespace Botworks.Platform.Curves;

/// <summary>
/// A colour gradient as an editor makes it: colour keys and alpha keys on their own, each blended linearly
/// between neighbouring keys and held at the first or last key outside them. No colour keys means white,
/// no alpha keys means opaque.
/// </summary>
public sealed class ColorGradient
{
    private readonly GradientColorKey[] _colours;
    private readonly GradientAlphaKey[] _alphas;

    public ColorGradient(GradientColorKey[] colourKeys, GradientAlphaKey[] alphaKeys)
    {
        _colours = (GradientColorKey[])colourKeys.Clone();
        _alphas = (GradientAlphaKey[])alphaKeys.Clone();
        Array.Sort(_colours, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(_alphas, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>From one colour at 0 to another at 1, alpha included.</summary>
    public static ColorGradient Between(Rgba from, Rgba to) => new(
        new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
        new[] { new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f) });

    public Rgba Evaluate(float time)
    {
        Rgba c = ColourAt(time);
        c.a = AlphaAt(time);
        return c;
    }

    private Rgba ColourAt(float time)
    {
        GradientColorKey[] k = _colours;
        if (k.Length == 0)
            return Rgba.white;
        if (time <= k[0].time)
            return k[0].colour;
        for (int i = 1; i < k.Length; i++)
        {
            if (time <= k[i].time)
                return Rgba.Lerp(k[i - 1].colour, k[i].colour, Numbers.InverseLerp(k[i - 1].time, k[i].time, time));
        }
        return k[^1].colour;
    }

    private float AlphaAt(float time)
    {
        GradientAlphaKey[] k = _alphas;
        if (k.Length == 0)
            return 1f;
        if (time <= k[0].time)
            return k[0].alpha;
        for (int i = 1; i < k.Length; i++)
        {
            if (time <= k[i].time)
                return Numbers.Lerp(k[i - 1].alpha, k[i].alpha, Numbers.InverseLerp(k[i - 1].time, k[i].time, time));
        }
        return k[^1].alpha;
    }
}
