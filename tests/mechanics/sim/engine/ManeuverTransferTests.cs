/*
 * Checks that queued speed changes reach the same orbit whether time advances frame by frame or in
 * one fast-forward, and that a queued change can be withdrawn while another is executing. The
 * shared helper builds the scene, runs one frame so that the engine has started, then queues both
 * burns; each executed burn adds itself to a list, whose count tells the tests what ran.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>A Hohmann transfer from radius 10 to 20 about mass 1000, executed by two queued speed changes.</summary>
public class ManeuverTransferTests
{
    /// <summary>
    /// Burn times lie half a transfer period apart: with a = 15, π·√(15³/1000) = 5.7715, and 1.011
    /// + 5.7715 ≈ 6.7825.
    /// </summary>
    private const double FirstBurn = 1.011;
    private const double SecondBurn = 6.782474;

    private static (EngineScene scene, NBody sat, List<Maneuver> done) Transfer()
    {
        var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, EngineScene.Circular(1000, 10), 0));
        var ov = scene.Start();
        scene.Step();
        var done = new List<Maneuver>();
        // Circular speed at 10 is 10 and the ellipse needs 11.547 there, hence 1.547; at 20 the
        // ellipse arrives with 5.7735 where the circle needs 7.0711, hence 1.2976.
        foreach (var (t, dv) in new[] { (FirstBurn, 1.547005f), (SecondBurn, 1.297565f) })
        {
            ov.AddManeuver(new Maneuver { nbody = sat, worldTime = t, dV = dv, mtype = Maneuver.Mtype.scalar, onExecuted = done.Add });
        }
        return (scene, sat, done);
    }

    [Fact]
    public void TheLoopCarriesTheSatelliteOntoTheOuterCircle()
    {
        var (scene, sat, done) = Transfer();
        using var _ = scene;
        var ov = scene.Engine;
        double worst = 0;
        while (scene.Time < 30)
        {
            scene.Step();
            if (scene.Time > SecondBurn + 0.01) worst = Math.Max(worst, Math.Abs(ov.GetPositionDoubleV3(sat).magnitude - 20));
        }
        Assert.Equal(2, done.Count);
        Assert.InRange(worst, 0, 0.01);
    }

    [Fact]
    public void OneFastForwardExecutesBothBurnsAndUsesTheWholeSpan()
    {
        var (scene, sat, done) = Transfer();
        using var _ = scene;
        var ov = scene.Engine;
        double start = scene.Time;
        ov.FastForward(30);
        Assert.Equal(2, done.Count);
        Assert.InRange(scene.Time - start, 30 - 0.003, 30 + 0.003);
        Assert.InRange(Math.Abs(ov.GetPositionDoubleV3(sat).magnitude - 20), 0, 0.01);
        Assert.Empty(ov.GetManeuvers(sat));
    }

    [Fact]
    public void AManeuverCancelledByAnEarlierCallbackDoesNotExecute()
    {
        var (scene, sat, done) = Transfer();
        using var _ = scene;
        var ov = scene.Engine;
        // The second burn is fetched before any time passes, since the callback needs the queued
        // object itself to remove it.
        var second = ov.GetManeuvers(sat)[1];
        ov.GetManeuvers(sat)[0].beforeExecuted = _ => ov.RemoveManeuver(second);
        ov.FastForward(30);
        Assert.Single(done);
        // The first burn alone leaves the satellite on the transfer ellipse, a = 15: energy −μ/2a = −33.3 (the
        // outer circle would give −25).
        double r = ov.GetPositionDoubleV3(sat).magnitude;
        double v = ov.GetVelocityDoubleV3(sat).magnitude;
        Assert.InRange(v * v / 2 - 1000 / r, -1000 / 30.0 - 0.1, -1000 / 30.0 + 0.1);
    }
}
