using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A planning ship whose preview is the engine's trajectory prediction: while paused, every change of the plan puts
/// the ship back to the state recorded at the pause and applies the planned impulse to the world, so the predicted
/// path shows the planned orbit; resuming flies it. R restarts the prediction, T toggles it, M marks crossings with
/// the target's trajectory. Main thread, once per frame.
/// </summary>
public sealed class SpaceshipWithTrajectory : PlanningShip
{
    /// <summary>Optional marker of the crossings with a target's trajectory.</summary>
    public TrajectoryIntercepts? trajIntercepts;

    /// <summary>The ship's velocity when the pause began, physics units.</summary>
    public Vector3 shipVelocity;

    /// <summary>The ship's scene position when the pause began.</summary>
    public Vector3 shipPosition;

    protected override void Start()
    {
        base.Start();
        if (nbody is null) return;
        Orbivant.Instance()?.AddOVStartCallback(OVStartCallback);
    }

    /// <summary>Engine start callback: the engine evolves exactly when this ship runs.</summary>
    public void OVStartCallback() => Orbivant.Instance()?.SetEvolve(running);

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (nbody is null || ov is null) return;
        bool turned = false;
        if (Input.GetKeyDown(Key.Space)) TogglePause(ov);
        else if (Input.GetKey(Key.F)) ov.ApplyImpulse(nbody, Transform.Rotation.Rotate(thrustPerKeypress * axisN));
        else if (Input.GetKeyDown(Key.R)) ov.TrajectoryRestart();
        else if (Input.GetKeyDown(Key.T)) ov.SetTrajectoryPrediction(!ov.trajectoryPrediction);
        else if (Input.GetKeyDown(Key.M)) trajIntercepts?.ComputeAndMarkIntercepts(1f, 2f, 1f);
        else turned = TurnByKeys();
        if (running) return;
        if (!StepThrustByKeys() && !(turned && thrustSize > 0f)) return;
        SetThrustCone(thrustSize);
        ov.UpdatePositionAndVelocity(nbody, shipPosition, shipVelocity);
        ov.ApplyImpulse(nbody, PlannedImpulse());
    }

    private void TogglePause(Orbivant ov)
    {
        running = !running;
        if (running && thrustSize > 0f)
        {
            // The planned impulse is already in the ship's state from the last preview.
            thrustSize = 0f;
            SetThrustCone(0f);
        }
        else
        {
            shipVelocity = ov.GetVelocity(nbody!);
            shipPosition = Transform.Parent!.Position;
        }
        ov.SetEvolve(running);
    }
}
