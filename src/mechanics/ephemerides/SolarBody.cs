using Platform;

namespace Mechanics;

/// <summary>
/// One solar-system body's catalogue elements, on the body's scene object: filled from the element tables and
/// read by the orbit components when they are set from a solar body. Distances in AU, angles in degrees, rates
/// per Julian century, epochs in decimal years; single precision throughout. Main thread.
/// </summary>
public partial class SolarBody : Component
{
    /// <summary>Eccentricity.</summary>
    public float ecc;

    /// <summary>Semi-major axis, AU.</summary>
    public float a = 10f;

    /// <summary>Semi-latus rectum, AU; kept for designers, no operation reads it.</summary>
    public float p = 10f;

    /// <summary>Longitude of the ascending node Ω, degrees.</summary>
    public float omega_uc;

    /// <summary>Argument of perihelion ω, degrees (asteroids and comets).</summary>
    public float omega_lc;

    /// <summary>Longitude of perihelion ϖ = Ω + ω, degrees (planets).</summary>
    public float omega_lc_bar;

    /// <summary>Inclination to the ecliptic, degrees.</summary>
    public float inclination;

    /// <summary>Planets: the mean longitude L; asteroids and comets: the mean anomaly at <see cref="epoch"/>; degrees.</summary>
    public float longitude;

    /// <summary>Rate of <see cref="a"/>, AU per Julian century (planets).</summary>
    public float a_dot;

    /// <summary>Rate of <see cref="ecc"/> per Julian century (planets).</summary>
    public float ecc_dot;

    /// <summary>Rate of <see cref="inclination"/>, degrees per Julian century (planets).</summary>
    public float inclination_dot;

    /// <summary>Rate of <see cref="omega_lc_bar"/>, degrees per Julian century (planets).</summary>
    public float omega_lc_bar_dot;

    /// <summary>Rate of <see cref="omega_uc"/>, degrees per Julian century (planets).</summary>
    public float omega_uc_dot;

    /// <summary>Rate of <see cref="longitude"/>, degrees per Julian century (planets).</summary>
    public float longitudeDot;

    /// <summary>Mass in units of 10^24 kg.</summary>
    public float mass_1E24;

    /// <summary>Radius in km, for the scale of the body's model.</summary>
    public float radiusKm;

    /// <summary>Selects the element table that lays the orbit out for an epoch.</summary>
    public SolarSystem.Type bodyType = SolarSystem.Type.PLANET;

    /// <summary>Epoch of the elements, decimal years.</summary>
    public float epoch;

    /// <summary>The owning solar system; set when the body is created by <c>SolarSystem.AddObject</c>.</summary>
    public SolarSystem? solarSystem;

    /// <summary>
    /// Copies the elements, rates, mass, radius, type, epoch and the scene object's name of
    /// <paramref name="sb"/>; <see cref="p"/> and <see cref="solarSystem"/> stay.
    /// </summary>
    public void CopyFrom(SolarBody sb)
    {
        ecc = sb.ecc;
        a = sb.a;
        omega_uc = sb.omega_uc;
        omega_lc = sb.omega_lc;
        omega_lc_bar = sb.omega_lc_bar;
        inclination = sb.inclination;
        longitude = sb.longitude;
        a_dot = sb.a_dot;
        ecc_dot = sb.ecc_dot;
        inclination_dot = sb.inclination_dot;
        omega_lc_bar_dot = sb.omega_lc_bar_dot;
        omega_uc_dot = sb.omega_uc_dot;
        longitudeDot = sb.longitudeDot;
        mass_1E24 = sb.mass_1E24;
        radiusKm = sb.radiusKm;
        bodyType = sb.bodyType;
        epoch = sb.epoch;
        Name = sb.Name;
    }
}
