namespace Mechanics;

public static partial class CometData
{
    /// <summary>
    /// Sets the phase of <paramref name="ellipseBase"/> for <paramref name="epoch"/> (decimal years) from the comet
    /// record <paramref name="sb"/>, with the ellipse's own eccentricity; an ellipse that takes no solar elements is
    /// left as it is. Main thread.
    /// </summary>
    public static void SetEllipse(float epoch, EllipseBase ellipseBase, SolarBody sb)
    {
        if (ellipseBase is ISolarOrbitSeam orbit) SetPhase(epoch, orbit, sb);
    }

    /// <summary>Sets the phase of <paramref name="orbitU"/> for <paramref name="epoch"/> from the comet record. Main thread.</summary>
    public static void SetOrbit(float epoch, OrbitUniversal orbitU, SolarBody sb) => SetPhase(epoch, orbitU, sb);

    internal static void SetPhase(float epoch, ISolarOrbitSeam orbit, SolarBody sb) =>
        SolarTableLayout.Phase(orbit, sb, PhaseAt(epoch, sb, orbit.SolarEccentricity));
}
