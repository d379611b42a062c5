using System.Globalization;

namespace Mechanics;

/// <summary>
/// The SGP4/SDP4 propagator of the simulation: near-Earth secular, drag and periodic terms and, for
/// periods of 225 minutes or more, the lunar-solar and resonance terms. Errors come back as a false result
/// with the record's <see cref="SGP4SatData.error"/> set, never as exceptions. Stateless apart from the
/// records it is handed; a record must be used by one thread at a time.
/// </summary>
public static partial class SGP4unit
{
    /// <summary>The SGP4 gravity-constant sets.</summary>
    public enum Gravconsttype
    {
        wgs72old = 0,
        wgs72 = 1,
        wgs84 = 2,
    }

    /// <summary>π, as the routines use it.</summary>
    public static readonly double pi = Math.PI;

    /// <summary>
    /// The constants of a set as a new list: tumin (min), mu (km³/s²), radiusearthkm (km), xke
    /// (ER^1.5/min), j2, j3, j4, j3oj2. An unknown set is logged and replaced by WGS-84.
    /// </summary>
    public static List<double> getgravconst(Gravconsttype whichconst)
    {
        var g = Model(whichconst);
        return [g.tumin, g.mu, g.radiusearthkm, g.xke, g.j2, g.j3, g.j4, g.j3oj2];
    }

    /// <summary>Greenwich mean sidereal angle in radians, in [0, 2π), at a UT1 Julian date.</summary>
    public static double gstime(double jdut1) => Sgp4Theory.Gstime(jdut1);

    internal static GravityModel Model(Gravconsttype whichconst)
    {
        switch (whichconst)
        {
            case Gravconsttype.wgs72old:
                return GravityModel.Wgs72Old;
            case Gravconsttype.wgs72:
                return GravityModel.Wgs72;
            case Gravconsttype.wgs84:
                return GravityModel.Wgs84;
            default:
                string label = Enum.IsDefined(whichconst)
                    ? whichconst.ToString()
                    : ((int)whichconst).ToString(CultureInfo.InvariantCulture);
                MechLog.Error("unknown gravity option:" + label + ", using wgs84");
                return GravityModel.Wgs84;
        }
    }

    /// <summary>The sidereal angle at epoch by the legacy expression (days since 1949 December 31 0h).</summary>
    private static double LegacyGsto(double epoch)
    {
        const double twopi = 2.0 * Math.PI;
        double ts70 = epoch - 7305.0;
        double ds70 = Math.Floor(ts70 + 1.0e-8);
        double tfrac = ts70 - ds70;
        double c1 = 1.72027916940703639e-2;
        double thgr70 = 1.7321343856509374;
        double fk5r = 5.07551419432269442e-15;
        double c1p2p = c1 + twopi;
        double gsto = (thgr70 + c1 * ds70 + c1p2p * tfrac + ts70 * ts70 * fk5r) % twopi;
        return gsto < 0.0 ? gsto + twopi : gsto;
    }
}
