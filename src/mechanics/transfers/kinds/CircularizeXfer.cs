namespace Mechanics;

/// <summary>
/// One burn now that makes the ship's orbit circular at its present radius, in its present plane and sense of travel.
/// The burn comes from the ship's live state, not from the record's elements, so it also serves a ship on an open
/// orbit. <see cref="OrbitTransfer.deltaV"/> and <see cref="OrbitTransfer.deltaT"/> stay 0. Main thread.
/// </summary>
public class CircularizeXfer : OrbitTransfer
{
    /// <summary>Plans the circularization of the ship of <paramref name="fromOrbit"/> about its centre.</summary>
    public CircularizeXfer(OrbitData fromOrbit)
        : base(fromOrbit)
    {
        name = "Circularize";
        var ov = Orbivant.Instance();
        var ship = fromOrbit.nbody;
        if (ov is null || ship is null || centerBody is null) return;
        var p = ov.GetPositionDoubleV3(ship);
        var c = ov.GetPositionDoubleV3(centerBody);
        var r = p - c;
        var u = ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(centerBody);
        var n = Vector3d.Cross(r, u).normalized;
        double s = Math.Sqrt(ov.GetMass(centerBody) / r.magnitude);
        var vc = s * Vector3d.Cross(n, r).normalized;
        var change = (vc - u).ToVector3();
        maneuvers.Add(new Maneuver
        {
            nbody = ship,
            mtype = Maneuver.Mtype.vector,
            velChange = change,
            dV = change.Length(),
            dVvector = new Vector3d(change),
            physPosition = p,
            relativePos = r,
            // The circle itself: a record made from an open orbit has no usable axis.
            relativeVel = vc,
            relativeTo = fromOrbit.centralMass,
            worldTime = ov.GetPhysicalTime(),
        });
    }
}
