using Mechanics;

namespace Demos;

public sealed partial class LambertPorkchop
{
    /// <summary>n! for n = 0 … 13, the coefficients of the Stumpff derivative series.</summary>
    public static readonly double[] factorial =
        [1, 1, 2, 6, 24, 120, 720, 5040, 40320, 362880, 3628800, 39916800, 479001600, 6227020800];

    /// <summary>n! for 0 ≤ n ≤ 13.</summary>
    public static double Factorial(int x) => factorial[x];

    /// <summary>
    /// Lambert's problem by universal variables: the arc from <paramref name="r1"/> to <paramref name="r2"/>
    /// (relative to a centre of parameter <paramref name="mu"/>) in <paramref name="dtsec"/>, the short way, or the
    /// long way when <paramref name="reverse"/>. Status 0 on success with the departure and arrival velocities;
    /// otherwise <see cref="G_NOT_CONVERGED"/>, <see cref="Y_NEGATIVE"/> or <see cref="XFER_180"/> (positions
    /// opposite, where the plane is undefined) and both vectors zero. Double precision; allocation-free; any thread.
    /// </summary>
    public static (int status, Vector3d v1, Vector3d v2) ComputeLambert(Vector3d r1, Vector3d r2, double mu, bool reverse, double dtsec)
    {
        double dt = dtsec, m1 = r1.magnitude, m2 = r2.magnitude;
        double cosNu = Vector3d.Dot(r1, r2) / (m1 * m2);
        double a = Math.Sqrt(m1 * m2 * (1 + cosNu));
        if (reverse) a = -a;
        double psi = (Math.Log(dt) - 9.61202327) / 0.10918231;
        if (psi > 39.47841760435743) psi = 36.336824950767635;
        OrbitUtils.FindC2C3(psi, out double c2, out double c3);
        // Rounding leaves |A| a little above zero for opposite positions; the second test catches those.
        if (Math.Abs(a) <= 1e-7 || 1 + cosNu <= 1e-10) return Fail(XFER_180);

        double upper = 39.47841760435743, lower = -39.47841760435743, t = -10, y = 0;
        int passes = 0, kNeg = 1;
        double sqrtMu = Math.Sqrt(mu);
        while (kNeg <= 10 && Math.Abs(t - dt) >= 1e-7 && passes < 40)
        {
            y = Y(m1, m2, a, psi, c2, c3);
            if (a > 0 && y < 0)
            {
                for (int k = 1; k <= 9 && y < 0; k++)
                {
                    psi = 0.8 * (1 / c3) * (1 - (m1 + m2) * Math.Sqrt(c2) / a);
                    OrbitUtils.FindC2C3(psi, out c2, out c3);
                    y = Y(m1, m2, a, psi, c2, c3);
                    lower = psi;
                    kNeg = k + 1;
                }
            }
            passes++;
            if (kNeg >= 10) continue;
            double chi = Math.Abs(c2) > 1e-7 ? Math.Sqrt(y / c2) : 0;
            double chi3 = chi * chi * chi;
            t = (chi3 * c3 + a * Math.Sqrt(y)) / sqrtMu;
            double c2p, c3p;
            if (Math.Abs(psi) > 1e-5)
            {
                c2p = (1 - psi * c3 - 2 * c2) / (2 * psi);
                c3p = (c2 - 3 * c3) / (2 * psi);
            }
            else
            {
                double p2 = psi * psi, p3 = p2 * psi, p4 = p3 * psi;
                c2p = -1 / factorial[4] + 2 * psi / factorial[6] - 3 * p2 / factorial[8] + 4 * p3 / factorial[10] - 5 * p4 / factorial[12];
                c3p = -1 / factorial[5] + 2 * psi / factorial[7] - 3 * p2 / factorial[9] + 4 * p3 / factorial[11] - 5 * p4 / factorial[13];
            }
            double dtdpsi = (chi3 * (c3p - 3 * c3 * c2p / (2 * c2)) + a / 8 * (3 * c3 * Math.Sqrt(y) / c2 + a / chi)) / sqrtMu;
            double psiNew = psi - (t - dt) / dtdpsi;
            if (psiNew < lower || Math.Abs(psiNew) > upper)
            {
                if (t < dt && psi > lower) lower = psi;
                if (t > dt && psi < upper) upper = psi;
                psiNew = (upper + lower) / 2;
            }
            OrbitUtils.FindC2C3(psiNew, out c2, out c3);
            psi = psiNew;
            if (passes == 1 && Math.Abs(t - dt) < 1e-7) t = dt - 1;
        }
        if (passes >= 40 || kNeg >= 10) return Fail(kNeg >= 10 ? Y_NEGATIVE : G_NOT_CONVERGED);

        double f = 1 - y / m1, gdot = 1 - y / m2, gInv = 1 / (a * Math.Sqrt(y / mu));
        var v1 = (r2 - f * r1) * gInv;
        var v2 = (gdot * r2 - r1) * gInv;
        if (!Finite(v1) || !Finite(v2)) return Fail(G_NOT_CONVERGED);
        return (0, v1, v2);
    }

    private static double Y(double m1, double m2, double a, double psi, double c2, double c3) =>
        Math.Abs(c2) > 1e-7 ? m1 + m2 - a * (1 - psi * c3) / Math.Sqrt(c2) : m1 + m2;

    private static bool Finite(Vector3d v) => double.IsFinite(v.x) && double.IsFinite(v.y) && double.IsFinite(v.z);

    private static (int, Vector3d, Vector3d) Fail(int status) => (status, Vector3d.zero, Vector3d.zero);
}
