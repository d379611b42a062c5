using System.Globalization;

namespace Mechanics;

public partial class OrbitPropagator
{
    /// <summary>
    /// State relative to the centre at physics time <paramref name="t"/>. Within <see cref="small"/> of
    /// <see cref="time0"/> it is (r0, v0); up to 1e-5 before time0 it propagates backwards; earlier, or when the
    /// solver does not converge (a warning), both are <see cref="naNVector"/>. Allocation-free unless it logs.
    /// </summary>
    public (Vector3d r, Vector3d v) PropagateToTime(double t)
    {
        double dt = t - time0;
        if (dt < 0.0 && Math.Abs(dt) > 1e-5) return (naNVector, naNVector);
        if (Math.Abs(dt) <= small) return (r0, v0);

        if (!kepler.TryPropagate(dt, out Vector3d r, out Vector3d v, out KeplerDiagnostics d))
        {
            double sqrtMu = Math.Sqrt(mu);
            MechLog.Warning(string.Format(
                CultureInfo.InvariantCulture,
                "{0} not converged in {1} iterations. dtnew={2} tmp={3} dto={4} expr={5}",
                "OrbitProp", UniversalKepler.MaxIterations, (d.Residual + dt) * sqrtMu, 1.0 / sqrtMu, dt, Math.Abs(d.Residual)));
            MechLog.Info(string.Format(CultureInfo.InvariantCulture, "alpha={0} a={1}", alpha, a));
            return (naNVector, naNVector);
        }
        if (Math.Abs(d.Consistency) > 1e-5)
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "consistency check failed {0}", d.Consistency));
        return (r, v);
    }

    /// <summary>
    /// Physics time from r0 to the orbit point <paramref name="r1"/> (relative to the centre, scene axes),
    /// measured between true anomalies from the orbit's own eccentricity vector; never negative (on an ellipse a
    /// point behind r0 is reached on the next turn).
    /// </summary>
    public double TimeOfFlight(Vector3d r1)
    {
        if (xzOrbits) r1 = XZPlane.SceneToPhysics(r1);
        return OrbitUtils.TimeOfFlightForward(physR0, r1, orbitElements.p, orbitElements.ecc_vec, mu, physNormal);
    }

    /// <summary>
    /// Position and velocity relative to the centre at periapsis or apoapsis, with the absolute physics time of
    /// that passage nearest the reference state (it may lie before <see cref="time0"/>). Apoapsis of an open
    /// orbit is NaN in all three.
    /// </summary>
    /// <exception cref="ArgumentException">Any other point type: "Point type not supported".</exception>
    public (Vector3d r, Vector3d v, double time) PropToPoint(PointType pointType)
    {
        double phase = pointType switch
        {
            PointType.PERIAPSIS => 0.0,
            PointType.APOAPSIS => Mathd.PI,
            _ => throw new ArgumentException("Point type not supported"),
        };
        if (pointType == PointType.APOAPSIS && !(orbitElements.ecc < 1.0))
            return (naNVector, naNVector, double.NaN);

        var copy = new OrbitUtils.OrbitElements(orbitElements);
        copy.SetPhase(phase);
        OrbitUtils.COEtoRVRelative(copy, mu, out Vector3d r, out Vector3d v, xzOrbits);
        Vector3d physR = xzOrbits ? XZPlane.SceneToPhysics(r) : r;
        double t = OrbitUtils.TimeOfFlight(physR0, physR, copy.p, orbitElements.ecc_vec, mu, physNormal);
        return (r, v, time0 + t);
    }
}
