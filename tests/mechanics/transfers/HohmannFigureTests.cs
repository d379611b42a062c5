namespace Mechanics.Tests;

/// <summary>The Hohmann family's figures about mu 1000: ship at radius 20, target at radius 40 unless said.</summary>
public class HohmannFigureTests
{
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.001 * Math.Abs(expected), expected + 0.001 * Math.Abs(expected));

    [Fact]
    public void RaisingRendezvousWaitsForTheLeadAndListsItsWindows()
    {
        using var s = new TransferScene();
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        Assert.Equal("Hohmann Rendezvous", plan.name);
        Assert.Equal(2, plan.maneuvers.Count);
        double now = s.Engine.GetPhysicalTimeDouble();
        Near(2.0552, plan.maneuvers[0].worldTime - now);
        Near(1.0939, plan.maneuvers[0].dV);
        Near(0.9175, plan.maneuvers[1].dV);
        Near(16.324, plan.transfer_time);
        Near(2.0552 + 16.324, plan.deltaT);
        var windows = plan.LaunchTimes(2);
        Near(2.0552, windows[0]);
        Near(29.546, windows[1]);
    }

    [Fact]
    public void LoweringRendezvousSlowsTwiceAfterItsWait()
    {
        using var s = new TransferScene(40, 20, 90);
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        double now = s.Engine.GetPhysicalTimeDouble();
        Near(9.1117, plan.maneuvers[0].worldTime - now);
        Near(-0.9175, plan.maneuvers[0].dV);
        Near(-1.0939, plan.maneuvers[1].dV);
    }

    [Fact]
    public void RendezvousBetweenEqualRadiiPlansNothing()
    {
        using var s = new TransferScene(20, 20, 90);
        var plan = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true);
        Assert.Empty(plan.maneuvers);
        Assert.Contains(s.Host.Log.Recent, e => e.Level == Platform.LogLevel.Warning && e.Message.StartsWith("Equal radii"));
    }
}
