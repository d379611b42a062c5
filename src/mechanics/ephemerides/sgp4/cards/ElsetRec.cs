namespace Mechanics;

/// <summary>
/// The card chain's satellite record: mean elements (radians, rad/min, per Earth radius), epoch, run
/// times, the last propagation's perturbed elements and state, and its near-Earth and deep-space terms.
/// </summary>
public sealed class ElsetRec
{
    public int satnum, epochyr;

    /// <summary>1 while the record is initialised, 0 after.</summary>
    public int init;

    public int epochtynumrev;

    /// <summary>Code of the last propagation: 0 none, 1 to 4 before an <see cref="ObjectDecayed"/>.</summary>
    public int error;

    public NearEarthType nevalues = new();
    public DeepSpaceType dsvalues = new();

    /// <summary>Semi-major axis and perigee and apogee heights at epoch, Earth radii (informational).</summary>
    public double a, altp, alta;

    public double epochdays, mjdsatepoch, nddot, ndot, bstar, rcse;
    public double inclo, omegao, ecco, argpo, mo;

    /// <summary>Mean motion, rad/min; un-Kozai after initialisation.</summary>
    public double no;

    /// <summary>Epoch and run limits as day counts from 1950 January 0.0; run step in minutes.</summary>
    public double eptime, srtime, sptime, deltamin;

    /// <summary>Elements of the last propagation after the lunar-solar periodics.</summary>
    public double ep, xincp, omegap, argpp, mp;

    public const int size = 3;

    /// <summary>Position (Earth radii) and velocity (Earth radii per canonical unit) of the last propagation.</summary>
    public double[] r = new double[size], v = new double[size];
}

/// <summary>Near-Earth terms of the card chain (<c>omegadot</c> and <c>omegacf</c> are the node's rate and drag term).</summary>
public sealed class NearEarthType
{
    /// <summary>1 = simplified drag; <c>method</c> 0 near-Earth, 2 deep space.</summary>
    public int isimp, method;

    public double aycof, con41, cc1, cc4, cc5, d2, d3, d4, delmo, eta, argpdot, omgcof, sinmao;

    /// <summary>Propagation time, minutes since epoch: <c>sgp4</c> propagates to the value stored here.</summary>
    public double t;

    public double t2cof, t3cof, t4cof, t5cof, x1mth2, x7thm1, mdot, omegadot, xlcof, xmcof, omegacf;
}

/// <summary>Deep-space terms of the card chain.</summary>
public sealed class DeepSpaceType
{
    /// <summary>0 no resonance, 1 one-day, 2 half-day.</summary>
    public int irez;

    public double d2201, d2211, d3210, d3222, d4410, d4422, d5220, d5232, d5421, d5433;
    public double dedt, del1, del2, del3, didt, dmdt, dnodt, domdt, e3, ee2;
    public double peo, pgho, pho, pinco, plo;
    public double se2, se3, sgh2, sgh3, sgh4, sh2, sh3, si2, si3, sl2, sl3, sl4;

    /// <summary>Greenwich sidereal angle at epoch, radians.</summary>
    public double gsto;

    public double xfact, xgh2, xgh3, xgh4, xh2, xh3, xi2, xi3, xl2, xl3, xl4, xlamo, zmol, zmos;

    /// <summary>Resonance integrator: time (minutes), angle, mean motion.</summary>
    public double atime, xli, xni;
}
