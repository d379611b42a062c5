using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The orbit-planning mini-game: a ship orbits a central body among targets; the player picks an objective, then
/// shapes a burn by hand with the ship's axis handles and picks one of the trajectory intercepts, or picks one of the
/// computed transfers, or circularizes. The chosen maneuvers are queued and flown while the game runs. It also holds
/// the lunar tools of the developer console (a patched conic to "Moon", closest-approach previews and the course
/// correction). Panels, buttons and toggles are scene objects; the controller only switches them. It runs before
/// the ship controller so that the space bar is read here first. Main thread; the lunar searches hand their
/// results back to it on the main thread.
/// </summary>
public sealed partial class OrbitMGController : Component, IPatchedConicChange, IClosestApproach, ITrajectoryListener
{
    /// <summary>The game's states; RUNNING is never entered.</summary>
    public enum State
    {
        SELECT_OBJECTIVE = 0,
        COURSE_CHANGE = 1,
        INTERCEPT_SELECTION = 2,
        ORBIT_SELECTION = 3,
        MANEUVER_CIRCULARIZE = 4,
        MANEUVER = 5,
        MANUAL = 6,
        RUNNING = 7,
    }

    /// <summary>World seconds allowed for a flight to the moon (five days).</summary>
    public const double TIME_TO_MOON_SEC = 432000.0;

    /// <summary>Pointer distance within which a click picks a target, pixels.</summary>
    public const float MouseSelectRadius = 20f;

    /// <summary>Setting: the ship's control component, on a child of the ship's object.</summary>
    public SpaceshipController? spaceshipCtrl;

    /// <summary>Setting: the scene's camera anchors, if any; at the closest approach to the moon the view goes to the
    /// ship's anchor.</summary>
    public CameraAnchorSelect? cameraAnchors;

    /// <summary>Setting: the selectable objectives (at least one); the lunar tools look "Moon" up here.</summary>
    public NBody[] targets = [];

    /// <summary>Setting: the body the ship and the targets orbit.</summary>
    public NBody? centralMass;

    /// <summary>Settings: symbols copied to mark intercepts and rendezvous points.</summary>
    public SceneObject? interceptMarker, rendezvousMarker;

    /// <summary>Settings: the panels switched per state.</summary>
    public SceneObject? objectivePanel, courseChangePanel, manualPanel, maneuverPanel, orbitXferPanel, orbitSelectionPanel, maneuverCircularizePanel;

    /// <summary>Setting: holds one button per target.</summary>
    public SelectionPanel? objectiveSelectionPanel;

    /// <summary>Settings: the two display choices, kept mutually exclusive.</summary>
    public Toggle? trajectoryToggle, orbitPredictionToggle;

    /// <summary>Setting: makes the transfer and intercept widgets.</summary>
    public OrbitXferUIFactory? orbitXferUIFactory;

    /// <summary>Setting: the pending-maneuver display.</summary>
    public Text? maneuverText;

    /// <summary>The current state.</summary>
    public State state = State.SELECT_OBJECTIVE;

    /// <summary>The chosen objective; the first target when the component wakes.</summary>
    public NBody? target;

    /// <summary>The controller's idea of whether the engine evolves.</summary>
    public bool running = true;

    /// <summary>The intercepts last found.</summary>
    public List<TrajectoryData.Intercept> intercepts = [];

    /// <summary>The widgets now shown under <see cref="orbitSelectionPanel"/>.</summary>
    [NotCopied]
    public List<SceneObject> orbitUIWidgets = [];

    [NotCopied]
    private TrajectoryIntercepts? trajIntercepts;

    [NotCopied]
    private TransferCalc? transferCalc;

    [NotCopied]
    private List<OrbitPredictor> orbitPredictors = [];

    [NotCopied]
    private List<OrbitRenderer> orbitRenderers = [];

    [NotCopied]
    private OrbitPredictor? shipOrbitPredictor;

    [NotCopied]
    private OrbitUniversal? spaceshipOrbit;

    /// <summary>The latest closest-approach preview's record.</summary>
    [NotCopied]
    public Mechanics.LunarCourseCorrection.CorrectionData? courseCorrectionData;

    /// <summary>The closest approach of the last synchronous preview: the course correction's aim, physics units.</summary>
    public double predictedDistance;

    /// <summary>Physics time allowed for a flight to the moon.</summary>
    public double time_to_moon_phys;

    [NotCopied]
    private Mechanics.LunarCourseCorrection? lcc;

    private static readonly State[] stopping = [State.INTERCEPT_SELECTION, State.MANUAL, State.ORBIT_SELECTION, State.MANEUVER_CIRCULARIZE];

    /// <summary>Reads the space bar before the ship controller does.</summary>
    public override int ExecutionOrder => -10;

    /// <summary>The ship: the body of the ship controller's parent.</summary>
    private NBody? Ship => spaceshipCtrl?.Transform.Parent?.SceneObject.GetComponent<NBody>();

    /// <summary>The transfer calculation last made (circularize or the choice of transfers).</summary>
    public TransferCalc? LastTransferCalc => transferCalc;

    protected override void Wake()
    {
        intercepts = [];
        state = State.SELECT_OBJECTIVE;
        time_to_moon_phys = TIME_TO_MOON_SEC / GravityScaler.GetGameSecondPerPhysicsSecond();
        if (targets.Length == 0)
        {
            DemoLog.Error("No targets configured");
            return;
        }
        target = targets[0];
        if (objectiveSelectionPanel is not null)
        {
            objectiveSelectionPanel.Clear();
            for (int i = 0; i < targets.Length; i++)
            {
                int index = i;
                objectiveSelectionPanel.AddButton(targets[i].Name, () => ObjectiveSelected(index));
            }
        }
        trajIntercepts = SceneObject.AddComponent<TrajectoryIntercepts>(t =>
        {
            t.interceptSymbol = interceptMarker;
            t.rendezvousSymbol = rendezvousMarker;
        });
        spaceshipOrbit = Ship?.GetComponent<OrbitUniversal>();
        orbitPredictors = SceneObject.FindAll<OrbitPredictor>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        shipOrbitPredictor = orbitPredictors.FirstOrDefault(p => Ship is { } s && p.Transform.Parent == s.Transform);
        if (shipOrbitPredictor is null) DemoLog.Error("Did not find orbit predictor for ship");
        orbitRenderers = SceneObject.FindAll<OrbitRenderer>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();
    }

    protected override void Start()
    {
        DisplayManager.Instance()?.DisplayMessage("Begin by selecting an objective");
        orbitUIWidgets = [];
        RegisterCommands();
        // The panels follow the state from the first frame.
        Enter(State.SELECT_OBJECTIVE);
    }

    /// <summary>Objective button <paramref name="i"/>: that target, then the course-change choices.</summary>
    public void ObjectiveSelected(int i)
    {
        target = targets[i];
        SetState(State.COURSE_CHANGE);
    }

    /// <summary>Button: shape a burn by hand and choose an intercept.</summary>
    public void ManualMode() => SetState(State.INTERCEPT_SELECTION);

    /// <summary>Button: the circularize choice.</summary>
    public void ManeuverMode() => SetState(State.MANEUVER_CIRCULARIZE);

    /// <summary>Button: the computed transfers.</summary>
    public void OrbitSelectionMode() => SetState(State.ORBIT_SELECTION);

    /// <summary>Button: back to the objectives, dropping an edit in progress.</summary>
    public void Top()
    {
        spaceshipCtrl?.Cancel();
        SetState(State.SELECT_OBJECTIVE);
    }

    /// <summary>Button: commit the hand-made burn and fly.</summary>
    public void ExecuteManeuver()
    {
        spaceshipCtrl?.Execute();
        SetState(State.MANEUVER);
    }

    /// <summary>Toggle: trajectories on (the orbit previews go off).</summary>
    public void ToggleTrajectoryPrediction(Toggle toggle)
    {
        orbitPredictionToggle?.SetIsOnWithoutNotify(!toggle.IsOn);
        SetTrajectoryPrediction(toggle.IsOn);
    }

    /// <summary>Toggle: orbit previews on (the trajectories go off).</summary>
    public void ToggleOrbitPrediction(Toggle toggle)
    {
        trajectoryToggle?.SetIsOnWithoutNotify(!toggle.IsOn);
        SetTrajectoryPrediction(!toggle.IsOn);
    }
}
