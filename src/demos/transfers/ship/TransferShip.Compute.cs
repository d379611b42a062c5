using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class TransferShip
{
    /// <summary>
    /// Builds the transfer of the current kind from the live engine state and makes it the current transfer. Without
    /// the ship's orbit or the target the kind needs there is no transfer (errors logged). Nothing is queued.
    /// </summary>
    public void ComputeTransfer()
    {
        var orbit = ShipOrbit();
        ov ??= Orbivant.Instance();
        if (orbit is null || shipNbody is null || ov is null)
        {
            orbitTransfer = null;
            return;
        }
        switch (transferType)
        {
            case Transfer.CIRCULARIZE:
                orbitTransfer = new CircularizeXfer(new OrbitData(orbit));
                break;
            case Transfer.HOHMANN:
            case Transfer.HOHMANN_RDVS:
                var to = GetTargetOrbitData(orbit);
                orbitTransfer = to is null ? null : new HohmannGeneral(new OrbitData(orbit), to, transferType == Transfer.HOHMANN_RDVS);
                break;
            case Transfer.LAMBERT_POINT:
            case Transfer.LAMBERT_ORBIT:
            case Transfer.LAMBERT_INTERCEPT:
            case Transfer.LAMBERT_RDVS:
            case Transfer.LAMBERT_MINDVSQ:
                ComputeLambert(orbit, ov, shipNbody);
                break;
            default:
                DemoLog.Error("Unsupported type: " + transferType);
                break;
        }
    }

    /// <summary>Same as <see cref="ComputeTransfer"/>: the ship has moved.</summary>
    public void ShipMoved() => ComputeTransfer();

    public OrbitTransfer? GetTransfer() => orbitTransfer;

    /// <summary>The current transfer's maneuvers, computing one first when there is none; empty when no transfer can be built.</summary>
    public List<Maneuver> GetManeuvers()
    {
        if (orbitTransfer is null) ComputeTransfer();
        return orbitTransfer?.maneuvers ?? [];
    }

    /// <summary>Sum of the burn sizes of the current transfer (physics velocity); 0 without one.</summary>
    public float GetDV()
    {
        maneuvers = orbitTransfer?.maneuvers ?? [];
        float dv = 0f;
        foreach (var m in maneuvers) dv += MathF.Abs(m.dV);
        return dv;
    }

    /// <summary>
    /// The ship's absolute velocity just after the first burn (physics units); zero with a warning when there is no
    /// burn. A <c>setv</c> burn's velocity is relative to its centre, whose velocity is added.
    /// </summary>
    public Vector3 GetTransferVelocity()
    {
        var list = orbitTransfer?.maneuvers;
        if (list is null || list.Count == 0 || shipNbody is null)
        {
            DemoLog.Warning("No maneuvers. Either failed to find transfer or did not call ComputeTransfer()");
            return Vector3.Zero;
        }
        var first = list[0];
        var e = ov ??= Orbivant.Instance();
        switch (first.mtype)
        {
            case Maneuver.Mtype.setv:
                return first.velChange + (first.relativeTo is null || e is null ? Vector3.Zero : e.GetVelocity(first.relativeTo));
            case Maneuver.Mtype.vector:
                return (e?.GetVelocity(shipNbody) ?? Vector3.Zero) + first.velChange;
            default:
                DemoLog.Error("Unsupported type");
                return Vector3.Zero;
        }
    }

    /// <summary>The destination record: the target body's live orbit for the rendezvous kinds, else the target orbit's.</summary>
    private OrbitData? GetTargetOrbitData(OrbitUniversal orbit)
    {
        if (transferType is Transfer.HOHMANN_RDVS or Transfer.LAMBERT_RDVS)
        {
            if (targetNbody is null || orbit.centerNbody is null)
            {
                DemoLog.Error("No target body to rendezvous with");
                return null;
            }
            var od = new OrbitData();
            od.SetOrbit(targetNbody, orbit.centerNbody);
            return od;
        }
        if (targetOrbit is null)
        {
            DemoLog.Error("No target orbit provided as destination");
            return null;
        }
        return new OrbitData(targetOrbit);
    }
}
