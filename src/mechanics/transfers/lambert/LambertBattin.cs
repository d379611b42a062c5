namespace Mechanics;

/// <summary>
/// Lambert's problem by Battin's method: the arc from r1 to r2 in a given time with a chosen number of revolutions,
/// from the iteration on Battin's x with the continued fractions K and "see", a high-energy iteration for
/// multi-revolution transfers, Battin's velocity formulas and the hodograph as fallback (between opposite points the
/// plane is the start orbit's). Burns "LamB.1", and "LamB.2" to match a target, as <c>setv</c> maneuvers. Vectors
/// relative to the centre; physics units. Main thread (the static <see cref="Solve"/> is thread-safe).
/// </summary>
public partial class LambertBattin : OrbitTransfer
{
    /// <summary>Status: the iteration did not converge, or its arc does not reach r2 in the time.</summary>
    public const int NOT_CONVERGED = 2;

    /// <summary>Status: the arc passes below <see cref="planetRadius"/> (the burns are built all the same).</summary>
    public const int IMPACT = 4;

    /// <summary>What the second burn matches; as for <see cref="LambertUniversal.ComputeMode"/>.</summary>
    public enum ComputeMode
    {
        USE_R2 = 0,
        INTERCEPT = 1,
        RENDEZVOUS = 2,
    }

    /// <summary>Start and end positions relative to the centre.</summary>
    public Vector3d r1, r2;

    /// <summary>Unit normal of the start orbit; the plane of a transfer between opposite points.</summary>
    public Vector3d r1crossv1;

    /// <summary>Gravitational parameter of the centre (physics units).</summary>
    public double mu;

    /// <summary>Impact check on or off.</summary>
    public bool checkPlanetRadius;

    /// <summary>Radius for the impact check (physics length).</summary>
    public double planetRadius;

    /// <summary>The ship.</summary>
    public NBody? fromBody;

    /// <summary>The centre's position at construction.</summary>
    public Vector3d center3d;

    /// <summary>Target velocity at arrival relative to the centre (phasing variant).</summary>
    public Vector3d targetVelocity;

    /// <summary>Transfer velocity at r1 and arrival velocity at r2 of the last solution.</summary>
    public Vector3d v1t, v2t;

    /// <summary>The body to meet, or null for a bare point (then solutions have one burn).</summary>
    public NBody? targetBody;

    /// <summary>
    /// A transfer of <paramref name="fromBody"/> about <paramref name="centerNBody"/> from the absolute point
    /// <paramref name="r_from"/> to <paramref name="r_to"/>, in the sense of the start orbit's unit normal
    /// <paramref name="fromAxis"/>; with <paramref name="target"/>, its live state gives the arrival velocity and the
    /// phasing variant moves it.
    /// </summary>
    public LambertBattin(NBody? fromBody, NBody? centerNBody, Vector3d r_from, Vector3d r_to, Vector3d fromAxis, NBody? target = null)
    {
        name = "LambertBattin";
        this.fromBody = fromBody;
        centerBody = centerNBody;
        targetBody = target;
        var ov = Orbivant.Instance();
        center3d = ov?.GetPositionDoubleV3(centerNBody) ?? Vector3d.zero;
        mu = centerNBody is null ? 0 : ov?.GetPhysicsMass(centerNBody) ?? 0;
        r1 = r_from - center3d;
        r2 = r_to - center3d;
        r1crossv1 = fromAxis;
    }

    public Vector3d GetTransferVelocity() => v1t;

    public Vector3d GetFinalVelocity() => v2t;

    /// <summary>Turns the impact check on with a radius in physics length.</summary>
    public void SetPlanetRadius(double radius)
    {
        planetRadius = radius;
        checkPlanetRadius = true;
    }

    public void ClearPlanetRadius() => checkPlanetRadius = false;

    /// <summary>Solves for the stored r2 (<see cref="ComputeMode.USE_R2"/>); returns the status.</summary>
    public int ComputeXfer(bool reverse, bool df, int nrev, double dtsec) =>
        ComputeXferInternal(reverse, df, nrev, dtsec, ComputeMode.USE_R2);

    /// <summary>
    /// Moves the target to where it will be after <paramref name="dtsec"/>, then solves in rendezvous or intercept
    /// mode. Without a target: an error and <see cref="NOT_CONVERGED"/>.
    /// </summary>
    public int ComputeXferWithPhasing(bool reverse, bool df, int nrev, double dtsec, bool rendezvous)
    {
        if (!TransferTarget.MoveTarget(targetBody, centerBody, mu, dtsec, out r2, out targetVelocity)) return NOT_CONVERGED;
        return ComputeXferInternal(reverse, df, nrev, dtsec, rendezvous ? ComputeMode.RENDEZVOUS : ComputeMode.INTERCEPT);
    }

    private int ComputeXferInternal(bool reverse, bool df, int nrev, double dtsec, ComputeMode mode)
    {
        int status = Solve(r1, r2, r1crossv1, mu, reverse, df, nrev, dtsec, out var s1, out var s2);
        if (status != 0) return status;
        v1t = s1;
        v2t = s2;
        if (checkPlanetRadius && OrbitUtils.CheckHitPlanet(planetRadius, mu, r1, s1, r2, s2, nrev)) status = IMPACT;
        BuildBurns(dtsec, mode);
        return status;
    }

    private void BuildBurns(double dtsec, ComputeMode mode)
    {
        var arrival = TransferBurns.Arrival(mode == ComputeMode.INTERCEPT, mode == ComputeMode.RENDEZVOUS, targetVelocity, targetBody, centerBody, toOrbit);
        deltaV = TransferBurns.Lambert(maneuvers, "LamB", fromBody, centerBody, center3d, mu, r1, r2, v1t, dtsec, arrival);
    }
}
