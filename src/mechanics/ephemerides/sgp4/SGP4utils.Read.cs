namespace Mechanics;

public static partial class SGP4utils
{
    /// <summary>
    /// Reads a named two-line element set into <paramref name="satrec"/>, converts it to the propagator's
    /// units and initialises SGP4 with <paramref name="whichconst"/> in <paramref name="opsmode"/>. A line
    /// that cannot be read is logged (information), gives error 7 and false; otherwise the result of
    /// <see cref="SGP4unit.sgp4init"/>. Never throws for bad text; a missing (null) line is bad text.
    /// </summary>
    public static bool readTLEandIniSGP4(string satName, string? line1, string? line2, char opsmode,
        SGP4unit.Gravconsttype whichconst, SGP4SatData satrec)
    {
        double tumin = SGP4unit.Model(whichconst).tumin;
        satrec.error = 0;
        satrec.name = satName;
        // Stored before parsing, so a refused line can still be seen in the record; null is kept
        // as an empty string, while the reader gets the null itself and raises.
        satrec.line1 = line1 ?? "";
        if (!TryRead(() => readLine1(line1, satrec), "Error Reading TLE line 1: ", satrec))
        {
            return false;
        }

        satrec.line2 = line2 ?? "";
        if (!TryRead(() => readLine2(line2, satrec), "Error Reading TLE line 2: ", satrec))
        {
            return false;
        }

        // Set once both lines have been read; it says nothing about whether sgp4init succeeds
        // afterwards.
        satrec.tleDataOk = true;

        // Revolutions per day become radians per minute: 15 / 229.1831 gives about 0.06545. This
        // must come before the semi-major axis, which needs the converted value, and must run once
        // per read because it overwrites its input.
        satrec.no /= XpdoTemp;
        // The readers store mantissa and exponent apart; here they are joined, so 0.12345 with
        // exponent -3 becomes 0.00012345.
        satrec.nddot *= Math.Pow(10.0, satrec.nexp);
        satrec.bstar *= Math.Pow(10.0, satrec.ibexp);
        // Kepler's third law in units where the Earth's radius and gravitational parameter are 1:
        // tumin turns radians per minute into radians per canonical time unit, and the power -2/3
        // gives Earth radii.
        satrec.a = Math.Pow(satrec.no * tumin, -2.0 / 3.0);
        // The first derivative is per day squared and needs one more 1440 than the mean motion;
        // the second derivative, per day cubed, needs two more.
        satrec.ndot /= XpdoTemp * 1440.0;
        satrec.nddot /= XpdoTemp * 1440.0 * 1440.0;
        satrec.inclo *= pi / 180.0;
        satrec.nodeo *= pi / 180.0;
        satrec.argpo *= pi / 180.0;
        satrec.mo *= pi / 180.0;
        // Apogee radius less one Earth radius, so a height: a = 1.1 and ecco = 0.01 give 0.111
        // here and 0.089 for the perigee.
        satrec.alta = satrec.a * (1.0 + satrec.ecco) - 1.0;
        satrec.altp = satrec.a * (1.0 - satrec.ecco) - 1.0;

        // Two-digit years pivot at 57: 57 becomes 1957 and 56 becomes 2056. readLine1 has already
        // limited the value to 0-99.
        int year = satrec.epochyr < 57 ? satrec.epochyr + 2000 : satrec.epochyr + 1900;
        var mdhms = Days2mdhms(year, satrec.epochdays);
        satrec.year = year;
        satrec.month = mdhms.mon;
        satrec.day = mdhms.day;
        satrec.jdsatepoch = JulianDate(year, mdhms.mon, mdhms.day, mdhms.hr, mdhms.minute, mdhms.sec);

        // The propagator takes its epoch as days from 1950 January 0.0, which is Julian date
        // 2433281.5; 1950 January 1 at 0h is therefore 1.0.
        return SGP4unit.sgp4init(whichconst, opsmode, satrec.satnum, satrec.jdsatepoch - 2433281.5,
            satrec.bstar, satrec.ecco, satrec.argpo, satrec.inclo, satrec.mo, satrec.no, satrec.nodeo, satrec);
    }

    /// <summary>
    /// Success means that no FormatException was raised; the reader's own return value is ignored,
    /// and other exception types pass through to the caller.
    /// </summary>
    private static bool TryRead(Func<bool> read, string prefix, SGP4SatData satrec)
    {
        try
        {
            read();
            return true;
        }
        catch (FormatException ex)
        {
            MechLog.Info(prefix + ex.Message);
            satrec.tleDataOk = false;
            satrec.error = 7;
            return false;
        }
    }

    /// <summary>
    /// Line 1 by fixed columns; a line that cannot be read raises <see cref="FormatException"/>, as do an epoch
    /// year outside 0-99 and an epoch day outside 0-367 (the bounds of the card reader).
    /// </summary>
    public static bool readLine1(string? line1, SGP4SatData satrec)
    {
        if (line1 is null || !line1.StartsWith("1 ", StringComparison.Ordinal))
        {
            throw new FormatException("TLE line 1 not valid first line");
        }

        // Columns count from 0 here, so this is columns 3-7 of the printed line. Blanks around the
        // digits are accepted, but an all-blank field raises.
        satrec.satnum = ParseInt(line1, 2, 5);
        satrec.classification = Field(line1, 7, 1);
        satrec.intldesg = Field(line1, 9, 8);
        satrec.epochyr = ParseInt(line1, 18, 2);
        if (satrec.epochyr is < 0 or > 99)
        {
            throw new FormatException("epoch year out of range [0-99]: [" + Field(line1, 18, 2) + "]");
        }

        satrec.epochdays = ParseFloat(Field(line1, 20, 12));
        if (satrec.epochdays is < 0.0 or > 367.0)
        {
            throw new FormatException("epoch day out of range [0-367]: [" + Field(line1, 20, 12) + "]");
        }

        satrec.ndot = ParseFloat(Field(line1, 33, 10));
        // A blank field stands for zero and needs its own branch, since ParseFloat refuses blanks.
        // Otherwise " 12345-3" gives 12345 / 100000 = 0.12345 and exponent -3, which the caller
        // applies later.
        if (Field(line1, 44, 8) == "        ")
        {
            satrec.nddot = 0.0;
            satrec.nexp = 0;
        }
        else
        {
            satrec.nddot = ParseFloat(Field(line1, 44, 6)) / 100000.0;
            satrec.nexp = ParseInt(line1, 50, 2);
        }

        satrec.bstar = ParseFloat(Field(line1, 53, 6)) / 100000.0;
        satrec.ibexp = ParseInt(line1, 59, 2);
        // These last two numbers are optional: if one is missing or unreadable, the line still
        // counts and the unread field keeps its former value. The line must therefore reach 61
        // characters, not more.
        try
        {
            satrec.numb = ParseInt(line1, 62, 1);
            satrec.elnum = ParseWhole(line1, 64, 4);
        }
        catch (FormatException ex)
        {
            MechLog.Info("Warning(ignorable): Error Reading numb or elnum from TLE line 1 sat#:" + satrec.satnum
                + " line1=" + line1 + "\n" + ex.Message);
        }

        return true;
    }

    /// <summary>Line 2 by fixed columns; a line that cannot be read raises <see cref="FormatException"/>.</summary>
    public static bool readLine2(string? line2, SGP4SatData satrec)
    {
        if (line2 is null || !line2.StartsWith("2 ", StringComparison.Ordinal))
        {
            throw new FormatException("TLE line 2 not valid second line");
        }

        if (ParseInt(line2, 2, 5) != satrec.satnum)
        {
            MechLog.Info("Warning TLE line 2 Sat Num doesn't match line1 for sat: " + satrec.name);
        }

        satrec.inclo = ParseFloat(Field(line2, 8, 9));
        satrec.nodeo = ParseFloat(Field(line2, 17, 9));
        // The text has no decimal point: "0006703" is 6703 / 10000000 = 0.0006703. The eighth
        // column read is the separator, whose blank the parser ignores.
        satrec.ecco = ParseFloat(Field(line2, 26, 8)) / 10000000.0;
        satrec.argpo = ParseFloat(Field(line2, 34, 9));
        satrec.mo = ParseFloat(Field(line2, 43, 9));
        satrec.no = ParseFloat(Field(line2, 52, 11));
        try
        {
            satrec.revnum = ParseWhole(line2, 63, 5);
        }
        catch (FormatException ex)
        {
            MechLog.Info("Warning: Error Reading revnum from TLE line 2 sat#:" + satrec.satnum + "\n" + ex.Message);
            // Marks an unreadable revolution number, which does not fail the line.
            satrec.revnum = -1;
        }

        return true;
    }
}
