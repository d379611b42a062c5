namespace Mechanics;

public partial class LambertUniversal
{
    private const double FourPiSq = 4.0 * Math.PI * Math.PI;

    /// <summary>n! for n = 0 to 13, for the series of the Stumpff derivatives near psi = 0.</summary>
    public static readonly double[] factorial = Factorials();

    private static double[] Factorials()
    {
        var f = new double[14];
        f[0] = 1;
        for (int i = 1; i < f.Length; i++) f[i] = f[i - 1] * i;
        return f;
    }

    /// <summary>
    /// Solves Lambert's problem by universal variables: the velocities at <paramref name="r1"/> and on arrival at
    /// <paramref name="r2"/> (relative to the centre) of the conic that joins them in <paramref name="dtsec"/> physics
    /// time about <paramref name="mu"/>, with <paramref name="nrev"/> full revolutions, the long way round when
    /// <paramref name="reverse"/>; for <paramref name="nrev"/> &gt; 0, <paramref name="df"/> picks the branch of larger
    /// semi-major axis. Returns 0, <see cref="G_NOT_CONVERGED"/> (also for any arc that does not end within 0.5
    /// percent of |r2| of r2), <see cref="Y_NEGATIVE"/> or <see cref="XFER_180"/>; the velocities are zero unless 0.
    /// Allocation-free and thread-safe.
    /// </summary>
    public static int Solve(Vector3d r1, Vector3d r2, double mu, bool reverse, bool df, int nrev, double dtsec, out Vector3d v1, out Vector3d v2)
    {
        v1 = v2 = Vector3d.zero;
        double m1 = r1.magnitude, m2 = r2.magnitude;
        double cosdnu = Vector3d.Dot(r1, r2) / (m1 * m2);
        double a = Math.Sqrt(m1 * m2 * (1.0 + cosdnu));
        if (reverse) a = -a;
        // Rounding leaves |a| a little above its zero test for opposite positions in some directions; the cosine
        // catches them in every one.
        if (Math.Abs(a) <= 1e-7 || 1.0 + cosdnu <= 1e-10) return XFER_180;
        if (!(dtsec > 0)) return G_NOT_CONVERGED;
        double y;
        if (nrev > 0)
        {
            if (!SolveMultiRev(m1, m2, a, mu, nrev, df, dtsec, out y)) return G_NOT_CONVERGED;
        }
        else
        {
            int status = SolveSingleRev(m1, m2, a, mu, dtsec, out y);
            if (status != 0) return status;
        }
        double f = 1.0 - y / m1;
        double gdot = 1.0 - y / m2;
        double g = 1.0 / (a * Math.Sqrt(y / mu));
        var s1 = (r2 - f * r1) * g;
        var s2 = (gdot * r2 - r1) * g;
        if (!KeplerArc.Arrives(r1, s1, r2, mu, dtsec)) return G_NOT_CONVERGED;
        v1 = s1;
        v2 = s2;
        return 0;
    }

    /// <summary>y of the arc of no full revolution: Newton steps on psi guarded by bisection.</summary>
    private static int SolveSingleRev(double m1, double m2, double a, double mu, double dtsec, out double y)
    {
        double sqrtMu = Math.Sqrt(mu);
        double lower = -FourPiSq, upper = FourPiSq;
        double psi = (Math.Log(dtsec) - 9.61202327) / 0.10918231;
        if (psi > FourPiSq) psi = FourPiSq - Math.PI;
        OrbitUtils.FindC2C3(psi, out double c2, out double c3);
        int loops = 0, yneg = 1;
        double dtnew = -10.0;
        y = 0;
        while (yneg <= 10 && Math.Abs(dtnew - dtsec) >= 1e-7 && loops < 40)
        {
            y = Math.Abs(c2) > 1e-7 ? m1 + m2 - a * (1.0 - psi * c3) / Math.Sqrt(c2) : m1 + m2;
            if (a > 0.0 && y < 0.0)
            {
                for (int j = 1; j <= 9 && y < 0.0; j++)
                {
                    psi = 0.8 * (1.0 / c3) * (1.0 - (m1 + m2) * Math.Sqrt(c2) / a);
                    OrbitUtils.FindC2C3(psi, out c2, out c3);
                    y = Math.Abs(c2) > 1e-7 ? m1 + m2 - a * (1.0 - psi * c3) / Math.Sqrt(c2) : m1 + m2;
                    lower = psi;
                    yneg = j + 1;
                }
            }
            if (yneg < 10)
            {
                double x = Math.Abs(c2) > 1e-7 ? Math.Sqrt(y / c2) : 0.0;
                dtnew = (x * x * x * c3 + a * Math.Sqrt(y)) / sqrtMu;
                StumpffDerivatives(psi, c2, c3, out double c2dot, out double c3dot);
                double dtdpsi = (x * x * x * (c3dot - 3.0 * c3 * c2dot / (2.0 * c2)) + a / 8.0 * (3.0 * c3 * Math.Sqrt(y) / c2 + a / x)) / sqrtMu;
                double psiNew = psi - (dtnew - dtsec) / dtdpsi;
                if (!(psiNew >= lower) || Math.Abs(psiNew) > upper)
                {
                    if (dtnew < dtsec && psi > lower) lower = psi;
                    if (dtnew > dtsec && psi < upper) upper = psi;
                    psiNew = (lower + upper) * 0.5;
                }
                OrbitUtils.FindC2C3(psiNew, out c2, out c3);
                psi = psiNew;
                if (loops == 0 && Math.Abs(dtnew - dtsec) < 1e-7) dtnew = dtsec - 1.0;
            }
            loops++;
        }
        if (yneg >= 10) return Y_NEGATIVE;
        if (loops >= 40) return G_NOT_CONVERGED;
        return double.IsFinite(y) && y > 0 ? 0 : G_NOT_CONVERGED;
    }

    /// <summary>dc2/dpsi and dc3/dpsi; by series within 1e-5 of psi = 0.</summary>
    private static void StumpffDerivatives(double psi, double c2, double c3, out double c2dot, out double c3dot)
    {
        if (Math.Abs(psi) > 1e-5)
        {
            c2dot = (1.0 - psi * c3 - 2.0 * c2) / (2.0 * psi);
            c3dot = (c2 - 3.0 * c3) / (2.0 * psi);
            return;
        }
        var f = factorial;
        double p2 = psi * psi, p3 = p2 * psi, p4 = p3 * psi;
        c2dot = -1.0 / f[4] + 2.0 * psi / f[6] - 3.0 * p2 / f[8] + 4.0 * p3 / f[10] - 5.0 * p4 / f[12];
        c3dot = -1.0 / f[5] + 2.0 * psi / f[7] - 3.0 * p2 / f[9] + 4.0 * p3 / f[11] - 5.0 * p4 / f[13];
    }

    /// <summary>Flight time and y of the universal-variable arc at psi; infinite where y is negative.</summary>
    private static double FlightTime(double psi, double m1, double m2, double a, double mu, out double y)
    {
        OrbitUtils.FindC2C3(psi, out double c2, out double c3);
        y = m1 + m2 - a * (1.0 - psi * c3) / Math.Sqrt(c2);
        if (!(y >= 0) || !(c2 > 0)) return double.PositiveInfinity;
        double x = Math.Sqrt(y / c2);
        double t = (x * x * x * c3 + a * Math.Sqrt(y)) / Math.Sqrt(mu);
        return double.IsFinite(t) ? t : double.PositiveInfinity;
    }
}
