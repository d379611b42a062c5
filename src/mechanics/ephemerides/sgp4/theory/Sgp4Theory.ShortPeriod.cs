/*
 * Turns the mean elements of one time into position and velocity in a single pass. State adds the
 * long-period terms, solves Kepler's equation by iteration, corrects radius, angles and speeds for
 * J2, then rotates the result into Cartesian axes. The caller supplies coefficients such as those
 * from Aycof and Xlcof, and must check the returned flag before reading more than pl.
 */
namespace Mechanics;

/// <summary>Position (Earth radii) and velocity (Earth radii per canonical time unit) of one propagation.</summary>
internal struct StateVector
{
    public double rx, ry, rz, vx, vy, vz;

    /// <summary>The corrected radius and the semi-latus rectum, Earth radii.</summary>
    public double mrt, pl;

    /// <summary>
    /// Leaves out mrt and pl. The zeroed state left by a false return from State also counts as
    /// finite, so this does not replace that flag.
    /// </summary>
    public readonly bool IsFinite =>
        double.IsFinite(rx) && double.IsFinite(ry) && double.IsFinite(rz)
        && double.IsFinite(vx) && double.IsFinite(vy) && double.IsFinite(vz);
}

internal static partial class Sgp4Theory
{
    /// <summary>
    /// Long-period terms, Kepler's equation and the short-period corrections: the state from the mean
    /// elements of one time. Returns false when the semi-latus rectum is negative, with only
    /// <see cref="StateVector.pl"/> set. <paramref name="am"/> in ER, <paramref name="nm"/> in rad/min,
    /// angles in radians.
    /// </summary>
    public static bool State(in GravityModel g, double am, double nm, double ep, double xincp, double nodep,
        double argpp, double mp, double aycof, double xlcof, double con41, double x1mth2, double x7thm1,
        out StateVector s)
    {
        s = default;
        double sinip = Math.Sin(xincp), cosip = Math.Cos(xincp);
        double axnl = ep * Math.Cos(argpp);
        double temp = 1.0 / (am * (1.0 - ep * ep));
        double aynl = ep * Math.Sin(argpp) + temp * aycof;
        double xl = mp + argpp + nodep + temp * xlcof * axnl;

        double u = Fmod(xl - nodep, TwoPi);
        double eo1 = u, tem5 = 9999.9, sineo1 = 0.0, coseo1 = 0.0;
        // Newton's iteration; the start value of tem5 only forces the first pass. Reaching ten
        // passes reports nothing, and the last sine and cosine are used as they are.
        for (int ktr = 1; Math.Abs(tem5) >= 1.0e-12 && ktr <= 10; ktr++)
        {
            sineo1 = Math.Sin(eo1);
            coseo1 = Math.Cos(eo1);
            tem5 = 1.0 - coseo1 * axnl - sineo1 * aynl;
            tem5 = (u - aynl * coseo1 + axnl * sineo1 - eo1) / tem5;
            // Limits one step for eccentric orbits, where the divisor can get small: a step of 1.7
            // becomes 0.95.
            if (Math.Abs(tem5) >= 0.95)
            {
                tem5 = tem5 > 0.0 ? 0.95 : -0.95;
            }

            eo1 += tem5;
        }

        double ecose = axnl * coseo1 + aynl * sineo1;
        double esine = axnl * sineo1 - aynl * coseo1;
        double el2 = axnl * axnl + aynl * aynl;
        double pl = am * (1.0 - el2);
        s.pl = pl;
        // Must precede the square roots of pl and 1 - el2. With am = 1, axnl = 1.1 and aynl = 0,
        // pl is -0.21. NaN passes this test.
        if (pl < 0.0)
        {
            return false;
        }

        double rl = am * (1.0 - ecose);
        double rdotl = Math.Sqrt(am) * esine / rl;
        double rvdotl = Math.Sqrt(pl) / rl;
        double betal = Math.Sqrt(1.0 - el2);
        temp = esine / (1.0 + betal);
        double sinu = am / rl * (sineo1 - aynl - axnl * temp);
        double cosu = am / rl * (coseo1 - axnl + aynl * temp);
        double su = Math.Atan2(sinu, cosu);
        // Both double-angle terms come from the uncorrected angle, so changing su below does not
        // affect the later corrections.
        double sin2u = (cosu + cosu) * sinu;
        double cos2u = 1.0 - 2.0 * sinu * sinu;
        temp = 1.0 / pl;
        double temp1 = 0.5 * g.j2 * temp;
        double temp2 = temp1 * temp;

        double mrt = rl * (1.0 - 1.5 * temp2 * betal * con41) + 0.5 * temp1 * x1mth2 * cos2u;
        su -= 0.25 * temp2 * x7thm1 * sin2u;
        double xnode = nodep + 1.5 * temp2 * cosip * sin2u;
        double xinc = xincp + 1.5 * temp2 * cosip * sinip * cos2u;
        // Dividing nm by xke turns rad/min into canonical time units.
        double mvt = rdotl - nm * temp1 * x1mth2 * sin2u / g.xke;
        double rvdot = rvdotl + nm * temp1 * (x1mth2 * cos2u + 1.5 * con41) / g.xke;

        double sinsu = Math.Sin(su), cossu = Math.Cos(su);
        double snod = Math.Sin(xnode), cnod = Math.Cos(xnode);
        double sini = Math.Sin(xinc), cosi = Math.Cos(xinc);
        double xmx = -snod * cosi;
        double xmy = cnod * cosi;
        // Radial unit vector; vx, vy, vz form the transverse one. At su = 0 and xnode = 0 they are
        // (1, 0, 0) and (0, cosi, sini).
        double ux = xmx * sinsu + cnod * cossu;
        double uy = xmy * sinsu + snod * cossu;
        double uz = sini * sinsu;
        double vx = xmx * cossu - cnod * sinsu;
        double vy = xmy * cossu - snod * sinsu;
        double vz = sini * cossu;

        s.mrt = mrt;
        s.rx = mrt * ux;
        s.ry = mrt * uy;
        s.rz = mrt * uz;
        s.vx = mvt * ux + rvdot * vx;
        s.vy = mvt * uy + rvdot * vy;
        s.vz = mvt * uz + rvdot * vz;
        return true;
    }
}
