using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Switches two ships between N-body flight and docking mode. Within <see cref="dockingModeRadius"/> they leave the
/// integration and move as rigid bodies under a carrier body at their common centre of mass; apart again they go
/// back to the integration with the velocities and positions the rigid-body motion gave them. In docking mode the
/// first ship's port may capture the second's, which is final. Each ship's rigid body is the first found on the ship
/// or among its children (the scene puts it on the ship's own object, with its thrusters); its port is on a child.
/// Scene units; main thread, per frame.
/// </summary>
public sealed partial class DockingGroup : Component
{
    public enum State
    {
        DOCKING = 0,
        DOCKED = 1,
        FREE = 2,
    }

    /// <summary>Name of the carrier object made for each docking mode.</summary>
    public const string CarrierName = "DockingGroupCM";

    /// <summary>Scene distance between the ships below which docking mode starts; exactly this far counts as far.</summary>
    public float dockingModeRadius = 1f;

    public NBody? ship1, ship2;

    /// <summary>Each ship's orbit display among its children, if any; taken at start.</summary>
    public OrbitPredictor? ship1predictor, ship2predictor;

    /// <summary>{ ship1, ship2 }, taken at start.</summary>
    public NBody[] nbodies = [];

    /// <summary>Each ship's parent before docking mode.</summary>
    public Transform?[] priorParents = [];

    /// <summary>Each ship's rigid body during docking mode.</summary>
    public RigidBody?[] rigidBodies = [];

    /// <summary>The port among the children of each ship, taken at start.</summary>
    public DockingPort?[] dockingPorts = [];

    /// <summary>The carrier during docking mode.</summary>
    public SceneObject? cmObject;

    public NBody? cmNbody;

    /// <summary>Each ship's thrusters, or null; taken at start.</summary>
    public ReactionControlSystem?[] rcs = [];

    public State state = State.FREE;

    /// <summary>A failed activation has been reported; it is reported only once.</summary>
    [NotCopied]
    private bool activationFailureLogged;

    public bool IsDocked() => state == State.DOCKED;

    /// <summary>The first port's separation from the second, scene units; zero without both ports.</summary>
    public System.Numerics.Vector3 SeparationDistance() =>
        dockingPorts.Length == 2 && dockingPorts[0] is { } a && dockingPorts[1] is { } b ? a.SeparationDistance(b) : default;

    protected override void Start()
    {
        ship1predictor = ship1?.GetComponentInChildren<OrbitPredictor>();
        ship2predictor = ship2?.GetComponentInChildren<OrbitPredictor>();
        nbodies = ship1 is not null && ship2 is not null ? [ship1, ship2] : [];
        priorParents = new Transform?[nbodies.Length];
        rigidBodies = new RigidBody?[nbodies.Length];
        dockingPorts = new DockingPort?[nbodies.Length];
        rcs = new ReactionControlSystem?[nbodies.Length];
        for (int i = 0; i < nbodies.Length; i++)
        {
            dockingPorts[i] = nbodies[i].GetComponentInChildren<DockingPort>();
            rcs[i] = nbodies[i].GetComponentInChildren<ReactionControlSystem>();
            rcs[i]?.SetNBody(nbodies[i]);
        }
    }

    protected override void Frame()
    {
        if (ship1 is null || ship2 is null) return;
        float d = (ship1.Transform.Position - ship2.Transform.Position).Length();
        bool far = !(d < dockingModeRadius);
        var old = state;
        switch (state)
        {
            case State.FREE:
                if (!far && Activate())
                {
                    SetOrbitPredictors(false);
                    state = State.DOCKING;
                }
                break;
            case State.DOCKING:
                if (far)
                {
                    Deactivate();
                    SetOrbitPredictors(true);
                    state = State.FREE;
                }
                else if (dockingPorts[0] is { } p0 && dockingPorts[1] is { } p1 && p0.Capture(p1))
                {
                    state = State.DOCKED;
                    foreach (var r in rigidBodies)
                    {
                        if (r is null || r.IsDestroyed) continue;
                        r.Velocity = default;
                        r.AngularVelocity = default;
                    }
                }
                break;
            case State.DOCKED:
                break;
            default:
                DemoLog.Error("Coding error: unknown state " + state);
                break;
        }
        if (state != old) DemoLog.Info("State changed to " + state);
    }

    /// <summary>Turns each present orbit display on or off.</summary>
    public void SetOrbitPredictors(bool value)
    {
        if (ship1predictor is not null) ship1predictor.SceneObject.SetActive(value);
        if (ship2predictor is not null) ship2predictor.SceneObject.SetActive(value);
    }
}
