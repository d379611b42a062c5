using System.Globalization;

namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>
    /// Classical orbital elements in double precision: lengths in physics units, angles in radians. An angle that
    /// the orbit's class leaves undefined is NaN. A plain record; not thread-safe to share while being written.
    /// </summary>
    public partial class OrbitElements
    {
        /// <summary>Orbit class; "elliptical" stands for every non-circular conic.</summary>
        public enum TypeOrbit
        {
            ELLIPTICAL_INCLINED = 0,
            CIRCULAR_EQUATORIAL = 1,
            CIRCULAR_INCLINED = 2,
            ELLIPTICAL_EQUATORIAL = 3,
            FREEFALL = 4,
        }

        /// <summary>Semi-latus rectum, physics length.</summary>
        public double p;

        /// <summary>Semi-major axis; negative for a hyperbola, NaN when the specific energy is within 1e-9 of zero.</summary>
        public double a;

        /// <summary>Eccentricity.</summary>
        public double ecc;

        /// <summary>Eccentricity vector, physics axes; zero for a radial state.</summary>
        public Vector3d ecc_vec;

        /// <summary>Inclination, 0..π.</summary>
        public double incl;

        /// <summary>Right ascension of the ascending node, 0..2π.</summary>
        public double raan;

        /// <summary>Argument of periapsis.</summary>
        public double argp;

        /// <summary>True anomaly.</summary>
        public double nu;

        /// <summary>Mean anomaly (its analogue for a hyperbola or parabola).</summary>
        public double m;

        /// <summary>Eccentric anomaly (hyperbolic anomaly; tan(ν/2) for a parabola).</summary>
        public double eccanom;

        /// <summary>Argument of latitude, circular inclined orbits.</summary>
        public double arglat;

        /// <summary>True longitude, circular equatorial orbits.</summary>
        public double truelon;

        /// <summary>Longitude of periapsis, elliptical equatorial orbits.</summary>
        public double lonper;

        /// <summary>Orbit class.</summary>
        public TypeOrbit typeOrbit;

        /// <summary>Period in physics time; NaN unless <see cref="ecc"/> &lt; 1 (0 for a record not filled from a state).</summary>
        public double period;

        /// <summary>A record with every field zero, class <see cref="TypeOrbit.ELLIPTICAL_INCLINED"/>.</summary>
        public OrbitElements()
        {
        }

        /// <summary>A copy of every field except <see cref="period"/>, which stays 0.</summary>
        public OrbitElements(OrbitElements oe)
        {
            p = oe.p;
            a = oe.a;
            ecc = oe.ecc;
            ecc_vec = oe.ecc_vec;
            incl = oe.incl;
            raan = oe.raan;
            argp = oe.argp;
            nu = oe.nu;
            m = oe.m;
            eccanom = oe.eccanom;
            arglat = oe.arglat;
            truelon = oe.truelon;
            lonper = oe.lonper;
            typeOrbit = oe.typeOrbit;
        }

        /// <summary>
        /// Plane and phase of a single-precision record (degrees to radians); the phase fills <see cref="nu"/>,
        /// <see cref="lonper"/> and <see cref="arglat"/> alike, so the result serves for plane rotations only.
        /// The class is not computed.
        /// </summary>
        public OrbitElements(OrbitData od)
        {
            a = od.a;
            ecc = od.ecc;
            incl = od.inclination * Mathd.Deg2Rad;
            raan = od.omega_uc * Mathd.Deg2Rad;
            argp = od.omega_lc * Mathd.Deg2Rad;
            nu = od.phase * Mathd.Deg2Rad;
            lonper = nu;
            arglat = nu;
            p = Math.Abs((1.0 - ecc * ecc) * a);
        }

        /// <summary>True for the two inclined classes.</summary>
        public bool IsInclined() =>
            typeOrbit is TypeOrbit.ELLIPTICAL_INCLINED or TypeOrbit.CIRCULAR_INCLINED;

        /// <summary>True for the two circular classes.</summary>
        public bool IsCircular() =>
            typeOrbit is TypeOrbit.CIRCULAR_EQUATORIAL or TypeOrbit.CIRCULAR_INCLINED;

        /// <summary>Sets <see cref="typeOrbit"/> from <see cref="incl"/> and <see cref="ecc"/> alone (no test near π).</summary>
        public void ComputeType()
        {
            bool circular = ecc < small;
            if (incl < small)
                typeOrbit = circular ? TypeOrbit.CIRCULAR_EQUATORIAL : TypeOrbit.ELLIPTICAL_EQUATORIAL;
            else
                typeOrbit = circular ? TypeOrbit.CIRCULAR_INCLINED : TypeOrbit.ELLIPTICAL_INCLINED;
        }

        /// <summary>
        /// Stores the phase (radians) where a circular orbit keeps it (true longitude or argument of latitude),
        /// else as the true anomaly; decided by eccentricity and inclination, not by <see cref="typeOrbit"/>.
        /// </summary>
        public void SetPhase(double phaseRadians)
        {
            if (ecc >= small) nu = phaseRadians;
            else if (IsEquatorial(incl)) truelon = phaseRadians;
            else arglat = phaseRadians;
        }

        /// <summary>The phase by the rule of <see cref="SetPhase"/>, radians.</summary>
        public double GetPhase()
        {
            if (ecc >= small) return nu;
            return IsEquatorial(incl) ? truelon : arglat;
        }

        public override string ToString() => string.Format(
            CultureInfo.InvariantCulture,
            "type={0} p={1} a={2} ecc={3} incl={4} raan={5} argp={6} nu={7} m={8} phase={9}(deg) lonper={10}(deg)",
            typeOrbit, p, a, ecc, incl, raan, argp, nu, m, GetPhase() * Mathd.Rad2Deg, lonper * Mathd.Rad2Deg);
    }

    /// <summary>The phase element of <paramref name="oe"/> (radians); see <see cref="OrbitElements.GetPhase"/>.</summary>
    public static double GetPhaseFromOE(OrbitElements oe) => oe.GetPhase();
}
