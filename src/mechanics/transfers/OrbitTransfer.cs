namespace Mechanics;

/// <summary>
/// A planned transfer: a named, time-ordered list of <see cref="Maneuver"/>s that takes a ship from its orbit to a
/// target orbit or point about one central body, with the plan's total velocity change and duration. A plan is
/// computed completely when it is built (the Lambert kinds again in their compute operations) from the live engine
/// state and never queues anything: the caller hands <see cref="maneuvers"/> to <see cref="Orbivant.AddManeuvers"/>.
/// Physics units throughout. Main thread.
/// </summary>
/// <remarks>
/// The two orbit records of a plan (<c>fromOrbit</c>, <c>toOrbit</c>) join this class in a partial file of their own
/// together with the kinds that are built from orbit records; the kinds here start from bodies and points.
/// </remarks>
public partial class OrbitTransfer
{
    /// <summary>Display name of the plan; "base (error)" until a kind sets its own.</summary>
    public string name = "base (error)";

    /// <summary>The burns in execution order; owned by the transfer until the caller queues them.</summary>
    public List<Maneuver> maneuvers = [];

    /// <summary>Total velocity change of the plan (physics velocity); 0 for the kinds that do not set it.</summary>
    public float deltaV;

    /// <summary>Physics time from now to the last burn, a rendezvous wait included; 0 for the kinds that do not set it.</summary>
    public float deltaT;

    /// <summary>The central body of the plan; every burn's <see cref="Maneuver.relativeTo"/>.</summary>
    public NBody? centerBody;

    public float GetDeltaV() => deltaV;

    public float GetDeltaT() => deltaT;

    /// <summary>The live list (not a copy): callbacks attached to its elements are what the engine later runs.</summary>
    public List<Maneuver> GetManeuvers() => maneuvers;

    public override string ToString() => name;
}
