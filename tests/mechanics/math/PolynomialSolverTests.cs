using System.Numerics;

namespace Mechanics.Tests;

public class PolynomialSolverTests
{
    [Theory]
    [InlineData(1, -3, 2, 2, 1)]
    [InlineData(2, 0, -8, 2, -2)]
    [InlineData(1, 2, 1, -1, -1)] // zero discriminant: the double root twice
    [InlineData(4, -12, 9, 1.5, 1.5)]
    [InlineData(1, 0, 1, double.NaN, double.NaN)]
    public void QuadraticGivesRealRootsOnlyForANonNegativeDiscriminant(double a, double b, double c, double r0, double r1)
    {
        var roots = PolynomialSolver.Quadratic(a, b, c);
        Assert.Equal(r0, roots[0], 12);
        Assert.Equal(r1, roots[1], 12);
    }

    [Fact]
    public void CubicRootsComeInCardanoOrder()
    {
        var roots = PolynomialSolver.SolveCubic(1, -6, 11, -6);
        AssertRoots([1, 2, 3], roots, 1e-9);
    }

    [Fact]
    public void TripleRootComesBackThreeTimes() =>
        AssertRoots([1, 1, 1], PolynomialSolver.SolveCubic(1, -3, 3, -1), 1e-6);

    [Theory]
    [InlineData(6.9)] // Δ₁ + S cancels to rounding: the other sign must be taken (root 1.903778)
    [InlineData(-8.0)]
    [InlineData(1e-3)]
    public void PureCubeIncludesItsRealCubeRoot(double k)
    {
        var roots = PolynomialSolver.SolveCubic(1, 0, 0, -k);
        double root = Math.Cbrt(k);
        Assert.Contains(roots, x => Math.Abs(x.Real - root) < 1e-6 * Math.Max(1, Math.Abs(root)) && Math.Abs(x.Imaginary) < 1e-6);
        foreach (var x in roots) Assert.True((x * x * x - k).Magnitude < 1e-9 * Math.Max(1, Math.Abs(k)));
    }

    [Fact]
    public void QuarticWithRootsOneToFourGivesThemAll()
    {
        var roots = PolynomialSolver.Quartic(-10, 35, -50, 24);
        var reals = roots.Select(r => r.Real).Order().ToArray();
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal(k + 1, reals[k], 1e-6);
        }
        Assert.All(roots, r => Assert.Equal(0.0, r.Imaginary, 1e-6));
    }

    [Fact]
    public void CubicWithComplexPairSatisfiesThePolynomial()
    {
        // x³ − 1: one real root and a complex pair.
        foreach (var x in PolynomialSolver.SolveCubic(1, 0, 0, -1))
            Assert.True((x * x * x - 1).Magnitude < 1e-12);
    }

    [Fact]
    public void QuarticRootsComeInFerrariOrder() =>
        AssertRoots([2, -2, 1, -1], PolynomialSolver.Quartic(0, -5, 0, 4), QuarticTolerance);

    // The resolvent cubic's root comes from Cardano's cube roots, where Δ₁ and S nearly cancel: the quartic's
    // roots keep about eight digits (errors of 2e-8 are typical), not fifteen.
    private const double QuarticTolerance = 1e-7;

    [Fact]
    public void QuarticRootsSatisfyAGeneralPolynomial()
    {
        // (x − 1)(x + 3)(x² + 2x + 5) = x⁴ + 4x³ + 6x² + 4x − 15
        var roots = PolynomialSolver.Quartic(4, 6, 4, -15);
        foreach (var x in roots)
            Assert.True((x * x * x * x + 4 * x * x * x + 6 * x * x + 4 * x - 15).Magnitude < 40 * QuarticTolerance);
        Assert.Equal(2, roots.Count(r => Math.Abs(r.Imaginary) > 1.0)); // the pair −1 ± 2i
    }

    private static void AssertRoots(double[] expected, Complex[] roots, double tolerance)
    {
        Assert.Equal(expected.Length, roots.Length);
        for (int k = 0; k < expected.Length; k++)
        {
            Assert.Equal(expected[k], roots[k].Real, tolerance);
            Assert.Equal(0.0, roots[k].Imaginary, tolerance);
        }
    }
}
