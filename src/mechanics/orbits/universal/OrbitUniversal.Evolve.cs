using System.Globalization;

namespace Mechanics;

public partial class OrbitUniversal
{
    /// <summary>On rails in any mode but <c>ORBIVANT</c>.</summary>
    public virtual bool IsOnRails() => evolveMode != EvolveMode.ORBIVANT;

    /// <summary>An element-driven orbit rebuilds its state from the elements; a state-driven one is left alone.</summary>
    public virtual void PreEvolve(float physicalScale, float massScale)
    {
        if (!initFromRVT) InitFromCOE();
    }

    /// <summary>
    /// The body's absolute state at <paramref name="physicsTime"/>, with the centre's state read from
    /// <paramref name="gravityState"/> (the live world or a copy). Writes only <paramref name="r"/> and
    /// <paramref name="v"/>, both on every path, and allocates nothing unless it logs.
    /// </summary>
    public virtual void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        if (evolveMode == EvolveMode.SGP4_PROPAGATOR)
        {
            EvolveSGP4(physicsTime, gravityState, r, v);
            return;
        }
        if (timeLocked)
        {
            Array.Copy(lockedPos, r, 3);
            Array.Copy(lockedVel, v, 3);
            return;
        }
        double dt = physicsTime - time0;
        if (dt < 0 && Math.Abs(dt) > 1e-5)
        {
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "evolution time {0} is before time0 reference {1} for {2}", physicsTime, time0, Name));
            WriteCurrentState(gravityState, r, v);
            return;
        }
        var rc = gravityState.GetPhysicsPositionDouble(centerNbody);
        var vc = gravityState.GetVelocity3d(centerNbody);
        if (Math.Abs(dt) <= 1e-6)
        {
            Write(r0 + rc, r);
            Write(v0 + vc, v);
            return;
        }
        if (!Propagate(dt, out var rr, out var vv))
        {
            WriteCurrentState(gravityState, r, v);
            return;
        }
        Write(rr + rc, r);
        Write(vv + vc, v);
    }

    /// <summary>The relative state <paramref name="dt"/> after <see cref="time0"/> by the one universal-variable solver; false (logged) on failure.</summary>
    internal bool Propagate(double dt, out Vector3d r, out Vector3d v)
    {
        var kepler = new UniversalKepler(r0, v0, mu);
        if (kepler.IsRadialEscape)
        {
            if (!kepler.TryPropagateRadial(dt, out r, out v)) MechLog.Warning("Did not converge");
            return true;
        }
        if (!kepler.TryPropagate(dt, out r, out v, out var d))
        {
            double sqrtMu = Math.Sqrt(mu);
            MechLog.Warning(string.Format(
                CultureInfo.InvariantCulture,
                "{0} not converged in {1} iterations. dtnew={2} tmp={3} dto={4} expr={5}",
                Name, UniversalKepler.MaxIterations, (d.Residual + dt) * sqrtMu, 1.0 / sqrtMu, dt, Math.Abs(d.Residual)));
            MechLog.Info(string.Format(CultureInfo.InvariantCulture, "ecc={0} p={1}", eccentricity, p));
            return false;
        }
        if (Math.Abs(d.Consistency) > 1e-5)
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "consistency check failed {0}", d.Consistency));
        return true;
    }

    /// <summary>The body's present state in <paramref name="gs"/>: what a failed or refused evolution leaves.</summary>
    private void WriteCurrentState(GravityState gs, double[] r, double[] v)
    {
        Write(gs.GetPhysicsPositionDouble(nbody), r);
        Write(gs.GetVelocity3d(nbody), v);
    }

    private static void Write(Vector3d value, double[] into)
    {
        into[0] = value.x;
        into[1] = value.y;
        into[2] = value.z;
    }

    /// <summary>
    /// Satellite mode: the propagator's Earth-centred state at the Julian date of <paramref name="physicsTime"/>,
    /// mapped to scene axes and placed about the centre's state in <paramref name="gs"/>; zero vectors on failure.
    /// </summary>
    public virtual void EvolveSGP4(double physicsTime, GravityState gs, double[] r, double[] v)
    {
        var e = Engine;
        if (sgpForTLE is null || e is null)
        {
            WriteCurrentState(gs, r, v);
            return;
        }
        double jd = e.GetStartTimeAsJD() + GravityScaler.GetWorldTimeSeconds(physicsTime) / SolarUtils.SEC_PER_DAY;
        int status = sgpForTLE.SGP4toRVatTime(jd, out var rr, out var vv);
        if (status != 0)
        {
            ReportSatelliteStatus(status);
            Write(Vector3d.zero, r);
            Write(Vector3d.zero, v);
            return;
        }
        if (XZ)
        {
            rr = XZPlane.PhysicsToScene(rr);
            vv = XZPlane.PhysicsToScene(vv);
        }
        Write(rr + gs.GetPhysicsPositionDouble(centerNbody), r);
        Write(vv + gs.GetVelocity3d(centerNbody), v);
    }

    private void ReportSatelliteStatus(int status)
    {
        MechLog.Error(string.Format(CultureInfo.InvariantCulture, "Error {0} initing for {1}", SatelliteBridges.ErrString(status), Name));
        if (status == 3 && sgpForTLE is not null)
            MechLog.Error(string.Format(CultureInfo.InvariantCulture, "Sat date: {0} is after OV start time.", sgpForTLE.TLEDateString()));
    }

    /// <summary>Elements from the element set at the engine's current time; an error when no satellite propagator is installed.</summary>
    public void InitCOEFromTLEData()
    {
        var e = Engine;
        if (double.IsNaN(mu)) InitMu();
        CheckUnits(GravityScaler.Units.ORBITAL);
        var factory = SatelliteBridges.FromElementSet;
        if (factory is null || e is null)
        {
            MechLog.Error("No satellite propagator for the element set of " + Name);
            return;
        }
        double propJD = e.GetTimeAsJulianDate(e.GetPhysicalTime());
        sgpForTLE = factory(tleName, tleLine1, tleLine2);
        int status = sgpForTLE.SGP4toRVatTime(propJD, out var r, out var v);
        if (status != 0) ReportSatelliteStatus(status);
        sgpForTLE.UpdateSGP4AuxData(this);
        time0 = e.GetPhysicalTime();
        r0 = XZ ? XZPlane.PhysicsToScene(r) : r;
        v0 = XZ ? XZPlane.PhysicsToScene(v) : v;
        RVtoCOEWrapper();
    }

    /// <summary>A satellite record built from this orbit's elements, with the engine's current time as epoch.</summary>
    public void InitSGP4FromCOE()
    {
        if (double.IsNaN(mu)) InitMu();
        CheckUnits(GravityScaler.Units.ORBITAL);
        var factory = SatelliteBridges.FromOrbit;
        if (factory is null)
        {
            MechLog.Error("No satellite propagator for " + Name);
            return;
        }
        sgpForTLE = factory(Name, this);
    }

    /// <summary>The element set's epoch text; empty outside the element-set input mode.</summary>
    public string TLEStartEpoch()
    {
        if (inputMode != InputMode.TWO_LINE_ELEMENT_SET) return "";
        if (sgpForTLE is null) InitCOEFromTLEData();
        return sgpForTLE?.EpochDateString() ?? "";
    }

    /// <summary>Freezes the body at the orbit's state at <paramref name="lockTime"/> and writes it into the world state.</summary>
    public void LockAtTime(double lockTime)
    {
        if (evolveMode != EvolveMode.KEPLERS_EQN) MechLog.Error("Can only lock time in Kepler mode " + Name);
        timeLocked = false;
        if (lockTime < time0)
        {
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "lock time {0} earlier than time0 {1}", lockTime, time0));
            time0 = lockTime;
        }
        var ws = Engine?.worldState;
        if (ws is null) return;
        Evolve(lockTime, ws, ref lockedPos, ref lockedVel);
        timeLocked = true;
        if (nbody is not null) ws.UpdateInternalDouble(nbody, new Vector3d(lockedPos[0], lockedPos[1], lockedPos[2]), new Vector3d(lockedVel[0], lockedVel[1], lockedVel[2]));
    }

    public void UnlockTime() => timeLocked = false;

    /// <summary>The frozen state as two vectors.</summary>
    public (Vector3d position, Vector3d velocity) GetLockedPosVel() =>
        (new Vector3d(lockedPos[0], lockedPos[1], lockedPos[2]), new Vector3d(lockedVel[0], lockedVel[1], lockedVel[2]));
}
