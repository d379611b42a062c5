using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public partial class SpaceshipRV
{
    /// <summary>
    /// Changes the planned impulse by <paramref name="thrustChange"/> and previews it: the ship goes back to the
    /// state recorded at the pause (the present state is recorded first when none was) and takes the impulse once,
    /// so the prediction shows the planned orbit; <c>vel_phys</c> is the velocity after that one impulse.
    /// </summary>
    public void UpdateThrust(float thrustChange)
    {
        var ov = Orbivant.Instance();
        if (ov is null || nbody is null) return;
        if (!recorded) Record();
        thrustSize += thrustChange;
        var impulse = Transform.Rotation.Rotate(thrustSize * axisN);
        SetThrustCone(thrustSize);
        ov.UpdatePositionAndVelocity(nbody, shipPosition, shipVelocity);
        var after = ov.VelocityForImpulse(nbody, impulse);
        ov.ApplyImpulse(nbody, impulse);
        DemoLog.Info("Update thrust from " + shipVelocity + " with impulse " + impulse);
        nbody.vel_phys = after;
    }

    /// <summary>Drops the plan: no thrust and no cone.</summary>
    public void ResetThrust()
    {
        thrustSize = 0f;
        SetThrustCone(0f);
    }

    /// <summary>Queues the maneuver of a trajectory intercept for the ship and lists it.</summary>
    public void SetManeuver(TrajectoryData.Intercept intercept)
    {
        if (nbody is null) return;
        Queue(new Maneuver(nbody, intercept));
    }

    /// <summary>Queues every maneuver of <paramref name="transfer"/>, in order, and lists them.</summary>
    public void SetTransfer(OrbitTransfer transfer)
    {
        foreach (var m in transfer.maneuvers) Queue(m);
    }

    private void Queue(Maneuver m)
    {
        m.onExecuted = ManeuverExecutedCallback;
        Orbivant.Instance()?.AddManeuver(m);
        maneuverList.Add(m);
    }

    /// <summary>After-execution callback of the queued maneuvers: drops <paramref name="m"/> from the list.</summary>
    public virtual void ManeuverExecutedCallback(Maneuver m) => maneuverList.Remove(m);

    /// <summary>One "T=… dV=…" line per listed maneuver.</summary>
    public string[] ManeuverString() =>
        maneuverList.Select(m => string.Format(CultureInfo.InvariantCulture, "T={0:F1} dV={1:F2}", m.worldTime, m.dV)).ToArray();

    public void LogManuevers()
    {
        foreach (var line in ManeuverString()) DemoLog.Info(line);
    }
}
