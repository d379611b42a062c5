using Mechanics;

namespace Demos;

public sealed partial class OnrailsMoonToEarth
{
    /// <summary>Steps of the bracketing search per ship period.</summary>
    private const int StepsPerPeriod = 16;

    /// <summary>Refinement ends when the bracket is shorter than this, physics time.</summary>
    private const double RootTolerance = 1e-9;

    private OrbitPropagator? shipProp, moonProp;

    /// <summary>
    /// The next burn time at or after now, and no earlier than <see cref="lastTeiTime"/>, with the ship's state relative
    /// to the moon then. The search steps by a sixteenth of the ship's period, for at most two periods, to the first
    /// sign change of <see cref="DistanceFromTeiPlane"/> on the far side of the moon, and refines inside that bracket.
    /// NaN time (and nothing stored) when there is none.
    /// </summary>
    public (double time, Vector3d r, Vector3d v) FindShipTEIPoint()
    {
        var nan = new Vector3d(double.NaN, double.NaN, double.NaN);
        if (ov is null || shipOrbit is null || moonOrbit is null || moonOrbitPredictor is null) return (double.NaN, nan, nan);
        moonOrbitPredictor.UpdateOrbitU();
        shipProp = Propagator(shipOrbit);
        moonProp = Propagator(moonOrbit);
        double now = ov.GetPhysicalTimeDouble();
        double period = shipOrbit.GetPeriod();
        if (!(period > 0) || double.IsInfinity(period)) return (double.NaN, nan, nan);
        double step = period / StepsPerPeriod;
        // Half a step before the previous root, so that rounding at the root itself cannot hide it; the next root is
        // half a synodic period away, far beyond that.
        double t0 = Math.Max(now, lastTeiTime - 0.5 * step);
        double a = t0, fa = DistanceFromTeiPlane(a);
        for (int i = 1; i <= 2 * StepsPerPeriod; i++)
        {
            double b = t0 + i * step, fb = DistanceFromTeiPlane(b);
            if (double.IsNaN(fa) || double.IsNaN(fb) || Math.Sign(fa) == Math.Sign(fb) && fb != 0)
            {
                (a, fa) = (b, fb);
                continue;
            }
            double t = fa == 0 ? a : Refine(a, fa, b, fb);
            var (r, v) = shipProp.PropagateToTime(t);
            var rm = moonProp.PropagateToTime(t).r;
            if ((r + rm).magnitude > rm.magnitude && !double.IsNaN(r.x))
            {
                lastTeiTime = t;
                return (t, r, v);
            }
            (a, fa) = (b, fb);
        }
        return (double.NaN, nan, nan);
    }

    /// <summary>Regula falsi with the Illinois change, kept inside [a, b] where f changes sign.</summary>
    private double Refine(double a, double fa, double b, double fb)
    {
        int side = 0;
        for (int k = 0; k < 100 && b - a > RootTolerance; k++)
        {
            double c = (a * fb - b * fa) / (fb - fa);
            if (!(c > a && c < b)) c = 0.5 * (a + b);
            double fc = DistanceFromTeiPlane(c);
            if (fc == 0 || double.IsNaN(fc)) return c;
            if (Math.Sign(fc) == Math.Sign(fb))
            {
                (b, fb) = (c, fc);
                if (side == -1) fa *= 0.5;
                side = -1;
            }
            else
            {
                (a, fa) = (c, fc);
                if (side == 1) fb *= 0.5;
                side = 1;
            }
        }
        return Math.Abs(fa) < Math.Abs(fb) ? a : b;
    }

    /// <summary>
    /// Signed distance of the ship (moon position plus the ship's relative position at <paramref name="time"/>) from
    /// the plane through the moon that holds the planet-moon line and the ship's orbit normal; NaN where the ship's
    /// propagation fails. Zero when the ship, seen from the moon, lies on the planet-moon line.
    /// </summary>
    public double DistanceFromTeiPlane(double time)
    {
        if (shipProp is null || moonProp is null || shipOrbit is null) return double.NaN;
        var rs = shipProp.PropagateToTime(time).r;
        if (double.IsNaN(rs.x)) return double.NaN;
        var rm = moonProp.PropagateToTime(time).r;
        var normal = Vector3d.Cross(shipOrbit.GetAxis(), rm).normalized;
        return Vector3d.Dot(rs, normal);
    }

    private OrbitPropagator Propagator(OrbitUniversal orbit) =>
        new(orbit.r0, orbit.v0, orbit.time0, orbit.GetMu(), ov?.xzOrbits ?? false);
}
