/*
 * Checks the shapes that partly filled images are cut to, as pure geometry without a scene.
 * Coordinates are fractions of the image, with (0, 0) at the top left and y growing downwards.
 * Linear fills return a box, while radial fills write a fan of points that Fan turns into text for
 * comparison.
 */
using System.Globalization;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

public class UiFillGeometryTests
{
    /// <summary>
    /// Origin 1 keeps the far end: a quarter from the right starts at 1 - 0.25 = 0.75. An amount of
    /// 1.5 is clamped to the full box.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(UiFillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 0.25f, 1f)]
    // Vertical origin 0 fills up from the bottom edge, which is the larger y on screen.
    [InlineData(UiFillMethod.Vertical, 0, 0.25f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(UiFillMethod.Vertical, 1, 0.25f, 0f, 0f, 1f, 0.25f)]
    [InlineData(UiFillMethod.Horizontal, 0, 1.5f, 0f, 0f, 1f, 1f)]
    public void Linear_fills_show_a_part_from_their_origin(UiFillMethod method, int origin, float amount, float x, float y, float w, float h) =>
        Assert.Equal(new UiBox(x, y, w, h), UiFillGeometry.LinearPart(method, origin, amount));

    private static string Fan(int origin, float amount, bool clockwise)
    {
        // The caller owns the buffer, sized for the longest fan; only the first n points are
        // valid.
        Span<Vec2> points = stackalloc Vec2[UiFillGeometry.MaxFanPoints];
        int n = UiFillGeometry.RadialFan(origin, amount, clockwise, points);
        var parts = new List<string>();
        // Rounding hides float noise from the border points, and the invariant culture keeps the
        // decimal point whatever the machine's locale.
        for (int i = 0; i < n; i++)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(points[i].x, 3)},{MathF.Round(points[i].y, 3)}"));
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Origins 0 to 3 start at the bottom, right, top and left middle. The centre comes first, then
    /// the start, the corners passed and the end. An eighth from the top ends exactly on a corner,
    /// which is listed once; a full turn repeats its start to close the fan.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, true, "")]
    // A quarter clockwise from the bottom middle passes the bottom-left corner and ends at the left middle.
    [InlineData(0, 0.25f, true, "0.5,0.5 0.5,1 0,1 0,0.5")]
    [InlineData(0, 0.25f, false, "0.5,0.5 0.5,1 1,1 1,0.5")]
    [InlineData(2, 0.125f, true, "0.5,0.5 0.5,0 1,0")]
    [InlineData(1, 0.5f, true, "0.5,0.5 1,0.5 1,1 0,1 0,0.5")]
    [InlineData(3, 1f, true, "0.5,0.5 0,0.5 0,0 1,0 1,1 0,1 0,0.5")]
    public void Radial_fills_fan_out_from_the_centre_along_the_border(int origin, float amount, bool clockwise, string expected) =>
        Assert.Equal(expected, Fan(origin, amount, clockwise));
}
