/*
 * Feeds two-line element sets to SGP4utils.readTLEandIniSGP4 and writes them back with
 * CreateTLELines. Most tests start from Line1 and Line2 and replace or cut fixed columns, so the
 * slices depend on the exact layout of those constants. Read returns the record together with the
 * reader's verdict; tests of refused lines call the reader directly, because they also need the
 * host's log. Refusals appear as false, error 7 and a logged message, not as exceptions.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

/// <summary>The simulation's element-set reader and writer.</summary>
public class ElementSetTextTests
{
    private const string Line1 = "1 25544U 98067A   20001.50000000 -.00002182  12345-5 -11606-4 0  9993";
    private const string Line2 = "2 25544  51.6442 211.2879 0005224 108.0524 317.1204 15.50000000203638";

    /// <summary>
    /// The record comes back even when reading was refused, so callers look at ok before relying on
    /// it. The host is disposed on return, and its log with it.
    /// </summary>
    private static SGP4SatData Read(string l1, string l2, out bool ok)
    {
        using var host = new Platform.HeadlessHost();
        var rec = new SGP4SatData();
        ok = SGP4utils.readTLEandIniSGP4("iss", l1, l2, 'i', SGP4unit.Gravconsttype.wgs72, rec);
        return rec;
    }

    [Fact]
    public void ReadsFieldsInTheirUnits()
    {
        var rec = Read(Line1, Line2, out bool ok);
        Assert.True(ok && rec.tleDataOk);
        Assert.Equal(25544, rec.satnum);
        Assert.Equal("98067A  ", rec.intldesg);
        Assert.Equal((2020, 1, 1), (rec.year, rec.month, rec.day));
        Assert.Equal(2458850.0, rec.jdsatepoch, 1e-9);
        // The field has an implied leading decimal point and a power of ten: -11606-4 is
        // -0.11606e-4.
        Assert.Equal(-1.1606e-5, rec.bstar, 1e-15);
        // 12345-5 is 0.12345e-5 rev/day³; the divisor is 1440³ / 2 pi, which turns that into
        // radians per minute cubed.
        Assert.Equal(1.2345e-6 / 475234113.59331, rec.nddot, 1e-22);
        Assert.Equal(51.6442 * Math.PI / 180, rec.inclo, 1e-12);
        Assert.Equal(0.0005224, rec.ecco, 1e-12);
        Assert.Equal(20363, rec.revnum);
    }

    [Fact]
    public void WrittenLinesReadBackAsTheyWere()
    {
        var rec = Read(Line1, Line2, out _);
        var (w1, w2) = rec.CreateTLELines();
        Assert.Equal(68, w1.Length);
        Assert.Equal(68, w2.Length);
        // The writer stops at 68 columns, leaving out the checksum digit in column 69.
        Assert.Equal(Line1[..68], w1);
        // Only the form of the inclination differs from the input: it is padded with a zero, not a
        // blank.
        Assert.Equal("2 25544 051.6442 211.2879 0005224 108.0524 317.1204 15.5000000020363", w2);
        var back = Read(w1, w2, out bool ok);
        Assert.True(ok);
        // Compared without tolerance: a set that came from text must survive writing and reading
        // to the last bit.
        Assert.Equal((rec.inclo, rec.nodeo, rec.ecco, rec.argpo, rec.mo, rec.no, rec.bstar, rec.ndot, rec.nddot),
            (back.inclo, back.nodeo, back.ecco, back.argpo, back.mo, back.no, back.bstar, back.ndot, back.nddot));
    }

    [Fact]
    public void WriterKeepsItsColumnsForAwkwardValues()
    {
        // Each value strains one field: an unknown revolution number, a negative angle, one above
        // 2 pi, a drag term too small for the exponent and a rate that needs a positive exponent.
        var rec = Read(Line1, Line2, out _);
        rec.revnum = -1;
        rec.nodeo = -0.5;
        rec.argpo = 7.0;
        rec.bstar = 1e-12;
        rec.nddot = 1.0 / 475234113.59331;
        var (w1, w2) = rec.CreateTLELines();
        Assert.Equal(68, w1.Length);
        Assert.Equal(68, w2.Length);
        Assert.Equal(" 00000 0", w1[53..61]);
        // 0.10000 times ten to the 1 is 1 rev/day³; a positive exponent has a blank where the
        // minus sign would be.
        Assert.Equal(" 10000 1", w1[44..52]);
        Assert.Equal("00000", w2[63..68]);
        // -0.5 rad is -28.6479 degrees, written as 331.3521.
        Assert.Equal((-0.5 * 180 / Math.PI + 360).ToString("000.0000", System.Globalization.CultureInfo.InvariantCulture), w2[17..25]);
        var back = Read(w1, w2, out bool ok);
        Assert.True(ok);
        Assert.Equal(7.0 - 2 * Math.PI, back.argpo, 1e-5);
    }

    [Theory]
    [InlineData("1-25544U", "TLE line 1 not valid first line")]
    [InlineData("11 25544", "TLE line 1 not valid first line")]
    public void BadFirstLineIsErrorSeven(string start, string message)
    {
        using var host = new Platform.HeadlessHost();
        var rec = new SGP4SatData();
        // Both starts are eight characters long, so the later columns keep their places and only
        // the opening is wrong.
        Assert.False(SGP4utils.readTLEandIniSGP4("x", start + Line1[8..], Line2, 'i', SGP4unit.Gravconsttype.wgs72, rec));
        Assert.Equal(7, rec.error);
        Assert.Equal("", rec.line2);
        Assert.Contains(host.Log.Recent, e => e.Message.Contains(message));
    }

    /// <summary>Line 1 with columns 18-31 (epoch year and day) replaced.</summary>
    private static string WithEpoch(string epoch) => Line1[..18] + epoch + Line1[32..];

    [Theory]
    [InlineData("20-99999999.99", false, "epoch day out of range [0-367]")]
    [InlineData("20367.50000000", false, "epoch day out of range [0-367]")]
    [InlineData("-1001.50000000", false, "epoch year out of range [0-99]")]
    [InlineData(null, false, "TLE line 1 not valid first line")]
    [InlineData(null, true, "TLE line 2 not valid second line")]
    public void BadOrMissingLinesAreErrorSeven(string? epoch, bool missingLine2, string message)
    {
        using var host = new Platform.HeadlessHost();
        var rec = new SGP4SatData();
        // A null epoch marks the missing-line rows: missingLine2 then decides whether the first or
        // the second line is null.
        string? l1 = epoch is not null ? WithEpoch(epoch) : missingLine2 ? Line1 : null;
        Assert.False(SGP4utils.readTLEandIniSGP4("x", l1, missingLine2 ? null : Line2, 'i', SGP4unit.Gravconsttype.wgs72, rec));
        Assert.Equal(7, rec.error);
        Assert.False(rec.tleDataOk);
        Assert.Contains(host.Log.Recent, e => e.Level == Platform.LogLevel.Info && e.Message.Contains(message));
    }

    [Theory]
    [InlineData("20000.00000000")]
    [InlineData("20367.00000000")]
    public void EpochDaysAtTheBoundsAreRead(string epoch)
    {
        // Both ends of the range 0-367 are accepted, although no year has a day 0 or 367.
        Read(WithEpoch(epoch), Line2, out bool ok);
        Assert.True(ok);
    }

    [Fact]
    public void OptionalFieldsOnlyWarn()
    {
        // The cuts fall just after the drag term and just after the mean motion, so what follows
        // is absent; a missing revolution number is stored as -1.
        var rec = Read(Line1[..62], Line2[..63], out bool ok);
        Assert.True(ok);
        Assert.Equal(-1, rec.revnum);
    }

    [Theory]
    [InlineData(" NaN")]
    [InlineData("Infinity")]
    [InlineData("1,5")]
    public void ParseFloatRefusesWhatIsNotAFiniteNumber(string text)
    {
        // .NET's own parser can accept these: NaN and Infinity as values, and "1,5" as 15 where
        // group separators are allowed.
        Assert.Throws<FormatException>(() => SGP4utils.ParseFloat(text));
    }

    [Fact]
    public void NumbersParseTheSameInEveryLanguage()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal point as a comma, so parsing or formatting by the current
            // culture would change the numbers.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var rec = Read(Line1, Line2, out bool ok);
            Assert.True(ok);
            Assert.Equal(Line1[..68], rec.CreateTLELines().line1);
            Assert.Equal(0.0006312, new SatElset(HarnessCards.Card1, HarnessCards.Card2).eccentricity, 1e-12);
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests on this thread do not
            // run in German.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("56", 2056)]
    [InlineData("57", 1957)]
    public void TwoDigitEpochYearsPivotAt57(string yy, int year)
    {
        // Columns 18-19 hold the year. 57 to 99 belong to the 1900s and 00 to 56 to the 2000s, as
        // two-line sets have it.
        var rec = Read(Line1[..18] + yy + Line1[20..], Line2, out bool ok);
        Assert.True(ok);
        Assert.Equal(year, rec.year);
    }

    [Fact]
    public void NegativeRatesKeepTheirSignColumns()
    {
        var (w1, _) = Read(Line1, Line2, out _).CreateTLELines();
        Assert.Equal("-.00002182", w1[33..43]);
        Assert.Equal("-11606-4", w1[53..61]);
    }
}
