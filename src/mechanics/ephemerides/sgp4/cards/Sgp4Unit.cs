using System.Globalization;

namespace Mechanics;

/// <summary>
/// The card chain's SGP4/SDP4 propagator for one satellite: WGS-72 only, the improved mode's conventions,
/// results in Earth radii and Earth radii per canonical time unit (1/xke minutes), failures thrown as
/// <see cref="ObjectDecayed"/> after the record's error code is set. The model's intermediate quantities
/// are instance state overwritten by every call: one caller at a time.
/// </summary>
public sealed partial class Sgp4Unit
{
    /// <summary>The platform's "GMT" zone, looked up once; not used further.</summary>
    public static readonly TimeZoneInfo GMT_TZ = FindGmt();

    private static readonly GravityModel G = GravityModel.Wgs72;

    // Intermediate quantities of the model under its names; em, inclm, omegam (node), argpm, mm and nm are
    // the elements being propagated.
    internal double ainv, ao, argpm, cnodm, con42, cosim, sinim, cosomm, sinomm, cosio, cosio2, day, dndt,
        eccsq, einv, em, emsq, gam, rtemsq;

    internal char help;
    internal double inclm, mm, omegam, omeosq;

    public double pi, twopi;

    /// <summary>Degrees per radian as this chain uses it (57.2957795130823).</summary>
    public double rad;

    internal double posq, rp, rteosq, s1, s2, s3, s4, s5, s6, s7;

    /// <summary>The satellite's record.</summary>
    public ElsetRec satrec;

    internal double sinio, snodm, ss1, ss2, ss3, ss4, ss5, ss6, ss7, sz1, sz2, sz3, sz11, sz12, sz13, sz21,
        sz22, sz23, sz31, sz32, sz33, nm;

    internal TimeZoneInfo tz;
    internal double z1, z2, z3, z11, z12, z13, z21, z22, z23, z31, z32, z33;

    /// <summary>An empty propagator.</summary>
    public Sgp4Unit()
    {
        help = 'n';
        pi = 3.141592653589793;
        twopi = 6.283185307179586;
        rad = 57.2957795130823;
        satrec = new ElsetRec();
        tz = GMT_TZ;
    }

    /// <summary>A propagator loaded from an element set; its epoch state is discarded.</summary>
    public Sgp4Unit(SatElset satElset)
        : this()
    {
        TwoLine2rv(satElset);
    }

    /// <summary>x - y trunc(x / y), keeping the sign of x; 0 when y is 0.</summary>
    public static double Modfunc(double x, double y) => Sgp4Theory.Fmod(x, y);

    /// <summary>Greenwich mean sidereal angle (radians, [0, 2π)) at a UT1 Julian date.</summary>
    internal static double gstime(double jdut1) => Sgp4Theory.Gstime(jdut1);

    private static string Num(double x) => x.ToString(CultureInfo.InvariantCulture);

    private static TimeZoneInfo FindGmt()
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById("GMT");
        }
        catch (TimeZoneNotFoundException)
        {
            return TimeZoneInfo.Utc;
        }
    }
}
