/*
 * Reads the satellite's stored elements back, as raw values, in degrees or as card-style text.
 * Angles are held in radians, and the Deg getters convert on each call; the angle strings build on
 * those, so they are in degrees too. The texts of the second derivative and the drag term are
 * instead cut out of the card that getCard1 returns, and so depend on its column layout.
 */
using System.Globalization;

namespace Mechanics;

public sealed partial class SatElset
{
    public double getArgPerigee() => argPerigee;
    public double getBstar() => bstar;
    public double getEccentricity() => eccentricity;
    public int getElsetNum() => elsetNum;
    public int getEphemerisType() => ephemerisType;
    public double getEpochDay() => epochDay;
    /// <summary>
    /// The year comes back as stored: card1IsValid stores 0-99 and setEpochYr takes any integer, so
    /// don't assume four digits.
    /// </summary>
    public int getEpochYr() => epochYr;
    public double getInclination() => inclination;
    public string? getIntDesig() => intDesig;
    public double getMeanAnomaly() => meanAnomaly;
    /// <summary>
    /// Revolutions per day, as on the card, unlike the angles, which are converted when read.
    /// </summary>
    public double getMeanMotion() => meanMotion;
    public double getNdot() => nDot;
    public double getNdotdot() => nDotDot;
    public int getRevNum() => revNum;
    public double getRightAscension() => rightAscension;
    public int getSatID() => satID;
    public string? getSecClass() => satClass;

    public double getArgPerigeeDeg() => argPerigee * TODEGREES;
    public double getInclinationDeg() => inclination * TODEGREES;
    public double getMeanAnomalyDeg() => meanAnomaly * TODEGREES;
    public double getRightAscensionDeg() => rightAscension * TODEGREES;

    public string getSatIDstring() => satID.ToString(df5, Inv);

    /// <summary>The two-digit year; a stored year below 1901 as a plain integer.</summary>
    public string getEpochYrstring() => epochYr switch
    {
        < 1901 => epochYr.ToString(Inv),
        < 2000 => (epochYr - 1900).ToString("00", Inv),
        _ => (epochYr - 2000).ToString("00", Inv),
    };

    public string getEpochDaystring() => epochDay.ToString(df3dot8, Inv);
    public string getNdotstring() => NoLeadingZero(nDot, dfdot8);

    public string getNdotdotstring()
    {
        string c = getCard1();
        // Index 44 holds the sign, 45-49 the digits and 50-51 the signed exponent: " 12345-3"
        // becomes " .12345E-3". A blank exponent sign is written as plus, so " 00000 0" ends in
        // "E+0".
        return c[44] + "." + c.Substring(45, 5) + (c[50] == ' ' ? "E+" + c[51] : "E" + c.Substring(50, 2));
    }

    public string getBstarstring()
    {
        string c = getCard1();
        // The same cut nine columns further on, with both exponent characters copied as they
        // stand: "-11606-4" becomes "-.11606E-4".
        return c[53] + "." + c.Substring(54, 5) + "E" + c.Substring(59, 2);
    }

    public string getInclinationstring() => getInclinationDeg().ToString(df3dot4, Inv);
    public string getRightAscensionstring() => getRightAscensionDeg().ToString(df3dot4, Inv);
    public string getArgPerigeestring() => getArgPerigeeDeg().ToString(df3dot4, Inv);
    public string getMeanAnomalystring() => getMeanAnomalyDeg().ToString(df3dot4, Inv);
    public string getEccentricitystring() => "0" + NoLeadingZero(eccentricity, dfdot7);
    public string getMeanMotionstring() => meanMotion.ToString(df2dot8, Inv);
    public string getRevNumstring() => revNum.ToString(df5, Inv);
    public string getElsetNumstring() => elsetNum.ToString(df4, Inv);
    public string getEphemerisTypestring() => ephemerisType.ToString(df1, Inv);
}
