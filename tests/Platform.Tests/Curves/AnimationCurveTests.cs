/*
 * Checks curve evaluation against values worked out by hand: straight lines, smoothstep, shaped
 * tangents, steps and constants. A curve finds the segment around the given time and blends its
 * two keys by their values and tangents; outside the keys it holds the nearest end value.
 */
using Botworks.Platform.Curves;

namespace Botworks.Platform.Tests.Curves;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]    // held before the first key
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]     // held after the last key
    public void A_linear_curve_is_a_straight_line_clamped_at_its_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(t), 5);

    /// <summary>
    /// At ¼ this is 3/16 − 2/64 = 0.15625, and ¾ gives the mirrored value, 1 − 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]   // 3s² − 2s³ at s = ¼
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Ease_in_out_follows_the_smoothstep_between_flat_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void Tangents_shape_the_segment_and_keys_in_any_order_are_sorted()
    {
        // From 0 to 0 leaving with slope 4 and arriving with slope −4: h10·4 + h11·(−4) at s = ½ is 4·⅛ + 4·⅛ = 1.
        var hump = new AnimationCurve(new CurveKey(1f, 0f, -4f, 0f), new CurveKey(0f, 0f, 0f, 4f));
        Assert.Equal(1f, hump.Evaluate(0.5f), 5);
        Assert.Equal(0f, hump[0].time);
    }

    [Fact]
    public void Many_keys_find_their_own_segment_and_an_infinite_tangent_makes_a_step()
    {
        // The infinite leaving slope holds 0 until the key at 1. The last segment is 2 long, so
        // its slopes must be scaled by that length to give 30 halfway.
        var stairs = new AnimationCurve(
            new CurveKey(0f, 0f, 0f, float.PositiveInfinity),
            new CurveKey(1f, 10f, 0f, 10f),
            new CurveKey(2f, 20f, 10f, 10f),
            new CurveKey(4f, 40f, 10f, 0f));
        Assert.Equal(0f, stairs.Evaluate(0.9f));
        Assert.Equal(15f, stairs.Evaluate(1.5f), 4);
        Assert.Equal(30f, stairs.Evaluate(3f), 4);
        Assert.Equal(7f, AnimationCurve.Constant(7f).Evaluate(123f));
    }
}
