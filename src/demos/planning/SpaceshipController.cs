using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Changes a ship's velocity by dragging handles on three axes drawn around it, previews the result through the
/// engine's trajectory prediction, and keeps the maneuvers queued for the ship. It sits on a child of the ship's
/// object. One edit runs from leaving IDLE (velocity snapshot taken, engine paused) to the next IDLE; velocities
/// entered here are scene units and reach the physics as impulses scaled by <see cref="uiToPhysVelocityScale"/>.
/// Main thread.
/// </summary>
public sealed partial class SpaceshipController : Component
{
    /// <summary>Frame of the three axes (named apart from the frame callback it would otherwise hide).</summary>
    public enum AxisFrame
    {
        WORLD = 0,
        BODY = 1,

        /// <summary>Radial out, against the motion (axis 1), and the orbit normal's negative (axis 2).</summary>
        ORBIT = 2,
    }

    /// <summary>The editing state.</summary>
    public enum UIState
    {
        NONE = 0,
        IDLE = 1,
        AXIS_DISPLAYED = 2,
        AXIS_SELECTED = 3,
    }

    public const int NUM_AXES = 3;

    /// <summary>Frame of the three axes.</summary>
    public AxisFrame velocityFrame = AxisFrame.WORLD;

    /// <summary>Centre for the ORBIT frame (WORLD is used without one); replaced on a change of the body of influence.</summary>
    public NBody? orbitCenter;

    /// <summary>Carries the <see cref="ITrajectoryListener"/> told when the prediction is up to date.</summary>
    public SceneObject? trajectoryListener;

    /// <summary>A drag adds to the change every frame instead of setting it.</summary>
    public bool mouseVelocityIncrease;

    /// <summary>The draggable handle; must carry a collider for picking.</summary>
    public SceneObject? axisEndTemplate;

    /// <summary>The direction the handle template points in.</summary>
    public Vector3 DEFAULT_DIRECTION = new(0, 0, 1);

    /// <summary>Distance of each handle from the ship, scene units.</summary>
    public float axisOffset = 3f;

    /// <summary>Colours of the three axes' handles.</summary>
    public Material? axis1Material, axis2Material, axis3Material;

    /// <summary>Factor from the entered change (scene units) to the impulse.</summary>
    public float uiToPhysVelocityScale = 0.1f;

    /// <summary>Draw the velocity-change and axis lines.</summary>
    public bool showVelocityVector = true;

    /// <summary>Length of the drawn lines per unit of change, scene units.</summary>
    public float velocityScalePhysToScreen = 1f;

    /// <summary>Material of the velocity line.</summary>
    public Material? velocityLineMaterial;

    /// <summary>Width of both lines, scene units.</summary>
    public float velocityLineWidth = 1f;

    /// <summary>The ship: the <see cref="NBody"/> of the parent object.</summary>
    [NotCopied]
    public NBody? spaceShipNbody;

    [NotCopied]
    private Trajectory? trajectory;

    [NotCopied]
    private ITrajectoryListener? trajectoryListenerIF;

    [NotCopied]
    private Material?[] axisEndMaterials = new Material?[2 * NUM_AXES];

    /// <summary>The handles: 2i on the positive side of axis i, 2i + 1 on the negative side.</summary>
    [NotCopied]
    public SceneObject?[] axisEndObjects = new SceneObject?[2 * NUM_AXES];

    /// <summary>The current axis directions.</summary>
    public Vector3[] axes = new Vector3[NUM_AXES];

    /// <summary>The dragged axis (0 … 2) and handle (0 … 5).</summary>
    public int axisSelected, axisEndSelected;

    private Vector2 clickStartPosition;

    /// <summary>Shortest pointer travel that changes anything: 5 % of the screen width, pixels, taken on creation.</summary>
    public float DV_THRESHOLD;

    public const float MOUSE_DYNAMIC_TWITCH = 0.01f;

    /// <summary>The change entered by the current drag, scene velocity units.</summary>
    public Vector3 shipManeuverAdjust;

    /// <summary>The changes of the earlier drags of this edit.</summary>
    public Vector3 shipManeuverVelocityNet;

    /// <summary>The ship's world velocity (physics units) when the edit began.</summary>
    public double[] shipVelocity = new double[3];

    private float lastImpulseUpdate;

    [NotCopied]
    private Polyline? velocityLine, axisLine;

    /// <summary>Maneuvers queued for the ship and not yet executed.</summary>
    [NotCopied]
    public List<Maneuver> maneuverList = [];

    /// <summary>NONE until the component starts.</summary>
    public UIState uiState = UIState.NONE;

    private bool lastTrajectoryUpToDate;

    protected override void Wake() => DV_THRESHOLD = 0.05f * Screen.Width;

    protected override void Start()
    {
        spaceShipNbody = Transform.Parent?.SceneObject.GetComponent<NBody>();
        if (spaceShipNbody is null) DemoLog.Error("SpaceshipController must be on a child of an object with an NBody: " + Name);
        if (axisEndTemplate is null) DemoLog.Error("SpaceshipController.axisEndTemplate is not set");
        else if (axisEndTemplate.GetComponentInChildren<Collider>() is null)
            DemoLog.Error("SpaceshipController.axisEndTemplate needs a collider for the handle ray cast");
        trajectory = Transform.Parent?.SceneObject.GetComponentInChildren<Trajectory>();
        maneuverList = [];
        axisEndObjects = new SceneObject?[2 * NUM_AXES];
        uiState = UIState.NONE;
        SetState(UIState.IDLE);
        shipVelocity = new double[3];
        if (trajectoryListener is not null)
        {
            trajectoryListenerIF = trajectoryListener.GetComponent<ITrajectoryListener>();
            if (trajectoryListenerIF is null) DemoLog.Error("Object " + trajectoryListener.Name + " is missing ITrajectoryListener");
        }
        axisEndMaterials = [axis1Material, axis1Material, axis2Material, axis2Material, axis3Material, axis3Material];
    }

    /// <summary>The ship.</summary>
    public NBody? GetNBody() => spaceShipNbody;

    /// <summary>The ship's trajectory display.</summary>
    public Trajectory? GetTrajectory() => trajectory;

    /// <summary>Queues every maneuver of <paramref name="transfer"/> for the ship and lists it until it executes.</summary>
    public void SetTransfer(OrbitTransfer transfer)
    {
        foreach (var m in transfer.maneuvers) Queue(m);
    }

    /// <summary>Queues the one maneuver an intercept asks for.</summary>
    public void SetManeuver(TrajectoryData.Intercept intercept)
    {
        if (spaceShipNbody is not null) Queue(new Maneuver(spaceShipNbody, intercept));
    }

    private void Queue(Maneuver m)
    {
        m.onExecuted = ManeuverExecutedCallback;
        Orbivant.Instance()?.AddManeuver(m);
        maneuverList.Add(m);
    }

    /// <summary>Forgets an executed maneuver.</summary>
    public void ManeuverExecutedCallback(Maneuver m) => maneuverList.Remove(m);

    /// <summary>One "T=… dV=…" line per listed maneuver.</summary>
    public string[] ManeuverString() =>
        maneuverList.Select(m => string.Format(CultureInfo.InvariantCulture, "T={0:F1} dV={1:F2}", m.worldTime, m.dV)).ToArray();

    /// <summary>Logs each line of <see cref="ManeuverString"/>.</summary>
    public void LogManuevers()
    {
        foreach (var s in ManeuverString()) DemoLog.Info(s);
    }
}
