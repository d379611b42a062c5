namespace Mechanics;

/// <summary>
/// The deep-space routines with ordered lists of results, for callers that step through the model by hand.
/// <see cref="sgp4init"/> and <see cref="sgp4"/> use the same mathematics without the lists.
/// </summary>
public static partial class SGP4unit
{
    /// <summary>
    /// Lunar-solar geometry of an orbit at <paramref name="tc"/> minutes after <paramref name="epoch"/> (days
    /// since 1949 December 31 0h). Stores the periodic coefficients and the Moon's and Sun's anomalies in
    /// <paramref name="satrec"/> and clears its periodic offsets. Returns the 50 values snodm, cnodm, sinim,
    /// cosim, sinomm, cosomm, day, em, emsq, gam, rtemsq, s1-s7, ss1-ss7, sz1, sz2, sz3, sz11, sz12, sz13,
    /// sz21, sz22, sz23, sz31, sz32, sz33, nm, z1, z2, z3, z11, z12, z13, z21, z22, z23, z31, z32, z33.
    /// </summary>
    public static List<double> dscom(double epoch, double ep, double argpp, double tc, double inclp,
        double nodep, double np, SGP4SatData satrec)
    {
        Sgp4Theory.Dscom(epoch, ep, argpp, tc, inclp, nodep, np, out var d);
        StorePeriodics(satrec, d.periodics);
        satrec.peo = satrec.pinco = satrec.plo = satrec.pgho = satrec.pho = 0.0;
        return DscomList.From(d);
    }

    /// <summary>
    /// Resonance set-up from the list <paramref name="dscomValues"/> of <see cref="dscom"/>: stores
    /// <c>irez</c>, the resonance strengths, secular rates, <c>xfact</c>, <c>xlamo</c> and the integrator
    /// start. <paramref name="xpidot"/> is the perigee-plus-node rate, rad/min. Returns em, argpm, inclm, mm,
    /// nm, nodem, dndt (always 0).
    /// </summary>
    public static List<double> dsinit(SGP4SatData satrec, List<double> dscomValues, double t, double tc,
        double xpidot, double em, double argpm, double inclm, double mm, double nm, double nodem)
    {
        var d = DscomList.To(dscomValues);
        Dsinit(Model(satrec.gravconsttype), satrec, d, t, tc, xpidot, satrec.mdot, satrec.nodedot,
            ref em, ref argpm, ref inclm, ref mm, ref nm, ref nodem, out double dndt);
        return [em, argpm, inclm, mm, nm, nodem, dndt];
    }

    /// <summary>
    /// Lunar-solar secular change and resonance integration to <paramref name="t"/> minutes; advances the
    /// record's integrator. Returns em, argpm, inclm, mm, nodem, dndt, nm.
    /// </summary>
    public static List<double> dspace(SGP4SatData satrec, double t, double em, double argpm, double inclm,
        double mm, double nodem, double nm)
    {
        Dspace(satrec, t, ref em, ref argpm, ref inclm, ref mm, ref nodem, out double dndt, ref nm);
        return [em, argpm, inclm, mm, nodem, dndt, nm];
    }

    /// <summary>
    /// The lunar-solar periodics of the record's coefficients at <paramref name="t"/> minutes, applied to the
    /// given elements only when <paramref name="init"/> is "n". Returns ep, inclp, nodep, argpp, mp.
    /// </summary>
    public static List<double> dpper(char init, char opsmode, SGP4SatData satrec, double t, double ep,
        double inclp, double nodep, double argpp, double mp)
    {
        var x = new PerturbedElements { ep = ep, inclp = inclp, nodep = nodep, argpp = argpp, mp = mp };
        if (init == 'n')
        {
            Sgp4Theory.PeriodicSums(Periodics(satrec), t, init: false, out var s);
            s.pe -= satrec.peo;
            s.pinc -= satrec.pinco;
            s.pl -= satrec.plo;
            s.pgh -= satrec.pgho;
            s.ph -= satrec.pho;
            Sgp4Theory.ApplyPeriodics(s, opsmode == 'a', ref x);
        }

        return [x.ep, x.inclp, x.nodep, x.argpp, x.mp];
    }
}
