/*
 * Pins the Mathd behaviour that differs from System.Math: constants rounded to seven digits, and
 * the results for zero and NaN.
 */
namespace Mechanics.Tests;

public class MathdTests
{
    [Fact]
    public void ConstantsAreTheSevenDigitValues()
    {
        Assert.Equal(3.141593, Mathd.PI);
        Assert.Equal(0.01745329, Mathd.Deg2Rad);
        Assert.Equal(57.29578, Mathd.Rad2Deg);
        Assert.Null(typeof(Mathd).GetMethod("Max"));
    }

    /// <summary>
    /// NaN is not less than zero, so it gets +1 just as zero does.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0)]
    [InlineData(double.NaN, 1.0)]
    [InlineData(-2.5, -1.0)]
    public void SignIsMinusOneOnlyForNegatives(double d, double expected) => Assert.Equal(expected, Mathd.Sign(d));

    [Theory]
    [InlineData(5.0, 0.0, 3.0, 3.0)]
    [InlineData(-1.0, 0.0, 3.0, 0.0)]
    [InlineData(2.0, 0.0, 3.0, 2.0)]
    [InlineData(double.NaN, 0.0, 3.0, double.NaN)]
    public void ClampPassesNaNThrough(double value, double min, double max, double expected) =>
        Assert.Equal(expected, Mathd.Clamp(value, min, max));

    [Fact]
    public void MinTakesTheSecondUnlessTheFirstIsSmaller()
    {
        // A comparison with NaN is false, so the second argument is returned, where Math.Min would
        // give NaN.
        Assert.Equal(1.0, Mathd.Min(double.NaN, 1.0));
        Assert.Equal(-1.0, Mathd.Min(-1.0, 1.0));
    }
}
