using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A terminal-phase-initiation rendezvous: waits until the chaser sees the target at the trigger angle, fires the
/// first burn of a two-burn transfer through <see cref="transferAngle"/> degrees of target motion, corrects twice at
/// fixed intervals, then either fires the planned arrival burn or brakes through five distance gates down to a
/// velocity match. Physics units unless said otherwise. Main thread; the steps run as engine triggers and maneuver
/// callbacks between integration steps.
/// </summary>
public sealed partial class TPIBurn : Component
{
    /// <summary>Progress of the sequence. BRAKING is never entered: while braking the state stays CORRECTION2_DONE.</summary>
    public enum State
    {
        WAIT_FOR_TRIGGER = 0,
        TPI_BURN_DONE = 1,
        CORRECTION1_DONE = 2,
        CORRECTION2_DONE = 3,
        BRAKING = 4,
        COMPLETE = 5,
    }

    /// <summary>World seconds between the first burn and each correction, for transfers longer than twice that.</summary>
    public const double CorrectionWorldSeconds = 900;

    /// <summary>The chaser.</summary>
    public NBody? ship;

    public NBody? target;

    /// <summary>The central body of both orbits.</summary>
    public NBody? planet;

    /// <summary>Arc of target motion during the transfer, degrees.</summary>
    public double transferAngle = 130;

    /// <summary>Brake through distance gates instead of firing the planned arrival burn.</summary>
    public bool useBraking = true;

    /// <summary>Optional display of the trigger angle; hidden once the first burn fires.</summary>
    public HorizonSextant? sextant;

    /// <summary>The orbit components of the ship's and the target's objects, taken at start.</summary>
    public OrbitUniversal? shipOrbit, targetOrbit;

    public Orbivant? ov;

    /// <summary>The trigger angle, degrees; NaN when the geometry has none (the sequence then never starts).</summary>
    public double targetAngle;

    /// <summary>
    /// Physics time between the first burn and each correction: 900 world seconds, or a third of the transfer when
    /// the transfer takes 1800 world seconds or less, so that both corrections plan with time still to go.
    /// </summary>
    public float correctionInterval;

    /// <summary>Physics time of the planned rendezvous.</summary>
    public float rdvsTime;

    /// <summary>The planner made at engine start.</summary>
    public RelativeMotion? relMotion;

    /// <summary>Physics time of the transfer: <see cref="transferAngle"/> in radians over the mean motion.</summary>
    public double transferTime;

    public State state = State.WAIT_FOR_TRIGGER;

    /// <summary>The gates while braking; null before.</summary>
    public BrakingData? braking;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        shipOrbit = ship?.GetComponent<OrbitUniversal>();
        targetOrbit = target?.GetComponent<OrbitUniversal>();
        ov?.AddOVStartCallback(OVCallback);
    }

    /// <summary>Once the engine has set up: the trigger angle, the planner, the intervals and the angle trigger.</summary>
    public void OVCallback()
    {
        if (ov is null || ship is null || target is null || planet is null || shipOrbit is null || targetOrbit is null) return;
        double z0 = targetOrbit.GetApogee() - shipOrbit.GetApogee();
        targetAngle = TriggerAngleTargeting.ComputeAngleRadians(z0, transferAngle * 0.01745329, 0) * 57.29578;
        Log("angle={0} omega={1} z0={2}", targetAngle, targetOrbit.GetAngularVelocity(), z0);
        relMotion = new RelativeMotion(ship, target, planet);
        if (sextant is not null) sextant.angle = (float)targetAngle;
        transferTime = transferAngle * 0.01745329 / relMotion.n;
        correctionInterval = (float)CorrectionInterval(transferTime);
        ov.AddTrigger(new OVTriggerMgr.Trigger(AngleTrigger, this));
    }

    /// <summary>Physics time from the first burn to each correction for a transfer of <paramref name="transfer"/> physics time.</summary>
    public static double CorrectionInterval(double transfer) =>
        GravityScaler.GetWorldTimeSeconds(transfer) <= 2 * CorrectionWorldSeconds
            ? transfer / 3
            : GravityScaler.WorldSecsToPhysTime(CorrectionWorldSeconds);

    /// <summary>Fires the first burn when one integration step lands within 0.01 degrees of the trigger angle.</summary>
    public static bool AngleTrigger(GravityState gs, object? triggerData)
    {
        if (gs.isCopy || triggerData is not TPIBurn tpi || tpi.relMotion is not { } rm || tpi.ov is not { } ov) return false;
        if (!(Math.Abs(tpi.targetAngle - rm.TargetAngleDegrees()) < 0.01)) return false;
        rm.ComputeRendezvous(tpi.transferTime, true);
        var burn = rm.GetManeuvers()[0];
        ov.AddManeuver(burn);
        tpi.state = State.TPI_BURN_DONE;
        Log("TPI burn: {0} dV={1} ({2} m/s) ", burn.LogString(), burn.velChange, MetresPerSecond(burn.velChange));
        tpi.rdvsTime = (float)(tpi.transferTime + ov.GetPhysicalTime());
        AddCorrectionBurn(tpi);
        tpi.sextant?.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>Speed of a physics velocity change in metres per second.</summary>
    public static double MetresPerSecond(System.Numerics.Vector3 velChange) =>
        GravityScaler.VelocityScaletoSIUnits() * GravityScaler.ScaleVelPhysToScene(velChange).Length();

    /// <summary>Called when the last burn has executed: the rendezvous is complete.</summary>
    public void RdvsCompleteCallback(Maneuver m)
    {
        state = State.COMPLETE;
        if (ov is null || ship is null || target is null) return;
        var dr = ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target);
        var dv = ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target);
        Log("Arrival: deltaR={0} |deltaR|={1} deltaV={2}", dr, dr.magnitude, dv.magnitude);
    }

    /// <summary>A before-execution callback that does nothing, so that the engine's own queue runs the burn.</summary>
    public static void DummyCallback(Maneuver m)
    {
    }

    private static void Log(string format, params object[] args) => DemoLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));
}
