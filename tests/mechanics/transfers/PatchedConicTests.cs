using Platform;

namespace Mechanics.Tests;

/// <summary>
/// The patched conic to a moon of mass 12.3 on rails at radius 100, phase 180, about a fixed planet of mass 1000, from
/// a ship on the circle of radius 20 at phase 0.
/// </summary>
public class PatchedConicTests
{
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.001 * Math.Abs(expected), expected + 0.001 * Math.Abs(expected));

    [Fact]
    public void DepartureIsTimedForTheArrivalAngleAndCrossesTheSphereThere()
    {
        using var s = new MoonScene();
        var plan = s.Plan(75);
        var burn = Assert.Single(plan.maneuvers);
        double now = s.Engine.GetPhysicalTimeDouble();
        Near(2.0576, burn.dV);
        Near(4.713, burn.worldTime - now);
        Near(36.690, plan.GetTimeOfFlight());
        Assert.Equal(burn.dV, plan.deltaV);
        Near(4.713, plan.deltaT);
        // The burn is placed where the ship will be when it fires.
        double swept = (burn.worldTime - now) * Math.Sqrt(1000.0 / 8000) * 180 / Math.PI;
        Assert.InRange((burn.relativePos - new Vector3d(TransferScene.OnCircle(20, swept))).magnitude, 0, 0.01);

        // On the planned conic (the rails the approximation assumes) the ship enters the sphere at the asked angle.
        Assert.InRange(ArrivalAngleOnConic(burn, 17.217), 74.5, 75.5);

        // Integrated, the moon's own pull bends the last part of the approach by a few tenths of a degree more.
        s.Engine.AddManeuvers(plan.maneuvers);
        s.StepUntil(burn.worldTime + plan.GetTimeOfFlight() + 1);
        var change = Assert.Single(s.Log.changes);
        Assert.Same(s.Moon, change.now);
        Assert.Same(s.Planet, change.before);
        Assert.InRange(change.angleDeg, 74, 76);
    }

    [Fact]
    public void OnRailsTheShipCrossesTheSphereAtTheArrivalAngleWithOneNoticeAndFollowsTheMoon()
    {
        using var s = new MoonScene(shipOnRails: true);
        Assert.InRange((s.Engine.GetPositionDoubleV3(s.Ship) - new Vector3d(20, 0, 0)).magnitude, 0, 1e-3);
        var plan = s.Plan(75);
        var burn = Assert.Single(plan.maneuvers);
        s.Engine.AddManeuvers(plan.maneuvers);
        s.StepUntil(burn.worldTime + plan.GetTimeOfFlight() + 1);

        var change = Assert.Single(s.Log.changes);
        Assert.Same(s.Moon, change.now);
        Assert.Same(s.Planet, change.before);
        Assert.InRange(change.angleDeg, 74.5, 75.5);
        // The listener re-centred the sequence's orbit on the moon, with the moon's mass alone as mu.
        var orbit = s.Ship.SceneObject.GetComponent<KeplerSequence>()!.GetCurrentOrbit()!;
        Assert.Same(s.Moon, orbit.centerNbody);
        Assert.Equal(12.3, orbit.mu, 1e-4);
        Assert.InRange(s.ShipMoonDistance, 0, 17.217);
    }

    /// <summary>
    /// The angle at the moon between the planet and the ship where the two-body arc after <paramref name="burn"/> first
    /// comes within <paramref name="radius"/> of the moon on its circle (sampled every 0.001).
    /// </summary>
    private static double ArrivalAngleOnConic(Maneuver burn, double radius)
    {
        double n = Math.Sqrt(1012.3 / 1e6);
        for (double dt = 0; dt < 60; dt += 0.001)
        {
            Assert.True(KeplerArc.Propagate(burn.relativePos, burn.relativeVel, 1000, dt, out var r, out _));
            double a = Math.PI + n * (burn.worldTime + dt);
            var moon = new Vector3d(100 * Math.Cos(a), 100 * Math.Sin(a), 0);
            if ((r - moon).magnitude < radius) return Vector3d.Angle(-moon, r - moon);
        }
        return double.NaN;
    }

    [Fact]
    public void AnUnreachableAngleIsLimitedAndAShipOutsideGetsNothing()
    {
        using var s = new MoonScene();
        var limited = s.Plan(89);
        var reachable = s.Plan(Math.Acos(Math.Pow(12.3 / 1000, 0.4) / 2) * 180 / Math.PI);
        Assert.Equal(reachable.maneuvers[0].worldTime, limited.maneuvers[0].worldTime, 1e-4);
        var outside = new PatchedConicXfer(TransferOrbits.Record(s.Moon, s.Planet), TransferOrbits.Record(s.Ship, s.Planet), 75);
        Assert.Empty(outside.maneuvers);
        Assert.Contains(s.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("reachable"));
    }
}
