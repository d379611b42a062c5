namespace Mechanics;

internal static partial class Sgp4Theory
{
    /// <summary>Inclination (rad) below which the lunar-solar node rates are dropped.</summary>
    public const double NodeCut = 5.2359877e-2;

    /// <summary>
    /// Which resonance the mean motion <paramref name="nm"/> (rad/min) and eccentricity <paramref name="em"/> put the
    /// orbit in: 1 for the one-day (synchronous) band of periods from 1200 to 1800 minutes, 2 for the half-day band
    /// of periods from 680 to 761 minutes when e ≥ 0.5, otherwise 0.
    /// </summary>
    public static int ResonanceKind(double nm, double em)
    {
        if (nm >= 8.26e-3 && nm <= 9.24e-3 && em >= 0.5) return 2;
        return nm < 0.0052359877 && nm > 0.0034906585 ? 1 : 0;
    }

    /// <summary>
    /// The lunar-solar secular rates from the geometry <paramref name="d"/> at inclination
    /// <paramref name="inclm"/>. The node contributions are 0 below <see cref="NodeCut"/> and, when
    /// <paramref name="cutNear180"/>, also within it of 180°; with sin i = 0 the solar node rate stays
    /// undivided and the lunar one is left out.
    /// </summary>
    public static void SecularRates(in LunarSolarTerms d, double inclm, bool cutNear180, ref ResonanceTerms r)
    {
        bool cut = inclm < NodeCut || (cutNear180 && inclm > Math.PI - NodeCut);
        double emsq = d.emsq, sinim = d.sinim, cosim = d.cosim;

        double ses = d.ss1 * zns * d.ss5;
        double sis = d.ss2 * zns * (d.sz11 + d.sz13);
        double sls = -zns * d.ss3 * (d.sz1 + d.sz3 - 14.0 - 6.0 * emsq);
        double sghs = d.ss4 * zns * (d.sz31 + d.sz33 - 6.0);
        double shs = cut ? 0.0 : -zns * d.ss2 * (d.sz21 + d.sz23);
        if (sinim != 0.0)
        {
            shs /= sinim;
        }

        double sgs = sghs - cosim * shs;

        r.dedt = ses + d.s1 * znl * d.s5;
        r.didt = sis + d.s2 * znl * (d.z11 + d.z13);
        r.dmdt = sls - znl * d.s3 * (d.z1 + d.z3 - 14.0 - 6.0 * emsq);
        double sghl = d.s4 * znl * (d.z31 + d.z33 - 6.0);
        double shll = cut ? 0.0 : -znl * d.s2 * (d.z21 + d.z23);
        r.domdt = sgs + sghl;
        r.dnodt = shs;
        if (sinim != 0.0)
        {
            r.domdt -= cosim / sinim * shll;
            r.dnodt += shll / sinim;
        }
    }

    /// <summary>
    /// Strengths of the one-day resonance for mean motion <paramref name="nm"/> (rad/min), semi-major axis
    /// factor <paramref name="aonv"/> = (nm / xke)^(2/3) and the eccentricity squared <paramref name="emsq"/>.
    /// </summary>
    public static void OneDayResonance(double nm, double aonv, double emsq, double sinim, double cosim,
        ref ResonanceTerms r)
    {
        const double q22 = 1.7891679e-6, q31 = 2.1460748e-6, q33 = 2.2123015e-7;
        double g200 = 1.0 + emsq * (-2.5 + 0.8125 * emsq);
        double g310 = 1.0 + 2.0 * emsq;
        double g300 = 1.0 + emsq * (-6.0 + 6.60937 * emsq);
        double f220 = 0.75 * (1.0 + cosim) * (1.0 + cosim);
        double f311 = 0.9375 * sinim * sinim * (1.0 + 3.0 * cosim) - 0.75 * (1.0 + cosim);
        double f330 = 1.0 + cosim;
        f330 = 1.875 * f330 * f330 * f330;
        double del1 = 3.0 * nm * nm * aonv * aonv;
        r.del2 = 2.0 * del1 * f220 * g200 * q22;
        r.del3 = 3.0 * del1 * f330 * g300 * q33 * aonv;
        r.del1 = del1 * f311 * g310 * q31 * aonv;
    }

    /// <summary>
    /// Strengths d_lmpq of the half-day resonance: inclination functions F_lmp times the fitted eccentricity
    /// functions G_lpq of eccentricity <paramref name="e"/>, scaled by the harmonics' strengths.
    /// </summary>
    public static void HalfDayResonance(double nm, double aonv, double e, double sinim, double cosim,
        ref ResonanceTerms r)
    {
        const double root22 = 1.7891679e-6, root32 = 3.7393792e-7, root44 = 7.3636953e-9;
        const double root52 = 1.1428639e-7, root54 = 2.1765803e-9;
        HalfDayEccentricityFunctions(e, out var g);

        double cosisq = cosim * cosim;
        double sini2 = sinim * sinim;
        double f220 = 0.75 * (1.0 + 2.0 * cosim + cosisq);
        double f221 = 1.5 * sini2;
        double f321 = 1.875 * sinim * (1.0 - 2.0 * cosim - 3.0 * cosisq);
        double f322 = -1.875 * sinim * (1.0 + 2.0 * cosim - 3.0 * cosisq);
        double f441 = 35.0 * sini2 * f220;
        double f442 = 39.3750 * sini2 * sini2;
        double f522 = 9.84375 * sinim * (sini2 * (1.0 - 2.0 * cosim - 5.0 * cosisq)
            + 0.33333333 * (-2.0 + 4.0 * cosim + 6.0 * cosisq));
        double f523 = sinim * (4.92187512 * sini2 * (-2.0 - 4.0 * cosim + 10.0 * cosisq)
            + 6.56250012 * (1.0 + 2.0 * cosim - 3.0 * cosisq));
        double f542 = 29.53125 * sinim * (2.0 - 8.0 * cosim + cosisq * (-12.0 + 8.0 * cosim + 10.0 * cosisq));
        double f543 = 29.53125 * sinim * (-2.0 - 8.0 * cosim + cosisq * (12.0 + 8.0 * cosim - 10.0 * cosisq));

        double temp1 = 3.0 * nm * nm * aonv * aonv;
        double temp = temp1 * root22;
        r.d2201 = temp * f220 * g.g201;
        r.d2211 = temp * f221 * g.g211;
        temp1 *= aonv;
        temp = temp1 * root32;
        r.d3210 = temp * f321 * g.g310;
        r.d3222 = temp * f322 * g.g322;
        temp1 *= aonv;
        temp = 2.0 * temp1 * root44;
        r.d4410 = temp * f441 * g.g410;
        r.d4422 = temp * f442 * g.g422;
        temp1 *= aonv;
        temp = temp1 * root52;
        r.d5220 = temp * f522 * g.g520;
        r.d5232 = temp * f523 * g.g532;
        temp = 2.0 * temp1 * root54;
        r.d5421 = temp * f542 * g.g521;
        r.d5433 = temp * f543 * g.g533;
    }

    /// <summary>
    /// Rates of the resonance integrator at angle <paramref name="xli"/> and mean motion <paramref name="xni"/>
    /// (rad/min); for the half-day resonance the perigee moves at its secular rate from epoch to
    /// <paramref name="atime"/> minutes.
    /// </summary>
    public static void ResonanceRates(int irez, in ResonanceTerms r, double xli, double xni, double atime,
        double xfact, double argpo, double argpdot, out ResonanceRates rates)
    {
        const double fasx2 = 0.13130908, fasx4 = 2.8843198, fasx6 = 0.37448087;
        const double g22 = 5.7686396, g32 = 0.95240898, g44 = 1.8014998, g52 = 1.0508330, g54 = 4.4108898;
        rates.xldot = xni + xfact;
        if (irez != 2)
        {
            rates.xndt = r.del1 * Math.Sin(xli - fasx2) + r.del2 * Math.Sin(2.0 * (xli - fasx4))
                + r.del3 * Math.Sin(3.0 * (xli - fasx6));
            rates.xnddt = (r.del1 * Math.Cos(xli - fasx2) + 2.0 * r.del2 * Math.Cos(2.0 * (xli - fasx4))
                + 3.0 * r.del3 * Math.Cos(3.0 * (xli - fasx6))) * rates.xldot;
            return;
        }

        double xomi = argpo + argpdot * atime;
        double x2omi = xomi + xomi;
        double x2li = xli + xli;
        rates.xndt = r.d2201 * Math.Sin(x2omi + xli - g22) + r.d2211 * Math.Sin(xli - g22)
            + r.d3210 * Math.Sin(xomi + xli - g32) + r.d3222 * Math.Sin(-xomi + xli - g32)
            + r.d4410 * Math.Sin(x2omi + x2li - g44) + r.d4422 * Math.Sin(x2li - g44)
            + r.d5220 * Math.Sin(xomi + xli - g52) + r.d5232 * Math.Sin(-xomi + xli - g52)
            + r.d5421 * Math.Sin(xomi + x2li - g54) + r.d5433 * Math.Sin(-xomi + x2li - g54);
        rates.xnddt = (r.d2201 * Math.Cos(x2omi + xli - g22) + r.d2211 * Math.Cos(xli - g22)
            + r.d3210 * Math.Cos(xomi + xli - g32) + r.d3222 * Math.Cos(-xomi + xli - g32)
            + r.d5220 * Math.Cos(xomi + xli - g52) + r.d5232 * Math.Cos(-xomi + xli - g52)
            + 2.0 * (r.d4410 * Math.Cos(x2omi + x2li - g44) + r.d4422 * Math.Cos(x2li - g44)
            + r.d5421 * Math.Cos(xomi + x2li - g54) + r.d5433 * Math.Cos(-xomi + x2li - g54))) * rates.xldot;
    }
}
