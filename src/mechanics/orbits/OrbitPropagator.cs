namespace Mechanics;

/// <summary>
/// Kepler propagation of one fixed state (r0, v0) at physics time time0 relative to an implicit centre of
/// gravitational parameter mu, for planners and tools that need states at many times without a scene
/// component. Vectors are in scene axes; with <c>xzOrbits</c> (the engine's setting, given at construction)
/// the element mathematics works on the swapped axes. Propagation allocates nothing and its cost does not grow
/// with the time span. Not shared across threads while constructed; afterwards read-only.
/// </summary>
public partial class OrbitPropagator
{
    /// <summary>Points of the orbit that <see cref="PropToPoint"/> is asked for; only the apsides are supported.</summary>
    public enum PointType
    {
        APOAPSIS = 0,
        PERIAPSIS = 1,
        ALTITUDE_1ST = 2,
        ALTITUDE_2ND = 3,
        ASCENDING_NODE = 4,
        DESCENDING_NODE = 5,
    }

    /// <summary>Velocity relative to the centre at <see cref="time0"/>.</summary>
    public readonly Vector3d v0;

    /// <summary>Position relative to the centre at <see cref="time0"/>.</summary>
    public readonly Vector3d r0;

    /// <summary>Reference physics time.</summary>
    public readonly double time0;

    /// <summary>Gravitational parameter of the centre (physics mass).</summary>
    public readonly double mu;

    /// <summary>(NaN, NaN, NaN), the failure result.</summary>
    public readonly Vector3d naNVector = new(double.NaN, double.NaN, double.NaN);

    /// <summary>Time and energy tolerance.</summary>
    public readonly double small = 1e-6;

    /// <summary>Classical elements of the reference state (physics axes).</summary>
    public readonly OrbitUtils.OrbitElements orbitElements;

    /// <summary>|r0|.</summary>
    public readonly double magro;

    /// <summary>|v0|.</summary>
    public readonly double magvo;

    /// <summary>r0·v0.</summary>
    public readonly double rdotv;

    /// <summary>Specific mechanical energy ½|v0|² − mu/|r0|.</summary>
    public readonly double sme;

    /// <summary>Reciprocal semi-major axis −2·sme/mu.</summary>
    public readonly double alpha;

    /// <summary>Semi-major axis mu/(−2·sme); NaN when |sme| ≤ <see cref="small"/>.</summary>
    public readonly double a;

    /// <summary>Unit normal of the orbit plane, normalize(r0 × v0), scene axes.</summary>
    public readonly Vector3d normal;

    private readonly bool xzOrbits;
    private readonly UniversalKepler kepler;

    /// <summary>Reference position in physics axes and the plane normal taken there, for times of flight.</summary>
    private readonly Vector3d physR0;
    private readonly Vector3d physNormal;

    /// <param name="r0">Position relative to the centre, scene axes.</param>
    /// <param name="v0">Velocity relative to the centre, scene axes.</param>
    /// <param name="time0">Physics time of the state.</param>
    /// <param name="mu">Gravitational parameter of the centre.</param>
    /// <param name="xzOrbits">The engine's <c>xzOrbits</c>: orbits lie in the scene's XZ plane.</param>
    public OrbitPropagator(Vector3d r0, Vector3d v0, double time0, double mu, bool xzOrbits)
    {
        this.r0 = r0;
        this.v0 = v0;
        this.time0 = time0;
        this.mu = mu;
        this.xzOrbits = xzOrbits;
        magro = r0.magnitude;
        magvo = v0.magnitude;
        rdotv = Vector3d.Dot(r0, v0);
        normal = Vector3d.Cross(r0, v0).normalized;
        sme = 0.5 * magvo * magvo - mu / magro;
        alpha = -2.0 * sme / mu;
        a = Math.Abs(sme) > small ? mu / (-2.0 * sme) : double.NaN;
        orbitElements = OrbitUtils.RVtoCOE(r0, v0, mu, xzOrbits);
        kepler = new UniversalKepler(r0, v0, mu);
        physR0 = xzOrbits ? XZPlane.SceneToPhysics(r0) : r0;
        Vector3d physV0 = xzOrbits ? XZPlane.SceneToPhysics(v0) : v0;
        physNormal = Vector3d.Cross(physR0, physV0).normalized;
    }
}
