/*
 * Samples a red-to-green gradient with a separate alpha ramp, then a gradient with no keys at all.
 * The colour keys are listed with the later time first, so the expected values hold only if the
 * gradient does not rely on the order it is given.
 */
using Botworks.Platform.Curves;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Tests.Curves;

public class ColorGradientTests
{
    // Red → green over the first half, green held after; alpha 1 → 0 over the whole span.
    private static readonly ColorGradient Health = new(
        new[] { new GradientColorKey(Rgba.green, 0.5f), new GradientColorKey(Rgba.red, 0f) },
        new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });

    /// <summary>
    /// At 0.25 the colour is halfway to its green key at 0.5, giving (0.5, 0.5), while alpha has
    /// gone a quarter of its way to 0.75.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.75f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(0.75f, 0f, 1f, 0.25f)]
    [InlineData(2f, 0f, 1f, 0f)]
    public void Colour_and_alpha_blend_on_their_own_keys_and_hold_outside(float t, float r, float g, float a)
    {
        Rgba c = Health.Evaluate(t);
        Assert.Equal((r, g, 0f, a), (MathF.Round(c.r, 4), MathF.Round(c.g, 4), c.b, MathF.Round(c.a, 4)));
    }

    [Fact]
    public void Without_keys_the_gradient_is_opaque_white()
    {
        var empty = new ColorGradient(Array.Empty<GradientColorKey>(), Array.Empty<GradientAlphaKey>());
        Assert.Equal(Rgba.white, empty.Evaluate(0.3f));
    }
}
