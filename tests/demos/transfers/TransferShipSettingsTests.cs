/*
 * Checks how TransferShip settings shape the computed transfer: the time factor, an explicit
 * flight time, the reverse path and the transfer kind. Most tests take a ship and target from
 * XferWorld, change a setting and read back the flight time, burns, errors or warnings. A setter
 * alone does not show the new flight time, so ComputeTransfer is called after each change before
 * GetTimeOfFlight is read.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The transfer ship's settings: the flight time from its factor or an explicit time, and its kinds.</summary>
public class TransferShipSettingsTests
{
    [Fact]
    public void TheFlightTimeScalesWithTheFactorAndANegativeFactorFallsBackToOne()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.LAMBERT_ORBIT);
        w.Transfer.SetTargetPhase(150f);
        w.Transfer.ComputeTransfer();
        // The flight time at the starting factor serves as the unit for the later checks.
        double tMin = w.Transfer.GetTimeOfFlight();
        Assert.True(tMin > 0 && double.IsFinite(tMin));
        w.Transfer.SetTransferTimeFactor(0.5f);
        w.Transfer.ComputeTransfer();
        Assert.Equal(0.5 * tMin, w.Transfer.GetTimeOfFlight(), 1e-9);
        w.Transfer.SetTransferTime(7.5);
        w.Transfer.ComputeTransfer();
        // Compared without tolerance: an explicit time comes back unchanged, not multiplied by the
        // factor of 0.5 set before it.
        Assert.Equal(7.5, w.Transfer.GetTimeOfFlight());
        // A new factor discards the explicit time; a negative one is reset to 1 with a warning.
        int warnings = w.Host.Log.WarningCount;
        w.Transfer.SetTransferTimeFactor(-2f);
        w.Transfer.ComputeTransfer();
        // Getting tMin back shows both effects at once: 7.5 is gone and -2 was replaced by 1.
        Assert.Equal(tMin, w.Transfer.GetTimeOfFlight(), 1e-9);
        Assert.Equal(1f, w.Transfer.GetTransferTimeFactor());
        Assert.Equal(warnings + 1, w.Host.Log.WarningCount);
        Assert.Contains(w.Host.Log.Recent, e => e.Message == "Negative time factor, reset to 1.0");
    }

    [Fact]
    public void AnExplicitTimeOnAHohmannShipWarnsAndIsStillStored()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.HOHMANN);
        w.Transfer.SetTransferTime(3.0);
        Assert.Contains(w.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "transfer type does not use SetTransferTime");
        Assert.Equal(3.0, w.Transfer.GetTransferTime());
        // The Hohmann transfer ignores it: two burns, half an orbit of radius 30 apart.
        var list = w.Transfer.GetManeuvers();
        Assert.Equal(2, list.Count);
        // The transfer ellipse between radius 20 and radius 40 has a semi-major axis of 30, and
        // half its period is pi * sqrt(27), about 16.32.
        Assert.Equal(Math.PI * Math.Sqrt(30.0 * 30 * 30 / 1000), list[1].worldTime - list[0].worldTime, 1e-3);
    }

    [Theory]
    [InlineData(TransferShip.Transfer.CIRCULARIZE, false)]
    [InlineData(TransferShip.Transfer.HOHMANN, false)]
    [InlineData(TransferShip.Transfer.HOHMANN_RDVS, true)]
    [InlineData(TransferShip.Transfer.LAMBERT_POINT, false)]
    [InlineData(TransferShip.Transfer.LAMBERT_ORBIT, false)]
    [InlineData(TransferShip.Transfer.LAMBERT_INTERCEPT, true)]
    [InlineData(TransferShip.Transfer.LAMBERT_RDVS, true)]
    [InlineData(TransferShip.Transfer.LAMBERT_MINDVSQ, false)]
    public void OnlyTheKindsThatMeetABodyAreRendezvousKinds(TransferShip.Transfer kind, bool rendezvous)
    {
        // There is no engine, planet or target here, so the answer has to come from the transfer
        // kind alone.
        using var host = new HeadlessHost();
        var ship = new SceneObject("Ship").AddComponent<TransferShip>(t => t.transferType = kind);
        Assert.Equal(rendezvous, ship.IsRendezvousType());
    }

    [Fact]
    public void TheLeastSquaredChangeNeverReversesNorSetsAnError()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.LAMBERT_MINDVSQ);
        // The reverse path is requested before computing, and this kind must ignore the request
        // and still deliver burns.
        w.Transfer.SetLambertReversePath(true);
        w.Transfer.SetTargetPhase(200f);
        w.Transfer.ComputeTransfer();
        Assert.False(w.Transfer.LambertIsReversed());
        Assert.Equal(0, w.Transfer.GetError());
        Assert.NotEmpty(w.Transfer.GetManeuvers());
    }
}
