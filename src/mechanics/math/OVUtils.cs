namespace Mechanics;

/// <summary>Look-ups shared by the engine and the orbit code; main thread.</summary>
public static class OVUtils
{
    /// <summary>
    /// The orbit that moves <paramref name="nbody"/> now: the current segment of its <see cref="KeplerSequence"/>
    /// when it has one, else its own <see cref="OrbitUniversal"/>, else null.
    /// </summary>
    public static OrbitUniversal? GetActiveOrbitUniversal(NBody nbody) =>
        nbody.GetComponent<KeplerSequence>() is { } sequence
            ? sequence.GetCurrentOrbit()
            : nbody.GetComponent<OrbitUniversal>();
}
