namespace Mechanics;

/// <summary>
/// Raises a circular orbit to a larger circle with three tangential burns: onto an ellipse whose far apse lies beyond
/// the target radius, at that apse up to the target radius, and there to the circle. Cheaper than a Hohmann transfer
/// for large radius ratios (<see cref="HasLowerDv"/>). Orbits are taken as circles of radius
/// <see cref="OrbitData.a"/> about one centre; single precision. Lowering is not offered. Main thread.
/// </summary>
public class BiellipticXfer : OrbitTransfer
{
    /// <summary>
    /// Plans the transfer from <paramref name="fromOrbit"/> to <paramref name="toOrbit"/> with the far apse
    /// <paramref name="xferOvershootPercent"/> percent beyond the target radius; none when the target is lower.
    /// </summary>
    public BiellipticXfer(OrbitData fromOrbit, OrbitData toOrbit, float xferOvershootPercent)
        : base(fromOrbit, toOrbit)
    {
        name = "Bi-Elliptic (beta)";
        float r1 = fromOrbit.a, r2 = toOrbit.a;
        if (r1 > r2) return;
        float mu = fromOrbit.mu;
        float t0 = Orbivant.Instance()?.GetPhysicalTime() ?? 0f;
        float rb = (1f + xferOvershootPercent / 100f) * r2;
        float a1 = (r1 + rb) / 2f, a2 = (r2 + rb) / 2f;
        float dV1 = MathF.Sqrt(2f * mu / r1 - mu / a1) - MathF.Sqrt(mu / r1);
        float t1 = MathF.PI * MathF.Sqrt(a1 * a1 * a1 / mu);
        float dV2 = MathF.Sqrt(2f * mu / rb - mu / a2) - MathF.Sqrt(2f * mu / rb - mu / a1);
        float t2 = MathF.PI * MathF.Sqrt(a2 * a2 * a2 / mu);
        float dV3 = MathF.Sqrt(2f * mu / r2 - mu / a2) - MathF.Sqrt(mu / r2);

        // The three burns lie on one line through the centre: now, opposite, and back on this side.
        var axis = TransferOrbits.Axis(fromOrbit);
        var u = TransferOrbits.RelativePosition(fromOrbit, fromOrbit.phase).normalized;
        var center = TransferOrbits.CenterPosition(fromOrbit.centralMass);
        maneuvers.Add(Burn(fromOrbit, t0, dV1, center, u * r1, axis, MathF.Sqrt(mu / r1) + dV1));
        maneuvers.Add(Burn(fromOrbit, t0 + t1, dV2, center, -u * rb, axis, MathF.Sqrt(2f * mu / rb - mu / a2)));
        maneuvers.Add(Burn(fromOrbit, t0 + t1 + t2, -dV3, center, u * r2, axis, MathF.Sqrt(mu / r2)));
        deltaV = dV1 + dV2 + dV3;
        deltaT = t1 + t2;
    }

    /// <summary>True when the target is higher and the radius ratio exceeds 13.</summary>
    public static bool HasLowerDv(OrbitData fromOrbit, OrbitData toOrbit) =>
        fromOrbit.a < toOrbit.a && toOrbit.a / fromOrbit.a > 13.0f;

    /// <summary>A new transfer between the same orbits with <paramref name="xferRadius"/> as the overshoot percent.</summary>
    public BiellipticXfer CreateTransferCopy(float xferRadius) => new(fromOrbit!, toOrbit!, xferRadius);

    public override string ToString() => name;

    private static Maneuver Burn(OrbitData from, float time, float dV, Vector3d center, Vector3d relativePos, Vector3d axis, double speed) => new()
    {
        nbody = from.nbody,
        mtype = Maneuver.Mtype.scalar,
        worldTime = time,
        dV = dV,
        physPosition = relativePos + center,
        relativePos = relativePos,
        relativeVel = Vector3d.Cross(axis, relativePos).normalized * speed,
        relativeTo = from.centralMass,
    };
}
