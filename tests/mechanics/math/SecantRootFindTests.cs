/*
 * Checks the secant root finder by the root it returns, the number of function evaluations, and
 * its NaN result when it cannot take a step.
 */
namespace Mechanics.Tests;

public class SecantRootFindTests
{
    [Fact]
    public void LinearFunctionConvergesInTwoSteps()
    {
        int calls = 0;
        // The chord through (0, -2) and (1, -1) already meets zero at 2; the second step confirms
        // it by not moving.
        double root = SecantRootFind.Secant(x => { calls++; return x - 2; }, 0, 1, 10, 1e-6);
        Assert.Equal(2.0, root);
        Assert.Equal(3, calls); // f(x0), then one evaluation per step
    }

    [Fact]
    public void NonLinearFunctionFindsItsRoot() =>
        Assert.Equal(Math.Sqrt(2), SecantRootFind.Secant(x => x * x - 2, 1, 2, 50, 1e-12), 10);

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NoStepsAllowedGivesNaN(int kmax) =>
        Assert.True(double.IsNaN(SecantRootFind.Secant(x => x - 2, 0, 1, kmax, 1e-6)));

    [Fact]
    public void ConstantOrNaNFunctionGivesNaN()
    {
        // Equal values at both points give a chord with no slope, so there is no next estimate.
        Assert.True(double.IsNaN(SecantRootFind.Secant(_ => 4, 0, 1, 10, 1e-6)));
        Assert.True(double.IsNaN(SecantRootFind.Secant(x => x > 0.5 ? double.NaN : x, 0, 1, 10, 1e-6)));
    }

    [Fact]
    public void StepLimitReturnsTheLastEstimate()
    {
        // One step of the secant on x³ − 8 from 0 and 1 gives the chord's zero: 1 − (−7)·1/(−7 − (−8)) = 8.
        Assert.Equal(8.0, SecantRootFind.Secant(x => x * x * x - 8, 0, 1, 1, 1e-12));
    }
}
