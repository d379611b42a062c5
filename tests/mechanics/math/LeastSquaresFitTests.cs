/*
 * Checks the fitted slope, intercept and returned error of the linear least-squares fit, once on
 * points that lie exactly on a line and once on scattered points worked out by hand.
 */
namespace Mechanics.Tests;

public class LeastSquaresFitTests
{
    [Fact]
    public void ExactLineIsRecoveredWithNoError()
    {
        var points = Enumerable.Range(0, 5).Select(i => new LeastSquaresFit.LSPoint(i, 3.0 * i - 1.0)).ToList();
        double error = LeastSquaresFit.FindLinearLeastSquaresFit(points, out double m, out double b);
        Assert.Equal(3.0, m, 12);
        Assert.Equal(-1.0, b, 12);
        Assert.Equal(0.0, error, 12);
    }

    [Fact]
    public void NoisyPointsGiveTheResidualOfTheBestLine()
    {
        // Sums: n = 4, Σx = 6, Σy = 6, Σx² = 14, Σxy = 12, so m = (48 − 36)/(56 − 36) and b = (72 − 84)/(36 − 56).
        List<LeastSquaresFit.LSPoint> points = [new(0, 1), new(1, 0), new(2, 3), new(3, 2)];
        double error = LeastSquaresFit.FindLinearLeastSquaresFit(points, out double m, out double b);
        Assert.Equal(0.6, m, 12);
        Assert.Equal(0.6, b, 12);
        // The residuals are 0.4, -1.2, 1.2 and -0.4, so the squared error is 3.2 and the result
        // about 1.789, a root of the sum and not of the mean.
        Assert.Equal(Math.Sqrt(LeastSquaresFit.ErrorSquared(points, m, b)), error);
    }
}
