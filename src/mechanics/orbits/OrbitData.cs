using System.Globalization;
using System.Numerics;

namespace Mechanics;

/// <summary>
/// A single-precision record of one orbit about a centre body, angles in degrees: the currency in which
/// planners, orbit sequences and the single-precision orbit components exchange orbits. Main thread.
/// </summary>
/// <remarks>
/// Sign of <see cref="a"/>: filled from a state vector it is positive also for a hyperbola; built from a
/// universal orbit component it is that component's signed semi-major axis (negative for a hyperbola). The
/// record's own geometry takes the semi-latus rectum as |a·(1 − e²)| (<see cref="ComputeP"/>), so both signs
/// describe the same conic.
/// </remarks>
public partial class OrbitData
{
    /// <summary>Eccentricity.</summary>
    public float ecc;

    /// <summary>Eccentricity vector in physics axes, when filled from a state.</summary>
    public Vector3d ecc_vec;

    /// <summary>Semi-major axis, physics length; see the sign rule of the type.</summary>
    public float a = 10f;

    /// <summary>(e − 1)·a when filled from a state: a hyperbola's periapsis distance (negative for an ellipse, unused there).</summary>
    public float perihelion;

    /// <summary>Longitude of the ascending node, degrees.</summary>
    public float omega_uc;

    /// <summary>Argument of periapsis (longitude of periapsis for equatorial orbits), degrees.</summary>
    public float omega_lc;

    /// <summary>Inclination, degrees.</summary>
    public float inclination;

    /// <summary>True anomaly (argument of latitude or true longitude for circular orbits), degrees.</summary>
    public float phase;

    /// <summary>Period, physics time.</summary>
    public float period;

    /// <summary>Mean motion, radians per physics time.</summary>
    public double omegaAngular;

    /// <summary>Physics time until the next periapsis passage; NaN for an exact circle.</summary>
    public float tau;

    /// <summary>Initial radius for components that start from one; the record's operations do not read it.</summary>
    public float r_initial = 10f;

    /// <summary>Centre body.</summary>
    public NBody? centralMass;

    /// <summary>Orbiting body; unset for an orbit that only describes a path or a point.</summary>
    public NBody? nbody;

    /// <summary>Gravitational parameter of the centre, physics mass (G = 1).</summary>
    public float mu;

    /// <summary>An empty record: <see cref="a"/> and <see cref="r_initial"/> 10, everything else zero or unset.</summary>
    public OrbitData()
    {
    }

    /// <summary>A record of the given size, eccentricity and angles (degrees).</summary>
    public OrbitData(float a, float e, float i, float omega_uc, float omega_lc, float phase)
    {
        this.a = a;
        ecc = e;
        inclination = i;
        this.omega_uc = omega_uc;
        this.omega_lc = omega_lc;
        this.phase = phase;
    }

    /// <summary>A copy of the elements, bodies, mu and period; the eccentricity vector, mean motion and tau are not copied.</summary>
    public OrbitData(OrbitData od)
    {
        centralMass = od.centralMass;
        ecc = od.ecc;
        inclination = od.inclination;
        a = od.a;
        perihelion = od.perihelion;
        omega_uc = od.omega_uc;
        omega_lc = od.omega_lc;
        phase = od.phase;
        nbody = od.nbody;
        mu = od.mu;
        period = od.period;
    }

    /// <summary>True when <see cref="ecc"/> is below 0.001.</summary>
    public bool IsCircular() => ecc < OrbitUtils.ecc_circular;

    /// <summary>Mean motion, radians per physics time.</summary>
    public double GetOmegaAngular() => omegaAngular;

    public string LogString() => string.Format(
        CultureInfo.InvariantCulture,
        "a={0} ecc={1} incl={2} Omega={3} omega={4} phase ={5} period={6} tau={7}",
        a, ecc, inclination, omega_uc, omega_lc, phase, period, tau);

    /// <summary>The orientation of the orbit plane: node about z, inclination about x, periapsis about z.</summary>
    private Quaternion Orientation() =>
        Platform.Rotations.AngleAxis(omega_uc, Vector3.UnitZ)
        * Platform.Rotations.AngleAxis(inclination, Vector3.UnitX)
        * Platform.Rotations.AngleAxis(omega_lc, Vector3.UnitZ);
}
