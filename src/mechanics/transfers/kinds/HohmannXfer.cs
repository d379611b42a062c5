using Platform;

namespace Mechanics;

/// <summary>
/// The two-burn transfer between circular, coplanar orbits about one centre: a tangential burn on the first orbit onto
/// the half ellipse that touches the second, and a tangential burn there that circularizes. With rendezvous phasing the
/// first burn waits until the target leads by the angle that brings both to the far apse together. The orbits are
/// taken as circles of radius <see cref="OrbitData.a"/>; single precision except where stated. Main thread.
/// </summary>
public partial class HohmannXfer : OrbitTransfer
{
    /// <summary>A full turn in single precision.</summary>
    public const float TWO_PI = 6.2831855f;

    /// <summary>Physics time on the half transfer ellipse, between the two burns.</summary>
    public float transfer_time;

    /// <summary>
    /// Plans the transfer from <paramref name="fromOrbit"/> to <paramref name="toOrbit"/>, phased for a rendezvous with
    /// the target body when <paramref name="rendezvous"/>. Counter-rotating orbits, and a rendezvous between equal radii
    /// (whose phases never change relative to each other), warn and plan no burns.
    /// </summary>
    public HohmannXfer(OrbitData fromOrbit, OrbitData toOrbit, bool rendezvous)
        : base(fromOrbit, toOrbit)
    {
        name = "Hohmann" + (rendezvous ? " Rendezvous" : " Transfer");
        var axis = TransferOrbits.Axis(fromOrbit);
        if (Vector3d.Dot(axis, TransferOrbits.Axis(toOrbit)) < 0)
        {
            MechLog.Warning("Objects orbiting in different directions. Will not proceed.");
            return;
        }
        if (rendezvous && Math.Abs(fromOrbit.a - toOrbit.a) < OVConst.small)
        {
            MechLog.Warning("Equal radii: the phase between ship and target never changes. No rendezvous planned.");
            return;
        }
        bool raising = fromOrbit.a < toOrbit.a;
        float rIn = MathF.Min(fromOrbit.a, toOrbit.a), rOut = MathF.Max(fromOrbit.a, toOrbit.a);
        float mu = fromOrbit.mu;
        float t0 = Orbivant.Instance()?.GetPhysicalTime() ?? 0f;
        float ratio = rOut / rIn;
        float vIn = MathF.Sqrt(mu / rIn), vOut = MathF.Sqrt(mu / rOut);
        float dVa = vIn * (MathF.Sqrt(2f * ratio / (1f + ratio)) - 1f);
        float dVb = vOut * (1f - MathF.Sqrt(2f / (1f + ratio)));
        float shape = raising ? 1f + ratio : 1f + rIn / rOut;
        transfer_time = MathF.Sqrt(shape * shape * shape) * fromOrbit.period / 5.656854f;
        float wait = rendezvous ? RendezvousWait(fromOrbit, toOrbit) : 0f;
        float dV1 = raising ? dVa : -dVb, dV2 = raising ? dVb : -dVa;
        float speed1 = raising ? vIn + dVa : vOut - dVb, speed2 = raising ? vOut : vIn;

        float ph1 = fromOrbit.phase + wait * (TWO_PI / fromOrbit.period) * 57.29578f;
        float ph2 = OppositePhase(fromOrbit, toOrbit, ph1);
        var rel1 = TransferOrbits.RelativePosition(fromOrbit, ph1);
        var rel2 = TransferOrbits.RelativePosition(toOrbit, ph2);
        maneuvers.Add(Burn(fromOrbit, t0 + wait, dV1, TransferOrbits.Position(fromOrbit, ph1), rel1, Vector3d.Cross(axis, rel1).normalized * speed1));
        maneuvers.Add(Burn(fromOrbit, t0 + wait + transfer_time, dV2, TransferOrbits.Position(toOrbit, ph2), rel2, Vector3d.Cross(axis, rel2).normalized * speed2));
        deltaV = dVa + dVb;
        deltaT = wait + transfer_time;
    }

    public float GetTransferTime() => transfer_time;

    /// <summary>A new transfer between the same two orbits with rendezvous phasing on or off.</summary>
    public HohmannXfer CreateTransferCopy(bool rendezvous) => new(fromOrbit!, toOrbit!, rendezvous);

    public override string ToString() => name;

    /// <summary>
    /// Physics time from now until the target leads the ship by the angle that makes them meet at the far apse, from the
    /// two records' phases and periods (radians in single precision).
    /// </summary>
    private static float RendezvousWait(OrbitData from, OrbitData to)
    {
        float rIn = MathF.Min(from.a, to.a), rOut = MathF.Max(from.a, to.a);
        float phFrom = from.phase + from.omega_lc, phTo = to.phase + to.omega_lc;
        if (from.a < to.a)
        {
            float d = phTo - phFrom;
            if (d < 0f) d += 360f;
            float h = (rIn / rOut + 1f) * 0.5f;
            float s = d * Rotations.Deg2Rad - MathF.PI * (1f - MathF.Sqrt(h * h * h));
            if (s < 0f) s += TWO_PI;
            return s / (TWO_PI / from.period - TWO_PI / to.period);
        }
        else
        {
            float d = phFrom - phTo;
            if (d < 0f) d += 360f;
            float h = (1f + rOut / rIn) * 0.5f;
            float s = d * Rotations.Deg2Rad - MathF.PI * (1f + MathF.Sqrt(h * h * h));
            while (s < 0f) s += TWO_PI;
            return s / (TWO_PI / to.period - TWO_PI / from.period);
        }
    }

    /// <summary>
    /// The phase on <paramref name="to"/> opposite phase <paramref name="ph1"/> of <paramref name="from"/>, through the
    /// longitudes of both records, so that the arrival point is the far apse whatever their periapsis arguments.
    /// </summary>
    internal static float OppositePhase(OrbitData from, OrbitData to, float ph1) =>
        ((from.omega_lc + ph1 + from.omega_uc) % 360f + 180f - to.omega_uc - to.omega_lc) % 360f;

    private static Maneuver Burn(OrbitData from, float time, float dV, Vector3d position, Vector3d relativePos, Vector3d relativeVel) => new()
    {
        nbody = from.nbody,
        mtype = Maneuver.Mtype.scalar,
        worldTime = time,
        dV = dV,
        physPosition = position,
        relativePos = relativePos,
        relativeVel = relativeVel,
        relativeTo = from.centralMass,
    };
}
