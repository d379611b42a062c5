/*
 * Checks how rows of the asteroid and comet tables become orbital elements on a SolarBody, and how
 * PhaseAt turns those elements and a year into a true anomaly in degrees. The tests that fill a
 * body open a HeadlessHost, make a bare body, load it by table index or from a raw row, then read
 * its fields. The two tables differ in reference point: an asteroid's longitude holds its mean
 * anomaly at the epoch, while a comet's epoch is its time of perihelion.
 */
using Platform;

namespace Mechanics.Tests;

public class SmallBodyTableTests
{
    /// <summary>
    /// Gives a new body on each call, so elements from one row cannot carry over into the checks of
    /// another.
    /// </summary>
    private static SolarBody NewBody() => new SceneObject("body").AddComponent<SolarBody>();

    [Fact]
    public void CeresIsReadWithItsOwnEpochAndMeanAnomaly()
    {
        using var host = new HeadlessHost();
        var ceres = NewBody();
        AsteroidData.SetSolarBody(ceres, 0);
        Assert.Equal("Ceres", ceres.Name);
        // The row's modified Julian date is 57200, and 2000 + (57200 - 51544.5) / 365.25 =
        // 2015.4839.
        Assert.Equal(2015.4839, ceres.epoch, 1e-4);
        Assert.Equal((2.7679724f, 0.07578254f, 10.5923f, 72.65415f, 80.3272f, 138.66217f),
            (ceres.a, ceres.ecc, ceres.inclination, ceres.omega_lc, ceres.omega_uc, ceres.longitude));
        Assert.Equal((SolarSystem.Type.ASTEROID, 0f, 2000f), (ceres.bodyType, ceres.mass_1E24, ceres.radiusKm));
        // At its epoch Ceres is where its M column puts it, not at perihelion.
        Assert.Equal(SolarUtils.MeanToTrueAnomaly(138.6621747, 0.07578254), AsteroidData.PhaseAt(ceres.epoch, ceres, ceres.ecc), 1e-3);
    }

    [Fact]
    public void EveryAsteroidReturnsAfterOnePeriodAndMovesBackwardFromItsEpoch()
    {
        using var host = new HeadlessHost();
        Assert.Equal(50, AsteroidData.GetNames().Length);
        foreach (int i in Enumerable.Range(0, 50))
        {
            var body = NewBody();
            AsteroidData.SetSolarBody(body, i);
            Assert.Equal(AsteroidData.GetNames()[i], body.Name);
            Assert.InRange(body.epoch, 2015f, 2023f);
            float period = SolarUtils.GetPeriodYears(body);
            // The period grows as a^1.5, so 3 to 6 years means about 2.08 to 3.30 AU; Ceres at
            // 2.768 AU takes about 4.6 years.
            Assert.InRange(period, 3f, 6f); // the main belt
            float atEpoch = AsteroidData.PhaseAt(body.epoch, body, body.ecc);
            // A quarter of the mean motion before the epoch (the default epoch 2016 lies before most rows),
            // the mean anomaly is 90° less, reduced into one turn.
            double earlier = SolarUtils.MeanToTrueAnomaly(NUtils.DegreesMod360(body.longitude - 90.0), body.ecc);
            Assert.Equal(earlier, AsteroidData.PhaseAt(body.epoch - period / 4, body, body.ecc), 0.05);
            Assert.Equal(atEpoch, AsteroidData.PhaseAt(body.epoch + period, body, body.ecc), 0.05);
        }
    }

    [Theory]
    [InlineData(0, "1P Halley", "1P/Halley", 17.834, 1986.101)]
    [InlineData(7, "8P Tuttle", "8P/Tuttle", 5.6999, 2008.074)]
    [InlineData(2, "3D Biela", "3D/Biela", 3.535, 1832.908)]
    public void CometsAreAtPerihelionAtTheirEpoch(int index, string name, string listName, double a, double epoch)
    {
        using var host = new HeadlessHost();
        var comet = NewBody();
        CometData.SetSolarBody(comet, index);
        // The body's name has a space where the listed designation has a slash, so a body's name
        // cannot be looked up in GetNames as it stands.
        Assert.Equal(name, comet.Name);
        Assert.Equal(listName, CometData.GetNames()[index]);
        // The table gives the perihelion distance q, and a = q / (1 - e): for Halley 0.58597811 /
        // (1 - 0.96714291) = 17.834.
        Assert.Equal(a, comet.a, 1e-3);
        Assert.Equal(epoch, comet.epoch, 1e-3);
        Assert.Equal(SolarSystem.Type.COMET, comet.bodyType);
        Assert.Equal(0f, CometData.PhaseAt(comet.epoch, comet, comet.ecc), 1e-3);
    }

    [Theory]
    [InlineData("1P/Halley")]
    [InlineData("12P/Pons-Brooks")]
    [InlineData("13P/Olbers")]
    [InlineData("20D/Westphal")]
    [InlineData("23P/Brorsen-Metcalf")]
    [InlineData("35P/Herschel-Rigollet")]
    public void CometsBeyondFourteenAuStillMoveAlongTheirOrbits(string designation)
    {
        using var host = new HeadlessHost();
        var comet = NewBody();
        CometData.SetSolarBody(comet, Array.IndexOf(CometData.GetNames(), designation));
        // At 13.7 AU, 4π²a³ in metres is about 3.4e38, the largest finite float, so a period
        // worked out in single precision would turn infinite for these comets.
        Assert.True(comet.a > 13.7f);
        float period = SolarUtils.GetPeriodYears(comet);
        Assert.True(float.IsFinite(period));
        // Half a period from perihelion the comet is at aphelion, before the epoch as after it.
        Assert.Equal(180.0, Math.Abs(CometData.PhaseAt(comet.epoch + period / 2, comet, comet.ecc)), 0.01);
        // The absolute value accepts +180° and -180°, which are the same point of the orbit.
        Assert.Equal(180.0, Math.Abs(CometData.PhaseAt(comet.epoch - period / 2, comet, comet.ecc)), 0.01);
    }

    /// <summary>
    /// The time packs year, month and day with a decimal part of the day. With 1 January as day 1,
    /// 5.89532 February is day 36.89532, and 36.89532 / 365.25 = 0.101 gives 1986.101.
    /// </summary>
    [Theory]
    [InlineData("20080127.02555", 2008.074)]
    [InlineData("19860205.89532", 1986.101)]
    [InlineData("20001231.50000", 2001.0034)] // 366.5 days into a leap year, in Julian years
    public void PerihelionTimesBecomeEpochs(string time, double epoch) =>
        Assert.Equal(epoch, CometData.TimePerihelionToEpoch(time), 1e-3);

    [Theory]
    [InlineData("asteroid", "     1 Ceres             57200  2.7679724")]
    [InlineData("asteroid", "     1 Ceres             57200  2.7679724 0,0757825  10.59230")]
    [InlineData("comet", "  1P/Halley                                   49400  0.58597811 0.96714291 NaN")]
    public void AnUnreadableRowLogsAndKeepsWhatWasRead(string table, string row)
    {
        using var host = new HeadlessHost();
        host.ExpectErrors(1);
        var body = NewBody();
        if (table == "asteroid") AsteroidData.SetSolarBody(body, row);
        else CometData.SetSolarBody(body, row);
        Assert.Contains(host.Log.Recent, e => e.Message == "Parse error:" + row);
        // The comet row supplies e directly but a only through q, so each table is checked on a
        // column that is read before the row fails.
        Assert.Equal(table == "asteroid" ? 2.7679724f : 0.96714291f, table == "asteroid" ? body.a : body.ecc);
        Assert.Equal(SolarSystem.Type.PLANET, body.bodyType); // the type is stored last
    }

    [Fact]
    public void NameListsAreBuiltOnce()
    {
        // Callers share one array, so writing into it would change the names for later callers.
        Assert.Same(AsteroidData.GetNames(), AsteroidData.GetNames());
        Assert.Same(CometData.GetNames(), CometData.GetNames());
        Assert.Equal(("Ceres", "Virginia"), (AsteroidData.GetNames()[0], AsteroidData.GetNames()[49]));
        Assert.Equal(("1P/Halley", "50P/Arend"), (CometData.GetNames()[0], CometData.GetNames()[49]));
        // A row that ends inside the name column gives null, not the partial name.
        Assert.Null(AsteroidData.ParseName("     1 Cer"));
    }
}
