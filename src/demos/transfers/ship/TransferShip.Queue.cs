using Mechanics;

namespace Demos;

public sealed partial class TransferShip
{
    /// <summary>
    /// Recomputes the transfer and queues its maneuvers: each gets <paramref name="commonCallback"/> after and
    /// <paramref name="beforeCallback"/> before execution, the last one <paramref name="lastCallback"/> instead of the
    /// common one. False (with an error) when there are no maneuvers; nothing is then queued.
    /// </summary>
    public bool DoTransferCommonCallback(Maneuver.OnExecuted? commonCallback, Maneuver.OnExecuted? lastCallback, Maneuver.OnExecuted? beforeCallback)
    {
        ComputeTransfer();
        maneuvers = orbitTransfer?.maneuvers ?? [];
        if (maneuvers.Count == 0 || ov is null)
        {
            DemoLog.Error("No manuevers - cannot do transfer");
            return false;
        }
        foreach (var m in maneuvers)
        {
            m.onExecuted = commonCallback;
            m.beforeExecuted = beforeCallback;
        }
        maneuvers[^1].onExecuted = lastCallback;
        ov.AddManeuvers(maneuvers);
        return true;
    }

    /// <summary>Recomputes and queues the transfer; <paramref name="lastCallback"/> runs after the last burn.</summary>
    public bool DoTransfer(Maneuver.OnExecuted? lastCallback) => DoTransferCommonCallback(null, lastCallback, null);
}
