namespace Mechanics;

public static partial class SGP4unit
{
    /// <summary>Deep-space set-up at epoch: the lunar-solar geometry, periodic coefficients and resonance.</summary>
    private static void InitDeepSpace(in GravityModel g, SGP4SatData s, double epoch, in EpochTerms e,
        in NearEarthTerms n)
    {
        s.method = 'd';
        Sgp4Theory.Dscom(epoch, s.ecco, s.argpo, 0.0, s.inclo, s.nodeo, s.no, out var d);
        StorePeriodics(s, d.periodics);
        s.peo = s.pinco = s.plo = s.pgho = s.pho = 0.0;

        // The periodics at initialisation apply nothing, so the epoch elements stand as they are.
        double em = s.ecco, argpm = 0.0, inclm = s.inclo, mm = 0.0, nm = d.nm, nodem = 0.0;
        Dsinit(g, s, d, s.t, 0.0, n.xpidot, n.mdot, n.nodedot, ref em, ref argpm, ref inclm, ref mm, ref nm, ref nodem, out _);
    }

    /// <summary>
    /// Resonance selection and strengths, the lunar-solar secular rates, and the resonance integrator's
    /// start. <paramref name="mdot"/> and <paramref name="nodedot"/> are the near-Earth rates (rad/min).
    /// </summary>
    private static void Dsinit(in GravityModel g, SGP4SatData s, in LunarSolarTerms d, double t, double tc,
        double xpidot, double mdot, double nodedot, ref double em, ref double argpm, ref double inclm, ref double mm, ref double nm, ref double nodem,
        out double dndt)
    {
        s.irez = Sgp4Theory.ResonanceKind(nm, em);

        var r = default(ResonanceTerms);
        Sgp4Theory.SecularRates(d, inclm, cutNear180: true, ref r);
        dndt = 0.0;
        double theta = (s.gsto + tc * Sgp4Theory.rptim) % Sgp4Theory.TwoPi;
        em += r.dedt * t;
        inclm += r.didt * t;
        argpm += r.domdt * t;
        nodem += r.dnodt * t;
        mm += r.dmdt * t;

        if (s.irez != 0)
        {
            double aonv = Math.Pow(nm / g.xke, 2.0 / 3.0);
            if (s.irez == 2)
            {
                Sgp4Theory.HalfDayResonance(nm, aonv, s.ecco, d.sinim, d.cosim, ref r);
                s.xlamo = (s.mo + s.nodeo + s.nodeo - theta - theta) % Sgp4Theory.TwoPi;
                s.xfact = mdot + r.dmdt + 2.0 * (nodedot + r.dnodt - Sgp4Theory.rptim) - s.no;
            }
            else
            {
                Sgp4Theory.OneDayResonance(nm, aonv, d.emsq, d.sinim, d.cosim, ref r);
                s.xlamo = (s.mo + s.nodeo + s.argpo - theta) % Sgp4Theory.TwoPi;
                s.xfact = mdot + xpidot - Sgp4Theory.rptim + r.dmdt + r.domdt + r.dnodt - s.no;
            }

            s.xli = s.xlamo;
            s.xni = s.no;
            s.atime = 0.0;
            nm = s.no + dndt;
        }

        StoreResonance(s, r);
    }

    /// <summary>
    /// Lunar-solar secular change and, with a resonance, the integrator from its saved state (restarted
    /// from epoch when t lies on the other side or nearer to it) in steps of ±720 minutes.
    /// </summary>
    private static void Dspace(SGP4SatData s, double t, ref double em, ref double argpm, ref double inclm,
        ref double mm, ref double nodem, out double dndt, ref double nm)
    {
        const double step2 = 259200.0;
        dndt = 0.0;
        double theta = (s.gsto + t * Sgp4Theory.rptim) % Sgp4Theory.TwoPi;
        em += s.dedt * t;
        inclm += s.didt * t;
        argpm += s.domdt * t;
        nodem += s.dnodt * t;
        mm += s.dmdt * t;
        if (s.irez == 0)
        {
            return;
        }

        if (s.atime == 0.0 || t * s.atime <= 0.0 || Math.Abs(t) < Math.Abs(s.atime))
        {
            s.atime = 0.0;
            s.xni = s.no;
            s.xli = s.xlamo;
        }

        var r = Resonance(s);
        double delt = t > 0.0 ? 720.0 : -720.0;
        ResonanceRates rates;
        while (true)
        {
            Sgp4Theory.ResonanceRates(s.irez, r, s.xli, s.xni, s.atime, s.xfact, s.argpo, s.argpdot, out rates);
            if (Math.Abs(t - s.atime) < 720.0)
            {
                break;
            }

            s.xli += rates.xldot * delt + rates.xndt * step2;
            s.xni += rates.xndt * delt + rates.xnddt * step2;
            s.atime += delt;
        }

        double ft = t - s.atime;
        nm = s.xni + rates.xndt * ft + rates.xnddt * ft * ft * 0.5;
        double xl = s.xli + rates.xldot * ft + rates.xndt * ft * ft * 0.5;
        mm = s.irez != 1 ? xl - 2.0 * nodem + 2.0 * theta : xl - nodem - argpm + theta;
        dndt = nm - s.no;
        nm = s.no + dndt;
    }
}
