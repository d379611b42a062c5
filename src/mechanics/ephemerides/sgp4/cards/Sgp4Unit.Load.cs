using System.Diagnostics;

namespace Mechanics;

public sealed partial class Sgp4Unit
{
    /// <summary>Revolutions per day per radian per minute, and its products with 1440 and 1440².</summary>
    private const double XpdoTemp = 229.1831180523293, NdotScale = 330023.68999535416, NddotScale = 475234113.59331;

    /// <summary>Minutes per canonical unit of the informational semi-major axis.</summary>
    private const double InfoTumin = 13.44654985511;

    /// <summary>
    /// Loads an element set into the record and returns the state at epoch. The card year is read as two
    /// digits (above 49 in the 1900s); a year of 1900 or more stored through the setter is taken as it is.
    /// </summary>
    /// <exception cref="ObjectDecayed">Sub-orbital epoch elements, or an epoch state that fails.</exception>
    public Sgp4Data TwoLine2rv(SatElset satElset)
    {
        var s = satrec;
        s.error = 0;
        s.satnum = satElset.getSatID();
        s.epochyr = satElset.getEpochYr();
        s.epochdays = satElset.getEpochDay();
        s.ndot = satElset.getNdot();
        s.nddot = satElset.getNdotdot();
        s.bstar = satElset.getBstar();
        s.ecco = satElset.getEccentricity();
        s.inclo = satElset.getInclination() * 57.29577951308232;
        s.omegao = satElset.getRightAscension() * 57.29577951308232;
        s.argpo = satElset.getArgPerigee() * 57.29577951308232;
        s.mo = satElset.getMeanAnomaly() * 57.29577951308232;
        s.no = satElset.getMeanMotion() / XpdoTemp;
        s.a = Math.Pow(s.no * InfoTumin, -2.0 / 3.0);
        s.nddot /= NddotScale;
        s.ndot /= NdotScale;
        s.argpo /= rad;
        s.mo /= rad;
        s.inclo /= rad;
        s.omegao /= rad;
        newtonm(s.ecco, s.mo, 0.0, 0.0);

        int year = s.epochyr >= 1900 ? s.epochyr : s.epochyr > 49 ? s.epochyr + 1900 : s.epochyr + 2000;
        s.altp = s.a * (1.0 - s.ecco) - 1.0;
        s.alta = s.a * (1.0 + s.ecco) - 1.0;
        s.eptime = DayCount(year, s.epochdays);
        double jd = Julianday(year, 1, 1, 0, 0, 0) + s.epochdays - 1.0;
        s.mjdsatepoch = jd - 2400000.5;

        s.init = 1;
        s.nevalues.t = 0.0;
        sgp4init(s.satnum, year, s.mjdsatepoch - 33281.0);
        return sgp4();
    }

    /// <summary>Reads two cards and loads them.</summary>
    /// <exception cref="SatElsetException">A defective card, or two cards that do not make a valid element set.</exception>
    public Sgp4Data TwoLine2rv(string? card1, string? card2)
    {
        var elset = new SatElset(card1, card2);
        if (!elset.IsValid())
        {
            throw new SatElsetException("Sgp4Unit.TwoLine2rv invalid elset:\nCard1: [" + card1 + "]\nCard2: [" + card2 + "]");
        }

        return TwoLine2rv(elset);
    }

    /// <summary>Loads two cards; the epoch state is discarded.</summary>
    public void init(string? card1, string? card2) => TwoLine2rv(card1, card2);

    /// <summary>One propagation to a date given as a year and a day of the year (1.0 is 1 January 0h).</summary>
    public Sgp4Data RunSGP4(int startYear, double startDay)
    {
        satrec.srtime = DayCount(CompleteYear(startYear), startDay);
        satrec.nevalues.t = (satrec.srtime - satrec.eptime) * 1440.0;
        return sgp4();
    }

    /// <summary>
    /// Loads two cards and propagates from the start date at <paramref name="step"/> minutes, every sample
    /// below stop + step; the epoch state is not included.
    /// </summary>
    /// <exception cref="ValueOutOfRangeException">A step that is not positive and finite.</exception>
    public List<Sgp4Data> RunSGP4(string? card1, string? card2, int startYear, double startDay, int stopYear,
        double stopDay, double step)
    {
        if (!(step > 0.0) || !double.IsFinite(step))
        {
            throw new ValueOutOfRangeException("Sgp4Unit.RunSGP4 step: [" + Num(step) + "] must be positive");
        }

        satrec.srtime = DayCount(CompleteYear(startYear), startDay);
        satrec.sptime = DayCount(CompleteYear(stopYear), stopDay);
        satrec.deltamin = step;
        var results = new List<Sgp4Data>();
        TwoLine2rv(card1, card2);
        double end = (satrec.sptime - satrec.eptime) * 1440.0 + step;
        for (int k = 0; ; k++)
        {
            // Each sample from its own count, so that many steps add no rounding.
            double t = (satrec.srtime - satrec.eptime) * 1440.0 + k * step;
            if (!(t < end))
            {
                break;
            }

            satrec.nevalues.t = t;
            results.Add(sgp4());
        }

        return results;
    }

    /// <summary>Years up to 1899 completed: 49 or less into the 2000s, else the 1900s.</summary>
    private static int CompleteYear(int year) => year >= 1900 ? year : year <= 49 ? year + 2000 : year + 1900;

    /// <summary>Days from 1950 January 0.0 (1950 January 1.0 is 1.0), for 1949 to 2099.</summary>
    internal static double DayCount(int year, double day) => year * 365 + (year - 1949) / 4 - 711750 + day;

    /// <summary>Julian date of a calendar date and time, the integer divisions truncating.</summary>
    private static double Julianday(int year, int mon, int inday, int hr, int min, double sec) =>
        367 * year - 7 * (year + (mon + 9) / 12) / 4 + 275 * mon / 9 + inday + 1721013.5
        + ((sec / 60.0 + min) / 60.0 + hr) / 24.0;

    /// <summary>Kepler's equation for the epoch anomaly; only its warning on no convergence matters.</summary>
    private static void newtonm(double ecc, double m, double e0, double nu)
    {
        const int numiter = 50;
        double e1;
        if (ecc - 1.0 > 1e-8)
        {
            if (ecc < 1.6)
            {
                e0 = (m < 0.0 && m > -Math.PI) || m > Math.PI ? m - ecc : m + ecc;
            }
            else
            {
                e0 = ecc < 3.6 && Math.Abs(m) > Math.PI ? m - Math.Sign(m) * ecc : m / (ecc - 1.0);
            }

            for (int k = 0; k < numiter; k++)
            {
                e1 = e0 + (m - ecc * Math.Sinh(e0) + e0) / (ecc * Math.Cosh(e0) - 1.0);
                if (Math.Abs(e1 - e0) <= 1e-8)
                {
                    return;
                }

                e0 = e1;
            }
        }
        else if (Math.Abs(ecc - 1.0) < 1e-8 || ecc <= 1e-8)
        {
            return;
        }
        else
        {
            e0 = (m < 0.0 && m > -Math.PI) || m > Math.PI ? m - ecc : m + ecc;
            for (int k = 0; k < numiter; k++)
            {
                e1 = e0 + (m - e0 + ecc * Math.Sin(e0)) / (1.0 - ecc * Math.Cos(e0));
                if (Math.Abs(e1 - e0) <= 1e-8)
                {
                    return;
                }

                e0 = e1;
            }
        }

        MechLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "newton rhapson not converged in {0} iterations", numiter));
        _ = nu;
    }

    /// <summary>
    /// The card chain's test harness: propagates a built-in geosynchronous element set over one day at
    /// hourly steps and logs each state in km and km/s, then the time taken. <paramref name="args"/> is not used.
    /// </summary>
    public static void main(string[] args)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            var unit = new Sgp4Unit();
            var states = unit.RunSGP4(
                "1 02608U 66110A   04029.48034756  .00000000  00000-0  10000-3 0  3978",
                "2 02608  11.5047 324.1896 0006312 138.8745 221.2273  1.00350455 52781",
                4, 29.48034756, 4, 30.48034756, 60.0);
            foreach (var s in states)
            {
                MechLog.Info("x " + Num(s.posn.x * 6378.135) + " y " + Num(s.posn.y * 6378.135) + " z "
                    + Num(s.posn.z * 6378.135) + " vx " + Num(s.vel.x * 7.905370510517633) + " vy "
                    + Num(s.vel.y * 7.905370510517633) + " vz " + Num(s.vel.z * 7.905370510517633));
            }

            MechLog.Info("time to process (millisec): " + watch.ElapsedMilliseconds);
        }
        catch (ObjectDecayed e)
        {
            MechLog.Info("decayed " + SatElsetException.TextForm(e));
        }
        catch (SatElsetException e)
        {
            MechLog.Info("elset exception " + SatElsetException.TextForm(e));
        }
    }
}
