namespace Mechanics;

/// <summary>
/// A heliocentric orbit laid out for one epoch by the element tables: semi-major axis in AU; eccentricity;
/// inclination, node Ω, argument of perihelion ω and the true anomaly <see cref="phase"/> in degrees, all
/// measured in the ecliptic frame of J2000.
/// </summary>
public readonly record struct SolarElements(double a, double ecc, double inclination, double omega_uc, double omega_lc, double phase)
{
    /// <summary>Semi-latus rectum (1 − e²) a, AU.</summary>
    public double P => (1.0 - ecc * ecc) * a;
}
