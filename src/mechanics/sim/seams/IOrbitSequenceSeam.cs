namespace Mechanics;

/// <summary>
/// Seam: what the engine needs of the orbit sequence component (a time-ordered list of conic segments). The
/// engine prefers it over any other orbit component on the same object. Main thread.
/// </summary>
public interface IOrbitSequenceSeam : IFixedOrbit, INbodyInit
{
    /// <summary>The active segment's orbit.</summary>
    IConicOrbitSeam? GetCurrentOrbit();

    /// <summary>
    /// Appends a segment from a state at physics time <paramref name="time"/> about <paramref name="centerBody"/>;
    /// null when the sequence refuses the time (earlier than its last segment).
    /// </summary>
    IConicOrbitSeam? AppendElementRVT(Vector3d r0, Vector3d v0, double time, bool relativePos, NBody body, NBody? centerBody, Maneuver.OnExecuted? callback);

    /// <summary>Makes the next segment active when there is one.</summary>
    void AdvanceToNextSegment();

    /// <summary>Drops every segment but the first.</summary>
    void Reset();

    /// <summary>Turns a maneuver into a future segment instead of queueing it.</summary>
    void AddManeuver(Maneuver m);
}
