/*
 * Loads solar-system data into the ellipse: a full record is also initialised and scaled, while
 * seam elements are only stored in fields.
 */
namespace Mechanics;

public partial class OrbitEllipse
{
    bool ISolarOrbitSeam.IsEllipse => true;

    float ISolarOrbitSeam.SolarEccentricity => ecc;

    /// <summary>Elements of a solar-system record (its longitude as the phase), then the engine's length scale.</summary>
    public void InitFromSolarBody(SolarBody sbody)
    {
        a = sbody.a;
        ecc = sbody.ecc;
        omega_uc = sbody.omega_uc;
        omega_lc = sbody.omega_lc;
        inclination = sbody.inclination;
        phase = sbody.longitude;
        // Clears phaseEvolved, so the longitude just stored counts as the phase at time 0.
        Init();
        ApplyScale(Orbivant.Instance()?.GetLengthScale() ?? 1f);
    }

    void ISolarOrbitSeam.SetSolarElements(SolarElements elements, bool phaseOnly)
    {
        phase = (float)elements.phase;
        if (phaseOnly) return;
        // Makes a govern the size; under CLOSEST_P, ApplyScale would overwrite it with p / (1 -
        // ecc).
        paramBy = ParamBy.AXIS_A;
        a = (float)elements.a;
        ecc = (float)elements.ecc;
        inclination = (float)elements.inclination;
        omega_uc = (float)elements.omega_uc;
        omega_lc = (float)elements.omega_lc;
        a_scaled = a * (Orbivant.Instance()?.GetLengthScale() ?? 1f);
    }
}
