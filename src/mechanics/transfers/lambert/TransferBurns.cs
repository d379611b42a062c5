using System.Numerics;

namespace Mechanics;

/// <summary>The burn shapes the planners share. Main thread.</summary>
internal static class TransferBurns
{
    /// <summary>
    /// A <c>setv</c> burn of <paramref name="ship"/> at physics time <paramref name="time"/> that sets its velocity
    /// relative to <paramref name="center"/> to <paramref name="velocity"/> at the relative point
    /// <paramref name="relativePos"/>; the absolute position adds <paramref name="center3d"/>. dV is left to the caller.
    /// </summary>
    public static Maneuver SetVelocity(string label, NBody? ship, NBody? center, double time, Vector3d relativePos, Vector3d center3d, Vector3 velocity) => new()
    {
        label = label,
        mtype = Maneuver.Mtype.setv,
        nbody = ship,
        relativeTo = center,
        worldTime = time,
        velChange = velocity,
        physPosition = relativePos + center3d,
        relativePos = relativePos,
        relativeVel = new Vector3d(velocity),
    };

    /// <summary>
    /// Fills <paramref name="list"/> with a Lambert plan: burn "<paramref name="prefix"/>.1" now, setting the transfer
    /// velocity <paramref name="v1"/> at r1, and, when <paramref name="arrival"/> is given, burn ".2" after
    /// <paramref name="dtsec"/> at r2 setting that velocity. dV and dVvector are measured against the ship's live
    /// velocity and against the arc's own arrival velocity. Returns the sum of the burn sizes.
    /// </summary>
    public static float Lambert(List<Maneuver> list, string prefix, NBody? ship, NBody? center, Vector3d center3d, double mu,
        Vector3d r1, Vector3d r2, Vector3d v1, double dtsec, Vector3d? arrival)
    {
        list.Clear();
        var ov = Orbivant.Instance();
        var first = SetVelocity(prefix + ".1", ship, center, (float)(ov?.GetOVTime() ?? 0), r1, center3d, v1.ToVector3());
        first.dVvector = first.relativeVel - LambertUniversal.RelativeVelocity(ov, ship, center);
        first.dV = (float)first.dVvector.magnitude;
        list.Add(first);
        if (arrival is not { } va) return first.dV;
        var second = SetVelocity(prefix + ".2", ship, center, (float)(first.worldTime + dtsec), r2, center3d, va.ToVector3());
        KeplerArc.Propagate(first.relativePos, first.relativeVel, mu, dtsec, out _, out var reached);
        second.dVvector = second.relativeVel - reached;
        second.dV = (float)second.dVvector.magnitude;
        list.Add(second);
        return first.dV + second.dV;
    }

    /// <summary>
    /// The velocity a Lambert plan's second burn sets: none for an intercept or without a target; the moved target's
    /// <paramref name="targetVelocity"/> for a rendezvous; otherwise the target body's live velocity relative to the
    /// centre, or, for a target record without a body, the record's velocity at its phase.
    /// </summary>
    public static Vector3d? Arrival(bool intercept, bool rendezvous, Vector3d targetVelocity, NBody? target, NBody? center, OrbitData? toOrbit)
    {
        if (intercept || (target is null && toOrbit is null)) return null;
        if (rendezvous) return targetVelocity;
        if (target is not null) return LambertUniversal.RelativeVelocity(Orbivant.Instance(), target, center);
        return TransferOrbits.Velocity(toOrbit!, toOrbit!.phase);
    }
}
