/*
 * Turns the mean elements of the record into the constants that propagation needs. sgp4init calls
 * initl first, whose epoch quantities feed the near-Earth formulas, then takes either the
 * deep-space path through Dscom and dsinit or, unless isimp is 1, adds the higher drag terms. The
 * elements must be loaded afresh before another run, because initl overwrites the mean motion in
 * the record with its corrected value.
 */
namespace Mechanics;

public sealed partial class Sgp4Unit
{
    /// <summary>
    /// Prepares the record whose mean elements are set, for <paramref name="epoch"/> in days since 1950
    /// January 0.0 (Julian date - 2433281.5). <paramref name="year"/> is not used.
    /// </summary>
    /// <exception cref="ObjectDecayed">The epoch perigee lies inside the Earth.</exception>
    internal void sgp4init(int satn, int year, double epoch)
    {
        var ne = satrec.nevalues;
        // Dscom fills these only for long periods, so a shorter one would otherwise keep the
        // geometry of an earlier element set.
        ss1 = ss2 = ss3 = ss4 = ss5 = ss6 = ss7 = 0.0;
        sz1 = sz2 = sz3 = sz11 = sz12 = sz13 = sz21 = sz22 = sz23 = sz31 = sz32 = sz33 = 0.0;
        z1 = z2 = z3 = z11 = z12 = z13 = z21 = z22 = z23 = z31 = z32 = z33 = 0.0;

        initl(satn, satrec.ecco, epoch, satrec.inclo);
        if (omeosq < 0.0 && satrec.no < 0.0)
        {
            return;
        }

        var e = new EpochTerms
        {
            no = satrec.no,
            ao = ao,
            ainv = ainv,
            eccsq = eccsq,
            omeosq = omeosq,
            rteosq = rteosq,
            cosio = cosio,
            cosio2 = cosio2,
            sinio = sinio,
            con42 = con42,
            con41 = ne.con41,
            posq = posq,
            rp = rp,
        };
        Sgp4Theory.NearEarth(G, e, satrec.ecco, satrec.argpo, satrec.mo, satrec.bstar, out var n);
        ne.isimp = n.isimp;
        ne.eta = n.eta;
        ne.cc1 = n.cc1;
        ne.cc4 = n.cc4;
        ne.cc5 = n.cc5;
        ne.mdot = n.mdot;
        ne.argpdot = n.argpdot;
        ne.omegadot = n.nodedot;
        ne.omgcof = n.omgcof;
        ne.xmcof = n.xmcof;
        ne.omegacf = n.nodecf;
        ne.t2cof = n.t2cof;
        ne.xlcof = n.xlcof;
        ne.aycof = n.aycof;
        ne.delmo = n.delmo;
        ne.sinmao = n.sinmao;
        ne.x1mth2 = n.x1mth2;
        ne.x7thm1 = n.x7thm1;
        satrec.init = 0;

        // The period in minutes, as no is in radians per minute: 15 revolutions a day give about
        // 96 and stay near-Earth, 1.0035 give about 1435 and go deep.
        if (twopi / satrec.no >= 225.0)
        {
            // This also skips the higher drag terms below.
            ne.isimp = 1;
            ne.method = 2;
            inclm = satrec.inclo;
            Dscom(epoch, satrec.ecco, satrec.argpo, 0.0, satrec.inclo, satrec.omegao, satrec.no);

            // The periodics in their initialising form apply nothing: the epoch elements stand.
            satrec.ep = satrec.ecco;
            satrec.xincp = satrec.inclo;
            satrec.omegap = satrec.omegao;
            satrec.argpp = satrec.argpo;
            satrec.mp = satrec.mo;
            // dsinit adds to these three, so they must start from 0.
            argpm = mm = omegam = 0.0;
            dsinit(ne.t, 0.0, ne.argpdot + ne.omegadot);
        }

        if (ne.isimp != 1)
        {
            Sgp4Theory.AddHigherDrag(ref n, ao);
            ne.d2 = n.d2;
            ne.d3 = n.d3;
            ne.d4 = n.d4;
            ne.t3cof = n.t3cof;
            ne.t4cof = n.t4cof;
            ne.t5cof = n.t5cof;
        }

    }

    /// <summary>Removes the J2 part of the mean motion and sets the epoch quantities and sidereal angle.</summary>
    /// <exception cref="ObjectDecayed">Perigee radius below one Earth radius.</exception>
    internal void initl(int satn, double ecco, double epoch, double inclo)
    {
        Sgp4Theory.Initl(G, satrec.no, ecco, inclo, out var e);
        eccsq = e.eccsq;
        omeosq = e.omeosq;
        rteosq = e.rteosq;
        cosio = e.cosio;
        cosio2 = e.cosio2;
        satrec.no = e.no;
        ao = e.ao;
        sinio = e.sinio;
        con42 = e.con42;
        satrec.nevalues.con41 = e.con41;
        ainv = e.ainv;
        // An eccentricity of 0 gives infinity here, not an exception.
        einv = 1.0 / ecco;
        posq = e.posq;
        rp = e.rp;
        satrec.nevalues.method = 0;
        // The record already holds the corrected mean motion when this throws, so it must be
        // reloaded before another try.
        if (rp < 1.0)
        {
            throw new ObjectDecayed("Sgp4Unit.initl Fatal SGP4 error [satn: " + satn + " epoch elts sub-orbital]");
        }

        // Adding 2433281.5 turns days since 1950 January 0.0 back into a Julian date, as
        // TwoLine2rv took off 2400000.5 and 33281.0.
        satrec.dsvalues.gsto = gstime(epoch + 2433281.5);
    }
}
