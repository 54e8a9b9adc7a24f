using Botworks.Platform.Maths;

namespace Botworks.Platform.Curves;

/// <summary>A colour (its alpha is ignored) at a time in 0..1 of a <see cref="ColorGradient"/>.</summary>
public readonly struct GradientColorKey
{
    public readonly Rgba colour;
    public readonly float time;

    public GradientColorKey(Rgba colour, float time)
    {
        this.colour = colour;
        this.time = time;
    }
}
