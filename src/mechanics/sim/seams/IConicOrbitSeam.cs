namespace Mechanics;

/// <summary>
/// Seam: what the engine needs of the double-precision conic orbit component (the universal orbit) beyond
/// <see cref="IFixedOrbit"/>. The orbit models implement it on that component; until they do, no body has one
/// and the engine's on-rails impulse and re-seeding paths find no orbit. Main thread.
/// </summary>
public interface IConicOrbitSeam : IFixedOrbit
{
    /// <summary>The centre body of the orbit, or null.</summary>
    NBody? centerNbody { get; }

    /// <summary>
    /// Defines the orbit by a state vector at physics time <paramref name="time"/> about <paramref name="center"/>;
    /// <paramref name="relativePos"/> says r and v are relative to the centre, <paramref name="updateState"/> that the
    /// result is written into the world state.
    /// </summary>
    void InitFromRVT(Vector3d r, Vector3d v, double time, NBody? center, bool relativePos, bool updateState);

    /// <summary>Switches the orbit to on-rails evolution by the Kepler solution.</summary>
    void SetKeplerMode();
}
