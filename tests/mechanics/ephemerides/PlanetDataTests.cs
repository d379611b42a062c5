using Platform;

namespace Mechanics.Tests;

public class PlanetDataTests
{
    private static SolarBody Planet(string name)
    {
        var body = new SceneObject("planet").AddComponent<SolarBody>();
        PlanetData.SetSolarBody(body, Array.IndexOf(PlanetData.GetNames(), name));
        return body;
    }

    /// <summary>
    /// Heliocentric position at a time, by the decimal-year epoch of its day or by its Julian date. The two
    /// differ by up to a day (the epoch 2000.0 stands for J2000, noon of 1 January), so the times below are
    /// the events' own hours, UT.
    /// </summary>
    private static Vector3d At(string name, DateTime date, bool julian)
    {
        var body = Planet(name);
        var el = julian
            ? PlanetData.ElementsAtJD(SolarUtils.JulianDate(date.Year, date.Month, date.Day, date.TimeOfDay.TotalHours), body)
            : PlanetData.ElementsAt(SolarUtils.DateTimeToEpoch(date), body);
        return EclipticPosition.Of(el);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlanetsStandWhereTheSkyShowsThem(bool julian)
    {
        using var host = new HeadlessHost();
        // The March equinox of 2000: the sun at 0°, so the Earth at 180° seen from the sun.
        Assert.Equal(180.0, EclipticPosition.Longitude(At("Earth", new DateTime(2000, 3, 20, 7, 35, 0), julian)), 0.3);

        // The great conjunction of December 2020.
        var day = new DateTime(2020, 12, 21, 18, 20, 0);
        var earth = At("Earth", day, julian);
        Assert.Equal(300.1, EclipticPosition.Longitude(At("Jupiter", day, julian) - earth), 0.3);
        Assert.Equal(300.1, EclipticPosition.Longitude(At("Saturn", day, julian) - earth), 0.3);

        // The close opposition of Mars in August 2003.
        day = new DateTime(2003, 8, 27, 9, 51, 0);
        Assert.Equal(0.373, Vector3d.Distance(At("Mars", day, julian), At("Earth", day, julian)), 0.002);
    }

    [Fact]
    public void MercuryAtJ2000HasItsTableElementsAndTrueAnomaly()
    {
        using var host = new HeadlessHost();
        var mercury = Planet("Mercury");
        Assert.Equal("Mercury", mercury.Name);
        var el = PlanetData.ElementsAt(2000f, mercury);
        Assert.Equal(0.38709927f, (float)el.a);
        Assert.Equal(0.20563594f, (float)el.ecc);
        Assert.Equal(48.330765, el.omega_uc, 1e-5);
        Assert.Equal(29.127029, el.omega_lc, 1e-4);
        // The mean anomaly 174.79253 lies near aphelion, where the true anomaly runs ahead of it.
        Assert.Equal(176.493, el.phase, 1e-3);
    }

    [Fact]
    public void AnglesComeIntoOneTurnAndPlanetsMoveAtTheirMeanRate()
    {
        using var host = new HeadlessHost();
        foreach (string name in PlanetData.GetNames())
        {
            var body = Planet(name);
            foreach (float epoch in new[] { 1900f, 2000f, 2016f, 2100f })
            {
                var el = PlanetData.ElementsAt(epoch, body);
                Assert.InRange(el.omega_uc, 0, 360);
                Assert.InRange(el.omega_lc, 0, 360);
                Assert.InRange(el.phase, -180, 180);
            }
            // A tenth of the mean motion per century later, the mean longitude has moved by 36°; the heliocentric
            // longitude by about that, more near perihelion and less near aphelion (within 4e of it).
            float period = 36000f / body.longitudeDot;
            var start = EclipticPosition.Of(PlanetData.ElementsAt(2000f, body));
            var later = EclipticPosition.Of(PlanetData.ElementsAt(2000f + period / 10f, body));
            double moved = NUtils.DegreesMod360(EclipticPosition.Longitude(later) - EclipticPosition.Longitude(start));
            Assert.Equal(36.0, moved, 36.0 * 4 * body.ecc + 0.5);
        }
    }

    [Fact]
    public void RowsHoldMassesAndAnIndexBeyondTheTableSetsOnlyTypeAndEpoch()
    {
        using var host = new HeadlessHost();
        Assert.Equal(568.319f, Planet("Saturn").mass_1E24);
        Assert.Equal(1898.1f, Planet("Jupiter").mass_1E24);
        var body = new SceneObject("keep").AddComponent<SolarBody>(b =>
        {
            b.bodyType = SolarSystem.Type.COMET;
            b.a = 3f;
        });
        PlanetData.SetSolarBody(body, 9);
        Assert.Equal((SolarSystem.Type.PLANET, 2000f, 3f, "keep"), (body.bodyType, body.epoch, body.a, body.Name));
    }
}
