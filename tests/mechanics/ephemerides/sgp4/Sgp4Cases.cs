namespace Mechanics.Tests.Ephemerides.Sgp4;

/// <summary>
/// Element sets of the propagator tests: (revolutions per day, e, inclination), epoch 2020-01-01 0h, B* 0,
/// node 40°, perigee 60°, mean anomaly 0 unless stated; and the osculating elements of a returned state.
/// </summary>
internal static class Sgp4Cases
{
    public const double Deg = Math.PI / 180.0;

    /// <summary>Julian date of 2020-01-01 0h UT.</summary>
    public const double EpochJd = 2458849.5;

    /// <summary>WGS-72 gravitational parameter, km³/s².</summary>
    public const double Mu = 398600.8;

    public static SGP4SatData Make(double revsPerDay, double e, double inclDeg, double nodeDeg = 40,
        double argpDeg = 60, double moDeg = 0, double bstar = 0, char opsmode = 'i')
    {
        var rec = new SGP4SatData();
        SGP4unit.sgp4init(SGP4unit.Gravconsttype.wgs72, opsmode, 1, EpochJd - 2433281.5, bstar, e,
            argpDeg * Deg, inclDeg * Deg, moDeg * Deg, revsPerDay * 2 * Math.PI / 1440.0, nodeDeg * Deg, rec);
        return rec;
    }

    /// <summary>Position (km) and velocity (km/s) at minutes from epoch; fails the test when SGP4 fails.</summary>
    public static (double[] r, double[] v) At(SGP4SatData rec, double minutes)
    {
        var r = new double[3];
        var v = new double[3];
        Assert.True(SGP4unit.sgp4(rec, minutes, r, v), $"sgp4 failed at {minutes} min: error {rec.error}");
        return (r, v);
    }

    /// <summary>Osculating a (km), e, inclination, node and perigee (degrees) of a state.</summary>
    public static (double a, double e, double incl, double node, double argp) Elements(double[] r, double[] v)
    {
        double[] h = Cross(r, v);
        double rm = Norm(r), v2 = Dot(v, v), hm = Norm(h);
        double[] ev = new double[3];
        double rv = Dot(r, v);
        for (int k = 0; k < 3; k++)
        {
            ev[k] = ((v2 - Mu / rm) * r[k] - rv * v[k]) / Mu;
        }

        double a = 1.0 / (2.0 / rm - v2 / Mu);
        double incl = Math.Acos(h[2] / hm);
        double node = Math.Atan2(h[0], -h[1]);
        double[] n = [-h[1], h[0], 0.0];
        double em = Norm(ev);
        double argp = Math.Acos(Math.Clamp(Dot(n, ev) / (Norm(n) * em), -1, 1));
        if (ev[2] < 0)
        {
            argp = 2 * Math.PI - argp;
        }

        return (a, em, incl / Deg, Wrap360(node / Deg), argp / Deg);
    }

    /// <summary>Signed difference b - a of two angles in degrees, in (-180, 180].</summary>
    public static double AngleDiff(double a, double b)
    {
        double d = (b - a) % 360.0;
        return d > 180 ? d - 360 : d <= -180 ? d + 360 : d;
    }

    public static double Wrap360(double x) => ((x % 360.0) + 360.0) % 360.0;

    public static double[] Cross(double[] a, double[] b) =>
        [a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0]];

    public static double Dot(double[] a, double[] b) => a[0] * b[0] + a[1] * b[1] + a[2] * b[2];

    public static double Norm(double[] a) => Math.Sqrt(Dot(a, a));

    public static double Distance(double[] a, double[] b) =>
        Math.Sqrt((a[0] - b[0]) * (a[0] - b[0]) + (a[1] - b[1]) * (a[1] - b[1]) + (a[2] - b[2]) * (a[2] - b[2]));
}
