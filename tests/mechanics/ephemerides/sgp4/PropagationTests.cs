/*
 * Checks SGP4 states against independent physics: a Runge-Kutta integration of zonal gravity,
 * centred differences of position, and a drag-free twin. Make builds each record and At reads its
 * states, failing the test itself when sgp4 reports an error. Only the decay test calls sgp4
 * directly, because failure is the result it expects. SGP4 times are minutes while the integrator
 * counts seconds, so the two must be converted when compared.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static Sgp4Cases;

/// <summary>Near-Earth states against a numerical integration, their own derivatives, and drag.</summary>
public class PropagationTests
{
    /// <summary>Acceleration (km/s²) of WGS-72 gravity with the zonal terms J2, J3 and J4.</summary>
    private static double[] Gravity(double[] r)
    {
        const double re = 6378.135, j2 = 0.001082616, j3 = -2.53881e-6, j4 = -1.65597e-6;
        double rm = Norm(r), s = r[2] / rm, s2 = s * s;
        double k = Mu / (rm * rm * rm), q = re / rm, q2 = q * q;
        // Shared factor of x and y, with s the sine of the latitude. The zonal field is symmetric
        // about the z axis, so both use one factor, while z needs its own expression below. With
        // the J terms at zero both reduce to the point-mass pull -k r.
        double fxy = -1 + 1.5 * j2 * q2 * (5 * s2 - 1) - 2.5 * j3 * q2 * q * (3 * s - 7 * s2 * s)
            + 1.875 * j4 * q2 * q2 * (1 - 14 * s2 + 21 * s2 * s2);
        double az = k * (-r[2] + 1.5 * j2 * q2 * r[2] * (5 * s2 - 3)
            - 2.5 * j3 * q2 * q * rm * (6 * s2 - 7 * s2 * s2 - 0.6)
            + 1.875 * j4 * q2 * q2 * r[2] * (5 - 70.0 / 3.0 * s2 + 21 * s2 * s2));
        return [k * r[0] * fxy, k * r[1] * fxy, az];
    }

    /// <summary>Classical fourth-order Runge-Kutta over <paramref name="seconds"/> in 1 s steps.</summary>
    private static double[] Integrate(double[] r0, double[] v0, double seconds)
    {
        // The state is position in elements 0 to 2 and velocity in 3 to 5; F relies on that order.
        double[] y = [.. r0, .. v0];
        static double[] F(double[] s)
        {
            double[] a = Gravity([s[0], s[1], s[2]]);
            return [s[3], s[4], s[5], a[0], a[1], a[2]];
        }

        static double[] Add(double[] s, double[] d, double h) => [.. s.Select((x, i) => x + h * d[i])];
        const double h = 1.0;
        for (double t = 0; t < seconds - 1e-9; t += h)
        {
            // Add returns a new array, so y stays unchanged until all four slopes are known.
            double[] k1 = F(y), k2 = F(Add(y, k1, h / 2)), k3 = F(Add(y, k2, h / 2)), k4 = F(Add(y, k3, h));
            for (int i = 0; i < 6; i++)
            {
                y[i] += h / 6 * (k1[i] + 2 * k2[i] + 2 * k3[i] + k4[i]);
            }
        }

        return [y[0], y[1], y[2]];
    }

    [Theory]
    [InlineData(15.5, 0.001, 51.6)]
    [InlineData(14.57, 0.001, 98.19)]
    public void AgreesWithAnIntegrationOfTheZonalField(double n, double e, double i)
    {
        var rec = Make(n, e, i);
        var (r0, v0) = At(rec, 0);
        // 6000 s matches the 100 minutes passed to At below, slightly more than one revolution for
        // either orbit.
        double[] integrated = Integrate(r0, v0, 6000);
        Assert.InRange(Distance(integrated, At(rec, 100).r), 0, 0.5);
    }

    // The theory's velocity leaves out the rate of its eccentricity-scaled short-period radius term, which
    // grows with e: hence the looser bound for Molniya, and no near-circular bound for eccentric orbits.
    [Theory]
    [InlineData(15.5, 0.001, 51.6, 0, 0, 0, 0.1e-3)]
    [InlineData(14.57, 0.001, 98.19, 40, 60, 0, 0.1e-3)]
    [InlineData(1.00273791, 0.0002, 0.05, 0, 0, 100, 0.2e-3)]
    [InlineData(2.006, 0.72, 63.435, 130, 270, 180, 3e-3)]
    public void VelocityIsTheRateOfThePosition(double n, double e, double i, double node, double argp, double mo, double tolKms)
    {
        var rec = Make(n, e, i, node, argp, mo);
        for (double t = 0; t <= 1440; t += 37)
        {
            // One second either side of t: the two positions are 2 s apart, so halving their
            // difference gives km/s.
            var (rp, _) = At(rec, t + 1 / 60.0);
            var (rm, _) = At(rec, t - 1 / 60.0);
            var (_, v) = At(rec, t);
            double err = Math.Sqrt(Enumerable.Range(0, 3).Sum(k => Math.Pow((rp[k] - rm[k]) / 2 - v[k], 2)));
            Assert.True(err < tolKms, $"at {t} min: |v - dr/dt| = {err * 1000} m/s");
        }
    }

    [Fact]
    public void DragMakesTheSatelliteLeadItsTwinAsTheDensityLawPredicts()
    {
        var free = Make(15.5, 0.001, 51.6);
        // Same elements except B*, so any separation from the free twin comes from drag alone.
        var drag = Make(15.5, 0.001, 51.6, bstar: 1e-4);
        var (rf, vf) = At(free, 14400);
        var (rd, _) = At(drag, 14400);
        double vm = Norm(vf);
        // Separation projected on the free twin's direction of motion, in km. It is positive
        // because drag lowers the orbit and shortens its period, which carries the satellite
        // ahead.
        double lead = Enumerable.Range(0, 3).Sum(k => (rd[k] - rf[k]) * vf[k] / vm);
        Assert.InRange(lead, 245 - 15, 245 + 15);
    }

    [Fact]
    public void HeavyDragDecaysAndStaysDecayed()
    {
        var rec = Make(16, 0.0001, 51.6, bstar: 1e-3);
        var r = new double[3];
        var v = new double[3];
        // Day 20 must still succeed, which shows that the later failures come from decay and not
        // from bad elements. The loop reuses this record, so one failed call must not let a later
        // one succeed.
        Assert.True(SGP4unit.sgp4(rec, 20 * 1440, r, v));
        for (int day = 30; day <= 200; day++)
        {
            Assert.False(SGP4unit.sgp4(rec, day * 1440, r, v), $"day {day} succeeded");
            Assert.NotEqual(0, rec.error);
        }
    }
}
