namespace Mechanics;

public static partial class SGP4unit
{
    /// <summary>
    /// Initialises <paramref name="satrec"/> from mean elements and propagates it once to its epoch.
    /// <paramref name="epoch"/> is in days since 1949 December 31 0h UT (Julian date - 2433281.5);
    /// <paramref name="xbstar"/> per Earth radius; angles in radians; <paramref name="xno"/> in rad/min
    /// (Kozai). <paramref name="satn"/> is not used. Returns false with the error code of the epoch
    /// propagation when that fails (for example an epoch state below the surface, error 6).
    /// </summary>
    public static bool sgp4init(Gravconsttype whichconst, char opsmode, int satn, double epoch, double xbstar,
        double xecco, double xargpo, double xinclo, double xmo, double xno, double xnodeo, SGP4SatData satrec)
    {
        ClearTerms(satrec);
        satrec.bstar = xbstar;
        satrec.ecco = xecco;
        satrec.argpo = xargpo;
        satrec.inclo = xinclo;
        satrec.mo = xmo;
        satrec.no = xno;
        satrec.no_kozai = xno;
        satrec.nodeo = xnodeo;
        satrec.operationmode = opsmode;
        satrec.gravconsttype = whichconst;
        satrec.init = 'y';
        satrec.t = 0.0;
        satrec.error = 0;

        var g = Model(whichconst);
        Initl(g, satrec, epoch, out var e);

        if (e.omeosq >= 0.0 || satrec.no >= 0.0)
        {
            Sgp4Theory.NearEarth(g, e, satrec.ecco, satrec.argpo, satrec.mo, satrec.bstar, out var n);
            if (2.0 * pi / satrec.no >= 225.0)
            {
                n.isimp = 1;
                InitDeepSpace(g, satrec, epoch, e, n);
            }

            if (n.isimp != 1)
            {
                Sgp4Theory.AddHigherDrag(ref n, e.ao);
            }

            StoreNearEarth(satrec, n);
        }

        var r = new double[3];
        var v = new double[3];
        bool ok = sgp4(satrec, 0.0, r, v);
        satrec.init = 'n';
        return ok;
    }

    /// <summary>
    /// The epoch terms: ainv, ao, con42, cosio, cosio2, eccsq, omeosq, posq, rp, rteosq, sinio. Also stores
    /// the un-Kozai mean motion in <c>no</c>, <c>con41</c>, <c>method</c> "n" and the sidereal angle
    /// <c>gsto</c> (legacy expression in mode "a").
    /// </summary>
    public static List<double> initl(Gravconsttype whichconst, double epoch, SGP4SatData satrec)
    {
        Initl(Model(whichconst), satrec, epoch, out var e);
        return [e.ainv, e.ao, e.con42, e.cosio, e.cosio2, e.eccsq, e.omeosq, e.posq, e.rp, e.rteosq, e.sinio];
    }

    private static void Initl(in GravityModel g, SGP4SatData satrec, double epoch, out EpochTerms e)
    {
        Sgp4Theory.Initl(g, satrec.no, satrec.ecco, satrec.inclo, out e);
        satrec.no = e.no;
        satrec.con41 = e.con41;
        satrec.method = 'n';
        satrec.gsto = satrec.operationmode == 'a' ? LegacyGsto(epoch) : gstime(epoch + 2433281.5);
    }

    private static void StoreNearEarth(SGP4SatData s, in NearEarthTerms n)
    {
        s.isimp = n.isimp;
        s.eta = n.eta;
        s.cc1 = n.cc1;
        s.cc4 = n.cc4;
        s.cc5 = n.cc5;
        s.mdot = n.mdot;
        s.argpdot = n.argpdot;
        s.nodedot = n.nodedot;
        s.omgcof = n.omgcof;
        s.xmcof = n.xmcof;
        s.nodecf = n.nodecf;
        s.t2cof = n.t2cof;
        s.xlcof = n.xlcof;
        s.aycof = n.aycof;
        s.delmo = n.delmo;
        s.sinmao = n.sinmao;
        s.x1mth2 = n.x1mth2;
        s.x7thm1 = n.x7thm1;
        s.d2 = n.d2;
        s.d3 = n.d3;
        s.d4 = n.d4;
        s.t3cof = n.t3cof;
        s.t4cof = n.t4cof;
        s.t5cof = n.t5cof;
    }

    /// <summary>Every near-Earth and deep-space term back to 0, <c>isimp</c> 0, <c>method</c> "n".</summary>
    private static void ClearTerms(SGP4SatData s)
    {
        s.isimp = 0;
        s.method = 'n';
        s.irez = 0;
        StoreNearEarth(s, default);
        s.con41 = 0.0;
        StorePeriodics(s, default);
        StoreResonance(s, default);
        s.peo = s.pgho = s.pho = s.pinco = s.plo = 0.0;
        s.gsto = s.xfact = s.xlamo = s.atime = s.xli = s.xni = 0.0;
    }
}
