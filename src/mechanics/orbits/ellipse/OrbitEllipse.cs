using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// A single-precision ellipse that sets its body's initial state and, in <c>KEPLERS_EQN</c> mode, moves it on
/// rails by Kepler's equation (solved in double, stored in single precision). The starting phase belongs to
/// physics time 0. Impulses on rails are refused. Main thread; evolving a world-state copy reads the centre from
/// that copy and changes nothing here.
/// </summary>
public partial class OrbitEllipse : EllipseBase, INbodyInit, IFixedOrbit, IOrbitScalable, IOrbitDepthSeam, ISinglePrecisionOrbitSeam, ISolarOrbitSeam
{
    /// <summary>How the body moves.</summary>
    public enum evolveType
    {
        /// <summary>Initial state only.</summary>
        ORBIVANT = 0,

        /// <summary>On rails.</summary>
        KEPLERS_EQN = 1,
    }

    /// <summary>Largest eccentricity an ellipse is given; larger values (1 included) are limited to it.</summary>
    public const float MaxEccentricity = 0.99f;

    /// <summary>Designer setting: mode.</summary>
    public evolveType evolveMode = evolveType.ORBIVANT;

    /// <summary>Absolute physics position from the last live evolve.</summary>
    public Vector3 position;

    /// <summary>Absolute physics velocity from the last live evolve.</summary>
    public Vector3 velocityScaled;

    /// <summary>The body moved.</summary>
    public NBody? nbody;

    /// <summary>Gravitational parameter (both masses); NaN until the initial state is set.</summary>
    public double mu = double.NaN;

    /// <summary>The engine.</summary>
    public Orbivant? ov;

    /// <summary><see cref="EllipseBase.a_scaled"/> ÷ physToWorldFactor.</summary>
    public float a_phy;

    /// <summary>Period, physics time (from the centre's mass alone).</summary>
    public float orbitPeriod;

    /// <summary>Mean anomaly at physics time 0, radians.</summary>
    public float mean_anomoly_phase;

    /// <summary>The engine as found by <see cref="GetPeriod"/>.</summary>
    public Orbivant? orbivant;

    /// <summary><see cref="EllipseBase.phase"/> holds what a live evolve wrote, not the phase at time 0.</summary>
    private bool phaseEvolved;

    /// <summary>Limits the eccentricity before anything is derived from it.</summary>
    private void LimitEccentricity()
    {
        if (ecc >= 1f) ecc = MaxEccentricity;
    }

    /// <summary>New elements: the phase is the designer's again, and a body already on rails is prepared anew.</summary>
    public override void Init()
    {
        LimitEccentricity();
        phaseEvolved = false;
        base.Init();
        if (evolveMode == evolveType.KEPLERS_EQN && nbody?.engineRef?.fixedBody is not null)
        {
            var e = Orbivant.Instance();
            PreEvolve(e?.physToWorldFactor ?? 1f, e?.massScale ?? 1f);
        }
    }

    /// <summary>Engine set-up: the body's initial velocity and position on the ellipse.</summary>
    public void InitNBody(float physicalScale, float massScale)
    {
        LimitEccentricity();
        base.Init();
        ov = Orbivant.Instance();
        nbody ??= GetComponent<NBody>();
        if (nbody is null || centerNbody is null || ov is null) return;
        if (double.IsNaN(mu)) mu = ov.GetMass(centerNbody) + ov.GetMass(nbody);
        if (centerNbody.engineRef is null) centerNbody.InitPosition(ov);
        float aa = a_scaled / physicalScale;
        float nu = phase * 0.017453292f;
        float speed = aa * MathF.Sqrt((float)mu / (aa * aa * aa)) / MathF.Sqrt(1 - ecc * ecc);
        var v = ellipse_orientation.Rotate(new Vector3(-MathF.Sin(nu), ecc + MathF.Cos(nu), 0) * speed);
        if (centerNbody.engineRef is not null) centerNbody.UpdateVelocity();
        nbody.vel_phys = v + centerNbody.vel_phys;
        SetInitialPosition(nbody);
    }

    public bool IsOnRails() => evolveMode == evolveType.KEPLERS_EQN;

    /// <summary>Period 2π √(a³ / (massScale × centre mass)) in physics time; 0 without centre or engine.</summary>
    public float GetPeriod()
    {
        if (centerNbody is null) return 0f;
        if (orbivant is null)
        {
            orbivant = Orbivant.Instance();
            if (orbivant is null)
            {
                MechLog.Error("Need Orbivant in the scene");
                return 0f;
            }
            Init();
        }
        a_phy = a_scaled / orbivant.physToWorldFactor;
        orbitPeriod = 6.2831855f * MathF.Sqrt(a_phy * a_phy * a_phy / (orbivant.massScale * centerNbody.mass));
        return orbitPeriod;
    }

    public void OVUpdate(Orbivant engine) => nbody?.OVUpdate(position, velocityScaled, engine);

    public void Move(Vector3 moveBy) => position += moveBy;

    public void SetNBody(NBody body) => nbody = body;

    public Vector3 ApplyImpulse(Vector3 impulse) => IFixedOrbit.ImpulseNotSupported();

    public NBody? GetCenterNBody() => centerNbody;

    /// <summary>
    /// Re-bases the ellipse on an absolute physics state at the engine's time: the elements come from the state
    /// about the centre, and the mean anomaly at time 0 is set so that evolving at this time gives the state back.
    /// A state that is not bound (e ≥ 1) is no ellipse: it is refused with a warning and the orbit stays.
    /// </summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        var e = Orbivant.Instance();
        if (e is null || centerNbody is null)
        {
            MechLog.Warning("An ellipse needs an engine and a centre to take a state: " + Name);
            return;
        }
        if (double.IsNaN(mu)) mu = e.GetMass(centerNbody) + e.GetMass(nbody);
        var od = new OrbitData { mu = (float)mu };
        od.RVtoCOEWrapper(pos - e.GetPhysicsPosition(centerNbody), vel - e.GetVelocity(centerNbody), e.xzOrbits);
        if (!(od.ecc < 1f))
        {
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "State with e={0:0.000} is not an ellipse; {1} keeps its orbit", od.ecc, Name));
            return;
        }
        od.a *= e.physToWorldFactor;
        InitFromOrbitData(od);
        phaseEvolved = false;
        PreEvolve(e.physToWorldFactor, e.massScale);
        double sinceZero = e.GetPhysicalTimeDouble() * (2 * Math.PI / orbitPeriod);
        mean_anomoly_phase = (float)Reduce(mean_anomoly_phase - sinceZero);
        (position, velocityScaled, phaseEvolved) = (pos, vel, true);
    }

    public string DumpInfo() => string.Format(
        CultureInfo.InvariantCulture,
        "      Ellipse: a={0:0.00} e={1:0.00}, i={2:0.00} Om={3:0.00} om={4:0.00} center={5}\n",
        a_scaled, ecc, inclination, omega_uc, omega_lc, centerNbody?.Name);

    /// <summary>Recomputes the scaled size for the length scale <paramref name="scale"/> and re-places the body.</summary>
    public void ApplyScale(float scale)
    {
        LimitEccentricity();
        if (paramBy == ParamBy.CLOSEST_P)
        {
            a_scaled = p * scale / (1 - ecc);
            p_scaled = p * scale;
            a = p / (1 - ecc);
        }
        else
        {
            a_scaled = a * scale;
            p_scaled = a * scale * (1 - ecc);
            p = a * (1 - ecc);
        }
        nbody = GetComponent<NBody>();
        if (nbody is not null) SetInitialPosition(nbody);
    }

    public void ApplyXZChange()
    {
        nbody = GetComponent<NBody>();
        if (nbody is not null) SetInitialPosition(nbody);
    }

    public void Log(string prefix) => MechLog.Info(string.Format(
        CultureInfo.InvariantCulture, "orbitEllipse: {0} a={1} e={2} i={3} Omega={4} omega={5} phase={6}",
        prefix, a, ecc, inclination, omega_uc, omega_lc, phase));

    public int DepthRule => 1;

    public SceneObject? NextDepthObject(out bool addsDepth)
    {
        var center = GetCenterObject();
        addsDepth = center is not null;
        return center;
    }
}
