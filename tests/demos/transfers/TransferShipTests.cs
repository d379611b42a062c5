using Mechanics;

namespace Demos.Tests;

/// <summary>The transfer ship's plans: the rendezvous figures, the reversed solve, and a flown plan that meets its target.</summary>
public class TransferShipTests
{
    [Theory]
    [InlineData(60, 10.697, 1.2832, 1.7111, false)]
    [InlineData(120, 14.799, double.NaN, double.NaN, true)]
    public void RendezvousFigures(double phase, double time, double burn1, double burn2, bool reversed)
    {
        using var w = new XferWorld(40, phase, TransferShip.Transfer.LAMBERT_RDVS);
        w.Transfer.ComputeTransfer();
        var list = w.Transfer.GetManeuvers();
        Assert.Equal(0, w.Transfer.GetError());
        Assert.Equal(2, list.Count);
        Assert.Equal(time, w.Transfer.GetTimeOfFlight(), time * 1e-3);
        Assert.Equal(reversed, w.Transfer.LambertIsReversed());
        if (!double.IsNaN(burn1))
        {
            Assert.Equal(burn1, list[0].dV, burn1 * 1e-3);
            Assert.Equal(burn2, list[1].dV, burn2 * 1e-3);
        }
        // The arc keeps the ship's sense of motion (anticlockwise about +z).
        var v = w.Transfer.GetTransferVelocity();
        var r = w.Position(w.Ship);
        Assert.True(r.x * v.Y - r.y * v.X > 0);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(60, true)]
    [InlineData(120, false)]
    [InlineData(120, true)]
    public void FlownRendezvousArrives(double phase, bool onRails)
    {
        using var w = new XferWorld(40, phase, TransferShip.Transfer.LAMBERT_RDVS, onRails);
        Assert.True(w.Transfer.DoTransfer(null));
        double arrival = w.Transfer.maneuvers[^1].worldTime;
        w.RunUntil(arrival + 0.1);
        Assert.InRange((w.Position(w.Ship) - w.Position(w.Target)).magnitude, 0, 0.1);
        Assert.InRange((w.Velocity(w.Ship) - w.Velocity(w.Target)).magnitude, 0, 0.03);
    }

    [Fact]
    public void FailedReversedSolveLeavesNoBurnsToQueue()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.LAMBERT_POINT);
        w.Transfer.SetTargetPoint(new System.Numerics.Vector3(30, 25, 0));
        w.Transfer.SetLambertReversePath(true);
        // Reversed, the arc runs clockwise the long way round, about 290 degrees, and in 0.001 time units it would
        // be a hyperbola all but radial through the planet: Battin's solver finds none.
        w.Transfer.SetTransferTime(0.001);
        w.Transfer.ComputeTransfer();
        Assert.True(w.Transfer.LambertIsReversed());
        Assert.NotEqual(0, w.Transfer.GetError());
        Assert.Empty(w.Transfer.GetManeuvers());
        w.Host.ExpectErrors(1);
        Assert.False(w.Transfer.DoTransfer(null));
        Assert.Empty(w.Engine.GetManeuvers(w.Ship));
    }

    [Fact]
    public void WithoutItsTargetThereIsNoTransfer()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.LAMBERT_RDVS);
        w.Transfer.targetNbody = null;
        // One "no target" each for the compute, the list and the queueing, and the queueing's "no maneuvers".
        w.Host.ExpectErrors(4);
        w.Transfer.ComputeTransfer();
        Assert.Null(w.Transfer.GetTransfer());
        Assert.Empty(w.Transfer.GetManeuvers());
        Assert.Equal(0f, w.Transfer.GetDV());
        Assert.False(w.Transfer.DoTransfer(null));
    }
}
