/*
 * Provokes faults in SGP4unit, which returns false and leaves a code in the record, and for spent
 * drag also in Sgp4Unit, which throws. The faults are non-finite elements, decay, a start below
 * the surface and times out of reach. ErrorString turns codes into text, and an unknown gravity
 * set is logged and replaced instead of refused.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static Sgp4Cases;

/// <summary>Error codes of the simulation's propagator, and the card chain's exceptions for the same faults.</summary>
public class FailureTests
{
    [Theory]
    [InlineData(double.NaN, 0.001, 0.0, 2)]
    [InlineData(-1.0, 0.001, 0.0, 2)]
    // The theory's mean motion is recovered through e, so a NaN eccentricity makes it NaN too.
    [InlineData(15.5, double.NaN, 0.0, 2)]
    [InlineData(15.5, 0.001, double.NaN, 1)]
    public void NonFiniteElementsAreErrorsNeverSuccess(double revsPerDay, double e, double bstar, int code)
    {
        var rec = new SGP4SatData();
        bool ok = SGP4unit.sgp4init(SGP4unit.Gravconsttype.wgs72, 'i', 1, EpochJd - 2433281.5, bstar, e,
            1.0, 0.9, 0.0, revsPerDay * 2 * Math.PI / 1440, 0.7, rec);
        Assert.False(ok);
        Assert.Equal(code, rec.error);
        // init ends as 'n' on failure too, so it does not show whether the elements were usable;
        // the return value and the error code do.
        Assert.Equal('n', rec.init);
    }

    [Fact]
    public void SpentDragFactorIsDecayAtEveryLaterTime()
    {
        var rec = Make(16, 0.0001, 51.6, bstar: 1e-3);
        // SGP4 shrinks the orbit by a factor that begins 1 - cc1 * t, which reaches zero here. The
        // factor enters the axis squared, so at later times a negative one would look like an
        // orbit growing again; hence times up to 1000 times as late.
        double spent = 1.0 / rec.cc1;
        var r = new double[3];
        var v = new double[3];
        foreach (double t in new[] { spent * 1.01, spent * 2, spent * 10, spent * 1000 })
        {
            Assert.False(SGP4unit.sgp4(rec, t, r, v));
            Assert.Equal(6, rec.error);
        }

        var unit = new Sgp4Unit();
        var (c1, c2) = CardCases.Cards((16, 0.0001, 51.6, 40, 60, 0, 1e-3));
        unit.TwoLine2rv(c1, c2);
        unit.satrec.nevalues.t = spent * 10;
        Assert.Throws<ObjectDecayed>(() => unit.sgp4());
        // The same decay is code 1 in this chain and 6 in the other, so codes cannot be compared
        // between them.
        Assert.Equal(1, unit.satrec.error);
    }

    [Fact]
    public void BelowTheSurfaceAtEpoch()
    {
        var rec = new SGP4SatData();
        // At 15.5 rev/day the axis is about 6800 km, so e = 0.5 puts the perigee near 3400 km, and
        // mean anomaly 0 places the satellite there at epoch.
        Assert.False(SGP4unit.sgp4init(SGP4unit.Gravconsttype.wgs72, 'i', 1, 0, 0, 0.5, 0, 0.5, 0,
            15.5 * 2 * Math.PI / 1440, 0, rec));
        Assert.Equal(6, rec.error);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(1e12)]
    [InlineData(-1e12)]
    [InlineData(1e20)]
    public void TimesThatAreNotFiniteOrFarFromTheEpochAreErrorEight(double minutes)
    {
        // A geostationary satellite: one-day resonance, integrated in 720-minute steps from the epoch.
        var rec = Make(1.00273791, 0.0002, 0.05);
        // Only a resonant set reaches the stepping integration: 1e12 minutes would take about 1.4
        // billion steps of 720.
        Assert.Equal(1, rec.irez);
        var r = new double[3];
        var v = new double[3];
        Assert.False(SGP4unit.sgp4(rec, minutes, r, v));
        Assert.Equal(8, rec.error);
        Assert.Equal("time out of range", rec.ErrorString(rec.error));
        // The record still propagates to ordinary times, within the span either way.
        Assert.True(SGP4unit.sgp4(rec, 1440, r, v));
        // The limit itself is still allowed, and the earlier error 8 does not stick to the record.
        Assert.True(SGP4unit.sgp4(rec, -SGP4unit.MaxMinutesFromEpoch, r, v));
    }

    [Theory]
    [InlineData(0, "ok")]
    [InlineData(5, "epoch elements are sub-orbital")]
    [InlineData(9, "code=9")]
    [InlineData(-1, "code=-1")]
    public void ErrorTexts(int code, string text) => Assert.Equal(text, new SGP4SatData().ErrorString(code));

    [Fact]
    public void UnknownGravitySetIsLoggedAndReplacedByWgs84()
    {
        using var host = new Platform.HeadlessHost();
        // Announces the one error that the call below logs, so it has to come first.
        host.ExpectErrors(1);
        var c = SGP4unit.getgravconst((SGP4unit.Gravconsttype)7);
        // Index 2 is the Earth's radius in km, here that of WGS-84; index 0, checked below for
        // WGS-72, is the number of minutes in the theory's time unit.
        Assert.Equal(6378.137, c[2]);
        Assert.Contains(host.Log.Recent, e => e.Message == "unknown gravity option:7, using wgs84");
        Assert.Equal(13.446839696959309, SGP4unit.getgravconst(SGP4unit.Gravconsttype.wgs72)[0], 1e-12);
    }
}
