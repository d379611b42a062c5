namespace Mechanics;

/// <summary>
/// Seam to the satellite propagator of two-line element sets, which lives with the ephemerides and is built
/// later: one satellite's record and its propagation into simulation units. Until a factory is installed in
/// <see cref="SatelliteBridges"/>, the element-set input and the satellite evolve mode of
/// <see cref="OrbitUniversal"/> report an error and leave the orbit as it is. Main thread.
/// </summary>
public interface ISatelliteOrbitBridge
{
    /// <summary>
    /// Position and velocity relative to the Earth's centre in simulation units at Julian date
    /// <paramref name="propJD"/>, in the propagator's own axes (z to the pole); status 0 on success, 2 when
    /// propagation failed, 3 before the element set's epoch (zero vectors then).
    /// </summary>
    int SGP4toRVatTime(double propJD, out Vector3d r, out Vector3d v);

    /// <summary>Copies the record's drag term into the orbit's <see cref="OrbitUniversal.sgp4_bstar"/>.</summary>
    void UpdateSGP4AuxData(OrbitUniversal orbitU);

    /// <summary>The element set's epoch as text (year-month-day).</summary>
    string TLEDateString();

    /// <summary>The epoch in the form the element-set start text of <see cref="OrbitUniversal.TLEStartEpoch"/> shows.</summary>
    string EpochDateString();
}
