namespace Mechanics;

public static partial class OrbitUtils
{
    public partial class OrbitElements
    {
        /// <summary>
        /// A record of a universal orbit's elements for plane rotations: a = p/(1 − e²) (0 for a parabola), e and
        /// p copied, the angles in radians. The class is not computed.
        /// </summary>
        public OrbitElements(OrbitUniversal orbitU)
        {
            ecc = orbitU.eccentricity;
            p = orbitU.p;
            a = Math.Abs(ecc - 1.0) < 1e-6 ? 0.0 : p / (1.0 - ecc * ecc);
            incl = orbitU.inclination * Mathd.Deg2Rad;
            raan = orbitU.omega_uc * Mathd.Deg2Rad;
            argp = orbitU.omega_lc * Mathd.Deg2Rad;
            nu = orbitU.phase * Mathd.Deg2Rad;
        }
    }
}
