/*
 * Turns an orbit's elements and a time into the geometry and coefficients behind the Sun's and
 * Moon's periodic pull on it. Dscom first fills the orbit's own angles and places the Moon's
 * orbit, then calls ThirdBodyPass once per body. Both passes write the same s and z fields, so the
 * solar results are copied to ss and sz before the lunar pass overwrites them. The coefficients
 * are formed last, from both sets, and PeriodicSums later evaluates them at a given time.
 */
namespace Mechanics;

internal static partial class Sgp4Theory
{
    /// <summary>Eccentricities of the solar and lunar orbits the periodic terms assume.</summary>
    public const double zes = 0.01675, zel = 0.05490;

    /// <summary>Mean-anomaly rates of the Sun and the Moon, rad/min.</summary>
    public const double zns = 1.19459e-5, znl = 1.5835218e-4;

    /// <summary>
    /// The lunar-solar geometry of an orbit with elements (<paramref name="ep"/>, <paramref name="argpp"/>,
    /// <paramref name="inclp"/>, <paramref name="nodep"/>, mean motion <paramref name="np"/> rad/min) at
    /// <paramref name="tc"/> minutes after <paramref name="epoch"/> (days since 1949 December 31 0h).
    /// </summary>
    public static void Dscom(double epoch, double ep, double argpp, double tc, double inclp, double nodep,
        double np, out LunarSolarTerms d)
    {
        const double c1ss = 2.9864797e-6, c1l = 4.7968065e-7;
        const double zsinis = 0.39785416, zcosis = 0.91744867, zcosgs = 0.1945905, zsings = -0.98088458;

        // ThirdBodyPass reads em, emsq, rtemsq and the orbit's sines and cosines from d, so these
        // are filled before the loop.
        d = default;
        d.nm = np;
        d.em = ep;
        d.snodm = Math.Sin(nodep);
        d.cnodm = Math.Cos(nodep);
        d.sinomm = Math.Sin(argpp);
        d.cosomm = Math.Cos(argpp);
        d.sinim = Math.Sin(inclp);
        d.cosim = Math.Cos(inclp);
        d.emsq = ep * ep;
        // The eccentricity must be below 1: rtemsq is a divisor in s2.
        double betasq = 1.0 - d.emsq;
        d.rtemsq = Math.Sqrt(betasq);

        // The Moon's orbit: its node regresses in 18.6 years; its inclination to the equator follows.
        d.day = epoch + 18261.5 + tc / 1440.0;
        // The day count runs from 1899 December 31 12h, 18261.5 days before the zero of epoch.
        // Fmod keeps the sign, so the node can be negative: day 18261.5 gives about -6.07 rad.
        // That does no harm, as it only enters sines, cosines and an angle sum.
        double xnodce = Fmod(4.5236020 - 9.2422029e-4 * d.day, TwoPi);
        double stem = Math.Sin(xnodce), ctem = Math.Cos(xnodce);
        // The cosine stays between about 0.878 and 0.949, so zsinil stays above 0.31 and the
        // divisions by it are well defined.
        double zcosil = 0.91375164 - 0.03568096 * ctem;
        double zsinil = Math.Sqrt(1.0 - zcosil * zcosil);
        double zsinhl = 0.089683511 * stem / zsinil;
        double zcoshl = Math.Sqrt(1.0 - zsinhl * zsinhl);
        d.gam = 5.8351514 + 0.0019443680 * d.day;
        double zx = 0.39785416 * stem / zsinil;
        double zy = zcoshl * ctem + 0.91744867 * zsinhl * stem;
        // Atan2 keeps the quadrant that a plain ratio would lose. zx is then reused for the angle
        // whose cosine and sine orient the Moon's pass.
        zx = Math.Atan2(zx, zy);
        zx = d.gam + zx - xnodce;
        double zcosgl = Math.Cos(zx), zsingl = Math.Sin(zx);

        // First pass the Sun, second the Moon.
        double zcosg = zcosgs, zsing = zsings, zcosi = zcosis, zsini = zsinis;
        // The pass needs the orbit's node measured from the body's node. The Sun's is taken as
        // zero, so the orbit's own sine and cosine serve unchanged.
        double zcosh = d.cnodm, zsinh = d.snodm;
        double cc = c1ss;
        // The mean motion must not be zero, because both body strengths are scaled by its inverse.
        double xnoi = 1.0 / d.nm;
        for (int lsflg = 1; lsflg <= 2; lsflg++)
        {
            ThirdBodyPass(ref d, zcosg, zsing, zcosi, zsini, zcosh, zsinh, cc * xnoi, betasq);
            if (lsflg == 1)
            {
                d.ss1 = d.s1; d.ss2 = d.s2; d.ss3 = d.s3; d.ss4 = d.s4; d.ss5 = d.s5; d.ss6 = d.s6; d.ss7 = d.s7;
                d.sz1 = d.z1; d.sz2 = d.z2; d.sz3 = d.z3;
                d.sz11 = d.z11; d.sz12 = d.z12; d.sz13 = d.z13;
                d.sz21 = d.z21; d.sz22 = d.z22; d.sz23 = d.z23;
                d.sz31 = d.z31; d.sz32 = d.z32; d.sz33 = d.z33;
                zcosg = zcosgl;
                zsing = zsingl;
                zcosi = zcosil;
                zsini = zsinil;
                // Cosine and sine of the orbit's node minus the Moon's node, by the
                // angle-difference formulas.
                zcosh = zcoshl * d.cnodm + zsinhl * d.snodm;
                zsinh = d.snodm * zcoshl - d.cnodm * zsinhl;
                cc = c1l;
            }
        }

        ref PeriodicCoefficients p = ref d.periodics;
        // Both anomalies are per day here, while znl and zns are per minute. They agree:
        // 0.22997150 less gam's 0.0019443680 is 0.2280271, which is 1440 times znl.
        p.zmol = Fmod(4.7199672 + 0.22997150 * d.day - d.gam, TwoPi);
        p.zmos = Fmod(6.2565837 + 0.017201977 * d.day, TwoPi);

        // In PeriodicSums the terms ending in 2 and 3 multiply f2 and f3, and those ending in 4
        // multiply the sine of the true-anomaly approximation.
        p.se2 = 2.0 * d.ss1 * d.ss6;
        p.se3 = 2.0 * d.ss1 * d.ss7;
        p.si2 = 2.0 * d.ss2 * d.sz12;
        p.si3 = 2.0 * d.ss2 * (d.sz13 - d.sz11);
        p.sl2 = -2.0 * d.ss3 * d.sz2;
        p.sl3 = -2.0 * d.ss3 * (d.sz3 - d.sz1);
        p.sl4 = -2.0 * d.ss3 * (-21.0 - 9.0 * d.emsq) * zes;
        p.sgh2 = 2.0 * d.ss4 * d.sz32;
        p.sgh3 = 2.0 * d.ss4 * (d.sz33 - d.sz31);
        p.sgh4 = -18.0 * d.ss4 * zes;
        p.sh2 = -2.0 * d.ss2 * d.sz22;
        p.sh3 = -2.0 * d.ss2 * (d.sz23 - d.sz21);

        // The s and z fields still hold the second pass, so these are the lunar counterparts.
        p.ee2 = 2.0 * d.s1 * d.s6;
        p.e3 = 2.0 * d.s1 * d.s7;
        p.xi2 = 2.0 * d.s2 * d.z12;
        p.xi3 = 2.0 * d.s2 * (d.z13 - d.z11);
        p.xl2 = -2.0 * d.s3 * d.z2;
        p.xl3 = -2.0 * d.s3 * (d.z3 - d.z1);
        p.xl4 = -2.0 * d.s3 * (-21.0 - 9.0 * d.emsq) * zel;
        p.xgh2 = 2.0 * d.s4 * d.z32;
        p.xgh3 = 2.0 * d.s4 * (d.z33 - d.z31);
        p.xgh4 = -18.0 * d.s4 * zel;
        p.xh2 = -2.0 * d.s2 * d.z22;
        p.xh3 = -2.0 * d.s2 * (d.z23 - d.z21);
    }

    /// <summary>
    /// One third body's direction cosines relative to the orbit (a1 to a10, x1 to x8) and from them the s and
    /// z quantities of <paramref name="d"/>; <paramref name="s3"/> is the body's strength over the mean motion.
    /// </summary>
    private static void ThirdBodyPass(ref LunarSolarTerms d, double zcosg, double zsing, double zcosi,
        double zsini, double zcosh, double zsinh, double s3, double betasq)
    {
        double cosim = d.cosim, sinim = d.sinim, cosomm = d.cosomm, sinomm = d.sinomm, emsq = d.emsq;
        double a1 = zcosg * zcosh + zsing * zcosi * zsinh;
        double a3 = -zsing * zcosh + zcosg * zcosi * zsinh;
        double a7 = -zcosg * zsinh + zsing * zcosi * zcosh;
        double a8 = zsing * zsini;
        double a9 = zsing * zsinh + zcosg * zcosi * zcosh;
        double a10 = zcosg * zsini;
        // Rotates the components by the orbit's inclination; the x values below then rotate them
        // by the argument of perigee.
        double a2 = cosim * a7 + sinim * a8;
        double a4 = cosim * a9 + sinim * a10;
        double a5 = -sinim * a7 + cosim * a8;
        double a6 = -sinim * a9 + cosim * a10;

        double x1 = a1 * cosomm + a2 * sinomm;
        double x2 = a3 * cosomm + a4 * sinomm;
        double x3 = -a1 * sinomm + a2 * cosomm;
        double x4 = -a3 * sinomm + a4 * cosomm;
        double x5 = a5 * sinomm;
        double x6 = a6 * sinomm;
        double x7 = a5 * cosomm;
        double x8 = a6 * cosomm;

        // z31 to z33 come first because z1 to z3 are built from them, here and again in the
        // doubling step below.
        d.z31 = 12.0 * x1 * x1 - 3.0 * x3 * x3;
        d.z32 = 24.0 * x1 * x2 - 6.0 * x3 * x4;
        d.z33 = 12.0 * x2 * x2 - 3.0 * x4 * x4;
        d.z1 = 3.0 * (a1 * a1 + a2 * a2) + d.z31 * emsq;
        d.z2 = 6.0 * (a1 * a3 + a2 * a4) + d.z32 * emsq;
        d.z3 = 3.0 * (a3 * a3 + a4 * a4) + d.z33 * emsq;
        d.z11 = -6.0 * a1 * a5 + emsq * (-24.0 * x1 * x7 - 6.0 * x3 * x5);
        d.z12 = -6.0 * (a1 * a6 + a3 * a5) + emsq * (-24.0 * (x2 * x7 + x1 * x8) - 6.0 * (x3 * x6 + x4 * x5));
        d.z13 = -6.0 * a3 * a6 + emsq * (-24.0 * x2 * x8 - 6.0 * x4 * x6);
        d.z21 = 6.0 * a2 * a5 + emsq * (24.0 * x1 * x5 - 6.0 * x3 * x7);
        d.z22 = 6.0 * (a4 * a5 + a2 * a6) + emsq * (24.0 * (x2 * x5 + x1 * x6) - 6.0 * (x4 * x7 + x3 * x8));
        d.z23 = 6.0 * a4 * a6 + emsq * (24.0 * x2 * x6 - 6.0 * x4 * x8);
        // Updates in place, so it must run exactly once, after the sums above: z1 becomes twice
        // itself plus betasq times z31.
        d.z1 = d.z1 + d.z1 + betasq * d.z31;
        d.z2 = d.z2 + d.z2 + betasq * d.z32;
        d.z3 = d.z3 + d.z3 + betasq * d.z33;
        d.s3 = s3;
        // s4 must precede s1, which uses it. With em 0.6, rtemsq is 0.8, giving s2 = -0.625 s3, s4
        // = 0.8 s3 and s1 = -7.2 s3. A circular orbit gives s1 = 0, so its eccentricity
        // coefficients vanish.
        d.s2 = -0.5 * s3 / d.rtemsq;
        d.s4 = s3 * d.rtemsq;
        d.s1 = -15.0 * d.em * d.s4;
        d.s5 = x1 * x3 + x2 * x4;
        d.s6 = x2 * x3 + x1 * x4;
        d.s7 = x2 * x4 - x1 * x3;
    }
}
