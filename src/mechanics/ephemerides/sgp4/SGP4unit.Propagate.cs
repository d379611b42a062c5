namespace Mechanics;

public static partial class SGP4unit
{
    /// <summary>
    /// Farthest propagation from the epoch, in minutes: 200 years, the span of the calendar the element sets'
    /// dates are read in (1900 to 2100). It bounds the deep-space resonance integrator's 720-minute steps
    /// (about 146,000 at most); the near-Earth theory has no such loop and answers any finite time.
    /// </summary>
    public const double MaxMinutesFromEpoch = 200 * 365.25 * 1440.0;

    /// <summary>Error code of a propagation time that is not finite or out of range.</summary>
    public const int TIME_OUT_OF_RANGE = 8;

    /// <summary>
    /// Propagates <paramref name="satrec"/> to <paramref name="tsince"/> minutes from its epoch (either
    /// sign). On success writes r (km) and v (km/s), in the true-equator mean-equinox frame of the elements,
    /// into the caller's arrays of three and returns true. On failure returns false with the record's
    /// <c>error</c>: 2 mean motion not positive and finite, 6 decayed (drag factor spent, or radius below one
    /// Earth radius, then with r and v written), 1 eccentricity out of bounds or any other non-finite state,
    /// 3 perturbed eccentricity out of [0, 1], 4 negative semi-latus rectum, 8 a time that is not finite or,
    /// for a deep-space satellite, lies more than <see cref="MaxMinutesFromEpoch"/> from the epoch. Allocates
    /// nothing.
    /// </summary>
    public static bool sgp4(SGP4SatData satrec, double tsince, double[] r, double[] v)
    {
        var g = Model(satrec.gravconsttype);
        var s = satrec;
        s.t = tsince;
        s.error = 0;
        double t = tsince;
        if (!double.IsFinite(t))
        {
            return Fail(s, TIME_OUT_OF_RANGE);
        }

        double xmdf = s.mo + s.mdot * t;
        double argpdf = s.argpo + s.argpdot * t;
        double nodedf = s.nodeo + s.nodedot * t;
        double argpm = argpdf, mm = xmdf;
        double t2 = t * t;
        double nodem = nodedf + s.nodecf * t2;
        double tempa = 1.0 - s.cc1 * t;
        double tempe = s.bstar * s.cc4 * t;
        double templ = s.t2cof * t2;
        if (s.isimp != 1)
        {
            double delomg = s.omgcof * t;
            double delmtemp = 1.0 + s.eta * Math.Cos(xmdf);
            double delm = s.xmcof * (delmtemp * delmtemp * delmtemp - s.delmo);
            double temp = delomg + delm;
            mm = xmdf + temp;
            argpm = argpdf - temp;
            double t3 = t2 * t, t4 = t3 * t;
            tempa = tempa - s.d2 * t2 - s.d3 * t3 - s.d4 * t4;
            tempe += s.bstar * s.cc5 * (Math.Sin(mm) - s.sinmao);
            templ += s.t3cof * t3 + t4 * (s.t4cof + t * s.t5cof);
        }

        double nm = s.no, em = s.ecco, inclm = s.inclo;
        if (s.method == 'd')
        {
            // The resonance integrator steps 720 minutes at a time from the epoch.
            if (Math.Abs(t) > MaxMinutesFromEpoch)
            {
                return Fail(s, TIME_OUT_OF_RANGE);
            }

            Dspace(s, t, ref em, ref argpm, ref inclm, ref mm, ref nodem, out _, ref nm);
        }

        if (!(nm > 0.0) || !double.IsFinite(nm))
        {
            return Fail(s, 2);
        }

        // The drag factor: once spent, the theory has no orbit left to describe.
        if (!double.IsFinite(tempa))
        {
            return Fail(s, 1);
        }

        if (tempa <= 0.0)
        {
            return Fail(s, 6);
        }

        double am = Math.Pow(g.xke / nm, 2.0 / 3.0) * tempa * tempa;
        nm = g.xke / Math.Pow(am, 1.5);
        em -= tempe;
        if (em >= 1.0 || em < -0.001 || !double.IsFinite(em) || !double.IsFinite(am))
        {
            return Fail(s, 1);
        }

        if (em < 1.0e-6)
        {
            em = 1.0e-6;
        }

        mm += s.no * templ;
        double xlm = mm + argpm + nodem;
        nodem %= Sgp4Theory.TwoPi;
        argpm %= Sgp4Theory.TwoPi;
        xlm %= Sgp4Theory.TwoPi;
        mm = (xlm - argpm - nodem) % Sgp4Theory.TwoPi;

        var x = new PerturbedElements { ep = em, inclp = inclm, nodep = nodem, argpp = argpm, mp = mm };
        if (s.method == 'd' && !ApplyDeepPeriodics(g, s, t, ref x))
        {
            return Fail(s, 3);
        }

        if (!Sgp4Theory.State(g, am, nm, x.ep, x.inclp, x.nodep, x.argpp, x.mp, s.aycof, s.xlcof, s.con41,
                s.x1mth2, s.x7thm1, out var sv))
        {
            return Fail(s, 4);
        }

        if (!sv.IsFinite)
        {
            return Fail(s, 1);
        }

        double vkmpersec = g.radiusearthkm * g.xke / 60.0;
        r[0] = sv.rx * g.radiusearthkm;
        r[1] = sv.ry * g.radiusearthkm;
        r[2] = sv.rz * g.radiusearthkm;
        v[0] = sv.vx * vkmpersec;
        v[1] = sv.vy * vkmpersec;
        v[2] = sv.vz * vkmpersec;
        return sv.mrt >= 1.0 || Fail(s, 6);
    }

    private static bool Fail(SGP4SatData s, int code)
    {
        s.error = code;
        return false;
    }

    /// <summary>
    /// The lunar-solar periodics on the mean elements; false when the perturbed eccentricity leaves [0, 1].
    /// Refreshes the record's inclination-dependent coefficients from the perturbed inclination.
    /// </summary>
    private static bool ApplyDeepPeriodics(in GravityModel g, SGP4SatData s, double t, ref PerturbedElements x)
    {
        var c = Periodics(s);
        Sgp4Theory.PeriodicSums(c, t, init: false, out var sums);
        sums.pe -= s.peo;
        sums.pinc -= s.pinco;
        sums.pl -= s.plo;
        sums.pgh -= s.pgho;
        sums.ph -= s.pho;
        Sgp4Theory.ApplyPeriodics(sums, s.operationmode == 'a', ref x);
        if (x.inclp < 0.0)
        {
            x.inclp = -x.inclp;
            x.nodep += pi;
            x.argpp -= pi;
        }

        if (x.ep < 0.0 || x.ep > 1.0)
        {
            return false;
        }

        double sinip = Math.Sin(x.inclp), cosip = Math.Cos(x.inclp);
        s.aycof = Sgp4Theory.Aycof(g.j3oj2, sinip);
        s.xlcof = Sgp4Theory.Xlcof(g.j3oj2, sinip, cosip);
        double cosisq = cosip * cosip;
        s.con41 = 3.0 * cosisq - 1.0;
        s.x1mth2 = 1.0 - cosisq;
        s.x7thm1 = 7.0 * cosisq - 1.0;
        return true;
    }
}
