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
                SolarTableLayout.Planet(epochYears, orbit, this);
                break;
            case SolarSystem.Type.ASTEROID:
                AsteroidData.SetPhase(epochYears, orbit, this);
                break;
            case SolarSystem.Type.COMET:
                CometData.SetPhase(epochYears, orbit, this);
                break;
        }
    }

    /// <summary>
    /// The same for an ellipse component; an ellipse that takes no solar elements (a binary pair, a dust ring) is
    /// left as it is.
    /// </summary>
    public void SetEllipseForEpoch(float epochYears, EllipseBase ellipseBase)
    {
        if (ellipseBase is ISolarOrbitSeam orbit) SetEllipseForEpoch(epochYears, orbit);
    }

    /// <summary>The same for the single-precision ellipse (named so that a call with one is not ambiguous).</summary>
    public void SetEllipseForEpoch(float epochYears, OrbitEllipse ellipse) => SetEllipseForEpoch(epochYears, (ISolarOrbitSeam)ellipse);

    /// <summary>The same for a universal orbit.</summary>
    public void SetEllipseForEpoch(float epochYears, OrbitUniversal orbitU) => SetEllipseForEpoch(epochYears, (ISolarOrbitSeam)orbitU);

    /// <summary>Re-initialises the orbit from this record through the owning solar system, after the record was edited.</summary>
    public void UpdateOrbit() => solarSystem?.InitOrbit(this);
}
