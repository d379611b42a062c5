namespace Mechanics;

/// <summary>The secular, drag and long-period coefficients of the near-Earth theory (per minute powers).</summary>
internal struct NearEarthTerms
{
    /// <summary>1 when the simplified drag model applies (perigee below 220 km).</summary>
    public int isimp;

    public double eta, cc1, cc4, cc5;

    /// <summary>Secular rates of mean anomaly, perigee and node (rad/min) and their perigee-plus-node sum.</summary>
    public double mdot, argpdot, nodedot, xpidot;

    public double omgcof, xmcof, nodecf, t2cof, xlcof, aycof, delmo, sinmao, x1mth2, x7thm1;

    /// <summary>Higher drag terms; zero unless <see cref="AddHigherDrag"/> ran.</summary>
    public double d2, d3, d4, t3cof, t4cof, t5cof;

    /// <summary>1 / (ao - s) and the density parameter s (ER), kept for the higher drag terms.</summary>
    public double tsi, sfour;
}

internal static partial class Sgp4Theory
{
    /// <summary>
    /// The near-Earth coefficients from the epoch terms, with the atmosphere's density parameter s lowered
    /// for low perigees (below 156 km to perigee - 78 km, below 98 km to 20 km).
    /// </summary>
    public static void NearEarth(in GravityModel g, in EpochTerms e, double ecco, double argpo, double mo,
        double bstar, out NearEarthTerms n)
    {
        n = default;
        double re = g.radiusearthkm;
        n.isimp = e.rp < 220.0 / re + 1.0 ? 1 : 0;
        double sfour = 78.0 / re + 1.0;
        double qzms24 = Math.Pow((120.0 - 78.0) / re, 4);
        double perige = (e.rp - 1.0) * re;
        if (perige < 156.0)
        {
            sfour = perige < 98.0 ? 20.0 : perige - 78.0;
            qzms24 = Math.Pow((120.0 - sfour) / re, 4);
            sfour = sfour / re + 1.0;
        }

        double ao = e.ao, no = e.no, cosio2 = e.cosio2, con41 = e.con41;
        double pinvsq = 1.0 / e.posq;
        double tsi = 1.0 / (ao - sfour);
        n.tsi = tsi;
        n.sfour = sfour;
        n.eta = ao * ecco * tsi;
        double etasq = n.eta * n.eta;
        double eeta = ecco * n.eta;
        double psisq = Math.Abs(1.0 - etasq);
        double coef = qzms24 * Math.Pow(tsi, 4);
        double coef1 = coef / Math.Pow(psisq, 3.5);
        double cc2 = coef1 * no * (ao * (1.0 + 1.5 * etasq + eeta * (4.0 + etasq))
            + 0.375 * g.j2 * tsi / psisq * con41 * (8.0 + 3.0 * etasq * (8.0 + etasq)));
        n.cc1 = bstar * cc2;
        double cc3 = ecco > 1.0e-4 ? -2.0 * coef * tsi * g.j3oj2 * no * e.sinio / ecco : 0.0;
        n.x1mth2 = 1.0 - cosio2;
        n.cc4 = 2.0 * no * coef1 * ao * e.omeosq * (n.eta * (2.0 + 0.5 * etasq) + ecco * (0.5 + 2.0 * etasq)
            - g.j2 * tsi / (ao * psisq) * (-3.0 * con41 * (1.0 - 2.0 * eeta + etasq * (1.5 - 0.5 * eeta))
            + 0.75 * n.x1mth2 * (2.0 * etasq - eeta * (1.0 + etasq)) * Math.Cos(2.0 * argpo)));
        n.cc5 = 2.0 * coef1 * ao * e.omeosq * (1.0 + 2.75 * (etasq + eeta) + eeta * etasq);

        double cosio4 = cosio2 * cosio2;
        double temp1 = 1.5 * g.j2 * pinvsq * no;
        double temp2 = 0.5 * temp1 * g.j2 * pinvsq;
        double temp3 = -0.46875 * g.j4 * pinvsq * pinvsq * no;
        n.mdot = no + 0.5 * temp1 * e.rteosq * con41
            + 0.0625 * temp2 * e.rteosq * (13.0 - 78.0 * cosio2 + 137.0 * cosio4);
        n.argpdot = -0.5 * temp1 * e.con42 + 0.0625 * temp2 * (7.0 - 114.0 * cosio2 + 395.0 * cosio4)
            + temp3 * (3.0 - 36.0 * cosio2 + 49.0 * cosio4);
        double xhdot1 = -temp1 * e.cosio;
        n.nodedot = xhdot1 + (0.5 * temp2 * (4.0 - 19.0 * cosio2) + 2.0 * temp3 * (3.0 - 7.0 * cosio2)) * e.cosio;
        n.xpidot = n.argpdot + n.nodedot;
        n.omgcof = bstar * cc3 * Math.Cos(argpo);
        n.xmcof = ecco > 1.0e-4 ? -2.0 / 3.0 * coef * bstar / eeta : 0.0;
        n.nodecf = 3.5 * e.omeosq * xhdot1 * n.cc1;
        n.t2cof = 1.5 * n.cc1;
        n.xlcof = Xlcof(g.j3oj2, e.sinio, e.cosio);
        n.aycof = Aycof(g.j3oj2, e.sinio);
        double delmo = 1.0 + n.eta * Math.Cos(mo);
        n.delmo = delmo * delmo * delmo;
        n.sinmao = Math.Sin(mo);
        n.x7thm1 = 7.0 * cosio2 - 1.0;
    }

    /// <summary>The third- and fourth-order drag terms of the full (not simplified) drag model.</summary>
    public static void AddHigherDrag(ref NearEarthTerms n, double ao)
    {
        double cc1 = n.cc1, tsi = n.tsi, sfour = n.sfour;
        double cc1sq = cc1 * cc1;
        n.d2 = 4.0 * ao * tsi * cc1sq;
        double temp = n.d2 * tsi * cc1 / 3.0;
        n.d3 = (17.0 * ao + sfour) * temp;
        n.d4 = 0.5 * temp * ao * tsi * (221.0 * ao + 31.0 * sfour) * cc1;
        n.t3cof = n.d2 + 2.0 * cc1sq;
        n.t4cof = 0.25 * (3.0 * n.d3 + cc1 * (12.0 * n.d2 + 10.0 * cc1sq));
        n.t5cof = 0.2 * (3.0 * n.d4 + 12.0 * cc1 * n.d3 + 6.0 * n.d2 * n.d2 + 15.0 * cc1sq * (2.0 * n.d2 + cc1sq));
    }
}
