using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The interactive transfer planner: a ghost ship sits on the real ship's orbit at a chosen point (apoapsis,
/// periapsis or a phase dragged with the mouse); its <see cref="TransferShip"/> plans from there, a
/// <see cref="DisplayManeuvers"/> previews the burns, and a destination marker shows where the target will be (or is
/// the Lambert destination the mouse drags). X retimes the plan for the real ship's arrival at the ghost's point and
/// queues it. Presses are recorded in the frame step and acted on in the next physics step. Main thread.
/// </summary>
public partial class TransferSceneController : Component
{
    /// <summary>Planning states.</summary>
    public enum State
    {
        IDLE = 0,
        SET_HOHMANN = 1,
        SET_LAMBERT_RI = 2,
        SET_LAMBERT_PO = 3,
        EVOLVE_TO_MANEUVER = 4,
    }

    /// <summary>Step of the Lambert time factor per W or S press.</summary>
    public const float TIME_FACTOR_DELTA = 0.05f;

    /// <summary>Setting: the real ship that performs the transfer (it carries an orbit and a child predictor).</summary>
    public NBody? spaceship;

    /// <summary>Setting: the target body.</summary>
    public NBody? target;

    /// <summary>Setting: the ghost ship with <see cref="TransferShip"/>, <see cref="OrbitPoint"/>, a body and a predictor.</summary>
    public SceneObject? shipAtOrbitPoint;

    /// <summary>Setting: the destination marker, optionally with a body of its own.</summary>
    public OrbitPoint? destinationOrbitPoint;

    /// <summary>Setting: act as if M was pressed in the first frame.</summary>
    public bool maneuverAtStart;

    /// <summary>Lambert time factor handed to the ghost's transfer ship.</summary>
    public float xferTimeFactor = 1f;

    private static readonly Key[] codes = [Key.A, Key.X, Key.M, Key.P, Key.U];

    private bool maneuverStarted;
    private OrbitPoint? shipOrbitPoint;
    private TransferShip? transferShip;
    private State state = State.IDLE;
    private OrbitPoint? activeOrbitPoint;
    private Orbivant? ov;
    private DisplayManeuvers? displayManeuvers;
    private Key lastKey = Key.None;
    private int timeSteps;
    private bool mousePressed;
    private long pressFrame = -1;
    private bool updateTransfer;

    /// <summary>The current state.</summary>
    public State CurrentState => state;

    /// <summary>The ghost's transfer planner.</summary>
    public TransferShip? GhostTransfer => transferShip;

    protected override void Start()
    {
        transferShip = shipAtOrbitPoint?.GetComponent<TransferShip>();
        shipOrbitPoint = shipAtOrbitPoint?.GetComponent<OrbitPoint>();
        if (transferShip is null) DemoLog.Error("Misconfigured. The shipAtOrbitPoint needs to have a TransferShip component.");
        if (shipOrbitPoint is null) DemoLog.Error("Misconfigured. The shipAtOrbitPoint needs to have a OrbitPoint component.");
        displayManeuvers = GetComponent<DisplayManeuvers>();
        shipOrbitPoint?.SetMouseControl(false);
        if (destinationOrbitPoint is not null)
        {
            destinationOrbitPoint.SetMouseControl(false);
            destinationOrbitPoint.SceneObject.SetActive(false);
        }
        ov = Orbivant.Instance();
        activeOrbitPoint = shipOrbitPoint;
        SetState(State.IDLE);
    }

    private void SetState(State next)
    {
        DemoLog.Info($"State transition from {state} => {next}");
        state = next;
        switch (next)
        {
            case State.IDLE:
                DeactivateGhostShip();
                displayManeuvers?.Stop();
                destinationOrbitPoint?.SceneObject.SetActive(false);
                break;
            case State.SET_HOHMANN:
            case State.SET_LAMBERT_RI:
                ActivateGhostShip();
                destinationOrbitPoint?.SetPointType(OrbitPoint.PointType.FIXED_TIME);
                updateTransfer = true;
                break;
            case State.SET_LAMBERT_PO:
                ActivateGhostShip();
                destinationOrbitPoint?.SetPointType(OrbitPoint.PointType.PHASE_FROM_MOUSE);
                updateTransfer = true;
                break;
            case State.EVOLVE_TO_MANEUVER:
                DeactivateGhostShip();
                ov?.SetEvolve(true);
                break;
        }
    }

    /// <summary>The planning state for the ghost's kind of transfer, or null for an unknown kind.</summary>
    private static State? PlanningState(TransferShip.Transfer kind) => kind switch
    {
        TransferShip.Transfer.CIRCULARIZE or TransferShip.Transfer.HOHMANN or TransferShip.Transfer.HOHMANN_RDVS => State.SET_HOHMANN,
        TransferShip.Transfer.LAMBERT_INTERCEPT or TransferShip.Transfer.LAMBERT_RDVS => State.SET_LAMBERT_RI,
        TransferShip.Transfer.LAMBERT_POINT or TransferShip.Transfer.LAMBERT_ORBIT or TransferShip.Transfer.LAMBERT_MINDVSQ => State.SET_LAMBERT_PO,
        _ => null,
    };
}
