using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

public partial class OrbitHyper
{
    private Orbivant? Engine => Orbivant.Instance();

    /// <summary>Places the body's initial physics position on the branch at <see cref="phase_nu"/>.</summary>
    public void SetInitialPosition(NBody body)
    {
        float nu = phase_nu;
        float denom = 1 + ecc * MathF.Cos(nu);
        var point = new Vector3(p * MathF.Cos(nu) / denom, p * MathF.Sin(nu) / denom, 0);
        r_initial_phy = point.Length();
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        if (centerNbody is null) return;
        var e = Engine;
        var c = centerNbody.engineRef is not null && e is not null ? e.GetPhysicsPosition(centerNbody) : centerNbody.initialPhysPosition;
        body.initialPhysPosition = hyper_orientation.Rotate(point) + c;
        body.initWithDouble = false;
    }

    /// <summary>Sizes for the length scale; a designer body starts where its distance equals <see cref="r_initial"/>.</summary>
    public void ApplyScale(float scale)
    {
        perihelion_phys = perihelion * scale;
        r_initial_phy = r_initial * scale;
        CalcOrbitParams();
        if (!initFromOrbitData) phase_nu = ThetaForR(r_initial_phy);
        if (GetComponent<NBody>() is { } body) SetInitialPosition(body);
    }

    public void ApplyXZChange()
    {
        if (GetComponent<NBody>() is { } body) SetInitialPosition(body);
    }

    /// <summary>
    /// Takes a record's elements (a record without a periapsis distance, as one built from a universal orbit,
    /// gets |a| (e − 1)), then initialises and prepares the rails.
    /// </summary>
    public void InitFromOrbitData(OrbitData od)
    {
        perihelion_phys = od.perihelion != 0 ? od.perihelion : MathF.Abs(od.a) * (od.ecc - 1);
        perihelion = GravityScaler.ScaleDistancePhyToScene(perihelion_phys);
        ecc = od.ecc;
        omega_uc = od.omega_uc;
        omega_lc = od.omega_lc;
        inclination = od.inclination;
        phase_nu = od.phase * 0.017453292f;
        p = MathF.Abs(od.a * (1 - ecc * ecc));
        float denom = 1 + ecc * MathF.Cos(phase_nu);
        r_initial_phy = new Vector2(p * MathF.Cos(phase_nu) / denom, p * MathF.Sin(phase_nu) / denom).Length();
        initFromOrbitData = true;
        Init();
        PreEvolve(Engine?.physToWorldFactor ?? 1f, Engine?.massScale ?? 1f);
    }

    /// <summary>
    /// Engine set-up: position and velocity at <see cref="phase_nu"/> (the velocity reversed with
    /// <see cref="r_initial_outbound"/>); an unregistered centre is initialised first.
    /// </summary>
    public void InitNBody(float physicalScale, float massScale)
    {
        Init();
        nbody ??= GetComponent<NBody>();
        var e = Engine;
        if (nbody is null || centerNbody is null) return;
        float theta = phase_nu;
        float a = a_scaled / physicalScale;
        float n = MathF.Sqrt((centerNbody.mass + nbody.mass) * massScale / (a * a * a));
        float k = a * n / MathF.Sqrt(ecc * ecc - 1);
        var v = new Vector3(-MathF.Sin(theta) * k, (ecc + MathF.Cos(theta)) * k, 0);
        if (r_initial_outbound) v = -v;
        if (centerNbody.engineRef is null && centerNbody.GetComponent<INbodyInit>() is { } centerInit)
            centerInit.InitNBody(physicalScale, massScale);
        centerPos = centerNbody.engineRef is not null && e is not null ? e.GetPhysicsPosition(centerNbody) : centerNbody.initialPhysPosition;
        nbody.vel_phys = hyper_orientation.Rotate(v) + centerNbody.vel_phys;
        SetInitialPosition(nbody);
    }

    public bool IsOnRails() => evolveMode == EvolveType.KEPLERS_EQN;

    /// <summary>Rails preparation: orientation, mu of the centre, time scale and the mean anomaly at time 0.</summary>
    public void PreEvolve(float physicalScale, float massScale)
    {
        if (ecc <= 1f) CalcOrbitParams();
        CalculateRotation();
        var e = Engine;
        mu = (float)(e?.GetMass(centerNbody) ?? 0);
        float a = a_scaled / (e?.physToWorldFactor ?? 1f);
        orbit_period = MathF.Sqrt(a * a * a / mu);
        double nu = phase_nu;
        double s = Math.Sin(nu) * Math.Sqrt((double)ecc * ecc - 1) / (1 + ecc * Math.Cos(nu));
        mean_anomoly_phase = (float)(ecc * s - Math.Asinh(s));
    }

    /// <summary>
    /// The body's absolute state at <paramref name="physicsTime"/>, the centre's state read from
    /// <paramref name="gravityState"/>; the live world's evolve also stores position and velocity.
    /// </summary>
    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        double e = ecc;
        double m = mean_anomoly_phase + physicsTime / orbit_period;
        double f = Math.Sign(m) * Math.Log(2 * Math.Abs(m) / e + 1.8);
        bool converged = false;
        for (int i = 0; i < LOOP_LIMIT && !converged; i++)
        {
            double step = (m - e * Math.Sinh(f) + f) / (e * Math.Cosh(f) - 1);
            f += step;
            converged = Math.Abs(step) <= 1e-12 * Math.Max(1, Math.Abs(f));
        }
        if (!converged) MechLog.Warning("Did not converge ");
        double ch = Math.Cosh(f), sh = Math.Sinh(f);
        double a = a_scaled / (Engine?.physToWorldFactor ?? 1f);
        double denom = e * ch - 1;
        double radius = a * denom;
        double cosNu = (e - ch) / denom;
        double sinNu = Math.Sqrt(e * e - 1) * sh / denom;
        double speed = Math.Sqrt(mu / (a * (e * e - 1)));
        var rel = hyper_orientation.Rotate(new Vector3((float)(radius * cosNu), (float)(radius * sinNu), 0));
        var vel = hyper_orientation.Rotate(new Vector3((float)(-sinNu * speed), (float)((e + cosNu) * speed), 0));
        var pos = new Vector3d(rel) + gravityState.GetPhysicsPositionDouble(centerNbody);
        var velocity = new Vector3d(vel) + gravityState.GetVelocity3d(centerNbody);
        (r[0], r[1], r[2]) = (pos.x, pos.y, pos.z);
        (v[0], v[1], v[2]) = (velocity.x, velocity.y, velocity.z);
        if (gravityState.isCopy) return;
        position = pos.ToVector3();
        velocityScaled = velocity.ToVector3();
    }

    public void OVUpdate(Orbivant engine) => nbody?.OVUpdate(position, Vector3.Zero, engine);

    public void Move(Vector3 moveBy) => position += moveBy;

    public void SetNBody(NBody body) => nbody = body;

    public Vector3 ApplyImpulse(Vector3 impulse) => IFixedOrbit.ImpulseNotSupported();

    public NBody? GetCenterNBody() => centerNbody;

    /// <summary>
    /// Re-bases the hyperbola on an absolute physics state at the engine's time: the elements come from the state
    /// about the centre (the centre's mass as mu), and the mean anomaly at time 0 is set so that evolving at this
    /// time gives the state back. A bound state (e ≤ 1) is no hyperbola: refused with a warning, the orbit stays.
    /// </summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        var e = Engine;
        if (e is null || centerNbody is null)
        {
            MechLog.Warning("A hyperbola needs an engine and a centre to take a state: " + Name);
            return;
        }
        var od = new OrbitData { mu = (float)e.GetMass(centerNbody) };
        od.RVtoCOEWrapper(pos - e.GetPhysicsPosition(centerNbody), vel - e.GetVelocity(centerNbody), e.xzOrbits);
        if (!(od.ecc > 1f))
        {
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "State with e={0:0.000} is not a hyperbola; {1} keeps its orbit", od.ecc, Name));
            return;
        }
        InitFromOrbitData(od);
        mean_anomoly_phase = (float)(mean_anomoly_phase - e.GetPhysicalTimeDouble() / orbit_period);
        (position, velocityScaled) = (pos, vel);
    }

    public string DumpInfo() => string.Format(
        CultureInfo.InvariantCulture,
        "      Hyper: a={0:0.00} e={1:0.00}, i={2:0.00} Om={3:0.00} om={4:0.00} center={5}\n",
        a_scaled, ecc, inclination, omega_uc, omega_lc, centerNbody?.Name);

    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        OrbitPositions(points, centerPos, doSceneMapping);
        return points;
    }

    /// <summary>The branch from −π × <see cref="branchDisplayFactor"/>, one step short of the other end; zeros without a centre.</summary>
    public void OrbitPositions(Span<Vector3> points, Vector3 c, bool doSceneMapping)
    {
        CalculateRotation();
        centerObject ??= Transform.Parent?.SceneObject;
        if (centerObject is null)
        {
            points.Clear();
            return;
        }
        float theta = -MathF.PI * branchDisplayFactor;
        float step = 2 * MathF.Abs(theta) / Math.Max(1, points.Length);
        var e = Engine;
        for (int i = 0; i < points.Length; i++)
        {
            var pt = PositionForThetaLeftBranch(theta, c);
            points[i] = float.IsNaN(pt.X + pt.Y + pt.Z) ? Vector3.Zero : doSceneMapping && e is not null ? e.MapToScene(pt) : pt;
            theta += step;
        }
    }

    /// <summary>The arc symmetric about periapsis that ends at <paramref name="startPos"/>; unused places repeat the last point.</summary>
    public Vector3[] OrbitSegmentSymmetricPositions(int numPoints, Vector3 c, Vector3 startPos)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        if (points.Length == 0) return points;
        CalculateRotation();
        float y0 = MathF.Abs(Quaternion.Inverse(hyper_orientation).Rotate(startPos - c).Y);
        var e = Engine;
        int written = 0;
        for (float y = -y0; y < y0 && written < points.Length; y += 2 * y0 / points.Length)
        {
            var pt = PositionForY(y, c);
            if (float.IsNaN(pt.X + pt.Y + pt.Z))
            {
                MechLog.Error(string.Format(CultureInfo.InvariantCulture, "Vector NaN = {0} y={1} ecc={2} ", pt, y, ecc));
                pt = Vector3.Zero;
            }
            else if (e is not null)
            {
                pt = e.MapToScene(pt);
            }
            points[written++] = pt;
        }
        if (written > 0) points.AsSpan(written).Fill(points[written - 1]);
        return points;
    }
}
