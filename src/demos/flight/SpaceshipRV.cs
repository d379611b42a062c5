using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A ship's model (a child of the object with the <see cref="NBody"/>) that turns, and with it the thrust direction
/// of an optional rocket engine; shows a planned impulse as a cone; previews the impulse while paused; fires single
/// impulses; and keeps the maneuvers it queued until the engine executes them. Main thread; the after-execution
/// callback runs inside the engine's physics loop.
/// </summary>
public partial class SpaceshipRV : Component
{
    /// <summary>The cone model that shows the planned thrust.</summary>
    public SceneObject? thrustCone;

    /// <summary>Optional engine whose thrust direction follows the model.</summary>
    public RocketEngine? rocketEngine;

    /// <summary>The model's thrust axis in its own axes, (0, 1, 0) from start.</summary>
    public Vector3 axisN = Vector3.UnitY;

    /// <summary>The planned impulse (designer mass × physics velocity).</summary>
    public float thrustSize;

    /// <summary>The body of the parent object, taken at start.</summary>
    public NBody? nbody;

    /// <summary>The ship's physics velocity when the last pause began.</summary>
    public Vector3 shipVelocity;

    /// <summary>The ship's scene position when the last pause began.</summary>
    public Vector3 shipPosition;

    /// <summary>The cone's local scale at start.</summary>
    public Vector3 coneScale;

    /// <summary>The run state last given to <see cref="Run"/>.</summary>
    public bool last_running;

    /// <summary>The ship's trajectory display among the children of the ship's object, taken at start.</summary>
    public Trajectory? trajectory;

    /// <summary>Maneuvers queued through this component and not yet executed.</summary>
    public List<Maneuver> maneuverList = [];

    /// <summary>The thrust axis in world axes at start.</summary>
    public Vector3 initialOrientation;

    /// <summary>True once a pause state was recorded; a preview records the present state first otherwise.</summary>
    private bool recorded;

    protected override void Start()
    {
        nbody = Transform.Parent?.SceneObject.GetComponent<NBody>();
        if (nbody is null) DemoLog.Info("Configuration error. Parent of SpaceshipRV must have NBody");
        trajectory = nbody?.SceneObject.GetComponentInChildren<Trajectory>(true);
        if (trajectory is null) DemoLog.Error("SpaceshipRV requires a child with a trajectory component");
        if (thrustCone is null) DemoLog.Error("Thrust cone member not set");
        else coneScale = thrustCone.Transform.LocalScale;
        axisN = Vector3.UnitY;
        maneuverList = [];
        initialOrientation = Transform.Rotation.Rotate(axisN);
    }

    public NBody? GetNBody() => nbody;

    public Trajectory? GetTrajectory() => trajectory;

    /// <summary>Turns the model so that its thrust axis points along <paramref name="newAxis"/> (world axes).</summary>
    public void RotateToVector(Vector3 newAxis) => Transform.Rotation = Rotations.FromTo(axisN, newAxis);

    /// <summary>
    /// Turns the model by <paramref name="dTheta"/> degrees about <paramref name="axis"/> in its own axes; the engine
    /// follows, and a planned impulse is previewed again.
    /// </summary>
    public void Rotate(float dTheta, Vector3 axis)
    {
        Transform.Rotation = Transform.Rotation * Rotations.AngleAxis(dTheta, axis);
        rocketEngine?.SetRotation(Rotations.FromTo(initialOrientation, Transform.Rotation.Rotate(axisN)));
        if (thrustSize != 0f) UpdateThrust(0f);
    }

    /// <summary>Shows a planned thrust of <paramref name="size"/> as the cone.</summary>
    public void SetThrustCone(float size) => ThrustCone.Show(thrustCone, coneScale, axisN, size);

    /// <summary>One impulse of <paramref name="thrustPerKeypress"/> along the model's thrust axis.</summary>
    public void FireEngine(float thrustPerKeypress)
    {
        if (nbody is null) return;
        Orbivant.Instance()?.ApplyImpulse(nbody, Transform.Rotation.Rotate(thrustPerKeypress * axisN));
    }

    /// <summary>Tells the model whether the simulation runs; the start of a pause records the ship's state.</summary>
    public void Run(bool running, float worldTime)
    {
        if (running != last_running && !running) Record();
        last_running = running;
    }

    private void Record()
    {
        var ov = Orbivant.Instance();
        if (ov is null || nbody is null) return;
        shipVelocity = ov.GetVelocity(nbody);
        shipPosition = nbody.Transform.Position;
        recorded = true;
    }
}
