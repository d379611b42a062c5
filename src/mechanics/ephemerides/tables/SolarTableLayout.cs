namespace Mechanics;

/// <summary>
/// Lays an orbit component out for an epoch from a <see cref="SolarBody"/> record: the one place that hands the
/// tables' elements to the ellipse or the universal orbit. A planet takes its whole element set, an asteroid or a
/// comet only its phase. Main thread (the orbit components are scene components).
/// </summary>
internal static class SolarTableLayout
{
    /// <summary>
    /// A planet's elements at <paramref name="epochYears"/>; a universal orbit first logs "set orbit {0}: epoch={1}"
    /// with its object's name and takes ω and the mean anomaly reduced in double.
    /// </summary>
    public static void Planet(float epochYears, ISolarOrbitSeam orbit, SolarBody sb)
    {
        if (!orbit.IsEllipse)
            MechLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "set orbit {0}: epoch={1}",
                (orbit as Platform.Component)?.Name ?? sb.Name, epochYears));
        orbit.SetSolarElements(PlanetData.ElementsAt(epochYears, sb, wideAngles: !orbit.IsEllipse), false);
    }

    /// <summary>Only the phase, a true anomaly in degrees; the other elements stay those of the record.</summary>
    public static void Phase(ISolarOrbitSeam orbit, SolarBody sb, float phase) =>
        orbit.SetSolarElements(new SolarElements(sb.a, sb.ecc, sb.inclination, sb.omega_uc, sb.omega_lc, phase), true);
}
