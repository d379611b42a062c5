namespace Mechanics;

public static partial class PlanetData
{
    /// <summary>
    /// The planet's elements at a decimal-year epoch, in single precision with T = (epoch − 2000) / 100
    /// centuries. <paramref name="wideAngles"/> reduces ω and the mean anomaly in double, as the
    /// double-precision orbit takes them. The phase is the true anomaly of the propagated mean anomaly.
    /// </summary>
    public static SolarElements ElementsAt(float epoch, SolarBody sb, bool wideAngles = false)
    {
        float t = (epoch - 2000f) / 100f;
        float a = sb.a + t * sb.a_dot;
        float e = sb.ecc + t * sb.ecc_dot;
        float i = sb.inclination + t * sb.inclination_dot;
        float node = NUtils.DegreesMod360(sb.omega_uc + t * sb.omega_uc_dot);
        float lonPeri = sb.omega_lc_bar + t * sb.omega_lc_bar_dot;
        float meanLongitude = sb.longitude + t * sb.longitudeDot;
        double argPeri = wideAngles ? NUtils.DegreesMod360((double)lonPeri - node) : NUtils.DegreesMod360(lonPeri - node);
        double mean = wideAngles ? NUtils.DegreesMod360((double)meanLongitude - lonPeri) : NUtils.DegreesMod360(meanLongitude - lonPeri);
        return new SolarElements(a, e, i, node, argPeri, SolarUtils.MeanToTrueAnomaly((float)mean, e));
    }

    /// <summary>
    /// The planet's elements at a Julian date, in double precision throughout with
    /// T = (jd − 2451545) / 36525 centuries; the phase is the true anomaly.
    /// </summary>
    public static SolarElements ElementsAtJD(double julianDate, SolarBody sb)
    {
        double t = (julianDate - 2451545.0) / 36525.0;
        double a = sb.a + t * sb.a_dot;
        double e = sb.ecc + t * sb.ecc_dot;
        double i = sb.inclination + t * sb.inclination_dot;
        double node = NUtils.DegreesMod360(sb.omega_uc + t * sb.omega_uc_dot);
        double lonPeri = sb.omega_lc_bar + t * sb.omega_lc_bar_dot;
        double argPeri = NUtils.DegreesMod360(lonPeri - node);
        double mean = NUtils.DegreesMod360(sb.longitude + t * sb.longitudeDot - lonPeri);
        return new SolarElements(a, e, i, node, argPeri, SolarUtils.MeanToTrueAnomaly(mean, e));
    }
}
