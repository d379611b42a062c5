using System.Numerics;

namespace Mechanics;

/// <summary>
/// A transfer between two circular orbits about one centre that may differ in radius, in plane or in both, optionally
/// phased for a rendezvous: phasing within one orbit, a plane change at the nearer node, a coplanar Hohmann transfer
/// after Vallado, or a Hohmann transfer with a plane change at its first (lowering) or last (raising) burn. Planes are
/// compared by the angle between their normals. Burn times are offsets from <see cref="time_start"/>;
/// <see cref="OrbitTransfer.deltaV"/> is the sum of the burns' sizes and <see cref="OrbitTransfer.deltaT"/> the time
/// from <see cref="time_start"/> to the last burn (both 0 without burns). Double precision unless stated.
/// Main thread.
/// </summary>
public partial class HohmannGeneral : OrbitTransfer
{
    /// <summary>A full turn in single precision.</summary>
    public const float TWO_PI = 6.2831855f;

    /// <summary>Largest angle between two planes, degrees, that still counts as one plane.</summary>
    public const float SMALL = 0.01f;

    private const double Pi7 = 3.141593, TwoPi7 = 6.283186, Deg2Rad7 = 0.01745329, Rad2Deg7 = 57.29578;

    /// <summary>Physics time at construction.</summary>
    public double time_start;

    /// <summary>The engine.</summary>
    public Orbivant? ov;

    /// <summary>
    /// Plans the transfer from <paramref name="fromOrbit"/> to <paramref name="toOrbit"/>; both must be circular
    /// (eccentricity at most 0.01), else an error and no burns.
    /// </summary>
    public HohmannGeneral(OrbitData fromOrbit, OrbitData toOrbit, bool rendezvous)
        : base(fromOrbit, toOrbit)
    {
        name = "Hohmann General transfer";
        ov = Orbivant.Instance();
        if (fromOrbit.ecc > SMALL)
        {
            MechLog.Error("Require a circular orbit. fromOrbit ecc=" + fromOrbit.ecc.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (toOrbit.ecc > SMALL)
        {
            MechLog.Error("Require a circular orbit. toOrbit ecc=" + toOrbit.ecc.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        time_start = ov?.GetPhysicalTimeDouble() ?? 0;
        bool samePlane = PlaneAngleDeg(fromOrbit, toOrbit) <= SMALL;
        if (OVConst.small > Math.Abs(fromOrbit.a - toOrbit.a))
        {
            if (!samePlane) CircularInclinationAndAN(fromOrbit, toOrbit, rendezvous);
            else if (rendezvous) SameOrbitPhasing(fromOrbit, toOrbit);
            else MechLog.Warning("Already in the required orbit. Nothing to do. ");
        }
        else if (samePlane) CoplanarHohmannVallado(fromOrbit, toOrbit, rendezvous);
        else if (fromOrbit.a < toOrbit.a) InnerToOuter(fromOrbit, toOrbit, rendezvous);
        else OuterToInner(fromOrbit, toOrbit, rendezvous);
        foreach (var m in maneuvers)
        {
            deltaV += Math.Abs(m.dV);
            deltaT = Math.Max(deltaT, (float)(m.worldTime - time_start));
        }
    }

    public override string ToString() => name;

    /// <summary>Angle between the two records' orbit normals, atan2(|a x b|, a . b), degrees.</summary>
    public static double PlaneAngleDeg(OrbitData a, OrbitData b)
    {
        Vector3d na = TransferOrbits.Axis(a), nb = TransferOrbits.Axis(b);
        return Math.Atan2(Vector3d.Cross(na, nb).magnitude, Vector3d.Dot(na, nb)) * Mathd.Rad2Deg;
    }

    /// <summary>A burn of the ship about the centre; <paramref name="relativePos"/> is relative to the centre.</summary>
    private Maneuver Burn(string label, Maneuver.Mtype type, double time, float dV, Vector3d physPosition, Vector3d relativePos,
        Vector3d relativeVel, Vector3d dVvector, Vector3 velChange = default) => new()
        {
            label = label,
            mtype = type,
            nbody = fromOrbit!.nbody,
            relativeTo = fromOrbit.centralMass,
            worldTime = time,
            dV = dV,
            velChange = velChange,
            physPosition = physPosition,
            relativePos = relativePos,
            relativeVel = relativeVel,
            dVvector = dVvector,
        };

    /// <summary>The velocity reached from (r, v) after <paramref name="dt"/> about <paramref name="mu"/>.</summary>
    private static Vector3d Propagated(Vector3d r, Vector3d v, double mu, double dt)
    {
        KeplerArc.Propagate(r, v, mu, dt, out _, out var reached);
        return reached;
    }
}
