namespace Mechanics;

/// <summary>
/// Two-body arcs for the planners: universal-variable propagation of a state and the time of flight between two
/// points of a conic. Relative to the centre, physics units, double precision; allocation-free and thread-safe.
/// </summary>
/// <remarks>
/// The orbit models' propagator covers the same ground for components; the planners keep this narrow, pure form so
/// that a solve can check its own arc without a scene.
/// </remarks>
internal static class KeplerArc
{
    private const int MaxIterations = 100;

    /// <summary>
    /// The state reached from (<paramref name="r0"/>, <paramref name="v0"/>) after <paramref name="dt"/> (either sign)
    /// about <paramref name="mu"/>; false, with NaN vectors, when Newton's iteration on the universal anomaly fails.
    /// </summary>
    public static bool Propagate(Vector3d r0, Vector3d v0, double mu, double dt, out Vector3d r, out Vector3d v)
    {
        double rm0 = r0.magnitude;
        double sqrtMu = Math.Sqrt(mu);
        double rv = Vector3d.Dot(r0, v0) / sqrtMu;
        double alpha = 2.0 / rm0 - v0.sqrMagnitude / mu;
        if (alpha > 1e-9)
        {
            // Whole periods change nothing; removing them keeps the first guess close.
            double period = 2.0 * Math.PI / (sqrtMu * alpha * Math.Sqrt(alpha));
            dt = Math.IEEERemainder(dt, period);
        }
        double chi = InitialAnomaly(r0, v0, mu, dt, alpha, rm0);
        double rm = rm0;
        double psi = 0, c2 = 0.5, c3 = 1.0 / 6.0;
        bool converged = false;
        for (int i = 0; i < MaxIterations && double.IsFinite(chi); i++)
        {
            psi = chi * chi * alpha;
            OrbitUtils.FindC2C3(psi, out c2, out c3);
            double chi2 = chi * chi;
            rm = chi2 * c2 + rv * chi * (1.0 - psi * c3) + rm0 * (1.0 - psi * c2);
            double next = chi + (sqrtMu * dt - chi2 * chi * c3 - rv * chi2 * c2 - rm0 * chi * (1.0 - psi * c3)) / rm;
            bool done = Math.Abs(next - chi) <= 1e-12 * Math.Max(1.0, Math.Abs(chi));
            chi = next;
            if (done)
            {
                converged = true;
                break;
            }
        }
        if (!converged)
        {
            r = v = new Vector3d(double.NaN, double.NaN, double.NaN);
            return false;
        }
        psi = chi * chi * alpha;
        OrbitUtils.FindC2C3(psi, out c2, out c3);
        double x2 = chi * chi;
        rm = x2 * c2 + rv * chi * (1.0 - psi * c3) + rm0 * (1.0 - psi * c2);
        double f = 1.0 - x2 / rm0 * c2;
        double g = dt - x2 * chi / sqrtMu * c3;
        double gdot = 1.0 - x2 / rm * c2;
        double fdot = sqrtMu / (rm * rm0) * chi * (psi * c3 - 1.0);
        r = f * r0 + g * v0;
        v = fdot * r0 + gdot * v0;
        return true;
    }

    private static double InitialAnomaly(Vector3d r0, Vector3d v0, double mu, double dt, double alpha, double rm0)
    {
        double sqrtMu = Math.Sqrt(mu);
        if (alpha > 1e-9) return sqrtMu * dt * alpha;
        if (alpha < -1e-9)
        {
            double a = 1.0 / alpha;
            double sign = dt < 0 ? -1.0 : 1.0;
            double arg = -2.0 * mu * alpha * dt / (Vector3d.Dot(r0, v0) + sign * Math.Sqrt(-mu * a) * (1.0 - rm0 * alpha));
            return arg > 0 ? sign * Math.Sqrt(-a) * Math.Log(arg) : sign * Math.Sqrt(-a);
        }
        // Parabola: Barker's equation.
        double p = Vector3d.Cross(r0, v0).sqrMagnitude / mu;
        double s = 0.5 * Math.Atan(1.0 / (3.0 * Math.Sqrt(mu / (p * p * p)) * dt));
        double w = Math.Atan(Math.Cbrt(Math.Tan(s)));
        return Math.Sqrt(p) * 2.0 / Math.Tan(2.0 * w);
    }

    /// <summary>
    /// Forward time along the conic (<paramref name="r0"/>, <paramref name="v0"/>) from r0 to the direction of
    /// <paramref name="r1"/> (projected on the orbit plane), by Kepler's equation; between 0 and one period for an
    /// ellipse, NaN for a point an open orbit never reaches.
    /// </summary>
    public static double TimeOfFlight(Vector3d r0, Vector3d v0, Vector3d r1, double mu)
    {
        var h = Vector3d.Cross(r0, v0);
        var n = h.normalized;
        double rm0 = r0.magnitude;
        var eVec = ((v0.sqrMagnitude - mu / rm0) * r0 - Vector3d.Dot(r0, v0) * v0) / mu;
        double e = eVec.magnitude;
        var px = e > 1e-10 ? eVec / e : r0 / rm0;
        var py = Vector3d.Cross(n, px);
        double nu0 = Math.Atan2(Vector3d.Dot(r0, py), Vector3d.Dot(r0, px));
        double dnu = Math.Atan2(Vector3d.Dot(r1, py), Vector3d.Dot(r1, px)) - nu0;
        if (dnu < 0) dnu += 2.0 * Math.PI;
        double nu1 = nu0 + dnu;
        double alpha = 2.0 / rm0 - v0.sqrMagnitude / mu;
        if (e < 1.0)
        {
            double meanMotion = Math.Sqrt(mu * alpha * alpha * alpha);
            double e0 = Eccentric(nu0, e), e1 = Eccentric(nu1, e);
            double dE = e1 - e0;
            while (dE < 0) dE += 2.0 * Math.PI;
            while (dE >= 2.0 * Math.PI) dE -= 2.0 * Math.PI;
            return (dE - e * (Math.Sin(e0 + dE) - Math.Sin(e0))) / meanMotion;
        }
        // An open orbit runs forward from −limit to +limit only.
        double limit = Math.Acos(-1.0 / e);
        if (nu1 >= limit) return double.NaN;
        double k = Math.Sqrt((e - 1.0) / (e + 1.0));
        double f0 = 2.0 * Math.Atanh(k * Math.Tan(nu0 / 2.0));
        double f1 = 2.0 * Math.Atanh(k * Math.Tan(nu1 / 2.0));
        double n2 = Math.Sqrt(-mu * alpha * alpha * alpha);
        return (e * Math.Sinh(f1) - f1 - (e * Math.Sinh(f0) - f0)) / n2;
    }

    private static double Eccentric(double nu, double e) =>
        Math.Atan2(Math.Sqrt(1.0 - e * e) * Math.Sin(nu), e + Math.Cos(nu));

    /// <summary>
    /// Whether <paramref name="v1"/> is a real solution: finite, with a positive flight time, and the arc from
    /// <paramref name="r1"/> ends within 0.5 percent of |r2| from <paramref name="r2"/> after <paramref name="dt"/>.
    /// </summary>
    public static bool Arrives(Vector3d r1, Vector3d v1, Vector3d r2, double mu, double dt)
    {
        if (!(dt > 0) || !double.IsFinite(v1.x) || !double.IsFinite(v1.y) || !double.IsFinite(v1.z)) return false;
        if (!Propagate(r1, v1, mu, dt, out var r, out _)) return false;
        return (r - r2).magnitude <= 0.005 * r2.magnitude;
    }
}
