using Mechanics;

namespace Demos;

/// <summary>
/// The changes of orbit after arrival at the moon, for a ship on rails: circularize about the moon, and raise a
/// circular orbit by a Hohmann transfer. Each replaces the future of the ship's <see cref="KeplerSequence"/> with the
/// planned burns. Main thread.
/// </summary>
internal static class MoonOrbits
{
    /// <summary>Circularizes now, when the sequence's current segment is about <paramref name="moon"/>.</summary>
    public static void Circularize(KeplerSequence? sequence, NBody? moon)
    {
        if (sequence?.GetCurrentOrbit() is not { } o || moon is null || !ReferenceEquals(o.centerNbody, moon)) return;
        Replace(sequence, new CircularizeXfer(new OrbitData(o)).maneuvers);
    }

    /// <summary>Raises a current orbit of eccentricity below 0.01 to <paramref name="percentRaise"/> times its size.</summary>
    public static void Raise(KeplerSequence? sequence, float percentRaise)
    {
        if (sequence?.GetCurrentOrbit() is not { } o || !(o.eccentricity < 0.01)) return;
        var from = new OrbitData(o);
        var to = new OrbitData(from) { a = from.a * percentRaise };
        Replace(sequence, new HohmannXfer(from, to, false).maneuvers);
    }

    private static void Replace(KeplerSequence sequence, List<Maneuver> maneuvers)
    {
        sequence.RemoveFutureSegments();
        sequence.AddManeuvers(maneuvers);
    }
}
