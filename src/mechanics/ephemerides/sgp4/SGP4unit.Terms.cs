/*
 * Moves the deep-space terms between the flat fields of a satellite record and the value
 * structures that the Sgp4Theory routines work on. Set-up computes a structure and stores it in
 * the record; later propagations rebuild it from there, so the record alone carries these terms
 * from one call to the next. Each load and store pair must list the same fields.
 */
namespace Mechanics;

public static partial class SGP4unit
{
    /// <summary>
    /// A coefficient left out here would reach PeriodicSums as 0 without any error. The offsets
    /// peo, pinco, plo, pgho and pho are not included; callers subtract them from the sums.
    /// </summary>
    private static PeriodicCoefficients Periodics(SGP4SatData s) => new()
    {
        e3 = s.e3,
        ee2 = s.ee2,
        se2 = s.se2,
        se3 = s.se3,
        sgh2 = s.sgh2,
        sgh3 = s.sgh3,
        sgh4 = s.sgh4,
        sh2 = s.sh2,
        sh3 = s.sh3,
        si2 = s.si2,
        si3 = s.si3,
        sl2 = s.sl2,
        sl3 = s.sl3,
        sl4 = s.sl4,
        xgh2 = s.xgh2,
        xgh3 = s.xgh3,
        xgh4 = s.xgh4,
        xh2 = s.xh2,
        xh3 = s.xh3,
        xi2 = s.xi2,
        xi3 = s.xi3,
        xl2 = s.xl2,
        xl3 = s.xl3,
        xl4 = s.xl4,
        zmol = s.zmol,
        zmos = s.zmos,
    };

    /// <summary>
    /// Passing default zeroes the whole group, which is how ClearTerms drops the values of an
    /// earlier orbit.
    /// </summary>
    private static void StorePeriodics(SGP4SatData s, in PeriodicCoefficients p)
    {
        s.e3 = p.e3; s.ee2 = p.ee2; s.se2 = p.se2; s.se3 = p.se3;
        s.sgh2 = p.sgh2; s.sgh3 = p.sgh3; s.sgh4 = p.sgh4; s.sh2 = p.sh2; s.sh3 = p.sh3;
        s.si2 = p.si2; s.si3 = p.si3; s.sl2 = p.sl2; s.sl3 = p.sl3; s.sl4 = p.sl4;
        s.xgh2 = p.xgh2; s.xgh3 = p.xgh3; s.xgh4 = p.xgh4; s.xh2 = p.xh2; s.xh3 = p.xh3;
        s.xi2 = p.xi2; s.xi3 = p.xi3; s.xl2 = p.xl2; s.xl3 = p.xl3; s.xl4 = p.xl4;
        s.zmol = p.zmol; s.zmos = p.zmos;
    }

    /// <summary>
    /// Dspace takes this copy once, before its loop; xli, xni and atime stay in the record because
    /// each step changes them.
    /// </summary>
    private static ResonanceTerms Resonance(SGP4SatData s) => new()
    {
        dedt = s.dedt,
        didt = s.didt,
        dmdt = s.dmdt,
        dnodt = s.dnodt,
        domdt = s.domdt,
        del1 = s.del1,
        del2 = s.del2,
        del3 = s.del3,
        d2201 = s.d2201,
        d2211 = s.d2211,
        d3210 = s.d3210,
        d3222 = s.d3222,
        d4410 = s.d4410,
        d4422 = s.d4422,
        d5220 = s.d5220,
        d5232 = s.d5232,
        d5421 = s.d5421,
        d5433 = s.d5433,
    };

    private static void StoreResonance(SGP4SatData s, in ResonanceTerms r)
    {
        s.dedt = r.dedt; s.didt = r.didt; s.dmdt = r.dmdt; s.dnodt = r.dnodt; s.domdt = r.domdt;
        s.del1 = r.del1; s.del2 = r.del2; s.del3 = r.del3;
        s.d2201 = r.d2201; s.d2211 = r.d2211; s.d3210 = r.d3210; s.d3222 = r.d3222; s.d4410 = r.d4410;
        s.d4422 = r.d4422; s.d5220 = r.d5220; s.d5232 = r.d5232; s.d5421 = r.d5421; s.d5433 = r.d5433;
    }
}
