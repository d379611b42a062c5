using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Marks a point of the orbit an <see cref="OrbitPredictor"/> shows (an apsis, a radius crossing, a node, a
/// phase, the mouse's phase, or where a body will be a given time ahead). It moves its own object there or, with
/// an <see cref="NBody"/> on the object, keeps that ghost body on rails at the point with the orbit's velocity.
/// Positions are absolute physics positions. Main thread.
/// </summary>
public partial class OrbitPoint : Component, IFixedOrbit, INbodyInit
{
    /// <summary>Which point is marked.</summary>
    public enum PointType
    {
        APOAPSIS = 0,
        PERIAPSIS = 1,
        ALTITUDE_1ST = 2,
        ALTITUDE_2ND = 3,
        ASCENDING_NODE = 4,
        DESCENDING_NODE = 5,
        FIXED_TIME = 6,
        PHASE = 7,
        PHASE_FROM_MOUSE = 8,
    }

    /// <summary>Movement (physics units) of the centre or of the point below which the marker stays put.</summary>
    public const double CENTER_TOL = 0.001;

    /// <summary>Designer setting: read the mouse at every update.</summary>
    public bool mouseControl = true;

    /// <summary>Designer setting: the predictor whose orbit is followed.</summary>
    public OrbitPredictor? orbitPredictor;

    /// <summary>Designer setting: which point.</summary>
    public PointType pointType = PointType.APOAPSIS;

    /// <summary>Designer setting: radius (physics units), phase (degrees) or time ahead (physics time), by type.</summary>
    public double pointData;

    /// <summary>Designer setting: the body whose future position a <c>FIXED_TIME</c> marker shows.</summary>
    public NBody? timeRefBody;

    /// <summary>Designer setting: the camera for mouse work.</summary>
    public Camera? sceneCamera;

    /// <summary>The ghost body on the same object, or null.</summary>
    public NBody? nbody;

    /// <summary>The followed orbit (the predictor's).</summary>
    public OrbitUniversal? orbitU;

    public Orbivant? ov;

    /// <summary>Phase of the last update, degrees; NaN forces the next update to move the marker.</summary>
    public float lastPhase = float.NaN;

    /// <summary>Phase taken from the mouse, degrees.</summary>
    public float mousePhase;

    /// <summary>Direction from the centre to the mouse on the screen.</summary>
    public Vector3 relativeMousePos;

    /// <summary>The marker's absolute physics position and velocity.</summary>
    public Vector3d lastPos, lastVel;

    /// <summary>The centre's physics position at the last update.</summary>
    public Vector3d lastCenterPos;

    /// <summary>The centre of the followed orbit.</summary>
    public NBody? centerNbody;

    protected override void Wake() => Init();

    /// <summary>Takes the own body (or none) and the engine.</summary>
    public void Init()
    {
        nbody = GetComponent<NBody>();
        ov = Orbivant.Instance();
    }

    protected override void OnEnable() => lastPhase = float.NaN;

    protected override void FixedStep() => DoUpdate(false);

    public void InitNBody(float physicalScale, float massScale)
    {
        Init();
        DoUpdate(true);
    }

    public void SetOrbitPredictor(OrbitPredictor op)
    {
        orbitPredictor = op;
        orbitU = null;
        centerNbody = null;
        lastPhase = float.NaN;
        DoUpdate(false);
    }

    public void SetPointType(PointType ptype)
    {
        pointType = ptype;
        DoUpdate(false);
    }

    public void SetPointData(double data)
    {
        pointData = data;
        DoUpdate(false);
    }

    /// <summary>For a <c>FIXED_TIME</c> marker: the timed body and the time ahead; any other type logs an error.</summary>
    public void SetTime(NBody refBody, double time)
    {
        if (pointType != PointType.FIXED_TIME)
        {
            MechLog.Error("Require FIXED_TIME type have " + pointType + " on " + Name);
            return;
        }
        timeRefBody = refBody;
        pointData = time;
        DoUpdate(false);
    }

    public void SetTimeRefBody(NBody refBody) => timeRefBody = refBody;

    public void SetSceneCamera(Camera c) => sceneCamera = c;

    public void SetMouseControl(bool control) => mouseControl = control;

    public void SetMousePhase(float phase) => mousePhase = phase;

    public OrbitUniversal? GetOrbit() => orbitU ??= orbitPredictor?.GetOrbitUniversal();

    public float GetPhase() => lastPhase;

    public NBody? GetNBody() => nbody;

    public Vector3 GetPosition() => lastPos.ToVector3();

    public Vector3d GetPositionDouble() => lastPos;

    public Vector3d GetPositionDoubleV3() => lastPos;

    public Vector3 GetVelocity() => lastVel.ToVector3();

    /// <summary>Time along the followed orbit from <paramref name="fromNbody"/>'s position to the marker (both taken relative to the centre).</summary>
    public double TimeToOrbitPoint(NBody fromNbody)
    {
        var orbit = GetOrbit();
        var e = ov;
        if (orbit is null || e is null) return double.NaN;
        var c = e.GetPositionDoubleV3(orbit.centerNbody);
        var to = nbody?.engineRef is not null ? e.GetPositionDoubleV3(nbody) : lastPos;
        return orbit.TimeOfFlight(e.GetPositionDoubleV3(fromNbody) - c, to - c);
    }

    /// <summary>Screen distance from the mouse to the marker (the screen point's depth included).</summary>
    public float MouseDistanceToShip()
    {
        if (sceneCamera is null) return float.NaN;
        var mouse = Input.MousePosition;
        return (new Vector3(mouse.X, mouse.Y, 0) - sceneCamera.WorldToScreenPoint(Transform.Position)).Length();
    }

    public bool IsOnRails() => true;

    public void PreEvolve(float physicalScale, float massScale)
    {
    }

    /// <summary>The ghost body stays at the marker.</summary>
    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        (r[0], r[1], r[2]) = (lastPos.x, lastPos.y, lastPos.z);
        (v[0], v[1], v[2]) = (lastVel.x, lastVel.y, lastVel.z);
    }

    /// <summary>Moves the marker's object to the marked point.</summary>
    public void OVUpdate(Orbivant engine) => Transform.Position = engine.MapPhyPosToWorld(lastPos.ToVector3());

    /// <summary>A shift of the whole world moves the marker and its remembered centre with it.</summary>
    public void Move(Vector3 position)
    {
        lastPos += new Vector3d(position);
        lastCenterPos += new Vector3d(position);
    }

    public void SetNBody(NBody body) => nbody = body;

    /// <summary>
    /// A marker follows its predictor's orbit and takes no impulse: the velocity stays as it is, is returned, and
    /// the refusal is logged.
    /// </summary>
    public Vector3 ApplyImpulse(Vector3 impulse)
    {
        MechLog.Info("An orbit point follows its orbit and takes no impulse: " + Name);
        return lastVel.ToVector3();
    }

    /// <summary>The centre of the followed orbit; null before an orbit is known.</summary>
    public NBody? GetCenterNBody() => orbitU is null ? null : centerNbody;

    /// <summary>Holds the ghost body at this state until the marker's next update moves it back onto the orbit.</summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        lastPos = new Vector3d(pos);
        lastVel = new Vector3d(vel);
    }

    public string DumpInfo() => string.Format(CultureInfo.InvariantCulture, "      pos={0} vel={1}\n", lastPos, lastVel);
}
