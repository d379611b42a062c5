using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Draws the two-body orbit of <see cref="body"/> about <see cref="centerBody"/> as a line on its own object:
/// re-derived from the simulated (or script-fed) state, or the body's own on-rails orbit under the engine's
/// Kepler shortcut; an optional arc to <see cref="segmentEnd"/> and projections onto a plane. Redraws the whole
/// orbit only on its own slot of the engine's refresh counter. Its <see cref="orbitU"/> is a predictor orbit and
/// never writes any body's state. Main thread; a redraw in the steady state allocates nothing.
/// </summary>
public partial class OrbitPredictor : Component
{
    /// <summary>Distance within which the centre counts as unmoved for the Kepler shortcut.</summary>
    public const double TOL_KEPLER_OPT = 1e-4;

    /// <summary>Designer setting: points of the orbit line.</summary>
    public int numPoints = 100;

    /// <summary>Designer setting: the body whose orbit is shown (must carry an <see cref="NBody"/>).</summary>
    public SceneObject? body;

    /// <summary>Designer setting: the centre body.</summary>
    public SceneObject? centerBody;

    /// <summary>Designer setting: take the velocity from <see cref="velocity"/> instead of the engine.</summary>
    public bool velocityFromScript;

    /// <summary>Designer setting: take the position from <see cref="position"/> instead of the engine.</summary>
    public bool positionFromScript;

    /// <summary>Designer setting: also draw the arc from the body to <see cref="segmentEnd"/>.</summary>
    public bool showSegment;

    /// <summary>Editor display state only.</summary>
    public bool segmentFoldout;

    /// <summary>Designer setting: the end of the arc.</summary>
    public SceneObject? segmentEnd;

    /// <summary>Designer setting: the line that receives the arc.</summary>
    public Polyline? segementLineR;

    /// <summary>Designer setting: draw the elliptical arc the retrograde way.</summary>
    public bool retrograde;

    /// <summary>Designer setting: how far from the centre an open orbit is drawn (physics units).</summary>
    public float hyperDisplayRadius = 100f;

    /// <summary>Designer setting: number of points projected onto the plane (limited to <see cref="numPoints"/>).</summary>
    public int numPlaneProjections;

    /// <summary>Designer setting: normal of the projection plane, through the coordinate origin.</summary>
    public Vector3 planeNormal = new(0, 0, 1);

    /// <summary>Designer setting: script position used at start when non-zero.</summary>
    public Vector3 editorPos;

    /// <summary>Designer setting: script velocity used at start when non-zero.</summary>
    public Vector3 editorVel;

    /// <summary>Script-fed velocity (absolute, physics units).</summary>
    public Vector3d velocity;

    /// <summary>Script-fed position (absolute, physics units).</summary>
    public Vector3d position;

    /// <summary>Position and velocity both script-fed.</summary>
    public bool pvFromScript;

    /// <summary>The bodies of <see cref="body"/> and <see cref="centerBody"/>.</summary>
    public NBody? nbody, centerNbody;

    /// <summary>Not used.</summary>
    public OrbitUniversal? nbodyOrbit;

    /// <summary>The predictor's own orbit, the one drawn unless the shortcut applies.</summary>
    public OrbitUniversal? orbitU;

    /// <summary>A binary on the centre object, or null.</summary>
    public BinaryOrbit? binaryOrbit;

    /// <summary>The line on the predictor's own object.</summary>
    public Polyline? lineR;

    /// <summary>The engine.</summary>
    public Orbivant? ov;

    /// <summary>Cached reference state of the Kepler shortcut.</summary>
    public Vector3d r0, v0;

    /// <summary>Cached reference time of the Kepler shortcut; −1 after a change of centre.</summary>
    public double time0;

    /// <summary>This predictor's redraw slot of the engine's refresh counter.</summary>
    public int orbitPredictorInterval;

    /// <summary>The centre's physics position at the last redraw.</summary>
    public Vector3d lastCenterPos;

    /// <summary>Designer setting: keep the points in orbit order instead of starting at the point nearest the body.</summary>
    public bool fullOrbit;

    /// <summary>Point buffers reused by every redraw.</summary>
    [NotCopied]
    private Vector3[] orbitBuffer = [], lineBuffer = [], sortBuffer = [], arcBuffer = [];

    protected override void Wake() => TakeOrbit();

    private void TakeOrbit()
    {
        if (orbitU is not null) return;
        orbitU = GetComponent<OrbitUniversal>() ?? SceneObject.AddComponent<OrbitUniversal>(o => o.isOrbitPredictor = true);
        orbitU.isOrbitPredictor = true;
    }

    /// <summary>Stores the body and the centre; game code calls it right after adding the component, before it starts.</summary>
    public void setData(SceneObject bodyObject, SceneObject centerObject)
    {
        body = bodyObject;
        centerBody = centerObject;
    }

    /// <summary>True when a state source, a centre and an orbit are known.</summary>
    public bool IsConfigured() => (pvFromScript || nbody is not null) && centerNbody is not null && orbitU is not null;

    public OrbitUniversal? GetOrbitUniversal() => orbitU;

    /// <summary>Re-derives the orbit and returns its phase, degrees.</summary>
    public double GetCurrentPhase()
    {
        UpdateOrbitU();
        return orbitU?.phase ?? double.NaN;
    }

    public void SetPosition(Vector3 v) => position = new Vector3d(v);

    public void SetPosition(Vector3d v) => position = v;

    public void SetVelocity(Vector3 v) => velocity = new Vector3d(v);

    public void SetVelocity(Vector3d v) => velocity = v;

    public Vector3 GetVelocity() => velocity.ToVector3();

    public Vector3d GetVelocityV3() => velocity;

    /// <summary>Sets the body whose orbit is shown.</summary>
    public void SetNBody(NBody newBody)
    {
        TakeOrbit();
        orbitU!.nbody = newBody;
        nbody = newBody;
        body = newBody.SceneObject;
    }

    /// <summary>Shows the orbit about another centre (with that centre's mass), forcing the next redraw.</summary>
    public void SetCenterObject(SceneObject newCenterBody)
    {
        centerBody = newCenterBody;
        centerNbody = newCenterBody.GetComponent<NBody>();
        TakeOrbit();
        orbitU!.SetNewCenter(centerNbody);
        if (double.IsNaN(orbitU.mu) && Orbivant.Instance() is not null) orbitU.InitMu();
        time0 = -1;
    }

    /// <summary>
    /// Re-initialises the own orbit from the body's (or the script-fed) state at the engine's time about the
    /// centre; nothing while the body is not registered and the state is not script-fed.
    /// </summary>
    public void UpdateOrbitU()
    {
        var e = ov ?? Orbivant.Instance();
        if (e is null || orbitU is null || centerNbody is null) return;
        if (!pvFromScript && nbody?.engineRef is null) return;
        var r = positionFromScript ? position : e.GetPositionDoubleV3(nbody);
        var v = velocityFromScript ? velocity : e.GetVelocityDoubleV3(nbody!);
        orbitU.InitFromRVT(r, v, e.GetPhysicalTimeDouble(), centerNbody, false, false);
    }

    /// <summary>Wake-up, start and an orbit update at once, for a predictor set up at run time.</summary>
    public void Init()
    {
        TakeOrbit();
        Start();
        UpdateOrbitU();
    }

    /// <summary>Wake-up, start, the orbit's initialisation and one update, for tests.</summary>
    public void TestRunnerSetup()
    {
        TakeOrbit();
        Start();
        orbitU?.Init();
        DoUpdate();
    }

    /// <summary>The engine's start callback.</summary>
    public void OvStart() => UpdateOrbitU();

    protected override void OnEnable()
    {
        if (lineR is not null) lineR.Enabled = true;
    }

    /// <summary>Hides the line, unless another enabled predictor on the object has taken it over.</summary>
    protected override void OnDisable()
    {
        if (lineR is null) return;
        foreach (var other in GetComponents<OrbitPredictor>())
        {
            if (!ReferenceEquals(other, this) && other.Enabled && !other.IsDestroyed) return;
        }
        lineR.Enabled = false;
    }
}
