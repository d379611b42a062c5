namespace Mechanics;

public static partial class PlanetData
{
    /// <summary>
    /// Sets every element of <paramref name="ellipseBase"/> for <paramref name="epoch"/> (decimal years) from the
    /// planet record <paramref name="sb"/>, in single precision. An ellipse that takes no solar elements (a binary
    /// pair, a dust ring) is left as it is. Main thread.
    /// </summary>
    public static void SetEllipse(float epoch, EllipseBase ellipseBase, SolarBody sb)
    {
        if (ellipseBase is ISolarOrbitSeam orbit) SolarTableLayout.Planet(epoch, orbit, sb);
    }

    /// <summary>
    /// Sets every element of <paramref name="orbitU"/> for <paramref name="epoch"/> (decimal years) from the planet
    /// record <paramref name="sb"/>, after logging "set orbit {0}: epoch={1}". Main thread.
    /// </summary>
    public static void SetOrbit(float epoch, OrbitUniversal orbitU, SolarBody sb) => SolarTableLayout.Planet(epoch, orbitU, sb);

    /// <summary>
    /// The same for a Julian date, in double precision throughout (T = (jd − 2451545) / 36525) and without the log.
    /// Main thread.
    /// </summary>
    public static void SetOrbitJD(double julianDate, OrbitUniversal orbitU, SolarBody sb) =>
        ((ISolarOrbitSeam)orbitU).SetSolarElements(ElementsAtJD(julianDate, sb), false);
}
