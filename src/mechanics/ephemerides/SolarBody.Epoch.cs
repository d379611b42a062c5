using System.Globalization;

namespace Mechanics;

public partial class SolarBody
{
    /// <summary>
    /// Lays <paramref name="orbit"/> out for <paramref name="epochYears"/> from this record by its type: a planet's
    /// whole element set, an asteroid's or comet's phase. Any other type does nothing.
    /// </summary>
    public void SetEllipseForEpoch(float epochYears, ISolarOrbitSeam orbit)
    {
        switch (bodyType)
        {
            case SolarSystem.Type.PLANET:
                if (!orbit.IsEllipse)
                    MechLog.Info(string.Format(CultureInfo.InvariantCulture, "set orbit {0}: epoch={1}", Name, epochYears));
                orbit.SetSolarElements(PlanetData.ElementsAt(epochYears, this, wideAngles: !orbit.IsEllipse), false);
                break;
            case SolarSystem.Type.ASTEROID:
                orbit.SetSolarElements(PhaseOnly(AsteroidData.PhaseAt(epochYears, this, orbit.SolarEccentricity)), true);
                break;
            case SolarSystem.Type.COMET:
                orbit.SetSolarElements(PhaseOnly(CometData.PhaseAt(epochYears, this, orbit.SolarEccentricity)), true);
                break;
        }
    }

    /// <summary>Re-initialises the orbit from this record through the owning solar system, after the record was edited.</summary>
    public void UpdateOrbit() => solarSystem?.InitOrbit(this);

    private SolarElements PhaseOnly(float phase) => new(a, ecc, inclination, omega_uc, omega_lc, phase);
}
