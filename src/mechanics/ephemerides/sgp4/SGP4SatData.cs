namespace Mechanics;

/// <summary>
/// One Earth satellite for SGP4: its mean elements (radians, radians per minute, Earth radii), the epoch,
/// the drag term, the propagator's derived terms, the element-set texts and the last error code (0 to 8,
/// <see cref="ErrorString"/>). Filled by the element-set reader or field by field, initialised by
/// <see cref="SGP4unit.sgp4init"/>, propagated by <see cref="SGP4unit.sgp4"/>. Not thread-safe: a
/// propagation writes into the record, so propagate a copy (<see cref="Copy"/>) to leave one untouched.
/// </summary>
public sealed partial class SGP4SatData
{
    /// <summary>Degrees per radian, used by the element-set writer.</summary>
    public const double rad2deg = 57.29577951308232;

    // Identity: catalogue number, two-digit epoch year, an unused count, the last error code.
    public int satnum, epochyr, epochtynumrev, error;

    /// <summary>"a" legacy or "i" improved; "y" while <c>sgp4init</c> runs, else "n"; "n" near-Earth or "d" deep space.</summary>
    public char operationmode, init, method;

    /// <summary>Calendar date of the epoch (four-digit year).</summary>
    public int year, month, day;

    /// <summary>Constant set chosen at <c>sgp4init</c>, used by every later propagation.</summary>
    public SGP4unit.Gravconsttype gravconsttype;

    /// <summary>1 selects the simplified drag model (low perigee or deep space).</summary>
    public int isimp;

    // Near-Earth terms of the theory; t is the time of the last propagation, minutes since epoch.
    public double aycof, con41, cc1, cc4, cc5, d2, d3, d4, delmo, eta, argpdot, omgcof, sinmao, t, t2cof,
        t3cof, t4cof, t5cof, x1mth2, x7thm1, mdot, nodedot, xlcof, xmcof, nodecf;

    /// <summary>Resonance: 0 none, 1 one-day, 2 half-day.</summary>
    public int irez;

    // Deep-space terms: resonance strengths, lunar-solar rates and periodic coefficients, the sidereal
    // angle at epoch (gsto, radians) and the resonance integrator's state (atime minutes, xli, xni).
    public double d2201, d2211, d3210, d3222, d4410, d4422, d5220, d5232, d5421, d5433, dedt, del1, del2,
        del3, didt, dmdt, dnodt, domdt, e3, ee2, peo, pgho, pho, pinco, plo, se2, se3, sgh2, sgh3, sgh4, sh2,
        sh3, si2, si3, sl2, sl3, sl4, gsto, xfact, xgh2, xgh3, xgh4, xh2, xh3, xi2, xi3, xl2, xl3, xl4, xlamo,
        zmol, zmos, atime, xli, xni;

    // Mean elements: a, altp, alta in Earth radii (altp, alta heights above the surface); epochdays the day
    // of the year (1.0 is 1 January 0h); jdsatepoch the epoch's Julian date; nddot rad/min³, ndot rad/min²;
    // bstar per Earth radius; rcse unused; angles in radians; no in rad/min (un-Kozai after sgp4init).
    public double a, altp, alta, epochdays, jdsatepoch, nddot, ndot, bstar, rcse, inclo, nodeo, ecco, argpo,
        mo, no;

    /// <summary>
    /// The mean motion (rad/min) as given to <c>sgp4init</c>, before it replaced <see cref="no"/>; 0 until
    /// then. The element-set writer uses it, so that a set written back reads as it was given.
    /// </summary>
    public double no_kozai;

    /// <summary>Satellite name and the two element-set lines as read.</summary>
    public string name = "", line1 = "", line2 = "";

    /// <summary>Set when both lines were read, cleared when a line fails.</summary>
    public bool tleDataOk;

    /// <summary>Classification letter and international designator; absent until read.</summary>
    public string? classification, intldesg;

    /// <summary>Exponents of nddot and B* as read, and the ephemeris type.</summary>
    public int nexp, ibexp, numb;

    /// <summary>Element set number and revolution number at epoch.</summary>
    public long elnum, revnum;

    /// <summary>A field-by-field copy: propagating it leaves this record as it is.</summary>
    public SGP4SatData Copy() => (SGP4SatData)MemberwiseClone();
}
