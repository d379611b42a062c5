/*
 * Tests the small transfer controllers one at a time: FindTOFController in its scene, the other
 * two added by hand to an XferWorld. For those two the number of maneuvers queued on the ship is
 * the measure, and it must stay the same whatever keys follow the first request.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The small controllers on their own: phase keys, and transfers queued once whatever the keys.</summary>
public class SmallControllerTests
{
    [Fact]
    public void OnlyTheFirstHeldPhaseKeyActsAndPhasesWrapBelowZero()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(SmallScenes.FlightTimes);
        host.Step(2);
        var tof = SceneObject.FindFirst<FindTOFController>()!;
        (float from, float to) = (tof.fromPhase, tof.toPhase);
        // Each frame with A held adds 0.1 to fromPhase. A is pressed first and released last, so
        // it is down for the whole time that Q is.
        host.PressKey(Key.A);
        host.PressKey(Key.Q);
        host.Step(10);
        host.ReleaseKey(Key.Q);
        host.ReleaseKey(Key.A);
        // A was held for 13 frames (one each for both presses and for releasing Q); Q never acted.
        Assert.Equal(from + 1.3f, tof.fromPhase, 1e-3f);
        Assert.Equal(to, tof.toPhase);
        tof.fromPhase = 0f;
        host.PressKey(Key.S);
        host.ReleaseKey(Key.S);
        // One frame of S takes 0.1 from 0, which must wrap to 359.9 and not go negative.
        Assert.Equal(359.9f, tof.fromPhase, 1e-3f);
    }

    [Fact]
    public void AStartTransferIsQueuedOnceAndALaterXDoesNothing()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.HOHMANN);
        var controller = new SceneObject("Controller").AddComponent<TransferShipController>(c =>
            (c.ship, c.transferAtStart, c.transferAt2) = (w.Ship, true, true));
        w.Host.Step(2);
        Assert.True(controller.Done);
        var queued = w.Engine.GetManeuvers(w.Ship);
        Assert.Equal(2, queued.Count);
        w.Host.TapKey(Key.X);
        w.Host.Step(150);
        // A Hohmann transfer has two burns, so queuing it again would show up here as extra
        // entries.
        Assert.Equal(2, w.Engine.GetManeuvers(w.Ship).Count);
    }

    [Fact]
    public void AFailedStartTransferIsReportedOnce()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.HOHMANN);
        // Cleared before the controller exists, so its very first attempt fails.
        w.Transfer.targetOrbit = null;
        // The ship's "no target orbit" and its "no maneuvers", once.
        w.Host.ExpectErrors(2);
        var controller = new SceneObject("Controller").AddComponent<TransferShipController>(c => (c.ship, c.transferAtStart) = (w.Ship, true));
        w.Host.Step(20);
        // A failed attempt counts as done too; otherwise it would be repeated and logged again
        // during the 20 frames.
        Assert.True(controller.Done);
        Assert.Equal(2, w.Host.Log.ErrorCount);
        Assert.Empty(w.Engine.GetManeuvers(w.Ship));
    }

    [Fact]
    public void AGeneralHohmannAtStartIsQueuedInTheFirstFrameAndTNeverQueuesAgain()
    {
        using var w = new XferWorld(40, 90, TransferShip.Transfer.HOHMANN);
        var tester = new SceneObject("Tester").AddComponent<HohmannGeneralTester>(t =>
            (t.orbit1, t.orbit2, t.centerBody, t.rendezvous) = (w.Ship, w.Target, w.Planet, false));
        // A single frame is enough: the tester makes its request without any key.
        w.Host.Step();
        Assert.True(tester.Requested);
        Assert.Equal(2, w.Engine.GetManeuvers(w.Ship).Count);
        w.Host.TapKey(Key.T);
        Assert.Equal(2, w.Engine.GetManeuvers(w.Ship).Count);
    }
}
