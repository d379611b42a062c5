namespace Mechanics;

/// <summary>
/// The formulas of the SGP4/SDP4 model that both element-set chains need and that neither chain's own
/// procedure spells out: stateless functions over plain values, so that each chain keeps its own order of
/// steps, units and error reporting around them. Everything is in Earth radii, minutes and radians. No
/// function allocates; all are safe on any thread.
/// </summary>
internal static partial class Sgp4Theory
{
    public const double TwoPi = 2.0 * Math.PI;

    /// <summary>Earth's rotation rate, rad/min, as the resonance terms use it.</summary>
    public const double rptim = 4.37526908801129966e-3;

    /// <summary>Guard for the divisor 1 + cos i of the long-period coefficient near 180° inclination.</summary>
    public const double XlcofGuard = 1.5e-12;

    /// <summary>x - y trunc(x / y): keeps the sign of x, as the model's reductions do.</summary>
    public static double Fmod(double x, double y) => y == 0.0 ? 0.0 : x % y;

    /// <summary>
    /// The long-period coefficient of the mean longitude from J3, with the divisor 1 + cos i replaced by
    /// <see cref="XlcofGuard"/> where it would vanish.
    /// </summary>
    public static double Xlcof(double j3oj2, double sini, double cosi)
    {
        double div = Math.Abs(cosi + 1.0) > XlcofGuard ? 1.0 + cosi : XlcofGuard;
        return -0.25 * j3oj2 * sini * (3.0 + 5.0 * cosi) / div;
    }

    /// <summary>The long-period coefficient of the eccentricity vector from J3.</summary>
    public static double Aycof(double j3oj2, double sini) => -0.5 * j3oj2 * sini;

    /// <summary>
    /// Greenwich mean sidereal angle (radians, in [0, 2π)) at a UT1 Julian date, by the IAU-82 expression.
    /// </summary>
    public static double Gstime(double jdut1)
    {
        double tut1 = (jdut1 - 2451545.0) / 36525.0;
        double temp = -6.2e-6 * tut1 * tut1 * tut1 + 0.093104 * tut1 * tut1
            + 3164400184.812866 * tut1 + 67310.54841;
        temp = Fmod(temp * (Math.PI / 180.0) / 240.0, TwoPi);
        if (temp < 0.0)
        {
            temp += TwoPi;
        }

        return temp;
    }
}
