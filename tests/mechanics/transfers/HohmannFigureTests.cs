/*
 * Checks two-burn transfers between circular orbits, with and without a rendezvous. A rendezvous
 * plan delays its first burn until the target's lead is right, so its deltaT includes that wait; a
 * plain transfer burns at once. The tests compare burns and times with computed figures for
 * raising and lowering, and cover equal radii and opposite directions of travel, where a plan may
 * be empty and the log tells why.
 */
namespace Mechanics.Tests;

/// <summary>The Hohmann family's figures about mu 1000: ship at radius 20, target at radius 40 unless said.</summary>
public class HohmannFigureTests
{
    /// <summary>
    /// The tolerance is purely relative, so an expected value of 0 would demand exactly 0.
    /// </summary>
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.001 * Math.Abs(expected), expected + 0.001 * Math.Abs(expected));

    [Fact]
    public void RaisingRendezvousWaitsForTheLeadAndListsItsWindows()
    {
        using var s = new TransferScene();
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        Assert.Equal("Hohmann Rendezvous", plan.name);
        Assert.Equal(2, plan.maneuvers.Count);
        double now = s.Engine.GetPhysicalTimeDouble();
        // The transfer takes pi sqrt(30³ / 1000) = 16.324, in which the target turns 2.0405 rad at
        // 0.125 per unit time. It must lead by pi - 2.0405 = 1.101 rad at the burn; from a lead of
        // 90 degrees, closing at 0.22855, that takes 2.0552.
        Near(2.0552, plan.maneuvers[0].worldTime - now);
        Near(1.0939, plan.maneuvers[0].dV);
        Near(0.9175, plan.maneuvers[1].dV);
        Near(16.324, plan.transfer_time);
        Near(2.0552 + 16.324, plan.deltaT);
        var windows = plan.LaunchTimes(2);
        Near(2.0552, windows[0]);
        // The same lead returns after 2 pi / 0.22855 = 27.491, so the second window is at 2.0552 +
        // 27.491.
        Near(29.546, windows[1]);
    }

    [Fact]
    public void LoweringRendezvousSlowsTwiceAfterItsWait()
    {
        using var s = new TransferScene(40, 20, 90);
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        double now = s.Engine.GetPhysicalTimeDouble();
        // Now the target is the faster one and gains on the ship. Its lead must grow from 90
        // degrees to 3.653 rad, and (3.653 - 1.571) / 0.22855 = 9.11.
        Near(9.1117, plan.maneuvers[0].worldTime - now);
        Near(-0.9175, plan.maneuvers[0].dV);
        Near(-1.0939, plan.maneuvers[1].dV);
    }

    [Fact]
    public void RendezvousBetweenEqualRadiiPlansNothing()
    {
        using var s = new TransferScene(20, 20, 90);
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        // At equal radii both bodies turn at the same rate, so the lead never changes and waiting
        // cannot bring a window.
        Assert.Empty(plan.maneuvers);
        Assert.Contains(s.Host.Log.Recent, e => e.Level == Platform.LogLevel.Warning && e.Message.StartsWith("Equal radii"));
    }

    [Fact]
    public void EqualRadiiWithoutRendezvousBurnNothingOverHalfAnOrbit()
    {
        using var s = new TransferScene(20, 20, 90);
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, false);
        Assert.Equal("Hohmann Transfer", plan.name);
        Assert.Equal(2, plan.maneuvers.Count);
        Assert.All(plan.maneuvers, m => Assert.Equal(0f, m.dV, 1e-5f));
        // Half of 2 pi sqrt(20^3 / 1000).
        Near(8.8858, plan.GetTransferTime());
    }

    [Fact]
    public void ACopyWithoutRendezvousStartsNow()
    {
        using var s = new TransferScene();
        var phased = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        var copy = phased.CreateTransferCopy(false);
        double now = s.Engine.GetPhysicalTimeDouble();
        Assert.Equal("Hohmann Transfer", copy.name);
        Assert.Equal(now, copy.maneuvers[0].worldTime, 1e-4);
        // The copy's deltaT is the bare transfer time, without the wait that the rendezvous plan
        // adds.
        Near(phased.transfer_time, copy.deltaT);
        Assert.True(phased.maneuvers[0].worldTime - now > 2, "the original waits for its lead");
    }

    [Fact]
    public void CounterRotatingOrbitsPlanNothing()
    {
        // The 180 in the target's circle turns its travel against the ship's, which the plan must
        // refuse with no burns and zero totals.
        using var s = new TransferScene(TransferScene.Circle(20, 0), TransferScene.Circle(40, 90, 180));
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, false);
        Assert.Empty(plan.maneuvers);
        Assert.Equal((0f, 0f), (plan.deltaV, plan.deltaT));
        Assert.Contains(s.Host.Log.Recent, e => e.Message == "Objects orbiting in different directions. Will not proceed.");
    }
}
