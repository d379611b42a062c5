using System.Globalization;
using System.Numerics;

namespace Mechanics;

/// <summary>
/// A velocity change of one body at a physics time: by vector, by speed along the current velocity, or by
/// setting the velocity, optionally relative to another body; with callbacks just before and just after. The
/// object is not changed by execution, so one maneuver can run in a copy and later in the world state.
/// Physics units throughout.
/// </summary>
public class Maneuver : IComparer<Maneuver>
{
    /// <summary>Kinds of change.</summary>
    public enum Mtype
    {
        vector = 0,
        scalar = 1,
        setv = 2,
        none = 3,
    }

    /// <summary>Callback type run before and after execution.</summary>
    public delegate void OnExecuted(Maneuver m);

    /// <summary>Physics time of the change.</summary>
    public double worldTime;

    /// <summary><c>vector</c>: the velocity added; <c>setv</c>: the new velocity (relative to <see cref="relativeTo"/>).</summary>
    public Vector3 velChange;

    /// <summary><c>scalar</c>: the speed added along the current direction (negative slows); otherwise the size of the change.</summary>
    public float dV;

    /// <summary>The body that changes velocity.</summary>
    public NBody? nbody;

    /// <summary>Where the body is expected to be at <see cref="worldTime"/> (display).</summary>
    public Vector3d physPosition;

    /// <summary>The change as a vector (display and totals; not used in execution).</summary>
    public Vector3d dVvector;

    /// <summary>Position at <see cref="worldTime"/> relative to <see cref="relativeTo"/> (for orbit sequences).</summary>
    public Vector3d relativePos;

    /// <summary>Velocity just after the change relative to <see cref="relativeTo"/> (for orbit sequences).</summary>
    public Vector3d relativeVel;

    /// <summary>The change is measured in this body's frame; null for the absolute frame.</summary>
    public NBody? relativeTo;

    public Mtype mtype = Mtype.vector;

    /// <summary>A name for logs and displays.</summary>
    public string label = "";

    public OnExecuted? onExecuted;

    public OnExecuted? beforeExecuted;

    /// <summary>Data of the caller, carried untouched.</summary>
    public object? opaqueData;

    public Maneuver()
    {
    }

    /// <summary>
    /// A vector maneuver at an intercept found by trajectory prediction: at the ship point's time, changing the
    /// ship's velocity to the target point's.
    /// </summary>
    public Maneuver(NBody nbody, TrajectoryData.Intercept intercept)
    {
        this.nbody = nbody;
        mtype = Mtype.vector;
        worldTime = intercept.tp1.t;
        velChange = intercept.tp2.v - intercept.tp1.v;
        dV = intercept.dV;
    }

    /// <summary>A copy of every field, <see cref="dVvector"/> included; callbacks and data are shared.</summary>
    public Maneuver(Maneuver m)
    {
        worldTime = m.worldTime;
        velChange = m.velChange;
        dV = m.dV;
        nbody = m.nbody;
        physPosition = m.physPosition;
        dVvector = m.dVvector;
        relativePos = m.relativePos;
        relativeVel = m.relativeVel;
        relativeTo = m.relativeTo;
        mtype = m.mtype;
        label = m.label;
        onExecuted = m.onExecuted;
        beforeExecuted = m.beforeExecuted;
        opaqueData = m.opaqueData;
    }

    /// <summary>Applies the change in <paramref name="gs"/>, keeping the body's position.</summary>
    public void Execute(GravityState gs)
    {
        if (nbody is null) return;
        var v = gs.GetVelocity3d(nbody);
        var vRef = relativeTo is null ? Vector3d.zero : gs.GetVelocity3d(relativeTo);
        v -= vRef;
        switch (mtype)
        {
            case Mtype.setv: v = new Vector3d(velChange); break;
            case Mtype.scalar: v += v.normalized * dV; break;
            case Mtype.vector: v += new Vector3d(velChange); break;
        }
        v += vRef;
        gs.UpdatePositionAndVelocity(nbody, gs.GetPhysicsPositionDouble(nbody), v);
    }

    /// <summary>0 for the same object, −1 when m1 is earlier, otherwise 1.</summary>
    public int Compare(Maneuver? m1, Maneuver? m2)
    {
        if (ReferenceEquals(m1, m2)) return 0;
        return (m1?.worldTime ?? 0) < (m2?.worldTime ?? 0) ? -1 : 1;
    }

    public string LogString() => string.Format(CultureInfo.InvariantCulture,
        "Maneuver {0} {1} t={2} type={3} dV={4} velChange=({5},{6},{7})",
        label, nbody?.Name ?? "?", worldTime, mtype, dV, velChange.X, velChange.Y, velChange.Z);

    /// <summary>dV from a unit-system speed.</summary>
    public void SetDvScaled(float newDv) => dV = newDv * GravityScaler.velocityScale;

    public float GetDvScaled() => dV / GravityScaler.velocityScale;

    /// <summary>velChange from a unit-system velocity.</summary>
    public void SetVelScaled(Vector3 newVel) => velChange = newVel * GravityScaler.velocityScale;

    /// <summary>worldTime from world seconds.</summary>
    public void SetTimeScaled(float time) => worldTime = time / GravityScaler.GetGameSecondPerPhysicsSecond();
}
