/*
 * Drives Sgp4Unit with the two cards of HarnessCards, mostly through TwoLine2rv, which loads a set
 * and returns its epoch state, and RunSGP4, which samples a span or propagates the loaded set to
 * one date. Loading comes first for a single date, because that overload takes no cards. The
 * remaining tests cover the logging harness and the exceptions for unreachable times, steps that
 * do not advance and refused elements.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static HarnessCards;

/// <summary>Loading, runs and the harness of the card chain.</summary>
public class CardPropagatorTests
{
    [Fact]
    public void HarnessLogsADayOfGeosynchronousStates()
    {
        using var host = new Platform.HeadlessHost();
        Sgp4Unit.main([]);
        var lines = host.Log.Recent.Select(e => e.Message).ToList();
        var states = lines.Where(l => l.StartsWith("x ", StringComparison.Ordinal)).ToList();
        Assert.Equal(25, states.Count);
        Assert.StartsWith("time to process (millisec): ", lines[^1]);
        foreach (string line in states)
        {
            // A state line alternates labels and numbers, so splitting on blanks leaves x, y and z
            // at the odd indices 1, 3 and 5.
            string[] f = line.Split(' ');
            double x = double.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture);
            double y = double.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture);
            double z = double.Parse(f[5], System.Globalization.CultureInfo.InvariantCulture);
            // At 1.0035 rev/day the semi-major axis is about 42142 km, and e = 0.0006 moves the
            // radius some 27 km either way.
            Assert.InRange(Math.Sqrt(x * x + y * y + z * z), 42100, 42185);
        }

        var unit = new Sgp4Unit(new SatElset(Card1, Card2));
        Assert.Equal(1, unit.satrec.dsvalues.irez);
    }

    [Theory]
    [InlineData(60.0, 25)]
    [InlineData(50.0, 30)]
    public void RunSamplesEveryStepBelowStopPlusStep(double step, int count)
    {
        // The span is 1440 minutes. Step 60 ends exactly on it (0 to 1440, 25 states); step 50
        // goes one sample past it, to 1450, which is still below 1490 (30 states).
        var states = new Sgp4Unit().RunSGP4(Card1, Card2, 4, 29.48034756, 4, 30.48034756, step);
        Assert.Equal(count, states.Count);
        Assert.Empty(new Sgp4Unit().RunSGP4(Card1, Card2, 4, 31.0, 4, 30.48034756, step));
    }

    [Fact]
    public void EpochStateEqualsAPropagationToTheEpoch()
    {
        var unit = new Sgp4Unit();
        var epoch = unit.TwoLine2rv(Card1, Card2);
        var later = unit.RunSGP4(2004, 35.0);
        // The day equals the card's epoch. Coming back from day 35 must give exactly the same
        // doubles, so nothing of the later run may linger in the unit.
        var again = unit.RunSGP4(2004, 29.48034756);
        Assert.NotEqual(epoch.posn.x, later.posn.x);
        Assert.Equal((epoch.posn.x, epoch.posn.y, epoch.posn.z), (again.posn.x, again.posn.y, again.posn.z));
    }

    [Theory]
    [InlineData(2004, double.NaN)]
    [InlineData(2004, double.PositiveInfinity)]
    [InlineData(2004, -1e12)]
    [InlineData(2250, 1.0)]
    [InlineData(1000000, 1.0)]
    public void ATimeTheResonanceCannotReachIsRefusedAtOnce(int year, double day)
    {
        // A resonant geosynchronous set: its integration walks 720 minutes at a time from the epoch.
        var unit = new Sgp4Unit();
        unit.TwoLine2rv(Card1, Card2);
        var e = Assert.Throws<ValueOutOfRangeException>(() => unit.RunSGP4(year, day));
        Assert.Contains("time out of range", e.Message, StringComparison.Ordinal);
        // A century out is within reach and still propagates.
        Assert.True(double.IsFinite(unit.RunSGP4(2099, 1.0).posn.x));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-60.0)]
    [InlineData(double.NaN)]
    public void StepThatNeverAdvancesIsRefused(double step)
    {
        Assert.Throws<ValueOutOfRangeException>(() => new Sgp4Unit().RunSGP4(Card1, Card2, 4, 29.5, 4, 30.5, step));
    }

    [Fact]
    public void RefusedSecondCardIsNotLoadedAsZeros()
    {
        Assert.Throws<SatElsetException>(() => new Sgp4Unit().TwoLine2rv(Card1, "3" + Card2[1..]));
    }

    [Fact]
    public void SubOrbitalElementsThrowWithoutACode()
    {
        var unit = new Sgp4Unit();
        // Overwrites columns 26-32 with eccentricity 0.9 and the mean motion with 15 rev/day. The
        // axis is then about 6945 km and the perigee about 695 km from the Earth's centre.
        string low = Card2[..26] + "9000000" + Card2[33..52] + "15.00000000527810";
        var e = Assert.Throws<ObjectDecayed>(() => unit.TwoLine2rv(Card1, low[..68]));
        Assert.Contains("epoch elts sub-orbital", e.Message);
        Assert.Equal(0, unit.satrec.error);
    }
}
