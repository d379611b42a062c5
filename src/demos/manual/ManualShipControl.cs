using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Shapes a velocity change by dragging six handles at the ends of three axes around a ship, draws the change as a
/// line with an arrow tip and feeds it to the ship's child <see cref="OrbitPredictor"/> as a preview. The change can
/// be applied at once (<see cref="Execute"/>) or turned into a <see cref="Maneuver"/> at a chosen orbit point
/// (<see cref="CreateManeuver"/>). Velocities are physics units; lengths are scene units. Main thread.
/// </summary>
public sealed partial class ManualShipControl : Component
{
    /// <summary>Frame the handle axes are aligned to (named apart from the frame callback it would otherwise hide).</summary>
    public enum AxisFrame
    {
        WORLD = 0,
        BODY = 1,

        /// <summary>Radial out, against the motion (axis 1), and the orbit normal (axis 2).</summary>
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

    /// <summary>The direction the handle template points in its own frame.</summary>
    public static readonly Vector3 DEFAULT_DIRECTION = new(0, 0, 1);

    /// <summary>Frame the handle axes are aligned to.</summary>
    public AxisFrame velocityFrame = AxisFrame.ORBIT;

    /// <summary>Read M (show or hide the handles) and X (execute) every frame, on release.</summary>
    public bool keyboardControl = true;

    /// <summary>Read the mouse every frame.</summary>
    public bool mouseControl = true;

    /// <summary>Central body: needed by the ORBIT frame (WORLD is used without it) and sets the velocity scale.</summary>
    public NBody? orbitCenter;

    /// <summary>Pause the engine when editing begins.</summary>
    public bool pauseOnManeuver = true;

    /// <summary>Handle template; must carry a collider for the ray cast.</summary>
    public SceneObject? axisEndTemplate;

    /// <summary>Distance of each handle from the ship along its axis, scene units.</summary>
    public float axisOffset = 3f;

    /// <summary>Scale factor applied to each handle copy.</summary>
    public float axisEndScale = 1f;

    /// <summary>Handle materials, one per axis (none keeps the template's).</summary>
    public Material? axis1Material, axis2Material, axis3Material;

    /// <summary>Drag sensitivity, screen heights: a drag of this length gives e − 1 times the velocity scale.</summary>
    public float velocitySensitivity = 5f;

    /// <summary>Draw the edited change as a line with an arrow tip.</summary>
    public bool showVelocity = true;

    /// <summary>Scene length of the line per unit of velocity.</summary>
    public float velocityZoom = 1f;

    /// <summary>Material of the line and its tip.</summary>
    public Material? velocityMaterial;

    /// <summary>Line width, scene units.</summary>
    public float velocityWidth = 1f;

    [NotCopied]
    private Material?[] axisEndMaterials = new Material?[6];

    /// <summary>The handles, none until first shown: 2k on +axis k, 2k + 1 on −axis k.</summary>
    [NotCopied]
    public SceneObject?[] axisEndObjects = new SceneObject?[6];

    /// <summary>Ship position plus or minus the unit axis, one per handle, scene units.</summary>
    public Vector3[] axisEndPoints = new Vector3[6];

    /// <summary>The three unit axes.</summary>
    public Vector3[] axes = new Vector3[3];

    [NotCopied]
    private SceneObject? vectorEnd;

    [NotCopied]
    private Polyline? velocityLine;

    [NotCopied]
    private OrbitPredictor? orbitPredictor;

    /// <summary>The handle being dragged.</summary>
    public int axisEndSelected;

    private Vector2 clickStartPosition;

    [NotCopied]
    private NBody? shipNbody;

    /// <summary>The change of the drag in progress.</summary>
    public Vector3 velocityChange;

    /// <summary>The change accumulated from finished drags.</summary>
    public Vector3 shipManeuverVelocityNet;

    /// <summary>The ship's velocity when editing began or was last refreshed.</summary>
    public Vector3d shipVelocity;

    /// <summary>Velocity scale of the drag law.</summary>
    public float v_scale = 1f;

    [NotCopied]
    private Camera? sceneCamera;

    [NotCopied]
    private Orbivant? ov;

    /// <summary>The editing state; NONE until the component wakes.</summary>
    public UIState uiState = UIState.NONE;

    /// <summary>The edited change: finished drags plus the one in progress.</summary>
    public Vector3 EditedChange => shipManeuverVelocityNet + velocityChange;

    protected override void Wake() => WakeUp();

    private void WakeUp()
    {
        if (uiState != UIState.NONE) return;
        ov = Orbivant.Instance();
        shipNbody = GetComponent<NBody>();
        sceneCamera = Camera.Main;
        axisEndObjects = new SceneObject?[6];
        axisEndPoints = new Vector3[6];
        if (shipNbody is null) DemoLog.Info("ManualShipControl on " + Name + " has no NBody: configure the ship before editing");
        if (axisEndTemplate is null) DemoLog.Error("ManualShipControl.axisEndTemplate is not set");
        else if (axisEndTemplate.GetComponentInChildren<Collider>() is null)
            DemoLog.Error("ManualShipControl.axisEndTemplate has no collider; the handle ray cast needs one");
        axisEndMaterials = [axis1Material, axis1Material, axis2Material, axis2Material, axis3Material, axis3Material];
        orbitPredictor = GetComponentInChildren<OrbitPredictor>(true);
        if (orbitPredictor is { velocityFromScript: false })
            DemoLog.Warning("Require OrbitPredictor to enable velocityFromScript -> fixing");
        SetState(UIState.IDLE);
    }

    protected override void Frame()
    {
        if (keyboardControl) HandleKeyInput();
        if (mouseControl) HandleMouseInput();
    }

    /// <summary>The edited body.</summary>
    public NBody? GetNBody() => shipNbody;

    /// <summary>Sets the centre of the ORBIT frame and of the velocity scale.</summary>
    public void SetOrbitCenter(NBody center) => orbitCenter = center;

    /// <summary>M (released): show the handles from IDLE, hide them otherwise; X (released): <see cref="Execute"/>.</summary>
    public void HandleKeyInput()
    {
        if (Input.GetKeyUp(Key.M)) ShowManueverAxes(uiState == UIState.IDLE);
        if (Input.GetKeyUp(Key.X)) Execute();
    }

    /// <summary>AXIS_DISPLAYED when <paramref name="show"/>, else IDLE.</summary>
    public void ShowManueverAxes(bool show) => SetState(show ? UIState.AXIS_DISPLAYED : UIState.IDLE);

    /// <summary>Starts an edit with no change (true) or ends it (false); on a component that never woke, false wakes it.</summary>
    public void SetActive(bool active)
    {
        if (active)
        {
            velocityChange = shipManeuverVelocityNet = Vector3.Zero;
            SetState(UIState.AXIS_DISPLAYED);
            return;
        }
        if (uiState == UIState.IDLE) return;
        if (uiState == UIState.NONE) WakeUp();
        else SetState(UIState.IDLE);
    }

    /// <summary>Applies the edited change to the ship at once, resumes the engine and ends the edit.</summary>
    public void Execute()
    {
        if (shipNbody is not null && ov is not null)
        {
            ov.ApplyImpulse(shipNbody, EditedChange);
            ov.SetEvolve(true);
        }
        SetState(UIState.IDLE);
    }

    /// <summary>
    /// The edited change as a vector maneuver of <paramref name="fromNbody"/> (not queued), timed for its arrival at
    /// this editor's body along <paramref name="orbitU"/>. The flight time is taken between positions relative to the
    /// orbit's centre.
    /// </summary>
    public Maneuver CreateManeuver(NBody fromNbody, OrbitUniversal orbitU)
    {
        var e = ov ?? Orbivant.Instance()!;
        var c = orbitU.centerNbody is { } centre ? e.GetPositionDoubleV3(centre) : Vector3d.zero;
        double t = orbitU.TimeOfFlight(e.GetPositionDoubleV3(fromNbody) - c, e.GetPositionDoubleV3(shipNbody!) - c);
        return new Maneuver
        {
            label = "MSC",
            mtype = Maneuver.Mtype.vector,
            worldTime = (float)(t + e.GetOVTime()),
            velChange = EditedChange,
            dV = EditedChange.Length(),
            dVvector = new Vector3d(EditedChange),
            physPosition = e.GetPositionDoubleV3(shipNbody!),
            nbody = fromNbody,
        };
    }

    /// <summary>
    /// The edited body moved: a drag ends; with the handles shown they are placed again, the velocity is retaken and
    /// the earlier drags' change is dropped (the last drag's is kept).
    /// </summary>
    public void ShipMoved()
    {
        switch (uiState)
        {
            case UIState.IDLE:
            case UIState.NONE:
                return;
            case UIState.AXIS_SELECTED:
                SetState(UIState.AXIS_DISPLAYED);
                return;
        }
        SetAxes();
        SetAxisTransforms();
        if (shipNbody is not null && ov is not null) shipVelocity = ov.GetVelocityDoubleV3(shipNbody);
        shipManeuverVelocityNet = Vector3.Zero;
        UpdateScreenLines();
        UpdateOrbit();
    }
}
