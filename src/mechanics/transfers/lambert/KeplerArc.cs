namespace Mechanics;

/// <summary>
/// Two-body arcs for the planners: universal-variable propagation of a state and the time of flight between two
/// points of a conic. Relative to the centre, physics units, double precision; allocation-free and thread-safe.
/// </summary>
internal static class KeplerArc
{
    /// <summary>
    /// The state reached from (<paramref name="r0"/>, <paramref name="v0"/>) after <paramref name="dt"/> (either sign)
    /// about <paramref name="mu"/>, by the orbit models' <see cref="UniversalKepler"/>; false, with NaN vectors, when
    /// its solution does not meet the tolerance.
    /// </summary>
    public static bool Propagate(Vector3d r0, Vector3d v0, double mu, double dt, out Vector3d r, out Vector3d v)
    {
        if (new UniversalKepler(r0, v0, mu).TryPropagate(dt, out r, out v, out _)) return true;
        r = v = new Vector3d(double.NaN, double.NaN, double.NaN);
        return false;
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
