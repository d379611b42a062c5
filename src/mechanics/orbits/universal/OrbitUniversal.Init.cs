namespace Mechanics;

public partial class OrbitUniversal
{
    /// <summary>
    /// Engine set-up of the body: unless the orbit is state-driven, <see cref="time0"/> becomes the engine's
    /// physics time and p follows from <see cref="p_inspector"/>; then <see cref="Init"/>. massScale is not used.
    /// </summary>
    public virtual void InitNBody(float physicalScale, float massScale)
    {
        var e = Engine;
        if (!initFromRVT)
        {
            time0 = e?.GetPhysicalTimeDouble() ?? 0;
            p = p_inspector / physicalScale * (e?.GetLengthScale() ?? 1f);
        }
        Init();
    }

    /// <summary>
    /// Prepares the orbit: finds body, centre and mu, then derives the elements from the state (state-driven) or
    /// the state from the elements, and the orientation and period. With no centre it logs an error and stops.
    /// </summary>
    public void Init()
    {
        ov ??= Orbivant.Instance();
        nbody ??= GetComponent<NBody>();
        centerNbody ??= OrbitUtils.GetCenterNbody(Transform, null);
        if (centerNbody is null)
        {
            MechLog.Error("Failed to get center for " + Name);
            return;
        }
        if (double.IsNaN(mu)) InitMu();
        if (inputMode == InputMode.TWO_LINE_ELEMENT_SET) InitCOEFromTLEData();
        if (initFromRVT)
        {
            RVtoCOEWrapper();
            if (!isOrbitPredictor && nbody is not null)
            {
                CenterState(out var rc, out var vc);
                nbody.SetPosVel3d(r0 + rc, v0 + vc);
            }
        }
        else
        {
            omega_u_rad = omega_uc * Mathd.Deg2Rad;
            omega_l_rad = omega_lc * Mathd.Deg2Rad;
            incl_rad = inclination * Mathd.Deg2Rad;
            InitFromCOE();
            if (inputMode != InputMode.TWO_LINE_ELEMENT_SET && evolveMode == EvolveMode.SGP4_PROPAGATOR) InitSGP4FromCOE();
        }
        CalculateRotation();
        GetPeriod();
    }

    /// <summary>State from the elements: <see cref="r0"/>, <see cref="v0"/> at <see cref="phase"/>, and the body's initial state.</summary>
    public void InitFromCOE()
    {
        if (double.IsNaN(mu)) MechLog.Error("Internal error failed to init mu");
        nu = phase * Mathd.Deg2Rad;
        double denom = 1 + eccentricity * Math.Cos(nu);
        r0 = ApplyRotations(new Vector3d(p * Math.Cos(nu) / denom, p * Math.Sin(nu) / denom, 0));
        if (Math.Abs(mu) < 1e-12)
            MechLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Central mass {0} of {1} is near zero. ", centerNbody?.Name, nbody?.Name));
        double s = Math.Sqrt(mu / p);
        v0 = ApplyRotations(new Vector3d(-s * Math.Sin(nu), s * (eccentricity + Math.Cos(nu)), 0));
        h_unit_xy = Vector3d.Cross(r0, v0).normalized;
        if (XZ)
        {
            r0 = XZPlane.PhysicsToScene(r0);
            v0 = XZPlane.PhysicsToScene(v0);
        }
        if (isOrbitPredictor || nbody is null) return;
        CenterState(out var rc, out var vc);
        nbody.SetPosVel3d(r0 + rc, v0 + vc);
    }

    /// <summary>
    /// The centre's state for placing the body: its engine state when registered, else its designer initial
    /// state (double precision when it was given so).
    /// </summary>
    private void CenterState(out Vector3d position, out Vector3d velocity)
    {
        var c = centerNbody;
        var e = Engine;
        if (c is null)
        {
            position = velocity = Vector3d.zero;
        }
        else if (c.engineRef is not null && e is not null)
        {
            position = e.GetPositionDoubleV3(c);
            velocity = e.GetVelocityDoubleV3(c);
        }
        else if (c.initWithDouble)
        {
            position = c.initialPhysPositionV3;
            velocity = c.vel_physV3;
        }
        else
        {
            position = new Vector3d(c.initialPhysPosition);
            velocity = new Vector3d(c.vel_phys);
        }
    }

    /// <summary>Elements from the state <see cref="r0"/>, <see cref="v0"/> (angles in degrees rounded through single precision).</summary>
    public void RVtoCOEWrapper()
    {
        bool xz = XZ;
        var pr = xz ? XZPlane.SceneToPhysics(r0) : r0;
        var pv = xz ? XZPlane.SceneToPhysics(v0) : v0;
        h_unit_xy = Vector3d.Cross(pr, pv).normalized;
        var oe = OrbitUtils.RVtoCOE(r0, v0, mu, xz, scratchElements ??= new());
        p = oe.p;
        p_inspector = p * PhysToWorld / LengthScale;
        eccentricity = oe.ecc;
        incl_rad = oe.incl;
        inclination = Deg(oe.incl);
        omega_uc = 0;
        omega_lc = 0;
        var type = oe.typeOrbit;
        if (type is OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED or OrbitUtils.OrbitElements.TypeOrbit.CIRCULAR_INCLINED)
        {
            omega_uc = Deg(oe.raan);
            if (omega_uc >= 360) omega_uc -= 360;
            if (type == OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED) omega_lc = Deg(oe.argp);
        }
        else if (type is OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL or OrbitUtils.OrbitElements.TypeOrbit.FREEFALL)
        {
            omega_lc = Deg(oe.lonper);
        }
        if (omega_lc != 0 && omega_lc >= 360) omega_lc -= 360;
        omega_u_rad = omega_uc * Mathd.Deg2Rad;
        omega_l_rad = omega_lc * Mathd.Deg2Rad;
        phase = OrbitUtils.GetPhaseFromOE(oe) * Mathd.Rad2Deg;
    }

    /// <summary>Reused by <see cref="RVtoCOEWrapper"/>, so that re-deriving an orbit every frame allocates nothing.</summary>
    [Platform.NotCopied]
    private OrbitUtils.OrbitElements? scratchElements;

    /// <summary>Radians to degrees through single precision, as the stored angles are kept.</summary>
    private static double Deg(double radians) => (float)radians * Mathd.Rad2Deg;

    /// <summary>The engine's physics-to-world factor (1 without an engine).</summary>
    private float PhysToWorld => Engine?.physToWorldFactor ?? 1f;

    /// <summary>The engine's length scale (1 without an engine).</summary>
    private float LengthScale => Engine?.GetLengthScale() ?? 1f;

    /// <summary>
    /// Defines the orbit by a state at physics time <paramref name="time"/> about <paramref name="center"/>
    /// (absolute unless <paramref name="relativePos"/>). A different centre than before takes its own mu.
    /// Unless a predictor: tells the multiplayer hook and, with <paramref name="updateState"/>, writes the world state.
    /// </summary>
    public void InitFromRVT(Vector3d r, Vector3d v, double time, NBody? center, bool relativePos, bool updateState)
    {
        var e = Engine;
        if (centerNbody is not null && center is not null && !ReferenceEquals(centerNbody, center))
            mu = (e?.GetMass(nbody) ?? 0) + (e?.GetMass(center) ?? 0);
        centerNbody = center;
        if (relativePos || e is null)
        {
            r0 = r;
            v0 = v;
        }
        else
        {
            r0 = r - e.GetPositionDoubleV3(center);
            v0 = v - (center is null ? Vector3d.zero : e.GetVelocityDoubleV3(center));
        }
        time0 = time;
        initFromRVT = true;
        Init();
        if (isOrbitPredictor || e is null) return;
        if (nbody is not null) e.ovMultiplayerIF?.OrbitChanged(nbody, this);
        if (updateState && nbody is not null && e.worldState is not null)
        {
            var rc = e.GetPositionDoubleV3(centerNbody);
            var vc = centerNbody is null ? Vector3d.zero : e.GetVelocityDoubleV3(centerNbody);
            e.worldState.UpdateInternalDouble(nbody, r0 + rc, v0 + vc);
        }
    }

    /// <summary>The orbit of a registered body from its current engine state, absolute, without a world-state write.</summary>
    public void InitFromActiveNBody(NBody activeNbody, NBody center, EvolveMode mode)
    {
        nbody = activeNbody;
        evolveMode = mode;
        var e = Engine;
        if (e is null) return;
        InitFromRVT(e.GetPositionDoubleV3(activeNbody), e.GetVelocityDoubleV3(activeNbody), e.GetPhysicalTimeDouble(), center, false, false);
    }

    /// <summary>
    /// The orbit from a record: elements, centre and reference time; p = |a (1 − e²)| whatever sign a hyperbolic
    /// record's a has. The orbit becomes element-driven.
    /// </summary>
    public void InitFromOrbitData(OrbitData od, double time)
    {
        eccentricity = od.ecc;
        omega_uc = od.omega_uc;
        omega_lc = od.omega_lc;
        inclination = od.inclination;
        phase = od.phase;
        omega_u_rad = (float)(od.omega_uc * 0.017453292f);
        omega_l_rad = (float)(od.omega_lc * 0.017453292f);
        incl_rad = (float)(od.inclination * 0.017453292f);
        time0 = time;
        p = od.ComputeP();
        p_inspector = p * PhysToWorld / LengthScale;
        centerNbody = od.centralMass;
        initFromRVT = false;
        Init();
    }

    /// <summary>Copies another orbit's elements and state (p in both units); no initialisation runs.</summary>
    public void CopyFromOrbitUniversal(OrbitUniversal from)
    {
        eccentricity = from.eccentricity;
        omega_uc = from.omega_uc;
        omega_lc = from.omega_lc;
        inclination = from.inclination;
        phase = from.phase;
        time0 = from.time0;
        r0 = from.r0;
        v0 = from.v0;
        centerNbody = from.centerNbody;
        p = from.p;
        p_inspector = from.p * PhysToWorld / LengthScale;
        omega_u_rad = omega_uc * 0.017453292;
        omega_l_rad = omega_lc * 0.017453292;
        incl_rad = inclination * 0.017453292;
    }
}
