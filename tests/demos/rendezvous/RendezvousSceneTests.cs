using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The rendezvous scene flown headless at its own time zoom: each chaser meets the target.</summary>
public class RendezvousSceneTests
{
    /// <summary>What chaser A did: the first burn's world time, range (km) and size (m/s), and the end.</summary>
    private sealed record Flight(double TriggerAngle, double BurnTime, double BurnRangeKm, double BurnSpeed,
        double EndTime, double EndMetres, double EndSpeed, int Gates, List<double> CorrectionTimes);

    private static double WorldSeconds(Orbivant ov) => GravityScaler.GetWorldTimeSeconds(ov.GetPhysicalTimeDouble());

    private static (double metres, double speed) Apart(Orbivant ov, NBody ship, NBody target) => (
        GravityScaler.ScaleOVPositionToSI(ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target)).magnitude,
        GravityScaler.ScaleOVVelocityToSI(ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target)).magnitude);

    /// <summary>
    /// Flies chaser A of the scene, its settings changed by <paramref name="configure"/> before it starts, until the
    /// last burn has executed.
    /// </summary>
    private static Flight FlyA(Action<TPIBurn>? configure = null)
    {
        using var host = HeadlessHost.With(content =>
        {
            DemoScenes.Register(content);
            content.Scenes.Add("rendezvous-changed", "", () => RendezvousScene.Build(configure));
        }, seed: 3);
        host.LoadScene("rendezvous-changed");
        var a = SceneObject.Find("ChaserA")!.GetComponent<TPIBurn>()!;
        var ov = Orbivant.Instance()!;
        double burnTime = double.NaN, rangeKm = double.NaN, burnSpeed = double.NaN;
        double endTime = double.NaN, endMetres = double.NaN, endSpeed = double.NaN;
        var corrections = new List<double>();
        host.Log.Logged += e =>
        {
            if (e.Message.StartsWith("TPI burn", StringComparison.Ordinal))
            {
                burnTime = WorldSeconds(ov);
                rangeKm = Apart(ov, a.ship!, a.target!).metres / 1000;
                burnSpeed = TPIBurn.MetresPerSecond(a.relMotion!.GetBurn0().ToVector3());
            }
            else if (e.Message.StartsWith("Correction burn", StringComparison.Ordinal) || e.Message == "Added brake trigger")
            {
                corrections.Add(WorldSeconds(ov));
            }
            // A's arrival line gives the offset and its length; B's only the length.
            else if (e.Message.StartsWith("Arrival: deltaR=", StringComparison.Ordinal) && e.Message.Contains("|deltaR|"))
            {
                endTime = WorldSeconds(ov);
                (endMetres, endSpeed) = Apart(ov, a.ship!, a.target!);
            }
        };
        Assert.True(host.StepUntil(() => !double.IsNaN(endTime) && a.state == TPIBurn.State.COMPLETE, 6000), $"A stopped in {a.state}");
        return new Flight(a.targetAngle, burnTime, rangeKm, burnSpeed, endTime, endMetres, endSpeed,
            a.braking?.brakingIndex ?? 0, corrections);
    }

    [Fact]
    public void ChaserAFiresAtItsTriggerAngleAndBrakesThroughFiveGatesToAStop()
    {
        var f = FlyA();
        Assert.Equal(27.47, f.TriggerAngle, 0.01);
        Assert.Equal(239, f.BurnTime, 3.0);
        Assert.Equal(87.7, f.BurnRangeKm, 0.2);
        Assert.Equal(14.0, f.BurnSpeed, 0.1);
        Assert.Equal(5, f.Gates);
        Assert.Equal(2050, f.EndTime - f.BurnTime, 10.0);
        Assert.True(f.EndMetres < 45, $"stopped {f.EndMetres} m away");
        Assert.True(f.EndSpeed < 0.1, $"stopped at {f.EndSpeed} m/s");
        // The corrections come 900 and 1800 world seconds after the burn; a frame at this zoom is about a second.
        Assert.Equal([900, 1800], f.CorrectionTimes.Select(t => Math.Round((t - f.BurnTime) / 10) * 10));
    }

    [Fact]
    public void WithoutBrakingChaserAArrivesWithThePlannedBurnAfterTheTransferTime()
    {
        var f = FlyA(a => a.useBraking = false);
        Assert.Equal(0, f.Gates);
        Assert.InRange(f.EndTime - f.BurnTime, 2005, 2007);
        Assert.True(f.EndMetres < 5, $"arrived {f.EndMetres} m away");
    }

    [Fact]
    public void AShortTransferCorrectsAtAThirdAndTwoThirdsOfItsTimeAndStillArrives()
    {
        // 100 degrees of target motion take about 1542 world seconds: corrections at 900 and 1800 would come after
        // the arrival, so they come at a third and two thirds of the transfer.
        var f = FlyA(a => (a.transferAngle, a.useBraking) = (100, false));
        double transfer = f.EndTime - f.BurnTime;
        Assert.InRange(transfer, 1540, 1545);
        Assert.Equal(2, f.CorrectionTimes.Count);
        Assert.Equal(transfer / 3, f.CorrectionTimes[0] - f.BurnTime, 2.0);
        Assert.Equal(2 * transfer / 3, f.CorrectionTimes[1] - f.BurnTime, 2.0);
        Assert.True(f.EndMetres < 50, $"arrived {f.EndMetres} m away");
    }

    [Fact]
    public void ChaserBBurnsAtOnceAndArrivesWithin100Metres()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(RendezvousScene.Name);
        var b = SceneObject.Find("ChaserB")!.GetComponent<RelativeXferController>()!;
        var ov = Orbivant.Instance()!;
        double arrival = double.NaN, metres = double.NaN;
        host.Log.Logged += e =>
        {
            if (!e.Message.StartsWith("Arrival: deltaR=", StringComparison.Ordinal) || e.Message.Contains("|deltaR|")) return;
            arrival = WorldSeconds(ov);
            metres = Apart(ov, b.ship!, b.target!).metres;
        };
        host.Step(2);
        Assert.True(b.burnDone);
        Assert.True(host.StepUntil(() => !double.IsNaN(arrival), 3000));
        Assert.InRange(arrival, 2000, 2010);
        Assert.True(metres < 100, $"arrived {metres} m away");
    }
}
