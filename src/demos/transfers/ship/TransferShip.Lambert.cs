using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class TransferShip
{
    /// <summary>
    /// The Lambert kinds: both solvers are built (the universal one gives the minimum-energy time, Battin's solves),
    /// the time of flight chosen, the arc solved, and solved again the other way round when its sense disagrees with
    /// the one asked for. A failed second solve leaves the transfer without burns, so the wrong-way arc is never queued.
    /// </summary>
    private void ComputeLambert(OrbitUniversal orbit, Orbivant e, NBody ship)
    {
        var center = orbit.centerNbody;
        var from = new OrbitData(orbit);
        if (center is not null) from.SetOrbitForVelocity(ship, center);
        LambertUniversal universal;
        LambertBattin battin;
        if (transferType == Transfer.LAMBERT_POINT)
        {
            var r1 = e.GetPositionDoubleV3(ship);
            universal = new LambertUniversal(from, r1, targetPoint3d, true);
            battin = new LambertBattin(ship, from.centralMass, r1, targetPoint3d, from.GetAxis(e.xzOrbits));
        }
        else
        {
            var to = GetTargetOrbitData(orbit);
            if (to is null)
            {
                orbitTransfer = null;
                return;
            }
            if (transferType is Transfer.LAMBERT_ORBIT or Transfer.LAMBERT_MINDVSQ)
            {
                to.nbody = null;
                to.phase = targetPhase;
            }
            universal = new LambertUniversal(from, to, true);
            battin = new LambertBattin(from, to);
        }
        if (checkHit)
        {
            universal.SetPlanetRadius(planetRadius);
            battin.SetPlanetRadius(planetRadius);
        }
        orbitTransfer = battin;
        t_flight = double.NaN;
        double time = FlightTime(universal);
        t_flight = time;
        if (transferType == Transfer.LAMBERT_MINDVSQ)
        {
            MinDvSquared(universal, e, ship);
            return;
        }
        lambertIsReversed = false;
        if (!ComputeLambertForTflight(battin, time, false)) return;
        float d = SenseAgreement(battin, e, ship, center);
        if ((!lambertReversePath && d < 0) || (lambertReversePath && d > 0))
        {
            lambertIsReversed = true;
            ComputeLambertForTflight(battin, time, true);
            if (error is not 0 and not LambertBattin.IMPACT) battin.maneuvers.Clear();
        }
    }

    /// <summary>The explicit time when set, else the minimum-energy time times the factor (a negative factor is reset to 1).</summary>
    private double FlightTime(LambertUniversal universal)
    {
        if (!double.IsNaN(transferTime)) return transferTime;
        if (transferTimeFactor < 0)
        {
            DemoLog.Warning("Negative time factor, reset to 1.0");
            transferTimeFactor = 1f;
        }
        return universal.GetTMin() * transferTimeFactor;
    }

    private void MinDvSquared(LambertUniversal universal, Orbivant e, NBody ship)
    {
        var target = targetOrbit!;
        var r2 = new Vector3d(target.PositionForPhase(targetPhase));
        var centerVelocity = target.centerNbody is null ? Vector3.Zero : e.GetVelocity(target.centerNbody);
        var v2 = new Vector3d(target.VelocityForPhaseRelative(targetPhase) + centerVelocity);
        universal.ComputeMinDvSquared(e.GetPositionDoubleV3(ship), e.GetVelocityDoubleV3(ship), r2, v2);
        orbitTransfer = universal;
    }

    /// <summary>Solves for time of flight <paramref name="time"/>; the phasing kinds move their target first. True on status 0.</summary>
    private bool ComputeLambertForTflight(LambertBattin solver, double time, bool reverse)
    {
        error = transferType is Transfer.LAMBERT_INTERCEPT or Transfer.LAMBERT_RDVS
            ? solver.ComputeXferWithPhasing(reverse, false, 0, time, transferType == Transfer.LAMBERT_RDVS)
            : solver.ComputeXfer(reverse, false, 0, time);
        return error == 0;
    }

    /// <summary>
    /// The cosine between the ship's orbit normal and the arc's, both from vectors relative to the centre in single
    /// precision: negative when the arc runs against the ship's motion.
    /// </summary>
    private static float SenseAgreement(LambertBattin battin, Orbivant e, NBody ship, NBody? center)
    {
        if (battin.maneuvers.Count == 0) return 0f;
        var c = center is null ? Vector3.Zero : e.GetPhysicsPosition(center);
        var cv = center is null ? Vector3.Zero : e.GetVelocity(center);
        var r = e.GetPhysicsPosition(ship) - c;
        var hShip = Unit(Vector3.Cross(r, e.GetVelocity(ship) - cv));
        var hXfer = Unit(Vector3.Cross(r, battin.maneuvers[0].velChange));
        return Vector3.Dot(hShip, hXfer);
    }

    /// <summary>The unit vector, or zero for lengths of 1e-5 or less.</summary>
    internal static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : v / length;
    }
}
