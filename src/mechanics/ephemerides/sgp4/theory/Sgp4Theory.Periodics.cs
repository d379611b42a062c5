namespace Mechanics;

/// <summary>Mean elements being perturbed: eccentricity, inclination, node, perigee, mean anomaly (radians).</summary>
internal struct PerturbedElements
{
    public double ep, inclp, nodep, argpp, mp;
}

internal static partial class Sgp4Theory
{
    /// <summary>
    /// The lunar-solar periodic sums at <paramref name="t"/> minutes after epoch; at initialisation
    /// (<paramref name="init"/>) the third bodies stand at their epoch anomalies.
    /// </summary>
    public static void PeriodicSums(in PeriodicCoefficients c, double t, bool init, out PeriodicSums s)
    {
        double zm = init ? c.zmos : c.zmos + zns * t;
        double zf = zm + 2.0 * zes * Math.Sin(zm);
        double sinzf = Math.Sin(zf);
        double f2 = 0.5 * sinzf * sinzf - 0.25;
        double f3 = -0.5 * sinzf * Math.Cos(zf);
        double ses = c.se2 * f2 + c.se3 * f3;
        double sis = c.si2 * f2 + c.si3 * f3;
        double sls = c.sl2 * f2 + c.sl3 * f3 + c.sl4 * sinzf;
        double sghs = c.sgh2 * f2 + c.sgh3 * f3 + c.sgh4 * sinzf;
        double shs = c.sh2 * f2 + c.sh3 * f3;

        zm = init ? c.zmol : c.zmol + znl * t;
        zf = zm + 2.0 * zel * Math.Sin(zm);
        sinzf = Math.Sin(zf);
        f2 = 0.5 * sinzf * sinzf - 0.25;
        f3 = -0.5 * sinzf * Math.Cos(zf);
        double sel = c.ee2 * f2 + c.e3 * f3;
        double sil = c.xi2 * f2 + c.xi3 * f3;
        double sll = c.xl2 * f2 + c.xl3 * f3 + c.xl4 * sinzf;
        double sghl = c.xgh2 * f2 + c.xgh3 * f3 + c.xgh4 * sinzf;
        double shll = c.xh2 * f2 + c.xh3 * f3;

        s.pe = ses + sel;
        s.pinc = sis + sil;
        s.pl = sls + sll;
        s.pgh = sghs + sghl;
        s.ph = shs + shll;
    }

    /// <summary>
    /// Adds the periodic sums to the elements: directly from 0.2 rad of perturbed inclination up, below it
    /// in Lyddane's form, which stays regular as the inclination vanishes. <paramref name="legacy"/> keeps
    /// the node in [0, 2π) there as the legacy mode does; otherwise it is left as the arctangent gives it,
    /// within π of the node before.
    /// </summary>
    public static void ApplyPeriodics(in PeriodicSums s, bool legacy, ref PerturbedElements x)
    {
        x.inclp += s.pinc;
        x.ep += s.pe;
        double sinip = Math.Sin(x.inclp), cosip = Math.Cos(x.inclp);
        if (x.inclp >= 0.2)
        {
            double ph = s.ph / sinip;
            x.argpp += s.pgh - cosip * ph;
            x.nodep += ph;
            x.mp += s.pl;
            return;
        }

        double sinop = Math.Sin(x.nodep), cosop = Math.Cos(x.nodep);
        double alfdp = sinip * sinop + (s.ph * cosop + s.pinc * cosip * sinop);
        double betdp = sinip * cosop + (-s.ph * sinop + s.pinc * cosip * cosop);
        double nodep = Fmod(x.nodep, TwoPi);
        if (legacy && nodep < 0.0)
        {
            nodep += TwoPi;
        }

        double xls = x.mp + x.argpp + cosip * nodep + (s.pl + s.pgh - s.pinc * nodep * sinip);
        double xnoh = nodep;
        nodep = Math.Atan2(alfdp, betdp);
        if (legacy && nodep < 0.0)
        {
            nodep += TwoPi;
        }

        if (Math.Abs(xnoh - nodep) > Math.PI)
        {
            nodep = nodep < xnoh ? nodep + TwoPi : nodep - TwoPi;
        }

        x.nodep = nodep;
        x.mp += s.pl;
        x.argpp = xls - x.mp - cosip * nodep;
    }
}
