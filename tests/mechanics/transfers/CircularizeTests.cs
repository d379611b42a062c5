/*
 * Tests the single burn that turns the ship's present orbit into a circle at its present radius.
 * One test starts on a circle, where the burn should vanish; the other starts on ellipses of
 * several inclinations, adds the planned change to the ship's velocity and checks the result
 * against the laws of a circular orbit.
 */
namespace Mechanics.Tests;

/// <summary>The circularization burn about mu 1000: a circle at the present radius, in the present sense of travel.</summary>
public class CircularizeTests
{
    [Fact]
    public void AShipAlreadyOnACircleGetsAnEmptyBurn()
    {
        using var s = new TransferScene();
        var plan = new CircularizeXfer(s.ShipOrbit);
        var burn = Assert.Single(plan.maneuvers);
        Assert.Equal("Circularize", plan.ToString());
        Assert.Equal(Maneuver.Mtype.vector, burn.mtype);
        Assert.True(burn.velChange.Length() < 1e-3f, $"change {burn.velChange}");
        Assert.Same(plan.maneuvers, plan.GetManeuvers());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(150)] // retrograde
    public void AnEllipseBecomesTheCircleOfItsRadiusInItsSenseOfTravel(float inclination)
    {
        using var s = new TransferScene(new OrbitData(25, 0.25f, inclination, 30, 40, 60), TransferScene.Circle(40, 90));
        var plan = new CircularizeXfer(s.ShipOrbit);
        var burn = Assert.Single(plan.maneuvers);
        // Position and velocity are taken relative to the center, since the circle's speed and
        // direction are defined about it.
        var r = s.Engine.GetPositionDoubleV3(s.Ship) - s.Engine.GetPositionDoubleV3(s.Center);
        var u = s.Engine.GetVelocityDoubleV3(s.Ship) - s.Engine.GetVelocityDoubleV3(s.Center);
        var after = u + new Vector3d(burn.velChange);
        // A circle needs speed sqrt(mu / r), and the next check needs it at right angles to the
        // radius.
        Assert.Equal(Math.Sqrt(TransferScene.Mu / r.magnitude), after.magnitude, 1e-4 * after.magnitude);
        Assert.Equal(0, Vector3d.Dot(after.normalized, r.normalized), 1e-5);
        // Speed and right angle alone would also accept the reversed orbit. Angular momenta before
        // and after that point the same way rule it out.
        Assert.True(Vector3d.Dot(Vector3d.Cross(r, after), Vector3d.Cross(r, u)) > 0, "the sense of travel is kept");
        // The plan's totals stay 0 although the burn is not.
        Assert.True(burn.dV > 0.1f);
        Assert.Equal((0f, 0f), (plan.deltaV, plan.deltaT));
    }
}
