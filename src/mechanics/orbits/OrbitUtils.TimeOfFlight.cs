namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>|e − 1| below which times of flight use Barker's parabolic equation.</summary>
    private const double BarkerBand = 1e-9;

    /// <summary>
    /// Radians within which a sweep counts as exactly half a turn: covers the seven-digit π with which apsides
    /// are placed (3.5e-7 off), so apsis to apsis is always forward.
    /// </summary>
    private const double ApsisSnap = 1e-6;

    /// <summary>
    /// Signed time to travel from <paramref name="r0"/> to <paramref name="r1"/> on the conic of semi-latus rectum
    /// <paramref name="p"/> whose plane normal is <paramref name="normal"/> (motion counter-clockwise about it;
    /// physics axes, relative to the centre). The eccentricity vector is derived from p and the two points; an
    /// ellipse takes the sweep of at most half a turn either way, so a negative result means the forward path is
    /// longer than half a turn (callers add a period). Opposite points leave the sweep undetermined and return
    /// the half period of the orbit whose semi-major axis is the mean of the two radii.
    /// </summary>
    public static double TimeOfFlight(Vector3d r0, Vector3d r1, double p, double mu, Vector3d normal)
    {
        double magr0 = r0.magnitude, magr1 = r1.magnitude;
        Vector3d u0 = r0 / magr0;
        Vector3d u1 = r1 / magr1;
        double cosDnu = Mathd.Clamp(Vector3d.Dot(u0, u1), -1.0, 1.0);
        double sinDnu = Mathd.Clamp(Vector3d.Cross(u0, u1).magnitude, -1.0, 1.0);
        if (Vector3d.Dot(Vector3d.Cross(r0, r1), normal) < 0.0) sinDnu = -sinDnu;

        if (Math.Abs(cosDnu + 1.0) < 1e-10)
        {
            double mean = 0.5 * (magr0 + magr1);
            return Mathd.PI * Math.Sqrt(mean * mean * mean / mu);
        }
        if (Math.Abs(sinDnu) < 1e-12) return 0.0;

        // p/|r| − 1 = e·cos ν at both ends fixes the eccentricity vector in the plane.
        Vector3d w = Vector3d.Cross(normal, u0).normalized;
        double k0 = p / magr0 - 1.0;
        double k1 = p / magr1 - 1.0;
        Vector3d eccVec = k0 * u0 + (k1 - k0 * cosDnu) / sinDnu * w;
        return TimeOfFlight(r0, r1, p, eccVec, mu, normal);
    }

    /// <summary>
    /// Signed time from <paramref name="r0"/> to <paramref name="r1"/> on the conic with semi-latus rectum
    /// <paramref name="p"/> and eccentricity vector <paramref name="eccVec"/> (physics axes, relative to the
    /// centre), by the elliptic, hyperbolic or Barker time equation between the two true anomalies. An ellipse
    /// takes the sweep within (−π, π], so periapsis to apoapsis and back are both plus half a period; open orbits
    /// take the direct difference, negative when r1 lies behind r0. NaN for a point beyond a hyperbola's asymptote.
    /// </summary>
    public static double TimeOfFlight(Vector3d r0, Vector3d r1, double p, Vector3d eccVec, double mu, Vector3d normal) =>
        Sweep(r0, r1, p, eccVec, mu, normal, forward: false);

    /// <summary>
    /// As <see cref="TimeOfFlight(Vector3d, Vector3d, double, Vector3d, double, Vector3d)"/>, but never negative:
    /// an ellipse sweeps forward, [0, 2π), so a point just passed is almost a period away; an open orbit gives the
    /// magnitude. Equal to the signed time plus a period where that is negative, without the cancellation of
    /// adding a long period to a short negative time.
    /// </summary>
    public static double TimeOfFlightForward(Vector3d r0, Vector3d r1, double p, Vector3d eccVec, double mu, Vector3d normal) =>
        Math.Abs(Sweep(r0, r1, p, eccVec, mu, normal, forward: true));

    private static double Sweep(Vector3d r0, Vector3d r1, double p, Vector3d eccVec, double mu, Vector3d normal, bool forward)
    {
        double e = eccVec.magnitude;
        Vector3d x = e > 1e-12 ? eccVec / e : r0 - Vector3d.Dot(r0, normal) * normal;
        x = x / x.magnitude;
        Vector3d y = Vector3d.Cross(normal, x);
        y = y / y.magnitude;
        double nu0 = Math.Atan2(Vector3d.Dot(r0, y), Vector3d.Dot(r0, x));
        double nu1 = Math.Atan2(Vector3d.Dot(r1, y), Vector3d.Dot(r1, x));

        if (e < 1.0 - BarkerBand)
        {
            double dnu = nu1 - nu0;
            double low = forward ? 0.0 : -Math.PI;
            if (dnu < low) dnu += 2.0 * Math.PI;
            else if (dnu >= low + 2.0 * Math.PI) dnu -= 2.0 * Math.PI;
            if (!forward && dnu == -Math.PI) dnu = Math.PI;
            // Apsis to apsis is half a turn forward, whichever side rounding put the anomalies on.
            if (Math.Abs(Math.PI - Math.Abs(dnu)) < ApsisSnap) dnu = Math.PI;
            double a = p / (1.0 - e * e);
            return (EllipticMean(nu0 + dnu, e) - EllipticMean(nu0, e)) * Math.Sqrt(a * a * a / mu);
        }
        if (e > 1.0 + BarkerBand)
        {
            double a = p / (e * e - 1.0);
            return (HyperbolicMean(nu1, e) - HyperbolicMean(nu0, e)) * Math.Sqrt(a * a * a / mu);
        }
        double d0 = Math.Tan(0.5 * nu0), d1 = Math.Tan(0.5 * nu1);
        return 0.5 * Math.Sqrt(p * p * p / mu) * (d1 + d1 * d1 * d1 / 3.0 - d0 - d0 * d0 * d0 / 3.0);
    }

    /// <summary>Mean anomaly at a true anomaly of any size, continuous across turns (exact 2π per turn).</summary>
    private static double EllipticMean(double nu, double e)
    {
        double turns = Math.Round(nu / (2.0 * Math.PI));
        double half = 0.5 * (nu - turns * 2.0 * Math.PI);
        double ea = 2.0 * Math.Atan2(Math.Sqrt(1.0 - e) * Math.Sin(half), Math.Sqrt(1.0 + e) * Math.Cos(half));
        // E − e sin E written as (E − sin E) + (1 − e) sin E keeps its precision as e approaches 1.
        return XMinusSin(ea) + (1.0 - e) * Math.Sin(ea) + turns * 2.0 * Math.PI;
    }

    /// <summary>Hyperbolic mean anomaly e sinh H − H at a true anomaly inside the asymptotes.</summary>
    private static double HyperbolicMean(double nu, double e)
    {
        double h = 2.0 * Math.Atanh(Math.Sqrt((e - 1.0) / (e + 1.0)) * Math.Tan(0.5 * nu));
        return SinhMinusX(h) + (e - 1.0) * Math.Sinh(h);
    }

    /// <summary>x − sin x, by its series where the difference cancels.</summary>
    private static double XMinusSin(double x) => Math.Abs(x) < 0.5 ? CubicSeries(x, -1.0) : x - Math.Sin(x);

    /// <summary>sinh x − x, by its series where the difference cancels.</summary>
    private static double SinhMinusX(double x) => Math.Abs(x) < 0.5 ? CubicSeries(x, 1.0) : Math.Sinh(x) - x;

    /// <summary>x³/3! + s·x⁵/5! + s²·x⁷/7! + …, to double precision for |x| &lt; 0.5.</summary>
    private static double CubicSeries(double x, double sign)
    {
        double x2 = x * x;
        double term = x * x2 / 6.0;
        double sum = term;
        for (int k = 2; k <= 8; k++)
        {
            term *= sign * x2 / ((2 * k) * (2 * k + 1));
            sum += term;
        }
        return sum;
    }

    /// <summary>
    /// Time to sweep, from periapsis, the angle from <paramref name="r0"/> to <paramref name="r1"/> (sense from
    /// <paramref name="axis"/>) on an ellipse of the given eccentricity and period; never negative. An open orbit
    /// warns "Only ellipse is supported" and gives 0.
    /// </summary>
    public static double TimeOfFlightEllipse(Vector3d r0, Vector3d r1, Vector3d axis, double eccentricity, double orbit_period)
    {
        if (eccentricity >= 1.0)
        {
            MechLog.Warning("Only ellipse is supported");
            return 0.0;
        }
        Vector3d u0 = r0.normalized, u1 = r1.normalized;
        double cos = Mathd.Clamp(Vector3d.Dot(u0, u1), -1.0, 1.0);
        double sin = Mathd.Clamp(Vector3d.Cross(u0, u1).magnitude, -1.0, 1.0);
        if (Vector3d.Dot(Vector3d.Cross(r0, r1), axis) < 0.0) sin = -sin;
        double dnu = Math.Atan2(sin, cos);
        double ea = Math.Atan(Math.Sqrt((1.0 - eccentricity) / (1.0 + eccentricity)) * Math.Tan(0.5 * dnu));
        double t = (2.0 * ea - eccentricity * Math.Sin(2.0 * ea)) * orbit_period / TwoPi;
        return t < 0.0 ? t + orbit_period : t;
    }
}
