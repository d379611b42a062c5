namespace Mechanics;

/// <summary>Epoch quantities of the model that follow from the mean elements alone.</summary>
internal struct EpochTerms
{
    /// <summary>Mean motion with the J2 (Kozai) part removed, rad/min.</summary>
    public double no;

    /// <summary>Semi-major axis from <see cref="no"/> (Earth radii) and its inverse.</summary>
    public double ao, ainv;

    public double eccsq, omeosq, rteosq, cosio, cosio2, sinio;

    /// <summary>1 - 5 cos² i and 3 cos² i - 1.</summary>
    public double con42, con41;

    /// <summary>Semi-latus rectum squared (ER²) and perigee radius (ER).</summary>
    public double posq, rp;
}

internal static partial class Sgp4Theory
{
    /// <summary>
    /// Recovers the mean motion and semi-major axis of the theory from the element set's mean motion
    /// <paramref name="noKozai"/> (rad/min), undoing the first-order J2 correction that the element set carries.
    /// </summary>
    public static void Initl(in GravityModel g, double noKozai, double ecco, double inclo, out EpochTerms e)
    {
        const double x2o3 = 2.0 / 3.0;
        e.eccsq = ecco * ecco;
        e.omeosq = 1.0 - e.eccsq;
        e.rteosq = Math.Sqrt(e.omeosq);
        e.cosio = Math.Cos(inclo);
        e.cosio2 = e.cosio * e.cosio;

        double ak = Math.Pow(g.xke / noKozai, x2o3);
        double d1 = 0.75 * g.j2 * (3.0 * e.cosio2 - 1.0) / (e.rteosq * e.omeosq);
        double del = d1 / (ak * ak);
        double adel = ak * (1.0 - del * del - del * (1.0 / 3.0 + 134.0 * del * del / 81.0));
        del = d1 / (adel * adel);
        e.no = noKozai / (1.0 + del);

        e.ao = Math.Pow(g.xke / e.no, x2o3);
        e.sinio = Math.Sin(inclo);
        double po = e.ao * e.omeosq;
        e.con42 = 1.0 - 5.0 * e.cosio2;
        e.con41 = -e.con42 - e.cosio2 - e.cosio2;
        e.ainv = 1.0 / e.ao;
        e.posq = po * po;
        e.rp = e.ao * (1.0 - ecco);
    }
}
