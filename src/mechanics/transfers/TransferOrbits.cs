namespace Mechanics;

/// <summary>
/// Orbit records in the live engine's frame, for the planners: points of a record made absolute with its centre's
/// present position, the record's plane normal in the engine's axes, and records taken from the engine state.
/// Physics units, angles in degrees. Main thread.
/// </summary>
internal static class TransferOrbits
{
    private static bool XZ => Orbivant.Instance()?.xzOrbits ?? false;

    /// <summary>Unit normal of the record's plane in the engine's axes.</summary>
    public static Vector3d Axis(OrbitData od) => od.GetAxis(XZ);

    /// <summary>Position relative to the centre at true anomaly <paramref name="phaseDeg"/>.</summary>
    public static Vector3d RelativePosition(OrbitData od, float phaseDeg) => new(od.GetPhysicsPositionforEllipseRelative(phaseDeg, XZ));

    /// <summary>Velocity relative to the centre at true anomaly <paramref name="phaseDeg"/>.</summary>
    public static Vector3d Velocity(OrbitData od, float phaseDeg) => new(od.GetPhysicsVelocityForEllipse(phaseDeg, XZ));

    /// <summary>
    /// Absolute position at true anomaly <paramref name="phaseDeg"/>: the relative point in single precision plus the
    /// centre's present engine position (its initial physics position while it is not registered).
    /// </summary>
    public static Vector3d Position(OrbitData od, float phaseDeg) =>
        new(od.GetPhysicsPositionforEllipseRelative(phaseDeg, XZ) + CenterPosition(od.centralMass).ToVector3());

    /// <summary>Engine position of <paramref name="center"/>; its initial physics position while not registered.</summary>
    public static Vector3d CenterPosition(NBody? center)
    {
        if (center is null) return Vector3d.zero;
        var ov = Orbivant.Instance();
        return ov is not null && ov.IsActive(center) ? ov.GetPositionDoubleV3(center) : new Vector3d(center.initialPhysPosition);
    }

    /// <summary>
    /// The orbit of <paramref name="body"/> about <paramref name="center"/> from their live engine states, with mu the
    /// sum of both physics masses; <see cref="OrbitData.a"/> positive also for a hyperbola.
    /// </summary>
    public static OrbitData Record(NBody body, NBody center)
    {
        var ov = Orbivant.Instance();
        var od = new OrbitData { nbody = body, centralMass = center };
        if (ov is null) return od;
        od.mu = (float)(ov.GetMass(center) + ov.GetMass(body));
        var r = ov.GetPositionDoubleV3(body) - ov.GetPositionDoubleV3(center);
        var v = ov.GetVelocityDoubleV3(body) - ov.GetVelocityDoubleV3(center);
        od.RVtoCOEWrapper(r.ToVector3(), v.ToVector3(), ov.xzOrbits);
        return od;
    }
}
