/*
 * Adapts the shared lunar-solar and resonance formulas of Sgp4Theory to the mutable fields of this
 * unit and of its record. Dscom fills the geometry fields and the record's periodic coefficients;
 * dsinit then needs that geometry to store secular rates and resonance terms in the record. For a
 * given time, dspace reads those stored terms to move the mean elements, and Dpper reads the
 * coefficients to adjust the perturbed ones. Both change elements in place, so the caller must set
 * these before a call.
 */
namespace Mechanics;

public sealed partial class Sgp4Unit
{
    /// <summary>
    /// The lunar-solar geometry at <paramref name="tc"/> minutes after <paramref name="epoch"/>: fills the
    /// s, ss, z and sz quantities and the angles of this instance, and the periodic coefficients of the record.
    /// </summary>
    internal void Dscom(double epoch, double ep, double argpp, double tc, double inclp, double omegap, double np)
    {
        Sgp4Theory.Dscom(epoch, ep, argpp, tc, inclp, omegap, np, out var d);
        snodm = d.snodm; cnodm = d.cnodm; sinim = d.sinim; cosim = d.cosim; sinomm = d.sinomm; cosomm = d.cosomm;
        day = d.day; em = d.em; emsq = d.emsq; gam = d.gam; rtemsq = d.rtemsq; nm = d.nm;
        s1 = d.s1; s2 = d.s2; s3 = d.s3; s4 = d.s4; s5 = d.s5; s6 = d.s6; s7 = d.s7;
        ss1 = d.ss1; ss2 = d.ss2; ss3 = d.ss3; ss4 = d.ss4; ss5 = d.ss5; ss6 = d.ss6; ss7 = d.ss7;
        sz1 = d.sz1; sz2 = d.sz2; sz3 = d.sz3; sz11 = d.sz11; sz12 = d.sz12; sz13 = d.sz13;
        sz21 = d.sz21; sz22 = d.sz22; sz23 = d.sz23; sz31 = d.sz31; sz32 = d.sz32; sz33 = d.sz33;
        z1 = d.z1; z2 = d.z2; z3 = d.z3; z11 = d.z11; z12 = d.z12; z13 = d.z13;
        z21 = d.z21; z22 = d.z22; z23 = d.z23; z31 = d.z31; z32 = d.z32; z33 = d.z33;

        // Unlike the geometry, the coefficients go into the record, because Dpper rebuilds them
        // from there at later times.
        var p = d.periodics;
        var ds = satrec.dsvalues;
        ds.e3 = p.e3; ds.ee2 = p.ee2; ds.se2 = p.se2; ds.se3 = p.se3;
        ds.sgh2 = p.sgh2; ds.sgh3 = p.sgh3; ds.sgh4 = p.sgh4; ds.sh2 = p.sh2; ds.sh3 = p.sh3;
        ds.si2 = p.si2; ds.si3 = p.si3; ds.sl2 = p.sl2; ds.sl3 = p.sl3; ds.sl4 = p.sl4;
        ds.xgh2 = p.xgh2; ds.xgh3 = p.xgh3; ds.xgh4 = p.xgh4; ds.xh2 = p.xh2; ds.xh3 = p.xh3;
        ds.xi2 = p.xi2; ds.xi3 = p.xi3; ds.xl2 = p.xl2; ds.xl3 = p.xl3; ds.xl4 = p.xl4;
        ds.zmol = p.zmol; ds.zmos = p.zmos;
        // Dpper subtracts these five offsets from its sums, so zeros leave the periodics at their
        // full size.
        ds.peo = ds.pgho = ds.pho = ds.pinco = ds.plo = 0.0;
    }

    /// <summary>The geometry of this instance gathered for the shared formulas.</summary>
    private LunarSolarTerms Geometry() => new()
    {
        sinim = sinim,
        cosim = cosim,
        emsq = emsq,
        em = em,
        s1 = s1,
        s2 = s2,
        s3 = s3,
        s4 = s4,
        s5 = s5,
        ss1 = ss1,
        ss2 = ss2,
        ss3 = ss3,
        ss4 = ss4,
        ss5 = ss5,
        sz1 = sz1,
        sz3 = sz3,
        sz11 = sz11,
        sz13 = sz13,
        sz21 = sz21,
        sz23 = sz23,
        sz31 = sz31,
        sz33 = sz33,
        z1 = z1,
        z3 = z3,
        z11 = z11,
        z13 = z13,
        z21 = z21,
        z23 = z23,
        z31 = z31,
        z33 = z33,
    };

    /// <summary>
    /// Rebuilds from the record what Dscom stored, so Dscom must have run for this element set. A
    /// coefficient left out of this copy would reach the sums at its default value without an
    /// error.
    /// </summary>
    private PeriodicCoefficients Coefficients()
    {
        var ds = satrec.dsvalues;
        return new PeriodicCoefficients
        {
            e3 = ds.e3,
            ee2 = ds.ee2,
            se2 = ds.se2,
            se3 = ds.se3,
            sgh2 = ds.sgh2,
            sgh3 = ds.sgh3,
            sgh4 = ds.sgh4,
            sh2 = ds.sh2,
            sh3 = ds.sh3,
            si2 = ds.si2,
            si3 = ds.si3,
            sl2 = ds.sl2,
            sl3 = ds.sl3,
            sl4 = ds.sl4,
            xgh2 = ds.xgh2,
            xgh3 = ds.xgh3,
            xgh4 = ds.xgh4,
            xh2 = ds.xh2,
            xh3 = ds.xh3,
            xi2 = ds.xi2,
            xi3 = ds.xi3,
            xl2 = ds.xl2,
            xl3 = ds.xl3,
            xl4 = ds.xl4,
            zmol = ds.zmol,
            zmos = ds.zmos,
        };
    }

    /// <summary>
    /// The inverse of the copy that ends dsinit: dspace gets its resonance strengths from here, so
    /// both lists must name the same terms.
    /// </summary>
    private ResonanceTerms Resonance()
    {
        var ds = satrec.dsvalues;
        return new ResonanceTerms
        {
            dedt = ds.dedt,
            didt = ds.didt,
            dmdt = ds.dmdt,
            dnodt = ds.dnodt,
            domdt = ds.domdt,
            del1 = ds.del1,
            del2 = ds.del2,
            del3 = ds.del3,
            d2201 = ds.d2201,
            d2211 = ds.d2211,
            d3210 = ds.d3210,
            d3222 = ds.d3222,
            d4410 = ds.d4410,
            d4422 = ds.d4422,
            d5220 = ds.d5220,
            d5232 = ds.d5232,
            d5421 = ds.d5421,
            d5433 = ds.d5433,
        };
    }

    /// <summary>
    /// The lunar-solar periodics at <paramref name="t"/> minutes, applied to the record's perturbed elements
    /// (<c>ep</c>, <c>xincp</c>, <c>omegap</c>, <c>argpp</c>, <c>mp</c>) unless <paramref name="init"/> is
    /// not 0. The Lyddane node is left as the arctangent gives it, within π of the node before.
    /// </summary>
    internal void Dpper(double t, int init)
    {
        if (init != 0)
        {
            return;
        }

        var ds = satrec.dsvalues;
        Sgp4Theory.PeriodicSums(Coefficients(), t, init: false, out var s);
        s.pe -= ds.peo;
        s.pinc -= ds.pinco;
        s.pl -= ds.plo;
        s.pgh -= ds.pgho;
        s.ph -= ds.pho;
        var x = new PerturbedElements
        {
            ep = satrec.ep,
            inclp = satrec.xincp,
            nodep = satrec.omegap,
            argpp = satrec.argpp,
            mp = satrec.mp,
        };
        Sgp4Theory.ApplyPeriodics(s, legacy: false, ref x);
        satrec.ep = x.ep;
        satrec.xincp = x.inclp;
        satrec.omegap = x.nodep;
        satrec.argpp = x.argpp;
        satrec.mp = x.mp;
    }

    /// <summary>
    /// Resonance selection, the lunar-solar secular rates (node rates dropped below 3° of inclination) and
    /// the resonance strengths, phase and frequency; advances the elements by the rates over <paramref name="t"/>.
    /// </summary>
    internal void dsinit(double t, double tc, double xpidot)
    {
        var ne = satrec.nevalues;
        var ds = satrec.dsvalues;
        // Chosen from nm and em before the rates below move em: 0 means no resonance, 1 the
        // one-day case, and other values take the half-day branch.
        ds.irez = Sgp4Theory.ResonanceKind(nm, em);

        var r = default(ResonanceTerms);
        Sgp4Theory.SecularRates(Geometry(), inclm, cutNear180: false, ref r);
        em += r.dedt * t;
        inclm += r.didt * t;
        argpm += r.domdt * t;
        omegam += r.dnodt * t;
        mm += r.dmdt * t;
        dndt = 0.0;

        if (ds.irez != 0)
        {
            // By Kepler's third law this is the inverse of the semi-major axis in Earth radii.
            double aonv = Math.Pow(nm / G.xke, 2.0 / 3.0);
            double theta = Modfunc(ds.gsto + tc * Sgp4Theory.rptim, twopi);
            if (ds.irez == 1)
            {
                Sgp4Theory.OneDayResonance(nm, aonv, emsq, sinim, cosim, ref r);
                // The phase is the mean longitude measured from the turning Earth; xfact is the
                // drift of that same sum with the epoch mean motion taken out.
                ds.xlamo = Modfunc(satrec.mo + satrec.omegao + satrec.argpo - theta, twopi);
                ds.xfact = ne.mdot + xpidot - Sgp4Theory.rptim + r.dmdt + r.domdt + r.dnodt - satrec.no;
            }
            else
            {
                Sgp4Theory.HalfDayResonance(nm, aonv, satrec.ecco, sinim, cosim, ref r);
                // Node and sidereal angle count twice here and the argument of perigee is left out
                // of the phase; dspace hands it to the rates separately. The factors must match
                // those with which dspace recovers mm.
                ds.xlamo = Modfunc(satrec.mo + 2.0 * satrec.omegao - 2.0 * theta, twopi);
                ds.xfact = ne.mdot + r.dmdt + 2.0 * (ne.omegadot + r.dnodt - Sgp4Theory.rptim) - satrec.no;
            }

            ds.atime = 0.0;
            ds.xli = ds.xlamo;
            ds.xni = satrec.no;
            nm = satrec.no + dndt;
        }

        // Stored even without a resonance, because dspace applies the five secular rates before it
        // looks at irez.
        ds.dedt = r.dedt; ds.didt = r.didt; ds.dmdt = r.dmdt; ds.dnodt = r.dnodt; ds.domdt = r.domdt;
        ds.del1 = r.del1; ds.del2 = r.del2; ds.del3 = r.del3;
        ds.d2201 = r.d2201; ds.d2211 = r.d2211; ds.d3210 = r.d3210; ds.d3222 = r.d3222; ds.d4410 = r.d4410;
        ds.d4422 = r.d4422; ds.d5220 = r.d5220; ds.d5232 = r.d5232; ds.d5421 = r.d5421; ds.d5433 = r.d5433;
    }

    /// <summary>
    /// Lunar-solar secular change to <paramref name="t"/> minutes and, with a resonance, the integration
    /// from epoch in steps of ±720 minutes; no integrator state is kept between calls.
    /// </summary>
    internal void dspace(double t)
    {
        var ne = satrec.nevalues;
        var ds = satrec.dsvalues;
        dndt = 0.0;
        double theta = Modfunc(ds.gsto + t * Sgp4Theory.rptim, twopi);
        // These add to whatever the fields hold, so a second call without fresh elements would
        // count the rates twice.
        em += ds.dedt * t;
        argpm += ds.domdt * t;
        omegam += ds.dnodt * t;
        inclm += ds.didt * t;
        mm += ds.dmdt * t;
        if (ds.irez == 0)
        {
            return;
        }

        // Starting again from epoch makes the result independent of earlier calls, at the price of
        // more steps the further t lies from epoch.
        ds.atime = 0.0;
        ds.xli = ds.xlamo;
        ds.xni = satrec.no;
        var r = Resonance();
        double delt = t > 0.0 ? 720.0 : -720.0;
        ResonanceRates rates;
        while (true)
        {
            // Evaluated before the exit test, so that the rates left after the loop belong to the
            // last xli, xni and atime.
            Sgp4Theory.ResonanceRates(ds.irez, r, ds.xli, ds.xni, ds.atime, ds.xfact, satrec.argpo, ne.argpdot,
                out rates);
            // t = 1500 steps to 720 and 1440 and leaves 60 minutes; t = 720 takes one full step
            // and leaves 0; t = -1000 stops at -720 and leaves -280.
            if (Math.Abs(t - ds.atime) < 720.0)
            {
                break;
            }

            // A second-order Taylor step: 259200 is 720² / 2, the same in both directions because
            // the step is squared.
            ds.xli += rates.xldot * delt + rates.xndt * 259200.0;
            ds.xni += rates.xndt * delt + rates.xnddt * 259200.0;
            ds.atime += delt;
        }

        double ft = t - ds.atime;
        nm = ds.xni + rates.xndt * ft + rates.xnddt * ft * ft * 0.5;
        double xl = ds.xli + rates.xldot * ft + rates.xndt * ft * ft * 0.5;
        // Solves the phase set in dsinit for the mean anomaly. omegam and argpm must already hold
        // their lunar-solar change, and theta belongs to t, not to atime.
        mm = ds.irez == 1 ? xl - omegam - argpm + theta : xl - 2.0 * omegam + 2.0 * theta;
        dndt = nm - satrec.no;
        nm = satrec.no + dndt;
    }
}
