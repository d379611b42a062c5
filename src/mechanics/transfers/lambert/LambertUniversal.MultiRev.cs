namespace Mechanics;

public partial class LambertUniversal
{
    /// <summary>Samples of the flight-time curve used to bracket its minimum.</summary>
    private const int MultiRevSamples = 64;

    /// <summary>
    /// y of an arc of <paramref name="nrev"/> full revolutions. Between psi = (2 pi n)^2 and (2 pi (n + 1))^2 the flight
    /// time falls to a least value and rises again, so every longer time has one root on each side of it: both are
    /// bracketed and bisected, and <paramref name="df"/> takes the one of larger semi-major axis. False when the time
    /// is shorter than the least time of that many revolutions.
    /// </summary>
    private static bool SolveMultiRev(double m1, double m2, double a, double mu, int nrev, bool df, double dtsec, out double y)
    {
        // Work in s = sqrt(psi), in which the interval is evenly 2 pi wide.
        double sLow = 2.0 * Math.PI * nrev, sHigh = 2.0 * Math.PI * (nrev + 1);
        double step = (sHigh - sLow) / MultiRevSamples;
        int best = 1;
        double bestT = double.PositiveInfinity;
        for (int i = 1; i < MultiRevSamples; i++)
        {
            double s = sLow + i * step;
            double t = FlightTime(s * s, m1, m2, a, mu, out _);
            if (t < bestT)
            {
                bestT = t;
                best = i;
            }
        }
        y = 0;
        if (!double.IsFinite(bestT)) return false;
        double sMin = GoldenMinimum(sLow + (best - 1) * step, sLow + (best + 1) * step, m1, m2, a, mu);
        if (FlightTime(sMin * sMin, m1, m2, a, mu, out _) > dtsec) return false;
        bool okLeft = BranchRoot(sMin, sLow, m1, m2, a, mu, dtsec, out double sLeft);
        bool okRight = BranchRoot(sMin, sHigh, m1, m2, a, mu, dtsec, out double sRight);
        if (!okLeft && !okRight) return false;
        double aLeft = okLeft ? SemiMajorAxis(sLeft, m1, m2, a, mu) : double.NaN;
        double aRight = okRight ? SemiMajorAxis(sRight, m1, m2, a, mu) : double.NaN;
        bool takeLeft = !okRight || (okLeft && (df ? aLeft >= aRight : aLeft < aRight));
        double sPick = takeLeft ? sLeft : sRight;
        FlightTime(sPick * sPick, m1, m2, a, mu, out y);
        return y > 0 && double.IsFinite(y);
    }

    /// <summary>a = chi^2 / psi = y / (c2 psi) of the arc at s.</summary>
    private static double SemiMajorAxis(double s, double m1, double m2, double a, double mu)
    {
        double psi = s * s;
        FlightTime(psi, m1, m2, a, mu, out double y);
        OrbitUtils.FindC2C3(psi, out double c2, out _);
        return y / (c2 * psi);
    }

    /// <summary>Golden-section search for the least flight time between two values of s.</summary>
    private static double GoldenMinimum(double lo, double hi, double m1, double m2, double a, double mu)
    {
        const double ratio = 0.6180339887498949;
        double x1 = hi - ratio * (hi - lo), x2 = lo + ratio * (hi - lo);
        double f1 = FlightTime(x1 * x1, m1, m2, a, mu, out _), f2 = FlightTime(x2 * x2, m1, m2, a, mu, out _);
        for (int i = 0; i < 80 && hi - lo > 1e-13 * hi; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - ratio * (hi - lo);
                f1 = FlightTime(x1 * x1, m1, m2, a, mu, out _);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + ratio * (hi - lo);
                f2 = FlightTime(x2 * x2, m1, m2, a, mu, out _);
            }
        }
        return (lo + hi) * 0.5;
    }

    /// <summary>
    /// The s between the least-time point <paramref name="sMin"/> and the interval end <paramref name="sEnd"/> whose
    /// flight time is <paramref name="dtsec"/>; the time grows monotonically towards the end.
    /// </summary>
    private static bool BranchRoot(double sMin, double sEnd, double m1, double m2, double a, double mu, double dtsec, out double root)
    {
        double inner = sMin, outer = sMin;
        bool bracketed = false;
        for (int k = 1; k <= 60; k++)
        {
            outer = sEnd - (sEnd - sMin) * Math.Pow(0.5, k * 0.5);
            if (FlightTime(outer * outer, m1, m2, a, mu, out _) >= dtsec)
            {
                bracketed = true;
                break;
            }
            inner = outer;
        }
        root = double.NaN;
        if (!bracketed) return false;
        for (int i = 0; i < 200 && Math.Abs(outer - inner) > 1e-15 * Math.Abs(outer); i++)
        {
            double mid = (inner + outer) * 0.5;
            if (FlightTime(mid * mid, m1, m2, a, mu, out _) < dtsec) inner = mid;
            else outer = mid;
        }
        root = (inner + outer) * 0.5;
        return true;
    }
}
