namespace Mechanics;

/// <summary>
/// Seam: what the solar-system code needs of an orbit component, the single-precision ellipse or the
/// double-precision universal orbit. The orbit models implement it on those components; until they do, the
/// solar system finds no orbit to lay out. Distances are in AU, as the tables write them; the component applies
/// the engine's length scale itself. Main thread.
/// </summary>
public interface ISolarOrbitSeam
{
    /// <summary>True for the single-precision ellipse, which is laid out before the universal orbits.</summary>
    bool IsEllipse { get; }

    /// <summary>The orbit's current eccentricity, from which an asteroid's or comet's phase is computed.</summary>
    float SolarEccentricity { get; }

    /// <summary>Takes a, e, Ω, ω, i and the record's <c>longitude</c> as the phase, initialises and applies the length scale.</summary>
    void InitFromSolarBody(SolarBody sb);

    /// <summary>
    /// Takes elements laid out for an epoch: all of them for a planet, only <see cref="SolarElements.phase"/>
    /// (a true anomaly) when <paramref name="phaseOnly"/>. The size goes in as the designer size (the
    /// universal orbit's (1 − e²) a in <c>p_inspector</c>, from which its scaled <c>p</c> follows; the ellipse
    /// refreshes its scaled axis), so that a new epoch keeps the length scale.
    /// </summary>
    void SetSolarElements(SolarElements elements, bool phaseOnly);

    /// <summary>Re-places the body on its orbit after the elements changed.</summary>
    void Init();
}
