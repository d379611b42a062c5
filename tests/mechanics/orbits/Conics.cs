namespace Mechanics.Tests.Orbits;

/// <summary>States on conics given by their elements (physics axes, relative to the centre, radians).</summary>
internal static class Conics
{
    public static OrbitUtils.OrbitElements Elements(
        double p, double e, double incl = 0, double raan = 0, double argp = 0, double nu = 0)
    {
        var oe = new OrbitUtils.OrbitElements { p = p, ecc = e, incl = incl, raan = raan, argp = argp, nu = nu, lonper = argp };
        oe.arglat = argp + nu;
        oe.truelon = raan + argp + nu;
        return oe;
    }

    public static (Vector3d r, Vector3d v) State(double mu, double p, double e, double nuDeg, double inclDeg = 0)
    {
        var oe = Elements(p, e, inclDeg * Mathd.Deg2Rad, 0.3, 0.7, nuDeg * Math.PI / 180.0);
        OrbitUtils.COEtoRVRelative(oe, mu, out var r, out var v, xzOrbits: false);
        return (r, v);
    }

    public static double Energy(Vector3d r, Vector3d v, double mu) => 0.5 * v.sqrMagnitude - mu / r.magnitude;

    /// <summary>
    /// Angles equal up to whole turns. Reflected angles (2π − x) use the orbit code's seven-digit full turn,
    /// which sits 6.9e-7 above the exact one; <paramref name="tolerance"/> must allow for that.
    /// </summary>
    public static void AngleNear(double expected, double actual, double tolerance) =>
        Assert.True(
            Math.Abs(Math.IEEERemainder(expected - actual, 2 * Math.PI)) <= tolerance,
            $"expected angle {expected}, got {actual}");

    public static void Near(Vector3d expected, Vector3d actual, double tolerance)
    {
        Assert.True(
            (expected - actual).magnitude <= tolerance,
            $"expected {expected}, got {actual} (off by {(expected - actual).magnitude:G4})");
    }
}
