/*
 * Pins the results of two number helpers, one rounding to an integer and one formatting with two
 * decimals.
 */
using Botworks.Platform.Maths;

namespace Botworks.Platform.Tests.Maths;

public class NumbersTests
{
    /// <summary>
    /// Only exact halves go to the even side: 2.5 gives 2, while 2.5001 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    [InlineData(26.999f, 27)]
    public void Rounding_takes_halves_to_the_even_integer(float value, int expected) =>
        Assert.Equal(expected, Numbers.RoundToInt(value));

    [Theory]
    [InlineData(29.44f, "29.44")]
    [InlineData(-0.5f, "-0.50")]
    public void Two_decimals_always_use_a_dot(float value, string expected) => Assert.Equal(expected, Numbers.TwoDecimals(value));
}
