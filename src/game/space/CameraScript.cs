using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// The space camera rig on "Dynamic Camera". The rig's position is the point looked at, its rotation the
/// view direction (identity in control view) and its uniform scale the zoom, which scales the distance of
/// the camera below it. It travels to a new target with the simulation paused and follows it once arrived;
/// it keeps the simulated world near the origin by shifting every body when the followed one is more than
/// <see cref="distanceTrigger"/> out. Main thread.
/// </summary>
public sealed partial class CameraScript : Component
{
    /// <summary>What the rig follows.</summary>
    public Transform? target;

    /// <summary>The object carrying the camera; its world height drives marker sizes.</summary>
    public SceneObject? camera;

    /// <summary>3D-view zoom per part of a craft.</summary>
    public float limit_distance_sensitivity = 1.2f;

    /// <summary>Nearest allowed zoom.</summary>
    public float limit_distance = 50f;

    /// <summary>Culling distance of the parts layer (17), units.</summary>
    public float distanceLayer = 1000f;

    /// <summary>Farthest allowed zoom.</summary>
    public float maxOutZoom = 80000f;

    /// <summary>Zoom to reach.</summary>
    public float zoom_target = 50f;

    /// <summary>Current zoom, the rig's scale.</summary>
    public float zoom;

    /// <summary>The map's zoom target when the 3D view took over with its close zoom; the map gets it back.</summary>
    public float? mapZoom;

    /// <summary>Speed of zoom, travel and rotation easing, per second.</summary>
    public float speed_transition = 1f;

    /// <summary>The rig has arrived at its target.</summary>
    public bool locked;

    /// <summary>The rig follows its target at all.</summary>
    public bool focused;

    /// <summary>The "Focus" button.</summary>
    public SceneObject? FocusUI;

    /// <summary>Marker scale per unit of camera height.</summary>
    public float size = 0.02f;

    public ReferenceObjects? reference;

    /// <summary>Camera height below which markers and the orbit line are hidden, units.</summary>
    public float hide_limitY = 100f;

    /// <summary>The selected craft's orbit line.</summary>
    public Polyline? orbitLine;

    /// <summary>Orbit-line width per unit of camera height.</summary>
    public float orbitLineSize = 0.005f;

    public bool threeDView, controlView;

    /// <summary>Last horizontal distance to the target, and the arrival threshold (at least 0.05).</summary>
    public float distanceToTarget, distanceReached;

    /// <summary>Divisor of the arrival threshold.</summary>
    public float smoothDistance = 300f;

    public Orbivant? orbivant;

    /// <summary>3D-view rotation per pixel of touch movement.</summary>
    public float rotationSpeed;

    /// <summary>Ease the rig's rotation back to identity (control view).</summary>
    public bool rotationToZero;

    public Select? select;

    /// <summary>Pinch factor, recomputed as <see cref="zoom_target"/> / 1000.</summary>
    public float zoomSensitivity = 1f;

    /// <summary>The command interface on "3D View", for the view buttons' colours.</summary>
    public UI_Space_Commands? uiSpaceCommands;

    /// <summary>Physics distance from the origin that triggers the world shift.</summary>
    public float distanceTrigger = 6000f;

    /// <summary>The last object followed.</summary>
    public SceneObject? lastTarget;

    /// <summary>The selected craft's navigation and direction markers.</summary>
    public SceneObject? currentNavigation, currentDirection;

    public Navigation? navigation;

    /// <summary>The navigation button.</summary>
    public SceneObject? selectUI;

    /// <summary>Offset of the view point from the target, set by one-finger drags in control view.</summary>
    public Vector3 adjustablePosition;

    /// <summary>Smallest arrival threshold: single precision stalls the travel a little short of a far target.</summary>
    public const float MinDistanceReached = 0.05f;

    protected override void Start()
    {
        if (camera?.GetComponent<Camera>() is { } cam)
        {
            var distances = new float[32];
            distances[14] = distances[15] = distances[16] = 80000f;
            distances[17] = distanceLayer;
            cam.LayerCullDistances = distances;
        }
        uiSpaceCommands = SceneObject.Find("3D View")?.GetComponent<UI_Space_Commands>();
        navigation = SceneObject.Find("Navigation")?.GetComponent<Navigation>();
        select = SceneObject.Find("Select")?.GetComponent<Select>();
        orbivant = SceneObject.Find("Orbivant")?.GetComponent<Orbivant>();
        reference = SceneObject.Find("ReferenceObjects")?.GetComponent<ReferenceObjects>();
        orbitLine = null;
        zoom = zoom_target;
        Transform.LocalScale = new Vector3(zoom_target);
    }

    protected override void Frame()
    {
        updateUiSize();
        if (target is not null) transformPositionToTargeted(target);
        UpdateGestures();
        if (target is not null) timeToMove();
    }

    public void activeFocusButton()
    {
        if (FocusUI is { ActiveSelf: false }) FocusUI.SetActive(true);
    }

    public void deactiveFocusButton()
    {
        if (FocusUI is { ActiveSelf: true }) FocusUI.SetActive(false);
    }

    /// <summary>The camera object looks at the target with the world up axis.</summary>
    public void focusAtTarget(Transform? t)
    {
        if (t is null || target is null || camera is null) return;
        camera.Transform.LookAt(target.Position, Vector3.UnitY);
    }
}
