using Platform;

namespace Mechanics;

/// <summary>
/// A one-burn departure from a circular orbit towards a moon by the patched-conic approximation: the ship leaves on the
/// Hohmann ellipse to the moon's orbit, timed so that it crosses the moon's sphere of influence at the arrival angle
/// lambda1, measured at the moon from the line to the central body. What happens inside the sphere is left to the
/// engine. Main thread.
/// </summary>
public class PatchedConicXfer : OrbitTransfer
{
    /// <summary>A full turn.</summary>
    public const double TWO_PI = 6.283185307179586;

    /// <summary>The arrival angle the transfer list and the widget start with, degrees.</summary>
    public const double LAMBDA1_DEFAULT = 75.0;

    /// <summary>Radians per degree: the single-precision factor, widened.</summary>
    private const double Deg2Rad = Rotations.Deg2Rad;

    /// <summary>Physics time of flight from the burn to the sphere of influence.</summary>
    public double t_flight;

    /// <summary>
    /// Plans the departure from <paramref name="fromOrbit"/> towards the body of <paramref name="toOrbit"/> for an
    /// arrival angle of <paramref name="lambda1Deg"/> degrees. An angle the ellipse cannot reach (beyond
    /// acos(k / 2), k the sphere's radius over the moon's orbit radius) is limited to the reachable one with a warning. A
    /// ship outside the moon's orbit, or circling against it, warns and gets no burns.
    /// </summary>
    public PatchedConicXfer(OrbitData fromOrbit, OrbitData toOrbit, double lambda1Deg)
        : base(fromOrbit, toOrbit)
    {
        name = "PatchedConicXfer";
        if (fromOrbit.a > toOrbit.a)
        {
            MechLog.Warning("Patched conic transfer needs the ship inside the target's orbit. No burns planned.");
            return;
        }
        double r0 = fromOrbit.a, d = toOrbit.a;
        double k = Math.Pow((toOrbit.nbody?.mass ?? 0f) / (toOrbit.centralMass?.mass ?? 1f), 0.4f);
        var hohmann = new HohmannXfer(fromOrbit, toOrbit, false);
        if (hohmann.maneuvers.Count == 0)
        {
            MechLog.Warning("Patched conic transfer has no Hohmann departure to time. No burns planned.");
            return;
        }
        maneuvers = hohmann.maneuvers;
        maneuvers.RemoveAt(1);
        var burn = maneuvers[0];
        double mu = fromOrbit.mu;
        double v0 = Math.Sqrt(mu / r0) + burn.dV;
        double lambda1 = lambda1Deg * Deg2Rad;
        double reachable = Math.Acos(k / 2.0);
        if (lambda1 > reachable)
        {
            MechLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "lambda1={0} is beyond the reachable {1} degrees; using that.", lambda1Deg, reachable / Deg2Rad));
            lambda1 = reachable;
        }
        double rs = d * k;
        double energy = v0 * v0 / 2.0 - mu / r0;
        double h = v0 * r0;
        double p = h * h / mu;
        double a = -(float)(0.5 * mu) / energy;
        double e = Math.Sqrt(1.0 - p / a);
        double r1 = Math.Sqrt(d * d + rs * rs - 2.0 * d * rs * Math.Cos(lambda1));
        double c0 = Math.Min((p - r0) / (e * r0), 1.0), c1 = Math.Min((p - r1) / (e * r1), 1.0);
        double e0 = Math.Acos((c0 + e) / (1.0 + e * c0)), e1 = Math.Acos((c1 + e) / (1.0 + e * c1));
        t_flight = Math.Sqrt(a * a * a / mu) * (e1 - e * Math.Sin(e1) - (e0 - e * Math.Sin(e0)));
        double nu0 = Math.Acos(c0), nu1 = Math.Acos(c1);
        double gamma1 = Math.Asin(rs * Math.Sin(lambda1) / r1);
        double wm = TWO_PI / toOrbit.period;
        double gamma0 = nu1 - nu0 - gamma1 - wm * t_flight;
        float lead = toOrbit.phase + toOrbit.omega_lc - (fromOrbit.phase + fromOrbit.omega_lc);
        if (lead < 0f) lead += 360f;
        double w = lead * Deg2Rad - gamma0;
        if (w < 0) w += TWO_PI;
        float wait = (float)(w / (TWO_PI / fromOrbit.period - wm));

        // The burn where the ship will be after the wait, so that a ship on rails does not jump.
        float ph1 = (float)(fromOrbit.phase + wait * (TWO_PI / fromOrbit.period) * Mathd.Rad2Deg);
        var rel = TransferOrbits.RelativePosition(fromOrbit, ph1);
        burn.worldTime = (float)(burn.worldTime + wait);
        burn.relativePos = rel;
        burn.physPosition = TransferOrbits.Position(fromOrbit, ph1);
        burn.relativeVel = Vector3d.Cross(TransferOrbits.Axis(fromOrbit), rel).normalized * v0;
        deltaV = Math.Abs(burn.dV);
        deltaT = wait;
    }

    public double GetTimeOfFlight() => t_flight;

    /// <summary>A new transfer between the same orbits for another arrival angle (degrees).</summary>
    public PatchedConicXfer CreateTransferCopy(double lambda1Deg) => new(fromOrbit!, toOrbit!, lambda1Deg);

    public override string ToString() => name;
}
