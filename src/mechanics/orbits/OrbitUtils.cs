namespace Mechanics;

/// <summary>
/// Static two-body orbit mathematics in physics units (G = 1, so a centre's gravitational parameter is its
/// physics mass): state vectors to classical elements and back, anomaly conversions, Stumpff functions, times of
/// flight, flight-path angle and the planet hit test. Pure functions of their arguments, safe on any thread;
/// warnings go to the runtime log when one is running.
/// </summary>
/// <remarks>
/// Vectors are in physics axes, where an orbit of zero inclination lies in the XY plane. Where an operation
/// takes <c>xzOrbits</c>, its vectors are in scene axes and are swapped with <see cref="XZPlane"/> when the flag
/// (the engine's setting of that name) is set.
/// </remarks>
public static partial class OrbitUtils
{
    /// <summary>Eccentricity and inclination (radians) below which an orbit is classed circular or equatorial.</summary>
    public const double small = 0.001;

    /// <summary>Magnitudes treated as zero: angular momentum, node vector, specific energy.</summary>
    public const double verySmall = 1e-9;

    /// <summary>Eccentricity below which an orbit counts as circular.</summary>
    public const double ecc_circular = 0.001;

    /// <summary>Newton steps allowed for Kepler's equation before a warning.</summary>
    public static readonly int LOOP_LIMIT = 200;

    /// <summary>A full turn as the orbit code takes it (from the seven-digit π).</summary>
    internal const double TwoPi = 2.0 * Mathd.PI;

    /// <summary>The exact 2π; used only for periods.</summary>
    internal const double ExactTwoPi = 6.283185307179586;

    /// <summary>True when <paramref name="incl"/> (radians) lies within <see cref="small"/> of 0 or of π.</summary>
    internal static bool IsEquatorial(double incl) => incl < small || Math.Abs(incl - Mathd.PI) < small;

    /// <summary>Angle between two vectors in radians, 0..π, without a length cut-off; NaN for a zero vector.</summary>
    internal static double AngleBetween(Vector3d a, Vector3d b)
    {
        double cos = Vector3d.Dot(a, b) / (a.magnitude * b.magnitude);
        return Math.Acos(Mathd.Clamp(cos, -1.0, 1.0));
    }
}
