namespace Mechanics;

/// <summary>
/// Seam: what the maneuver logger needs of a transfer ship: plan the ship's transfer, then hand over the plan's
/// maneuvers in execution order. The transfer ship of the demonstrations implements it; so can any planner.
/// Main thread.
/// </summary>
public interface ITransferPlanSource
{
    /// <summary>Plans the transfer from the live engine state; nothing is queued.</summary>
    void ComputeTransfer();

    /// <summary>The planned maneuvers, each with its physics time and the state just after the burn relative to the centre.</summary>
    List<Maneuver> GetManeuvers();
}
