namespace Mechanics;

/// <summary>
/// Lambert's problem by universal variables: the conic arc about the central body from r1 to r2 in a given time,
/// with a chosen number of full revolutions and either way round, as <c>setv</c> burns ("Lam.1", and "Lam.2" to
/// match the target). Also the minimum-energy flight time of the geometry, a variant that first moves the target to
/// where it will be on arrival, an optional impact check, and the closed-form two-burn transfer of least squared dV
/// between two states. Vectors relative to the centre unless said otherwise; physics units. Main thread (the static
/// <see cref="Solve"/> is thread-safe).
/// </summary>
public partial class LambertUniversal : OrbitTransfer
{
    /// <summary>Status: the iteration did not converge, or its arc does not reach r2 in the time.</summary>
    public const int G_NOT_CONVERGED = 1;

    /// <summary>Status: y stayed negative through every correction.</summary>
    public const int Y_NEGATIVE = 2;

    /// <summary>Status: r1 and r2 are opposite, so the plane of the transfer is not defined.</summary>
    public const int XFER_180 = 3;

    /// <summary>Status: the arc passes below <see cref="planetRadius"/> (the burns are built all the same).</summary>
    public const int IMPACT = 4;

    /// <summary>What the second burn matches.</summary>
    public enum ComputeMode
    {
        /// <summary>Arrive at the stored r2 and take the target's velocity there.</summary>
        USE_R2 = 0,

        /// <summary>Arrive where the moving target will be; one burn.</summary>
        INTERCEPT = 1,

        /// <summary>As intercept, and match the target's velocity with a second burn.</summary>
        RENDEZVOUS = 2,
    }

    /// <summary>Transfer velocity at r1 of the last solution (zeroed at the start of every solve).</summary>
    public double[] v1 = new double[3];

    /// <summary>Velocity on arrival at r2 of the last solution.</summary>
    public double[] v2 = new double[3];

    /// <summary>Start and end positions relative to the centre.</summary>
    public Vector3d r1, r2;

    /// <summary>Gravitational parameter of the centre (physics units).</summary>
    public double mu;

    /// <summary>Semi-major axis and flight time of the minimum-energy arc.</summary>
    public double a_min, t_min;

    /// <summary>The centre's position at construction.</summary>
    public Vector3d center3d;

    /// <summary>Radius for the impact check (physics length).</summary>
    public double planetRadius;

    /// <summary>Impact check on or off (off at construction).</summary>
    public bool checkPlanetRadius;

    /// <summary>Target velocity at arrival relative to the centre, set by <see cref="ComputeXferWithPhasing"/>.</summary>
    public Vector3d targetVelocity;

    /// <summary>The ship whose burns the plan holds.</summary>
    public NBody? fromBody;

    /// <summary>The body to meet, or null for a bare point (then solutions have one burn).</summary>
    public NBody? targetBody;

    /// <summary>
    /// A transfer of <paramref name="ship"/> about <paramref name="center"/> from the absolute point
    /// <paramref name="r_from"/> to <paramref name="r_to"/>; with <paramref name="target"/>, its live state gives the
    /// arrival velocity and the phasing variant moves it. Computes the minimum-energy time.
    /// </summary>
    public LambertUniversal(NBody? ship, NBody? center, Vector3d r_from, Vector3d r_to, bool shortPath, NBody? target = null)
    {
        name = "LambertUniversal";
        fromBody = ship;
        centerBody = center;
        targetBody = target;
        var ov = Orbivant.Instance();
        center3d = ov?.GetPositionDoubleV3(center) ?? Vector3d.zero;
        mu = center is null ? 0 : ov?.GetPhysicsMass(center) ?? 0;
        r1 = r_from - center3d;
        r2 = r_to - center3d;
        ComputeMinTime(r1, r2, shortPath);
    }

    /// <summary>
    /// Flight time of the minimum-energy arc from <paramref name="r0"/> to <paramref name="r"/> (relative), the short
    /// or the long way; also stores <see cref="a_min"/> and <see cref="t_min"/>.
    /// </summary>
    public double ComputeMinTime(Vector3d r0, Vector3d r, bool shortPath)
    {
        double m0 = r0.magnitude, m = r.magnitude;
        double cosdnu = Vector3d.Dot(r0, r) / (m0 * m);
        double c = Math.Sqrt(m0 * m0 + m * m - 2.0 * m0 * m * cosdnu);
        double s = (m0 + m + c) / 2.0;
        a_min = s / 2.0;
        double beta = 2.0 * Math.Asin(Math.Sqrt((s - c) / s));
        double sweep = shortPath ? Math.PI - (beta - Math.Sin(beta)) : Math.PI + (beta - Math.Sin(beta));
        t_min = Math.Sqrt(a_min * a_min * a_min / mu) * sweep;
        return t_min;
    }

    public double GetTMin() => t_min;

    public Vector3d GetR2() => r2;

    public Vector3d GetTransferPositionDouble() => r1;

    public System.Numerics.Vector3 GetTransferVelocity() => GetTransferVelocityDouble().ToVector3();

    public Vector3d GetTransferVelocityDouble() => new(v1[0], v1[1], v1[2]);

    public System.Numerics.Vector3 GetFinalVelocity() => GetFinalVelocityDouble().ToVector3();

    public Vector3d GetFinalVelocityDouble() => new(v2[0], v2[1], v2[2]);

    /// <summary>Turns the impact check on with a radius in physics length.</summary>
    public void SetPlanetRadius(double radius)
    {
        planetRadius = radius;
        checkPlanetRadius = true;
    }

    public void ClearPlanetRadius() => checkPlanetRadius = false;

    public string Log() => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "from.go={0} r1={1} r2={2}", fromBody?.SceneObject.Name, r1, r2);
}
