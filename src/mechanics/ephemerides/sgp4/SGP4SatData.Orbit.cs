namespace Mechanics;

public sealed partial class SGP4SatData
{
    /// <summary>
    /// Mean elements from an orbit component at Julian date <paramref name="jd"/>: its size (physics units over
    /// the engine's length scale, in Earth radii of WGS-72), eccentricity, angles (degrees) and phase (a true
    /// anomaly) as the mean anomaly; the calendar epoch follows from <paramref name="jd"/>. An equatorial orbit
    /// gets node 0 with its longitude of periapsis as perigee; a circular one perigee 0 with the angle from the
    /// node as anomaly, so that the satellite starts where the orbit places it. Eccentricity above 1 throws
    /// <see cref="ArgumentException"/> ("Hyperbola not implemented").
    /// </summary>
    public void UpdateOrbitInfo(OrbitUniversal orbitU, double jd)
    {
        double e = orbitU.eccentricity;
        double incl = orbitU.inclination * Mathd.Deg2Rad;
        double node = ZeroIfNaN(orbitU.omega_uc) * Mathd.Deg2Rad;
        double argp = ZeroIfNaN(orbitU.omega_lc) * Mathd.Deg2Rad;
        double nu = orbitU.phase * Mathd.Deg2Rad;
        bool equatorial = OrbitUtils.IsEquatorial(incl);
        if (equatorial)
        {
            // Ω and ω turn the periapsis together in the plane; the longitude of periapsis is their sum
            // (their difference on a retrograde orbit, whose node turns the other way).
            argp = incl > 0.5 * Math.PI ? argp - node : argp + node;
            node = 0.0;
        }
        if (e < OrbitUtils.small)
        {
            nu += argp;
            argp = 0.0;
        }
        SetMeanElements(orbitU.GetMajorAxis(), e, incl, node, argp, nu, jd);
    }

    /// <summary>
    /// Mean elements from a classical element set (a in physics units, angles in radians) at Julian date
    /// <paramref name="jd"/>. Classes without a node take node 0, an equatorial ellipse its longitude of
    /// periapsis as perigee, a circular orbit perigee 0 and its phase (argument of latitude or true
    /// longitude) as anomaly. Eccentricity above 1 throws <see cref="ArgumentException"/>.
    /// </summary>
    public void UpdateOrbitInfo(OrbitUtils.OrbitElements oe, double jd)
    {
        double node, argp;
        switch (oe.typeOrbit)
        {
            case OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL:
                node = 0.0;
                argp = ZeroIfNaN(oe.lonper);
                break;
            case OrbitUtils.OrbitElements.TypeOrbit.CIRCULAR_EQUATORIAL:
                node = argp = 0.0;
                break;
            case OrbitUtils.OrbitElements.TypeOrbit.CIRCULAR_INCLINED:
                node = ZeroIfNaN(oe.raan);
                argp = 0.0;
                break;
            default:
                node = oe.raan;
                argp = oe.argp;
                break;
        }
        SetMeanElements(oe.a, oe.ecc, oe.incl, node, argp, OrbitUtils.GetPhaseFromOE(oe), jd);
    }

    /// <summary>
    /// Mean elements from a state relative to <paramref name="centre"/> (physics units) at Julian date
    /// <paramref name="jd"/>, with the centre's physics mass as the gravitational parameter. Warns "Fix scaling"
    /// on every call: the size goes through the engine's length scale, the mean motion through WGS-72.
    /// </summary>
    public void UpdateOrbitInfo(Vector3d r, Vector3d v, double jd, NBody centre)
    {
        MechLog.Warning("Fix scaling");
        double mu = Orbivant.Instance()?.GetPhysicsMass(centre) ?? 0f;
        UpdateOrbitInfo(OrbitUtils.RVtoCOE(r, v, mu, false), jd);
    }

    private void SetMeanElements(double aPhysics, double e, double incl, double node, double argp, double nu, double jd)
    {
        var g = SGP4unit.Model(SGP4unit.Gravconsttype.wgs72);
        double lengthScale = Orbivant.Instance()?.GetLengthScale() ?? 1f;
        a = aPhysics * (1.0 / lengthScale) / g.radiusearthkm;
        no = Math.Pow(a, -1.5) / g.tumin;
        ecco = e;
        inclo = incl;
        nodeo = node;
        argpo = argp;
        mo = OrbitUtils.ConvertEtoMeanAnomoly(OrbitUtils.ConvertTrueAnomolytoE(nu, e), e);
        alta = a * (1.0 + ecco) - 1.0;
        altp = a * (1.0 - ecco) - 1.0;
        SetEpoch(jd);
    }

    /// <summary>
    /// The epoch <paramref name="jd"/> and its calendar fields: whole year, month and day, the two-digit year
    /// and the day of the year with fraction (1.0 is 1 January 0 h).
    /// </summary>
    public void SetEpoch(double jd)
    {
        jdsatepoch = jd;
        var date = SGP4utils.InvJday(jd);
        year = (int)date[0];
        month = (int)date[1];
        day = (int)date[2];
        epochyr = year % 100;
        epochdays = jd - SGP4utils.JulianDate(year, 1, 0, 0, 0, 0);
    }

    private static double ZeroIfNaN(double x) => double.IsNaN(x) ? 0.0 : x;
}
