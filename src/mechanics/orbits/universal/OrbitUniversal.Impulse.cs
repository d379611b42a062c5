using System.Numerics;

namespace Mechanics;

public partial class OrbitUniversal
{
    /// <summary>
    /// Re-bases the orbit on the body's present state plus <paramref name="impulse"/> (a velocity change, physics
    /// units) at the world state's time; unless a predictor, writes the new state into the world. Returns the new
    /// velocity relative to the centre.
    /// </summary>
    public Vector3 ApplyImpulse(Vector3 impulse)
    {
        var e = Engine;
        var w = e?.worldState;
        if (e is null || w is null || nbody is null) return new Vector3(float.NaN);
        var r = e.GetPositionDoubleV3(nbody);
        var v = e.GetVelocityDoubleV3(nbody);
        var rc = w.GetPhysicsPositionDouble(centerNbody);
        var vc = w.GetVelocity3d(centerNbody);
        v0 = v + new Vector3d(impulse) - vc;
        time0 = w.time;
        r0 = r - rc;
        RVtoCOEWrapper();
        CalculateRotation();
        GetPeriod();
        if (!isOrbitPredictor) w.UpdateInternalDouble(nbody, r0 + rc, v0 + vc);
        return v0.ToVector3();
    }

    /// <summary>Re-bases the orbit on an absolute state (single precision) at the engine's time, without a world-state write.</summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        var e = Engine;
        var cp = e?.GetPhysicsPosition(centerNbody) ?? Vector3.Zero;
        var cv = e is not null && centerNbody is not null ? e.GetVelocity(centerNbody) : Vector3.Zero;
        var rel = new Vector3d(pos - cp);
        MechLog.Info("pos=" + pos + " r0=" + rel);
        InitFromRVT(rel, new Vector3d(vel - cv), e?.GetPhysicalTimeDouble() ?? 0, centerNbody, true, false);
    }

    /// <summary>
    /// Re-expresses the orbit of a registered body about <paramref name="newCenter"/>, with that centre's mass
    /// alone as mu. For an unregistered body (or a display without one) only the centre is replaced, and a
    /// different centre clears mu so that the next initialisation takes it from the new centre.
    /// </summary>
    public void SetNewCenter(NBody? newCenter)
    {
        var e = Engine;
        if (nbody is null || nbody.engineRef is null || e is null || newCenter is null)
        {
            if (newCenter is not null && !ReferenceEquals(newCenter, centerNbody)) mu = double.NaN;
            centerNbody = newCenter;
            return;
        }
        centerNbody = newCenter;
        if (!isOrbitPredictor) e.UpdateKeplerDepth(nbody, this);
        mu = e.GetMass(newCenter);
        var r = e.GetPositionDoubleV3(nbody) - e.GetPositionDoubleV3(newCenter);
        var v = e.GetVelocityDoubleV3(nbody) - e.GetVelocityDoubleV3(newCenter);
        InitFromRVT(r, v, e.GetPhysicalTimeDouble(), newCenter, true, false);
    }

    /// <summary>Elements of the body's present engine state about the centre, with the centre's mass as mu.</summary>
    public OrbitUtils.OrbitElements GetCurrentOrbitalElements()
    {
        var e = Engine;
        if (e is null || nbody is null) return new OrbitUtils.OrbitElements();
        var r = e.GetPositionDoubleV3(nbody) - e.GetPositionDoubleV3(centerNbody);
        var v = e.GetVelocityDoubleV3(nbody) - (centerNbody is null ? Vector3d.zero : e.GetVelocityDoubleV3(centerNbody));
        return OrbitUtils.RVtoCOE(r, v, e.GetMass(centerNbody), XZ);
    }

    /// <summary>The body's present phase, degrees.</summary>
    public double GetCurrentPhase() => OrbitUtils.GetPhaseFromOE(GetCurrentOrbitalElements()) * Mathd.Rad2Deg;

    /// <summary>
    /// Time from orbit point <paramref name="from"/> to orbit point <paramref name="to"/> (relative to the centre,
    /// scene axes), between true anomalies taken from this orbit's eccentricity vector; never negative (a point
    /// behind on an ellipse is reached on the next turn).
    /// </summary>
    public double TimeOfFlight(Vector3d from, Vector3d to)
    {
        bool xz = XZ;
        if (xz)
        {
            from = XZPlane.SceneToPhysics(from);
            to = XZPlane.SceneToPhysics(to);
        }
        var pr = xz ? XZPlane.SceneToPhysics(r0) : r0;
        var pv = xz ? XZPlane.SceneToPhysics(v0) : v0;
        double rmag = pr.magnitude;
        var eccVec = ((pv.sqrMagnitude - mu / rmag) * pr - Vector3d.Dot(pr, pv) * pv) / mu;
        var normal = Vector3d.Cross(pr, pv).normalized;
        return OrbitUtils.TimeOfFlightForward(from, to, p, eccVec, mu, normal);
    }

    /// <summary>Time to sweep from periapsis the angle between the two points; ellipses only (else a warning and 0).</summary>
    public double TimeOfFlightEllipse(Vector3d from, Vector3d to)
    {
        if (eccentricity >= 1)
        {
            MechLog.Warning("Only ellipse is supported");
            return 0;
        }
        if (orbit_period == 0) GetPeriod();
        return OrbitUtils.TimeOfFlightEllipse(from, to, GetAxis(), eccentricity, orbit_period);
    }
}
