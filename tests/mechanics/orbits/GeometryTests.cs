/*
 * Checks OrbitUtils' geometric helpers against values found another way: from the vectors, a
 * closed formula or a known periapsis. Orbits are built through Conics, which hands back r and v
 * in physics axes, so a helper is judged on the same state the orbit code itself would produce.
 */
namespace Mechanics.Tests.Orbits;

public class GeometryTests
{
    [Theory]
    [InlineData(0.5, 40)]
    [InlineData(0.5, 250)]
    [InlineData(1.0, 120)]
    [InlineData(1.0, -60)]
    [InlineData(2.0, 90)]
    [InlineData(2.0, -100)]
    public void FlightPathAngleIsTheClimbAngleOfTheVelocity(double e, double nuDeg)
    {
        var (r, v) = Conics.State(1.0, 3.0, e, nuDeg, inclDeg: 25);
        // Radial speed r·v/|r| over transverse speed |r × v|/|r|; neither uses ν or e, so it is
        // independent of the formula under test.
        double climb = Math.Atan2(Vector3d.Dot(r, v) / r.magnitude, Vector3d.Cross(r, v).magnitude / r.magnitude);
        double nu = nuDeg * Math.PI / 180;

        Assert.Equal(climb, OrbitUtils.FlightPathAngle(Math.Sin(nu), Math.Cos(nu), e), 1e-9);
    }

    /// <summary>
    /// tan γ = e sin ν / (1 + e cos ν) = 2 / 1 at ν = 90°, and atan 2 is 63.435°.
    /// </summary>
    [Fact]
    public void HyperbolaClimbsAtTheFigureAngle() =>
        Assert.Equal(63.435, OrbitUtils.FlightPathAngle(1, 0, 2) * 180 / Math.PI, 0.001);

    [Theory]
    [InlineData(3.0, 2.0, -90, 90, true)]
    [InlineData(3.0, 2.0, 90, 100, false)]
    [InlineData(3.0, 2.0, -100, -90, false)]
    [InlineData(1.5, 0.5, 90, 200, false)]
    [InlineData(1.5, 0.5, 200, 100, true)]
    [InlineData(1.5, 0.5, 95, 110, false)]
    [InlineData(1.5, 0.5, 110, 95, true)]
    [InlineData(1.5, 0.5, 250, 260, false)]
    [InlineData(1.5, 0.5, 260, 250, true)]
    public void ArcHitsThePlanetOnlyWhenItPassesALowPeriapsis(double p, double e, double from, double to, bool hits)
    {
        // Periapsis p / (1 + e) is 1 in every case; the planet's radius is 1.5 and no end point lies inside it.
        var (r1, v1) = Conics.State(1.0, p, e, from);
        var (r2, v2) = Conics.State(1.0, p, e, to);

        // Motion runs forward from the first state: 110° to 95° is nearly a full turn through
        // periapsis and hits, while 95° to 110° does not.
        Assert.Equal(hits, OrbitUtils.CheckHitPlanet(1.5, 1.0, r1, v1, r2, v2));
    }

    [Fact]
    public void PhaseOfADirectionIsMeasuredFromPeriapsis()
    {
        var oe = Conics.Elements(2, 0.3, 0.7, 1.2, 0.4);
        // Only the copy gets ν = 4; oe keeps ν = 0, so the phase has to come from r.
        OrbitUtils.COEtoRVRelative(new OrbitUtils.OrbitElements(oe) { nu = 4.0 }, 1, out var r, out _, false);

        Conics.AngleNear(4.0, OrbitUtils.PhaseAngleRadiansForDirection(r, oe), 1e-6);
    }

    [Fact]
    public void AxisForPeriodInvertsKeplersThirdLaw() =>
        Assert.Equal(2.0, OrbitUtils.CalcAForPeriod(2 * Mathd.PI * Math.Sqrt(8.0 / 5.0), 5.0), 1e-9);
}
