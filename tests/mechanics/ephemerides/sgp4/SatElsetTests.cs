/*
 * Checks how SatElset reads, validates and writes two-line element cards, starting from the shared
 * pair Card1 and Card2 and altering slices of them. Some faults throw from the constructor or a
 * setter, while others leave an object whose IsValid is false, and the tests pin which is which.
 * Cards cut to 68 characters carry no checksum digit, which lets a test change a field without
 * tripping the checksum first.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static HarnessCards;

/// <summary>Validation, writing and fields of the element-set cards.</summary>
public class SatElsetTests
{
    [Fact]
    public void HarnessCardsReadWithEveryField()
    {
        var el = new SatElset(Card1, Card2);
        Assert.True(el.IsValid());
        // The designator keeps its trailing blanks to eight characters, and the year stays 4 and
        // is not widened to 2004.
        Assert.Equal((2608, "U", "66110A  ", 4), (el.satID, el.satClass, el.intDesig, el.epochYr));
        Assert.Equal(29.48034756, el.epochDay);
        Assert.Equal((0.0, 0.0, 1.0e-4, 0, 397), (el.nDot, el.nDotDot, el.bstar, el.ephemerisType, el.elsetNum));
        Assert.Equal(11.5047, el.getInclinationDeg(), 1e-10);
        Assert.Equal(324.1896, el.getRightAscensionDeg(), 1e-10);
        Assert.Equal(0.0006312, el.eccentricity, 1e-15);
        Assert.Equal(138.8745, el.getArgPerigeeDeg(), 1e-10);
        Assert.Equal(221.2273, el.getMeanAnomalyDeg(), 1e-10);
        Assert.Equal((1.00350455, 5278), (el.meanMotion, el.revNum));
    }

    [Fact]
    public void WrittenCardsValidateWithTheirChecksums()
    {
        var el = new SatElset(Card1, Card2);
        string c1 = el.getCard1(), c2 = el.getCard2();
        Assert.Equal(69, c1.Length);
        // Angles are zero-padded to three whole digits. The digits before the last sum to 181, so
        // the checksum digit is 1.
        Assert.Equal("2 02608 011.5047 324.1896 0006312 138.8745 221.2273 01.00350455052781", c2);
        var back = new SatElset(c1, c2);
        Assert.True(back.IsValid() && back.equals(el));
    }

    /// <summary>
    /// Five mantissa digits follow an implied "0.", then a power of ten: -1.2345e-6 is -0.12345e-5.
    /// The value 0.099999999 rounds up to 0.10000, so its exponent must move from -1 to 0, written
    /// "-0".
    /// </summary>
    [Theory]
    [InlineData(0.0, " 00000-0")]
    [InlineData(-1.2345e-6, "-12345-5")]
    [InlineData(1.0e-4, " 10000-3")]
    [InlineData(1.0, " 10000+1")]
    [InlineData(0.099999999, " 10000-0")]
    public void AssumedDecimalWriting(double value, string text) => Assert.Equal(text, SatElset.AssumedDecimal(value));

    [Fact]
    public void ChangedDigitFailsTheChecksum()
    {
        // Turns the right ascension 324.1896 into 324.1796 and keeps the old checksum digit, so
        // the sum no longer agrees.
        string bad = Card2[..22] + "7" + Card2[23..];
        var e = Assert.Throws<SatElsetException>(() => new SatElset(Card1, bad));
        Assert.Contains("Check Sum error on Card 2", e.Message);
        Assert.Contains("SatElset constructor Invalid elset:", e.Message);
    }

    [Fact]
    public void CardsOfDifferentSatellitesAreNotValidTogether()
    {
        // Same leading digit, different satellite: the number is compared whole.
        string other = "2 02609" + Card2[7..];
        // Without the cut to 68 characters the changed number would fail the checksum and throw
        // before IsValid could compare the satellites.
        var el = new SatElset(Card1, other[..68]);
        Assert.False(el.IsValid());
    }

    [Fact]
    public void ShortCardAndForeignSecondCard()
    {
        var e = Assert.Throws<SatElsetException>(() => new SatElset().card1IsValid(Card1[..67]));
        Assert.EndsWith("length = 67", e.Message);
        // The constructor accepts the same 67 characters that card1IsValid rejects.
        Assert.True(new SatElset(Card1[..67], Card2).IsValid());
        Assert.False(new SatElset(Card1, "3" + Card2[1..]).IsValid());
    }

    [Fact]
    public void FailedSetLeavesTheRecordInvalid()
    {
        var el = new SatElset(Card1, Card2);
        // An inclination of 190° is beyond 180°. The record was valid before, so the failed set
        // must withdraw that state.
        Assert.Throws<ValueOutOfRangeException>(() => el.set(Card1, Card2[..8] + "190.0000" + Card2[16..68]));
        Assert.False(el.IsValid());
    }

    [Fact]
    public void ReaderAndSettersDrawTheirOwnLines()
    {
        // Reading accepts an eccentricity of zero, whereas the setter treats zero as out of range.
        var el = new SatElset(Card1, Card2[..26] + "0000000" + Card2[33..68]);
        Assert.Equal(0.0, el.eccentricity);
        var e = Assert.Throws<ValueOutOfRangeException>(() => el.setEccentricity(0));
        Assert.Equal("SatElset.setEccentricity value: [0] out of range (0-1)", e.Message);
        Assert.Equal(12, new SatElset(Card1[..64] + "  12", Card2).elsetNum);
        // Only the last three of the four characters count, so 1234 reads as 234.
        Assert.Equal(234, new SatElset(Card1[..64] + "1234", Card2).elsetNum);
    }

    [Theory]
    [InlineData(4, "4")]
    [InlineData(2004, "04")]
    [InlineData(2000, "00")]
    [InlineData(1999, "99")]
    public void EpochYearText(int year, string text)
    {
        var el = new SatElset();
        el.setEpochYr(year);
        Assert.Equal(text, el.getEpochYrstring());
    }
}
