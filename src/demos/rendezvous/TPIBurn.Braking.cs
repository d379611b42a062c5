using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class TPIBurn
{
    /// <summary>Distance gates in feet, from the outermost; the last one matches velocities.</summary>
    private static readonly float[] GateFeet = [6000f, 3000f, 1500f, 600f, 100f];

    /// <summary>Braking speed at each gate in feet per second; the last gate's entry is not used.</summary>
    private static readonly float[] BrakeFeetPerSecond = [12f, 9.8f, 4.8f, 4.7f, 0f];

    /// <summary>The data of the brake trigger: gates, burns and the next gate.</summary>
    public sealed class BrakingData
    {
        public TPIBurn tpiBurn;

        /// <summary>Gate distances from the target, physics length.</summary>
        public double[] brakingDistances = new double[5];

        /// <summary>Braking speed at each gate, physics velocity.</summary>
        public double[] brakingBurn = new double[5];

        /// <summary>The next gate, 0 to 4; 5 after the last.</summary>
        public int brakingIndex;

        public BrakingData(TPIBurn tpiBurn) => this.tpiBurn = tpiBurn;
    }

    /// <summary>Sets up the five gates (feet and feet per second in the engine's units) and adds the brake trigger.</summary>
    public static void AddBrakeTrigger(TPIBurn tpiBurn)
    {
        if (tpiBurn.ov is not { } ov) return;
        var data = new BrakingData(tpiBurn);
        float k = ov.GetLengthScale() * GravityScaler.FT_TO_M / 1000f;
        float q = GravityScaler.velocityScale * GravityScaler.FTSEC_TO_KMHR;
        for (int i = 0; i < GateFeet.Length; i++)
        {
            data.brakingDistances[i] = k * GateFeet[i];
            data.brakingBurn[i] = q * BrakeFeetPerSecond[i];
        }
        tpiBurn.braking = data;
        ov.AddTrigger(new OVTriggerMgr.Trigger(BrakeTrigger, data));
        DemoLog.Info("Added brake trigger");
    }

    /// <summary>
    /// After each integration step: at the next gate, a burn of that gate's speed against the closing direction, or
    /// at the last gate a stop burn that matches the target's velocity. Removes itself after the last gate.
    /// </summary>
    public static bool BrakeTrigger(GravityState gs, object? triggerData)
    {
        if (gs.isCopy || triggerData is not BrakingData data) return false;
        var tpi = data.tpiBurn;
        if (tpi.ov is not { } ov || tpi.ship is null || tpi.target is null) return false;
        int i = data.brakingIndex;
        var d = ov.GetPositionDoubleV3(tpi.target) - ov.GetPositionDoubleV3(tpi.ship);
        double ds = d.magnitude;
        if (!(ds < data.brakingDistances[i])) return false;
        Log("Brake {0} triggered at {1}", i, ds);
        var burn = new Maneuver
        {
            mtype = Maneuver.Mtype.vector,
            nbody = tpi.ship,
            worldTime = ov.GetPhysicalTime(),
            relativeTo = tpi.planet,
            beforeExecuted = DummyCallback,
        };
        if (i == GateFeet.Length - 1)
        {
            burn.velChange = tpi.Velocity(tpi.target) - tpi.Velocity(tpi.ship);
            burn.dV = burn.velChange.Length();
            burn.onExecuted = tpi.RdvsCompleteCallback;
            ov.AddManeuver(burn);
            Log("Stop burn: {0} dV={1} ({2} m/s) ", burn.LogString(), burn.velChange, MetresPerSecond(burn.velChange));
        }
        else
        {
            burn.velChange = -Unit(d.ToVector3()) * (float)data.brakingBurn[i];
            burn.dV = burn.velChange.Length();
            ov.AddManeuver(burn);
            Log("Brake {0}: dV={1} ({2} m/s) at ds={3}", i, burn.dV, burn.dV / GravityScaler.velocityScale * 1000f / 3600f, ds);
        }
        data.brakingIndex = i + 1;
        if (data.brakingIndex < GateFeet.Length) return false;
        tpi.state = State.COMPLETE;
        return true;
    }

    /// <summary>The unit vector, or zero below a length of 1e-5.</summary>
    private static Vector3 Unit(Vector3 v)
    {
        float len = v.Length();
        return len < 1e-5f ? Vector3.Zero : v / len;
    }
}
