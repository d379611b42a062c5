using System.Numerics;
using Platform;

namespace Mechanics;

public partial class OrbitPoint
{
    /// <summary>
    /// Recomputes the marker once the engine is set up and the predictor configured (set-up itself, with
    /// <paramref name="init"/>, also proceeds): phase by type, or the timed body's look-ahead, then the marker
    /// object or the ghost body moved when the centre, the phase or the point itself changed.
    /// </summary>
    public void DoUpdate(bool init)
    {
        var e = ov ??= Orbivant.Instance();
        if (e is null || orbitPredictor is null || !(init || e.IsSetup())) return;
        if (orbitU is null)
        {
            if (orbitPredictor.GetOrbitUniversal() is null || !orbitPredictor.IsConfigured()) orbitPredictor.Init();
            orbitU = orbitPredictor.GetOrbitUniversal();
        }
        if (orbitU is null || !orbitPredictor.IsConfigured()) return;
        centerNbody ??= orbitPredictor.centerBody?.GetComponent<NBody>();
        if (centerNbody is null) return;
        if (mouseControl) HandleMouseInput();
        if (pointType == PointType.FIXED_TIME)
        {
            LookAhead(e, init);
            return;
        }
        if (!PhaseForType(out float phase)) return;
        var c = e.GetPositionDoubleV3(centerNbody);
        bool centerMoved = (c - lastCenterPos).magnitude > CENTER_TOL;
        lastCenterPos = c;
        var point = new Vector3d(orbitU.PositionForPhase(phase));
        if (centerMoved || phase != lastPhase || (point - lastPos).magnitude > CENTER_TOL)
        {
            lastPos = point;
            lastVel = new Vector3d(orbitU.VelocityForPhaseRelative(phase)) + e.GetVelocityDoubleV3(centerNbody);
            Place(e, init);
        }
        lastPhase = phase;
    }

    /// <summary>The marked true anomaly, degrees; false (warned) for the apoapsis of an open orbit.</summary>
    private bool PhaseForType(out float phase)
    {
        var orbit = orbitU!;
        switch (pointType)
        {
            case PointType.APOAPSIS:
                phase = 180f;
                if (orbit.eccentricity < 1) return true;
                MechLog.Warning("Cannot determine apoapsis unless orbit is ellipse ecc=" + orbit.eccentricity.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return false;
            case PointType.ALTITUDE_1ST: phase = orbit.GetPhaseDegForRadius(pointData); break;
            case PointType.ALTITUDE_2ND: phase = -orbit.GetPhaseDegForRadius(pointData); break;
            case PointType.ASCENDING_NODE: phase = (float)(0 - orbit.omega_lc); break;
            case PointType.DESCENDING_NODE: phase = (float)(180 - orbit.omega_lc); break;
            case PointType.PHASE: phase = (float)pointData; break;
            case PointType.PHASE_FROM_MOUSE: phase = mousePhase; break;
            default: phase = 0f; break;
        }
        return true;
    }

    /// <summary>
    /// Where <see cref="timeRefBody"/> will be <see cref="pointData"/> ahead, by a propagator of its present state
    /// about the orbit's centre (the timed body is not touched); the phase is left as it was.
    /// </summary>
    private void LookAhead(Orbivant e, bool init)
    {
        if (timeRefBody is null) return;
        var c = e.GetPositionDoubleV3(centerNbody);
        var cv = e.GetVelocityDoubleV3(centerNbody!);
        double now = e.GetPhysicalTimeDouble();
        var propagator = new OrbitPropagator(e.GetPositionDoubleV3(timeRefBody) - c, e.GetVelocityDoubleV3(timeRefBody) - cv, now, e.GetMass(centerNbody), e.xzOrbits);
        var (r, v) = propagator.PropagateToTime(now + pointData);
        lastPos = r + c;
        lastVel = v + cv;
        Place(e, init);
    }

    /// <summary>Moves the marker object, or gives the ghost body the marker's state (its initial state during set-up).</summary>
    private void Place(Orbivant e, bool init)
    {
        if (nbody is null)
        {
            Transform.Position = e.MapPhyPosToWorld(lastPos.ToVector3());
            return;
        }
        if (init)
        {
            nbody.initialPhysPosition = lastPos.ToVector3();
            nbody.vel_phys = lastVel.ToVector3();
            nbody.initWithDouble = false;
        }
        else if (nbody.engineRef is not null)
        {
            e.SetPositionDoubleV3(nbody, lastPos);
            e.SetVelocityDoubleV3(nbody, lastVel);
        }
    }

    /// <summary>
    /// For <c>PHASE_FROM_MOUSE</c>: while the primary button is held, the mouse's screen angle about the centre
    /// minus the periapsis's; otherwise the last phase (0 while unknown). True when it differs from the last phase.
    /// </summary>
    public bool HandleMouseInput()
    {
        if (pointType == PointType.PHASE_FROM_MOUSE)
        {
            var e = ov;
            if (Input.GetMouseButton(0) && sceneCamera is not null && e is not null && orbitU is not null && centerNbody is not null)
            {
                var c = sceneCamera.WorldToScreenPoint(centerNbody.Transform.Position);
                var peri = sceneCamera.WorldToScreenPoint(e.MapPhyPosToWorld(orbitU.PositionForPhase(0)));
                var mouse = new Vector3(Input.MousePosition, 0);
                relativeMousePos = Unit(mouse - c);
                var periDir = Unit(peri - c);
                mousePhase = (MathF.Atan2(relativeMousePos.Y, relativeMousePos.X) - MathF.Atan2(periDir.Y, periDir.X)) * 57.29578f;
            }
            else
            {
                mousePhase = float.IsNaN(lastPhase) ? 0f : lastPhase;
            }
        }
        return mousePhase != lastPhase;
    }

    private static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length < 1e-5f ? Vector3.Zero : v / length;
    }
}
