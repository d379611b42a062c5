using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// One conic orbit (ellipse, parabola or hyperbola) of a body about a centre body, in double precision. By its
/// <see cref="evolveMode"/> it only seeds the body's initial state for the integrator, moves the body on rails by
/// the universal-variable Kepler solution, or moves it by the satellite propagator. It is also the segment orbit
/// of a <see cref="KeplerSequence"/>, the orbit a predictor draws (<see cref="isOrbitPredictor"/>: it then never
/// writes any body's or world state) and the base of <see cref="BinaryOrbit"/>.
/// </summary>
/// <remarks>
/// Lengths are physics units, <see cref="p_inspector"/> designer units; <see cref="mu"/> is a physics mass
/// (G = 1). <see cref="r0"/> and <see cref="v0"/> are in scene axes, relative to the centre; element mathematics
/// works in physics axes (the y/z swap of <see cref="XZPlane"/> when the engine's <c>xzOrbits</c> is set).
/// Main thread, except <see cref="Evolve"/>, which reads only the state it is given and writes only its outputs.
/// </remarks>
public partial class OrbitUniversal : Component, INbodyInit, IConicOrbitSeam, IOrbitPositions, IOrbitScalable, IOrbitDepthSeam, ISolarOrbitSeam
{
    /// <summary>How the body moves.</summary>
    public enum EvolveMode
    {
        /// <summary>The orbit only seeds the initial state; the engine integrates the body.</summary>
        ORBIVANT = 0,

        /// <summary>On rails by the universal-variable Kepler solution.</summary>
        KEPLERS_EQN = 1,

        /// <summary>On rails by the satellite propagator of a two-line element set.</summary>
        SGP4_PROPAGATOR = 2,
    }

    /// <summary>Which pair of size values the designer enters; only the element-set mode changes behaviour.</summary>
    public enum InputMode
    {
        DOUBLE = 0,
        DOUBLE_ELLIPSE = 1,
        ELLIPSE_MAJOR_AXIS_A = 2,
        ELLIPSE_APOGEE_PERIGEE = 3,
        ECC_PERIGEE = 4,
        TWO_LINE_ELEMENT_SET = 5,
    }

    /// <summary>Tolerance of times and energies.</summary>
    public const double SMALL = 1e-6;

    /// <summary>Same as <see cref="SMALL"/>.</summary>
    public const double small = 1e-6;

    /// <summary>π/2 at full precision.</summary>
    public const double halfpi = 1.5707963267948966;

    /// <summary>Points of the debug drawing.</summary>
    public const int NUM_STEPS = 100;

    /// <summary>A ray from the centre every this many points of the debug drawing.</summary>
    public const int STEPS_PER_RAY = 10;

    /// <summary>The orbiting body; the body on the same object when unset.</summary>
    public NBody? nbody;

    /// <summary>Designer setting: how the body moves.</summary>
    public EvolveMode evolveMode = EvolveMode.ORBIVANT;

    /// <summary>Semi-latus rectum, physics units.</summary>
    public double p = 10;

    /// <summary>Designer setting: semi-latus rectum in designer units (p = this × length scale ÷ physToWorldFactor).</summary>
    public double p_inspector = 10;

    /// <summary>Designer setting: eccentricity.</summary>
    public double eccentricity;

    /// <summary>Designer setting: inclination, degrees.</summary>
    public double inclination;

    /// <summary>Designer setting: longitude of the ascending node, degrees.</summary>
    public double omega_uc;

    /// <summary>Designer setting: argument of periapsis, degrees.</summary>
    public double omega_lc;

    /// <summary>Designer setting: true anomaly at <see cref="time0"/>, degrees.</summary>
    public double phase;

    /// <summary>Not used.</summary>
    public double sgp4_no;

    /// <summary>Designer setting: drag term B* exchanged with the satellite record.</summary>
    public double sgp4_bstar;

    /// <summary>Designer setting: the centre body; the parent object's body when unset.</summary>
    public NBody? centerNbody;

    /// <summary>Gravitational parameter (physics mass); while NaN, initialisation sets it from both masses.</summary>
    public double mu = double.NaN;

    /// <summary>Rotation of the orbit plane (node about z, inclination about x, periapsis about z), for drawing.</summary>
    public Quaternion conic_orientation = new(0, 0, 0, 0);

    /// <summary>Period of an ellipse, physics time.</summary>
    public double orbit_period;

    /// <summary><see cref="omega_uc"/> in radians.</summary>
    public double omega_u_rad;

    /// <summary><see cref="omega_lc"/> in radians.</summary>
    public double omega_l_rad;

    /// <summary><see cref="inclination"/> in radians.</summary>
    public double incl_rad;

    /// <summary>Unit normal of the orbit plane, physics axes.</summary>
    public Vector3d h_unit_xy;

    /// <summary>True anomaly at <see cref="time0"/>, radians.</summary>
    public double nu;

    /// <summary>Position relative to the centre at <see cref="time0"/> (physics units, scene axes).</summary>
    public Vector3d r0;

    /// <summary>Velocity relative to the centre at <see cref="time0"/>.</summary>
    public Vector3d v0;

    /// <summary>Reference physics time of <see cref="r0"/> and <see cref="v0"/>.</summary>
    public double time0;

    /// <summary>The engine.</summary>
    public Orbivant? ov;

    /// <summary>The orbit is defined by <see cref="r0"/>, <see cref="v0"/>, <see cref="time0"/> rather than by the elements.</summary>
    public bool initFromRVT;

    /// <summary>The orbit belongs to a display and never writes body or world state.</summary>
    public bool isOrbitPredictor;

    /// <summary>The body is frozen at <see cref="lockedPos"/> and <see cref="lockedVel"/>.</summary>
    public bool timeLocked;

    /// <summary>Frozen absolute position (three doubles).</summary>
    public double[] lockedPos = new double[3];

    /// <summary>Frozen absolute velocity (three doubles).</summary>
    public double[] lockedVel = new double[3];

    /// <summary>Designer setting: which size values are entered.</summary>
    public InputMode inputMode = InputMode.DOUBLE;

    /// <summary>Designer setting: ephemeris text last applied.</summary>
    public string jplEphemeris = "";

    /// <summary>Designer setting: two-line element set, name line.</summary>
    public string tleName = "";

    /// <summary>Designer setting: two-line element set, line 1.</summary>
    public string tleLine1 = "";

    /// <summary>Designer setting: two-line element set, line 2.</summary>
    public string tleLine2 = "";

    /// <summary>Satellite propagator bridge of this orbit, or null (see <see cref="SatelliteBridge"/>).</summary>
    public ISatelliteOrbitBridge? sgpForTLE;

    /// <summary>Designer setting: fraction of π spanned on each side by a drawn hyperbola.</summary>
    public float branchDisplayFactor = 0.5f;

    /// <summary>Not used.</summary>
    public float b;

    NBody? IConicOrbitSeam.centerNbody => centerNbody;

    protected override void Wake()
    {
        ov = Orbivant.Instance();
        lockedPos = new double[3];
        lockedVel = new double[3];
    }

    /// <summary>The engine, looked up once.</summary>
    protected Orbivant? Engine => ov ??= Orbivant.Instance();

    /// <summary>The engine's <c>xzOrbits</c>.</summary>
    protected bool XZ => Engine?.xzOrbits ?? false;

    /// <summary><see cref="mu"/> = the engine masses of the body and of the centre.</summary>
    public void InitMu()
    {
        var e = Engine;
        mu = (e?.GetMass(nbody) ?? 0) + (e?.GetMass(centerNbody) ?? 0);
    }

    public double GetMu() => mu;

    public void SetMu(double value) => mu = value;

    public void SetNBody(NBody body) => nbody = body;

    public NBody? GetNBody() => nbody;

    public NBody? GetCenterNBody() => centerNbody;

    public bool CanApplyImpulse() => true;

    /// <summary>Not implemented: the mode is chosen before the body is added to the engine. Logs an error.</summary>
    public void ChangeEvolveMode(EvolveMode newMode) => MechLog.Error("Not Implemented");

    /// <summary>Not implemented: an orbit is moved by re-basing it on a state (<see cref="InitFromRVT"/>).</summary>
    public void SetPositionDouble(Vector3d pos) => throw new NotImplementedException();

    /// <summary>Returns to the element-driven orbit.</summary>
    public void Reset() => initFromRVT = false;

    public void SetOrbitPredictor(bool flag) => isOrbitPredictor = flag;

    public double GetStartTime() => time0;

    /// <summary>The engine places the body's object itself; this only logs an error.</summary>
    public void OVUpdate(Orbivant engine) => MechLog.Error("Values are not cached here anymore");

    /// <summary>Nothing: the orbit is relative to its centre, which the world shift moves.</summary>
    public virtual void Move(Vector3 position)
    {
    }

    public void SetKeplerMode() => evolveMode = EvolveMode.KEPLERS_EQN;

    public Quaternion GetConicOrientation() => conic_orientation;

    public bool IsCircular() => eccentricity < 0.001;

    /// <summary>The reference state relative to the centre.</summary>
    public void GetRVT(out Vector3d r, out Vector3d v, out double t)
    {
        r = r0;
        v = v0;
        t = time0;
    }

    /// <summary>The reference state plus the centre's current engine position and velocity.</summary>
    public void GetRVTAbsolute(out Vector3d r, out Vector3d v, out double t)
    {
        var e = Engine;
        r = r0 + (e?.GetPositionDoubleV3(centerNbody) ?? Vector3d.zero);
        v = v0 + (e is not null && centerNbody is not null ? e.GetVelocityDoubleV3(centerNbody) : Vector3d.zero);
        t = time0;
    }

    /// <summary>False in <c>ORBIVANT</c> mode; else whether the reference state equals the given one within <paramref name="tol"/>.</summary>
    public bool RVT_Equal(Vector3d r, Vector3d v, double t, double tol) =>
        evolveMode != EvolveMode.ORBIVANT
        && (r0 - r).magnitude <= tol && (v0 - v).magnitude <= tol && Math.Abs(time0 - t) <= tol;

    /// <summary>normalize(r0 × v0), scene axes.</summary>
    public Vector3d GetAxis() => Vector3d.Cross(r0, v0).normalized;

    /// <summary>Specific energy of the body's current engine state relative to the centre.</summary>
    public double GetEnergy()
    {
        var e = Engine;
        if (e is null || nbody is null || centerNbody is null) return double.NaN;
        double r = (e.GetPositionDoubleV3(nbody) - e.GetPositionDoubleV3(centerNbody)).magnitude;
        double v = (e.GetVelocityDoubleV3(nbody) - e.GetVelocityDoubleV3(centerNbody)).magnitude;
        return 0.5 * v * v - mu / r;
    }

    public virtual int DepthRule => 2;

    public virtual SceneObject? NextDepthObject(out bool addsDepth)
    {
        var center = centerNbody ?? Transform.Parent?.SceneObject.GetComponent<NBody>();
        addsDepth = center is not null;
        return center?.SceneObject;
    }
}
