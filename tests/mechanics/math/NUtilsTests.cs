/*
 * Checks the angle, energy, random and NaN helpers of NUtils. The angle tests concentrate on the
 * wrap point, where rounding and the choice of half-open range show. The energy tests run
 * equivalent bodies through both overloads, one taking state records and one taking plain arrays.
 * The Gaussian test draws inside a HeadlessHost because the sequence follows that host's seed.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

public class NUtilsTests
{
    /// <summary>
    /// Negative angles gain 2π but angles above a turn lose 6.283186. The two differ by about 7e-7,
    /// which matters at twelve places.
    /// </summary>
    [Theory]
    [InlineData(-0.5, 2.0 * Math.PI - 0.5)]
    [InlineData(7.0, 7.0 - 6.283186)]
    [InlineData(1.0, 1.0)]
    public void AngleMod2PiWrapsIntoOneTurn(double angle, double expected) =>
        Assert.Equal(expected, NUtils.AngleMod2Pi(angle), 12);

    /// <summary>
    /// The result is measured in the increasing direction and is not the shorter way: 10 to 350
    /// gives 340, not -10.
    /// </summary>
    [Theory]
    [InlineData(350.0, 10.0, 20.0)]
    [InlineData(10.0, 350.0, 340.0)]
    [InlineData(30.0, 30.0, 0.0)]
    public void AngleDeltaDegreesIsTheForwardAngle(double from, double to, double expected) =>
        Assert.Equal(expected, NUtils.AngleDeltaDegrees(from, to));

    [Theory]
    [InlineData(1.0, 2.0, 1.0)]
    [InlineData(6.0, 0.5, 6.283186 - 6.0 + 0.5)]
    public void AngleDeltaRadiansIsTheForwardAngle(double from, double to, double expected) =>
        Assert.Equal(expected, NUtils.AngleDeltaRadians(from, to), 12);

    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(725f, 5f)]
    [InlineData(0f, 0f)]
    public void DegreesMod360LandsInOneTurn(float angle, float expected)
    {
        // The float argument picks the single-precision overload and the cast picks the double
        // one, so both are covered.
        Assert.Equal(expected, NUtils.DegreesMod360(angle), 4);
        Assert.Equal(expected, NUtils.DegreesMod360((double)angle), 4);
    }

    [Fact]
    public void TinyNegativeAnglesWrapToZeroNotToAFullTurn()
    {
        // 360 − 1e-6 rounds to 360 in single precision, 360 − 1e-14 in double: the turn is half open.
        Assert.Equal(0f, NUtils.DegreesMod360(-1e-6f));
        Assert.Equal(0.0, NUtils.DegreesMod360(-1e-14));
        Assert.Equal(359.999999, NUtils.DegreesMod360(-1e-6), 9);
    }

    /// <summary>
    /// One full turn is added or removed at most: 190 becomes -170, while 180 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-540f, -180f)] // one correction only
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    public void DegreesPM180CorrectsOnce(float angle, float expected) =>
        Assert.Equal(expected, NUtils.DegreesPM180(angle));

    /// <summary>
    /// 359.9 and 0.05 are 0.15 apart across the wrap, inside the 0.2 allowed, although their plain
    /// difference is nearly 360.
    /// </summary>
    [Theory]
    [InlineData(359.9f, 0.05f, 0.2, true)]
    [InlineData(-10f, 350f, 0.01, true)]
    [InlineData(10f, 20f, 5.0, false)]
    public void FloatEqualMod360ComparesAcrossTheWrap(float a, float b, double error, bool expected) =>
        Assert.Equal(expected, NUtils.FloatEqualMod360(a, b, error));

    /// <summary>
    /// X to Y is a quarter turn about +Z; with the normal reversed the same pair spans the other
    /// three quarters.
    /// </summary>
    [Theory]
    [InlineData(1f, Math.PI / 2)]
    [InlineData(-1f, 3 * Math.PI / 2)]
    public void AngleFullCircleIsCountedAboutTheNormal(float normalZ, double expected) =>
        Assert.Equal(expected, NUtils.AngleFullCircleRadians(Vector3.UnitX, Vector3.UnitY, new Vector3(0f, 0f, normalZ)), 5);

    /// <summary>
    /// A zero vector has no direction, so the result is defined as 0 and must not become NaN.
    /// </summary>
    [Fact]
    public void AngleFullCircleOfAZeroVectorIsZero() =>
        Assert.Equal(0f, NUtils.AngleFullCircleRadians(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ));

    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, -1.0)]
    [InlineData(0, 0, 0, 3, 4, 0, -0.2)]
    public void EnergyOfTwoUnitMassesAtRest(double x1, double y1, double z1, double x2, double y2, double z2, double expected)
    {
        var records = new GravityState.NbodyState[3];
        records[0] = new GravityState.NbodyState { m = 1, r_x = x1, r_y = y1, r_z = z1, isActive = true };
        records[1] = new GravityState.NbodyState { m = 1, r_x = x2, r_y = y2, r_z = z2, isActive = true };
        records[2] = new GravityState.NbodyState { m = 1, r_x = 100, isActive = true }; // beyond numBodies: not counted
        // At rest only the potential term remains, -m1·m2/d with a gravitational constant of 1:
        // the second case has d = 5 and gives -0.2.
        Assert.Equal(expected, NUtils.GetEnergy(2, records), 12);
        double[] m = [1, 1];
        double[,] r = { { x1, y1, z1 }, { x2, y2, z2 } };
        double[,] v = new double[2, 3];
        Assert.Equal(expected, NUtils.GetEnergy(2, ref m, ref r, ref v), 12);
    }

    [Fact]
    public void EnergySkipsInactiveRecordsAndMasslessPairs()
    {
        // An absorbed body (inactive) whose mass its absorber now carries, and two coincident massless bodies.
        var records = new GravityState.NbodyState[4];
        records[0] = new GravityState.NbodyState { m = 2, v_x = 3, isActive = true };
        records[1] = new GravityState.NbodyState { m = 1, r_x = 1, v_x = 5, isActive = false };
        records[2] = new GravityState.NbodyState { massless = true, r_x = 2, v_y = 10, isActive = true };
        // Same position as the record before it, so a pair term of 0·0/0 would turn the total into
        // NaN unless the pair is skipped.
        records[3] = new GravityState.NbodyState { massless = true, r_x = 2, isActive = true };
        Assert.Equal(9.0, NUtils.GetEnergy(4, records)); // ½·2·3²: nothing from the others, and not NaN
        // The array overload has no active or massless flags: the absorbed body is left out and a
        // zero mass marks the massless ones.
        double[] m = [2, 0, 0];
        double[,] r = { { 0, 0, 0 }, { 2, 0, 0 }, { 2, 0, 0 } };
        double[,] v = { { 3, 0, 0 }, { 0, 10, 0 }, { 0, 0, 0 } };
        Assert.Equal(9.0, NUtils.GetEnergy(3, ref m, ref r, ref v));
    }

    [Fact]
    public void GaussianValuesHaveTheRequestedMeanAndSpreadAndFollowTheRuntimeSeed()
    {
        const int n = 20000;
        var first = new float[n];
        using (var host = HeadlessHost.With(_ => { }, seed: 7))
        {
            for (int i = 0; i < n; i++) first[i] = NUtils.GaussianValue(5f, 2f);
        }
        double mean = first.Average(g => (double)g);
        // Mean of the squares minus the square of the mean, summed in double so that 20000
        // single-precision values lose little to rounding.
        double sd = Math.Sqrt(first.Average(g => (double)g * g) - mean * mean);
        // Standard error of the mean is 2/√n ≈ 0.014, of the deviation about 0.01: 5σ bounds.
        Assert.InRange(mean, 4.93, 5.07);
        Assert.InRange(sd, 1.95, 2.05);

        using (var again = HeadlessHost.With(_ => { }, seed: 7))
        {
            // Each comparison draws a new value, so the indices must be visited in order to match
            // the first run.
            Assert.All(Enumerable.Range(0, 100), i => Assert.Equal(first[i], NUtils.GaussianValue(5f, 2f)));
        }
        using (var other = HeadlessHost.With(_ => { }, seed: 8))
        {
            Assert.NotEqual(first[..100], Enumerable.Range(0, 100).Select(_ => NUtils.GaussianValue(5f, 2f)).ToArray());
        }
    }

    [Fact]
    public void VectorNaNSeesAnyComponent()
    {
        Assert.True(NUtils.VectorNaN(new Vector3(0f, float.NaN, 0f)));
        // Infinity is not NaN, so this check does not serve as a test for finite values.
        Assert.False(NUtils.VectorNaN(new Vector3(float.PositiveInfinity, 0f, 0f)));
    }
}
