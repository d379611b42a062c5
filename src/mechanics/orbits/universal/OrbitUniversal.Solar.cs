namespace Mechanics;

public partial class OrbitUniversal
{
    bool ISolarOrbitSeam.IsEllipse => false;

    float ISolarOrbitSeam.SolarEccentricity => (float)eccentricity;

    /// <summary>Elements of a solar-system record (a in its length unit, angles in degrees, longitude as the phase), then the length scale.</summary>
    public void InitFromSolarBody(SolarBody sbody)
    {
        eccentricity = sbody.ecc;
        SetMajorAxisInspector(sbody.a);
        omega_uc = sbody.omega_uc;
        omega_lc = sbody.omega_lc;
        inclination = sbody.inclination;
        phase = sbody.longitude;
        Init();
        ApplyScale(Engine?.GetLengthScale() ?? 1f);
    }

    void ISolarOrbitSeam.SetSolarElements(SolarElements elements, bool phaseOnly)
    {
        phase = elements.phase;
        if (phaseOnly) return;
        eccentricity = elements.ecc;
        p_inspector = elements.P;
        p = p_inspector / PhysToWorld * LengthScale;
        inclination = elements.inclination;
        omega_uc = elements.omega_uc;
        omega_lc = elements.omega_lc;
    }

    /// <summary>
    /// Applies ephemeris text of the form key = value (keys EC, IN, OM, W, TA, A), after checking that the engine
    /// uses the solar unit system.
    /// </summary>
    public void InitFromJplEphemeris(string data)
    {
        CheckUnits(GravityScaler.Units.SOLAR);
        jplEphemeris = data;
        JPLEphemerisParser.InitOrbitU(this, data);
    }

    /// <summary>Warns when the engine's unit system is not <paramref name="requiredUnits"/>.</summary>
    public void CheckUnits(GravityScaler.Units requiredUnits)
    {
        var e = Engine;
        if (e is not null && e.units != requiredUnits)
            MechLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Input mode {0} requires units be set to {1}", inputMode, requiredUnits));
    }
}
