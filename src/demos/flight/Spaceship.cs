using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A planning ship whose preview changes only the cone and the body's cached velocity <c>vel_phys</c> (no drawn
/// orbit, the world state untouched); resuming applies the planned impulse. It has no start callback, and it
/// restarts the engine's prediction in every paused frame, so it cannot share a scene with a trajectory preview.
/// Main thread, once per frame.
/// </summary>
public sealed class Spaceship : PlanningShip
{
    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (nbody is null || ov is null) return;
        if (Input.GetKeyDown(Key.Space))
        {
            running = !running;
            if (running && thrustSize > 0f)
            {
                ov.ApplyImpulse(nbody, PlannedImpulse());
                thrustSize = 0f;
                SetThrustCone(0f);
            }
            ov.SetEvolve(running);
        }
        else if (Input.GetKey(Key.F)) ov.ApplyImpulse(nbody, Transform.Rotation.Rotate(thrustPerKeypress * axisN));
        else TurnByKeys();
        if (running) return;
        StepThrustByKeys();
        SetThrustCone(thrustSize);
        nbody.vel_phys = ov.VelocityForImpulse(nbody, PlannedImpulse());
    }
}
