namespace Mechanics;

public partial class LambertBattin
{
    /// <summary>|sin dnu| below which the positions count as opposite and the plane comes from the start orbit.</summary>
    private const double OppositeSine = 1e-5;

    /// <summary>
    /// Solves Lambert's problem by Battin's method: the velocities at <paramref name="r1"/> and on arrival at
    /// <paramref name="r2"/> (relative to the centre) of the arc that joins them in <paramref name="dtsec"/> about
    /// <paramref name="mu"/>, with <paramref name="nrev"/> full revolutions, the long way round when
    /// <paramref name="reverse"/>; for <paramref name="nrev"/> &gt;= 1, <paramref name="df"/> takes the high-energy
    /// branch (the larger semi-major axis). <paramref name="r1crossv1"/> is the unit normal of the start orbit, the
    /// plane of a transfer between opposite points. Returns 0 or 2 (not converged, also for any arc that does not end
    /// within 0.5 percent of |r2| of r2); the velocities are zero unless 0. Allocation-free and thread-safe.
    /// </summary>
    public static int Solve(Vector3d r1, Vector3d r2, Vector3d r1crossv1, double mu, bool reverse, bool df, int nrev, double dtsec, out Vector3d v1, out Vector3d v2)
    {
        v1 = v2 = Vector3d.zero;
        if (!(dtsec > 0)) return NOT_CONVERGED;
        double m1 = r1.magnitude, m2 = r2.magnitude;
        double cosdnu = Vector3d.Dot(r1, r2) / (m1 * m2);
        if (Math.Abs(cosdnu) > 1.0) cosdnu = Math.Sign(cosdnu);
        double sindnu = Vector3d.Cross(r1, r2).magnitude / (m1 * m2);
        if (reverse) sindnu = -sindnu;
        double dnu = Math.Atan2(sindnu, cosdnu);
        if (dnu < 0.0) dnu += 2.0 * Math.PI;
        double c = (r2 - r1).magnitude;
        double s = (m1 + m2 + c) / 2.0;
        double lam = Math.Sqrt(m1 * m2) * Math.Cos(dnu / 2.0) / s;
        double l = Math.Pow((1.0 - lam) / (1.0 + lam), 2);
        double m = 8.0 * mu * dtsec * dtsec / (s * s * s * Math.Pow(1.0 + lam, 6));
        double x, y;
        bool converged = nrev >= 1 && df
            ? HighEnergy(l, m, nrev, out x, out y)
            : Standard(l, m, nrev, out x, out y);
        if (!converged) return NOT_CONVERGED;

        double eps = m2 / m1 - 1.0;
        double sin2 = Math.Sin(dnu / 2.0) * Math.Sin(dnu / 2.0);
        double p = 2.0 * m1 * m2 * y * y * (1.0 + x) * (1.0 + x) * sin2 / (m * s * (1.0 + lam) * (1.0 + lam));
        double ratio = (l - x) / (l + x);
        double ecc = Math.Sqrt((eps * eps + 4.0 * (m2 / m1) * sin2 * ratio * ratio) / (eps * eps + 4.0 * (m2 / m1) * sin2));
        Hodograph(r1, r2, r1crossv1, mu, reverse, m1, m2, p, ecc, dnu, sindnu, cosdnu, dtsec, out var h1, out var h2);

        double lamp = Math.Sqrt((s - c) / s);
        if (dnu > Math.PI) lamp = -lamp;
        if (Math.Abs(lamp) > 1e-8 && Math.Abs(sindnu) >= OppositeSine)
        {
            double k = Math.Sqrt((1.0 + x) * mu / (2.0 * s * s * s * (l + x))) / (lamp * (1.0 + lamp));
            double q = s * (1.0 + lamp) * (1.0 + lamp) * (l + x) / (1.0 + x);
            h1 = k * (r2 - r1 + q / m1 * r1);
            h2 = k * (r2 - r1 - q / m2 * r2);
        }
        if (!KeplerArc.Arrives(r1, h1, r2, mu, dtsec)) return NOT_CONVERGED;
        v1 = h1;
        v2 = h2;
        return 0;
    }

    /// <summary>
    /// The standard iteration on x; false when it needs 29 passes or more or leaves the real numbers. For a
    /// single arc x may be negative (a hyperbolic arc, a short flight time): only 1 + x and L + x must stay
    /// positive, as the velocities take their square root. Several revolutions need x above 0.
    /// </summary>
    private static bool Standard(double l, double m, int nrev, out double x, out double y)
    {
        double xn = nrev <= 0 ? l : 1.0 + 4.0 * l;
        x = 10.0;
        y = 0.0;
        int loops = 0;
        while (Math.Abs(xn - x) >= 1e-6 && loops < 30)
        {
            x = xn;
            double h1, h2;
            if (nrev <= 0)
            {
                double q = SeeBattin(x);
                double d = 1.0 / ((1.0 + 2.0 * x + l) * (4.0 * x + q * (3.0 + x)));
                h1 = (l + x) * (l + x) * (1.0 + 3.0 * x + q) * d;
                h2 = m * (x - l + q) * d;
            }
            else
            {
                double t = 1.0 / ((1.0 + 2.0 * x + l) * 4.0 * x * x);
                double sx = Math.Sqrt(x);
                double t1 = (nrev * Math.PI / 2.0 + Math.Atan(sx)) / sx;
                h1 = t * (l + x) * (l + x) * (3.0 * (1.0 + x) * (1.0 + x) * t1 - (3.0 + 5.0 * x));
                h2 = t * m * ((x * x - x * (1.0 + l) - 3.0 * l) * t1 + (3.0 * l + x));
            }
            double b = 6.75 * h2 / Math.Pow(1.0 + h1, 3);
            double u = 0.5 * b / (1.0 + Math.Sqrt(1.0 + b));
            double k = KBattin(u);
            y = (1.0 + h1) / 3.0 * (2.0 + Math.Sqrt(1.0 + b) / (1.0 + 2.0 * u * k * k));
            xn = Math.Sqrt(Math.Pow((1.0 - l) / 2.0, 2) + m / (y * y)) - (1.0 + l) / 2.0;
            loops++;
        }
        bool real = double.IsFinite(x) && double.IsFinite(y) && 1.0 + x > 0.0 && l + x > 0.0;
        return loops < 29 && real && (nrev <= 0 || x > 0.0);
    }

    /// <summary>The high-energy iteration of a multi-revolution transfer; false when it leaves the real numbers.</summary>
    private static bool HighEnergy(double l, double m, int nrev, out double x, out double y)
    {
        double xn = 1e-20;
        x = 10.0;
        y = 0.0;
        for (int loops = 0; loops < 20 && Math.Abs(xn - x) >= 1e-6; loops++)
        {
            x = xn;
            double t = 1.0 / (2.0 * (l - x * x));
            double r = Math.Sqrt(x);
            double t2 = (nrev * Math.PI / 2.0 + Math.Atan(r)) / r;
            double h1 = t * (l + x) * (1.0 + 2.0 * x + l);
            double h2 = t * m * r * ((l - x * x) * t2 - (l + x));
            double b = 6.75 * h2 / Math.Pow(r * (1.0 + h1), 3);
            double f;
            if (b < 0.0)
            {
                f = 2.0 * Math.Cos(Math.Acos(Math.Sqrt(b + 1.0)) / 3.0);
            }
            else
            {
                double a = Math.Cbrt(Math.Sqrt(b) + Math.Sqrt(b + 1.0));
                f = a + 1.0 / a;
            }
            y = 2.0 / 3.0 * r * (1.0 + h1) * (Math.Sqrt(b + 1.0) / f + 1.0);
            double g = m / (y * y) - (1.0 + l);
            xn = (g - Math.Sqrt(g * g - 4.0 * l)) / 2.0;
        }
        x = xn;
        return double.IsFinite(x) && double.IsFinite(y) && x > 0;
    }

    /// <summary>Velocities at both ends of the conic (p, ecc) through r1 and r2 from the hodograph.</summary>
    private static void Hodograph(Vector3d r1, Vector3d r2, Vector3d r1crossv1, double mu, bool reverse, double m1, double m2,
        double p, double ecc, double dnu, double sindnu, double cosdnu, double dtsec, out Vector3d v1, out Vector3d v2)
    {
        double a = mu * (1.0 / m1 - 1.0 / p);
        double b = Math.Pow(mu * ecc / p, 2) - a * a;
        double x1 = b <= 0.0 ? 0.0 : -Math.Sqrt(b);
        Vector3d w;
        if (Math.Abs(sindnu) < OppositeSine)
        {
            MechLog.Warning("DEBUG: 180 phase case");
            w = reverse ? -r1crossv1 : r1crossv1;
            if (ecc < 1.0)
            {
                double period = 2.0 * Math.PI * Math.Sqrt(p * p * p / (mu * Math.Pow(1.0 - ecc * ecc, 3)));
                if (dtsec % period > period / 2.0) x1 = -x1;
            }
        }
        else
        {
            double y2a = mu / p - x1 * sindnu + a * cosdnu;
            double y2b = mu / p + x1 * sindnu + a * cosdnu;
            if (Math.Abs(mu / m2 - y2b) < Math.Abs(mu / m2 - y2a)) x1 = -x1;
            w = Vector3d.Cross(r1, r2).normalized;
            if (dnu % (2.0 * Math.PI) > Math.PI) w = -w;
        }
        double k1 = Math.Sqrt(mu * p) / m1;
        v1 = k1 * (x1 / mu * r1 + Vector3d.Cross(w, r1) / m1);
        double x2 = x1 * cosdnu + a * sindnu;
        double k2 = Math.Sqrt(mu * p) / m2;
        v2 = k2 * (x2 / mu * r2 + Vector3d.Cross(w, r2) / m2);
    }
}
