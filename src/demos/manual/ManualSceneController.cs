using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Drives the manual maneuver demonstration: M puts a ghost copy of the ship at a point of the real ship's orbit
/// (apoapsis, periapsis or a phase picked with the mouse) where the ghost's <see cref="ManualShipControl"/> edits a
/// velocity change; X queues that change as a maneuver of the real ship, timed for its arrival at the point. Keys act
/// on release. Main thread, in the frame step.
/// </summary>
public sealed class ManualSceneController : Component
{
    /// <summary>The controller's state.</summary>
    public enum State
    {
        IDLE = 0,
        SET_MANUEVER = 1,
        EVOLVE_TO_MANEUVER = 2,
    }

    /// <summary>Setting: the real ship (integrated, with a child predictor).</summary>
    public NBody? spaceship;

    /// <summary>Setting: the ghost ship, carrying <see cref="ManualShipControl"/>, <see cref="OrbitPoint"/> and an <see cref="NBody"/>.</summary>
    public SceneObject? shipAtOrbitPoint;

    /// <summary>Setting: resume the engine when the maneuver is queued.</summary>
    public bool pauseOnManeuver = true;

    private OrbitPoint? orbitPoint;
    private ManualShipControl? shipControl;
    private State state = State.IDLE;
    private Orbivant? ov;
    private NBody? shipNbody;
    private Vector3d lastShipPos;

    /// <summary>The current state.</summary>
    public State CurrentState => state;

    /// <summary>The ghost's editor.</summary>
    public ManualShipControl? ShipControl => shipControl;

    /// <summary>Sets the real ship.</summary>
    public void SetSpaceship(NBody ship) => spaceship = ship;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        shipControl = shipAtOrbitPoint?.GetComponent<ManualShipControl>();
        orbitPoint = shipAtOrbitPoint?.GetComponent<OrbitPoint>();
        if (shipControl is null) DemoLog.Error("Misconfigured. The shipAtOrbitPoint needs to have a ManualShipControl component.");
        if (orbitPoint is null) DemoLog.Error("Misconfigured. The shipAtOrbitPoint needs to have a OrbitPoint component.");
        if (shipControl is null || orbitPoint is null) return;
        Enter(State.IDLE);
    }

    protected override void Frame()
    {
        if (shipControl is null || orbitPoint is null || ov is null || !ov.IsSetup()) return;
        HandleKeys();
        if (state != State.SET_MANUEVER && !Input.GetKeyUp(Key.M)) return;
        TrackGhost();
    }

    private void HandleKeys()
    {
        switch (state)
        {
            case State.IDLE when Input.GetKeyUp(Key.M):
                SetState(State.SET_MANUEVER);
                break;
            case State.SET_MANUEVER when Input.GetKeyUp(Key.M):
                SetState(State.IDLE);
                break;
            case State.SET_MANUEVER when Input.GetKeyUp(Key.X):
                QueueManeuver();
                break;
            case State.SET_MANUEVER when Input.GetKeyUp(Key.A):
                orbitPoint!.SetPointType(OrbitPoint.PointType.APOAPSIS);
                break;
            case State.SET_MANUEVER when Input.GetKeyUp(Key.P):
                orbitPoint!.SetPointType(OrbitPoint.PointType.PERIAPSIS);
                break;
            case State.SET_MANUEVER when Input.GetKeyUp(Key.U):
                orbitPoint!.SetPointType(OrbitPoint.PointType.PHASE_FROM_MOUSE);
                break;
        }
    }

    /// <summary>A ghost that moved re-bases the edit; the mouse goes to the handles first, then to the ghost's point.</summary>
    private void TrackGhost()
    {
        if (shipNbody?.engineRef is not null)
        {
            var g = ov!.GetPositionDoubleV3(shipNbody);
            if ((g - lastShipPos).magnitude > 0.01) shipControl!.ShipMoved();
            lastShipPos = g;
        }
        if (!shipControl!.HandleMouseInput()) orbitPoint!.HandleMouseInput();
    }

    /// <summary>The edited change as a maneuver of the real ship at its arrival at the ghost's point.</summary>
    private void QueueManeuver()
    {
        if (spaceship is null || orbitPoint!.GetOrbit() is not { } orbit)
        {
            DemoLog.Warning("No orbit for the ghost: nothing to queue");
            return;
        }
        var m = shipControl!.CreateManeuver(spaceship, orbit);
        m.onExecuted = ManeuverExecuted;
        ov!.AddManeuver(m);
        SetState(State.EVOLVE_TO_MANEUVER);
    }

    private void ManeuverExecuted(Maneuver m)
    {
        shipAtOrbitPoint?.SetActive(false);
        SetState(State.IDLE);
    }

    private void SetState(State next)
    {
        DemoLog.Info($"State transition from {state} => {next}");
        Enter(next);
    }

    private void Enter(State next)
    {
        var ghost = shipAtOrbitPoint!;
        switch (next)
        {
            case State.IDLE:
                // Leave the engine before hiding: a cancelled edit would otherwise add the ghost twice on the next M.
                RemoveGhost(ghost);
                ghost.SetActive(false);
                shipControl!.SetActive(false);
                break;
            case State.SET_MANUEVER:
                ghost.SetActive(true);
                if (spaceship?.GetComponentInChildren<OrbitPredictor>() is { } predictor) orbitPoint!.orbitPredictor = predictor;
                if (ghost.GetComponent<NBody>() is { engineRef: null }) ov!.AddBody(ghost);
                orbitPoint!.DoUpdate(false);
                shipControl!.SetActive(true);
                shipNbody = ghost.GetComponent<NBody>();
                if (shipNbody?.engineRef is not null) lastShipPos = ov!.GetPositionDoubleV3(shipNbody);
                shipControl.ShipMoved();
                break;
            case State.EVOLVE_TO_MANEUVER:
                shipControl!.SetActive(false);
                RemoveGhost(ghost);
                if (pauseOnManeuver) ov!.SetEvolve(true);
                break;
        }
        state = next;
    }

    private void RemoveGhost(SceneObject ghost)
    {
        if (ghost.GetComponent<NBody>() is { engineRef: not null }) ov?.RemoveBody(ghost);
    }
}
