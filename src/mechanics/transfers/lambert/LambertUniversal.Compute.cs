namespace Mechanics;

public partial class LambertUniversal
{
    /// <summary>Solves for the stored r2 (<see cref="ComputeMode.USE_R2"/>); returns the status.</summary>
    public int ComputeXfer(bool reverse, bool df, int nrev, double dtsec) =>
        ComputeXferInternal(reverse, df, nrev, dtsec, ComputeMode.USE_R2);

    /// <summary>
    /// Moves the target to where it will be after <paramref name="dtsec"/> (two-body motion about the centre from its
    /// live state), then solves in <see cref="ComputeMode.RENDEZVOUS"/> or <see cref="ComputeMode.INTERCEPT"/> mode.
    /// Without a target: an error and <see cref="G_NOT_CONVERGED"/>.
    /// </summary>
    public int ComputeXferWithPhasing(bool reverse, bool df, int nrev, double dtsec, bool rendezvous)
    {
        if (!TransferTarget.MoveTarget(targetBody, centerBody, mu, dtsec, out r2, out targetVelocity)) return G_NOT_CONVERGED;
        return ComputeXferInternal(reverse, df, nrev, dtsec, rendezvous ? ComputeMode.RENDEZVOUS : ComputeMode.INTERCEPT);
    }

    private int ComputeXferInternal(bool reverse, bool df, int nrev, double dtsec, ComputeMode mode)
    {
        Array.Clear(v1);
        Array.Clear(v2);
        int status = Solve(r1, r2, mu, reverse, df, nrev, dtsec, out var s1, out var s2);
        if (status != 0) return status;
        (v1[0], v1[1], v1[2]) = (s1.x, s1.y, s1.z);
        (v2[0], v2[1], v2[2]) = (s2.x, s2.y, s2.z);
        if (checkPlanetRadius && OrbitUtils.CheckHitPlanet(planetRadius, mu, r1, s1, r2, s2, nrev)) status = IMPACT;
        BuildBurns(s1, dtsec, mode);
        return status;
    }

    private void BuildBurns(Vector3d transferVelocity, double dtsec, ComputeMode mode)
    {
        var arrival = TransferBurns.Arrival(mode == ComputeMode.INTERCEPT, mode == ComputeMode.RENDEZVOUS, targetVelocity, targetBody, centerBody, toOrbit);
        deltaV = TransferBurns.Lambert(maneuvers, "Lam", fromBody, centerBody, center3d, mu, r1, r2, transferVelocity, dtsec, arrival);
    }

    /// <summary>Engine velocity of <paramref name="body"/> minus that of <paramref name="center"/>.</summary>
    internal static Vector3d RelativeVelocity(Orbivant? ov, NBody? body, NBody? center)
    {
        if (ov is null || body is null) return Vector3d.zero;
        var v = ov.GetVelocityDoubleV3(body);
        return center is null ? v : v - ov.GetVelocityDoubleV3(center);
    }
}
