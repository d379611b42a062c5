namespace Mechanics;

public sealed partial class Sgp4Unit
{
    /// <summary>
    /// Propagates to <c>nevalues.t</c> minutes since epoch. Leaves the state in the record's <c>r</c> and
    /// <c>v</c> and the perturbed elements in <c>ep</c> to <c>mp</c>, and returns them as a new result.
    /// </summary>
    /// <exception cref="ObjectDecayed">
    /// After the record's <c>error</c> is set: 1 eccentricity or semi-major axis out of bounds after drag,
    /// drag factor spent, or any non-finite state; 2 mean motion not positive; 3 perturbed eccentricity out
    /// of [0, 1]; 4 negative semi-latus rectum.
    /// </exception>
    /// <exception cref="ValueOutOfRangeException">
    /// A time that is not finite or, for a deep-space orbit, lies more than
    /// <see cref="SGP4unit.MaxMinutesFromEpoch"/> from the epoch: the resonance integration steps 720 minutes
    /// at a time from the epoch and would not end.
    /// </exception>
    public Sgp4Data sgp4()
    {
        var ne = satrec.nevalues;
        satrec.error = 0;
        double t = ne.t;
        if (!double.IsFinite(t) || (ne.method == 2 && Math.Abs(t) > SGP4unit.MaxMinutesFromEpoch))
        {
            throw new ValueOutOfRangeException("Sgp4Unit.sgp4 time out of range [t: " + Num(t) + " min]");
        }

        argpm = satrec.argpo + ne.argpdot * t;
        mm = satrec.mo + ne.mdot * t;
        double t2 = t * t;
        omegam = satrec.omegao + ne.omegadot * t + ne.omegacf * t2;
        double tempa = 1.0 - ne.cc1 * t;
        double tempe = satrec.bstar * ne.cc4 * t;
        double templ = ne.t2cof * t2;
        if (ne.isimp != 1)
        {
            double delomg = ne.omgcof * t;
            double delmtemp = 1.0 + ne.eta * Math.Cos(satrec.mo + ne.mdot * t);
            double delm = ne.xmcof * (delmtemp * delmtemp * delmtemp - ne.delmo);
            mm += delomg + delm;
            argpm -= delomg + delm;
            double t3 = t2 * t, t4 = t3 * t;
            tempa -= ne.d2 * t2 + ne.d3 * t3 + ne.d4 * t4;
            tempe += satrec.bstar * ne.cc5 * (Math.Sin(mm) - ne.sinmao);
            templ += ne.t3cof * t3 + t4 * (ne.t4cof + t * ne.t5cof);
        }

        nm = satrec.no;
        em = satrec.ecco;
        inclm = satrec.inclo;
        if (ne.method == 2)
        {
            dspace(t);
        }

        if (!(nm > 0.0) || !double.IsFinite(nm))
        {
            throw Decayed(2, "Sgp4Unit.sgp4 ERROR mean motion is less than zero [nm: " + Num(nm) + "]");
        }

        if (!(tempa > 0.0))
        {
            throw Decayed(1, "Sgp4Unit.sgp4 ERROR satellite decayed [tempa: " + Num(tempa) + "]");
        }

        double am = Math.Pow(G.xke / nm, 2.0 / 3.0) * tempa * tempa;
        nm = G.xke / Math.Pow(am, 1.5);
        em -= tempe;
        if (em >= 1.0 || em < -0.001 || am < 0.95 || !double.IsFinite(em) || !double.IsFinite(am))
        {
            throw Decayed(1, "Sgp4Unit.sgp4 ERROR eccentricity out of bounds [em: " + Num(em) + "] [am: " + Num(am) + "]");
        }

        if (em < 0.0)
        {
            em = 1.0e-6;
        }

        mm += satrec.no * templ;
        double xlm = mm + argpm + omegam;
        omegam = Modfunc(omegam, twopi);
        argpm = Modfunc(argpm, twopi);
        mm = Modfunc(Modfunc(xlm, twopi) - argpm - omegam, twopi);

        satrec.ep = em;
        satrec.xincp = inclm;
        satrec.argpp = argpm;
        satrec.omegap = omegam;
        satrec.mp = mm;
        if (ne.method == 2)
        {
            DeepPeriodics(t);
        }

        if (!Sgp4Theory.State(G, am, nm, satrec.ep, satrec.xincp, satrec.omegap, satrec.argpp, satrec.mp,
                ne.aycof, ne.xlcof, ne.con41, ne.x1mth2, ne.x7thm1, out var s))
        {
            throw Decayed(4, "Sgp4Unit.sgp4 ERROR [pl: " + Num(s.pl) + "]");
        }

        if (!s.IsFinite)
        {
            throw Decayed(1, "Sgp4Unit.sgp4 ERROR state not finite");
        }

        satrec.r[0] = s.rx;
        satrec.r[1] = s.ry;
        satrec.r[2] = s.rz;
        satrec.v[0] = s.vx;
        satrec.v[1] = s.vy;
        satrec.v[2] = s.vz;
        return new Sgp4Data(satrec.satnum)
        {
            posn = new Vector3d(s.rx, s.ry, s.rz),
            vel = new Vector3d(s.vx, s.vy, s.vz),
        };
    }

    /// <summary>The lunar-solar periodics, the inclination sign fix and the refreshed coefficients.</summary>
    private void DeepPeriodics(double t)
    {
        var ne = satrec.nevalues;
        Dpper(t, 0);
        if (satrec.xincp < 0.0)
        {
            satrec.xincp = -satrec.xincp;
            satrec.omegap += pi;
            satrec.argpp -= pi;
        }

        if (satrec.ep < 0.0 || satrec.ep > 1.0)
        {
            throw Decayed(3, "Sgp4Unit.sgp4 ERROR eccentricity out of bounds [ep: " + Num(satrec.ep) + "]");
        }

        double sinip = Math.Sin(satrec.xincp), cosip = Math.Cos(satrec.xincp);
        ne.aycof = Sgp4Theory.Aycof(G.j3oj2, sinip);
        ne.xlcof = Sgp4Theory.Xlcof(G.j3oj2, sinip, cosip);
        double cosisq = cosip * cosip;
        ne.con41 = 3.0 * cosisq - 1.0;
        ne.x1mth2 = 1.0 - cosisq;
        ne.x7thm1 = 7.0 * cosisq - 1.0;
    }

    private ObjectDecayed Decayed(int code, string message)
    {
        satrec.error = code;
        return new ObjectDecayed(message);
    }
}
