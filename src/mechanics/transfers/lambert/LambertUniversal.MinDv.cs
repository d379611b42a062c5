namespace Mechanics;

public partial class LambertUniversal
{
    /// <summary>Angle between the two positions (degrees) beyond which the transfer plane is the target's.</summary>
    private const double SingularAngleDeg = 179.99;

    /// <summary>
    /// Plans the two-burn transfer of least squared total dV from the ship state (<paramref name="r1_"/>,
    /// <paramref name="v1_"/>) to the target state (<paramref name="r2_"/>, <paramref name="v2_"/>), all absolute: burn
    /// "Lam.mDv.1" now onto the transfer conic and "Lam.mDv.2" on arrival to the target velocity. The conic's
    /// semi-latus rectum comes from a quartic in sqrt(mu p), polished by Newton steps. Nearly opposite positions take the
    /// singular form ("Lam.mDvS.1", ".2"), whose plane is the target's. <see cref="deltaV"/> is not changed.
    /// </summary>
    public void ComputeMinDvSquared(Vector3d r1_, Vector3d v1_, Vector3d r2_, Vector3d v2_)
    {
        var ov = Orbivant.Instance();
        var c = centerBody is null || ov is null ? Vector3d.zero : ov.GetPositionDoubleV3(centerBody);
        var w = centerBody is null || ov is null ? Vector3d.zero : ov.GetVelocityDoubleV3(centerBody);
        Vector3d bigR1 = r1_ - c, bigV1 = v1_ - w, bigR2 = r2_ - c, bigV2 = v2_ - w;
        if (Vector3d.Angle(bigR1, bigR2) > SingularAngleDeg)
        {
            ComputeMinDvSqSingular(bigR1, bigV1, bigR2, bigV2);
            return;
        }
        var n = Vector3d.Cross(bigR1, bigR2).normalized;
        if (Vector3d.Dot(n, Vector3d.Cross(bigR1, bigV1).normalized) < 0) n = -n;
        double rm1 = bigR1.magnitude, rm2 = bigR2.magnitude, s = Math.Sqrt(mu);
        Vector3d u1 = bigR1 / rm1, u2 = bigR2 / rm2, t1 = Vector3d.Cross(n, u1);
        double sn = Vector3d.Dot(u2, t1), cs = Vector3d.Dot(u1, u2);
        double vr1 = Vector3d.Dot(bigV1, u1), vr2 = Vector3d.Dot(bigV2, u2);
        double vt1 = Vector3d.Dot(bigV1, t1), vt2 = Vector3d.Dot(bigV2, Vector3d.Cross(n, u2));
        double p = 1 - cs;
        double nn = cs / rm1 - 1 / rm2;
        double o = -1 / (rm1 * rm1) - nn * nn / (sn * sn);
        double q = -p * p / (sn * sn);
        double c1 = -s / (2 * o) * (s * p * vr1 / sn + s * (cs - 1) * vr2 / sn);
        double c3 = (s / sn * nn * vr1 + s / rm1 * vt1 + s / sn * (1 / rm1 - cs / rm2) * vr2 + s / rm2 * vt2) / (2 * s * o);
        double c0 = -q * mu * mu / o;
        if (!QuarticRoot(c3, c1, c0, out double x, out var roots))
        {
            var inv = System.Globalization.CultureInfo.InvariantCulture;
            var text = new System.Text.StringBuilder(string.Format(inv,
                "Could not find real root. Likely that R1 and R2 are too close to linear. Bail out r1 dot r2={0} Quartic c3={1} c1={2} c0={3} ", cs, c3, c1, c0));
            text.Append(" Roots: ");
            foreach (var root in roots) text.Append(string.Format(inv, " {0}", root));
            MechLog.Warning(text.ToString());
            return;
        }
        double semi = x * x / mu;
        double e = Math.Sqrt(Math.Max(0, 1 - o * semi * semi - (2 / rm1 - 2 * nn * p / (sn * sn)) * semi - q));
        double sSigned = x < 0 ? -sn : sn;
        double cosNu = (semi / rm1 - 1) / e;
        double sinNu = (cs * (semi / rm1 - 1) - (semi / rm2 - 1)) / (sSigned * e);
        double speed = Math.Sqrt(2 * mu / rm1 - mu * (1 - e * e) / semi);
        double gamma = Math.Atan2(e * sinNu, 1 + e * cosNu);
        var vt = new Vector3d((speed * (Math.Cos(gamma) * t1 + Math.Sin(gamma) * u1)).ToVector3());
        double time = ov?.GetPhysicalTime() ?? 0;
        double flight = KeplerArc.TimeOfFlight(bigR1, vt, bigR2, mu);
        KeplerArc.Propagate(bigR1, vt, mu, flight, out _, out var reached);
        maneuvers.Clear();
        maneuvers.Add(TwoStateBurn("Lam.mDv.1", time, r1_, bigR1, vt, vt - bigV1));
        maneuvers.Add(TwoStateBurn("Lam.mDv.2", (float)(time + flight), r2_, bigR2, bigV2, bigV2 - reached));
    }

    /// <summary>
    /// The transfer between nearly opposite points: the conic of angular momentum sqrt(2 mu r1 r2 / (r1 + r2)) in the
    /// target's plane, with the mean of the two radial speeds, which reaches r2 after half a turn for any radial speed;
    /// its time comes from Kepler's equation and its arrival velocity from propagation.
    /// </summary>
    private void ComputeMinDvSqSingular(Vector3d bigR1, Vector3d bigV1, Vector3d bigR2, Vector3d bigV2)
    {
        double rm1 = bigR1.magnitude, rm2 = bigR2.magnitude;
        double h = Math.Sqrt(mu * 2 * rm1 * rm2 / (rm1 + rm2));
        var u = bigR1.normalized;
        var t = Vector3d.Cross(Vector3d.Cross(bigR2, bigV2), u).normalized;
        double vr = (Vector3d.Dot(bigV1, u) + Vector3d.Dot(bigV2, u)) / 2;
        var q1 = vr * u + h / rm1 * t;
        var ov = Orbivant.Instance();
        var c = centerBody is null || ov is null ? Vector3d.zero : ov.GetPositionDoubleV3(centerBody);
        double flight = KeplerArc.TimeOfFlight(bigR1, q1, bigR2, mu);
        KeplerArc.Propagate(bigR1, q1, mu, flight, out _, out var q2);
        double now = (float)(ov?.GetOVTime() ?? 0);
        double dv1 = (bigV1 - q1).magnitude, dv2 = (q2 - bigV2).magnitude;
        maneuvers.Clear();
        maneuvers.Add(TwoStateBurn("Lam.mDvS.1", now, bigR1 + c, bigR1, q1, q1.normalized * dv1));
        maneuvers.Add(TwoStateBurn("Lam.mDvS.2", (float)((ov?.GetPhysicalTime() ?? 0) + flight), bigR2 + c, bigR2, bigV2, bigV2.normalized * dv2));
    }

    private Maneuver TwoStateBurn(string label, double time, Vector3d physPosition, Vector3d relativePos, Vector3d velocity, Vector3d change)
    {
        var m = TransferBurns.SetVelocity(label, fromBody, centerBody, time, relativePos, Vector3d.zero, velocity.ToVector3());
        m.physPosition = physPosition;
        m.relativeVel = velocity;
        m.dVvector = change;
        m.dV = (float)change.magnitude;
        return m;
    }

    /// <summary>
    /// The root of x^4 + c3 x^3 + c1 x + c0 to use: among the real roots the last positive one, else the last one,
    /// polished by Newton steps on the polynomial; <paramref name="roots"/> are all four, for the log of a failure.
    /// </summary>
    private static bool QuarticRoot(double c3, double c1, double c0, out double x, out System.Numerics.Complex[] roots)
    {
        roots = PolynomialSolver.Quartic(c3, 0, c1, c0);
        x = double.NaN;
        double lastReal = double.NaN;
        foreach (var root in roots)
        {
            if (Math.Abs(root.Imaginary) >= 1e-5) continue;
            lastReal = root.Real;
            if (root.Real > 0) x = root.Real;
        }
        if (double.IsNaN(x)) x = lastReal;
        if (double.IsNaN(x)) return false;
        for (int i = 0; i < 8; i++)
        {
            double f = ((x + c3) * x * x + c1) * x + c0;
            double df = (4 * x + 3 * c3) * x * x + c1;
            if (df == 0) break;
            double step = f / df;
            x -= step;
            if (Math.Abs(step) <= 1e-14 * Math.Abs(x)) break;
        }
        return double.IsFinite(x);
    }
}
