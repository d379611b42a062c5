using System.Globalization;

namespace Mechanics;

public partial class TriggerAngleTargeting
{
    /// <summary>
    /// Diagnostic: a trial burn of 1 percent of the circular speed at the ship's radius, tilted
    /// <paramref name="angleRad"/> from the along-track direction towards the radial one, and the transfer conic it
    /// starts. Logs the conic's flight-path angle (radians), eccentricity, angular momentum and semi-major axis, then
    /// the true anomaly the conic sweeps from the ship's radius out (or in) to the target's, the angle the target
    /// moves on its circle in that time and their difference (degrees; NaN when the conic never reaches the target's
    /// radius), then the burn. Returns the burn's size, 0.01 √(μ / a_s) whatever the angle.
    /// </summary>
    public static double ComputeBurnForAngle(OrbitUniversal shipOrbit, OrbitUniversal targetOrbit, double angleRad)
    {
        double mu = shipOrbit.mu;
        double a_s = shipOrbit.GetMajorAxis(), a_t = targetOrbit.GetMajorAxis();
        double vc = Math.Sqrt(mu / a_s);
        double dV = 0.01 * vc;
        double vr = dV * Math.Sin(angleRad), vt = vc + dV * Math.Cos(angleRad);
        double speed = Math.Sqrt(vr * vr + vt * vt);
        double gamma = Math.Asin(vr / speed);
        double h = a_s * speed * Math.Cos(gamma);
        double p = h * h / mu;
        double a = mu * a_s / (2 * mu - a_s * speed * speed);
        double e = Math.Sqrt(1 - p / a);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "gamma_xfer={0} e_transfer={1} h_xfer={2} a_Xfer={3}", gamma, e, h, a));

        double swept = SweptToRadius(vr * h / mu, p / a_s - 1, p, e, a_t, out double nuStart);
        double tof = TimeSince(nuStart, nuStart + swept, a, e, mu);
        double deltaPhase = Math.Sqrt(mu / (a_t * a_t * a_t)) * tof;
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "delta_phiT={0} delta_phase={1} diff={2}",
            swept * 57.29578, deltaPhase * 57.29578, Math.Abs(swept - deltaPhase) * 57.29578));
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "dV={0}", dV));
        return dV;
    }

    /// <summary>
    /// The true anomaly swept from the burn point (where e sin ν and e cos ν are given) to the first point at
    /// radius <paramref name="r"/> on the conic (p, e); NaN when the conic never gets there. Radians.
    /// </summary>
    private static double SweptToRadius(double eSin, double eCos, double p, double e, double r, out double nuStart)
    {
        nuStart = Math.Atan2(eSin, eCos);
        double c = (p / r - 1) / e;
        if (!(Math.Abs(c) <= 1)) return double.NaN;
        double nu = Math.Acos(c), best = double.PositiveInfinity;
        foreach (double candidate in (ReadOnlySpan<double>)[nu, -nu])
        {
            double forward = candidate - nuStart;
            forward -= 2 * Math.PI * Math.Floor(forward / (2 * Math.PI));
            best = Math.Min(best, forward);
        }
        return best;
    }

    /// <summary>Time on an elliptic conic (a, e) from true anomaly <paramref name="nu0"/> to <paramref name="nu1"/> (later), by Kepler's equation; NaN otherwise.</summary>
    private static double TimeSince(double nu0, double nu1, double a, double e, double mu)
    {
        if (!(a > 0 && e < 1) || double.IsNaN(nu1)) return double.NaN;
        double M(double nu)
        {
            double E = 2 * Math.Atan(Math.Sqrt((1 - e) / (1 + e)) * Math.Tan(nu / 2));
            return E - e * Math.Sin(E);
        }
        double turns = Math.Floor((nu1 + Math.PI) / (2 * Math.PI)) - Math.Floor((nu0 + Math.PI) / (2 * Math.PI));
        return Math.Sqrt(a * a * a / mu) * (M(nu1) - M(nu0) + 2 * Math.PI * turns);
    }
}
