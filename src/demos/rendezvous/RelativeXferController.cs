using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Plans one two-burn rendezvous in the target's frame as soon as the engine runs, and queues both burns. Physics
/// units. Main thread.
/// </summary>
public sealed class RelativeXferController : Component
{
    /// <summary>How <see cref="rendezvousParam"/> sets the time to rendezvous.</summary>
    public enum RendezvousAfter
    {
        /// <summary>Degrees of target motion.</summary>
        TARGET_ANGLE = 0,

        /// <summary>Physics time.</summary>
        TIME = 1,
    }

    public NBody? ship;

    public NBody? target;

    public NBody? planet;

    public RendezvousAfter rendezvousAfter = RendezvousAfter.TARGET_ANGLE;

    /// <summary>Degrees of target motion (TARGET_ANGLE) or physics time (TIME) to the rendezvous.</summary>
    public double rendezvousParam = 130;

    public Orbivant? ov;

    /// <summary>The planner made at engine start.</summary>
    public RelativeMotion? relMotion;

    /// <summary>Both burns are queued.</summary>
    public bool burnDone;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        ov?.AddOVStartCallback(OVCallback);
    }

    public void OVCallback()
    {
        if (ship is not null && target is not null && planet is not null) relMotion = new RelativeMotion(ship, target, planet);
    }

    protected override void FixedStep()
    {
        if (burnDone || ov is null || !ov.IsSetup() || relMotion is null) return;
        double t = rendezvousAfter == RendezvousAfter.TIME ? rendezvousParam : rendezvousParam * 0.01745329 / relMotion.n;
        relMotion.ComputeRendezvous(t, false);
        var list = relMotion.GetManeuvers();
        list[1].onExecuted = RdvsCompleteCallback;
        ov.AddManeuvers(list);
        burnDone = true;
    }

    /// <summary>After the arrival burn: logs the remaining distance and relative speed.</summary>
    public void RdvsCompleteCallback(Maneuver m)
    {
        if (ov is null || ship is null || target is null) return;
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "Arrival: deltaR={0} deltaV={1}",
            (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target)).magnitude,
            (ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target)).magnitude));
    }
}
