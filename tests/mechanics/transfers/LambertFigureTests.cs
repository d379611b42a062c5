/*
 * Checks the static Solve methods of LambertUniversal and LambertBattin against worked solutions,
 * without building a transfer plan. Both take the end points and a flight time and return a
 * status, 0 for success, with the end velocities as out values. Battin's solver also takes a plane
 * normal, which matters when the points lie opposite each other and their cross product vanishes.
 */
using Platform;

namespace Mechanics.Tests;

/// <summary>Known solutions of both Lambert solvers about mu 1000 (circles of radius 20 and 40 in the x-y plane).</summary>
public class LambertFigureTests
{
    private const double Mu = 1000;
    private static readonly Vector3d Normal = new(0, 0, 1);

    /// <summary>
    /// The error is measured on the whole vector against the expected length, so a small component
    /// is not held to its own relative tolerance.
    /// </summary>
    private static void AssertClose(Vector3d expected, Vector3d actual, double relative)
    {
        double tolerance = relative * expected.magnitude;
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// With one full revolution two ellipses fit the same 60 time units. The first velocity gives a
    /// = 31.1 and a period of 34.5, the second a = 41.4 and a period of 53.0; df selects the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(false, 5.9738, 5.6746)]
    [InlineData(true, 1.5484, 8.5707)]
    public void OneRevolutionBranchesAgreeAndDfTakesTheLargerAxis(bool df, double vx, double vy)
    {
        var r1 = new Vector3d(20, 0, 0);
        var r2 = new Vector3d(0, 40, 0);
        var expected = new Vector3d(vx, vy, 0);
        Assert.Equal(0, LambertUniversal.Solve(r1, r2, Mu, false, df, 1, 60, out var u1, out _));
        Assert.Equal(0, LambertBattin.Solve(r1, r2, Normal, Mu, false, df, 1, 60, out var b1, out _));
        AssertClose(expected, u1, 0.001);
        AssertClose(expected, b1, 0.001);
    }

    /// <summary>
    /// The smallest ellipse through these points has a = 26.18 and a period of 26.6, so one
    /// revolution cannot fit into 10. On failure the velocity comes back as zero, not as a partial
    /// result.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(0)]
    [InlineData(-5)]
    public void TooShortOrNonPositiveTimesFail(double dt)
    {
        var r1 = new Vector3d(20, 0, 0);
        var r2 = new Vector3d(0, 40, 0);
        foreach (bool df in new[] { false, true })
        {
            Assert.Equal(LambertUniversal.G_NOT_CONVERGED, LambertUniversal.Solve(r1, r2, Mu, false, df, 1, dt, out var u1, out _));
            Assert.Equal(LambertBattin.NOT_CONVERGED, LambertBattin.Solve(r1, r2, Normal, Mu, false, df, 1, dt, out var b1, out _));
            Assert.Equal(Vector3d.zero, u1);
            Assert.Equal(Vector3d.zero, b1);
        }
    }

    /// <summary>
    /// The times are 0.7 and 1.3 of the half ellipse's 16.324, so the arc needs a radial speed
    /// while its transverse speed stays sqrt(26667) / 20 = 8.165. Reversing the direction only
    /// flips that sign.
    /// </summary>
    [Theory]
    [InlineData(0.0, 11.427, false)]
    [InlineData(1e-7, 11.427, false)]
    [InlineData(1e-4, 11.427, false)]
    [InlineData(0.0, 21.221, false)]
    [InlineData(1e-7, 21.221, false)]
    [InlineData(1e-4, 21.221, false)]
    [InlineData(0.0, 11.427, true)]
    [InlineData(1e-7, 11.427, true)]
    [InlineData(1e-4, 11.427, true)]
    [InlineData(0.0, 21.221, true)]
    [InlineData(1e-7, 21.221, true)]
    [InlineData(1e-4, 21.221, true)]
    public void NearlyOppositePointsKeepTheStartPlaneAndArrive(double shortBy, double dt, bool reverse)
    {
        var r1 = new Vector3d(20, 0, 0);
        double angle = Math.PI - shortBy;
        var r2 = new Vector3d(40 * Math.Cos(angle), 40 * Math.Sin(angle), 0);
        Assert.Equal(0, LambertBattin.Solve(r1, r2, Normal, Mu, reverse, false, 0, dt, out var v1, out _));
        // The transverse speed at r1 of any conic through both ends is h / r1 with h^2 = 2 mu r1 r2 / (r1 + r2).
        Assert.Equal(reverse ? -8.165 : 8.165, v1.y, 0.001 * 8.165);
        Assert.Equal(0, v1.z, 1e-9);
        Assert.True(KeplerArcTestAccess.EndsWithin(r1, v1, r2, Mu, dt, 0.01));
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.1, false)]
    public void OnlyOppositePointsWarnThatThePlaneComesFromTheStartOrbit(double shortBy, bool warns)
    {
        // The host has to exist before the solver runs so that its log holds the warning.
        using var host = new HeadlessHost();
        var r1 = new Vector3d(20, 0, 0);
        double angle = Math.PI - shortBy;
        var r2 = new Vector3d(40 * Math.Cos(angle), 40 * Math.Sin(angle), 0);
        Assert.Equal(0, LambertBattin.Solve(r1, r2, Normal, Mu, false, false, 0, 11.427, out _, out _));
        Assert.Equal(warns, host.Log.Recent.Any(e => e.Level == LogLevel.Warning && e.Message == "DEBUG: 180 phase case"));
    }
}
