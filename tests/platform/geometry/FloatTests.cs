/*
 * Pins down the edge behaviour of the scalar helpers in Floats: clamping, wrapping, equal ends and
 * tolerance. Each test calls pure functions with fixed numbers and shares no state with the
 * others.
 */
namespace Platform.Tests.Geometry;

public class FloatTests
{
    [Theory]
    [InlineData(2, 4, 0.5f, 3)]
    [InlineData(2, 4, -1, 2)]
    [InlineData(2, 4, 3, 4)]
    [InlineData(4, 2, 0.25f, 3.5f)]
    public void LerpClampsAndInverseLerpUndoesIt(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Floats.Lerp(a, b, t), 5);
        // The inverse gives back the clamped parameter: t = 3 yields 4, and 4 maps back to 1. A
        // descending range works too: 3.5 between 4 and 2 gives 0.25.
        Assert.Equal(Math.Clamp(t, 0, 1), Floats.InverseLerp(a, b, expected), 5);
    }

    /// <summary>
    /// Dividing by the zero width of the range would give NaN here.
    /// </summary>
    [Fact]
    public void InverseLerpOfEqualEndsIsZero() => Assert.Equal(0f, Floats.InverseLerp(3, 3, 3));

    /// <summary>
    /// The step is a size without sign: from 5 towards -5 a step of 4 gives 1. A step longer than
    /// the way left, 3 of 2, lands on the target.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, 2, 3, 2)]
    [InlineData(5, -5, 4, 1)]
    [InlineData(1, 1, 1, 1)]
    public void MoveTowardsNeverPassesTheTarget(float current, float target, float step, float expected) =>
        Assert.Equal(expected, Floats.MoveTowards(current, target, step));

    [Fact]
    public void SmoothStepEasesInAndOut()
    {
        Assert.Equal(10f, Floats.SmoothStep(10, 20, -1));
        Assert.Equal(20f, Floats.SmoothStep(10, 20, 2));
        Assert.Equal(15f, Floats.SmoothStep(10, 20, 0.5f), 5);
        // slope zero at the ends: the first tenth covers under 3 % of the way
        Assert.True(Floats.SmoothStep(0, 1, 0.1f) < 0.03f);
        // The end mirrors the start: the cubic 3t² - 2t³ gives 0.972 here and 0.028 at 0.1.
        Assert.True(Floats.SmoothStep(0, 1, 0.9f) > 0.97f);
    }

    /// <summary>
    /// The result is never negative, unlike that of the % operator: -1 in a length of 5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(-1, 5, 4)]
    [InlineData(-5, 5, 0)]
    [InlineData(12.5f, 2.5f, 0)]
    [InlineData(-0.0001f, 360, 359.9999f)]
    public void RepeatWrapsIntoTheHalfOpenRange(float t, float length, float expected)
    {
        float r = Floats.Repeat(t, length);
        Assert.Equal(expected, r, 3);
        Assert.InRange(r, 0f, length);
        // InRange accepts the upper bound, so this line is what excludes the length itself.
        Assert.True(r < length);
    }

    /// <summary>
    /// The pattern repeats every two lengths: 4 in a length of 3 is 1 past the top and comes back
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(4, 3, 2)]
    [InlineData(6, 3, 0)]
    [InlineData(-1, 3, 1)]
    public void PingPongGoesUpAndBack(float t, float length, float expected) =>
        Assert.Equal(expected, Floats.PingPong(t, length), 4);

    /// <summary>
    /// 350 to 10 is -340, which wraps to +20. An exact half turn is reported as +180.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 20)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(720, -1, -1)]
    public void DeltaAngleTakesTheShortWay(float current, float target, float expected) =>
        Assert.Equal(expected, Floats.DeltaAngle(current, target), 3);

    /// <summary>
    /// 0.0625 is the gap between neighbouring floats at a million, so it passes there, while 0.001
    /// at 1 fails. Against zero only a minute allowance is left: 1e-44 passes and 1e-30 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1e6f, 1e6f + 0.0625f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void ApproximatelyScalesWithMagnitude(float a, float b, bool expected) =>
        Assert.Equal(expected, Floats.Approximately(a, b));
}
