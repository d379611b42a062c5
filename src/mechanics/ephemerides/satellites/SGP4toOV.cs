using System.Globalization;

namespace Mechanics;

/// <summary>
/// The one place where SGP4 meets the simulation: one satellite's record, built from a two-line element set or
/// from an on-rails orbit's elements, answering with an Earth-centred position and velocity in physics units
/// (km × the engine's length scale, km/h × <see cref="GravityScaler.velocityScale"/>) at a Julian date. The
/// state is in the element set's frame; no axis mapping is applied. Assumes the engine's ORBITAL units.
/// Main thread; a propagation writes into <see cref="sgp4Data"/>.
/// </summary>
public sealed partial class SGP4toOV : ISatelliteOrbitBridge
{
    /// <summary>Status of <see cref="SGP4toRVatTime(double, out Vector3d, out Vector3d)"/>.</summary>
    public const int OK = 0, ERROR_PROPAGATION = 2, ERROR_BEFORE_EPOCH = 3;

    /// <summary>The satellite record; read directly by the orbit component.</summary>
    public SGP4SatData sgp4Data;

    /// <summary>
    /// Set when <see cref="SGP4unit.sgp4init"/> refused the record: its derived terms are then not a theory's,
    /// so the bridge never propagates it and answers every query with status 2.
    /// </summary>
    private readonly bool initFailed;

    // Reused by every query so that a satellite on rails allocates nothing per step.
    private readonly double[] rKm = new double[3], vKms = new double[3];

    /// <summary>
    /// Reads the element set (improved mode, WGS-72) and initialises SGP4. Logs the record at information level
    /// whatever the outcome, and the error code when reading or initialising failed; later queries then fail
    /// with status 2.
    /// </summary>
    public SGP4toOV(string name, string? line1, string? line2)
    {
        sgp4Data = new SGP4SatData();
        bool ok = SGP4utils.readTLEandIniSGP4(name, line1, line2, SGP4utils.OPSMODE_IMPROVED, SGP4unit.Gravconsttype.wgs72, sgp4Data);
        MechLog.Info("TLE " + sgp4Data.LogString());
        if (!ok)
        {
            MechLog.Info("Error Reading / Ini Data, error code: " + sgp4Data.error.ToString(CultureInfo.InvariantCulture));
            // A set that was read but refused by sgp4init must never propagate; an unread one has no mean
            // motion, so every propagation of it fails on its own with error 2.
            initFailed = sgp4Data.tleDataOk;
        }
    }

    /// <summary>
    /// A record from <paramref name="orbitU"/>'s elements (taken as mean elements) with the engine's current
    /// physics time (double precision) as epoch, calendar fields filled; B* from the orbit's <c>sgp4_bstar</c>.
    /// Logs the error "Error in sgp4init" when initialisation fails. An eccentricity above 1 throws
    /// <see cref="ArgumentException"/> ("Hyperbola not implemented").
    /// </summary>
    public SGP4toOV(string satName, OrbitUniversal orbitU)
    {
        var ov = Orbivant.Instance();
        double jd = ov?.GetTimeAsJulianDate(ov.GetPhysicalTimeDouble()) ?? 0.0;
        sgp4Data = new SGP4SatData
        {
            error = 0,
            name = satName,
            line1 = "fromOrbitUniveral",
            line2 = "fromOrbitUniveral",
            bstar = orbitU.sgp4_bstar,
        };
        sgp4Data.UpdateOrbitInfo(orbitU, jd);
        var d = sgp4Data;
        if (!SGP4unit.sgp4init(SGP4unit.Gravconsttype.wgs72, SGP4utils.OPSMODE_IMPROVED, d.satnum, d.jdsatepoch - 2433281.5,
                d.bstar, d.ecco, d.argpo, d.inclo, d.mo, d.no, d.nodeo, d))
        {
            MechLog.Error("Error in sgp4init");
            initFailed = true;
        }
    }

    /// <summary>The record.</summary>
    public SGP4SatData GetSatData() => sgp4Data;

    /// <summary>Copies the record's B* into the orbit's <c>sgp4_bstar</c>.</summary>
    public void UpdateSGP4AuxData(OrbitUniversal orbitU) => orbitU.sgp4_bstar = sgp4Data.bstar;

    /// <summary>The record's epoch as "year-month-day (Y-M-D)".</summary>
    public string TLEDateString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2} (Y-M-D)", sgp4Data.year, sgp4Data.month, sgp4Data.day);

    /// <summary>The epoch text of <see cref="SGP4utils.EpochDateString"/>.</summary>
    public string EpochDateString() => SGP4utils.EpochDateString(sgp4Data);

    /// <summary>Text of a status: 1, 2 and 3 have their own, every other value is "ok".</summary>
    public static string errString(int status) => SatelliteBridges.ErrString(status);
}
