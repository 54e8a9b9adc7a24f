namespace Botworks.Platform.Curves;

/// <summary>An alpha at a time in 0..1 of a <see cref="ColorGradient"/>.</summary>
public readonly struct GradientAlphaKey
{
    public readonly float alpha;
    public readonly float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
