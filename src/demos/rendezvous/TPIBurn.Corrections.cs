using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class TPIBurn
{
    /// <summary>Queues a maneuver that changes nothing and runs the next correction <see cref="correctionInterval"/> from now.</summary>
    public static void AddCorrectionBurn(TPIBurn tpiBurn)
    {
        if (tpiBurn.ov is not { } ov) return;
        ov.AddManeuver(new Maneuver
        {
            mtype = Maneuver.Mtype.none,
            nbody = tpiBurn.ship,
            beforeExecuted = PerformCorrectionBurn,
            opaqueData = tpiBurn,
            worldTime = ov.GetPhysicalTime() + tpiBurn.correctionInterval,
        });
    }

    /// <summary>
    /// Replans the rendezvous from the present state with a fresh planner and applies its first burn directly; after
    /// the second correction either the brake trigger or the planned arrival burn takes over.
    /// </summary>
    public static void PerformCorrectionBurn(Maneuver m)
    {
        if (m.opaqueData is not TPIBurn tpi || tpi.ov is not { } ov || tpi.ship is null || tpi.target is null || tpi.planet is null) return;
        var rm = new RelativeMotion(tpi.ship, tpi.target, tpi.planet);
        rm.ComputeRendezvous(tpi.rdvsTime - ov.GetPhysicalTime(), false);
        var plan = rm.GetManeuvers();
        ov.SetVelocity(tpi.ship, ov.GetVelocity(tpi.ship) + plan[0].velChange);
        switch (tpi.state)
        {
            case State.TPI_BURN_DONE:
                AddCorrectionBurn(tpi);
                tpi.state = State.CORRECTION1_DONE;
                DemoLog.Info("Correction burn 1");
                break;
            case State.CORRECTION1_DONE:
                if (tpi.useBraking)
                {
                    AddBrakeTrigger(tpi);
                }
                else
                {
                    plan[1].onExecuted = tpi.RdvsCompleteCallback;
                    ov.AddManeuver(plan[1]);
                    DemoLog.Info("Correction burn 2");
                }
                tpi.state = State.CORRECTION2_DONE;
                break;
            default:
                DemoLog.Error("Unexpected state " + tpi.state);
                break;
        }
    }

    /// <summary>Velocity of a body as a single-precision vector.</summary>
    private Vector3 Velocity(NBody body) => ov!.GetVelocity(body);
}
