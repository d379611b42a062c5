using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// A hyperbolic orbit in single precision: eccentricity, periapsis distance, three angles (degrees) and the
/// body's starting distance. Sets the body's initial state and, in <c>KEPLERS_EQN</c> mode, moves it on rails by
/// the hyperbolic Kepler equation (solved in double). Impulses on rails are refused. Main thread; evolving a
/// world-state copy reads the centre from that copy and changes nothing here.
/// </summary>
public partial class OrbitHyper : Component, INbodyInit, IOrbitPositions, IOrbitScalable, IFixedOrbit, IOrbitDepthSeam, ISinglePrecisionOrbitSeam
{
    /// <summary>How the body moves.</summary>
    public enum EvolveType
    {
        /// <summary>Initial state only.</summary>
        ORBIVANT = 0,

        /// <summary>On rails.</summary>
        KEPLERS_EQN = 1,
    }

    /// <summary>Newton steps allowed for the hyperbolic Kepler equation.</summary>
    public const int LOOP_LIMIT = 20;

    /// <summary>Smallest eccentricity a hyperbola is given; smaller values (1 included) are raised to it.</summary>
    public const float MinEccentricity = 1.01f;

    /// <summary>Designer setting: mode.</summary>
    public EvolveType evolveMode = EvolveType.ORBIVANT;

    /// <summary>Designer setting: the centre body's object; null means the parent object.</summary>
    public SceneObject? centerObject;

    /// <summary>Designer setting: eccentricity (at least 1.01).</summary>
    public float ecc = 2f;

    /// <summary>Designer setting: periapsis distance, scene units.</summary>
    public float perihelion = 10f;

    /// <summary>Periapsis distance after the length scale.</summary>
    public float perihelion_phys = 10f;

    /// <summary>Designer setting: the drawn branch spans true anomalies ±π × this.</summary>
    public float branchDisplayFactor = 0.5f;

    /// <summary>Semi-major axis (positive) after the length scale.</summary>
    public float a_scaled;

    /// <summary>Designer setting: longitude of the ascending node, degrees.</summary>
    public float omega_uc;

    /// <summary>Designer setting: argument of periapsis, degrees.</summary>
    public float omega_lc;

    /// <summary>Designer setting: inclination, degrees.</summary>
    public float inclination;

    /// <summary>Designer setting: starting distance from the centre, scene units.</summary>
    public float r_initial = 10f;

    /// <summary>Starting distance after the length scale.</summary>
    public float r_initial_phy = 10f;

    /// <summary>Designer setting: true starts the body falling towards periapsis (integrated mode only).</summary>
    public bool r_initial_outbound;

    /// <summary>Not used.</summary>
    public bool r_start_flip;

    /// <summary>Semi-minor axis a √(e² − 1).</summary>
    public float b;

    /// <summary>The centre's physics position taken at initialisation.</summary>
    public Vector3 centerPos;

    /// <summary>Rotation from the orbit plane (periapsis +x, normal +z) to the scene's axes.</summary>
    public Quaternion hyper_orientation = Quaternion.Identity;

    public Vector3 xunit = new(1, 0, 0);

    public Vector3 yunit = new(0, 1, 0);

    public Vector3 zunit = new(0, 0, 1);

    /// <summary>The centre body.</summary>
    public NBody? centerNbody;

    /// <summary>Hyperbolic mean anomaly at physics time 0.</summary>
    public float mean_anomoly_phase;

    /// <summary>Time scale √(a³/mu), physics time (the inverse mean motion).</summary>
    public float orbit_period;

    /// <summary>True anomaly of the body at start, radians.</summary>
    public float phase_nu;

    /// <summary>Absolute physics position from the last live evolve.</summary>
    public Vector3 position;

    /// <summary>Absolute physics velocity from the last live evolve.</summary>
    public Vector3 velocityScaled;

    /// <summary>The body moved.</summary>
    public NBody? nbody;

    /// <summary>The elements came from a record.</summary>
    public bool initFromOrbitData;

    /// <summary>Gravitational parameter used on rails (the centre's engine mass).</summary>
    public float mu;

    /// <summary>Semi-latus rectum a (e² − 1).</summary>
    public float p;

    /// <summary>Orientation, size and centre; places the own body.</summary>
    public void Init()
    {
        CalcOrbitParams();
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        CalculateRotation();
        if (GetComponent<NBody>() is { } body) SetInitialPosition(body);
    }

    public void SetCenterBody(SceneObject centerBody)
    {
        centerObject = centerBody;
        Init();
    }

    private void CalcOrbitParams()
    {
        if (ecc <= 1f)
        {
            MechLog.Warning("Detected ecc < 1. Set to 1.01");
            ecc = MinEccentricity;
        }
        a_scaled = perihelion_phys / (ecc - 1);
        b = a_scaled * MathF.Sqrt(ecc * ecc - 1);
        p = a_scaled * (ecc * ecc - 1);
    }

    public void CalculateRotation()
    {
        hyper_orientation = Rotations.AngleAxis(omega_uc, zunit)
            * Rotations.AngleAxis(inclination, xunit)
            * Rotations.AngleAxis(omega_lc, zunit);
    }

    /// <summary>The centre object (the parent's when none is set, stored) and its body.</summary>
    public SceneObject? GetCenterObject()
    {
        if (centerObject is null && Transform.Parent is { } parent) centerObject = parent.SceneObject;
        if (centerObject is null) return null;
        centerNbody = centerObject.GetComponent<NBody>();
        if (centerNbody is null) MechLog.Error("centerBody does not have NBody component: " + centerObject.Name);
        return centerObject;
    }

    public float GetSemiParam() => p;

    public float RforTheta(float theta) => a_scaled * (ecc * ecc - 1) / (1 + ecc * MathF.Cos(theta));

    /// <summary>The non-negative true anomaly (0..π) where the distance is <paramref name="r"/>; 0 below 0.01.</summary>
    public float ThetaForR(float r)
    {
        if (MathF.Abs(r) <= 0.01f) return 0f;
        return MathF.Acos(Math.Clamp((a_scaled * (ecc * ecc - 1) / r - 1) / ecc, -1f, 1f));
    }

    public float GetTimeToPeriapse() => MathF.Abs(mean_anomoly_phase) * orbit_period;

    public Vector3 GetVelocity() => velocityScaled;

    public Vector3 GetPosition() => position;

    public Vector3d GetPositionDouble() => new(position);

    public Vector3 PositionForThetaLeftBranch(float theta, Vector3 cPos)
    {
        float r = a_scaled * (ecc * ecc - 1) / (1 + ecc * MathF.Cos(theta));
        return hyper_orientation.Rotate(new Vector3(r * MathF.Cos(theta), r * MathF.Sin(theta), 0)) + cPos;
    }

    /// <summary>The mirrored-branch point at <paramref name="theta"/> about the stored centre position.</summary>
    public Vector3 PositionForTheta(float theta)
    {
        float r = a_scaled * (ecc * ecc - 1) / (1 + ecc * MathF.Cos(theta));
        return hyper_orientation.Rotate(new Vector3(-r * MathF.Cos(theta), r * MathF.Sin(theta), 0)) + centerPos;
    }

    public Vector3 PositionForY(float y, Vector3 cPos)
    {
        float x = a_scaled * ecc - a_scaled * MathF.Sqrt(y * y / (b * b) + 1);
        return hyper_orientation.Rotate(new Vector3(x, y, 0)) + cPos;
    }

    /// <summary>True anomaly (radians, 0..2π) of <paramref name="pos"/> about <paramref name="cPos"/>.</summary>
    public float ThetaForPosition(Vector3 pos, Vector3 cPos)
    {
        var peri = hyper_orientation.Rotate(xunit);
        var normal = hyper_orientation.Rotate(zunit);
        return NUtils.AngleFullCircleRadians(peri, pos - cPos, normal);
    }

    public Vector3 MirrorPhysPosition(Vector3 pos, Vector3 cPos)
    {
        var local = Quaternion.Inverse(hyper_orientation).Rotate(pos - cPos);
        return PositionForY(-local.Y, cPos);
    }

    public Vector3 MirrorPhysVelocity(NBody body)
    {
        var vel = Orbivant.Instance()?.GetVelocity(body) ?? Vector3.Zero;
        var local = Quaternion.Inverse(hyper_orientation).Rotate(vel);
        return hyper_orientation.Rotate(new Vector3(-local.X, local.Y, 0));
    }

    public void Log(string prefix) => MechLog.Info(string.Format(
        CultureInfo.InvariantCulture, "orbitHyper: {0} a_scaled={1} ecc={2} peri={3} i={4} Omega={5} omega={6} r_initial={7}",
        prefix, a_scaled, ecc, perihelion, inclination, omega_uc, omega_lc, r_initial));

    public int DepthRule => 3;

    public SceneObject? NextDepthObject(out bool addsDepth)
    {
        var center = centerObject ?? Transform.Parent?.SceneObject;
        addsDepth = center is not null;
        return center;
    }
}
